/*
 * Checks how the prefab manager creates copies, loads assets and pictures, destroys views and
 * opens the number lock gate. The harness registers a box template under a test name and either a
 * recording gate or a plain object at the gate's path, and the tests then call the manager with
 * callbacks that count or keep what they receive. Loads from the resources call back before they
 * return, so results can be read at once, while deferred destruction needs a step. The gate tests
 * add UI roots and a back-key handler, which the manager has to find in the scene.
 */
using System.Numerics;
using CarBattle.Core;
using CarBattle.Parent;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;
using Engine.UI;

namespace Game.Tests.Core;

public class MgrPrefabTests
{
    private const string BoxName = "Test/Box";
    private const string BoxPicture = "Test/BoxPicture";

    /// <summary>A gate that records what the view creator hands it; the real gate view is not what is tested here.</summary>
    private sealed class RecordingGate : Component, INumLockGate
    {
        public Action? Pass;
        public Action? Close;
        public int CloseCalls;

        public void SetCallbacks(Action? onPass, Action? onClose)
        {
            Pass = onPass;
            Close = onClose;
        }

        /// <summary>
        /// Counts the call before running the callback, so a test can tell a proper close from a
        /// bare destroy. The callback may be null, as it is for a gate without a cancel action; the
        /// gate is destroyed in either case.
        /// </summary>
        public void CloseWithCallback()
        {
            CloseCalls++;
            Close?.Invoke();
            GameObject.Destroy(GameObject);
        }
    }

    private static GameHarness Game(AssetType assets = AssetType.Resource, bool withGate = true) =>
        new(new BuildSettings { Model = ExportModel.Debug, Assets = assets }, register: runtime =>
        {
            runtime.Resources.RegisterTemplate("Prefabs/" + BoxName, () =>
            {
                var box = GameObject.CreateDetached("Box");
                // The turn of 10 and the size of 1.5 are deliberately not neutral, so a copy that
                // lost them under a turned and scaled parent would be noticed.
                box.Transform.LocalRotation = 10f;
                box.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
                box.AddComponent<SpriteRenderer>().Picture = BoxPicture;
                return box;
            });
            if (withGate)
            {
                runtime.Resources.RegisterTemplate(MgrPrefab.NumLockViewPath, () =>
                {
                    var gate = GameObject.CreateDetached("NumLockView");
                    gate.AddComponent<RecordingGate>();
                    return gate;
                });
            }
            else
            {
                // Something that is no template stands where the game's gates are, for both kinds.
                runtime.Resources.Add(MgrPrefab.NumLockViewPath, new object());
            }
        });

    /// <summary>
    /// Tells copies by the box's picture and not by object name. The loaded template itself is not
    /// counted, which is why one created copy gives exactly 1.
    /// </summary>
    private static int CountCopies() => GameObject.FindObjectsOfType<SpriteRenderer>().Count(r => r.Picture == BoxPicture);

    /// <summary>
    /// The bundle's file name carries the slash of "Test/Box" as 2f. Finding it in an error shows
    /// that the bundle route was tried.
    /// </summary>
    private static bool LoggedBundleLine(GameHarness game) =>
        game.Log.Entries.Any(e => e.Level == LogLevel.Error && e.Text.Contains("Test2fBox.bundle", StringComparison.Ordinal));

    [Theory]
    [InlineData(AssetType.Resource, AssetSource.Auto, true)]       // Auto follows the build: resources
    [InlineData(AssetType.Bundle, AssetSource.Auto, false)]        // ...or bundles
    [InlineData(AssetType.Bundle, AssetSource.Resources, true)]    // Resources never reads a bundle, whatever the build says
    [InlineData(AssetType.Resource, AssetSource.Bundle, false)]
    public void The_source_decides_between_the_resources_and_a_bundle(AssetType assets, AssetSource source, bool fromResources)
    {
        using var game = Game(assets);
        // Shared by the three calls, so it ends at 3 when each one delivers and at 0 when none
        // does.
        int created = 0;

        App.Prefab.CreatePrefab(null, BoxName, _ => created++, source);
        App.Prefab.LoadAsset(BoxName, _ => created++, source);
        App.Prefab.LoadSprite(BoxName, _ => created++, source);
        game.Step();

        Assert.Equal(fromResources ? 3 : 0, created);
        Assert.Equal(fromResources ? 1 : 0, CountCopies());   // the sprite's copy is gone again
        Assert.Equal(!fromResources, LoggedBundleLine(game));
    }

