using System.Numerics;
using Engine.Objects;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// A pill of <see cref="Size"/> at the offset: round ends across <see cref="Direction"/>, as wide as the capsule.
/// A capsule never gets shorter than it is wide: it is then a circle of its width. The solver sees two circles and
/// the box between their centres, so it rolls on its ends as smoothly as a wheel.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    [EditorField]
    private Vector2 _size = new(0.5f, 1f);
    [EditorField]
    private CapsuleDirection2D _direction = CapsuleDirection2D.Vertical;

    public Vector2 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; MarkGeometryDirty(); } }
    }

    public CapsuleDirection2D Direction
    {
        get => _direction;
        set { if (_direction != value) { _direction = value; MarkGeometryDirty(); } }
    }

    /// <summary>
    /// The centres of the two round ends and their radius after <paramref name="m"/>. A scale across the capsule
    /// widens it; a scale along it moves the ends apart (the ends stay round).
    /// </summary>
    private (Vector2 A, Vector2 B, float Radius) Caps(in Matrix3x2 m)
    {
        bool vertical = _direction == CapsuleDirection2D.Vertical;
        var along = vertical ? Vector2.UnitY : Vector2.UnitX;
        var across = vertical ? Vector2.UnitX : Vector2.UnitY;
        float length = MathF.Abs(vertical ? _size.Y : _size.X);
        float width = MathF.Abs(vertical ? _size.X : _size.Y);
        float radius = width * 0.5f;
        float half = MathF.Max(0f, length * 0.5f - radius);
        var a = Vector2.Transform(Offset - along * half, m);
        var b = Vector2.Transform(Offset + along * half, m);
        return (a, b, radius * Vector2.TransformNormal(across, m).Length());
    }

    internal override void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> shapes)
    {
        var (a, b, radius) = Caps(toBody);
        if (radius <= 0f) return;
        var axis = b - a;
        float length = axis.Length();
        if (length < 1e-4f)
        {
            shapes.Add(new CircleShape(radius, density) { Position = ((a + b) * 0.5f).ToAether() });
            return;
        }
        // Half of each end lies inside the box: at half density the two ends and the box weigh what the pill does.
        shapes.Add(new CircleShape(radius, density * 0.5f) { Position = a.ToAether() });
        shapes.Add(new CircleShape(radius, density * 0.5f) { Position = b.ToAether() });
        var side = new Vector2(-axis.Y, axis.X) / length * radius;
        var box = new Vertices(4) { (a - side).ToAether(), (b - side).ToAether(), (b + side).ToAether(), (a + side).ToAether() };
        box.ForceCounterClockWise();
        shapes.Add(new PolygonShape(box, density));
    }

    internal override Maths.Bounds2D ComputeBounds(in Matrix3x2 localToWorld)
    {
        var (a, b, radius) = Caps(localToWorld);
        var r = new Vector2(radius);
        return new Maths.Bounds2D(Vector2.Min(a, b) - r, Vector2.Max(a, b) + r);
    }

    public override bool ContainsWorldPoint(Vector2 point)
    {
        var (a, b, radius) = Caps(Transform.LocalToWorld);
        var axis = b - a;
        float lengthSquared = axis.LengthSquared();
        float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(point - a, axis) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(point, a + axis * t) <= radius * radius;
    }
}
