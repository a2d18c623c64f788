/*
 * Tests driving from single torque calls up to whole runs on the course. The narrow tests set
 * velocities, spins or ground lists directly, then call Drive or ApplyTorque or advance one step,
 * so that a single rule shows. The wider ones set MoveState or press keys and watch position, tilt
 * and timers over seconds. Direction +1 drives to the left and -1 to the right, because a positive
 * spin is counterclockwise.
 */
using System.Numerics;
using CarBattle.Battle;
using Engine.Input;

namespace Game.Tests.Battle;

public class CarDriveTests
{
    private const string Basic = "experiencecarplayerbasic1big";

    /// <summary>
    /// Idle for a second, so that the landing is over and the wheels have the floor in their ground
    /// lists before a test interferes.
    /// </summary>
    private static CarBase RestingCar(BattleWorld w, string name = Basic)
    {
        w.Ground("Floor", new Vector2(0f, -1f), new Vector2(60f, 2f));
        var car = w.Car(name, new Vector2(0f, 1f));
        car.MoveState = CarMoveState.Idle;
        w.Seconds(1f);
        return car;
    }

    /// <summary>
    /// The columns are the car's horizontal speed, the drive direction, whether the wheels count as
    /// grounded, and whether torque is expected.
    /// </summary>
    [Theory]
    [InlineData(-9f, 1f, true, false)]   // at full speed to the left and driven left: no torque
    [InlineData(-9f, -1f, true, true)]   // at full speed to the left, driven right: torque at once
    [InlineData(9f, -1f, true, false)]
    [InlineData(9f, 1f, true, true)]
    [InlineData(2f, 1f, true, true)]     // below the cap either way
    [InlineData(2f, 1f, false, false)]   // wheels in the air: no torque
    public void Drive_gives_torque_only_below_the_cap_in_the_driven_sense_and_on_the_ground(float vx, float direction, bool grounded, bool torque)
    {
        // Two runs of the same world, one driven: any difference after the step is the drive's torque.
        (float[] Spins, float DriveSpeed, float Acceleration) Run(bool drive)
        {
            using var w = new BattleWorld();
            var car = RestingCar(w);
            // The car still stands on the floor; emptying the lists just makes the wheels believe
            // they are in the air. It must come after settling, which fills them.
            if (!grounded) foreach (var wheel in car.m_wheels) wheel.m_grounds.Clear();
            car.m_rigidSelf!.Velocity = new Vector2(vx, 0f);
            // A marker value: if it survives, Drive left the drive speed untouched.
            car.m_driveSpeed = 123f;
            if (drive) car.Drive(direction);
            w.Steps(1);
            return (car.m_wheelRigids.Select(rb => rb.AngularVelocity).ToArray(), car.m_driveSpeed, car.m_acceleration);
        }
        // Gravity, friction and the speed cap act in both runs alike, so subtracting the plain
        // spins leaves the drive's share.
        var plain = Run(false);
        var driven = Run(true);

        // A negative product means the car is driven the way it already moves: -9 with direction
        // +1 is leftward driven left, giving -9, so it is at the cap. With direction -1 the
        // product is +9 and torque is allowed.
        bool atCap = MathF.Abs(vx) >= 7.5f && vx * direction < 0f;
        // The drive speed is refreshed even when the wheels are in the air; it is the cap that
        // leaves the marker in place.
        Assert.Equal(atCap ? 123f : driven.Acceleration * 0.02f * direction, driven.DriveSpeed, 4);
        for (int i = 0; i < plain.Spins.Length; i++)
        {
            // Multiplying by the direction makes a gain in the driven sense positive for left and
            // right alike.
            if (torque) Assert.True((driven.Spins[i] - plain.Spins[i]) * direction > 1f, $"wheel {i}: {plain.Spins[i]} -> {driven.Spins[i]}");
            else Assert.Equal(plain.Spins[i], driven.Spins[i], 3);
        }
    }

