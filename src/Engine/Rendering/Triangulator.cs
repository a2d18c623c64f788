/*
 * Works on a shrinking list of indices into the polygon, so the caller's points are never changed.
 * Triangulate takes the winding from SignedArea, then repeatedly removes one corner: a straight
 * one is dropped, an ear is output as a triangle. The final fan turns whatever corners remain into
 * triangles, normally the last three. Output keeps the polygon's own corner order.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Cuts a simple polygon (convex or concave, either winding) into triangles by clipping ears.</summary>
public static class Triangulator
{
    /// <summary>Appends three points per triangle to <paramref name="output"/>; returns how many triangles were made.</summary>
    public static int Triangulate(ReadOnlySpan<Vector2> polygon, List<Vector2> output)
    {
        int n = polygon.Length;
        if (n < 3) return 0;
        var indices = new List<int>(n);
        for (int i = 0; i < n; i++) indices.Add(i);
        // Multiplying cross products by this sign makes a convex corner positive for either
        // winding, so the tests below need only one case.
        float winding = SignedArea(polygon) >= 0f ? 1f : -1f;
        int made = 0;
        int guard = 0;
        while (indices.Count > 3 && guard < n * n)
        {
            guard++;
            bool clipped = false;
            for (int k = 0; k < indices.Count; k++)
            {
                int ia = indices[(k + indices.Count - 1) % indices.Count];
                int ib = indices[k];
                int ic = indices[(k + 1) % indices.Count];
                var a = polygon[ia];
                var b = polygon[ib];
                var c = polygon[ic];
                float cross = Cross(b - a, c - b) * winding;
                // For the square (0,0), (1,0), (1,1), (0,1), corner 0 gives 1 and is clipped; the
                // three left form the second triangle.
                if (cross <= 1e-9f)
                {
                    // A straight corner adds nothing; drop it. A reflex one cannot be an ear.
                    if (MathF.Abs(cross) <= 1e-9f)
                    {
                        // The neighbours change with the removal, so the scan restarts from the
                        // first corner.
                        indices.RemoveAt(k);
                        clipped = true;
                        break;
                    }
                    continue;
                }
                bool empty = true;
                foreach (int other in indices)
                {
                    if (other == ia || other == ib || other == ic) continue;
                    // Another corner inside would mean the cut crosses the outline.
                    if (InTriangle(polygon[other], a, b, c, winding))
                    {
                        empty = false;
                        break;
                    }
                }
                if (!empty) continue;
                output.Add(a);
                output.Add(b);
                output.Add(c);
                made++;
                indices.RemoveAt(k);
                clipped = true;
                break;
            }
            // A self-touching outline has no ear left: fan what remains rather than lose it.
            if (!clipped) break;
        }
        // With three corners left this runs once, even if they are collinear.
        for (int k = 1; k + 1 < indices.Count; k++)
        {
            output.Add(polygon[indices[0]]);
            output.Add(polygon[indices[k]]);
            output.Add(polygon[indices[k + 1]]);
            made++;
        }
        return made;
    }

    /// <summary>
    /// Shoelace sum: positive when the points run counter-clockwise with y up, zero for an empty
    /// span.
    /// </summary>
    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        float area = 0f;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i, i++)
        {
            area += polygon[j].X * polygon[i].Y - polygon[i].X * polygon[j].Y;
        }
        return area * 0.5f;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c, float winding)
    {
        float d1 = Cross(b - a, p - a) * winding;
        float d2 = Cross(c - b, p - b) * winding;
        float d3 = Cross(a - c, p - c) * winding;
        // Points on an edge count as inside, so a corner touching the candidate blocks it.
        return d1 >= 0f && d2 >= 0f && d3 >= 0f;
    }
}
