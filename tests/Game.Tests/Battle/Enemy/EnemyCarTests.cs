/*
 * Checks the computer's car: its setup, the ways it is hit, invincibility, freezing and stunning,
 * its speed cap and the timers for righting itself and being stuck. Each test makes its own
 * BattleWorld, mostly takes a car at rest with a recording health bar from RestingEnemy, sets
 * fields or calls a hit method, and lets steps or seconds run. The car answers through request
 * flags for escape and attack, through EnemyHitEvent and through the bar's list of changes. Many
 * tests read just before and just after a time limit, so their waits add up and must be changed
 * together.
 */
using System.Numerics;
using CarBattle.Battle;
using CarBattle.Core;
using Engine.Animation;
using Engine.Objects;
using Engine.Physics;
using static Game.Tests.Battle.EnemyKit;

namespace Game.Tests.Battle;

public class EnemyCarTests
{
    [Fact]
    public void A_new_enemy_car_stands_idle_with_its_templates_wheel_drag_and_brings_its_ai()
    {
        using var w = new BattleWorld();
        // Looks at the loaded template and runs no step, so these values must be there before the
        // car has had a frame.
        var template = w.Game.Runtime.Resources.Load<GameObject>(CarTemplates.PathOf(Enemy))!;
        var car = template.GetComponent<EnemyCarBase>()!;

        // Idle from the start, so the level's first attack (which waits for Idle) comes.
        Assert.Equal(CarMoveState.Idle, car.MoveState);
        Assert.All(car.m_wheelRigids, rb => Assert.Equal(CarDrag.WheelIdle, rb.AngularDrag));
        Assert.NotNull(template.GetComponent<AiComponent>());
        // IsType accepts the exact class only, so a listed enemy car built on another kind of
        // CarBase fails.
        Assert.All(CarCatalog.EnemyCarNames, name =>
            Assert.IsType<EnemyCarBase>(w.Game.Runtime.Resources.Load<GameObject>(CarTemplates.PathOf(name))!.GetComponent<CarBase>()));
    }

    [Fact]
    public void Before_its_first_frame_the_car_sets_up_rotate_states_own_colliders_and_the_overlap_trigger()
    {
        using var w = new BattleWorld();
        var car = w.EnemyCar(new Vector2(0f, 5f));
        // Read before setup, to show that the extra trigger collider added during it leaves the
        // body's mass alone.
        float mass = car.m_rigidSelf!.Mass;
        w.Steps(2);

        // The order counts: the in-air state stands before the normal one, which is also the
        // default and the current state at the start.
        Assert.Equal(new[] { RotateStateType.EnemyRotateInAir, RotateStateType.EnemyRotateNormal }, car.m_rotateStateArray.Select(s => s.m_stateType));
        Assert.Equal(RotateStateType.EnemyRotateNormal, car.m_defaultState!.m_stateType);
        Assert.Same(car.m_defaultState, car.m_rotateStateCur);
        Assert.Same(car.GetComponent<AiComponent>(), car.RotateAi);

        // Every wheel, the frame sensor, the body and the vulnerable zone.
        Assert.Equal(car.m_wheels.Length + 3, car.ignorCols.Count);
        Assert.Contains(car.GetComponent<Collider2D>()!, car.ignorCols);

        // Single fails on none as well as on two, so setup must add exactly one such child. The
        // same points at scale one give the trigger the outline of the body.
        var trigger = car.Transform.Children.Single(c => c.GameObject.Name == EnemyCarBase.IgnoreTriggerName).GameObject;
        var area = trigger.GetComponent<PolygonCollider2D>()!;
        Assert.True(area.IsTrigger);
        Assert.Equal(car.GetComponent<PolygonCollider2D>()!.Points, area.Points);
        Assert.Equal(Vector3.One, trigger.Transform.LocalScale);
        Assert.Equal(mass, car.m_rigidSelf.Mass, 4);
    }

