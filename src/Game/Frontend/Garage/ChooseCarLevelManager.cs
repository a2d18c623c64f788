using System.Collections;
using System.Numerics;
using CarBattle.Core;
using CarBattle.Parent;
using Engine.Animation;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Physics;
using Engine.Time;
using Engine.UI;

namespace CarBattle.Frontend;

/// <summary>
/// The garage: a strip of driver cards, then a strip of car cards, the chosen driver seated in the chosen display
/// car in the middle, a next button and a back button. It owns the screen state, the camera moves between the two
/// views, the current driver and car, the back handling and the hand-over of the choice to the shared data.
/// </summary>
public sealed class ChooseCarLevelManager : Component
{
    public const string ChooseDriverPanelTweenId = "chooseDriverPanel";
    public const string ChooseCarPanelTweenId = "chooseCarPanel";
    public const string CameraTweenId = "camera";
    public const int DriverCount = 28;
    public const int FirstVisitCarButtonId = 22;
    public const float BigCarCameraY = 1.25f;
    public const float DriverViewZ = -7f;
    public const float CarViewZ = -10f;

    public ChooseCarLevelState m_levelState;
    public GameObject? m_driverCur;
    public GarageCar? m_carCur;
    public string m_backButtonTargetLevel = SceneNames.Title;
    public ChooseCarLevelNextButton? m_nextButton;
    public ChooseCarButton? m_chooseCarButtonCur;
    public PressItem? m_curPressDownButton;
    public List<ChooseCarButton> m_chooseCarButtons = new();
    public Transform? m_transChooseCarButtonLeftEdge;
    public Transform? m_transChooseCarButtonRightEdge;
    public ChooseDriverButton? m_chooseDriverButtonCur;
    public List<ChooseDriverButton> m_chooseDriverButtons = new();
    public Transform? m_transChooseDriverButtonLeftEdge;
    public Transform? m_transChooseDriverButtonRightEdge;
    public bool m_isCreatingDriver;
    public bool m_isCreatingTruck;
    public Transform? m_transCamera;
    public Transform? m_panelChooseDriver;
    public Transform? m_panelChooseCar;
    public float m_upPosY = FrontendTuning.StripUpY;
    public float m_downPosY = FrontendTuning.StripDownY;
    public float m_moveDuration = FrontendTuning.ViewMoveSeconds;
    public ChangeLevelEffect? m_changeLevelEffect;
    public BoxCollider2D? m_groundCollider;
    public GameObject? m_goBackButton;
    public Collider2D? m_colliderBackButton;
    public UISprite? m_textureBackButton;
    public string m_spriteHome = "";
    public string m_spriteBack = "";
    public QuitApp? m_quitApp;
    public AudioSource? m_bgmSource;
    public OrientationButton? orientationButton;

    /// <summary>How long the intro waits for a display car or driver before it opens the screen without one.</summary>
    public float m_createWaitSeconds = FrontendTuning.CreateWaitSeconds;

    public ChooseCarLevelState LevelState
    {
        get => m_levelState;
        set
        {
            m_levelState = value;
            if (m_colliderBackButton is { IsAlive: true } back)
            {
                back.Enabled = value is ChooseCarLevelState.chooseDriver or ChooseCarLevelState.chooseCar
                    or ChooseCarLevelState.changePanel_FromDriverToCar;
            }
            if (orientationButton is { IsAlive: true } pointer) pointer.chooseCarLevelState = value;
        }
    }

    /// <summary>Whether the state-to-collider rule lets the back button take touches in <paramref name="state"/>.</summary>
    public static bool BackButtonClickable(ChooseCarLevelState state) =>
        state is ChooseCarLevelState.chooseDriver or ChooseCarLevelState.chooseCar or ChooseCarLevelState.changePanel_FromDriverToCar;

    protected override void OnCreate()
    {
        m_changeLevelEffect = ChangeLevelEffect.TakeOrKeep(m_changeLevelEffect);
        m_quitApp = GameObject.FindObjectOfType<QuitApp>();
        if (m_quitApp is not null && m_quitApp._QuitEventLists.Count == 0)
        {
            m_quitApp.AddQuitEvent(m_colliderBackButton?.GameObject, OnBackKey);
        }
        m_textureBackButton = m_goBackButton?.GetComponentInChildren<UISprite>(includeInactive: true);
        if (m_textureBackButton is not null) m_textureBackButton.Picture = m_spriteHome;
    }

    protected override void OnStart() => SetupScreen();

