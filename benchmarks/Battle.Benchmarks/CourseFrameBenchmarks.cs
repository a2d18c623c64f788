using BenchmarkDotNet.Attributes;
using CarBattle;
using CarBattle.Battle;
using CarBattle.Core;
using CarBattle.Debug;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;

namespace Battle.Benchmarks;

/// <summary>
/// One headless frame of the test course with both cars driving into each other: input, the physics steps of two
/// cars with their wheels, sensors and rotate states, the per-frame steps and the draw list.
/// </summary>
[MemoryDiagnoser]
public class CourseFrameBenchmarks
{
    private Runtime _runtime = null!;
    private string _folder = "";
    private CarBase _player = null!;
    private CarBase _enemy = null!;
    private PhysicsSystem _physics = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "carbattle-bench", Guid.NewGuid().ToString("N"));
        _runtime = new Runtime(new RuntimeOptions
        {
            Backend = new HeadlessBackend(),
            DataFolder = _folder,
            Seed = 1234,
            Platform = new PlatformInfo { Language = DeviceLanguage.English, PersistentDataPath = _folder },
        });
        GameContent.Register(_runtime, new BuildSettings { Model = ExportModel.Release });
        _runtime.Scenes.LoadSceneNow(TestCourseScene.SceneName);
        _player = GameObject.Find(TestCourseScene.PlayerCarName)!.GetComponent<CarBase>()!;
        _enemy = GameObject.Find(TestCourseScene.EnemyCarName)!.GetComponent<CarBase>()!;
        // The keyboard driver would idle the player's car: drive it directly.
        GameObject.Destroy(_player.GetComponent<KeyboardCarDriver>());
        for (int i = 0; i < 30; i++) _runtime.Step();
        _physics = _runtime.GetSystem<PhysicsSystem>()!;
    }

    /// <summary>
    /// The anchor: the solver alone stepping the same course, as often as a frame does on average (five fixed steps
    /// of 0.02 s in six frames of 1/60 s), with the cars' drive states changed the same way.
    /// </summary>
    [Benchmark(Baseline = true)]
    public void AetherStep()
    {
        bool right = (_frame / 240) % 2 == 0;
        _player.MoveState = right ? CarMoveState.RightMove : CarMoveState.LeftMove;
        _enemy.MoveState = right ? CarMoveState.LeftMove : CarMoveState.RightMove;
        if (_frame++ % 6 != 5) _physics.StepSolverOnly(0.02f);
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
    public void Cleanup()
    {
        _runtime.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
