using CarBattle;
using CarBattle.Core;
using CarBattle.Levels;
using Engine.Objects;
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

    /// <summary>
    /// Runs a battle scene until both cars stand in it, seats their drivers (the cars' own set-up does that in the
    /// full game; here the battle only needs to run) and goes on past the countdown.
    /// </summary>
    public LevelManagerBase RunBattlePastCountdown()
    {
        var manager = GameObject.FindObjectOfType<LevelManagerBase>()!;
        for (int i = 0; i < 60 && manager.m_enemy is null; i++) Runtime.Step();
        manager.m_player!.m_driverSeated = true;
        manager.m_enemy!.m_driverSeated = true;
        for (int i = 0; i < 330; i++) Runtime.Step();
        return manager;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
