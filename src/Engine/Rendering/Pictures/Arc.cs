/*
 * Measures the signed distance from a canvas point to a stroked arc, negative inside the stroke,
 * which DrawingRasterizer turns into edge coverage. Distance and Point both work relative to
 * Centre.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A thick circular arc with round ends: smiles, eyelids, rims. Angles in degrees on the canvas (y down):
/// 0 points right, 90 down, so a smile runs from about 20 to 160.
/// </summary>
public sealed class Arc : Shape
{
    public Arc(Vector2 centre, float radius, float startAngle, float endAngle, float thickness)
    {
        Centre = centre;
        Radius = radius;
        StartAngle = startAngle;
        EndAngle = endAngle;
        Thickness = thickness;
    }

    public Vector2 Centre { get; set; }
    public float Radius { get; set; }
    public float StartAngle { get; set; }
    public float EndAngle { get; set; }
    public float Thickness { get; set; }

    public override float Distance(Vector2 p)
    {
        var q = p - Centre;
        float sweep = EndAngle - StartAngle;
        float half = Thickness * 0.5f;
        if (MathF.Abs(sweep) >= 360f) return MathF.Abs(q.Length() - Radius) - half;
        float start = MathF.Min(StartAngle, EndAngle);
        float angle = MathF.Atan2(q.Y, q.X) * (180f / MathF.PI) - start;
        // Wraps the angle into one turn past the lower end, so arcs crossing 0 work: from 350 to
        // 370, a point at 5 gives -345, then 15, within the sweep of 20.
        angle -= MathF.Floor(angle / 360f) * 360f;
        if (angle <= MathF.Abs(sweep)) return MathF.Abs(q.Length() - Radius) - half;
        // Beyond the sweep the nearer end point decides, which rounds the ends.
        float toStart = Vector2.Distance(q, Point(StartAngle));
        float toEnd = Vector2.Distance(q, Point(EndAngle));
        return MathF.Min(toStart, toEnd) - half;
    }

    private Vector2 Point(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(r), MathF.Sin(r)) * Radius;
    }

    /// <summary>
    /// Spans the full circle whatever the sweep; BoundsPadding adds the half thickness.
    /// </summary>
    public override (Vector2 Min, Vector2 Max) Bounds => (Centre - new Vector2(Radius), Centre + new Vector2(Radius));

    protected internal override float BoundsPadding => Thickness * 0.5f;
}
