/*
 * Tests how the player's car reacts to hits, ice balls, jumps, contact sounds and swapped
 * controls. A shared helper puts a real car on a floor with a recording health bar and a list of
 * hit events. Many tests then call the car's hit methods directly with hand-made contacts, which
 * keeps the outcome independent of collision timing, while others let physics run and sample
 * velocities or sounds. Several compare states just before and just after a time limit.
 */
using System.Numerics;
using CarBattle.Battle;
using CarBattle.Core;
using Engine.Audio;
using Engine.Objects;
using Engine.Physics;

namespace Game.Tests.Battle;

public class PlayerCarTests
{
    private const string Basic = "experiencecarplayerbasic1big";

    private sealed class Level : IBattleLevel
    {
        public bool isGameOver { get; set; }
        public bool IsGameOver { get; set; }
        public IReadOnlyList<Collider2D> m_ignoreColliders { get; } = Array.Empty<Collider2D>();
        public bool muteHurt { get; set; }
        public void ShakeCamera() { }
        public void GameOver(bool playerLost) { }
    }

    /// <summary>
    /// The floor's top lies at y = 0 and the car starts slightly above it, so the half second lets
    /// it settle. The bar and the event listener are attached before that, so a hit taken while
    /// settling would show up in the records.
    /// </summary>
    private static (PlayerCar Car, RecordingHealthBar Bar, List<CarHitInfo> Hits) Player(BattleWorld w, Vector2? at = null)
    {
        w.Ground("Floor", new Vector2(0f, -1f), new Vector2(80f, 2f));
        var car = (PlayerCar)w.Car(Basic, at ?? new Vector2(0f, 1f));
        var bar = new RecordingHealthBar();
        var hits = new List<CarHitInfo>();
        car.Init(new Level());
        car.m_bloodBar = bar;
        car.PlayerBeHitEvent += hits.Add;
        w.Seconds(0.5f);
        return (car, bar, hits);
    }

    /// <summary>
    /// Without a rigid body the thing does not fall; it stays where it is placed, clear of the car
    /// unless a test wants an overlap.
    /// </summary>
    private static GameObject Thing(string name, string tag, int layer, Vector2 at)
    {
        var go = new GameObject(name) { Tag = tag, Layer = layer };
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        return go;
    }

    /// <summary>
    /// Describes a touch on the roof: the point is one unit above the car's centre and the normal
    /// points down. The other object need not be near the car, since only its collider is handed
    /// over.
    /// </summary>
    private static ContactPoint2D ContactWith(GameObject other, PlayerCar car) =>
        new(car.Transform.Position2 + Vector2.UnitY, -Vector2.UnitY, 1f, other.GetComponent<Collider2D>()!, car.GetComponent<Collider2D>()!);

    [Theory]
    [InlineData("contact", true, false, new[] { -1 }, 1)]
    [InlineData("contact", false, false, new int[0], 0)]   // invincible: nothing
    [InlineData("car", true, false, new[] { -1 }, 1)]
    [InlineData("car", true, true, new[] { -2 }, 1)]       // the other car has a power-up: two segments
    [InlineData("car", false, true, new int[0], 0)]
    [InlineData("prop", true, false, new[] { -1 }, 1)]
    [InlineData("prop", false, false, new int[0], 0)]
    [InlineData("magma", true, false, new[] { -1 }, 0)]    // no event for the magma's hit
    [InlineData("magma", false, false, new int[0], 0)]
    [InlineData("laser", true, false, new[] { -1 }, 0)]    // the laser checks invincibility itself
    [InlineData("laser", false, false, new[] { -1 }, 0)]
    public void Counted_hits_cost_their_segments_raise_their_event_and_make_the_car_invincible(string by, bool canHit, bool attackerBoosted, int[] changes, int events)
    {
        using var w = new BattleWorld();
        var (car, bar, hits) = Player(w);
        // Set only after the helper has let the car settle, so nothing during that time can change
        // the state the row asks for.
        car.m_canHit = canHit;
        var enemy = w.Car("experiencecarenemybasic1big", new Vector2(10f, 1f));
        if (attackerBoosted) enemy.m_isInImproveEffect = true;
        var point = car.Transform.Position2 + Vector2.UnitY;
        switch (by)
        {
            case "contact": car.OnHitContact(ContactWith(Thing("Rock", CarTags.NormalGround, GameLayers.Prop, new Vector2(0f, 5f)), car)); break;
            case "car": car.OnHitByCar(enemy, point); break;
            // The return value tells the caller whether the hit counted, so it must equal the
            // car's readiness to be hit.
            case "prop": Assert.Equal(canHit, car.TryBeHit(point)); break;
            case "magma": car.BeHit(); break;
            case "laser": car.OnLaserHit(Thing("Laser", "Untagged", GameLayers.Prop, new Vector2(-5f, 1f))); break;
        }

        Assert.Equal(changes, bar.Changes);
        Assert.Equal(events, hits.Count);
        // Holds for each row: a counted hit switches the flag off, and a row without one started
        // with it off.
        Assert.False(car.m_canHit);
        // The laser row with canHit false also loses a segment, so the tint is tied to the loss
        // and not to the starting flag.
        if (changes.Length > 0) Assert.Equal(CarShowColorState.red, car.ShowColorState);
        if (by == "car" && events > 0) Assert.Equal(point, hits[0].Point);
    }