    public void SetupScreen()
    {
        LevelState = ChooseCarLevelState.init;
        foreach (var card in m_chooseCarButtons)
        {
            card.Init(this);
            card.m_transLeftEdge = m_transChooseCarButtonLeftEdge;
            card.m_transRightEdge = m_transChooseCarButtonRightEdge;
        }
        foreach (var card in m_chooseDriverButtons)
        {
            card.SetLevelManager(this);
            card.m_transLeftEdge = m_transChooseDriverButtonLeftEdge;
            card.m_transRightEdge = m_transChooseDriverButtonRightEdge;
        }
        m_bgmSource = App.Audio.PlaySound("bgm_choose_car", true, 1f, false);
        StartRoutine(IntroRoutine());
    }

    /// <summary>
    /// The templates of the driver and the car the intro will seat and drop, so a loading screen can make them ahead:
    /// the first copy of a car's template is by far the dearest part of the garage's first frame.
    /// </summary>
    public IEnumerable<string> IntroTemplates(MgrData data)
    {
        int carId = data.m_needChooseCarShowAnim ? FirstVisitCarButtonId : data.m_lastCarButtonId;
        if (m_chooseDriverButtons.Count > 0)
            yield return m_chooseDriverButtons[Math.Clamp(data.m_lastDriverId, 0, m_chooseDriverButtons.Count - 1)].m_driverName;
        if (m_chooseCarButtons.Count > 0)
            yield return m_chooseCarButtons[Math.Clamp(carId, 0, m_chooseCarButtons.Count - 1)].m_carName;
    }

    private IEnumerator IntroRoutine()
    {
        var data = App.Data;
        bool firstVisit = data.m_needChooseCarShowAnim;
        // Indexes come from the shared data, which a battle or a tool may have left anywhere.
        data.m_lastDriverId = ClampIndex(data.m_lastDriverId, m_chooseDriverButtons.Count, "m_lastDriverId");
        if (firstVisit)
        {
            LayoutDriverCards(3);
            data.m_lastCarButtonId = FirstVisitCarButtonId;
        }
        else
        {
            LayoutDriverCards(data.m_lastDriverId);
        }
        data.m_lastCarButtonId = ClampIndex(data.m_lastCarButtonId, m_chooseCarButtons.Count, "m_lastCarButtonId");
        if (!firstVisit && CarCardAt(data.m_lastCarButtonId) is { m_dragTarget: { } strip } centred)
        {
            strip.LocalPosition = new Vector3(-centred.Transform.LocalPosition.X, strip.LocalPosition.Y, 0f);
        }

        if (DriverCardAt(data.m_lastDriverId) is { } driverCard)
        {
            driverCard.ChooseDriver();
            m_chooseDriverButtonCur = driverCard;
        }
        yield return WaitForCreation(() => m_driverCur is { IsAlive: true }, () => m_isCreatingDriver, "driver", m_chooseDriverButtonCur?.m_driverName);
        m_isCreatingDriver = false;
        // The car in a frame of its own: the driver and the car together are the dearest frame of the way in.
        yield return null;

        if (CarCardAt(data.m_lastCarButtonId) is { } carCard)
        {
            carCard.Choose();
            m_chooseCarButtonCur = carCard;
        }
        yield return WaitForCreation(() => m_carCur is { IsAlive: true }, () => m_isCreatingTruck, "car", m_chooseCarButtonCur?.m_carName);
        m_isCreatingTruck = false;

        if (m_transCamera is not null)
        {
            m_transCamera.Position = new Vector3(0f, m_chooseCarButtonCur is { m_isCarBig: true } ? BigCarCameraY : 0f, DriverViewZ);
        }
        if (m_changeLevelEffect is { IsAlive: true, isClose: true } curtain) curtain.Open();
        yield return new WaitSeconds(0.5f);

        m_nextButton?.PlayEnter();
        if (firstVisit && DriverCardAt(0)?.m_dragTarget is { } driverStrip)
        {
            driverStrip.TweenMoveX(12f, 1f).SetEase(Ease.InOutSine).SetId(FrontendTuning.PanelMoveId);
        }
        LevelState = ChooseCarLevelState.chooseDriver;
    }

    // A template that cannot be made must not leave the screen shut behind the curtain: once the creation has
    // ended without an object, or after a time limit, the screen opens without it.
    private IEnumerator WaitForCreation(Func<bool> ready, Func<bool> creating, string what, string? template)
    {
        float waited = 0f;
        while (!ready())
        {
            if (!creating() || waited >= m_createWaitSeconds)
            {
                Log.Error($"The garage could not show the {what} \"{template}\"; the screen opens without it.");
                yield break;
            }
            waited += Clock.DeltaTime;
            yield return null;
        }
    }

