using System.Collections;
using System.Numerics;
using CarBattle.Battle;
using CarBattle.Core;
using CarBattle.Parent;
using Engine.Animation;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;

namespace CarBattle.Levels;

/// <summary>
/// The one manager of a battle scene. It starts the music and the audience's cheer, creates the player's and the
/// enemy's cars at their start points, opens the curtain, plays the start splashes and the countdown, holds both
/// cars still meanwhile, waits for both drivers to sit, switches to its normal state and, a second and a half later,
/// announces the start of the battle. During the battle it puts back cars that have been stuck for five seconds,
/// rotates the music, shakes the camera on request and leaves for the level choice on the back key. What a
/// particular level adds is done by its own script through the hooks here.
/// </summary>
public sealed class LevelManagerBase : Component, IBattleLevel, IEmojiLevel
{
    public const string DefaultPlayerCar = "experiencecarplayertechnology2big";
    public const string AudienceStartPrefix = "vo_audience_start_";
    public const string SplashClip = "anm_color_water";
    public const string SplashAnimation = "start";
    public const float StunSeconds = 4.5f;
    public const float StartDelay = 1.5f;
    public const float StuckLimit = 5f;
    public const float RivalStuckLimit = 4f;

    /// <summary>How long the set-up waits for a car that has not arrived before it gives the battle up.</summary>
    public const float SpawnPatience = 2f;

    public LevelState m_state = LevelState.none;
    public Camera? m_cameraController;
    public CameraShake? m_cameraShake;
    public float m_shakeDuration = LevelTuning.ShakeDuration;
    public Vector2 m_shakeStrength = LevelTuning.ShakeStrength;
    public PlayerCar? m_player;
    public EnemyCarBase? m_enemy;
    public AiComponent? m_enemyAI;
    public DamageManager? m_damageManager;
    public ChangeLevelEffect? m_changeLvelEffect;

    /// <summary>The scene's own inactive curtain, woken when no curtain came along from the scene before.</summary>
    public ChangeLevelEffect? m_sceneCurtain;
    public CountDownAnim? m_countDownAnim;
    public List<Collider2D> m_ignoreColliders = new();
    public bool m_playerSpawned;
    public bool m_enemySpawned;
    public Transform? m_playerStartTrans;
    public Transform? m_enemyStartTrans;
    public SkeletonAnimator? m_skeletonAnim_Left;
    public SkeletonAnimator? m_skeletonAnim_Right;
    public Action<GameObject>? m_createPlayerAction;
    public Action<GameObject>? m_createEnemyAction;
    public Action<EnemyCarBase>? m_enemyAiAction;
    public Action? m_battleStartListeners;

    /// <summary>Raised once, by the first health bar to run empty, with whether the player lost; the end of the battle plugs in here.</summary>
    public Action<bool>? m_gameOverListeners;
    public GameObject? m_bgmObject;
    public AudioSource? m_bgmSource;
    public string m_bgmName = "";
    public int m_bgmIndex;
    public float m_bgmLength = 21.567f;
    public double m_bgmStartTime;
    public bool _isGameOver;
    public bool _muteHurt;
    public bool m_hasGameOver;
    public QuitApp? quitApp;

    // The two car objects while the set-up runs; the cars themselves belong to the scene.
    private GameObject? _playerObject;
    private GameObject? _enemyObject;
    private string _playerTemplate = "";
    private string _enemyTemplate = "";

    public bool isGameOver { get => _isGameOver; set => _isGameOver = value; }
    public bool muteHurt { get => _muteHurt; set => _muteHurt = value; }
    public bool IsGameOver => m_hasGameOver;
    public bool IsBattleRunning => m_state == LevelState.normal;
    CarBase? IEmojiLevel.PlayerCar => m_player;
    CarBase? IEmojiLevel.EnemyCar => m_enemy;
    IReadOnlyList<Collider2D> IBattleLevel.m_ignoreColliders => m_ignoreColliders;

