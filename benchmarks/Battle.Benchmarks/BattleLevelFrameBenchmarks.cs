using BenchmarkDotNet.Attributes;
using Engine.Physics;

namespace Battle.Benchmarks;

/// <summary>
/// One headless frame of a real battle ("3_3") after its countdown: both cars driving into each other with their
/// health bars, the driving buttons, the coin counter, the level manager and the battle camera. The solver's share
/// of these very frames is timed inside them and written out at the end (see <see cref="SolverShareProbe"/>).
/// </summary>
[MemoryDiagnoser]
public class BattleLevelFrameBenchmarks
{
    private DrivenBattle _battle = null!;
    private readonly SolverMeter _meter = new();

    [GlobalSetup]
    public void Setup()
    {
        _battle = DrivenBattle.Level();
        _battle.Physics.Meter = _meter;
    }

    [Benchmark]
    public void BattleFrame() => _battle.Frame();

    [GlobalCleanup]
    public void Cleanup()
    {
        SolverShareProbe.Report(_battle, _meter);
        _battle.Dispose();
    }
}