    [Fact]
    public void Wheel_spin_is_clamped_to_the_cap_even_when_no_torque_is_given()
    {
        using var w = new BattleWorld();
        var car = RestingCar(w);
        // No grounds means no torque, so any change of spin must come from the clamp, which keeps
        // the sign.
        foreach (var wheel in car.m_wheels) wheel.m_grounds.Clear();
        foreach (var rb in car.m_wheelRigids) rb.AngularVelocity = -5000f;
        car.Drive(1f);
        Assert.All(car.m_wheelRigids, rb => Assert.Equal(-car.m_maxAngularVelocity, rb.AngularVelocity, 2));
    }

    [Fact]
    public void In_the_air_apply_torque_spins_the_wheel_down_by_a_tenth_per_call()
    {
        using var w = new BattleWorld();
        var car = w.Car(Basic, new Vector2(0f, 20f));
        w.Steps(1);
        var wheel = car.m_wheels[0];
        wheel.m_selfRigid!.AngularVelocity = 1000f;
        wheel.ApplyTorque(50f);
        wheel.ApplyTorque(50f);
        // Two calls give 1000 x 0.9 x 0.9 = 810; the torque of 50 adds nothing in the air.
        Assert.Equal(810f, wheel.m_selfRigid.AngularVelocity, 1);
    }

    [Fact]
    public void A_car_faster_than_its_cap_is_pulled_halfway_back_in_one_step()
    {
        using var w = new BattleWorld();
        var car = RestingCar(w);
        car.m_rigidSelf!.Velocity = new Vector2(20f, 0f);
        w.Steps(1);
        float v = car.m_rigidSelf.Velocity.Length();
        // The upper bound is the midpoint between 20 and the cap plus 0.5 of slack. With a cap of
        // 8, for example, the speed must land between 8 and 14.5.
        Assert.InRange(v, car.m_maxVelocity, (20f + car.m_maxVelocity) / 2f + 0.5f);
    }

    [Fact]
    public void A_stunned_car_coasts_over_the_cap_and_keeps_the_longer_stun()
    {
        using var w = new BattleWorld();
        var car = RestingCar(w);
        car.StunFor(2f);
        car.StunFor(0.5f);
        // The later, shorter stun must not cut the running one short.
        Assert.Equal(2f, car.m_stunTimer);
        car.m_rigidSelf!.Velocity = new Vector2(20f, 0f);
        w.Steps(1);
        Assert.True(car.m_rigidSelf.Velocity.X > 15f);
    }

    [Theory]
    [InlineData("experiencecarplayerbasic1big", false)]
    [InlineData("experiencecarenemybasic1small", true)]
    public void All_wheels_in_the_air_for_the_limit_is_too_long_and_one_landing_frame_lowers_it(string name, bool small)
    {
        using var w = new BattleWorld();
        w.Ground("Floor", new Vector2(0f, -1f), new Vector2(60f, 2f));
        var car = w.Car(name, new Vector2(0f, 8f));
        w.Seconds(0.2f);
        Assert.False(car.IsInAirTooLong());
        w.Seconds(0.2f);
        // The limit lies between 0.2 s and 0.4 s of flight; in 0.4 s the car falls only about 0.8
        // units, so it is still well above the floor.
        Assert.True(car.IsInAirTooLong());
        // Exact equality holds because the timer stops at the limit instead of counting on.
        Assert.Equal(car.m_wheelsInAirLimit, car.m_wheelsAllInAirTimer);
        w.Game.RunUntil(() => !car.AllWheelsInAir(), Frames.For(3f), "the car landing");
        w.Steps(1);
        // The small car's timer drops to zero at once, while the other car's is only required to
        // fall below the limit.
        if (small) Assert.Equal(0f, car.m_wheelsAllInAirTimer);
        else Assert.True(car.m_wheelsAllInAirTimer < car.m_wheelsInAirLimit);
    }

