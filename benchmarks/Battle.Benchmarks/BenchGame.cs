using CarBattle;
using CarBattle.Core;
using Engine.Hosting;
using Engine.Platform;

namespace Battle.Benchmarks;

/// <summary>A headless game with the game's content, its data in a temporary folder, started in one scene.</summary>
internal sealed class BenchGame : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "carbattle-bench", Guid.NewGuid().ToString("N"));

    public BenchGame(string scene)
    {
        Runtime = new Runtime(new RuntimeOptions
        {
            Backend = new HeadlessBackend { DrawsFrames = false },
            DataFolder = _folder,
            Seed = 1234,
            Platform = new PlatformInfo { Language = DeviceLanguage.English, PersistentDataPath = _folder },
        });
        GameContent.Register(Runtime, new BuildSettings { Model = ExportModel.Release });
        Runtime.Scenes.LoadSceneNow(scene);
    }

    public Runtime Runtime { get; }

    public void Dispose()
    {
        Runtime.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
