using BenchmarkDotNet.Attributes;
using CarBattle.Battle;
using CarBattle.Debug;
using Engine.Hosting;
using Engine.Objects;

namespace Battle.Benchmarks;

/// <summary>
/// One headless frame of the test course with both cars driving into each other: input, the physics steps of two
/// cars with their wheels, sensors and rotate states, the per-frame steps and the draw list.
/// </summary>
[MemoryDiagnoser]
public class CourseFrameBenchmarks
{
    private BenchGame _game = null!;
    private Runtime _runtime = null!;
    private CarBase _player = null!;
    private CarBase _enemy = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame(TestCourseScene.SceneName);
        _runtime = _game.Runtime;
        _player = GameObject.Find(TestCourseScene.PlayerCarName)!.GetComponent<CarBase>()!;
        _enemy = GameObject.Find(TestCourseScene.EnemyCarName)!.GetComponent<CarBase>()!;
        // The keyboard driver would idle the player's car: drive it directly.
        GameObject.Destroy(_player.GetComponent<KeyboardCarDriver>());
        for (int i = 0; i < 30; i++) _runtime.Step();
    }

    [Benchmark]
    public void Frame()
    {
        // Back and forth every four seconds, so the cars keep meeting, climbing and reversing.
        bool right = (_frame++ / 240) % 2 == 0;
        _player.MoveState = right ? CarMoveState.RightMove : CarMoveState.LeftMove;
        _enemy.MoveState = right ? CarMoveState.LeftMove : CarMoveState.RightMove;
        _runtime.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