    [Fact]
    public void The_invincibility_ends_after_its_interval_with_the_red_tint_and_an_event()
    {
        using var w = new BattleWorld();
        var (car, _, _) = Player(w);
        int ended = 0;
        car.PlayerEndInvincibleEvent += _ => ended++;
        car.TryBeHit(car.Transform.Position2);
        // Stops 0.1 seconds short of the end; the next 0.2 seconds cross it, which pins the moment
        // down to a narrow window.
        w.Seconds(car.m_invincibleInterval - 0.1f);
        Assert.False(car.m_canHit);
        w.Seconds(0.2f);
        Assert.True(car.m_canHit);
        Assert.Equal(1, ended);
        Assert.Equal(CarShowColorState.none, car.ShowColorState);
    }

    [Fact]
    public void A_ground_contact_on_the_roof_knocks_the_car_back_and_counts()
    {
        using var w = new BattleWorld();
        var (car, bar, hits) = Player(w);
        var ground = Thing("Roof rock", CarTags.Ground, GameLayers.Ground, new Vector2(0f, 3f));
        car.OnHitContact(ContactWith(ground, car));
        Assert.Equal(new[] { -1 }, bar.Changes);
        Assert.Single(hits);
        // The damage number is checked only against a range, as the test relies on no exact value.
        Assert.InRange(hits[0].DamageNumber, 1, 19);
        // The contact's normal is (0, -1), so a knock along it shows as a downward velocity.
        Assert.True(car.m_rigidSelf!.Velocity.Y < -0.1f, "knocked along the contact normal");
    }

    /// <summary>
    /// The tagged collider and the interaction sit on a child of the thrown object, and the child
    /// is what the tests pass to the car as the thing it touched.
    /// </summary>
    private static InteractionIceBall IceBall(Vector2 at)
    {
        var thrown = new GameObject("Thrown ice ball");
        thrown.Transform.Position = new Vector3(at, 0f);
        var ball = new GameObject("IceBall", thrown.Transform) { Tag = CarTags.IceBall, Layer = GameLayers.Prop };
        ball.AddComponent<CircleCollider2D>().Radius = 0.3f;
        return ball.AddComponent<InteractionIceBall>();
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]   // a ball that already froze a car counts no more
    public void Only_an_ice_balls_first_contact_counts_and_freezes(bool first, bool counts)
    {
        using var w = new BattleWorld();
        var (car, bar, _) = Player(w);
        var ball = IceBall(new Vector2(20f, 5f));
        ball.m_isFirst = first;
        car.OnHitContact(ContactWith(ball.GameObject, car));
        Assert.Equal(counts ? new[] { -1 } : Array.Empty<int>(), bar.Changes);
        Assert.Equal(counts ? CarStatus.frozen : CarStatus.none, car.Status);
        // The counted contact clears the flag, and in the other row it was clear from the start,
        // so it ends false both times.
        Assert.False(ball.m_isFirst);
        // Only a counted ice ball leaves the car invincible; a spent one leaves it open to the
        // next hit.
        Assert.Equal(!counts, car.m_canHit);
    }

