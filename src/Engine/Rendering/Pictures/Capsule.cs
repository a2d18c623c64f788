using System.Numerics;

namespace Engine.Rendering;

/// <summary>A thick straight line with round ends, from <see cref="A"/> to <see cref="B"/>.</summary>
public sealed class Capsule : Shape
{
    public Capsule(Vector2 a, Vector2 b, float thickness)
    {
        A = a;
        B = b;
        Thickness = thickness;
    }

    public Vector2 A { get; set; }
    public Vector2 B { get; set; }
    public float Thickness { get; set; }

    public override float Distance(Vector2 p) => ShapeMath.SegmentDistance(p, A, B) - Thickness * 0.5f;

    public override (Vector2 Min, Vector2 Max) Bounds => (Vector2.Min(A, B), Vector2.Max(A, B));

    protected internal override float BoundsPadding => Thickness * 0.5f;
}
