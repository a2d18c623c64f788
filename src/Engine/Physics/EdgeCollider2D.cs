using Engine.Objects;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// A line through points in the object's local space, open or closed into a loop. It has no inside and no mass:
/// ground outlines and walls. A body sliding along it meets its corners smoothly, and touches it as one collider
/// however many segments it crosses.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    [EditorField]
    private Vector2[] _points = { new(-0.5f, 0f), new(0.5f, 0f) };
    [EditorField]
    private bool _loop;

    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set { _points = (Vector2[])value.Clone(); MarkGeometryDirty(); }
    }

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop
    {
        get => _loop;
        set { if (_loop != value) { _loop = value; MarkGeometryDirty(); } }
    }

    public int EdgeCount => _points.Length < 2 ? 0 : _loop && _points.Length >= 3 ? _points.Length : _points.Length - 1;

    internal override bool ExtendScreenBox(in Rendering.CameraView view, float z, ref Vector2 min, ref Vector2 max) =>
        ExtendScreenBox(view, z, _points, ref min, ref max);

    internal override void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> shapes)
    {
        var line = new Vertices(_points.Length);
        foreach (var p in _points)
        {
            var v = Vector2.Transform(p + Offset, toBody).ToAether();
            if (line.Count > 0)
            {
                var last = line[^1];
                float dx = last.X - v.X, dy = last.Y - v.Y;
                if (dx * dx + dy * dy < 1e-8f) continue;
            }
            line.Add(v);
        }
        bool loop = _loop && line.Count >= 3;
        if (line.Count < 2) return;
        shapes.Add(new ChainShape(line, loop));
    }
}
