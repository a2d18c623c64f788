using System.Numerics;

namespace Engine.Rendering;

public sealed class Ellipse : Shape
{
    public Ellipse(Vector2 centre, Vector2 radii)
    {
        Centre = centre;
        Radii = radii;
    }

    public Ellipse(float x, float y, float radiusX, float radiusY) : this(new Vector2(x, y), new Vector2(radiusX, radiusY))
    {
    }

    public Vector2 Centre { get; set; }
    public Vector2 Radii { get; set; }

    public override float Distance(Vector2 p)
    {
        // A first-order estimate of the exact distance: exact on the edge, which is all anti-aliasing and outlines need.
        var q = p - Centre;
        var r = new Vector2(MathF.Max(Radii.X, 1e-4f), MathF.Max(Radii.Y, 1e-4f));
        float k0 = (q / r).Length();
        float k1 = (q / (r * r)).Length();
        if (k1 < 1e-8f) return -MathF.Min(r.X, r.Y);
        return k0 * (k0 - 1f) / k1;
    }

    // The estimate overshoots away from the edge of a long, thin ellipse.
    protected internal override float DistanceSlack => MathF.Max(Radii.X, Radii.Y) / MathF.Max(MathF.Min(Radii.X, Radii.Y), 1e-3f) + 1f;

    public override (Vector2 Min, Vector2 Max) Bounds => (Centre - Radii, Centre + Radii);
}
