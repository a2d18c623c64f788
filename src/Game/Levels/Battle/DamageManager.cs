/*
 * Handles hit debris during a battle and the whole ending after it. LevelManagerBase calls Init
 * once the cars are set up, which hooks SpawnHitDebris to their hit events and GameOver to the
 * level's game-over listeners. GameOver slows the clock, aims the camera at the beaten car and
 * starts GameOverSequence; OnLateUpdate follows that car while m_isFollowing is set. The sequence
 * then restores the speed, returns the camera, plays ShowWin or ShowLoss and loads the next scene.
 */
using System.Collections;
using System.Numerics;
using CarBattle.Battle;
using CarBattle.Core;
using Engine.Animation;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;

namespace CarBattle.Levels;

/// <summary>
/// Throws debris off every counted hit and ends the battle once: driving stops, time slows while the camera
/// closes in on the beaten car and its driver floats away, then the win or lose show plays with its coin reward and
/// the curtain takes the player back to the garage.
/// </summary>
public sealed class DamageManager : Component
{
    public const float SlowTimeScale = 0.3f;
    /// <summary>
    /// Counted in real time: at a scale of 0.3 the game itself advances only about 0.9 s.
    /// </summary>
    public const float SlowRealSeconds = 3f;
    public const float ZoomSeconds = 0.75f;
    public const float ZoomZ = -6f;
    public const float CameraZ = -10f;
    public const float DarkAlpha = 0.6f;
    public const float ReturnSeconds = 1f;
    public const float ShowSeconds = 3f;
    public const float MuteHurtDelay = 1f;
    public const float ReviewDelay = 2f;
    public const float LoadDelay = 1.5f;
    public static readonly Vector2 FollowClamp = new(6.59f, 2.93f);

    public LevelManagerBase? m_levelManager;
    /// <summary>
    /// Picture names from which each debris piece picks one at random; while empty, hits throw
    /// nothing.
    /// </summary>
    public string[] m_autoSprites = Array.Empty<string>();
    public GameObject? m_prefab;
    public Transform? m_transFollowTarget;
    public bool m_isFollowing;
    /// <summary>
    /// Half-extents of the camera's travel around the world origin, widened by GameOver. They must
    /// not be negative, or Math.Clamp throws.
    /// </summary>
    public Vector2 m_cameraClamp;
    public Transform? m_transCamera;
    public bool m_hasGameOver;
    public bool m_isWin = true;
    public SpriteRenderer? m_darkSprite;
    /// <summary>
    /// Serves both outcomes: the figure holds the cup and the cloud, and the animation played
    /// decides which is seen.
    /// </summary>
    public SkeletonAnimator? m_skeletonWin;
    public List<GameObject>? m_endAnimParticleArray_Win = new();
    public GameObject? m_gear1;
    public GameObject? m_gear2;
    public GameObject? coinObj;
    public FloatCoin? floatCoin;

    /// <summary>
    /// The cars whose events are hooked, kept apart from the level's own fields so that Unbind
    /// releases these same cars even if the level's have changed.
    /// </summary>
    private PlayerCar? _player;
    private EnemyCarBase? _enemy;

    // Set while this battle's slow motion runs, so leaving the scene in the middle of it gives the next one full speed.
    private bool _slowed;

    /// <summary>Binds to the battle once its cars are set up: their counted hits throw debris, the first empty bar ends it.</summary>
    public void Init(LevelManagerBase level)
    {
        m_transCamera = Camera.Main?.Transform;
        m_levelManager = level;
        // Removing before adding keeps a single subscription when Init runs again.
        level.m_gameOverListeners -= GameOver;
        level.m_gameOverListeners += GameOver;
        Unbind();
        _player = level.m_player;
        _enemy = level.m_enemy;
        if (_player is not null) _player.PlayerBeHitEvent += SpawnHitDebris;
        if (_enemy is not null) _enemy.EnemyHitEvent += SpawnHitDebris;
    }

    private void Unbind()
    {
        if (_player is not null) _player.PlayerBeHitEvent -= SpawnHitDebris;
        if (_enemy is not null) _enemy.EnemyHitEvent -= SpawnHitDebris;
    }

    protected override void OnDestroyed()
    {
        Unbind();
        // Touches the clock only if this component slowed it and the sequence has not yet restored
        // it.
        if (_slowed) Clock.TimeScale = 1f;
    }

