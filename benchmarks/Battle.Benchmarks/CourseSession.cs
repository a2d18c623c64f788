using CarBattle;
using CarBattle.Battle;
using CarBattle.Core;
using CarBattle.Debug;
using Engine.Hosting;
using Engine.Objects;
using Engine.Platform;

namespace Battle.Benchmarks;

/// <summary>A headless game on the test course in a temporary data folder, with the player's car driven directly.</summary>
public sealed class CourseSession : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "carbattle-bench", Guid.NewGuid().ToString("N"));

    public CourseSession()
    {
        Runtime = new Runtime(new RuntimeOptions
        {
            Backend = new HeadlessBackend(),
            DataFolder = _folder,
            Seed = 1234,
            Platform = new PlatformInfo { Language = DeviceLanguage.English, PersistentDataPath = _folder },
        });
        GameContent.Register(Runtime, new BuildSettings { Model = ExportModel.Release });
        Runtime.Scenes.LoadSceneNow(TestCourseScene.SceneName);
        Player = GameObject.Find(TestCourseScene.PlayerCarName)!.GetComponent<CarBase>()!;
        Enemy = GameObject.Find(TestCourseScene.EnemyCarName)!.GetComponent<CarBase>()!;
        // The keyboard driver would idle the player's car: drive it directly.
        GameObject.Destroy(Player.GetComponent<KeyboardCarDriver>());
    }

    public Runtime Runtime { get; }
    public CarBase Player { get; }
    public CarBase Enemy { get; }

    public void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) Runtime.Step();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
