/*
 * Checks how a car picks its rotate state and what those states do to its tilt. Some tests build a
 * state by hand, attach it to a car with Init and ask GetNextStateType without running a frame, so
 * only the fields set beforehand decide the answer. Others let the car create its own states
 * through CarBase.Init and then run the world. The fakes give the enemy states an AI and a level
 * request to read without a full enemy car.
 */
using System.Numerics;
using CarBattle.Battle;

namespace Game.Tests.Battle;

public class RotateStateTests
{
    private const string Basic = "experiencecarplayerbasic1big";

    private sealed class FakeAi : IRotateAi
    {
        public bool HasCurrentState { get; set; }
        public bool IsAttacking { get; set; }
    }

    // A car type the enemy states can read their AI and the seesaw request from.
    private sealed class AiCar : CarBase, IEnemyRotateCar
    {
        /// <summary>
        /// May be null, which the enemy states have to accept: one row of the theory below runs
        /// them with no AI at all.
        /// </summary>
        public IRotateAi? RotateAi { get; set; }
        public bool m_needRotateNormal { get; set; }
    }

    [Theory]
    [InlineData(0.0f, false, RotateStateType.PlayerRotateLiftBody)]
    [InlineData(0.29f, false, RotateStateType.PlayerRotateLiftBody)]
    [InlineData(0.3f, false, RotateStateType.PlayerRotateInAir)]
    [InlineData(0.3f, true, RotateStateType.PlayerRotateLiftBody)]   // in magma the car never takes to the air state
    public void Player_states_go_to_the_air_state_only_after_the_air_limit(float airTimer, bool inMagma, RotateStateType expected)
    {
        using var w = new BattleWorld();
        var car = w.Car(Basic, Vector2.Zero);
        // Timer and magma flag are written directly and no frame runs afterwards, so nothing can
        // change them before the states read them. The rows pin the limit as inclusive: 0.29 s
        // still gives the lift-body state, 0.3 s gives the air state.
        car.m_wheelsAllInAirTimer = airTimer;
        car.m_isInMagma = inMagma;
        var ground = new PlayerCarRotateLiftBodyState();
        var air = new PlayerInAirRotateState();
        ground.Init(car);
        air.Init(car);
        Assert.Equal(expected, ground.GetNextStateType());
        Assert.Equal(expected, air.GetNextStateType());
    }

    [Theory]
    [InlineData(false, false, false, RotateStateType.EnemyRotateNormal, RotateStateType.EnemyRotateInAir)]
    [InlineData(true, true, true, RotateStateType.EnemyRotateNormal, RotateStateType.EnemyRotateNormal)]
    [InlineData(true, true, false, RotateStateType.EnemyRotateInAir, RotateStateType.EnemyRotateInAir)]
    [InlineData(false, true, false, RotateStateType.EnemyRotateNormal, RotateStateType.EnemyRotateInAir)]   // no AI at all
    public void Enemy_states_follow_whether_the_ai_attacks(bool hasState, bool hasAi, bool attacking, RotateStateType fromNormal, RotateStateType fromAir)
    {
        using var w = new BattleWorld();
        var car = new Engine.Objects.GameObject("Enemy").AddComponent<AiCar>();
        // Without an AI, or with one that has no current state, each enemy state answers with its
        // own type and so stays where it is. Once the AI has a state, attacking sends both to the
        // normal state and not attacking sends both to the air state.
        car.RotateAi = hasAi ? new FakeAi { HasCurrentState = hasState, IsAttacking = attacking } : null;
        var normal = new EnemyCarRotateNormalState();
        var air = new EnemyCarRotateInAirState();
        normal.Init(car);
        air.Init(car);
        Assert.Equal(fromNormal, normal.GetNextStateType());
        Assert.Equal(fromAir, air.GetNextStateType());
    }

    [Fact]
    public void Leaving_the_enemy_normal_state_clears_the_request_to_sit_level()
    {
        using var w = new BattleWorld();
        var car = new Engine.Objects.GameObject("Enemy").AddComponent<AiCar>();
        car.m_needRotateNormal = true;
        // The timer starts at 3 so that the reset to 0 in OnExit can be seen; a fresh state might
        // pass without it.
        var normal = new EnemyCarRotateNormalState { m_timer = 3f };
        normal.Init(car);
        normal.OnExit();
        Assert.False(car.m_needRotateNormal);
        Assert.Equal(0f, normal.m_timer);
    }