    public void SpawnHitDebris(CarHitInfo info)
    {
        if (m_prefab is null || info.Car is not { IsAlive: true } car || m_autoSprites.Length == 0) return;
        // The upper end is excluded, as the index pick below relies on, so a hit throws 10 to 14
        // pieces.
        int n = Rng.Range(10, 15);
        for (int i = 0; i < n; i++)
        {
            var piece = GameObject.Instantiate(m_prefab, car.Transform);
            piece.Transform.LocalPosition = Vector3.Zero;
            piece.Transform.Rotation = 0f;
            // Created under the car only to take its position; detached so that it flies freely
            // instead of riding along.
            piece.Transform.SetParent(null, worldPositionStays: true);
            piece.SetActive(true);
            piece.GetComponent<DamageNum>()?.Launch(m_autoSprites[Rng.Range(0, m_autoSprites.Length)]);
        }
    }

    public void MuteHurt()
    {
        if (m_levelManager is not null) m_levelManager.muteHurt = true;
    }

    public void GameOver(bool playerLost)
    {
        if (m_hasGameOver) return;
        m_hasGameOver = true;
        if (GameObject.FindObjectOfType<PlayerController>() is { } controller)
        {
            controller.SetButtonsLocked(true);
            controller.HideButtons();
        }
        var player = m_levelManager?.m_player;
        var enemy = m_levelManager?.m_enemy;
        if (enemy is { IsAlive: true }) enemy.Status = CarStatus.gameOver;
        if (player is { IsAlive: true }) player.Status = CarStatus.gameOver;
        m_transCamera ??= Camera.Main?.Transform;
        m_transCamera?.TweenMoveZ(ZoomZ, ZoomSeconds).SetEase(Ease.Linear).SetUpdate(true);
        CarBase? beaten = playerLost ? player : enemy;
        // With no living beaten car the target is null, and OnLateUpdate leaves the camera's x and
        // y alone.
        m_transFollowTarget = beaten is { IsAlive: true } ? beaten.Transform : null;
        m_isFollowing = true;
        // The bounds widen along with the zoom, so the camera slides out rather than jumps; from
        // zero, halfway through they are 3.295 by 1.465.
        Tweens.To(() => m_cameraClamp.X, x => m_cameraClamp.X = x, FollowClamp.X, ZoomSeconds).SetEase(Ease.Linear).SetUpdate(true).SetTarget(GameObject);
        Tweens.To(() => m_cameraClamp.Y, y => m_cameraClamp.Y = y, FollowClamp.Y, ZoomSeconds).SetEase(Ease.Linear).SetUpdate(true).SetTarget(GameObject);
        m_isWin = !playerLost;
        if (beaten is { IsAlive: true }) beaten.ReleaseDriverBalloon();
        foreach (var body in GameObject.FindObjectsOfType<Rigidbody2D>()) body.Interpolation = RigidbodyInterpolation2D.Interpolate;
        StartRoutine(GameOverSequence());
        // Also stops the level's OnUpdate from starting another track over the music fade begun
        // below.
        if (m_levelManager is not null) m_levelManager.isGameOver = true;
        App.Tool.DelayCall(MuteHurtDelay, MuteHurt, false);
        m_levelManager?.FadeOutBgm();
        Clock.TimeScale = SlowTimeScale;
        _slowed = true;
    }

    protected override void OnLateUpdate()
    {
        if (!m_isFollowing || m_transCamera is not { GameObject.IsAlive: true } camera) return;
        // The beaten car may be gone (fallen out of the world): the camera then stays where it is.
        if (m_transFollowTarget is not { GameObject.IsAlive: true } target) return;
        var p = camera.Position;
        // Closes 30% of the remaining gap each frame: 10 units become 7, then 4.9. Only x and y
        // are used, since the zoom tween drives z.
        var goal = Vector3.Lerp(p, target.Position, 0.3f);
        float x = Math.Clamp(goal.X, -m_cameraClamp.X, m_cameraClamp.X);
        float y = Math.Clamp(goal.Y, -m_cameraClamp.Y, m_cameraClamp.Y);
        camera.Position = new Vector3(x, y, p.Z);
    }

    private IEnumerator GameOverSequence()
    {
        // A wait of 3 s on the slowed game clock would last 10 real seconds.
        yield return Wait.RealSeconds(SlowRealSeconds);
        Clock.TimeScale = 1f;
        _slowed = false;
        foreach (var capsule in GameObject.FindObjectsOfType<TestCapsule>()) capsule.TweenLimitDistance();
        // Must be cleared before the return move, or OnLateUpdate would keep pulling x and y back
        // to the car.
        m_isFollowing = false;
        m_transCamera?.TweenMove(new Vector3(0f, 0f, CameraZ), ReturnSeconds).SetEase(Ease.Linear);
        if (m_darkSprite is { } dark)
        {
            dark.GameObject.SetActive(true);
            Tweens.To(() => dark.Color.A, a => { if (dark.IsAlive) dark.Color = dark.Color.WithAlpha(a); }, DarkAlpha, ReturnSeconds)
                .SetEase(Ease.Linear).SetTarget(dark.GameObject);
        }
        yield return Wait.Seconds(ReturnSeconds);

        m_skeletonWin?.GameObject.SetActive(true);
        coinObj?.SetActive(true);
        floatCoin?.ShowResultCoins(m_isWin);
        if (m_isWin) ShowWin();
        else ShowLoss();
        yield return Wait.Seconds(ShowSeconds);

        m_levelManager?.PlayChangeLevelEffect();
        App.Level.LoadLevel(SceneNames.ChooseCar, LoadDelay, LoadType.CustomAsync);
    }

