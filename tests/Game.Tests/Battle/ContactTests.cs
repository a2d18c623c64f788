/*
 * Tests what touches what: the ground lists of the wheels, the collision relay and the roof
 * sensors. Tests place ground pieces and cars, let physics run so that enters and exits are
 * reported, then move, destroy or ignore something and run again. State read straight after such a
 * change would be stale, which is why steps stand between a change and its check.
 */
using System.Numerics;
using CarBattle.Battle;
using CarBattle.Core;
using Engine.Objects;
using Engine.Physics;

namespace Game.Tests.Battle;

public class ContactTests
{
    private const string Basic = "experiencecarplayerbasic1big";

    [Fact]
    public void A_wheel_on_two_grounds_stays_grounded_until_it_leaves_both()
    {
        using var w = new BattleWorld();
        // A covers x from -1.9 to 0 and B from 0 to 1.9, so they meet in a seam at x = 0.
        w.Ground("A", new Vector2(-0.95f, -1f), new Vector2(1.9f, 2f));
        w.Ground("B", new Vector2(0.95f, -1f), new Vector2(1.9f, 2f));
        var car = w.Car(Basic, new Vector2(-0.95f, 0.9f));
        w.Seconds(1f);
        var back = car.m_wheels[0];
        Assert.True(back.IsGrounded());
        // Brings the back wheel over the seam, where it touches both pieces at once.
        car.Transform.Position = new Vector3(0.95f, 0.9f, 0f);
        w.Seconds(0.3f);
        // Sorted by name, because the order in which the two contacts arrive does not matter.
        Assert.Equal(new[] { "A", "B" }, back.m_grounds.Select(g => g.Name).OrderBy(n => n));
        car.Transform.Position = new Vector3(0f, 6f, 0f);
        w.Steps(3);
        Assert.False(back.IsGrounded());
        Assert.Empty(back.m_grounds);
    }

    [Fact]
    public void The_other_car_and_untagged_layers_are_not_ground()
    {
        using var w = new BattleWorld();
        // A solid floor that fails as ground by both layer and tag, so the lower car rests on it
        // without being grounded.
        w.Ground("Prop", new Vector2(0f, -1f), new Vector2(20f, 2f), layer: GameLayers.Prop, tag: "Untagged");
        var under = w.Car("experiencecarenemymonster1big", new Vector2(0f, 1.3f));
        var car = w.Car(Basic, new Vector2(0f, 4f));
        w.Seconds(1.5f);
        Assert.All(under.m_wheels, wheel => Assert.False(wheel.IsGrounded()));
        // The upper car has dropped onto the lower one; neither the body nor a child part of a car
        // may appear in the list.
        Assert.All(car.m_wheels, wheel => Assert.DoesNotContain(wheel.m_grounds, g => g.GetComponent<CarBase>() is not null || g.GetComponentInParent<CarBase>() is not null));
    }

    [Fact]
    public void A_destroyed_ground_leaves_the_ground_list_with_the_next_step()
    {
        using var w = new BattleWorld();
        var floor = w.Ground("Floor", new Vector2(0f, -1f), new Vector2(20f, 2f));
        var car = w.Car(Basic, new Vector2(0f, 1f));
        w.Seconds(1f);
        Assert.All(car.m_wheels, wheel => Assert.True(wheel.IsGrounded()));
        GameObject.Destroy(floor);
        // The destroy takes effect at the end of the frame; the next physics step reports the separation.
        w.Steps(3);
        Assert.All(car.m_wheels, wheel => Assert.Empty(wheel.m_grounds));
    }

    [Fact]
    public void Ignoring_a_touching_ground_ends_the_contact_and_restoring_it_brings_it_back()
    {
        using var w = new BattleWorld();
        var floor = w.Ground("Floor", new Vector2(0f, -1f), new Vector2(20f, 2f));
        var car = w.Car(Basic, new Vector2(0f, 1f));
        w.Seconds(1f);
        var wheel = car.m_wheels[0];
        var box = floor.GetComponent<BoxCollider2D>()!;
        // Just this wheel's pair is switched off, so the other wheel, checked below, shows that
        // the rest of the car is unaffected.
        Physics2D.IgnoreCollision(wheel.wheelCollider!, box);
        w.Steps(3);
        Assert.False(wheel.IsGrounded());
        Assert.True(car.m_wheels[1].IsGrounded());
        Physics2D.IgnoreCollision(wheel.wheelCollider!, box, false);
        // Restoring the pair does not itself create a contact; the simulation has to run to find
        // the touch again.
        w.Seconds(0.5f);
        Assert.True(wheel.IsGrounded());
    }

    [Fact]
    public void Friction_changed_while_resting_takes_effect()
    {
        using var w = new BattleWorld();
        w.Ground("Slope", new Vector2(0f, -1f), new Vector2(30f, 2f), 25f);
        var car = w.Car(Basic, new Vector2(0f, 1.4f), 25f);
        // With the wheels unable to turn, the car cannot roll, and friction is what holds it on
        // the slope.
        foreach (var rb in car.m_wheelRigids) rb.FreezeRotation = true;
        w.Seconds(1.5f);
        var rested = car.Transform.Position2;
        w.Seconds(0.5f);
        Assert.True(Vector2.Distance(rested, car.Transform.Position2) < 0.05f);
        // The contacts already exist at this point, so a friction value read only when a contact
        // begins would leave the car standing.
        foreach (var wheel in car.m_wheels) wheel.SetFriction(0f);
        w.Seconds(0.5f);
        // The slope falls to the left, so X shrinks. A frictionless slide covers about 0.5 x 9.8 x
        // sin 25° x 0.5² = 0.52 units along the slope, or 0.47 in X.
        Assert.True(rested.X - car.Transform.Position2.X > 0.3f);
    }

