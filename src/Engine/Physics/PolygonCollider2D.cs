using Engine.Objects;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// A closed outline of points in the object's local space, convex or not. A concave outline is cut into convex
/// pieces that together cover exactly the outline (its notches stay empty), and so is one with more corners than
/// the solver takes per piece.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    [EditorField]
    private Vector2[] _points =
    {
        new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f),
    };

    /// <summary>The outline; a copy is kept, so changing the array afterwards needs setting it again.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set { _points = (Vector2[])value.Clone(); MarkGeometryDirty(); }
    }

    /// <summary>How many convex pieces the outline became.</summary>
    public int PieceCount => Fixtures.Count;

    internal override bool ExtendScreenBox(in Rendering.CameraView view, float z, ref Vector2 min, ref Vector2 max) =>
        ExtendScreenBox(view, z, _points, ref min, ref max);

    internal override void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> shapes)
    {
        var outline = new Vertices(_points.Length);
        foreach (var p in _points)
        {
            var v = Vector2.Transform(p + Offset, toBody).ToAether();
            if (outline.Count > 0 && Near(outline[^1], v)) continue;
            outline.Add(v);
        }
        while (outline.Count > 1 && Near(outline[0], outline[^1])) outline.RemoveAt(outline.Count - 1);
        if (outline.Count < 3 || MathF.Abs(outline.GetSignedArea()) < 1e-8f) return;
        outline.ForceCounterClockWise();

        foreach (var piece in ConvexPieces(outline))
        {
            shapes.Add(new PolygonShape(piece, density));
        }
    }

    internal static List<Vertices> ConvexPieces(Vertices outline)
    {
        var result = new List<Vertices>();
        if (outline.IsConvex())
        {
            SplitLarge(outline, result);
            return result;
        }
        var pieces = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f);
        if (pieces.Count == 0) pieces = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Earclip, true, 0.001f);
        foreach (var piece in pieces)
        {
            piece.ForceCounterClockWise();
            SplitLarge(piece, result);
        }
        return result;
    }

    // A convex piece with more corners than the solver allows is cut into fans that share its first corner.
    private static void SplitLarge(Vertices convex, List<Vertices> result)
    {
        int max = nkast.Aether.Physics2D.Settings.MaxPolygonVertices;
        if (convex.Count <= max)
        {
            result.Add(convex);
            return;
        }
        int start = 1;
        while (start < convex.Count - 1)
        {
            int end = Math.Min(start + max - 2, convex.Count - 1);
            var fan = new Vertices(end - start + 2) { convex[0] };
            for (int i = start; i <= end; i++) fan.Add(convex[i]);
            result.Add(fan);
            start = end;
        }
    }

    private static bool Near(nkast.Aether.Physics2D.Common.Vector2 a, nkast.Aether.Physics2D.Common.Vector2 b)
    {
        float dx = a.X - b.X, dy = a.Y - b.Y;
        return dx * dx + dy * dy < 1e-10f;
    }
}