    public LevelState GetState() => m_state;
    public void SetState(LevelState state) => m_state = state;

    public void AddBattleStartListener(Action action) => m_battleStartListeners += action;

    protected override void OnCreate()
    {
        bool cameAlong = GameObject.FindObjectOfType<ChangeLevelEffect>() is not null;
        m_sceneCurtain = ChangeLevelEffect.TakeOrKeep(m_sceneCurtain);
        // A battle started on its own, with no screen before it to close the curtain, still opens on a closed one.
        if (!cameAlong && m_sceneCurtain is { } curtain) ShutAtOnce(curtain);
    }

    private static void ShutAtOnce(ChangeLevelEffect curtain)
    {
        curtain.Close();
        foreach (var part in new[] { curtain.m_transEdgeUp, curtain.m_transEdgeDown, curtain.m_transDoorUp, curtain.m_transDoorDown })
        {
            part?.KillTweens(complete: true);
        }
    }

    protected override void OnStart() => StartRoutine(StartRoutineSteps());

    protected override void OnDestroyed() => m_battleStartListeners = null;

    private IEnumerator StartRoutineSteps()
    {
        m_bgmObject = GameObject.Find("bgm") ?? new GameObject("bgm");
        m_bgmSource = m_bgmObject.GetComponent<AudioSource>() ?? m_bgmObject.AddComponent<AudioSource>();
        PlayTrack(Rng.Range(1, 4));
        App.Audio.PlaySound(AudienceStartPrefix + Rng.Range(1, 5), false, 1f, 1f, null, false);
        if (GetComponent<EmojiManager>() is null) GameObject.AddComponent<EmojiManager>();
        m_cameraController = Camera.Main;
        m_cameraShake = m_cameraController?.GetComponent<CameraShake>();
        StartRoutine(InitLevelRoutine());
        while (m_state != LevelState.normal) yield return null;
    }

    private void PlayTrack(int index)
    {
        m_bgmIndex = index;
        m_bgmName = "bgm_game-00" + index;
        m_bgmStartTime = Clock.Time;
        if (m_bgmObject is null) return;
        App.Audio.PlayObjectAudio(m_bgmObject, m_bgmName, true, 1f, 1f);
        if (m_bgmSource?.Clip is { } clip) m_bgmLength = clip.Length;
    }

    public IEnumerator InitLevelRoutine()
    {
        m_state = LevelState.init;
        _playerTemplate = string.IsNullOrEmpty(App.Data.m_experienceCarName) ? DefaultPlayerCar : App.Data.m_experienceCarName;
        App.Prefab.CreatePrefab(m_playerStartTrans, _playerTemplate, OnPlayerSpawned, AssetSource.Resources);
        _enemyTemplate = App.Data.PickEnemyCarName();
        App.Prefab.CreatePrefab(m_enemyStartTrans, _enemyTemplate, OnEnemySpawned, AssetSource.Resources);

        // A creation that answers at once costs no frame; one that never answers gives the battle up.
        double asked = Clock.UnscaledTime;
        while (!(m_playerSpawned && m_enemySpawned))
        {
            if (Clock.UnscaledTime - asked >= SpawnPatience)
            {
                GiveUp();
                yield break;
            }
            yield return null;
        }

        m_changeLvelEffect = GameObject.FindObjectOfType<ChangeLevelEffect>();
        if (m_changeLvelEffect is { isClose: true } curtain) curtain.Open();
        quitApp ??= GameObject.FindObjectOfType<QuitApp>();
        if (quitApp is not null) quitApp._Event += OnQuitBack;

        yield return new WaitSeconds(0.5f);
        PlayLeftSplash(false, Vector3.Zero);
        PlayRightSplash(false, Vector3.Zero);
        yield return new WaitSeconds(0.15f);

        _playerObject?.SetActive(true);
        _enemyObject?.SetActive(true);
        GameObject.FindObjectOfType<PlayerController>()?.BindPlayerCar();
        m_countDownAnim?.GameObject.SetActive(true);

        m_player = FindCar(CarTags.PlayerCarBody) as PlayerCar;
        if (m_player is not null)
        {
            m_player.Init(this);
            m_player.StunFor(StunSeconds);
        }
        m_enemy = FindCar(CarTags.EnemyCarBody) as EnemyCarBase;
        if (m_enemy is not null)
        {
            m_enemy.StunFor(StunSeconds);
            m_enemy.Init(this);
            m_enemyAI = m_enemy.GetComponent<AiComponent>();
            if (m_enemyAI is not null)
            {
                m_enemyAI.m_playerCar = m_player;
                m_enemyAI.Init();
            }
            m_enemyAiAction?.Invoke(m_enemy);
        }
        if (m_player is not null && m_enemy is not null)
        {
            foreach (var a in m_player.m_wheels)
            {
                foreach (var b in m_enemy.m_wheels)
                {
                    if (a.wheelCollider is not null && b.wheelCollider is not null) Physics2D.IgnoreCollision(a.wheelCollider, b.wheelCollider);
                }
            }
        }

        m_damageManager?.Init(this);

        while (!BothDriversSeated) yield return null;
        m_state = LevelState.normal;
        yield return new WaitSeconds(StartDelay);
        // The enemy that has not moved yet is sent at the player.
        if (m_enemy is { IsAlive: true, MoveState: CarMoveState.Idle } idle) idle.m_needChangeIntoAttack = true;
        var listeners = m_battleStartListeners;
        listeners?.Invoke();
    }