    [Fact]
    public void The_driver_sits_at_the_seat_facing_as_drawn_and_welded_to_the_body()
    {
        using var w = new BattleWorld();
        var car = w.EnemyCar(new Vector2(0f, 5f));
        w.Steps(1);
        // A driver made by hand needs both the body and the joint before OnDriverCreated, which
        // keeps the one and connects the other to the car.
        var driver = new GameObject("Driver");
        driver.AddComponent<Rigidbody2D>();
        var seat = driver.AddComponent<FixedJoint2D>();

        car.OnDriverCreated(driver);

        Assert.True(car.m_driverSeated);
        Assert.Same(car.m_transDriverPos, driver.Transform.Parent);
        Assert.Equal(Vector3.Zero, driver.Transform.LocalPosition);
        // The x scale stays positive because the driver must not be mirrored when it is seated.
        Assert.True(driver.Transform.LocalScale.X > 0f);
        Assert.Same(driver.GetComponent<Rigidbody2D>(), car.m_rigidDriver);
        Assert.Same(car.m_rigidSelf, seat.ConnectedBody);
    }

    /// <summary>
    /// The five ways in which a hit can reach the car; public because the public theory takes it as
    /// a parameter.
    /// </summary>
    public enum HitPath { Contact, Car, Prop, Magma, Laser }

    [Theory]
    [InlineData(HitPath.Contact, true, true)]
    [InlineData(HitPath.Car, true, true)]
    [InlineData(HitPath.Prop, false, true)]    // a prop's hit does not make the enemy back off
    [InlineData(HitPath.Magma, true, false)]
    [InlineData(HitPath.Laser, true, false)]
    public void Each_hit_path_counts_once_raises_its_requests_and_events(HitPath path, bool escape, bool raised)
    {
        using var w = new BattleWorld();
        var (car, bar) = w.RestingEnemy();
        // Thing and attacker stand far from the car, so nothing touches it by itself and the only
        // hits are those the test makes.
        var thing = w.Ground("Thing", new Vector2(30f, 5f), Vector2.One, tag: "Untagged", layer: GameLayers.Prop);
        var attacker = w.Car(Player, new Vector2(-20f, 1f));
        var events = new List<CarHitInfo>();
        car.EnemyHitEvent += events.Add;
        // Lowered first, so that finding it raised afterwards proves the hit did it.
        car.m_enemyCanRotate = false;

        // Sends the same hit by the chosen path. Contact, Car and Prop carry the point (1, 2),
        // which must come back in the event; Magma and Laser pass no point and raise no event.
        void Hit()
        {
            switch (path)
            {
                case HitPath.Contact: car.OnHitContact(ContactWith(thing.GetComponent<Collider2D>()!, car, new Vector2(1f, 2f))); break;
                case HitPath.Car: car.OnHitByCar(attacker, new Vector2(1f, 2f)); break;
                case HitPath.Prop: Assert.True(car.TryBeHit(new Vector2(1f, 2f))); break;
                case HitPath.Magma: car.BeHit(); break;
                case HitPath.Laser: car.OnLaserHit(thing); break;
            }
        }

        Hit();
        Assert.False(car.m_canHit);
        Assert.Equal(escape, car.m_needChangeIntoEscape);
        // One segment is lost on each path, whether or not an event or an escape request goes with
        // it.
        Assert.Equal(new[] { -1 }, bar.Changes);
        Assert.Equal(raised ? 1 : 0, events.Count);
        Assert.True(car.m_enemyCanRotate);   // a hit lets the car right itself again
        Assert.Equal(CarShowColorState.red, car.ShowColorState);
        if (raised)
        {
            Assert.Same(car, events[0].Car);
            Assert.Equal(new Vector2(1f, 2f), events[0].Point);
        }

        // Invincible: a second hit changes nothing at all.
        car.m_needChangeIntoEscape = false;
        // Prop is called directly here, because Hit asserts that TryBeHit returns true, and during
        // invincibility it must return false.
        if (path == HitPath.Prop) Assert.False(car.TryBeHit(Vector2.Zero));
        else Hit();
        Assert.Single(bar.Changes);
        Assert.False(car.m_needChangeIntoEscape);
        Assert.Equal(raised ? 1 : 0, events.Count);
    }

