/*
 * Runs rigid bodies in a PhysicsTestWorld and checks their motion, mass, drag, forces, switches of
 * body type and the exchange of poses between body and transform. Each test makes its own world in
 * a using declaration, adds bodies, advances time and compares the outcome. Frames, Steps and
 * Seconds drive the world forward, while Physics.OnFixedStep(0.02f) runs one step of known length
 * where the expected velocity is worked out by hand. Tests that need undisturbed motion turn
 * gravity off, for the whole world through Physics.Gravity or for one body through GravityScale.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_box_falls_under_gravity_and_comes_to_rest_on_the_ground()
    {
        using var w = new PhysicsTestWorld();
        w.Ground(top: 0f);
        var box = w.Box(new Vector2(0f, 5f));

        w.Frames(6);
        Assert.True(box.Transform.Position2.Y < 5f);
        Assert.True(box.Velocity.Y < 0f);

        w.Seconds(3f);
        // Half the height of the 1 x 1 box above a ground whose top is at 0. One decimal leaves
        // room for the small gap or overlap of a resting contact.
        Assert.Equal(0.5f, box.Transform.Position2.Y, 1);
        Assert.True(MathF.Abs(box.Velocity.Y) < 0.05f);
        Assert.Equal(box.Position, box.Transform.Position2);
    }

    [Fact]
    public void Moving_a_transform_by_code_moves_its_body_and_the_bodies_below_it()
    {
        using var w = new PhysicsTestWorld();
        w.Physics.Gravity = Vector2.Zero;
        var car = w.Box(new Vector2(0f, 0f), new Vector2(2f, 1f), "Car");
        var wheelObject = new GameObject("Wheel", car.Transform);
        // The wheel has its own Rigidbody2D, so it is a second body that hangs below the car only
        // through the transforms.
        wheelObject.Transform.LocalPosition = new Vector3(0.8f, -0.9f, 0f);
        wheelObject.AddComponent<CircleCollider2D>().Radius = 0.3f;
        var wheel = wheelObject.AddComponent<Rigidbody2D>();
        w.Steps(2);

        // Only the car's transform is written. The wheel must follow through the hierarchy: 10 +
        // 0.8 = 10.8 and 3 - 0.9 = 2.1.
        car.Transform.Position2 = new Vector2(10f, 3f);
        w.Steps(2);

        Assert.Equal(10f, car.Position.X, 3);
        Assert.Equal(3f, car.Position.Y, 3);
        Assert.Equal(10.8f, wheel.Position.X, 3);
        Assert.Equal(2.1f, wheel.Position.Y, 3);
    }

    [Fact]
    public void The_simulation_writes_back_to_the_transform_and_keeps_child_bodies_where_it_put_them()
    {
        using var w = new PhysicsTestWorld();
        w.Physics.Gravity = Vector2.Zero;
        var parent = w.Box(Vector2.Zero, name: "Parent");
        var childObject = new GameObject("Child", parent.Transform);
        childObject.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        childObject.AddComponent<BoxCollider2D>();
        var child = childObject.AddComponent<Rigidbody2D>();
        parent.Velocity = new Vector2(1f, 0f);
        child.Velocity = new Vector2(0f, 2f);

        w.Seconds(1f);

        Assert.Equal(parent.Position.X, parent.Transform.Position2.X, 4);
        Assert.Equal(child.Position.X, child.Transform.Position2.X, 4);
        Assert.Equal(child.Position.Y, child.Transform.Position2.Y, 4);
        // At 2 units a second the child covers about 2 units, so 1.5 leaves slack. Its transform
        // has to be corrected for the parent's move of about 1 unit, or it would be drawn near x =
        // 4.
        Assert.True(child.Position.Y > 1.5f);
        // The child body did not ride along with the parent's motion: it has its own velocity.
        Assert.Equal(3f, child.Position.X, 3);
    }

    [Fact]
    public void Angular_velocity_is_in_degrees_per_second()
    {
        using var w = new PhysicsTestWorld();
        w.Physics.Gravity = Vector2.Zero;
        var box = w.Box(Vector2.Zero);
        // Any angular drag would slow the spin and break the exact product of speed and time
        // below.
        box.AngularDrag = 0f;
        box.AngularVelocity = 90f;

        w.Frames(60);

        // The angle is compared with the simulated time of the steps taken, because 60 frames need
        // not end exactly on a step.
        float elapsed = (float)w.Runtime.Time.FixedTime;
        Assert.Equal(90f, box.AngularVelocity, 2);
        Assert.Equal(90f * elapsed, box.Rotation, 2);
        Assert.Equal(90f * elapsed, box.Transform.Rotation, 2);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(5f, 0f)]
    [InlineData(0f, 3f)]
    [InlineData(2f, 10f)]
    public void Drag_divides_the_velocity_by_one_plus_step_times_drag_each_step(float drag, float angularDrag)
    {
        using var w = new PhysicsTestWorld();
        var box = w.Box(Vector2.Zero);
        box.GravityScale = 0f;
        box.Drag = drag;
        box.AngularDrag = angularDrag;
        box.Velocity = new Vector2(4f, -2f);
        box.AngularVelocity = 120f;

        // One step of exactly 0.02 seconds makes the divisor known. Drag 5 gives 1 / 1.1, so 4
        // becomes 3.636; angular drag 10 gives 1 / 1.2, so 120 becomes 100. Zero drag leaves the
        // speed as it was.
        w.Physics.OnFixedStep(0.02f);

        float linear = 1f / (1f + 0.02f * drag);
        float angular = 1f / (1f + 0.02f * angularDrag);
        Assert.Equal(4f * linear, box.Velocity.X, 4);
        Assert.Equal(-2f * linear, box.Velocity.Y, 4);
        Assert.Equal(120f * angular, box.AngularVelocity, 2);
    }

    [Fact]
    public void Drag_applies_after_gravity()
    {
        using var w = new PhysicsTestWorld();
        var box = w.Box(Vector2.Zero);
        box.Drag = 2f;

        w.Physics.OnFixedStep(0.02f);

        // Gravity adds -0.1962 in the step and drag then divides it by 1.04, giving -0.1887. With
        // drag first, the new speed would escape it and stay at -0.1962.
        Assert.Equal(-9.81f * 0.02f / (1f + 0.02f * 2f), box.Velocity.Y, 4);
    }

    [Fact]
    public void A_set_mass_and_centre_of_mass_survive_a_collider_added_later()
    {
        using var w = new PhysicsTestWorld();
        var body = w.Box(Vector2.Zero, new Vector2(2f, 1f));
        // The mass starts out as the area, 2 x 1, at a density of 1.
        Assert.Equal(2f, body.Mass, 3);

        body.Mass = 7f;
        body.CenterOfMass = new Vector2(0.5f, -0.25f);
        // This object has no body of its own, so its circle joins the body above it. Computed from
        // the shapes, the mass would rise to about 5.14 and the centre would move right to about x
        // = 1.83.
        var extra = new GameObject("Extra", body.Transform);
        extra.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        extra.AddComponent<CircleCollider2D>().Radius = 1f;
        w.Steps(2);

        Assert.Equal(2, body.AttachedColliders.Count);
        Assert.Equal(7f, body.Mass, 4);
        Assert.Equal(0.5f, body.CenterOfMass.X, 4);
        Assert.Equal(-0.25f, body.CenterOfMass.Y, 4);

        // Turning the automatic mass on again replaces the set 7 at once, without a step: box area
        // 2 plus circle area pi.
        body.UseAutoMass = true;
        Assert.Equal(2f + MathF.PI, body.Mass, 2);
    }

    [Fact]
    public void The_centre_of_mass_can_follow_a_child_transform()
    {
        using var w = new PhysicsTestWorld();
        var body = w.Box(new Vector2(5f, 0f), new Vector2(2f, 1f));
        body.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var marker = new GameObject("MassCenter", body.Transform);
        marker.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);

        body.CenterOfMassTransform = marker.Transform;

        // The marker's -0.3 is doubled by the object's scale. The value is right before any step
        // has run.
        Assert.Equal(new Vector2(5f, -0.6f), body.WorldCenterOfMass);
        marker.Transform.LocalPosition = new Vector3(0.2f, -0.3f, 0f);
        w.Steps(2);
        // CenterOfMass is in the object's local units, so it reads 0.2 although the marker is 0.4
        // world units off the centre. It also shows that a marker moved later is picked up by the
        // steps.
        Assert.Equal(0.2f, body.CenterOfMass.X, 4);
    }

    [Fact]
    public void Kinematic_and_dynamic_can_be_switched_while_running()
    {
        using var w = new PhysicsTestWorld();
        var box = w.Box(new Vector2(0f, 10f));
        w.Frames(12);
        float speed = box.Velocity.Y;
        Assert.True(speed < 0f);

        box.BodyType = RigidbodyType2D.Kinematic;
        w.Frames(12);
        // A kinematic body keeps its velocity, and gravity no longer adds to it. That is why the
        // velocity must be cleared below before the height can hold still.
        Assert.Equal(speed, box.Velocity.Y, 4);

        box.Velocity = Vector2.Zero;
        float height = box.Position.Y;
        w.Frames(12);
        Assert.Equal(height, box.Position.Y, 4);

        box.BodyType = RigidbodyType2D.Dynamic;
        w.Frames(12);
        Assert.True(box.Position.Y < height - 0.1f);
    }

    [Fact]
    public void A_body_switched_to_kinematic_inside_its_contact_event_stops_on_the_spot()
    {
        using var w = new PhysicsTestWorld();
        w.Ground(top: 0f);
        var box = w.Box(new Vector2(0f, 3f));
        var log = box.GameObject.AddComponent<ContactLog>();
        // The switch happens while the contact is being reported, so the body changes type in the
        // middle of event handling, not between frames.
        log.OnEnter = _ =>
        {
            box.BodyType = RigidbodyType2D.Kinematic;
            box.Velocity = Vector2.Zero;
        };

        w.Seconds(2f);

        // A second enter would mean that the change of type made the contact begin again.
        Assert.Equal(1, log.Count("enter"));
        Assert.Equal(RigidbodyType2D.Kinematic, box.BodyType);
        Assert.Equal(Vector2.Zero, box.Velocity);
        // The centre would rest at 0.5. The range allows for the box being caught slightly before
        // or after exact touch.
        Assert.InRange(box.Position.Y, 0.3f, 0.6f);
    }

    [Fact]
    public void Gravity_scale_and_freezes_constrain_the_motion()
    {
        using var w = new PhysicsTestWorld();
        var light = w.Box(new Vector2(-5f, 0f), name: "Light");
        light.GravityScale = 0.5f;
        var normal = w.Box(new Vector2(5f, 0f), name: "Normal");
        var slider = w.Box(new Vector2(0f, 0f), name: "Slider");
        slider.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        // Both velocities are given after the freezes, so the constraints must cancel motion that
        // is asked for, not just motion from contacts.
        slider.Velocity = new Vector2(3f, 0f);
        slider.AngularVelocity = 100f;

        w.Seconds(1f);

        // Distance fallen in a given time is proportional to gravity, so half the scale gives half
        // the drop.
        Assert.Equal(normal.Position.Y * 0.5f, light.Position.Y, 1);
        Assert.Equal(0f, slider.Position.X, 2);
        Assert.Equal(0f, slider.Rotation, 2);
        // Freezing X and the rotation must leave the vertical fall untouched.
        Assert.Equal(normal.Position.Y, slider.Position.Y, 1);
    }

    [Fact]
    public void Forces_and_impulses_change_the_velocity_as_expected()
    {
        using var w = new PhysicsTestWorld();
        var box = w.Box(Vector2.Zero);
        box.GravityScale = 0f;
        box.AngularDrag = 0f;
        Assert.Equal(1f, box.Mass, 4);

        box.AddForce(new Vector2(50f, 0f));
        w.Physics.OnFixedStep(0.02f);
        // Force times time over mass: 50 * 0.02 / 1 = 1. The force needs a step to act, whereas
        // the impulse below changes the velocity at once by 2 / 1.
        Assert.Equal(1f, box.Velocity.X, 4);

        box.AddForce(new Vector2(0f, 2f), ForceMode2D.Impulse);
        Assert.Equal(2f, box.Velocity.Y, 4);

        box.AddForceAtPosition(new Vector2(0f, 1f), new Vector2(0.5f, 0f), ForceMode2D.Impulse);
        // Pushing up to the right of the centre turns the box counter-clockwise, which is the
        // positive direction.
        Assert.True(box.AngularVelocity > 0f);
    }

    [Fact]
    public void Interpolated_bodies_are_drawn_between_their_last_two_steps_in_slow_motion()
    {
        using var w = new PhysicsTestWorld();
        w.Runtime.Time.TimeScale = 0.3f;
        var box = w.Box(Vector2.Zero);
        box.GravityScale = 0f;
        box.Interpolation = RigidbodyInterpolation2D.Interpolate;
        box.Velocity = new Vector2(10f, 0f);

        var drawn = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            w.Frames(1);
            drawn.Add(box.Transform.Position2.X);
            // A step moves the body 10 * 0.02 = 0.2 units, so a position drawn between the last
            // two steps trails the body by at most that. The 1e-4 absorbs rounding.
            Assert.InRange(box.Transform.Position2.X, box.Position.X - 0.2f - 1e-4f, box.Position.X + 1e-4f);
        }

        // Every frame shows a little progress, although a physics step only comes every few frames.
        for (int i = 10; i < drawn.Count; i++) Assert.True(drawn[i] > drawn[i - 1]);
    }
}
