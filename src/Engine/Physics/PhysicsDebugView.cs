/*
 * Draws a wireframe of the physics world into the frame's draw list and changes nothing in the
 * simulation. OnDraw walks the colliders' fixtures, then the built joints, then the contact points
 * of the running game's PhysicsSystem. Shapes are placed with the solver's own body transforms,
 * not the objects' transforms, so an interpolated object may be drawn slightly away from its
 * outline. Points stay in world units until Line or the contact loop passes them through
 * WorldToScreen.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using XForm = nkast.Aether.Physics2D.Common.Transform;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Engine.Physics;

/// <summary>
/// Draws the physics world over the frame while <see cref="Visible"/>: shapes (green dynamic, blue kinematic,
/// grey static, yellow triggers, dimmed while asleep), joints in magenta and contact points in red. The game
/// gives the mapping from world to window pixels, usually the main camera's.
/// </summary>
public sealed class PhysicsDebugView : EngineSystem
{
    private const int OverlayLayer = 250;
    private const int CircleSegments = 16;

    private static readonly Color DynamicColor = new(0.3f, 0.95f, 0.4f);
    private static readonly Color KinematicColor = new(0.35f, 0.6f, 1f);
    private static readonly Color StaticColor = new(0.7f, 0.7f, 0.7f);
    private static readonly Color TriggerColor = new(1f, 0.85f, 0.2f);
    private static readonly Color JointColor = new(0.95f, 0.3f, 0.95f);
    private static readonly Color ContactColor = new(1f, 0.2f, 0.2f);

    /// <summary>
    /// Without a mapping, world units are taken as pixels one to one.
    /// </summary>
    public PhysicsDebugView(Func<Vector2, Vector2>? worldToScreen = null)
    {
        WorldToScreen = worldToScreen ?? (p => p);
    }

    public bool Visible { get; set; }

    /// <summary>
    /// Handed to AddLine as it is, after the mapping, so it does not scale with the world.
    /// </summary>
    public float Thickness { get; set; } = 1.5f;

    public Func<Vector2, Vector2> WorldToScreen { get; set; }

    public override int Order => 1000;

    protected internal override void OnDraw(DrawList frame)
    {
        if (!Visible) return;
        var physics = Runtime.GetSystem<PhysicsSystem>();
        if (physics is null) return;

        foreach (var collider in physics.Colliders)
        {
            foreach (var fixture in collider.Fixtures)
            {
                var body = fixture.Body;
                // Fixtures without a body, or on a disabled body, take no part in the simulation
                // and are left out.
                if (body is null || !body.Enabled) continue;
                body.GetTransform(out var xf);
                var color = fixture.IsSensor ? TriggerColor : body.BodyType switch
                {
                    BodyType.Dynamic => DynamicColor,
                    BodyType.Kinematic => KinematicColor,
                    _ => StaticColor,
                };
                // Static bodies keep their full colour whatever their Awake flag says.
                if (!body.Awake && body.BodyType != BodyType.Static) color = color.Shade(-0.45f);
                DrawShape(frame, fixture.Shape, ref xf, color);
            }
        }

        foreach (var joint in physics.Joints)
        {
            var native = joint.Native;
            if (native is null) continue;
            var a = native.WorldAnchorA.ToNumerics();
            var b = native.WorldAnchorB.ToNumerics();
            // Three lines per joint: body to anchor, anchor to anchor, anchor to body. The middle
            // one shrinks to a point while the joint holds its anchors together. A joint without a
            // connected body hangs on WorldAnchor, so one line reaches to the world origin.
            Line(frame, native.BodyA.Position.ToNumerics(), a, JointColor);
            Line(frame, a, b, JointColor);
            Line(frame, b, native.BodyB.Position.ToNumerics(), JointColor);
        }

        foreach (var point in physics.Contacts.ContactPoints())
        {
            var p = WorldToScreen(point);
            // The cross is sized after the mapping, so its arms reach 3 pixels each way at any
            // zoom.
            frame.AddLine(p - new Vector2(3f, 3f), p + new Vector2(3f, 3f), Thickness, ContactColor, frame.MakeSortKey(OverlayLayer, 1));
            frame.AddLine(p - new Vector2(3f, -3f), p + new Vector2(3f, -3f), Thickness, ContactColor, frame.MakeSortKey(OverlayLayer, 1));
        }
    }

    private void DrawShape(DrawList frame, AetherShape shape, ref XForm xf, Color color)
    {
        switch (shape)
        {
            case PolygonShape polygon:
            {
                var v = polygon.Vertices;
                for (int i = 0; i < v.Count; i++)
                {
                    // The remainder closes the outline: with 4 vertices, i = 3 joins vertex 3 to
                    // vertex 0.
                    Line(frame, Apply(ref xf, v[i]), Apply(ref xf, v[(i + 1) % v.Count]), color);
                }
                break;
            }
            case CircleShape circle:
            {
                var c = Apply(ref xf, circle.Position);
                float r = circle.Radius;
                // The outline starts at angle 0 and the loop ends at a full turn, so it closes.
                // With 16 segments a step is 22.5 degrees, and i = 4 gives the point straight
                // above the centre in world axes.
                var previous = c + new Vector2(r, 0f);
                for (int i = 1; i <= CircleSegments; i++)
                {
                    float a = i * 2f * MathF.PI / CircleSegments;
                    var next = c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
                    Line(frame, previous, next, color);
                    previous = next;
                }
                // A spoke shows the spin.
                Line(frame, c, Apply(ref xf, circle.Position + new nkast.Aether.Physics2D.Common.Vector2(r, 0f)), color);
                break;
            }
            case ChainShape chain:
            {
                var v = chain.Vertices;
                // A chain is open, so the last vertex is not joined back to the first.
                for (int i = 0; i + 1 < v.Count; i++) Line(frame, Apply(ref xf, v[i]), Apply(ref xf, v[i + 1]), color);
                break;
            }
            case EdgeShape edge:
                Line(frame, Apply(ref xf, edge.Vertex1), Apply(ref xf, edge.Vertex2), color);
                break;
        }
    }

    private static Vector2 Apply(ref XForm xf, nkast.Aether.Physics2D.Common.Vector2 local) =>
        XForm.Multiply(ref local, ref xf).ToNumerics();

    private void Line(DrawList frame, Vector2 from, Vector2 to, Color color) =>
        frame.AddLine(WorldToScreen(from), WorldToScreen(to), Thickness, color, frame.MakeSortKey(OverlayLayer, 0));
}
