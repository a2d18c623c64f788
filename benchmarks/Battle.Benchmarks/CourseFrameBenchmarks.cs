using BenchmarkDotNet.Attributes;
using Engine.Physics;

namespace Battle.Benchmarks;

/// <summary>
/// One headless frame of the test course with both cars driving into each other: input, the physics steps of two
/// cars with their wheels, sensors and rotate states, the per-frame steps and the draw list. The solver's share of
/// these very frames is timed inside them and written out at the end (see <see cref="SolverShareProbe"/>).
/// </summary>
[MemoryDiagnoser]
public class CourseFrameBenchmarks
{
    private DrivenBattle _course = null!;
    private readonly SolverMeter _meter = new();

    [GlobalSetup]
    public void Setup()
    {
        _course = DrivenBattle.Course();
        _course.Physics.Meter = _meter;
    }

    [Benchmark]
    public void Frame() => _course.Frame();

    [GlobalCleanup]
    public void Cleanup()
    {
        SolverShareProbe.Report(_course, _meter);
        _course.Dispose();
    }
}
