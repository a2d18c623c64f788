using System.Numerics;

namespace Engine.Rendering;

/// <summary>A thick open line through several points, with round joins and ends: hair, antennas, eyebrows.</summary>
public sealed class StrokePath : Shape
{
    private readonly Vector2[] _points;

    public StrokePath(float thickness, params Vector2[] points)
    {
        if (points.Length < 2) throw new ArgumentException("A path needs at least two points.", nameof(points));
        _points = (Vector2[])points.Clone();
        Thickness = thickness;
    }

    public IReadOnlyList<Vector2> Points => _points;
    public float Thickness { get; set; }

    public override float Distance(Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 1; i < _points.Length; i++)
        {
            best = MathF.Min(best, ShapeMath.SegmentDistance(p, _points[i - 1], _points[i]));
        }
        return best - Thickness * 0.5f;
    }

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var min = _points[0];
            var max = _points[0];
            foreach (var p in _points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return (min, max);
        }
    }

    protected internal override float BoundsPadding => Thickness * 0.5f;
}
