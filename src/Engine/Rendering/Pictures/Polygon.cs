using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A closed polygon, convex or concave, in either winding. <see cref="Rounding"/> grows it outwards with round
/// corners, so a designer draws the core and gets the soft silhouette of the house style.
/// </summary>
public sealed class Polygon : Shape
{
    private readonly Vector2[] _points;

    public Polygon(params Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        _points = (Vector2[])points.Clone();
    }

    public IReadOnlyList<Vector2> Points => _points;
    public float Rounding { get; set; }

    /// <summary>A star of <paramref name="tips"/> tips, the first pointing up.</summary>
    public static Polygon Star(Vector2 centre, int tips, float outerRadius, float innerRadius)
    {
        var points = new Vector2[tips * 2];
        for (int i = 0; i < points.Length; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / tips;
            float r = i % 2 == 0 ? outerRadius : innerRadius;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return new Polygon(points);
    }

    /// <summary>A regular polygon with one corner straight up.</summary>
    public static Polygon Regular(Vector2 centre, int corners, float radius)
    {
        var points = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            float angle = -MathF.PI / 2f + i * 2f * MathF.PI / corners;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return new Polygon(points);
    }

    public override float Distance(Vector2 p)
    {
        // Distance to the nearest edge; the sign comes from the even-odd crossing count, so concave shapes work.
        var pts = _points;
        float best = Vector2.DistanceSquared(p, pts[0]);
        bool inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i, i++)
        {
            var vi = pts[i];
            var vj = pts[j];
            var e = vj - vi;
            var w = p - vi;
            float len2 = Vector2.Dot(e, e);
            float h = len2 <= 1e-12f ? 0f : Math.Clamp(Vector2.Dot(w, e) / len2, 0f, 1f);
            var b = w - e * h;
            float d2 = Vector2.Dot(b, b);
            if (d2 < best) best = d2;
            bool c1 = p.Y >= vi.Y;
            bool c2 = p.Y < vj.Y;
            bool c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) inside = !inside;
        }
        float d = MathF.Sqrt(best);
        return (inside ? -d : d) - Rounding;
    }

    public override (Vector2 Min, Vector2 Max) Bounds => ShapeMath.BoundsOf(_points);

    protected internal override float BoundsPadding => MathF.Max(0f, Rounding);
}
