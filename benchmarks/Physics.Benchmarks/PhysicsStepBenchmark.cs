using BenchmarkDotNet.Attributes;

namespace Physics.Benchmarks;

/// <summary>One fixed step of a battle-sized world: the wrapper's whole step against the solver's step alone.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private BattleWorld _world = null!;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _world = new BattleWorld();
        _step = 0;
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark(Baseline = true, Description = "solver step only")]
    public void SolverOnly()
    {
        _world.Drive(_step++);
        _world.Physics.StepSolverOnly(0.02f);
    }

    [Benchmark(Description = "wrapper step (sync, forces, solver, write-back, events)")]
    public void Wrapper()
    {
        _world.Drive(_step++);
        _world.Physics.OnFixedStep(0.02f);
    }
}
