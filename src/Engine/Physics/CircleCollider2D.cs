using Engine.Objects;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A circle at the offset. A non-uniform scale makes it as large as the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [EditorField]
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; MarkGeometryDirty(); } }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> shapes)
    {
        float scale = MathF.Max(new Vector2(toBody.M11, toBody.M12).Length(), new Vector2(toBody.M21, toBody.M22).Length());
        float radius = MathF.Abs(_radius) * scale;
        if (radius <= 0f) return;
        var center = Vector2.Transform(Offset, toBody);
        shapes.Add(new CircleShape(radius, density) { Position = center.ToAether() });
    }

    internal override Maths.Bounds2D ComputeBounds(in Matrix3x2 localToWorld)
    {
        // As the solver sees it: round, as large as the larger scale axis.
        float scale = MathF.Max(new Vector2(localToWorld.M11, localToWorld.M12).Length(), new Vector2(localToWorld.M21, localToWorld.M22).Length());
        var r = new Vector2(MathF.Abs(_radius) * scale);
        var centre = Vector2.Transform(Offset, localToWorld);
        return new Maths.Bounds2D(centre - r, centre + r);
    }

    public override bool ContainsWorldPoint(Vector2 point)
    {
        var centre = Transform.TransformPoint(Offset);
        var scale = Transform.LossyScale;
        float radius = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return Vector2.DistanceSquared(point, centre) <= radius * radius;
    }
}