    /// <summary>
    /// Angles from 180 up lose a full turn, so 181 becomes -179 and 359 becomes -1. Exactly 180
    /// falls on the negative side, which makes the result range -180 inclusive to 180 exclusive.
    /// </summary>
    [Theory]
    [InlineData(179f, 179f)]
    [InlineData(180f, -180f)]
    [InlineData(181f, -179f)]
    [InlineData(0f, 0f)]
    [InlineData(359f, -1f)]
    public void The_enemy_reads_its_tilt_in_minus_180_to_180(float angle, float expected) =>
        Assert.Equal(expected, RotateStateBase.SignedAngle(angle));

    [Theory]
    [InlineData(60f, CarMoveState.LeftMove)]
    [InlineData(-60f, CarMoveState.RightMove)]
    public void A_tipped_player_car_in_the_air_is_turned_back_upright_by_the_button(float tilt, CarMoveState held)
    {
        using var w = new BattleWorld();
        // The height of 200 keeps the car clear of any ground for the 150 frames (2.5 s) below, so
        // the wheels stay airborne and the air state can take over.
        var car = w.Car(Basic, new Vector2(0f, 200f), tilt);
        car.Init(null);
        car.MoveState = held;
        float best = 180f;
        for (int i = 0; i < 150; i++)
        {
            w.Steps(1);
            // The body's rotation may be negative or exceed one turn, while SignedAngle is fed 0
            // to 360 here. Adding 360 between the two remainders lifts negatives: -60 becomes 300,
            // which SignedAngle turns back into -60.
            float z = RotateStateBase.SignedAngle((car.m_rigidSelf!.Rotation % 360f + 360f) % 360f);
            // The closest approach is kept rather than the final tilt, because a car turned with
            // the button held may swing on past upright.
            best = MathF.Min(best, MathF.Abs(z));
        }
        Assert.Equal(RotateStateType.PlayerRotateInAir, car.m_rotateStateCur!.m_stateType);
        Assert.True(best < 10f, $"came no closer than {best} degrees");
    }

    [Fact]
    public void With_no_button_held_the_air_state_adds_no_torque()
    {
        using var w = new BattleWorld();
        var car = w.Car(Basic, new Vector2(0f, 200f), 60f);
        car.MoveState = CarMoveState.Idle;
        w.Seconds(1f);
        // Only the seated driver's wobble turns it, by a degree or two.
        Assert.InRange(car.m_rigidSelf!.Rotation, 57f, 63f);
    }

    [Fact]
    public void A_player_car_sets_up_its_own_rotate_states_when_the_level_starts_it_and_an_enemy_car_none()
    {
        using var w = new BattleWorld();
        var player = w.Car(Basic, new Vector2(0f, 5f));
        var enemy = w.Car("experiencecarenemybasic1big", new Vector2(6f, 5f));
        // The states do not exist until Init, so a car that was only created has an empty array.
        Assert.Empty(player.m_rotateStateArray);
        player.Init(null);
        enemy.Init(null);

        Assert.Equal(new[] { RotateStateType.PlayerRotateLiftBody, RotateStateType.PlayerRotateInAir }, player.m_rotateStateArray.Select(s => s.m_stateType));
        Assert.Equal(RotateStateType.PlayerRotateLiftBody, player.m_defaultState!.m_stateType);
        // A state turns the car through its own m_rigidbody reference, so that has to be the car's
        // very body.
        Assert.All(player.m_rotateStateArray, s => Assert.Same(player.m_rigidSelf, s.m_rigidbody));
        Assert.Empty(enemy.m_rotateStateArray);
    }

    [Fact]
    public void The_wheels_of_two_cars_at_their_start_never_collide_with_each_other()
    {
        using var w = new BattleWorld();
        var player = w.Car(Basic, new Vector2(0f, 5f));
        var enemy = w.Car("experiencecarenemybasic1big", new Vector2(6f, 5f));
        player.Init(null);
        enemy.Init(null);

        foreach (var a in player.m_wheels)
        {
            // The ignore flag belongs to a pair of colliders, hence the check of each wheel of one
            // car against each wheel of the other.
            foreach (var b in enemy.m_wheels) Assert.True(Engine.Physics.Physics2D.GetIgnoreCollision(a.wheelCollider!, b.wheelCollider!));
        }
        // Two wheels of the same car are not an ignored pair, which shows that the flag is not
        // simply set for all wheels.
        Assert.False(Engine.Physics.Physics2D.GetIgnoreCollision(player.m_wheels[0].wheelCollider!, player.m_wheels[1].wheelCollider!));
    }
}
