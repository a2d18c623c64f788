/*
 * Checks when contact and trigger events arrive, who hears them and what they carry. Each test
 * builds a PhysicsTestWorld first, because game objects are created without being handed a world,
 * then attaches a ContactLog or StayCounter as listener, advances simulated time and reads back
 * what was recorded. Several expected counts are exact, so they depend on how many physics steps a
 * span holds: frames last 1/60 s and steps 0.02 s, so a single frame may hold no step at all.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ContactEventTests
{
    [Fact]
    public void Contacts_are_delivered_after_the_step_once_to_the_collider_object_and_once_to_the_body_object()
    {
        using var w = new PhysicsTestWorld();
        w.Ground(top: 0f);
        var body = w.Box(new Vector2(0f, 2f), name: "Car");
        var bodyLog = body.GameObject.AddComponent<ContactLog>();
        // The wheel has no Rigidbody2D of its own, so its collider belongs to the car's body and
        // one contact has to reach both objects. Its bottom lies 0.8 + 0.3 = 1.1 below the car's
        // centre, against 0.5 for the box, so the wheel lands first, after a fall of 2 - 1.1 =
        // 0.9.
        var wheelObject = new GameObject("Wheel", body.Transform);
        wheelObject.Transform.LocalPosition = new Vector3(0f, -0.8f, 0f);
        wheelObject.AddComponent<CircleCollider2D>().Radius = 0.3f;
        var wheelLog = wheelObject.AddComponent<ContactLog>();
        bool wheelTouchingDuringEnter = false;
        // Evaluated inside the callback, so it captures that moment: the pair must already count
        // as touching while the world is no longer locked by a step.
        wheelLog.OnEnter = c => wheelTouchingDuringEnter = c.Self.IsTouching(c.Other) && !w.Physics.World.IsLocked;

        w.Seconds(2f);

        Assert.Equal(1, wheelLog.Count("enter"));
        Assert.Equal(1, bodyLog.Count("enter"));
        Assert.True(wheelTouchingDuringEnter);
        var hit = wheelLog.Enters[0];
        Assert.Equal("Wheel", hit.Self.Name);
        Assert.Equal("Ground", hit.OtherObject.Name);
        Assert.Null(hit.OtherBody);
        Assert.True(hit.ContactCount >= 1);
        Assert.Equal(1f, hit.Normal.Y, 3);
        // A free fall of 0.9 under gravity of 9.81 ends at about sqrt(2 * 9.81 * 0.9) = 4.2.
        Assert.InRange(hit.RelativeSpeed, 3f, 8f);
        Assert.True(wheelLog.Count("stay") > 10);
        Assert.Equal(0, wheelLog.Count("exit"));
        Assert.Equal(bodyLog.Count("stay"), wheelLog.Count("stay"));
    }

    [Theory]
    [InlineData(false, "stay")]
    [InlineData(true, "trigger-stay")]
    public void Listeners_added_or_removed_while_a_contact_goes_on_are_heard_from_the_next_step_on(bool trigger, string stay)
    {
        using var w = new PhysicsTestWorld();
        w.Ground(top: 0f);
        var body = w.Box(new Vector2(0f, 2f), name: "Car");
        // Kept awake so that a stay is due in each of the counted steps.
        body.AllowSleep = false;
        var wheelObject = new GameObject("Wheel", body.Transform);
        wheelObject.Transform.LocalPosition = new Vector3(0f, -0.8f, 0f);
        var wheel = wheelObject.AddComponent<CircleCollider2D>();
        wheel.Radius = 0.3f;
        // A trigger wheel sinks into the ground while the car's box rests on it.
        wheel.IsTrigger = trigger;
        w.Seconds(2f);

        // These logs join long after the contact began, so their stays cannot depend on having
        // heard an enter.
        var onWheel = wheelObject.AddComponent<ContactLog>();
        var onCar = body.GameObject.AddComponent<ContactLog>();
        w.Steps(5);
        Assert.Equal(5, onWheel.Count(stay));
        Assert.Equal(5, onCar.Count(stay));

        GameObject.DestroyImmediate(onWheel);
        GameObject.DestroyImmediate(onCar);
        var laterOnWheel = wheelObject.AddComponent<ContactLog>();
        var laterOnCar = body.GameObject.AddComponent<ContactLog>();
        w.Steps(5);

        // A destroyed log's list can still be read. Its count staying at five shows that it heard
        // nothing of the second run, while the logs that replaced it heard all five steps.
        Assert.Equal(5, onWheel.Count(stay));
        Assert.Equal(5, onCar.Count(stay));
        Assert.Equal(5, laterOnWheel.Count(stay));
        Assert.Equal(5, laterOnCar.Count(stay));
    }

    /// <summary>
    /// Only adds to integers. ContactLog builds a string for each stay, which would show up in the
    /// allocation measurement.
    /// </summary>
    private sealed class StayCounter : Component, ICollisionListener
    {
        public int Stays;
        public int Points;

        public void OnCollisionEnter(Collision2D c) { }
        public void OnCollisionStay(Collision2D c)
        {
            Stays++;
            Points += c.ContactCount;
        }
        public void OnCollisionExit(Collision2D c) { }
    }

    [Fact]
    public void A_contact_that_goes_on_is_reported_every_step_without_allocating_beyond_the_solver()
    {
        using var w = new PhysicsTestWorld();
        w.Ground(top: 0f);
        var crate = w.Box(new Vector2(0f, 0.6f), name: "Crate");
        crate.AllowSleep = false;
        var counter = crate.GameObject.AddComponent<StayCounter>();
        // Lets the crate land and settle, so that the first contact falls outside the measured
        // span.
        w.Seconds(1f);

        int stays = counter.Stays;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 30 frames of 1/60 s make 0.5 s, which holds 0.5 / 0.02 = 25 steps. The expected stays
        // and the solver-only loop below both rest on that number, so change them together.
        w.Frames(30);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(stays + 25, counter.Stays);
        // Points adds up every stay since the drop, so the -1 leaves room for a single report with
        // only one point.
        Assert.True(counter.Points >= 2 * counter.Stays - 1, "a resting box touches the ground at two points");
        // The solver allocates a little of its own each step; the wrapper and its reports add nothing to it.
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 25; i++) w.Physics.StepSolverOnly(0.02f);
        long solver = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(solver, allocated);
    }

    [Fact]
    public void The_ground_sees_the_normal_pointing_toward_itself()
    {
        using var w = new PhysicsTestWorld();
        var ground = w.Ground(top: 0f);
        var groundLog = ground.GameObject.AddComponent<ContactLog>();
        w.Box(new Vector2(0f, 1f), name: "Crate");

        w.Seconds(1f);

        Assert.Equal(new[] { "enter Crate" }, groundLog.Events.Take(1));
        // The normal points toward whoever listens: up for the wheel in the first test, down for
        // the ground here.
        Assert.Equal(-1f, groundLog.Enters[0].Normal.Y, 3);
    }

    [Fact]
    public void A_body_crossing_a_ground_of_many_edges_enters_once_and_exits_once()
    {
        using var w = new PhysicsTestWorld();
        var groundObject = new GameObject("Ground") { Layer = TestLayers.Floor };
        var edge = groundObject.AddComponent<EdgeCollider2D>();
        // 101 points spaced 0.5 apart run from x = -25 to 25 and give 100 edges.
        edge.Points = Enumerable.Range(0, 101).Select(i => new Vector2(-25f + i * 0.5f, 0f)).ToArray();
        Assert.Equal(100, edge.EdgeCount);
        var ball = w.Circle(new Vector2(-20f, 0.6f), 0.5f, "Ball");
        ball.Velocity = new Vector2(8f, 0f);
        var log = ball.GameObject.AddComponent<ContactLog>();

        w.Seconds(1.5f);
        // Getting from x = -20 past -12 crosses at least 8 / 0.5 = 16 edges, yet the whole
        // collider must count as one contact, with no exit or new enter at the joins.
        Assert.True(ball.Position.X > -12f);
        Assert.Equal(1, log.Count("enter"));
        Assert.Equal(0, log.Count("exit"));

        // In 0.3 s this throw lifts the ball by about 5.6, so it is still in the air at the check
        // and cannot have entered again.
        ball.Velocity = new Vector2(0f, 20f);
        w.Seconds(0.3f);
        Assert.Equal(1, log.Count("exit"));
        Assert.Equal(1, log.Count("enter"));
    }

    [Fact]
    public void A_listener_that_destroys_a_body_during_enter_breaks_nothing()
    {
        using var w = new PhysicsTestWorld();
        var ground = w.Ground(top: 0f);
        var groundLog = ground.GameObject.AddComponent<ContactLog>();
        var doomed = w.Box(new Vector2(-2f, 1f), name: "Doomed");
        var other = w.Box(new Vector2(2f, 1f), name: "Other");
        var log = doomed.GameObject.AddComponent<ContactLog>();
        // The doomed box destroys its own object, this listener included, in the middle of event
        // delivery. Both boxes start at the same height, so the other one's landing falls due at
        // the same time.
        log.OnEnter = _ => GameObject.DestroyImmediate(doomed.GameObject);

        w.Seconds(1f);

        Assert.False(doomed.IsAlive);
        Assert.True(other.IsAlive);
        Assert.Equal(1, groundLog.Events.Count(e => e == "enter Other"));
        // The ground heard of the doomed box first (it is older), so it also hears that the contact ended.
        Assert.Equal(1, groundLog.Events.Count(e => e == "enter Doomed"));
        Assert.Equal(1, groundLog.Events.Count(e => e == "exit Doomed"));
        Assert.InRange(other.Position.Y, 0.45f, 0.55f);
        // The ground has no Rigidbody2D and is not counted, so the one body left is Other.
        Assert.Equal(1, w.Physics.BodyCount);
    }

    [Fact]
    public void A_destroyed_collider_ends_its_contacts_for_the_survivors()
    {
        using var w = new PhysicsTestWorld();
        var ground = w.Ground(top: 0f);
        var groundLog = ground.GameObject.AddComponent<ContactLog>();
        var crate = w.Box(new Vector2(0f, 0.6f), name: "Crate");
        w.Seconds(0.5f);
        Assert.Equal(1, groundLog.Count("enter"));

        GameObject.Destroy(crate.GameObject);
        // One frame may pass without a physics step, so Steps(1) makes sure that one follows the
        // destruction before the exit is checked.
        w.Frames(1);
        w.Steps(1);

        Assert.Equal(1, groundLog.Count("exit"));
        Assert.Equal(0, ground.TouchingCount);
    }

    [Fact]
    public void Triggers_report_enter_stay_and_exit_to_both_sides_and_push_nothing()
    {
        using var w = new PhysicsTestWorld();
        var zoneObject = new GameObject("Zone");
        var zone = zoneObject.AddComponent<BoxCollider2D>();
        zone.Size = new Vector2(2f, 2f);
        zone.IsTrigger = true;
        var zoneLog = zoneObject.AddComponent<ContactLog>();
        var ball = w.Circle(new Vector2(0f, 3f), 0.25f, "Ball");
        var ballLog = ball.GameObject.AddComponent<ContactLog>();

        w.Seconds(2f);

        // The zone reaches from y = -1 to 1. Had it been solid, the ball would have come to rest
        // with its centre at 1.25.
        Assert.True(ball.Position.Y < -2f);
        Assert.Equal(1, zoneLog.Count("trigger-enter"));
        Assert.Equal(1, zoneLog.Count("trigger-exit"));
        Assert.True(zoneLog.Count("trigger-stay") > 2);
        Assert.Equal(new[] { "trigger-enter Zone" }, ballLog.Events.Take(1));
        Assert.Equal(0, zoneLog.Count("enter"));
    }

    [Fact]
    public void Turning_a_resting_box_into_a_trigger_lets_it_fall_through_with_an_exit_and_a_trigger_enter()
    {
        using var w = new PhysicsTestWorld();
        var ground = w.Ground(top: 0f);
        var groundLog = ground.GameObject.AddComponent<ContactLog>();
        var crate = w.Box(new Vector2(0f, 0.55f), name: "Crate");
        w.Seconds(0.5f);

        crate.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        w.Seconds(1f);

        Assert.True(crate.Position.Y < -1f);
        // The order matters: the solid contact ends before the trigger contact begins. The filter
        // drops both kinds of stay, as each contains that word, and Take(3) ignores whatever
        // follows once the crate has left the ground's underside.
        Assert.Equal(new[] { "enter Crate", "exit Crate", "trigger-enter Crate" },
            groundLog.Events.Where(e => !e.Contains("stay")).Take(3));
    }
}