    /// <summary>
    /// Turns relay events into text such as "enter &lt;wheel&gt; Floor", so that one list shows
    /// which wheel touched what, and in which order.
    /// </summary>
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();

        public void Listen(Collider2DEvent relay)
        {
            relay.Event_ColliderEnter2D += (self, c) => Calls.Add("enter " + self.Name + " " + c.OtherObject.Name);
            relay.Event_ColliderExit2D += (self, c) => Calls.Add("exit " + self.Name + " " + c.OtherObject.Name);
        }
    }

    [Fact]
    public void The_relay_is_one_per_object_and_tells_each_wheel_apart()
    {
        using var w = new BattleWorld();
        w.Ground("Floor", new Vector2(0f, -1f), new Vector2(20f, 2f));
        var car = w.Car("experiencecarplayertechnology2big", new Vector2(0f, 1.2f));
        var recorder = car.GameObject.AddComponent<Recorder>();
        foreach (var rb in car.m_wheelRigids)
        {
            var relay = Collider2DEvent.Get(rb.GameObject);
            // A second Get must return the existing relay; a new one each time would split the
            // listeners.
            Assert.Same(relay, Collider2DEvent.Get(rb.GameObject));
            recorder.Listen(relay);
        }
        Assert.Single(car.m_wheelRigids[0].GameObject.GetComponents<Collider2DEvent>());
        // Listening starts before the first step, so the list holds the first touch of each wheel
        // as well.
        Assert.Empty(recorder.Calls);
        w.Seconds(1f);
        var enters = recorder.Calls.Where(c => c.StartsWith("enter", StringComparison.Ordinal) && c.EndsWith("Floor", StringComparison.Ordinal)).ToList();
        Assert.Equal(car.m_wheelRigids.Select(rb => "enter " + rb.GameObject.Name + " Floor").OrderBy(s => s), enters.Distinct().OrderBy(s => s));
        // Allows for bouncing: a wheel that ends on the floor has one enter more than it has
        // exits. With four wheels and one bounce, that is 5 enters = 4 distinct + 1 exit.
        Assert.Equal(enters.Count, enters.Distinct().Count() + recorder.Calls.Count(c => c.StartsWith("exit", StringComparison.Ordinal) && c.EndsWith("Floor", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_relay_listener_may_destroy_a_body_during_an_enter_and_both_sides_hear_it()
    {
        using var w = new BattleWorld();
        var floor = w.Ground("Floor", new Vector2(0f, -1f), new Vector2(20f, 2f));
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0f, 1f, 0f);
        ball.AddComponent<CircleCollider2D>().Radius = 0.3f;
        ball.AddComponent<Rigidbody2D>();
        var heard = new List<string>();
        Collider2DEvent.Get(floor).Event_ColliderEnter2D += (self, c) => heard.Add(self.Name);
        Collider2DEvent.Get(ball).Event_ColliderEnter2D += (self, c) =>
        {
            heard.Add(self.Name);
            // Destroying the ball inside its own callback must not keep the floor's listener from
            // being told, whichever side is served first.
            GameObject.Destroy(self);
        };
        w.Seconds(1.5f);
        // Comparing whole lists also shows that each side heard the touch exactly once.
        Assert.Equal(new[] { "Floor", "Ball" }.OrderBy(s => s), heard.OrderBy(s => s));
        Assert.False(ball.IsAlive);
    }

    /// <summary>
    /// The columns are whether the sensor's car is the player's, the tag of the touching object,
    /// and whether that counts as stuck.
    /// </summary>
    [Theory]
    [InlineData(true, CarTags.EnemyWheel, true)]
    [InlineData(true, CarTags.EnemyCarBody, true)]
    [InlineData(true, CarTags.PlayerWheel, false)]   // the player's own parts never count
    [InlineData(false, CarTags.PlayerCarShelf, true)]
    [InlineData(false, CarTags.EnemyCarShelf, false)]
    [InlineData(true, CarTags.Ground, true)]
    [InlineData(false, CarTags.NormalGround, true)]
    [InlineData(true, "Untagged", false)]
    public void Roof_sensor_counts_the_other_cars_parts_and_the_ground(bool ownerIsPlayer, string tag, bool stuck)
    {
        using var w = new BattleWorld();
        // Without gravity the car stays where it was put, so the visitor remains inside the
        // sensor.
        w.Game.Runtime.Physics2DGravityOff();
        var car = w.Car(ownerIsPlayer ? Basic : "experiencecarenemybasic1big", new Vector2(0f, 0f));
        // The owner flag is set before Init, ahead of any overlap the sensor has to judge.
        car.m_isPlayer = ownerIsPlayer;
        car.Init(null);
        var sensor = car.m_checkStucks[0];
        // A small box placed right on the sensor, with the same layer in all cases, so that the
        // tag alone decides.
        var visitor = w.Ground("Visitor", sensor.Transform.Position2, new Vector2(0.2f, 0.2f), tag: tag, layer: PhysicsLayers.Default);
        w.Steps(4);
        Assert.Equal(stuck, sensor.IsStuck);
        GameObject.Destroy(visitor);
        w.Steps(4);
        // The sensor must also let go when the visitor is destroyed rather than moved away.
        Assert.False(sensor.IsStuck);
    }
}
