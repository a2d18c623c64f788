/*
 * Holds the point-list geometry behind shapes' bounds and distances, free of state.
 */
using System.Numerics;

namespace Engine.Rendering;

internal static class ShapeMath
{
    /// <summary>The box around a non-empty list of points.</summary>
    public static (Vector2 Min, Vector2 Max) BoundsOf(IReadOnlyList<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        for (int i = 1; i < points.Count; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return (min, max);
    }

    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        float len2 = Vector2.Dot(ba, ba);
        // The nearest point's place along the segment, 0 at a and 1 at b; a segment of almost no
        // length counts as point a, which avoids dividing by zero. From (0, 0) to (10, 0), point
        // (13, 4) gives 1.3, clamped to 1, so the distance is 5.
        float h = len2 <= 1e-12f ? 0f : Math.Clamp(Vector2.Dot(pa, ba) / len2, 0f, 1f);
        return (pa - ba * h).Length();
    }
}