    [Fact]
    public void A_second_ice_ball_restarts_the_freeze_with_one_ice_block()
    {
        using var w = new BattleWorld();
        var (car, _, _) = Player(w);
        var sounds = w.Game.Runtime.System<AudioSystem>().RecordStartedClips();
        car.OnIceBallHit(IceBall(new Vector2(20f, 5f)).GameObject);
        Assert.All(car.m_wheelRigids, rb => Assert.True(rb.FreezeRotation));
        var block = car.m_frozenIceCopy;
        Assert.NotNull(block);
        w.Seconds(3f);
        car.OnIceBallHit(IceBall(new Vector2(24f, 5f)).GameObject);
        // The second ball must keep the same block object; a new one would leave two on the car.
        Assert.Same(block, car.m_frozenIceCopy);

        w.Seconds(4.9f);   // 7.9 s after the first ball, 4.9 s after the second
        Assert.Equal(CarStatus.frozen, car.Status);
        Assert.Single(car.GameObject.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>(includeInactive: false),
            s => s.Picture == CarArt.IceBlock);
        w.Seconds(0.3f);
        Assert.Equal(CarStatus.none, car.Status);
        Assert.All(car.m_wheelRigids, rb => Assert.False(rb.FreezeRotation));
        Assert.Equal(CarTuning.NoParticles, car.m_frozenEmissionRate);
        // Each ball plays the freezing sound, but the ice breaks once, because the restarted
        // freeze has a single end.
        Assert.Equal(2, sounds.Entries.Count(e => e.Clip == "act_hit_ice_freeze"));
        Assert.Equal(1, sounds.Entries.Count(e => e.Clip == "act_hit_ice_break"));
        // The block may outlive the thaw by a moment, so its removal is checked a little later
        // than the status.
        w.Seconds(0.2f);
        Assert.False(block!.IsAlive);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]   // inside a force area the same jump pushes the car down
    public void A_jump_kicks_the_body_by_400_over_its_mass(bool inForceArea, float sense)
    {
        // In the air without gravity, so only the jump moves the body; the wheels hang on soft springs.
        using var w = new BattleWorld();
        // Gravity goes off before the car is created; otherwise it would already be falling during
        // the helper's half second.
        w.Game.Runtime.Physics2DGravityOff();
        var (car, _, _) = Player(w, new Vector2(0f, 40f));
        var rb = car.m_rigidSelf!;
        if (inForceArea)
        {
            var area = Thing("Force area", CarTags.ForceArea, GameLayers.Ground, car.Transform.Position2);
            var box = area.GetComponent<BoxCollider2D>()!;
            // The box is enlarged around the car and made a trigger, so it overlaps without
            // pushing; the three steps let physics report the overlap, which turns the car's jump
            // force negative.
            box.Size = new Vector2(8f, 6f);
            box.IsTrigger = true;
            w.Steps(3);
            Assert.Equal(-CarTuning.JumpImpulse, car.addForce);
        }
        // Read right before the jump, so the difference below is the preload alone.
        float before = rb.Velocity.Y;
        car.JumpRight();
        // The push down that loads the springs comes at once.
        Assert.Equal(before - CarTuning.JumpPreload / rb.Mass, rb.Velocity.Y, 2);
        var samples = new List<Vector2>();
        // Sampling starts after the preload has acted, so that push lies in no difference between
        // samples and cannot be taken for the kick.
        for (int i = 0; i < Frames.For(0.4f); i++)
        {
            samples.Add(rb.Velocity);
            w.Steps(1);
        }
        // The biggest change between two frames is the kick: up (or down) by 400 / m, sideways by a third of it.
        var kick = samples.Zip(samples.Skip(1), (a, b) => b - a).OrderByDescending(d => MathF.Abs(d.Y)).First();
        float expected = sense * CarTuning.JumpImpulse / rb.Mass;
        // The bounds are sorted because a negative expectation reverses them: -10 would give -8.5
        // and -10.5, and the range has to run from -10.5 to -8.5. The tolerance leaves room for
        // the springs and the drag.
        Assert.InRange(kick.Y, MathF.Min(expected * 0.85f, expected * 1.05f), MathF.Max(expected * 0.85f, expected * 1.05f));
        // The sideways part turns with the vertical one, so a right jump inside the force area
        // kicks to the left.
        Assert.Equal(MathF.Sign(sense), MathF.Sign(kick.X));
        Assert.Equal(CarTuning.JumpAngularDrag, rb.AngularDrag, 3);
    }