    [Fact]
    public void Values_outside_the_tables_do_nothing()
    {
        using var game = Game();
        int calls = 0;

        // Casts get past the compiler with numbers outside the enum, on both sides of its range.
        // Such a value must end quietly: no callback, no copy, a null result and no warning.
        App.Prefab.CreatePrefab(null, BoxName, _ => calls++, (AssetSource)3);
        App.Prefab.LoadAsset(BoxName, _ => calls++, (AssetSource)(-1));
        App.Prefab.LoadSprite(BoxName, _ => calls++, (AssetSource)9);
        game.Step();

        Assert.Equal(0, calls);
        Assert.Equal(0, CountCopies());
        Assert.Null(App.Resource.LoadResource("Prefabs/" + BoxName, (ResourceRoot)6));
        Assert.Null(App.Resource.Load<GameObject>("Prefabs/" + BoxName, (ResourceRoot)(-1)));
        // The same path with a valid root succeeds, so the nulls above come from the bad root and
        // not from a missing template.
        Assert.NotNull(App.Resource.Load<GameObject>("Prefabs/" + BoxName, ResourceRoot.Root));
        Assert.DoesNotContain(game.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_copy_under_a_parent_keeps_its_world_turn_and_size_and_takes_the_local_position()
    {
        using var game = Game();
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(5f, -2f, 0f);
        // The parent is turned and unevenly scaled so that world and local values differ. To keep
        // its world turn of 10 under a parent turned by 30, the copy needs a local turn of 10 - 30
        // = -20.
        parent.Transform.Rotation = 30f;
        parent.Transform.LocalScale = new Vector3(2f, 4f, 1f);
        GameObject? made = null;

        App.Prefab.CreatePrefabAt(parent.Transform, BoxName, new Vector3(3f, 1f, 0f), copy => made = copy, AssetSource.Resources);

        // The callback ran before the call returned.
        Assert.NotNull(made);
        Assert.Same(parent.Transform, made.Transform.Parent);
        // Only the position is taken as local, so the parent's place, turn and scale still shift
        // where the copy appears in the world.
        Assert.Equal(new Vector3(3f, 1f, 0f), made.Transform.LocalPosition);
        Assert.Equal(10f, made.Transform.Rotation, 3);
        Assert.Equal(1.5f, made.Transform.LossyScale.X, 3);
        Assert.Equal(1.5f, made.Transform.LossyScale.Y, 3);
    }

    [Fact]
    public void Without_a_parent_the_position_is_a_world_position()
    {
        using var game = Game();
        GameObject? made = null;

        App.Prefab.CreatePrefabAtPosition(BoxName, new Vector3(-4f, 2f, 1f), copy => made = copy, AssetSource.Auto);

        Assert.NotNull(made);
        Assert.Null(made.Transform.Parent);
        Assert.Equal(new Vector3(-4f, 2f, 1f), made.Transform.Position);
        Assert.True(made.ActiveInHierarchy);
    }

    [Fact]
    public void A_missing_template_makes_nothing_and_is_named_in_a_warning()
    {
        using var game = Game();
        bool called = false;

        App.Prefab.CreatePrefab(null, "Test/Nothing", _ => called = true, AssetSource.Resources);

        Assert.False(called);
        // The warning gives the full path with its "Prefabs/" prefix, although the caller passed
        // only the short name.
        Assert.Contains(game.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("Prefabs/Test/Nothing", StringComparison.Ordinal));
    }

    [Fact]
    public void The_sprite_is_the_templates_picture_and_the_asset_is_the_template_itself()
    {
        using var game = Game();
        string? picture = null;
        object? asset = null;

        App.Prefab.LoadSprite(BoxName, p => picture = p, AssetSource.Resources);
        App.Prefab.LoadAsset(BoxName, a => asset = a, AssetSource.Resources);

        Assert.Equal(BoxPicture, picture);
        // The asset is the shared template and not a copy, so a change made to it would reach
        // later copies.
        Assert.Same(game.Runtime.Resources.Load<GameObject>("Prefabs/" + BoxName), asset);
    }

    [Fact]
    public void A_delayed_destroy_waits_for_game_time_and_then_frees_memory()
    {
        using var game = Game();
        var view = new GameObject("View");
        int releases = 0;
        game.Runtime.AssetsReleased += () => releases++;
        game.Step();
        // Time is stopped before the destroy is asked for, so the whole delay has to wait.
        Clock.TimeScale = 0f;

        App.Prefab.DestroyView(view, 0.5f);
        // Two seconds of real time, four times the delay, must not count while game time stands
        // still.
        game.Step(120);
        Assert.True(view.IsAlive);
        Assert.Equal(0, releases);

        Clock.TimeScale = 1f;
        // The delay of 0.5 seconds is 30 frames, with two to spare for the destruction to take
        // effect. The memory is released once, after the view goes and not when the call is made.
        game.Step(32);
        Assert.False(view.IsAlive);
        Assert.Equal(1, releases);
    }

    [Fact]
    public void Without_a_delay_the_view_goes_at_the_end_of_the_frame_or_at_once()
    {
        using var game = Game();
        var deferred = new GameObject("Deferred");
        var immediate = new GameObject("Immediate");
        int releases = 0;
        game.Runtime.AssetsReleased += () => releases++;

        App.Prefab.DestroyView(deferred, 0f);
        App.Prefab.DestroyViewImmediate(immediate, 0f);

        Assert.True(deferred.IsAlive);
        Assert.False(immediate.IsAlive);
        // Both calls release memory straight away, even though the deferred view is still alive at
        // this point.
        Assert.Equal(2, releases);
        game.Step();
        Assert.False(deferred.IsAlive);
    }

    [Fact]
    public void No_gate_without_a_UI_root()
    {
        using var game = Game();

        Assert.Null(App.Prefab.CreateNumLockView(() => { }));
        Assert.Contains(game.Log.Entries, e => e.Text == "scenes is no UI Root !");
        Assert.Empty(GameObject.FindObjectsOfType<RecordingGate>());
    }

    [Fact]
    public void No_gate_when_every_UI_root_is_named_otherwise()
    {
        using var game = Game();
        // Neither name is exactly "UI Root", and the second shows that a mere prefix match is not
        // enough. This case has its own message, apart from the one for a scene without any root.
        UIRoot.Create("Menu Root");
        UIRoot.Create("UI Root (1)");

        Assert.Null(App.Prefab.CreateNumLockViewWithCancel(() => { }, () => { }));
        Assert.Contains(game.Log.Entries, e => e.Text == "sences is UIRoot name is not UI Root !");
        Assert.DoesNotContain(game.Log.Entries, e => e.Text == "scenes is no UI Root !");
        Assert.Empty(GameObject.FindObjectsOfType<RecordingGate>());
    }

    [Fact]
    public void No_gate_and_no_message_while_the_gate_template_is_missing()
    {
        using var game = Game(withGate: false);
        UIRoot.Create();

        Assert.Null(App.Prefab.CreateNumLockView(() => { }));
        Assert.Null(App.Prefab.CreateNumLockViewWithCancel(() => { }, () => { }));
        // With a plain object at the gate's path both creators return null, and they do so without
        // a warning or an error.
        Assert.DoesNotContain(game.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(false)]   // the back key just destroys the gate; no action runs
    [InlineData(true)]    // ...or closes it as its own close button does
    public void The_gate_opens_under_the_UI_root_and_the_back_key_closes_it(bool withCancel)
    {
        using var game = Game();
        // Made before the right root, so that taking the first root found would put the gate in
        // the wrong place.
        var root = UIRoot.Create("Other Root");
        var uiRoot = UIRoot.Create();
        // Set before the gate is created, so the check below can see that the gate is on its
        // root's layer.
        uiRoot.GameObject.Layer = PhysicsLayers.UI;
        // The handler must exist and have had a frame before the gate opens, since the gate adds
        // its closing action to this handler's list.
        var back = new GameObject("Back").AddComponent<QuitApp>();
        int passes = 0, closes = 0;
        game.Step();

        var gate = withCancel
            ? App.Prefab.CreateNumLockViewWithCancel(() => passes++, () => closes++)
            : App.Prefab.CreateNumLockView(() => passes++);

        Assert.NotNull(gate);
        Assert.Same(uiRoot.Transform, gate.Transform.Parent);
        Assert.NotSame(root.Transform, gate.Transform.Parent);
        Assert.Equal(Vector3.Zero, gate.Transform.LocalPosition);
        Assert.Equal(PhysicsLayers.UI, gate.Layer);
        var recorded = gate.GetComponent<RecordingGate>()!;
        Assert.NotNull(recorded.Pass);
        // Without a cancel action the gate receives null for closing, and the back key then has no
        // callback to run.
        Assert.Equal(withCancel, recorded.Close is not null);
        Assert.Single(back._QuitEventLists);

        // One press takes one of two routes: with a cancel action it goes through the gate's own
        // close, giving one close call and one callback; without one the gate is destroyed
        // directly and both counts stay at 0. Passing the gate is never triggered.
        game.TapKey(Key.Escape);

        Assert.False(gate.IsAlive);
        Assert.Equal(0, passes);
        Assert.Equal(withCancel ? 1 : 0, closes);
        Assert.Equal(withCancel ? 1 : 0, recorded.CloseCalls);
    }
}
