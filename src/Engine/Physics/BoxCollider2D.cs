/*
 * Turns size, angle and offset into a four-cornered solver polygon, and answers screen-box and
 * touch queries for the same rectangle. A setter that really changes a value marks the geometry
 * dirty, which makes a registered collider rebuild its fixtures through BuildShapes. The touch
 * test works from the transform alone, so it needs no fixtures.
 */
using Engine.Objects;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/>, turned by <see cref="Angle"/> degrees about its centre at the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [EditorField]
    private Vector2 _size = Vector2.One;
    [EditorField]
    private float _angle;

    public Vector2 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; MarkGeometryDirty(); } }
    }

    public float Angle
    {
        get => _angle;
        set { if (_angle != value) { _angle = value; MarkGeometryDirty(); } }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> shapes)
    {
        float hx = MathF.Abs(_size.X) * 0.5f, hy = MathF.Abs(_size.Y) * 0.5f;
        // A zero width or height adds no shape, which leaves the collider without fixtures.
        if (hx <= 0f || hy <= 0f) return;
        float radians = _angle * PhysicsMath.DegToRad;
        var vertices = new Vertices(4);
        foreach (var corner in new[] { new Vector2(-hx, -hy), new Vector2(hx, -hy), new Vector2(hx, hy), new Vector2(-hx, hy) })
        {
            var local = Offset + PhysicsMath.Rotate(corner, radians);
            vertices.Add(Vector2.Transform(local, toBody).ToAether());
        }
        // A zero scale axis in toBody flattens the corners onto a line, which cannot form a
        // polygon.
        if (MathF.Abs(vertices.GetSignedArea()) < 1e-8f) return;
        // A mirroring toBody reverses the corner order, while the solver expects counter-clockwise
        // polygons.
        vertices.ForceCounterClockWise();
        shapes.Add(new PolygonShape(vertices, density));
    }

    internal override bool ExtendScreenBox(in Rendering.CameraView view, float z, ref Vector2 min, ref Vector2 max)
    {
        float hx = _size.X * 0.5f, hy = _size.Y * 0.5f;
        float radians = _angle * PhysicsMath.DegToRad;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = PhysicsMath.Rotate(new Vector2(-hx, -hy), radians);
        corners[1] = PhysicsMath.Rotate(new Vector2(hx, -hy), radians);
        corners[2] = PhysicsMath.Rotate(new Vector2(hx, hy), radians);
        corners[3] = PhysicsMath.Rotate(new Vector2(-hx, hy), radians);
        return ExtendScreenBox(view, z, corners, ref min, ref max);
    }

    public override bool ContainsWorldPoint(Vector2 point)
    {
        // Undoes the build steps in reverse: world to local, offset, then turn. With Size (2, 1)
        // and Angle 90, a point 0.9 above the offset ends at |X| = 0.9, within the half width of
        // 1.
        var local = Transform.InverseTransformPoint(point) - Offset;
        var unturned = PhysicsMath.Rotate(local, -Angle * (MathF.PI / 180f));
        return MathF.Abs(unturned.X) <= Size.X * 0.5f && MathF.Abs(unturned.Y) <= Size.Y * 0.5f;
    }
}
