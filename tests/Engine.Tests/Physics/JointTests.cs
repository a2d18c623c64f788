/*
 * Checks wheel, hinge, fixed and spring joints by simulating small assemblies and reading the
 * resulting positions, angles and joint state. A joint component sits on one body and either names
 * a ConnectedBody or, when none is set, is anchored to a point in the world. The last class checks
 * that copying an object tree keeps its settings and points the copied joint at the copied body.
 * Expected values are mostly ranges, because the solver only approaches the ideal result.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class JointTests
{
    private sealed class BreakLog : Component, IJointBreakListener
    {
        public int Breaks;
        public void OnJointBreak(Joint2D joint, float force) => Breaks++;
    }

    /// <summary>
    /// Builds a car box with a separate wheel object under it, the joint sitting on the wheel. The
    /// wheel's centre at 0.5 with radius 0.5 just touches a ground whose top is at 0, and the car
    /// starts 1 above that centre, so a smaller gap later means a compressed spring.
    /// </summary>
    private static (Rigidbody2D Car, Rigidbody2D Wheel, WheelJoint2D Joint) Car(PhysicsTestWorld w, float frequency)
    {
        var car = w.Box(new Vector2(0f, 1.5f), new Vector2(2f, 0.5f), "Car");
        car.AllowSleep = false;
        var wheelObject = new GameObject("Wheel");
        wheelObject.Transform.Position2 = new Vector2(0f, 0.5f);
        wheelObject.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var wheel = wheelObject.AddComponent<Rigidbody2D>();
        var joint = wheelObject.AddComponent<WheelJoint2D>();
        joint.ConnectedBody = car;
        joint.Suspension = new JointSuspension2D(frequency, 0.7f, 90f);
        return (car, wheel, joint);
    }

    [Fact]
    public void A_wheel_suspension_compresses_under_load_and_its_spring_can_change_every_step()
    {
        using var w = new PhysicsTestWorld();
        w.Ground(top: 0f);
        var (car, _, joint) = Car(w, frequency: 4f);
        w.Seconds(2f);
        Assert.True(joint.IsBuilt);
        float stiffGap = car.Position.Y - 0.5f;
        Assert.True(stiffGap < 1f);

        var (soft, _, softJoint) = Car(w, frequency: 4f);
        // The second pair is created on top of the first. Both of its parts must move by the same
        // 6 units before the next step runs, or the two cars would collide.
        soft.Transform.Position2 = new Vector2(6f, 1.5f);
        softJoint.Transform.Position2 = new Vector2(6f, 0.5f);
        for (int i = 0; i < 100; i++)
        {
            // The with expression replaces the frequency alone and keeps damping and angle.
            // Setting it before each of the 100 steps (2 s, as long as the stiff car had) checks
            // that repeated changes do not upset the spring.
            softJoint.Suspension = softJoint.Suspension with { Frequency = 1f };
            w.Steps(1);
        }

        float softGap = soft.Position.Y - 0.5f;
        Assert.True(softGap < stiffGap - 0.05f);
        Assert.Equal(1f, softJoint.Suspension.Frequency);
    }

    [Fact]
    public void A_wheel_motor_turns_the_wheel_and_drives_the_car()
    {
        using var w = new PhysicsTestWorld();
        w.Ground(top: 0f, width: 200f);
        var (car, wheel, joint) = Car(w, frequency: 5f);
        // One wheel only: keep the body level so that it rides instead of tipping over.
        car.FreezeRotation = true;
        // Negative means clockwise, which rolls the car toward +X. At 360 degrees per second a
        // wheel of radius 0.5 covers about 3.1 units per second, so passing x = 1 within 2 s
        // leaves time to speed up.
        joint.Motor = new JointMotor2D(-360f, 100f);
        joint.UseMotor = true;

        w.Seconds(2f);

        Assert.True(wheel.AngularVelocity < -200f);
        Assert.True(car.Position.X > 1f);
    }

    [Fact]
    public void Hinge_limits_hold_a_swinging_arm()
    {
        using var w = new PhysicsTestWorld();
        var arm = w.Box(new Vector2(1f, 0f), new Vector2(2f, 0.2f), "Arm");
        var hinge = arm.GameObject.AddComponent<HingeJoint2D>();
        // The arm is 2 long and centred at x = 1, so this anchor is its left end and the pivot
        // lies at the world origin. Gravity swings the arm clockwise, into the lower limit of -30.
        hinge.Anchor = new Vector2(-1f, 0f);
        hinge.Limits = new JointAngleLimits2D(-30f, 30f);
        hinge.UseLimits = true;

        w.Seconds(2f);

        Assert.InRange(hinge.JointAngle, -33f, -28f);
        Assert.InRange(arm.Rotation, -33f, -28f);
        Assert.Equal(0f, arm.LocalToWorldPoint(new Vector2(-1f, 0f)).X, 2);
    }

    [Fact]
    public void A_weld_breaks_when_its_load_exceeds_the_break_force_and_says_so()
    {
        using var w = new PhysicsTestWorld();
        var anchor = w.Box(new Vector2(0f, 5f), name: "Anchor");
        anchor.BodyType = RigidbodyType2D.Static;
        var light = w.Box(new Vector2(0f, 4f), name: "Light");
        var lightWeld = light.GameObject.AddComponent<FixedJoint2D>();
        lightWeld.ConnectedBody = anchor;
        lightWeld.BreakForce = 50f;
        var heavy = w.Box(new Vector2(3f, 4f), name: "Heavy");
        // The weight is 20 * 9.81, about 196, nearly four times the break force of 50.
        heavy.Mass = 20f;
        var heavyWeld = heavy.GameObject.AddComponent<FixedJoint2D>();
        heavyWeld.ConnectedBody = anchor;
        heavyWeld.BreakForce = 50f;
        var log = heavy.GameObject.AddComponent<BreakLog>();

        w.Seconds(1f);

        Assert.True(lightWeld.IsAlive);
        Assert.InRange(light.Position.Y, 3.95f, 4.05f);
        // A broken joint is destroyed, not just switched off, and the listener on the same object
        // hears of it once.
        Assert.False(heavyWeld.IsAlive);
        Assert.Equal(1, log.Breaks);
        Assert.True(heavy.Position.Y < 3f);
    }

    [Fact]
    public void A_spring_holds_a_hanging_weight_near_its_length()
    {
        using var w = new PhysicsTestWorld();
        var weight = w.Box(new Vector2(0f, -2f), name: "Weight");
        var spring = weight.GameObject.AddComponent<SpringJoint2D>();
        spring.ConnectedAnchor = new Vector2(0f, 0f);
        spring.Frequency = 3f;
        spring.DampingRatio = 1f;

        w.Seconds(3f);

        // The length was never set: it comes from the starting gap between weight and anchor. The
        // weight may hang a little lower than that, but the length itself stays at 2.
        Assert.Equal(2f, spring.Distance, 3);
        Assert.InRange(weight.Position.Y, -2.2f, -2f);
        Assert.Equal(0f, weight.Position.X, 3);
    }
}

public class TemplateCopyTests
{
    [Fact]
    public void A_copied_car_template_keeps_its_physics_settings_and_its_own_links()
    {
        using var w = new PhysicsTestWorld();
        w.Ground(top: 0f);
        var template = GameObject.CreateDetached("CarTemplate");
        var box = template.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 0.5f);
        box.Friction = 0.9f;
        var body = template.AddComponent<Rigidbody2D>();
        body.Mass = 5f;
        body.AllowSleep = false;
        var wheel = new GameObject("Wheel", template.Transform);
        wheel.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        wheel.AddComponent<CircleCollider2D>().Radius = 0.3f;
        wheel.AddComponent<Rigidbody2D>();
        var joint = wheel.AddComponent<WheelJoint2D>();
        joint.ConnectedBody = body;
        joint.Suspension = new JointSuspension2D(3f, 0.5f, 90f);

        var copy = GameObject.Instantiate(template, new Vector3(4f, 2f, 0f), 0f);
        w.Seconds(1.5f);

        var copiedBody = copy.GetComponent<Rigidbody2D>()!;
        var copiedJoint = copy.GetComponentInChildren<WheelJoint2D>()!;
        Assert.Equal(5f, copiedBody.Mass, 4);
        Assert.Equal(new Vector2(2f, 0.5f), copy.GetComponent<BoxCollider2D>()!.Size);
        Assert.Equal(0.9f, copy.GetComponent<BoxCollider2D>()!.Friction);
        // The link must lead to the copy's own body. If it still led to the template, the copied
        // wheel would be tied to an object outside the copied tree.
        Assert.Same(copiedBody, copiedJoint.ConnectedBody);
        Assert.True(copiedJoint.IsBuilt);
        Assert.Equal(3f, copiedJoint.Suspension.Frequency);
        // The wheel's bottom starts 0.6 + 0.3 = 0.9 below the body's centre, and the box alone
        // would rest at 0.25, so the range spans both a resting and a compressed suspension.
        Assert.InRange(copiedBody.Position.Y, 0.2f, 1.3f);
        Assert.Equal(4f, copiedBody.Position.X, 0);
    }
}