    private static int ClampIndex(int index, int count, string field)
    {
        if (count == 0 || (index >= 0 && index < count)) return index;
        int clamped = Math.Clamp(index, 0, count - 1);
        Log.Warning($"{field} {index} is outside the garage's {count} cards; card {clamped} is used.");
        return clamped;
    }

    private ChooseCarButton? CarCardAt(int index) => index >= 0 && index < m_chooseCarButtons.Count ? m_chooseCarButtons[index] : null;

    private ChooseDriverButton? DriverCardAt(int index) => index >= 0 && index < m_chooseDriverButtons.Count ? m_chooseDriverButtons[index] : null;

    /// <summary>
    /// Lays the two chains of driver cards out in one row, 2 units apart, with driver <paramref name="n"/> in the
    /// middle: chain A holds the card at x 0, chain B the card at x -2.
    /// </summary>
    public void LayoutDriverCards(int n)
    {
        if (m_chooseDriverButtons.Count < DriverCount)
        {
            Log.Warning($"The driver layout needs {DriverCount} driver cards; the garage has {m_chooseDriverButtons.Count}.");
            return;
        }
        var (a, b) = LayoutPair(n);
        LayOutChain(m_chooseDriverButtons[a], 0f);
        LayOutChain(m_chooseDriverButtons[b], -2f);
    }

    /// <summary>
    /// The two cards that anchor the layout. B is always taken from the other chain than A (ids 0..13 form one
    /// chain, 14..27 the other): 27 for driver 0, n + 13 for 1 to 13, n for 14 and up.
    /// </summary>
    public static (int A, int B) LayoutPair(int n)
    {
        int a = n > 13 ? n - 14 : n;
        int b = n == 0 ? 27 : n <= 13 ? n + 13 : n;
        return (a, b);
    }

    private static void LayOutChain(ChooseDriverButton anchor, float x)
    {
        var p = anchor.Transform.Position;
        float y = p.Y, z = p.Z;
        anchor.Transform.Position = new Vector3(x, y, z);
        var card = anchor;
        for (int i = 1; i <= 7 && card.m_nextButton is { } next; i++)
        {
            next.Transform.Position = new Vector3(x + 4f * i, y, z);
            card = next;
        }
        card = anchor;
        for (int i = 1; i <= 6 && card.m_preButton is { } pre; i++)
        {
            pre.Transform.Position = new Vector3(x - 4f * i, y, z);
            card = pre;
        }
    }

    public void ShowCarPanel()
    {
        KillViewTweens();
        LevelState = ChooseCarLevelState.changePanel_FromDriverToCar;
        orientationButton?.CheckVisible();
        MoveStripY(m_panelChooseDriver, m_downPosY, ChooseDriverPanelTweenId);
        MoveStripY(m_panelChooseCar, m_upPosY, ChooseCarPanelTweenId);
        var data = App.Data;
        if (data.m_needChooseCarShowAnim)
        {
            data.m_needChooseCarShowAnim = false;
            if (CarCardAt(0)?.m_dragTarget is { } carStrip)
            {
                carStrip.TweenMoveX(20f, 1f).SetEase(Ease.InOutSine).SetDelay(m_moveDuration).SetId(FrontendTuning.PanelMoveId);
            }
        }
        MoveCamera(0f, CarViewZ, OnCarPanelShown);
    }

    public void ShowDriverPanel()
    {
        KillViewTweens();
        LevelState = ChooseCarLevelState.changePanel_FromCarToDriver;
        m_nextButton?.SetBuyBadge(false);
        MoveStripY(m_panelChooseDriver, m_upPosY, ChooseDriverPanelTweenId);
        MoveStripY(m_panelChooseCar, m_downPosY, ChooseCarPanelTweenId);
        MoveCamera(m_chooseCarButtonCur is { m_isCarBig: true } ? BigCarCameraY : 0f, DriverViewZ, OnDriverPanelShown);
    }

    private static void KillViewTweens()
    {
        TweenSystem.Kill(ChooseDriverPanelTweenId);
        TweenSystem.Kill(ChooseCarPanelTweenId);
        TweenSystem.Kill(CameraTweenId);
    }

    private void MoveStripY(Transform? strip, float y, string id)
    {
        strip?.TweenMoveY(y, m_moveDuration).SetEase(Ease.Linear).SetId(id);
    }