    [Fact]
    public void A_car_on_its_roof_counts_as_stuck_and_its_timer_rises_to_five()
    {
        using var w = new BattleWorld();
        w.Ground("Floor", new Vector2(0f, -1f), new Vector2(60f, 2f));
        var car = w.Car(Basic, new Vector2(0f, 1.4f), 180f);
        w.Seconds(1f);
        Assert.True(car.IsStuck);
        Assert.InRange(car.m_timerStuck, 0.3f, 1f);
        w.Seconds(6f);
        // After seven seconds the timer sits exactly on its limit, so it is capped and not merely
        // large.
        Assert.Equal(CarTuning.StuckLimit, car.m_timerStuck);
    }

    [Fact]
    public void Driving_right_on_the_course_for_three_seconds_moves_the_car_several_units()
    {
        using var w = new CourseWorld();
        w.Seconds(0.5f);
        float start = w.PlayerPosition.X;
        w.Press(Key.D);
        w.Seconds(3f);
        w.Release(Key.D);
        Assert.True(w.PlayerPosition.X - start > 5f, $"moved {w.PlayerPosition.X - start}");
    }

    [Fact]
    public void Driving_on_flat_ground_does_not_flip_a_car_and_it_climbs_the_slope()
    {
        using var w = new BattleWorld();
        w.Ground("Floor", new Vector2(0f, -1f), new Vector2(80f, 2f));
        w.Ground("Slope", new Vector2(14f, 0.6f), new Vector2(12f, 2f), 20f);
        // The cars take turns in one world, each starting from the same spot.
        foreach (var name in new[] { "experiencecarplayertechnology2big", "experiencecarplayermonster2medium", "experiencecarplayerengine3small" })
        {
            var car = w.Car(name, new Vector2(-20f, 1.5f));
            w.Seconds(0.5f);
            car.MoveState = CarMoveState.RightMove;
            float maxTilt = 0f, maxY = float.MinValue;
            for (int i = 0; i < 480; i++)
            {
                w.Steps(1);
                // Folds the rotation into -180 to 180 so that a small tilt either way reads as
                // small: 350 gives 890 % 360 - 180 = -10. Adding 540 keeps the left side positive,
                // since % keeps the sign of a negative rotation.
                float z = (car.m_rigidSelf!.Rotation % 360f + 540f) % 360f - 180f;
                maxY = MathF.Max(maxY, car.Transform.Position2.Y);
                // Tilt is judged on the flat part alone; the slope rises out of the floor at about
                // x = 9.4 and would tilt the car by itself.
                if (car.Transform.Position2.X < 6f) maxTilt = MathF.Max(maxTilt, MathF.Abs(z));
            }
            Assert.True(maxTilt < 45f, $"{name} tilted {maxTilt}");
            // The slope's highest edge is near y = 3.6 (0.6 + 6 sin 20° + cos 20°), so a car on
            // the flat floor cannot pass by accident.
            Assert.True(maxY > 3.5f, $"{name} climbed only to {maxY}");
            Engine.Objects.GameObject.Destroy(car.GameObject);
            // Lets the destroyed car leave the world before the next one is placed.
            w.Steps(1);
        }
    }

    [Fact]
    public void The_same_inputs_give_the_same_positions_bit_for_bit()
    {
        static List<float> Run()
        {
            using var w = new CourseWorld();
            var trace = new List<float>();
            w.Press(Key.D);
            for (int i = 0; i < 12; i++)
            {
                w.Seconds(0.25f);
                trace.Add(w.Player.Transform.Position2.X);
                trace.Add(w.Player.m_rigidSelf!.Rotation);
                trace.Add(w.Enemy.Transform.Position2.Y);
            }
            return trace;
        }
        // Two fresh worlds each give 36 numbers, compared without tolerance, so any hidden state
        // or unseeded randomness that reaches them would show.
        Assert.Equal(Run(), Run());
    }
}
