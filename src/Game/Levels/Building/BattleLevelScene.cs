/*
 * Registers a staged scene for each level and assembles it when it is loaded. BuildCourse makes
 * the level's stage and gives its camera shake and follow; BuildManager then takes the start
 * points and colliders from that stage and wires them, with the splashes, countdown, coin counter,
 * ending and curtain, into one LevelManagerBase. The course must come first because the manager is
 * filled from it. Build runs both halves in one call, while the registered scenes pause between
 * them.
 */
using System.Numerics;
using CarBattle.Battle;
using CarBattle.Core;
using CarBattle.Parent;
using Engine.Animation;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Levels;

/// <summary>
/// The scene of a battle level: the level's stage from its record, then what every battle has: the camera's shake
/// and follow, the two start splashes, the countdown, the driving buttons, the coin counter, the end of the battle, the scene's own
/// curtain, the back key and the level manager that runs it all.
/// </summary>
public static class BattleLevelScene
{
    public static readonly Vector3 CountdownPosition = new(0f, 1.4f, 0f);

    public static void Register(Runtime runtime)
    {
        SplashArt.Register(runtime.Pictures, runtime.Resources);
        CountdownArt.Register(runtime.Pictures, runtime.Resources);
        ResultArt.Register(runtime.Pictures, runtime.Resources);
        // Only the recipe is stored here; each lambda keeps its own level, and nothing is built
        // until the scene is loaded.
        foreach (var level in LevelLayouts.All) runtime.Scenes.RegisterStaged(level.Name, _ => BuildInSteps(level));
    }

    public static LevelManagerBase Build(LevelDefinition level) => BuildManager(level, BuildCourse(level));

    // The course, then the battle's manager, buttons and endings: a load behind the curtain makes one a frame.
    private static IEnumerable<object?> BuildInSteps(LevelDefinition level)
    {
        // As an iterator, this does no work until it is first advanced. The stage is held across
        // the pause, and the manager exists only after the caller advances a second time.
        var stage = BuildCourse(level);
        yield return null;
        BuildManager(level, stage);
    }

    private static LevelStage BuildCourse(LevelDefinition level)
    {
        var stage = LevelBuilder.BuildStage(level);
        stage.Camera.GameObject.AddComponent<CameraShake>();
        stage.Camera.GameObject.AddComponent<CameraFollow>();
        return stage;
    }

    private static LevelManagerBase BuildManager(LevelDefinition level, LevelStage stage)
    {
        var managerObject = new GameObject("LevelManager");
        // The manager stays inactive while its fields are filled and is switched on as the last
        // step, so it does not start running half wired. New wiring belongs before that final
        // SetActive.
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<LevelManagerBase>();
        manager.m_playerStartTrans = stage.PlayerStart;
        manager.m_enemyStartTrans = stage.EnemyStart;
        manager.m_shakeDuration = level.ShakeDuration;
        manager.m_shakeStrength = level.ShakeStrength;
        foreach (var name in level.IgnoreColliders)
        {
            // A listed name with no collider in the stage is skipped silently, so a misspelt name
            // leaves that collider out of the ignore list without an error.
            if (stage.Colliders.TryGetValue(name, out var collider)) manager.m_ignoreColliders.Add(collider);
        }
        manager.m_skeletonAnim_Left = Splash("LeftSplash", level.LeftSplash);
        manager.m_skeletonAnim_Right = Splash("RightSplash", level.RightSplash);
        manager.m_countDownAnim = Countdown();

        ControlButtonsBuilder.Build();
        GameObject? coinHud = null;
        // With no current runtime or no loaded template, coinHud stays null and the battle is
        // built without a counter, which BattleEndBuilder accepts.
        if (Runtime.Current?.Resources.Load<GameObject>(CoinCounterTemplate.Path) is { } coins)
        {
            coinHud = GameObject.Instantiate(coins);
            coinHud.SetActive(true);
        }
        manager.m_damageManager = BattleEndBuilder.Build(coinHud);
        // The handler is added for the volcano level only, and acts when the manager raises the
        // action with an enemy.
        if (level.Name == LevelLayouts.VolcanoName) manager.m_enemyAiAction += enemy => SpecialState_Level3.AttachTo(enemy);
        if (Runtime.Current?.Resources.Load<GameObject>(ChangeLevelEffect.TemplatePath) is { } curtain)
        {
            manager.m_sceneCurtain = GameObject.Instantiate(curtain).GetComponent<ChangeLevelEffect>();
        }
        new GameObject("QuitApp").AddComponent<QuitApp>();
        managerObject.SetActive(true);
        return manager;
    }

    private static SkeletonAnimator Splash(string name, Vector2 at)
    {
        // The holder is inactive but the returned skeleton sits on its child, so showing the
        // splash means activating the parent; activating the skeleton's own object has no visible
        // effect.
        var holder = new GameObject(name);
        holder.Transform.Position = new Vector3(at, 0f);
        holder.SetActive(false);
        var skeleton = new GameObject("Splash", holder.Transform).AddComponent<SkeletonAnimator>();
        skeleton.DataName = SplashArt.SkeletonName;
        return skeleton;
    }

    private static CountDownAnim Countdown()
    {
        var go = new GameObject("CountDown");
        go.Transform.Position = CountdownPosition;
        go.SetActive(false);
        var skeleton = go.AddComponent<SkeletonAnimator>();
        skeleton.DataName = CountdownArt.SkeletonName;
        skeleton.StartAnimation = CountdownArt.Animation;
        // Together with the inactive object, this lets the countdown animation play once through
        // instead of repeating.
        skeleton.StartLoop = false;
        var countdown = go.AddComponent<CountDownAnim>();
        countdown.m_skeletonAnim = skeleton;
        return countdown;
    }
}