    private void MoveCamera(float y, float z, Action done)
    {
        if (m_transCamera is null)
        {
            done();
            return;
        }
        m_transCamera.TweenMoveY(y, m_moveDuration).SetEase(Ease.Linear).SetId(CameraTweenId);
        m_transCamera.TweenMoveZ(z, m_moveDuration).SetEase(Ease.Linear).SetId(CameraTweenId).OnComplete(done);
    }

    public void OnCarPanelShown()
    {
        LevelState = ChooseCarLevelState.chooseCar;
        if (m_textureBackButton is not null) m_textureBackButton.Picture = m_spriteBack;
    }

    public void OnDriverPanelShown()
    {
        LevelState = ChooseCarLevelState.chooseDriver;
        if (m_textureBackButton is not null) m_textureBackButton.Picture = m_spriteHome;
    }

    public void GoToLevelChoice()
    {
        App.Audio.PlayMultAudio("click_button_factory", 1f, 1f, false);
        App.Tool.BlockUiInput(1f);
        LevelState = ChooseCarLevelState.changeLevel;
        AudioFade.FadeOut(m_bgmSource, 1f);
        if (m_quitApp is { IsAlive: true } quit && quit._QuitEventLists.Count > 0) quit._QuitEventLists.Clear();
        CloseCurtain();
        var data = App.Data;
        data.m_experienceDriverName = m_chooseDriverButtonCur?.m_experienceDriverName ?? "";
        data.m_experienceCarName = m_chooseCarButtonCur?.m_experienceCarName ?? "";
        App.Level.LoadLevel(SceneNames.ChooseLevel, 0.5f, LoadType.CustomAsync, 0f, true, true);
    }

    private void CloseCurtain() => CurtainCalls.Close(m_changeLevelEffect);

    public void ClearCurrentCar()
    {
        if (m_carCur is null) return;
        if (m_driverCur is { IsAlive: true } driver)
        {
            driver.Transform.SetParent(null, true);
            driver.Transform.Rotation = 0f;
        }
        if (m_carCur.IsAlive && m_carCur.m_goDestroy is { IsAlive: true } old)
        {
            old.SetActive(false);
            App.Prefab.DestroyView(old, 0f);
        }
        m_carCur = null;
    }

    public void SetCurrentCar(GarageCar car)
    {
        m_carCur = car;
        SeatDriver();
    }

    public void ClearCurrentDriver()
    {
        if (m_driverCur is null) return;
        if (m_driverCur.IsAlive)
        {
            m_driverCur.SetActive(false);
            App.Prefab.DestroyView(m_driverCur, 0f);
        }
        m_driverCur = null;
    }

    public void SetCurrentDriver(GameObject driver)
    {
        m_driverCur = driver;
        SeatDriver();
    }

    private void SeatDriver()
    {
        if (m_driverCur is not { IsAlive: true } driver || m_carCur is not { IsAlive: true, m_transDriverPos: { } seat }) return;
        driver.Transform.SetParent(seat, true);
        driver.Transform.LocalPosition = Vector3.Zero;
        // The figure's body is welded to its seat as in a battle, so it rides the display car as it drops and rocks
        // (a weld without a body would hold the figure where it was made).
        if (driver.GetComponentInChildren<FixedJoint2D>(includeInactive: true) is { } weld && m_carCur.m_rigidSelf is { } body)
            weld.ConnectedBody = body;
    }

    public void BackButton()
    {
        switch (LevelState)
        {
            case ChooseCarLevelState.chooseDriver:
                App.Data.m_needChooseCarShowAnim = false;
                LevelState = ChooseCarLevelState.changeLevel;
                CloseCurtain();
                App.Level.LoadLevel(m_backButtonTargetLevel, 0.5f, LoadType.CustomAsync, 0f, true, true);
                break;
            case ChooseCarLevelState.chooseCar:
            case ChooseCarLevelState.changePanel_FromDriverToCar:
                ShowDriverPanel();
                RegisterBackAgain();
                break;
            default:
                RegisterBackAgain();
                break;
        }
    }

    // A back-key entry goes once it has run; this keeps the back key working on the screen.
    private void RegisterBackAgain()
    {
        if (m_quitApp is { IsAlive: true } quit && quit._QuitEventLists.Count <= 1)
        {
            quit.AddQuitEvent(m_colliderBackButton?.GameObject, OnBackKeyAgain);
        }
    }

    public void OnBackKey() => BackButton();

    public void OnBackKeyAgain() => BackButton();

    public void RefreshCarButtons()
    {
        foreach (var card in m_chooseCarButtons) card.RefreshLockState();
    }
}