    private void ShowWin()
    {
        App.Audio.PlaySound("win" + Rng.Range(3, 6) + "_vo", false, 1f, 1f, null, false);
        App.Audio.PlaySound("anm_firework", false, 1f, 1f, null, false);
        // The appearing animation plays once on track 0 and the looping idle is queued behind it.
        m_skeletonWin?.SetAnimation(0, ResultArt.WinAppear, false);
        m_skeletonWin?.AddAnimation(0, ResultArt.WinIdle, true);
        if (m_endAnimParticleArray_Win is { } effects)
        {
            foreach (var effect in effects) effect?.SetActive(true);
        }
        PlayCoinSounds(4);
        App.Tool.DelayCall(ReviewDelay, App.Prefab.TryShowReview, false);
    }

    private void ShowLoss()
    {
        App.Audio.PlaySound("anm_lose", false, 1f, 1f, null, false);
        m_skeletonWin?.SetAnimation(0, ResultArt.LoseAppear, false);
        m_skeletonWin?.AddAnimation(0, ResultArt.LoseIdle, true);
        if (m_skeletonWin is { } figure)
        {
            for (int k = 0; k < 3; k++)
            {
                // One large gear goes into each third of the circle, so the three never all fly
                // the same way.
                int angle = Rng.Range(120 * k, 120 * k + 120);
                ThrowGear(figure.Transform, Rng.Range(1.2f, 1.8f), angle, Rng.Range(3.5f, 5.5f), 0f, Rng.Range(0.5f, 0.65f), 8f);
            }
            for (int j = 0; j < 12; j++)
            {
                // Each sector is 60 degrees wide: 0-60, 120-180, 180-240 and 300-360. The gaps lie
                // around the vertical, at 60-120 and 240-300.
                int from = SmallGearSectorStart(j);
                float scale = Rng.Range(0.6f, 1f);
                int angle = Rng.Range(from, from + 60);
                float d = Rng.Range(4.5f, 7.5f);
                ThrowGear(figure.Transform, scale, angle, d, d * Rng.Range(0.3f, 0.5f), Rng.Range(0.5f, 0.75f), 3f);
            }
        }
        PlayCoinSounds(3);
    }

    /// <summary>The small gears fly out in four sectors, three each, leaving the figure's sides clear.</summary>
    public static int SmallGearSectorStart(int index) => (index / 3) switch { 0 => 0, 1 => 120, 2 => 180, _ => 300 };

    private void ThrowGear(Transform parent, float scale, int degrees, float distance, float startDistance, float seconds, float secondsPerTurnAtOne)
    {
        var template = Rng.Value < 0.5f ? m_gear1 : m_gear2;
        // If the picked gear is missing the other stands in; with neither, nothing is thrown.
        template ??= m_gear1 ?? m_gear2;
        if (template is null) return;
        float radians = degrees / 180f * 3.14f;
        var dir = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f);
        var gear = GameObject.Instantiate(template, parent);
        gear.Transform.Position = template.Transform.Position;
        gear.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // Small gears start 30 to 50% of the way along their own path; large ones start at the
        // template's position.
        if (startDistance > 0f) gear.Transform.LocalPosition = dir * startDistance;
        gear.SetActive(true);
        gear.Transform.TweenLocalMove(dir * distance, seconds).SetEase(Ease.OutExpo);
        float turn = Rng.Value < 0.5f ? 360f : -360f;
        // Dividing by scale makes larger gears of a group spin faster: 8 s at 1.6 gives 5 s a
        // turn. Scale must therefore be above zero.
        gear.Transform.TweenLocalRotate(gear.Transform.LocalRotation + turn, secondsPerTurnAtOne / scale)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }

    private void PlayCoinSounds(int n) => StartRoutine(CoinSounds(n));

    private static IEnumerator CoinSounds(int n)
    {
        for (int i = 0; i < n; i++)
        {
            App.Audio.PlayMultAudio("act_get_money", 1f, 1f, false);
            // No wait follows the last sound; four coins ring at about 0, 0.1, 0.2 and 0.3 s.
            if (i < n - 1) yield return Wait.Seconds(0.1f);
        }
    }
}