    [Fact]
    public void A_contact_that_goes_on_against_the_vulnerable_zone_counts_once_per_invincibility_not_per_step()
    {
        using var w = new BattleWorld();
        var (car, bar) = w.RestingEnemy();
        // Holds the car in place; otherwise the pressing collider would push it away and end the
        // contact.
        car.m_rigidSelf!.Constraints = RigidbodyConstraints2D.FreezeAll;
        var zone = car.GetComponentInChildren<HitTrigger>()!.GetComponent<Collider2D>()!.Bounds;
        // Half the size of the zone and centred in it, so it touches the zone from inside. The tag
        // is what marks it as the player's body.
        w.Ground("Pressing", zone.Center, zone.Size * 0.5f, tag: CarTags.PlayerCarBody);

        // The hit falls somewhere in these 0.2 s. The next check comes 0.2 s before a full
        // interval from the start, and the last one 0.2 s after it, so both hold wherever in that
        // window the hit fell.
        w.Seconds(0.2f);
        Assert.Equal(new[] { -1 }, bar.Changes);
        w.Seconds(car.m_invincibleInterval - 0.4f);   // dozens of steps of the same contact
        Assert.Equal(new[] { -1 }, bar.Changes);
        w.Seconds(0.4f);                              // invincible no more, still pressed: the next hit
        Assert.Equal(new[] { -1, -1 }, bar.Changes);
    }

    [Fact]
    public void A_car_hit_keeps_the_last_damage_number_and_a_boosted_attacker_takes_two_segments()
    {
        using var w = new BattleWorld();
        var (car, bar) = w.RestingEnemy();
        var attacker = w.Car(Player, new Vector2(-20f, 1f));
        var events = new List<CarHitInfo>();
        car.EnemyHitEvent += events.Add;

        Assert.True(car.TryBeHit(Vector2.Zero));
        int number = events[0].DamageNumber;
        Assert.InRange(number, 1, 19);
        // Ends invincibility by hand, since the second hit would otherwise be ignored.
        car.m_canHit = true;
        attacker.m_isInImproveEffect = true;
        car.OnHitByCar(attacker, Vector2.One);

        Assert.Equal(number, events[1].DamageNumber);
        // The plain hit takes one segment and the boosted attacker two, while the damage number
        // shown stays that of the first hit.
        Assert.Equal(new[] { -1, -2 }, bar.Changes);
    }

    [Fact]
    public void A_roof_landing_knocks_the_car_back_along_the_contact_normal()
    {
        using var w = new BattleWorld();
        var (car, _) = w.RestingEnemy();
        // A contact with the floor at the car's own position stands for the roof landing. No step
        // follows, so the upward speed is what the hit itself gave the body.
        var ground = GameObject.Find("Floor")!.GetComponent<Collider2D>()!;
        car.OnHitContact(ContactWith(ground, car, car.Transform.Position2));
        Assert.True(car.m_rigidSelf!.Velocity.Y > 1f);
    }

    [Fact]
    public void The_end_of_invincibility_turns_the_red_off_and_asks_for_an_attack()
    {
        using var w = new BattleWorld();
        var (car, _) = w.RestingEnemy();
        car.BeHit();
        // The request may be up already, so it is cleared after the hit; only the end of
        // invincibility can then raise it.
        car.m_needChangeIntoAttack = false;
        // Stops 0.1 s before the end, and the next wait goes 0.1 s beyond it.
        w.Seconds(car.m_invincibleInterval - 0.1f);
        Assert.False(car.m_canHit);
        w.Seconds(0.2f);
        Assert.True(car.m_canHit);
        Assert.True(car.m_needChangeIntoAttack);
        Assert.Equal(CarShowColorState.none, car.ShowColorState);
    }