    [Fact]
    public void The_crash_bonk_plays_once_per_brush_with_the_other_car()
    {
        using var w = new BattleWorld();
        var (car, _, _) = Player(w);
        var sounds = w.Game.Runtime.System<AudioSystem>().RecordStartedClips();
        w.Game.Runtime.Physics2DGravityOff();
        var ram = Thing("Ram", CarTags.EnemyCarBody, GameLayers.Car, car.Transform.Position2 + new Vector2(3f, 0.2f));
        var body = ram.AddComponent<Rigidbody2D>();
        // A kinematic ram is not pushed away by the car and moves only when the test places it.
        body.BodyType = RigidbodyType2D.Kinematic;
        int Bonks() => sounds.Entries.Count(e => e.Clip.StartsWith("car_hit_", StringComparison.Ordinal));

        // The ram is put against the car's front until they touch, then taken away again.
        void Brush()
        {
            // Placed relative to the car's present position, since an earlier brush may have
            // shifted it.
            body.Position = car.m_rigidSelf!.Position + new Vector2(1.4f, 0f);
            w.Game.RunUntil(() => car.m_hitSoundBusy, 30, $"a touch ({car.Transform.Position2} {car.Transform.Rotation} {body.Position})");
            // In the silent brush the busy flag is still set from the one before, so the wait
            // above proves no new touch; these steps give physics time to register one.
            w.Steps(2);
            body.Position = car.m_rigidSelf.Position + new Vector2(8f, 0.3f);
            w.Seconds(0.1f);
        }
        Brush();
        Assert.Equal(1, Bonks());
        Brush();   // back again before the half second of rest is over: silent
        Assert.Equal(1, Bonks());
        // One second outlasts the half second of rest, so the next touch may sound again.
        w.Seconds(1f);
        Brush();
        Assert.Equal(2, Bonks());
    }

    [Fact]
    public void Swapped_controls_exchange_left_and_right_and_the_last_direction_records_the_swapped_one()
    {
        using var w = new BattleWorld();
        var (car, _, _) = Player(w);
        var controls = new GameObject("Controls").AddComponent<SwappedControls>();
        // The helper's Init ran before the controls existed; this second call lets the car find
        // them and listen to their buttons.
        car.Init(new Level());
        controls.Raise(ControlButtonEvent.RightButtonDown);
        w.Steps(1);
        Assert.Equal(CarMoveState.LeftMove, car.MoveState);
        // The right button was pressed, yet left is recorded, so the swap happens before the
        // direction is remembered.
        Assert.Equal(CarMoveState.LeftMove, car.LastMoveDirection);
        controls.Raise(ControlButtonEvent.none);
        Assert.Equal(CarMoveState.Idle, car.MoveState);
    }

    /// <summary>
    /// Reports the controls as confused and swapped at all times and passes raised events to the
    /// listeners the car has added; with none added, Raise does nothing.
    /// </summary>
    private sealed class SwappedControls : Component, IPlayerCarControls
    {
        private ControlButtonHandler? _listeners;
        public bool IsConfused => true;
        public bool IsSwapped => true;
        public void AddButtonListener(ControlButtonHandler handler) => _listeners += handler;
        public void RemoveButtonListener(ControlButtonHandler handler) => _listeners -= handler;
        public void Raise(ControlButtonEvent e) => _listeners?.Invoke(e);
    }
}
