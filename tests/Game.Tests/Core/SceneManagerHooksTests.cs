/*
 * Loads small scenes built in code through App.Level and checks which manager App.Scene answers
 * with, and how often and how late the loader calls its Release. Game() makes a harness with four
 * registered scenes; Load asks for one, steps the frames and asserts that it became active, so a
 * test goes on only from a finished load. The last test follows the gesture recogniser across two
 * loads instead of a manager.
 */
using CarBattle.Core;
using Engine.Objects;

namespace Game.Tests.Core;

public class SceneManagerHooksTests
{
    private const string ChooseLevel = "Test/ChooseLevel";
    private const string Counted = "Test/Counted";
    private const string TwoManagers = "Test/TwoManagers";
    private const string Plain = "Test/Plain";

    /// <summary>A scene manager that notes each release and whether its whole scene was there by then.</summary>
    private sealed class CountingManager : MgrScene
    {
        public int Releases;
        /// <summary>
        /// Starts true and is and-ed at each release, so one early release leaves it false whatever
        /// later ones find.
        /// </summary>
        public bool SceneCompleteAtRelease = true;

        public override void Release()
        {
            base.Release();
            Releases++;
            // The marker is built after this manager: it is active only once the whole scene has loaded.
            SceneCompleteAtRelease &= GameObject.Find("Marker") is { ActiveInHierarchy: true };
        }
    }

    private static GameHarness Game() => new(new BuildSettings { Model = ExportModel.Debug }, register: runtime =>
    {
        runtime.Scenes.Register(ChooseLevel, _ => new GameObject("MS_SL").AddComponent<MS_SL>());
        // The order of these two objects carries the check: with the marker built first, a release
        // made halfway through the build would find it too and prove nothing.
        runtime.Scenes.Register(Counted, _ =>
        {
            new GameObject("Manager").AddComponent<CountingManager>();
            new GameObject("Marker");
        });
        runtime.Scenes.Register(TwoManagers, _ =>
        {
            new GameObject("First").AddComponent<MS_SL>();
            new GameObject("Second").AddComponent<MS_SL>();
        });
        runtime.Scenes.Register(Plain, _ => new GameObject("Nothing"));
    });

    /// <summary>
    /// The frame count must cover the whole load: too few frames leave the earlier scene active and
    /// the name check fails here, not later in the test.
    /// </summary>
    private static void Load(GameHarness game, string scene, LoadType mode = LoadType.Default, int frames = 60)
    {
        Assert.True(App.Level.LoadLevel(scene, 0f, mode, 0f, true, true));
        game.Step(frames);
        Assert.Equal(scene, game.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void A_loaded_scene_answers_with_its_own_manager_and_a_scene_without_one_gets_a_plain_one()
    {
        using var game = Game();

        Load(game, ChooseLevel);
        var own = GameObject.FindObjectOfType<MS_SL>();
        Assert.NotNull(own);
        Assert.Same(own, App.Scene);

        Load(game, Plain);
        var plain = App.Scene;
        // IsType takes the exact type, so a leftover MS_SL would fail here even if it derives from
        // MgrScene.
        Assert.IsType<MgrScene>(plain);
        Assert.Equal("MgrScene", plain.GameObject.Name);
        Assert.Same(plain, App.Scene);   // made once, then kept
        Assert.Single(GameObject.FindObjectsOfType<MgrScene>());
    }

    [Theory]
    [InlineData(LoadType.Default, 60)]
    [InlineData(LoadType.CustomAsync, 60)]
    [InlineData(LoadType.LoadingFadeAsync, 240)]   // through the "Loading" scene, which has no manager of its own
    public void The_loader_releases_the_new_scenes_manager_once_after_the_load(LoadType mode, int frames)
    {
        using var game = Game();

        Load(game, Counted, mode, frames);

        var manager = GameObject.FindObjectOfType<CountingManager>()!;
        Assert.Same(manager, App.Scene);
        Assert.Equal(1, manager.Releases);
        Assert.True(manager.SceneCompleteAtRelease);
    }

    [Fact]
    public void With_two_managers_in_a_scene_the_last_created_is_registered()
    {
        using var game = Game();

        Load(game, TwoManagers);

        // Both managers are of one type, so the object's name tells them apart; a search by type
        // could return either.
        var second = GameObject.Find("Second")!.GetComponent<MS_SL>();
        Assert.Same(second, App.Scene);
    }

    [Fact]
    public void The_apps_gesture_recogniser_comes_with_it_and_outlives_every_load()
    {
        using var game = Game();
        // The value is thrown away: reading the property is what brings up the app, and the
        // recogniser with it.
        _ = App.Instance;
        var gestures = Engine.UI.GestureRecognizer.Instance;
        Assert.NotNull(gestures);
        // The live recogniser must sit on an object of its own, not on the template kept in the
        // resource store.
        Assert.NotSame(game.Runtime.Resources.Load<GameObject>(GestureTemplate.Path), gestures.GameObject);

        Load(game, ChooseLevel);
        Load(game, Plain);

        Assert.Same(gestures, Engine.UI.GestureRecognizer.Instance);
        Assert.True(gestures.IsActiveAndEnabled);
        // Inactive ones are counted as well, so a duplicate that was merely switched off would
        // still fail.
        Assert.Single(GameObject.FindObjectsOfType<Engine.UI.GestureRecognizer>(includeInactive: true));
    }
}