    /// <summary>A hook for a level that treats its enemy car specially; the battle itself needs nothing here.</summary>
    public void HandleEnemyCar(EnemyCarBase enemy)
    {
    }

    private bool BothDriversSeated => (m_player?.m_driverSeated ?? true) && (m_enemy?.m_driverSeated ?? true);

    private static CarBase? FindCar(string tag) =>
        GameObject.FindObjectsOfType<CarBase>().FirstOrDefault(c => c.GameObject.CompareTag(tag));

    private void GiveUp()
    {
        string missing = !m_playerSpawned ? _playerTemplate : _enemyTemplate;
        Log.Error("The battle cannot start: the car \"" + missing + "\" could not be made; back to the level choice.");
        m_state = LevelState.changeLevel;
        App.Level.LoadLevel(SceneNames.ChooseLevel, 0f, LoadType.CustomAsync);
    }

    public void OnPlayerSpawned(GameObject car) => Spawned(car, player: true);
    public void OnEnemySpawned(GameObject car) => Spawned(car, player: false);

    private void Spawned(GameObject car, bool player)
    {
        car.Transform.LocalPosition = Vector3.Zero;
        car.Transform.SetParent(null, worldPositionStays: true);
        if (player)
        {
            _playerObject = car;
            m_playerSpawned = true;
            m_createPlayerAction?.Invoke(car);
        }
        else
        {
            _enemyObject = car;
            m_enemySpawned = true;
            m_createEnemyAction?.Invoke(car);
        }
        car.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (m_state == LevelState.normal) ResetStuckCars();
        if (!isGameOver && Clock.Time - m_bgmStartTime >= m_bgmLength)
        {
            App.Audio.StopSound(m_bgmName);
            PlayTrack(Rng.Range(1, 4));
        }
    }

    /// <summary>
    /// A car stuck for five seconds goes back to the start point farther from its rival; a rival stuck for four goes
    /// to the other one, so they never land on each other. Runs every frame of the normal state.
    /// </summary>
    public void ResetStuckCars()
    {
        if (m_playerStartTrans is null || m_enemyStartTrans is null) return;
        if (m_player is { IsAlive: true } player && player.m_timerStuck >= StuckLimit)
        {
            player.m_timerStuck = 0f;
            var to = FartherStart(m_enemy);
            CarMover.MoveTo(player, to.Position);
            if (m_enemy is { IsAlive: true } rival && rival.m_timerStuck >= RivalStuckLimit)
            {
                rival.m_timerStuck = 0f;
                CarMover.MoveTo(rival, Other(to).Position);
            }
        }
        if (m_enemy is { IsAlive: true } enemy && enemy.m_timerStuck >= StuckLimit)
        {
            enemy.m_timerStuck = 0f;
            var to = FartherStart(m_player);
            CarMover.MoveTo(enemy, to.Position);
            if (m_player is { IsAlive: true } rival && rival.m_timerStuck >= RivalStuckLimit)
            {
                rival.m_timerStuck = 0f;
                CarMover.MoveTo(rival, Other(to).Position);
            }
        }
    }

