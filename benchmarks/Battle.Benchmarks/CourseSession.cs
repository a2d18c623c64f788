using CarBattle.Battle;
using CarBattle.Debug;
using Engine.Hosting;
using Engine.Objects;

namespace Battle.Benchmarks;

/// <summary>A headless game on the test course in a temporary data folder, with the player's car driven directly.</summary>
public sealed class CourseSession : IDisposable
{
    private readonly BenchGame _game = new(TestCourseScene.SceneName);

    public CourseSession()
    {
        Player = GameObject.Find(TestCourseScene.PlayerCarName)!.GetComponent<CarBase>()!;
        Enemy = GameObject.Find(TestCourseScene.EnemyCarName)!.GetComponent<CarBase>()!;
        // The keyboard driver would idle the player's car: drive it directly.
        GameObject.Destroy(Player.GetComponent<KeyboardCarDriver>());
    }

    public Runtime Runtime => _game.Runtime;
    public CarBase Player { get; }
    public CarBase Enemy { get; }

    public void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) Runtime.Step();
    }

    public void Dispose() => _game.Dispose();
}
