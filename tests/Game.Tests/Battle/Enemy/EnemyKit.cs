using System.Numerics;
using CarBattle.Battle;
using Engine.Objects;
using Engine.Physics;

namespace Game.Tests.Battle;

/// <summary>The small stand-ins the enemy's tests share: a bar that records, a player car with events, a level.</summary>
internal static class EnemyKit
{
    public const string Enemy = "experiencecarenemybasic1big";
    public const string Player = "experiencecarplayerbasic1big";

    public sealed class RecordingBar : ICarHealthBar
    {
        public readonly List<int> Changes = new();
        public CarBase? carBase { get; set; }
        public bool isPlayer { get; set; }
        public Vector3 orgPos => Vector3.Zero;
        public GameObject? emojiObj => null;
        public void CreateEmojis() { }
        public void Setup(int segments, bool isPlayerBar) { }
        public void ChangeBlood(int delta) => Changes.Add(delta);
    }

    /// <summary>A player's car that raises the two events the enemy listens to.</summary>
    public sealed class EventfulPlayer : CarBase, IPlayerCarEvents
    {
        public event Action<CarHitInfo>? PlayerBeHitEvent;
        public event Action<CarBase>? PlayerEndInvincibleEvent;
        public void RaiseBeHit() => PlayerBeHitEvent?.Invoke(m_hitInfo);
        public void RaiseEndInvincible() => PlayerEndInvincibleEvent?.Invoke(this);
    }

    public sealed class Level : IBattleLevel
    {
        public bool isGameOver { get; set; }
        public bool IsGameOver { get; set; }
        public List<Collider2D> Ignore { get; } = new();
        public IReadOnlyList<Collider2D> m_ignoreColliders => Ignore;
        public bool muteHurt => false;
        public void ShakeCamera() { }
        public void GameOver(bool playerLost) { }
    }

    public static EnemyCarBase EnemyCar(this BattleWorld w, Vector2 at) => (EnemyCarBase)w.Car(Enemy, at);

    /// <summary>A flat floor and the enemy resting on it, its first frame run, with a recording bar.</summary>
    public static (EnemyCarBase Car, RecordingBar Bar) RestingEnemy(this BattleWorld w, float x = 0f)
    {
        w.Ground("Floor", new Vector2(0f, -1f), new Vector2(80f, 2f));
        var car = w.EnemyCar(new Vector2(x, 1f));
        var bar = new RecordingBar();
        car.m_bloodBar = bar;
        w.Seconds(1f);
        return (car, bar);
    }

    public static ContactPoint2D ContactWith(Collider2D other, CarBase car, Vector2 point) =>
        new(point, Vector2.UnitY, 0f, other, car.GetComponent<Collider2D>()!);

    /// <summary>Runs frames until the car's body has had exactly <paramref name="steps"/> more physics steps.</summary>
    public static void PhysicsSteps(this BattleWorld w, int steps)
    {
        var counter = new GameObject("StepCounter").AddComponent<StepCounter>();
        for (int guard = 0; counter.Steps < steps && guard < 100; guard++) w.Steps(1);
        GameObject.Destroy(counter.GameObject);
    }

    private sealed class StepCounter : Component
    {
        public int Steps;
        protected override void OnPhysicsStep() => Steps++;
    }
}
