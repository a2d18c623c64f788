/*
 * Keeps a circle round under any scale by multiplying its radius by the larger axis scale, for the
 * solver shape, the screen box and the touch test alike. Only the solver shape goes through
 * toBody; the other two read the transform's current world pose.
 */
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
        // The matrix rows are the transformed x and y axes, so their lengths give the scale
        // without rotation or sign: scale (2, -3) gives 3, and radius 0.5 becomes 1.5.
        float scale = MathF.Max(new Vector2(toBody.M11, toBody.M12).Length(), new Vector2(toBody.M21, toBody.M22).Length());
        float radius = MathF.Abs(_radius) * scale;
        if (radius <= 0f) return;
        var center = Vector2.Transform(Offset, toBody);
        shapes.Add(new CircleShape(radius, density) { Position = center.ToAether() });
    }

    internal override bool ExtendScreenBox(in Rendering.CameraView view, float z, ref Vector2 min, ref Vector2 max)
    {
        if (!view.CanDraw(z)) return false;
        var scale = Transform.LossyScale;
        var r = new Vector2(MathF.Abs(Radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * view.PixelsPerUnit(z));
        var centre = view.WorldToScreen(Transform.TransformPoint(Offset), z);
        // Two opposite corners of the square around the centre are enough, since it is aligned to
        // the screen axes.
        UI.ScreenBounds.Extend(centre - r, ref min, ref max);
        UI.ScreenBounds.Extend(centre + r, ref min, ref max);
        return true;
    }

    public override bool ContainsWorldPoint(Vector2 point)
    {
        var centre = Transform.TransformPoint(Offset);
        var scale = Transform.LossyScale;
        float radius = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return Vector2.DistanceSquared(point, centre) <= radius * radius;
    }
}
