/*
 * Checks loading, switching and reloading of scenes, and the lookup functions that search them.
 * The constructor registers "title" and "garage" and loads title, so a test starts with TitleRoot
 * already created and enabled. LoadSceneNow switches before it returns, while LoadScene answers at
 * once and leaves the switch to the end of the frame. Probes on the scene roots write to the
 * shared _trace, which shows what steps each scene got.
 */
using Engine.Objects;
using Engine.Tests.Hosting;

namespace Engine.Tests.Objects;

public sealed class SceneTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Trace _trace = new();

    public SceneTests()
    {
        // The builder runs again on each load and makes a new root and probe, which write to the
        // same trace. Registration order counts: garage, registered second, has build index 1.
        Scenes.Register("title", _ => new GameObject("TitleRoot").Add(new Probe(_trace, "Title")));
        Scenes.Register("garage", _ => new GameObject("GarageRoot").Add(new Probe(_trace, "Garage")));
        Scenes.LoadSceneNow("title");
    }

    public void Dispose() => _game.Dispose();

    private SceneManager Scenes => _game.Runtime.Scenes;

    [Fact]
    public void A_load_destroys_the_old_scene_and_keeps_persistent_objects()
    {
        var keeper = new GameObject("Keeper");
        keeper.Add(new Probe(_trace, "Keeper"));
        var keeperChild = new GameObject("KeeperChild", keeper.Transform);
        // Asked for the child, yet the whole tree moves: Keeper, its root, ends up in the
        // Persistent scene and both survive the load. The move is no deactivation, so Keeper gets
        // no OnDisable.
        GameObject.DontDestroyOnLoad(keeperChild);
        var titleRoot = GameObject.Find("TitleRoot")!;
        _game.Step();

        Scenes.LoadSceneNow("garage");

        Assert.False(titleRoot.IsAlive);
        Assert.Contains("Title.OnDestroyed", _trace.Lines);
        Assert.True(keeper.IsAlive);
        Assert.True(keeperChild.IsAlive);
        Assert.Same(Scenes.Persistent, keeper.Scene);
        Assert.DoesNotContain("Keeper.OnDisable", _trace.Lines);
        Assert.Equal("garage", Scenes.Active.Name);
        Assert.NotNull(GameObject.Find("GarageRoot"));

        _trace.Clear();
        _game.Step();
        Assert.Contains("Keeper.OnUpdate", _trace.Lines);
    }

    [Fact]
    public void A_deferred_load_switches_at_the_end_of_the_frame()
    {
        var title = Scenes.Active;
        var asker = GameObject.Find("TitleRoot")!.GetComponent<Probe>()!;
        bool accepted = false;
        // The request comes from inside an update of the scene that is to go. Putting the switch
        // off until the frame ends keeps that scene from being destroyed under its own running
        // step.
        asker.WhenUpdating = p =>
        {
            p.WhenUpdating = null;
            accepted = Scenes.LoadScene("garage");
        };
        _game.Step();
        // Drops the creation lines of garage, which came at the end of the frame just run; the
        // next frame then begins with OnStart.
        _trace.Clear();

        Assert.True(accepted);
        Assert.False(title.IsLoaded);
        Assert.Equal("garage", Scenes.Active.Name);
        Assert.NotEqual(title.Handle, Scenes.Active.Handle);

        _game.Step();
        Assert.Equal(new[] { "Garage.OnStart", "Garage.OnUpdate", "Garage.OnLateUpdate" }, _trace.Lines);
    }

    [Fact]
    public void The_old_scene_still_finishes_the_frame_in_which_a_load_was_asked_for()
    {
        Assert.True(Scenes.LoadScene("garage"));
        Assert.Equal("title", Scenes.Active.Name);
        _game.Step();

        var titleLines = _trace.Of("Title");
        // Title has seven lines by now, and the last four leave out OnCreate, OnEnable and
        // OnStart. Garage is created and enabled within the same Step but must not start until the
        // next.
        Assert.Equal(new[] { "Title.OnUpdate", "Title.OnLateUpdate", "Title.OnDisable", "Title.OnDestroyed" }, titleLines[^4..]);
        Assert.Equal(new[] { "Garage.OnCreate", "Garage.OnEnable" }, _trace.Of("Garage"));
    }

    [Fact]
    public void Loading_an_unregistered_scene_logs_an_error_and_changes_nothing()
    {
        // The two loads refuse an unknown name differently: this one logs an error and returns
        // false, LoadSceneNow throws ArgumentException.
        Assert.False(Scenes.LoadScene("nowhere"));
        _game.Step();

        Assert.Equal("title", Scenes.Active.Name);
        Assert.Contains(_game.Errors, e => e.Contains("nowhere", StringComparison.Ordinal));
        Assert.Throws<ArgumentException>(() => Scenes.LoadSceneNow("nowhere"));
    }

    [Fact]
    public void Reloading_the_same_scene_builds_it_afresh()
    {
        var first = GameObject.Find("TitleRoot")!;
        // Loading the scene that is already active is not skipped: the old root is destroyed and
        // the builder makes a new one. The list of registered scenes stays as it was.
        Scenes.LoadSceneNow("title");
        var second = GameObject.Find("TitleRoot")!;

        Assert.NotSame(first, second);
        Assert.False(first.IsAlive);
        Assert.Equal(new[] { "title", "garage" }, Scenes.RegisteredScenes);
        Assert.Equal(1, Scenes.BuildIndexOf("garage"));
    }

    private sealed class Marker : Component
    {
    }

    [Fact]
    public void Find_functions_skip_inactive_objects_unless_asked()
    {
        var hidden = new GameObject("Hidden") { Tag = "Secret" };
        var hiddenMarker = hidden.AddComponent<Marker>();
        hidden.SetActive(false);

        Assert.Null(GameObject.Find("Hidden"));
        Assert.Null(GameObject.FindWithTag("Secret"));
        Assert.Null(GameObject.FindObjectOfType<Marker>());
        Assert.Same(hiddenMarker, GameObject.FindObjectOfType<Marker>(includeInactive: true));

        // Shares its tag with Hidden, which was made earlier, so FindWithTag must pass over an
        // inactive match to reach this one.
        var shown = new GameObject("Shown") { Tag = "Secret" };
        var shownMarker = new GameObject("Inner", shown.Transform).AddComponent<Marker>();

        Assert.Same(shown, GameObject.FindWithTag("Secret"));
        Assert.Same(shownMarker, GameObject.FindObjectOfType<Marker>());
        Assert.Equal(new[] { shownMarker }, GameObject.FindObjectsOfType<Marker>());
        Assert.Equal(2, GameObject.FindObjectsOfType<Marker>(includeInactive: true).Count);
        // A slash in the name leads from parent to child, so Inner is found below Shown.
        Assert.Same(shownMarker.GameObject, GameObject.Find("Shown/Inner"));

        // A component's own Enabled counts as well: Inner is still active, but its disabled marker
        // is skipped.
        shownMarker.Enabled = false;
        Assert.Null(GameObject.FindObjectOfType<Marker>());
    }

    [Fact]
    public void Find_reaches_persistent_objects()
    {
        var keeper = new GameObject("Keeper") { Tag = "Keep" };
        GameObject.DontDestroyOnLoad(keeper);
        // This load destroys title, where Keeper was made. Keeper escapes it in the persistent
        // scene, so the lookups have to search that scene besides the active one.
        Scenes.LoadSceneNow("garage");

        Assert.Same(keeper, GameObject.Find("Keeper"));
        Assert.Same(keeper, GameObject.FindWithTag("Keep"));
    }
}
