using BenchmarkDotNet.Attributes;
using CarBattle.Battle;
using Engine.Physics;

namespace Battle.Benchmarks;

/// <summary>
/// One headless frame of the test course with both cars driving into each other: input, the physics steps of two
/// cars with their wheels, sensors and rotate states, the per-frame steps and the draw list.
/// </summary>
[MemoryDiagnoser]
public class CourseFrameBenchmarks
{
    private CourseSession _course = null!;
    private PhysicsSystem _physics = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _course = new CourseSession();
        _course.Steps(30);
        _physics = _course.Runtime.System<PhysicsSystem>();
    }

    /// <summary>
    /// The anchor: the solver alone stepping the same course, as often as a frame does on average (five fixed steps
    /// of 0.02 s in six frames of 1/60 s), with the cars' drive states changed the same way.
    /// </summary>
    [Benchmark(Baseline = true)]
    public void AetherStep()
    {
        bool right = (_frame / 240) % 2 == 0;
        _course.Player.MoveState = right ? CarMoveState.RightMove : CarMoveState.LeftMove;
        _course.Enemy.MoveState = right ? CarMoveState.LeftMove : CarMoveState.RightMove;
        if (_frame++ % 6 != 5) _physics.StepSolverOnly(0.02f);
    }

    [Benchmark]
    public void Frame()
    {
        // Back and forth every four seconds, so the cars keep meeting, climbing and reversing.
        bool right = (_frame++ / 240) % 2 == 0;
        _course.Player.MoveState = right ? CarMoveState.RightMove : CarMoveState.LeftMove;
        _course.Enemy.MoveState = right ? CarMoveState.LeftMove : CarMoveState.RightMove;
        _course.Runtime.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _course.Dispose();
}
