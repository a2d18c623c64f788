/*
 * Measures a path as the distance to its nearest segment less half the thickness, which rounds
 * joins and ends without extra geometry.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>A thick open line through several points, with round joins and ends: hair, antennas, eyebrows.</summary>
public sealed class StrokePath : Shape
{
    private readonly Vector2[] _points;

    public StrokePath(float thickness, params Vector2[] points)
    {
        if (points.Length < 2) throw new ArgumentException("A path needs at least two points.", nameof(points));
        // Copied so that later changes to the caller's array cannot move the path.
        _points = (Vector2[])points.Clone();
        Thickness = thickness;
    }

    public IReadOnlyList<Vector2> Points => _points;
    public float Thickness { get; set; }

    public override float Distance(Vector2 p)
    {
        // Always replaced, since the constructor guarantees at least one segment.
        float best = float.MaxValue;
        for (int i = 1; i < _points.Length; i++)
        {
            best = MathF.Min(best, ShapeMath.SegmentDistance(p, _points[i - 1], _points[i]));
        }
        return best - Thickness * 0.5f;
    }

    public override (Vector2 Min, Vector2 Max) Bounds => ShapeMath.BoundsOf(_points);

    /// <summary>
    /// Bounds covers the bare points only, so half the thickness must be added here to match what
    /// Distance subtracts.
    /// </summary>
    protected internal override float BoundsPadding => Thickness * 0.5f;
}
