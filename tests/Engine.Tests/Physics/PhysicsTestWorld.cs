/*
 * Provides the scene builder and the event recorder that the physics tests share. The constructor
 * starts a headless runtime and hands its physics system the test layers. The builders then create
 * objects that find the running game by themselves, so the world must be constructed before them
 * and disposed after use. Time moves only through Frames, Steps and Seconds, all of which end in
 * Runtime.Step. ContactLog is attached to an object as a component and read once time has passed.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A headless runtime with helpers to build small physics scenes and run them frame by frame.</summary>
internal sealed class PhysicsTestWorld : IDisposable
{
    public PhysicsTestWorld()
    {
        // A fixed seed and no real display or input keep runs alike.
        Runtime = new Runtime(new RuntimeOptions { Backend = new HeadlessBackend(), Seed = 1 });
        Physics = Runtime.System<PhysicsSystem>();
        Physics.UseLayers(TestLayers.Create());
    }

    public Runtime Runtime { get; }
    public PhysicsSystem Physics { get; }

    /// <summary>A static box whose top face lies at <paramref name="top"/>.</summary>
    public BoxCollider2D Ground(float top = 0f, float width = 40f, int layer = TestLayers.Floor, string name = "Ground")
    {
        var go = new GameObject(name) { Layer = layer };
        // The box is 1 high, so its centre lies half a unit below the wanted top. It gets no
        // Rigidbody2D, which is what keeps it static.
        go.Transform.Position2 = new Vector2(0f, top - 0.5f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, 1f);
        return box;
    }

    /// <summary>
    /// Returns the body, through which callers reach the object and its other components. A null
    /// size means a unit square, as Vector2.One cannot be a default argument.
    /// </summary>
    public Rigidbody2D Box(Vector2 position, Vector2? size = null, string name = "Box", int layer = PhysicsLayers.Default)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position2 = position;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size ?? Vector2.One;
        return go.AddComponent<Rigidbody2D>();
    }

    public Rigidbody2D Circle(Vector2 position, float radius = 0.5f, string name = "Ball")
    {
        var go = new GameObject(name);
        go.Transform.Position2 = position;
        go.AddComponent<CircleCollider2D>().Radius = radius;
        return go.AddComponent<Rigidbody2D>();
    }

    /// <summary>Runs whole frames of 1/60 s; every 0.02 s of them holds a physics step.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Runtime.Step();
    }

    /// <summary>Runs frames until <paramref name="count"/> more physics steps have happened.</summary>
    public void Steps(int count)
    {
        // The small margin absorbs rounding in the summed time, which could otherwise cost an
        // extra step. From 2.00, five steps aim at 2.099999 and stop at 2.10. A frame is shorter
        // than a step and so holds one at most, which rules out overshooting; a count of zero runs
        // nothing.
        double target = Runtime.Time.FixedTime + count * Runtime.Time.FixedDeltaTime - 1e-6;
        while (Runtime.Time.FixedTime < target) Runtime.Step();
    }

    public void Seconds(float seconds) => Frames(TestKit.Frames.For(seconds));

    public void Dispose() => Runtime.Dispose();

    /// <summary>Shape builders that need no world reference (they use the running game).</summary>
    internal sealed class Shapes
    {
        public Rigidbody2D Box(Vector2 position)
        {
            var go = new GameObject("Box");
            go.Transform.Position2 = position;
            go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.6f);
            return go.AddComponent<Rigidbody2D>();
        }

        public Rigidbody2D Ball(Vector2 position)
        {
            var go = new GameObject("Ball");
            go.Transform.Position2 = position;
            go.AddComponent<CircleCollider2D>().Radius = 0.35f;
            return go.AddComponent<Rigidbody2D>();
        }
    }
}

/// <summary>Writes down every contact event it hears, in order.</summary>
internal sealed class ContactLog : Component, ICollisionListener, ITriggerListener
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Keeps the whole collision, so that tests can check normal, speed and contact count
    /// afterwards.
    /// </summary>
    public readonly List<Collision2D> Enters = new();
    public Action<Collision2D>? OnEnter;

    public void OnCollisionEnter(Collision2D c)
    {
        Events.Add("enter " + c.Other.Name);
        Enters.Add(c);
        // Called last, so the event is already on record even if the callback destroys this very
        // object.
        OnEnter?.Invoke(c);
    }

    public void OnCollisionStay(Collision2D c) => Events.Add("stay " + c.Other.Name);
    public void OnCollisionExit(Collision2D c) => Events.Add("exit " + c.Other.Name);
    public void OnTriggerEnter(Collider2D other) => Events.Add("trigger-enter " + other.Name);
    public void OnTriggerStay(Collider2D other) => Events.Add("trigger-stay " + other.Name);
    public void OnTriggerExit(Collider2D other) => Events.Add("trigger-exit " + other.Name);

    /// <summary>
    /// The added space makes the prefix match a whole event kind: "stay" does not count
    /// "trigger-stay", and "trigger" alone counts nothing.
    /// </summary>
    public int Count(string prefix) => Events.Count(e => e.StartsWith(prefix + " ", StringComparison.Ordinal));
}
