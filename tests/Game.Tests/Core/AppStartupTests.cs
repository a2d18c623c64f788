/*
 * Checks how the application object comes to life and what it keeps. Reading a static accessor of
 * App builds the App object and its managers on demand, so the tests open a GameHarness first, put
 * preferences, build settings or a special template in place, and only then touch App. Results are
 * looked up in the running game: the persistent scene, the log lines and the preference store. The
 * managers under App outlive scene loads, while the scene manager belongs to the active scene and
 * is replaced after a load.
 */
using CarBattle.Core;
using Engine.Objects;
using Engine.Storage;

namespace Game.Tests.Core;

public class AppStartupTests
{
    /// <summary>
    /// Names of App's children in sibling order. The order matters, since a manager finds only
    /// those created before it; MgrData and MgrLanguage lead because the other six find both ready.
    /// </summary>
    private static readonly string[] ManagerOrder =
        { "MgrData", "MgrLanguage", "MgrTool", "MgrResource", "MgrBundle", "MgrAudio", "MgrPrefab", "MgrLevel" };

    [Fact]
    public void First_accessor_in_a_bare_scene_boots_the_whole_application()
    {
        using var game = new GameHarness();
        // Shows that the scene starts without App, so the object found below can only come from
        // the accessor.
        Assert.Null(GameObject.Find("App"));

        var audio = App.Audio;

        Assert.True(audio.IsAlive);
        var app = GameObject.Find("App");
        Assert.NotNull(app);
        Assert.Equal(game.Runtime.Scenes.Persistent, app!.Scene);
        Assert.Equal(ManagerOrder, app.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Same(app.GetComponent<App>(), App.Instance);
        Assert.Same(App.Tool, app.FindChild("MgrTool")!.GetComponent<MgrTool>());
        Assert.Same(App.Data, app.FindChild("MgrData")!.GetComponent<MgrData>());
    }

    [Fact]
    public void Managers_are_created_in_order_and_each_sees_only_those_before_it()
    {
        using var game = new GameHarness();
        var seen = new List<string>();
        game.Runtime.Components.Creating += c =>
        {
            // Creating fires before the new manager is registered, so MgrAudio still reports
            // audio=False. The first two managers are left out, which leaves six expected lines.
            if (c.GetType().Name.StartsWith("Mgr", StringComparison.Ordinal) && c is not MgrData and not MgrLanguage)
            {
                // Read in the middle of the boot, the accessors have to give null for managers not
                // made yet and must not start a second boot.
                seen.Add($"{c.GetType().Name}: tool={App.Tool is not null} resource={App.Resource is not null} " +
                         $"bundle={App.Bundle is not null} audio={App.Audio is not null} prefab={App.Prefab is not null} " +
                         $"level={App.Level is not null} data={App.Data is not null} language={App.Language is not null}");
            }
        };

        // The value is dropped: the read alone starts the boot, so the handler has to be attached
        // before it.
        _ = App.Instance;

        Assert.Equal(new[]
        {
            "MgrTool: tool=False resource=False bundle=False audio=False prefab=False level=False data=True language=True",
            "MgrResource: tool=True resource=False bundle=False audio=False prefab=False level=False data=True language=True",
            "MgrBundle: tool=True resource=True bundle=False audio=False prefab=False level=False data=True language=True",
            "MgrAudio: tool=True resource=True bundle=True audio=False prefab=False level=False data=True language=True",
            "MgrPrefab: tool=True resource=True bundle=True audio=True prefab=False level=False data=True language=True",
            "MgrLevel: tool=True resource=True bundle=True audio=True prefab=True level=False data=True language=True",
        }, seen);
    }

    [Fact]
    public void The_application_survives_scene_loads_with_its_managers()
    {
        using var game = new GameHarness();
        var tool = App.Tool;

        game.Runtime.Scenes.LoadSceneNow(GameHarness.EmptyScene);
        game.Step();

        Assert.True(tool.IsAlive);
        Assert.Same(tool, App.Tool);
        // A single App after the load shows that the accessor found the living object and built no
        // second one.
        Assert.Single(GameObject.FindObjectsOfType<App>());
    }

    [Theory]
    [InlineData(null, true)]        // first start on the device
    [InlineData("false", false)]
    [InlineData("true", false)]     // only the presence of the key counts
    [InlineData("", false)]
    public void First_run_is_the_absence_of_the_key(string? stored, bool expectedFirstRun)
    {
        using var game = new GameHarness();
        // The key has to be stored before the first read of App, because the boot looks for it and
        // fills it in when it is absent.
        if (stored is not null) Prefs.SetString(App.FirstRunKey, stored);

        _ = App.Instance;

        Assert.Equal(expectedFirstRun, App.FirstRun);
        // An absent key ends as "false", while a stored value is left alone: "true" is still
        // "true" after the boot.
        Assert.Equal(stored ?? "false", Prefs.GetString(App.FirstRunKey));
    }

    [Fact]
    public void First_run_flag_is_on_disk_after_the_first_frame()
    {
        using var game = new GameHarness();
        _ = App.Instance;
        game.Step();

        // A second store opened on the same folder sees what was saved, not what the running game
        // holds in memory.
        var reopened = new PreferenceStore(game.DataFolder);
        Assert.Equal("false", reopened.GetString(App.FirstRunKey));
    }

    [Theory]
    [InlineData(ExportModel.Debug, LanguageMode.Player, "Test Model !", true)]
    [InlineData(ExportModel.Release, LanguageMode.System, "Release Model !", false)]
    public void Build_model_sets_language_mode_console_and_log(ExportModel model, LanguageMode mode, string announced, bool logOn)
    {
        using var game = new GameHarness(new BuildSettings { Model = model });

        _ = App.Instance;

        Assert.Equal(mode, App.Language.type);
        // The announcement is logged for both models, though Release ends with the log off, so it
        // has to be written before the switch.
        Assert.Contains($"<color=#DC00FFFF>{announced}</color>", game.Log.Lines);
        Assert.Equal(logOn, game.Runtime.Log.Enabled);
        // Despite its text, the red RELEASE line appears with the Debug model and is missing with
        // Release: it follows the log switch.
        Assert.Equal(logOn, game.Log.Lines.Contains("<color=#ff0000>RELEASE</color>"));
        // The console is a root object of the persistent scene, not a child of App, so it is
        // counted among the roots.
        int consoles = game.Runtime.Scenes.Persistent.RootObjects.Count(o => o.Name == "TestConsole");
        Assert.Equal(model == ExportModel.Debug ? 1 : 0, consoles);
    }

    [Fact]
    public void The_console_is_made_once_per_application_start()
    {
        using var game = new GameHarness(new BuildSettings { Model = ExportModel.Debug });
        _ = App.Instance;
        game.Runtime.Scenes.LoadSceneNow(GameHarness.EmptyScene);
        _ = App.Tool;
        game.Step(3);

        Assert.Single(game.Runtime.Scenes.Persistent.RootObjects, o => o.Name == "TestConsole");
    }

    [Fact]
    public void A_manager_already_under_the_template_is_reused()
    {
        // Replaces the usual template with one that already holds a MgrAudio child, so the boot
        // meets an existing manager and must not add another.
        using var game = new GameHarness(register: runtime =>
            runtime.Resources.RegisterTemplate(App.TemplatePath, () =>
            {
                var root = AppTemplate.Build(new BuildSettings { Model = ExportModel.Debug }, null);
                new GameObject("MgrAudio", root.Transform).AddComponent<MgrAudio>();
                return root;
            }));

        var audio = App.Audio;

        var app = GameObject.Find("App")!;
        Assert.Single(app.GetComponentsInChildren<MgrAudio>());
        Assert.Same(app.FindChild("MgrAudio")!.GetComponent<MgrAudio>(), audio);
    }

    [Fact]
    public void A_second_application_object_leaves_without_touching_the_managers()
    {
        using var game = new GameHarness();
        var first = App.Instance;
        var tool = App.Tool;
        var template = game.Runtime.Resources.Load<GameObject>(App.TemplatePath)!;

        // Puts a rival App beside the running one; the step after it gives the rival time to
        // remove itself.
        var second = GameObject.Instantiate(template);
        game.Step();

        Assert.False(second.IsAlive);
        Assert.Same(first, App.Instance);
        Assert.Same(tool, App.Tool);
        Assert.True(tool.IsAlive);
        Assert.Single(GameObject.FindObjectsOfType<MgrTool>());
    }

    [Fact]
    public void Scene_accessor_makes_one_plain_manager_per_scene()
    {
        using var game = new GameHarness();

        var first = App.Scene;
        var again = App.Scene;

        Assert.Same(first, again);
        Assert.Equal("MgrScene", first.Name);
        Assert.Equal(game.Runtime.Scenes.Active, first.GameObject.Scene);

        game.Runtime.Scenes.LoadSceneNow(GameHarness.EmptyScene);
        // The manager of the old scene died with the load, so the accessor must not hand out its
        // stale reference and makes a new one.
        var next = App.Scene;
        Assert.False(first.IsAlive);
        Assert.NotSame(first, next);
    }

    [Fact]
    public void The_last_scene_manager_created_is_registered()
    {
        using var game = new GameHarness();
        var a = new GameObject("A").AddComponent<MgrScene>();
        // AddComponent alone registers a scene manager, without a call to SetScene; B comes after
        // A and takes its place.
        var b = new GameObject("B").AddComponent<MgrScene>();

        Assert.Same(b, App.Scene);
        Assert.NotSame(a, App.Scene);
    }

    [Fact]
    public void Registering_no_scene_manager_is_an_error_and_keeps_the_old_one()
    {
        using var game = new GameHarness();
        var manager = App.Scene;

        App.SetScene(null);

        Assert.Contains("MgrScene Error!", game.Log.Lines);
        Assert.Same(manager, App.Scene);
    }

    /// <summary>
    /// Only the start of each link is compared, so the Apple row checks the scheme and leaves the
    /// rest open.
    /// </summary>
    [Theory]
    [InlineData(ExportType.GoogleFree, "market://details?id=com.quillomar.carbattle")]
    [InlineData(ExportType.ApplePay, "itms-apps://")]
    [InlineData(ExportType.HuaWeiPaid, "appmarket://details?id=com.quillomar.carbattle.huawei.paid")]
    public void Rating_link_follows_the_edition(ExportType edition, string expectedStart)
    {
        using var game = new GameHarness(new BuildSettings { Edition = edition, Model = ExportModel.Debug });
        Assert.StartsWith(expectedStart, App.Instance.RateUrl, StringComparison.Ordinal);
    }
}
