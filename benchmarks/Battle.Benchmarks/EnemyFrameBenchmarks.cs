using System.Numerics;
using BenchmarkDotNet.Attributes;
using CarBattle.Battle;
using Engine.Objects;

namespace Battle.Benchmarks;

/// <summary>
/// One headless frame of the test course with the enemy under its AI (attacking, pushing, backing off) against the
/// player's car driving back and forth, and both drivers' emoji bubbles reacting twice a second.
/// </summary>
[MemoryDiagnoser]
public class EnemyFrameBenchmarks
{
    // The bubbles hang on a holder over each car, as on the health bar; the bar itself is not what is measured here.
    private sealed class BubbleHolder : Component, IEmojiBar
    {
        public List<EmojiBubble> m_emojiBubbles { get; } = new();
        public Action? m_actionAddBlood { get; set; }
        public Action<int>? m_actionReduceBlood { get; set; }
        public int LastFullIndex => 6;
        public CarBase? Car;

        protected override void OnLateUpdate()
        {
            if (Car is not null) Transform.Position = Car.Transform.Position + new Vector3(0f, 2.5f, 0f);
        }
    }

    private CourseSession _course = null!;
    private BubbleHolder _playerBubbles = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _course = new CourseSession();
        var enemy = (EnemyCarBase)_course.Enemy;
        var ai = enemy.GetComponent<AiComponent>()!;
        ai.m_playerCar = _course.Player;
        ai.Init();
        enemy.m_needChangeIntoAttack = true;

        _playerBubbles = Holder(_course.Player);
        var enemyBubbles = Holder(enemy);
        new GameObject("Emoji").AddComponent<EmojiManager>().Bind(_playerBubbles, enemyBubbles);
        _course.Steps(30);
    }

    private BubbleHolder Holder(CarBase car)
    {
        var holder = new GameObject(car.Name + " bubbles").AddComponent<BubbleHolder>();
        holder.Car = car;
        foreach (var path in new[] { EmojiTemplates.FirstTemplate, EmojiTemplates.SecondTemplate })
        {
            var bubble = GameObject.Instantiate(_course.Runtime.Resources.Load<GameObject>(path)!).GetComponent<EmojiBubble>()!;
            bubble.AttachToBloodBar(holder, holder.GameObject);
        }
        return holder;
    }

    [Benchmark]
    public void Frame()
    {
        int frame = _frame++;
        _course.Player.MoveState = (frame / 240) % 2 == 0 ? CarMoveState.RightMove : CarMoveState.LeftMove;
        if (frame % 30 == 0) _playerBubbles.m_actionReduceBlood?.Invoke(3);
        _course.Runtime.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _course.Dispose();
}
