/*
 * Checks scene loads that are spread over frames, and what becomes of objects made while a scene
 * is being left. LoadSceneAsync starts a load and Runtime.Step moves it on; the returned operation
 * reports progress and completion, and its AllowSceneActivation flag can hold back the switch.
 * Tests that replace a scene first load one with LoadSceneNow, so that there is a running scene to
 * compare against.
 */
using Engine.Hosting;
using Engine.Objects;

namespace Engine.Tests.Objects;

public class SceneLoadAsyncTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Static, so it outlives a test: one that compares its content must clear it first.
        /// </summary>
        public static readonly List<string> Trace = new();
        protected override void OnCreate() => Trace.Add("create " + Name);
        protected override void OnDestroyed() => Trace.Add("destroy " + Name);
    }

    /// <summary>
    /// An iterator runs nothing until it is enumerated and pauses at each yield, so one object is
    /// made per advance. With steps at 3 it yields three times and ends on the fourth advance, in
    /// line with the three unfinished frames and the completing fourth in the test below.
    /// </summary>
    private static IEnumerable<object?> BuildInSteps(Scene scene, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            new GameObject("part" + i).AddComponent<Probe>();
            yield return null;
        }
    }

    [Fact]
    public void A_staged_scene_is_built_over_frames_while_the_old_one_runs_then_replaces_it()
    {
        using var runtime = new Runtime();
        Probe.Trace.Clear();
        runtime.Scenes.Register("Old", _ => new GameObject("old").AddComponent<Probe>());
        runtime.Scenes.RegisterStaged("New", scene => BuildInSteps(scene, 3));
        runtime.Scenes.LoadSceneNow("Old");
        var loaded = new List<string>();
        // Subscribed after Old is loaded, so the list ends up holding just "New".
        runtime.Scenes.SceneLoaded += s => loaded.Add(s.Name);

        var operation = runtime.Scenes.LoadSceneAsync("New")!;
        var progress = new List<float>();
        for (int frame = 0; frame < 3; frame++)
        {
            runtime.Step();
            progress.Add(operation.Progress);
            Assert.Equal("Old", runtime.Scenes.Active.Name);
            Assert.False(operation.IsDone);
        }
        // Objects made by the build steps wait, inactive, in the scene being built.
        Assert.Null(GameObject.Find("part0"));
        Assert.Equal(new[] { "create old" }, Probe.Trace);

        runtime.Step();

        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal("New", runtime.Scenes.Active.Name);
        // The old scene is destroyed before the new objects get OnCreate, although those were made
        // frames earlier.
        Assert.Equal(new[] { "create old", "destroy old", "create part0", "create part1", "create part2" }, Probe.Trace);
        Assert.Equal(new[] { "New" }, loaded);
        // Pairs each value with the next, two pairs for three frames, so progress must rise in
        // every frame. The cap of 0.9 keeps 1 for a completed switch.
        Assert.True(progress.Zip(progress.Skip(1)).All(p => p.First < p.Second));
        Assert.All(progress, p => Assert.InRange(p, 0f, 0.9f));
    }

    [Fact]
    public void Activation_can_be_held_back_until_allowed()
    {
        using var runtime = new Runtime();
        runtime.Scenes.Register("Old", _ => new GameObject("old"));
        runtime.Scenes.Register("New", _ => new GameObject("new"));
        runtime.Scenes.LoadSceneNow("Old");

        var operation = runtime.Scenes.LoadSceneAsync("New")!;
        // With the flag off, a finished build waits at 0.9 while Old stays in place, here through
        // five frames. Once the flag is set, the next Step completes the switch.
        operation.AllowSceneActivation = false;
        for (int i = 0; i < 5; i++) runtime.Step();

        Assert.Equal(0.9f, operation.Progress);
        Assert.False(operation.IsDone);
        Assert.NotNull(GameObject.Find("old"));

        operation.AllowSceneActivation = true;
        runtime.Step();

        Assert.True(operation.IsDone);
        Assert.NotNull(GameObject.Find("new"));
        Assert.Null(GameObject.Find("old"));
    }

    [Fact]
    public void Objects_made_by_the_running_scene_during_a_background_load_stay_in_it()
    {
        using var runtime = new Runtime();
        runtime.Scenes.Register("Old", _ => { });
        runtime.Scenes.RegisterStaged("New", scene => BuildInSteps(scene, 2));
        runtime.Scenes.LoadSceneNow("Old");

        runtime.Scenes.LoadSceneAsync("New");
        runtime.Step();
        // Made between steps while New is half built, so it must join the active scene, unlike the
        // objects that BuildInSteps makes.
        var made = new GameObject("made by the old scene");

        Assert.Equal("Old", made.Scene!.Name);
        Assert.True(made.ActiveInHierarchy);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_an_error()
    {
        using var runtime = new Runtime();
        var capture = new Engine.Diagnostics.LogCapture();
        runtime.Log.AddSink(capture);

        // An unknown name gives null and a logged error, not an exception, so a caller has to
        // check the result before using the operation.
        Assert.Null(runtime.Scenes.LoadSceneAsync("Nowhere"));
        Assert.Contains(capture.Lines, l => l.Contains("'Nowhere'", StringComparison.Ordinal));
    }
}

public class SceneUnloadTests
{
    private sealed class LeavesSomethingBehind : Component
    {
        /// <summary>
        /// Runs while its scene is being torn down, so the new object appears after the destruction
        /// has begun and must still be swept up.
        /// </summary>
        protected override void OnDestroyed() => new GameObject("made while leaving");
    }

    [Fact]
    public void Objects_made_while_a_scene_is_left_go_with_it()
    {
        using var runtime = new Runtime();
        runtime.Scenes.Register("A", _ => new GameObject("a").AddComponent<LeavesSomethingBehind>());
        runtime.Scenes.Register("B", _ => { });
        runtime.Scenes.LoadSceneNow("A");

        runtime.Scenes.LoadSceneNow("B");

        Assert.Null(GameObject.Find("made while leaving"));
        // Find passes over inactive objects, so AllObjects is searched as well.
        Assert.DoesNotContain(runtime.Scenes.AllObjects(), o => o.Name == "made while leaving");
    }
}
