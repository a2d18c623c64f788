/*
 * Builds a repeatable physics scene and keeps it moving for step measurements. The constructor
 * lays the ground and walls, adds the cars and props, then advances physics directly, without
 * whole runtime frames, until things have landed. After that a caller alternates Drive, which only
 * changes joint settings, with a physics step, which applies them. Listeners on the props, wheels
 * and car shelves count contact callbacks, so delivering events is part of the work. The runtime
 * belongs to this object and ends with it.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;

namespace Physics.Benchmarks;

/// <summary>
/// A world the size of a battle: two cars (body, four sprung wheels, a driver on a spring), thirty loose props
/// and a rolling ground of a hundred segments, already settled so that the measured steps are ordinary ones.
/// </summary>
internal sealed class BattleWorld : IDisposable
{
    // Layer numbers as a game would name them; the benchmark needs no names, only distinct layers.
    private static class BenchLayers
    {
        public const int Ground = 8;
        public const int CarShelf = 9;
        public const int Car = 11;
        public const int Wheel = 12;
        public const int Prop = 13;
    }

    /// <summary>
    /// The runtime has to exist before the physics system can be fetched from it. Settling takes
    /// 150 steps of 0.02 s, three simulated seconds.
    /// </summary>
    public BattleWorld()
    {
        Runtime = new Runtime(new RuntimeOptions { Backend = new HeadlessBackend(), Seed = 3 });
        Physics = Runtime.System<PhysicsSystem>();

        var ground = new GameObject("Ground") { Layer = BenchLayers.Ground };
        // 101 points spaced 0.5 apart make 100 segments from x = -25 to 25, with heights between
        // -0.3 and 0.3. The walls stand at those two ends.
        ground.AddComponent<EdgeCollider2D>().Points =
            Enumerable.Range(0, 101).Select(i => new Vector2(-25f + i * 0.5f, MathF.Sin(i * 0.3f) * 0.3f)).ToArray();
        var leftWall = new GameObject("Wall");
        leftWall.AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(-25f, 0f), new Vector2(-25f, 20f) };
        var rightWall = new GameObject("Wall");
        rightWall.AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(25f, 0f), new Vector2(25f, 20f) };

        Cars.Add(Car(new Vector2(-8f, 2f), "PlayerCarBody"));
        Cars.Add(Car(new Vector2(8f, 2f), "EnemyCarBody"));

        // A fixed seed repeats the same layout in each run. Each prop draws x first, then y, so an
        // extra draw in the loop would move the props after it.
        var random = new Random(5);
        for (int i = 0; i < 30; i++)
        {
            var prop = new GameObject("Prop" + i) { Layer = BenchLayers.Prop };
            prop.Transform.Position2 = new Vector2(-20f + (float)random.NextDouble() * 40f, 3f + (float)random.NextDouble() * 6f);
            // Even props are boxes and odd ones circles, 15 of each, so both shapes meet the
            // ground and cars.
            if (i % 2 == 0) prop.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
            else prop.AddComponent<CircleCollider2D>().Radius = 0.3f;
            prop.AddComponent<Rigidbody2D>();
            prop.AddComponent<CountingListener>();
        }

        // Let everything land and settle, as in a battle after the countdown.
        for (int i = 0; i < 150; i++) Physics.OnFixedStep(0.02f);
    }

    public Runtime Runtime { get; }
    public PhysicsSystem Physics { get; }
    /// <summary>
    /// Holds one joint per car, that of its first wheel, with the player's car at index 0; Drive
    /// depends on this order.
    /// </summary>
    public List<WheelJoint2D> Cars { get; } = new();

    private static WheelJoint2D Car(Vector2 at, string tag)
    {
        var body = new GameObject("Car") { Tag = tag, Layer = BenchLayers.Car };
        body.Transform.Position2 = at;
        var polygon = body.AddComponent<PolygonCollider2D>();
        polygon.Points = new[]
        {
            new Vector2(-1.2f, -0.3f), new Vector2(1.2f, -0.3f), new Vector2(1.1f, 0.2f), new Vector2(0.3f, 0.3f),
            new Vector2(0.1f, 0.7f), new Vector2(-0.6f, 0.7f), new Vector2(-0.8f, 0.3f), new Vector2(-1.2f, 0.2f),
        };
        var rb = body.AddComponent<Rigidbody2D>();
        // Sleep is off for the body, wheels and driver, so a car at rest still costs solver work
        // in every step.
        rb.AllowSleep = false;
        rb.Mass = 4f;
        // The shelf is a child of the body and has no rigidbody of its own. As a trigger it
        // reports overlaps without pushing anything.
        var shelf = new GameObject("Shelf", body.Transform) { Layer = BenchLayers.CarShelf };
        var shelfBox = shelf.AddComponent<BoxCollider2D>();
        shelfBox.Size = new Vector2(2.2f, 0.3f);
        shelfBox.IsTrigger = true;
        shelf.AddComponent<CountingListener>();

        WheelJoint2D? first = null;
        for (int i = 0; i < 4; i++)
        {
            var wheel = new GameObject("Wheel" + i) { Layer = BenchLayers.Wheel };
            // The wheels sit at x offsets -0.9, -0.3, 0.3 and 0.9 from the car. They are separate
            // root objects, held to the body only by their joints.
            wheel.Transform.Position2 = at + new Vector2(-0.9f + i * 0.6f, -0.55f);
            wheel.AddComponent<CircleCollider2D>().Radius = 0.25f;
            var wheelBody = wheel.AddComponent<Rigidbody2D>();
            wheelBody.AllowSleep = false;
            wheelBody.AngularDrag = 0.1f;
            wheel.AddComponent<CountingListener>();
            var joint = wheel.AddComponent<WheelJoint2D>();
            joint.ConnectedBody = rb;
            joint.Suspension = new JointSuspension2D(6f, 0.7f, 90f);
            joint.Motor = new JointMotor2D(0f, 30f);
            joint.UseMotor = true;
            // Keeps wheel 0's joint as the car's handle; the other three stay at motor speed 0
            // because Drive never reaches them.
            first ??= joint;
        }

        var driver = new GameObject("Driver");
        driver.Transform.Position2 = at + new Vector2(-0.25f, 1.1f);
        driver.AddComponent<CircleCollider2D>().Radius = 0.25f;
        var driverBody = driver.AddComponent<Rigidbody2D>();
        driverBody.AllowSleep = false;
        var spring = driver.AddComponent<SpringJoint2D>();
        spring.ConnectedBody = rb;
        spring.Frequency = 4f;
        spring.DampingRatio = 0.5f;
        return first!;
    }

    /// <summary>Drives both cars toward each other with changing motor speeds and suspension, as the game does each step.</summary>
    public void Drive(int step)
    {
        // Integer division flips the sign every 50 steps: steps 0 to 49 give 600, 50 to 99 give
        // -600.
        float speed = (step / 50 % 2 == 0 ? 1f : -1f) * 600f;
        for (int c = 0; c < Cars.Count; c++)
        {
            var joint = Cars[c];
            // The two cars get opposite speeds, so they turn round together.
            joint.Motor = new JointMotor2D(c == 0 ? -speed : speed, 30f);
            // The frequency cycles from 5.0 to 5.9 every ten steps, for example 5.7 at step 57,
            // while the other suspension values are kept.
            joint.Suspension = joint.Suspension with { Frequency = 5f + (step % 10) * 0.1f };
        }
    }

    public void Dispose() => Runtime.Dispose();
}

/// <summary>Listens the way car parts do, so that event delivery is part of the cost.</summary>
internal sealed class CountingListener : Component, ICollisionListener, ITriggerListener
{
    /// <summary>
    /// One total shared by the collision and trigger callbacks, so it cannot tell them apart.
    /// </summary>
    public int Count;
    public void OnCollisionEnter(Collision2D collision) => Count++;
    public void OnCollisionStay(Collision2D collision) => Count++;
    public void OnCollisionExit(Collision2D collision) => Count++;
    public void OnTriggerEnter(Collider2D other) => Count++;
    public void OnTriggerStay(Collider2D other) => Count++;
}
