using System.Diagnostics;
using CarBattle.Battle;
using Engine.Hosting;
using Engine.Physics;

namespace Battle.Benchmarks;

/// <summary>
/// A headless game whose two cars drive into each other and reverse every four seconds, so they keep meeting,
/// climbing and backing off: the frame the battle benchmarks measure.
/// </summary>
public sealed class DrivenBattle : IDisposable
{
    private readonly IDisposable _owner;
    private int _frame;

    private DrivenBattle(string name, IDisposable owner, Runtime runtime, CarBase player, CarBase enemy)
    {
        Name = name;
        _owner = owner;
        Runtime = runtime;
        Player = player;
        Enemy = enemy;
        Physics = runtime.System<PhysicsSystem>();
    }

    /// <summary>The test course, its player's car driven directly, after 30 frames.</summary>
    public static DrivenBattle Course()
    {
        var course = new CourseSession();
        course.Steps(30);
        return new DrivenBattle("course", course, course.Runtime, course.Player, course.Enemy);
    }

    /// <summary>The battle level "3_3" past its countdown.</summary>
    public static DrivenBattle Level()
    {
        var game = new BenchGame("3_3");
        var manager = game.RunBattlePastCountdown();
        return new DrivenBattle("level 3_3", game, game.Runtime, manager.m_player!, manager.m_enemy!);
    }

    public string Name { get; }
    public Runtime Runtime { get; }
    public CarBase Player { get; }
    public CarBase Enemy { get; }
    public PhysicsSystem Physics { get; }

    /// <summary>How many frames have run since this battle was set up.</summary>
    public int Frames => _frame;

    /// <summary>The time those frames took, set-up left out.</summary>
    public TimeSpan FramesTime => Stopwatch.GetElapsedTime(0, _frameTicks);

    private long _frameTicks;

    /// <summary>Sets both cars' drive for this frame, then runs the whole frame.</summary>
    public void Frame()
    {
        long start = Stopwatch.GetTimestamp();
        Drive();
        Runtime.Step();
        _frameTicks += Stopwatch.GetTimestamp() - start;
    }

    /// <summary>The cars' drive for the next frame: back and forth every four seconds, towards each other.</summary>
    public void Drive()
    {
        bool right = (_frame++ / 240) % 2 == 0;
        Player.MoveState = right ? CarMoveState.RightMove : CarMoveState.LeftMove;
        Enemy.MoveState = right ? CarMoveState.LeftMove : CarMoveState.RightMove;
    }

    public void Dispose() => _owner.Dispose();
}