    [Fact]
    public void The_players_hit_and_end_of_invincibility_become_escape_and_attack_requests()
    {
        using var w = new BattleWorld();
        var player = new GameObject("Player").AddComponent<EventfulPlayer>();
        // The player exists and is marked as such before Init, after which its events are expected
        // to reach the enemy's flags.
        player.m_isPlayer = true;
        var (car, _) = w.RestingEnemy();
        car.Init(null);

        player.RaiseBeHit();
        Assert.True(car.m_needChangeIntoEscape);
        player.RaiseEndInvincible();
        Assert.True(car.m_needChangeIntoAttack);
    }

    [Fact]
    public void Init_keeps_the_level_and_stops_the_frame_sensor_colliding_with_its_ignore_list()
    {
        using var w = new BattleWorld();
        var (car, _) = w.RestingEnemy();
        var level = new Level();
        // Filled before Init, because the collisions are switched off during that call.
        level.Ignore.Add(w.Ground("Ledge", new Vector2(0f, 8f), Vector2.One).GetComponent<Collider2D>()!);
        car.Init(level);
        Assert.Same(level, car.m_levelManager);
        Assert.True(Physics2D.GetIgnoreCollision(car.m_carShelf!.GetComponent<Collider2D>()!, level.Ignore[0]));
    }