    /// <summary>The player's start when the rival stands strictly farther from it than from its own start; a tie goes to the enemy's.</summary>
    private Transform FartherStart(CarBase? rival)
    {
        if (rival is not { IsAlive: true }) return m_enemyStartTrans!;
        var at = rival.Transform.Position2;
        float fromPlayerStart = Vector2.Distance(at, m_playerStartTrans!.Position2);
        float fromEnemyStart = Vector2.Distance(at, m_enemyStartTrans!.Position2);
        return fromPlayerStart > fromEnemyStart ? m_playerStartTrans : m_enemyStartTrans;
    }

    private Transform Other(Transform start) => start == m_playerStartTrans ? m_enemyStartTrans! : m_playerStartTrans!;

    public void ShakeCamera() =>
        m_cameraShake?.Shake(m_shakeDuration, m_shakeStrength, 10, 0.1f, -1f, 0.1f, ignoreTimeScale: true);

    /// <summary>The first empty health bar ends the battle once; later calls change nothing.</summary>
    public void GameOver(bool playerLost)
    {
        if (m_hasGameOver) return;
        m_hasGameOver = true;
        m_gameOverListeners?.Invoke(playerLost);
    }

    public void PlayChangeLevelEffect() => m_changeLvelEffect?.Close();

    public void FadeOutBgm() => FadeBgm(1f);

    private void FadeBgm(float seconds)
    {
        if (m_bgmSource is not { IsAlive: true } source) return;
        Tweens.To(() => source.Volume, v => { if (source.IsAlive) source.Volume = v; }, 0f, seconds).SetEase(Ease.Linear).SetTarget(source);
    }

    public void BackButton()
    {
        if (m_state == LevelState.changeLevel) return;
        m_state = LevelState.changeLevel;
        GameObject.FindObjectOfType<PlayerController>()?.SetButtonsLocked(true);
        PlayChangeLevelEffect();
        FadeBgm(0.5f);
        App.Level.LoadLevel(SceneNames.ChooseLevel, 0.5f, LoadType.CustomAsync);
    }

    public void OnQuitBack()
    {
        PlayChangeLevelEffect();
        App.Level.LoadLevel(SceneNames.ChooseLevel, 1.5f, LoadType.CustomAsync);
    }

    public void PlayLeftSplash(bool atPoint, Vector3 point) => PlaySplash(m_skeletonAnim_Left, atPoint, point);
    public void PlayRightSplash(bool atPoint, Vector3 point) => PlaySplash(m_skeletonAnim_Right, atPoint, point);

    private void PlaySplash(SkeletonAnimator? splash, bool atPoint, Vector3 point)
    {
        if (splash?.Transform.Parent is not { } parent || parent.GameObject.ActiveSelf) return;
        if (atPoint) parent.Position = point;
        App.Audio.PlaySound(SplashClip, false, 1f, 1f, null, false);
        parent.GameObject.SetActive(true);
        var entry = splash.SetAnimation(0, SplashAnimation, false);
        if (entry is not null) entry.Complete += splash == m_skeletonAnim_Left ? HideLeftSplash : HideRightSplash;
    }

    public void HideLeftSplash(TrackEntry entry) => m_skeletonAnim_Left?.Transform.Parent?.GameObject.SetActive(false);
    public void HideRightSplash(TrackEntry entry) => m_skeletonAnim_Right?.Transform.Parent?.GameObject.SetActive(false);
}
