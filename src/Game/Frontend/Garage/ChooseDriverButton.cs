using CarBattle.Core;
using Engine.Diagnostics;
using Engine.Objects;

namespace CarBattle.Frontend;

/// <summary>
/// One driver card of the garage's driver strip. A tap makes it the current driver: the driver figure is made from
/// its template and seated in the display car. The 28 cards form two cyclic chains of 14.
/// </summary>
public sealed class ChooseDriverButton : GarageCard<ChooseDriverButton>
{
    public const int MaxDriverId = 27;

    public int m_driverId;
    public string m_driverName = "";
    public string m_experienceDriverName = "";

    public void SetLevelManager(ChooseCarLevelManager manager)
    {
        m_levelManager = manager;
        m_dragTarget = Transform.Parent;
    }

    // A driver card counts as current once it was chosen, even when its figure could not be made, so the driver
    // strip stays usable without driver templates.
    protected override bool AcceptsPress() =>
        m_levelManager is { LevelState: ChooseCarLevelState.chooseDriver, m_chooseDriverButtonCur: not null };

    protected override bool AcceptsRelease() => m_levelManager is { LevelState: ChooseCarLevelState.chooseDriver };

    protected override void OnTap()
    {
        if (!m_isChosen && m_levelManager is { m_isCreatingDriver: false }) ChooseDriver();
    }

    public void ChooseDriver()
    {
        if (m_levelManager is not { } manager) return;
        manager.m_isCreatingDriver = true;
        manager.ClearCurrentDriver();
        App.Audio.PlayMultAudio("click_card_choose", 1f, 1f, false);
        if (m_driverId is < 0 or > MaxDriverId) Log.Info(m_driverName + "  按钮的m_driverId数据超出预设范围：" + m_driverId);
        App.Data.m_lastDriverId = m_driverId;
        bool made = false;
        App.Prefab.CreatePrefab(null, m_driverName, created => { made = true; OnDriverCreated(created); }, AssetSource.Resources);
        // No figure came back (the template is missing): taps must not stay locked behind the creating flag.
        if (!made) manager.m_isCreatingDriver = false;
        m_isChosen = true;
        m_goNotSelected?.SetActive(false);
        m_goSelected?.SetActive(true);
        PlaySelectTweens();
        if (manager.m_chooseDriverButtonCur is { } previous && !ReferenceEquals(previous, this)) previous.Unselect();
        manager.m_chooseDriverButtonCur = this;
    }

    public void Unselect()
    {
        m_isChosen = false;
        m_goNotSelected?.SetActive(true);
        m_goSelected?.SetActive(false);
        (m_tweenRotate, m_tweenScale) = PlayUnselectTweens();
    }

    public void OnDriverCreated(GameObject created)
    {
        if (m_levelManager is not { } manager) return;
        manager.m_isCreatingDriver = false;
        created.SetActive(true);
        manager.SetCurrentDriver(created);
    }
}
