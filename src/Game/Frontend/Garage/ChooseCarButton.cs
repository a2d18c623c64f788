using System.Numerics;
using CarBattle.Core;
using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Frontend;

/// <summary>
/// One car card of the garage's car strip. A tap makes it the current car: its display car is made from its
/// template and dropped on the floor. Coin cars show a price badge until bought, and the chosen card hands its
/// pictures to the edge pointer so the player can find it again.
/// </summary>
public sealed class ChooseCarButton : GarageCard<ChooseCarButton>
{
    public const int ChosenOrder = 2600;
    public const int PlainOrder = 2500;

    public string m_carName = "";
    public string m_experienceCarName = "";
    public int m_carId;
    public int m_carButtonId;
    public SortingGroup? m_sortingGroup;
    public bool m_isCarBig;
    public bool needCoin;
    public bool isBuy;
    public GameObject? buyObj;
    public SpriteRenderer? m_rendererFrame;
    public SpriteRenderer? m_rendererShadow;
    public SpriteRenderer? m_rendererCar;
    public Vector3 m_posFrame;
    public Vector3 m_posShadow;
    public Vector3 m_posCar;

    protected override void OnCreate()
    {
        if (m_goNotSelected is not { } plain || plain.Transform.ChildCount < 3) return;
        m_rendererFrame = plain.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>();
        m_rendererShadow = plain.Transform.GetChild(1).GameObject.GetComponent<SpriteRenderer>();
        m_rendererCar = plain.Transform.GetChild(2).GameObject.GetComponent<SpriteRenderer>();
        m_posFrame = plain.Transform.GetChild(0).LocalPosition;
        m_posShadow = plain.Transform.GetChild(1).LocalPosition;
        m_posCar = plain.Transform.GetChild(2).LocalPosition;
    }

    public void Init(ChooseCarLevelManager manager)
    {
        m_levelManager = manager;
        m_dragTarget = Transform.Parent?.Parent;
        RefreshLockState();
    }

    public void RefreshLockState()
    {
        if (!needCoin) return;
        isBuy = PrefsStore.GetInt(GameObject.Name) != 0;
        buyObj?.SetActive(!isBuy);
    }

    // A chosen card counts as the current car even when its display car could not be made, so a missing
    // template does not lock the strip.
    protected override bool AcceptsPress() =>
        m_levelManager is { LevelState: ChooseCarLevelState.chooseCar, m_chooseCarButtonCur: not null };

    protected override bool AcceptsRelease() => m_levelManager is { LevelState: ChooseCarLevelState.chooseCar };

    protected override void OnTap()
    {
        if (!m_isChosen && m_levelManager is { m_isCreatingTruck: false }) Choose();
    }

    public void Choose()
    {
        if (m_levelManager is not { } manager || ReferenceEquals(manager.m_chooseCarButtonCur, this)) return;
        ShowOnOrientationButton();
        manager.m_isCreatingTruck = true;
        manager.ClearCurrentCar();
        App.Audio.PlayMultAudio("click_card_choose", 1f, 1f, false);
        var data = App.Data;
        data.m_lastCarId = m_carId;
        data.m_lastCarButtonId = m_carButtonId;
        bool made = false;
        App.Prefab.CreatePrefab(null, m_carName, created => { made = true; OnCarCreated(created); }, AssetSource.Resources);
        // No car came back (the template is missing): taps must not stay locked behind the creating flag.
        if (!made) manager.m_isCreatingTruck = false;
        m_isChosen = true;
        m_goSelected?.SetActive(true);
        PlaySelectTweens();
        if (manager.m_chooseCarButtonCur is { } previous && !ReferenceEquals(previous, this)) previous.Unselect();
        manager.m_chooseCarButtonCur = this;
        if (m_sortingGroup is not null) m_sortingGroup.SortingOrder = ChosenOrder;
    }

    public void Unselect()
    {
        m_isChosen = false;
        m_goNotSelected?.SetActive(true);
        m_goSelected?.SetActive(false);
        PlayUnselectTweens();
        if (m_sortingGroup is not null) m_sortingGroup.SortingOrder = PlainOrder;
    }

    public void OnCarCreated(GameObject created)
    {
        if (m_levelManager is not { } manager) return;
        manager.m_isCreatingTruck = false;
        // Templates are stored switched off; the copy starts its life here.
        created.SetActive(true);
        if (created.GetComponentInChildren<GarageCar>(includeInactive: true) is not { } car) return;
        if (manager.m_groundCollider is { } ground) car.SetGround(ground);
        manager.SetCurrentCar(car);
    }

    public void ShowOnOrientationButton()
    {
        if (m_levelManager?.orientationButton is not { } pointer) return;
        if (ReferenceEquals(pointer.targetBtn, Transform) || buyObj is { ActiveSelf: true }) return;
        pointer.targetBtn = Transform;
        pointer.SetCarSprites(m_rendererFrame?.Picture, m_rendererShadow?.Picture, m_rendererCar?.Picture, m_posFrame, m_posShadow, m_posCar);
    }
}
