using BenchmarkDotNet.Attributes;
using CarBattle.Battle;

namespace Battle.Benchmarks;

/// <summary>
/// One headless frame of the test course with both cars driving into each other: input, the physics steps of two
/// cars with their wheels, sensors and rotate states, the per-frame steps and the draw list.
/// </summary>
[MemoryDiagnoser]
public class CourseFrameBenchmarks
{
    private CourseSession _course = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _course = new CourseSession();
        _course.Steps(30);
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
