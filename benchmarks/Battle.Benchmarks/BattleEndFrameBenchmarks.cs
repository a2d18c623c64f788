using BenchmarkDotNet.Attributes;
using CarBattle.Battle;
using CarBattle.Levels;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;
using Engine.Time;

namespace Battle.Benchmarks;

/// <summary>
/// One headless frame of a battle ("3_3") that has just ended: time slowed to 0.3, every body interpolated, the
/// camera following the beaten car, its driver floating away, a fresh shower of debris every 40 frames and the win
/// fireworks bursting, against the anchor of one bare physics step of the same scene. The end's own sequence is
/// held in its slow motion, so every measured frame is one of those.
/// </summary>
[MemoryDiagnoser]
public class BattleEndFrameBenchmarks
{
    private BenchGame _game = null!;
    private Runtime _runtime = null!;
    private DamageManager _damage = null!;
    private CarBase _enemy = null!;
    private PhysicsSystem _physics = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame("3_3");
        _runtime = _game.Runtime;
        var manager = _game.RunBattlePastCountdown();
        _enemy = manager.m_enemy!;
        _damage = manager.m_damageManager!;
        _damage.GameOver(playerLost: false);
        // Held in the slow motion: the show and the garage never come.
        _damage.StopAllRoutines();
        foreach (var fireworks in _damage.m_endAnimParticleArray_Win!) fireworks.SetActive(true);
        for (int i = 0; i < 60; i++) _runtime.Step();
        _physics = _runtime.System<PhysicsSystem>();
    }

    [Benchmark]
    public void EndFrame()
    {
        if (_frame++ % 40 == 0) _damage.SpawnHitDebris(new CarHitInfo(_enemy, 1, _enemy.Transform.Position2));
        _runtime.Step();
    }

    [Benchmark(Baseline = true)]
    public void PhysicsStep() => _physics.OnFixedStep(0.02f * Clock.TimeScale);

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
