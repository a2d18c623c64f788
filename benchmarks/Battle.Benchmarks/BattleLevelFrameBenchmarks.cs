using BenchmarkDotNet.Attributes;
using CarBattle.Battle;
using CarBattle.Levels;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;

namespace Battle.Benchmarks;

/// <summary>
/// One headless frame of a real battle ("3_3") after its countdown: both cars driving into each other with their
/// health bars, the driving buttons, the coin counter, the level manager and the battle camera, against the anchor
/// of one bare physics step of the same scene.
/// </summary>
[MemoryDiagnoser]
public class BattleLevelFrameBenchmarks
{
    private BenchGame _game = null!;
    private Runtime _runtime = null!;
    private CarBase _player = null!;
    private CarBase _enemy = null!;
    private PhysicsSystem _physics = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame("3_3");
        _runtime = _game.Runtime;
        var manager = _game.RunBattlePastCountdown();
        _player = manager.m_player!;
        _enemy = manager.m_enemy!;
        _physics = _runtime.System<PhysicsSystem>();
    }

    [Benchmark]
    public void BattleFrame()
    {
        bool right = (_frame++ / 240) % 2 == 0;
        _player.MoveState = right ? CarMoveState.RightMove : CarMoveState.LeftMove;
        _enemy.MoveState = right ? CarMoveState.LeftMove : CarMoveState.RightMove;
        _runtime.Step();
    }

    [Benchmark(Baseline = true)]
    public void PhysicsStep() => _physics.OnFixedStep(0.02f);

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
