using System.Text;
using System.Text.Json.Nodes;
using CarBattle.Core;
using Engine.Net;

namespace Game.Tests.Parent.Ads;

/// <summary>
/// A house-ad server with the sample set and a game pointed at it, on a data folder that outlives one game so a
/// second start can be tested. Requests are short-timed so a time-out costs a fraction of a second.
/// </summary>
public sealed class AdCacheFixture : IDisposable
{
    public const int OwnId = AppTemplate.AppId;

    private readonly TempFolder _temp = new();

    public AdCacheFixture()
    {
        foreach (var (path, bytes) in AdSamples.Build(OwnId, apps: 4)) Server.Files[path] = bytes;
        Directory.CreateDirectory(DataFolder);
    }

    public AdFixtureServer Server { get; } = new();

    /// <summary>Inside a temporary folder of its own, so a write that escaped the data folder would be seen.</summary>
    public string DataFolder => Path.Combine(_temp.Path, "data");
    public string Outer => _temp.Path;

    public string TextureFolder => Path.Combine(DataFolder, "AD", "Texture");
    public string TopTextureFolder => Path.Combine(DataFolder, "AIAD", "Texture");

    public GameHarness? Game { get; private set; }

    public GameHarness Start(string? server = null, ExportType edition = ExportType.GoogleFree)
    {
        Game?.Dispose();
        var settings = new BuildSettings { Model = ExportModel.Debug, Edition = edition, AdServerGoogle = server ?? Server.Root, AdServerApple = server ?? Server.Root };
        Game = new GameHarness(settings, DataFolder);
        App.Data.AdConfigLimits = new WebRequestLimits(TimeSpan.FromMilliseconds(400), 256 * 1024);
        App.Data.AdPictureLimits = new WebRequestLimits(TimeSpan.FromMilliseconds(400), 1024 * 1024);
        return Game;
    }

    /// <summary>Runs frames until both caching routines ended (their last line or an early end).</summary>
    public void RunCaching(Func<bool>? until = null)
    {
        var game = Game!;
        RealWait.StepUntil(() => game.Step(), until ?? (() => Finished(game)));
        game.Step(2);
    }

    public static bool Finished(GameHarness game) =>
        game.Log.Contains("LoadAdTextureComplete耗时:") && game.Log.Contains("LoadAiAdTextureComplete耗时:");

    public IEnumerable<string> PictureRequests => Server.Requested.Where(r => r.Contains("/Texture/", StringComparison.Ordinal));

    public JsonObject Config() => JsonNode.Parse(Server.Files["/ad2/AdConfig.json"])!.AsObject();

    public void SetConfig(JsonObject config) => Server.Files["/ad2/AdConfig.json"] = Encoding.UTF8.GetBytes(config.ToJsonString());

    public JsonObject Item(JsonObject config, int id) =>
        config["ADItemMessages"]!.AsArray().Select(n => n!.AsObject()).First(o => (int)o["AppID"]! == id);

    /// <summary>Every file under the data folder's two caches, with its bytes.</summary>
    public Dictionary<string, string> Snapshot()
    {
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var kind in new[] { "AD", "AIAD" })
        {
            var folder = Path.Combine(DataFolder, kind);
            if (!Directory.Exists(folder)) continue;
            foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
                files[Path.GetRelativePath(DataFolder, file)] = Convert.ToBase64String(File.ReadAllBytes(file));
        }
        return files;
    }

    public string Missing(string key) => PrefsStore.HasKey(key) ? PrefsStore.GetString(key) : "";

    public void Dispose()
    {
        Game?.Dispose();
        Server.Dispose();
        _temp.Dispose();
    }
}