    [Theory]
    [InlineData(CarStatus.none, false, true)]
    [InlineData(CarStatus.frozen, false, false)]
    [InlineData(CarStatus.gameOver, false, false)]
    [InlineData(CarStatus.none, true, false)]    // stunned
    public void The_car_drives_by_its_move_state_unless_frozen_over_or_stunned(CarStatus status, bool stunned, bool drives)
    {
        using var w = new BattleWorld();
        var (car, _) = w.RestingEnemy();
        float x = car.Transform.Position.X;
        car.Status = status;
        // Five seconds outlast the 1.5 s drive, so the stun cannot end within the measurement.
        if (stunned) car.StunFor(5f);
        car.MoveState = CarMoveState.LeftMove;
        w.Seconds(1.5f);
        // Left is negative x, so a drive to the left gives a positive distance. A car that must
        // stand may still shift by up to 0.2 while it settles.
        float moved = x - car.Transform.Position.X;
        if (drives) Assert.True(moved > 1f, $"moved {moved}");
        else Assert.InRange(moved, -0.2f, 0.2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_car_over_its_cap_is_pulled_halfway_back_and_snow_halves_the_cap(bool snow)
    {
        using var w = new BattleWorld();
        // No gravity and a height of 200 leave the speed to the cap alone, without a fall or
        // wheels on the ground.
        w.Game.Runtime.Physics2DGravityOff();
        var car = w.EnemyCar(new Vector2(0f, 200f));
        w.Steps(2);
        car.m_isCoveredBySnow = snow;
        // Long enough for the snow to last through the measured step.
        car.m_durationSnowBall = 100f;
        float cap = car.m_maxVelocity * (snow ? 0.5f : 1f);
        // The excess over the cap is halved per step: 1.2 caps become 1 + 0.2 / 2 = 1.1. Under
        // snow the cap is half of m_maxVelocity, so 0.6 of that maximum goes down to 0.55.
        var v = new Vector2(1.2f * cap, 0f);
        // The whole car moves at that speed: body, wheels and the driver welded to its seat.
        foreach (var rb in car.GameObject.GetComponentsInChildren<Rigidbody2D>()) rb.Velocity = v;
        // Exactly one physics step, since a second one would halve the excess again and leave the
        // expected range.
        w.PhysicsSteps(1);
        // The body is pulled to 1.1 times the cap; the wheels keep their speed and the axles share a little of it.
        Assert.InRange(car.m_rigidSelf!.Velocity.Length(), 1.09f * cap, 1.13f * cap);
    }

    [Fact]
    public void Pressed_against_the_player_it_stops_righting_itself_for_five_seconds_and_a_hit_ends_that()
    {
        using var w = new BattleWorld();
        var (car, _) = w.RestingEnemy();
        // Put into the sensor's list by hand, so the car counts as pressed against the player
        // without a real collision.
        car.m_carShelf!.m_collisionObjs.Add(new GameObject("Player part"));
        w.Steps(3);
        Assert.False(car.m_enemyCanRotate);
        Assert.InRange(car.m_timerResetCanRotate, 4.8f, 5f);

        // Still touching: the flag stays down until the count-down runs out, then comes back for one step.
        w.Seconds(4.5f);
        Assert.False(car.m_enemyCanRotate);
        // Emptied before the five seconds are over. With the touch still listed, the flag would
        // drop again a step after its return and the check could miss it.
        car.m_carShelf.m_collisionObjs.Clear();
        w.Seconds(0.6f);
        Assert.True(car.m_enemyCanRotate);

        car.m_carShelf.m_collisionObjs.Add(new GameObject("Player part again"));
        w.Steps(3);
        Assert.False(car.m_enemyCanRotate);
        // The second touch has just begun its count-down; the hit raises the flag at once, without
        // waiting for it.
        car.BeHit();
        Assert.True(car.m_enemyCanRotate);
    }

    [Fact]
    public void A_frozen_car_stays_still_four_seconds_shakes_its_ice_for_one_and_thaws()
    {
        using var w = new BattleWorld();
        var (car, _) = w.RestingEnemy();
        int left = 0;
        // Counts the calls, so leaving the frozen state twice would show as 2.
        car.m_actionLeaveFrozen = () => left++;
        var ball = new GameObject("IceBall") { Tag = CarTags.IceBall };
        car.OnIceBallHit(ball);

        Assert.Equal(CarStatus.frozen, car.Status);
        Assert.True(car.m_frozenIceCopy!.ActiveSelf);
        // The wheels are locked as well, so the frozen car cannot roll; the thaw must unlock them
        // again.
        Assert.All(car.m_wheelRigids, rb => Assert.True(rb.FreezeRotation));
        // The clock is read at 3.9 s, before the shaking; at 4.2 s, within it; and at 5.2 s, after
        // the thaw at five seconds.
        w.Seconds(3.9f);
        Assert.False(TweenSystem.Current.IsTweening(EnemyCarBase.FrozenShakeId));
        w.Seconds(0.3f);
        Assert.True(TweenSystem.Current.IsTweening(EnemyCarBase.FrozenShakeId));
        w.Seconds(1f);
        Assert.Equal(CarStatus.none, car.Status);
        Assert.Equal(1, left);
        Assert.All(car.m_wheelRigids, rb => Assert.False(rb.FreezeRotation));
        // A few steps for the ice to be cleared away. After that no active child whose name starts
        // with Frozen may hang on the car.
        w.Steps(10);
        Assert.DoesNotContain(car.Transform.Children, c => c.GameObject.Name.StartsWith("Frozen", StringComparison.Ordinal) && c.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_freeze_mists_the_car_with_ice_and_the_thaw_bursts_its_shards_where_it_stood()
    {
        using var w = new BattleWorld();
        var (car, _) = w.RestingEnemy();
        car.OnIceBallHit(new GameObject("IceBall") { Tag = CarTags.IceBall });
        // Kept in a local variable because the shards leave the car at the thaw and are checked
        // after that.
        var shards = car.m_frozenParticleCopy!;
        Assert.True(shards.GameObject.ActiveSelf);
        Assert.True(car.m_frozenCreateParticleCopy!.IsPlaying);
        w.Seconds(5.1f);
        // Without a parent the burst stays where the car stood instead of driving off with it.
        Assert.Null(shards.Transform.Parent);
        Assert.True(shards.IsPlaying);
    }

    [Fact]
    public void In_magma_the_buoyancy_holds_the_enemy_slow()
    {
        using var w = new BattleWorld();
        var car = w.EnemyCar(new Vector2(0f, 30f));
        var buoyancy = car.GameObject.AddComponent<Buoyancy>();
        // There is no magma in the scene, so the component is set up and switched on by hand, and
        // the flag is raised the same way.
        buoyancy.Setup(2f, 2f, 2f);
        buoyancy.SetActive(true);
        car.m_isInMagma = true;
        w.Seconds(1f);
        // After a second in the air at height 30 the car may sink at no more than 2.5 units per
        // second and may not rise.
        Assert.InRange(car.m_rigidSelf!.Velocity.Y, -2.5f, 0f);
    }

    [Fact]
    public void A_second_ice_ball_restarts_the_five_seconds_with_the_same_ice_block()
    {
        using var w = new BattleWorld();
        var (car, _) = w.RestingEnemy();
        var ball = new GameObject("IceBall") { Tag = CarTags.IceBall };
        car.OnIceBallHit(ball);
        var block = car.m_frozenIceCopy;
        w.Seconds(3f);
        car.OnIceBallHit(ball);
        // The second hit reuses the block instead of laying another one over it.
        Assert.Same(block, car.m_frozenIceCopy);
        // This is 7.5 s after the first ball but only 4.5 s after the second, so a car still
        // frozen proves the restart. At 5.2 s after the second it must be free.
        w.Seconds(4.5f);
        Assert.Equal(CarStatus.frozen, car.Status);
        w.Seconds(0.7f);
        Assert.Equal(CarStatus.none, car.Status);
    }

    [Fact]
    public void Each_physics_step_puts_the_centre_of_mass_at_its_marker()
    {
        using var w = new BattleWorld();
        var (car, _) = w.RestingEnemy();
        // Moved away from where the template put it, so the body can only match if the step reads
        // the marker anew.
        car.m_massCenter!.LocalPosition = new Vector3(0.4f, -0.5f, 0f);
        w.PhysicsSteps(1);
        Assert.Equal(new Vector2(0.4f, -0.5f), car.m_rigidSelf!.CenterOfMass);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]    // frozen
    [InlineData(false, true)]    // stunned
    public void The_stuck_timer_runs_frozen_or_stunned_and_stays_within_nought_and_five(bool frozen, bool stunned)
    {
        using var w = new BattleWorld();
        var (car, _) = w.RestingEnemy();
        if (frozen) car.Status = CarStatus.frozen;
        // The test runs 2 + 4 + 6 = 12 s, so a stun of 20 s covers all of it.
        if (stunned) car.StunFor(20f);
        car.m_checkStucks[0].m_goArray_TriggerStay.Add(new GameObject("Ground under the roof"));
        w.Seconds(2f);
        Assert.InRange(car.m_timerStuck, 1.9f, 2.1f);
        // Six seconds in all would give about 6 without the upper limit; the timer must stand
        // exactly at StuckLimit.
        w.Seconds(4f);
        Assert.Equal(CarBase.StuckLimit, car.m_timerStuck);
        car.m_checkStucks[0].m_goArray_TriggerStay.Clear();
        // With nothing under the roof the timer runs down again, and six seconds are enough to get
        // from five to zero, where it must stop.
        w.Seconds(6f);
        Assert.Equal(0f, car.m_timerStuck);
    }

    // What the player's car puts on its own overlap trigger: it tells by name that the enemy's body overlaps it.
    private sealed class OverlapSensor : Component, ITriggerListener
    {
        public readonly List<string> Entered = new();
        /// <summary>
        /// Keeps names only, because the other side is recognised by its object's name.
        /// </summary>
        public void OnTriggerEnter(Collider2D other) => Entered.Add(other.GameObject.Name);
    }

    [Fact]
    public void A_trigger_over_the_player_notices_the_enemy_bodys_overlap_trigger_by_name()
    {
        using var w = new BattleWorld();
        var (car, _) = w.RestingEnemy();
        var sensor = new GameObject("PlayerIgnorTrigger");
        sensor.Transform.Position = car.Transform.Position;
        var body = sensor.AddComponent<Rigidbody2D>();
        // Kinematic, so the sensor stays over the car instead of falling away from it.
        body.BodyType = RigidbodyType2D.Kinematic;
        var box = sensor.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 1f);
        box.IsTrigger = true;
        var seen = sensor.AddComponent<OverlapSensor>();
        w.Steps(5);
        // The car's body may be reported too, so the list need only contain the trigger's name.
        // Renaming that child would break this recognition.
        Assert.Contains(EnemyCarBase.IgnoreTriggerName, seen.Entered);
    }
}
