using System.Text;
using System.Text.Json.Nodes;
using CarBattle.Core;
using CarBattle.Parent;
using CarBattle.Parent.Ads;
using Engine.Net;
using Engine.Objects;
using Engine.UI;

namespace Game.Tests.Parent.Ads;

/// <summary>
/// A screen with a UI root, a back key and, on request, the house-ad button or the top panel, fed by the fixture
/// server with the sample set (or a configuration the test edits first).
/// </summary>
public sealed class AdScreen : IDisposable
{
    public const string Scene = "Test/AdScreen";
    public const int OwnId = AppTemplate.AppId;

    public AdScreen(int apps = 4, Action<JsonObject>? editList = null, Action<JsonObject>? editTop = null)
    {
        foreach (var (path, bytes) in AdSamples.Build(OwnId, apps)) Server.Files[path] = bytes;
        if (editList is not null) Edit("/ad2/AdConfig.json", editList);
        if (editTop is not null) Edit("/adtop/AdTopConfig.json", editTop);
    }

    public AdFixtureServer Server { get; } = new();
    public GameHarness Game { get; private set; } = null!;
    public UIRoot Root => GameObject.FindObjectOfType<UIRoot>()!;

    public void Edit(string path, Action<JsonObject> edit)
    {
        var json = JsonNode.Parse(Server.Files[path])!.AsObject();
        edit(json);
        Server.Files[path] = Encoding.UTF8.GetBytes(json.ToJsonString());
    }

    /// <summary>Starts the game on the screen with the given templates placed under the UI root.</summary>
    public AdScreen Start(ExportType edition = ExportType.GoogleFree, bool kidLock = false, bool server = true, params string[] templates)
    {
        var settings = new BuildSettings
        {
            Model = ExportModel.Debug, Edition = edition, UseKidLock = kidLock,
            AdServerGoogle = server ? Server.Root : "", AdServerApple = server ? Server.Root : "",
        };
        Game = new GameHarness(settings, register: runtime => runtime.Scenes.Register(Scene, _ =>
        {
            var root = UIRoot.Create();
            new GameObject("QuitApp").AddComponent<QuitApp>();
            foreach (var path in templates)
            {
                var placed = UIRoot.AddChild(root.GameObject, runtime.Resources.Load<GameObject>(path)!);
                placed.SetActive(true);
            }
        }));
        // Caching is tested on its own; here the views load from the server.
        App.Data.isCachaAD = false;
        App.Data.AdConfigLimits = new WebRequestLimits(TimeSpan.FromMilliseconds(400), 256 * 1024);
        App.Data.AdPictureLimits = new WebRequestLimits(TimeSpan.FromMilliseconds(400), 1024 * 1024);
        Game.Step();
        Game.Runtime.Scenes.LoadSceneNow(Scene);
        Game.Step();
        return this;
    }

    public void StepUntil(Func<bool> condition) => RealWait.StepUntil(() => Game.Step(), condition);

    public T Find<T>() where T : Component => GameObject.FindObjectOfType<T>()!;

    public IReadOnlyList<T> All<T>() where T : Component => GameObject.FindObjectsOfType<T>();

    public IReadOnlyList<string> Links => Game.Runtime.Outside.Links.Select(l => l.Url).ToList();

    public void Dispose()
    {
        Game?.Dispose();
        Server.Dispose();
    }
}
