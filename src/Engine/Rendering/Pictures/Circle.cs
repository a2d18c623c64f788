/*
 * Gives a disc's signed distance, the length from its centre less Radius: with radius 5, a point 3
 * away gives -2, inside, and one 7 away gives 2.
 */
using System.Numerics;

namespace Engine.Rendering;

public sealed class Circle : Shape
{
    public Circle(Vector2 centre, float radius)
    {
        Centre = centre;
        Radius = radius;
    }

    public Circle(float x, float y, float radius) : this(new Vector2(x, y), radius)
    {
    }

    public Vector2 Centre { get; set; }
    public float Radius { get; set; }

    public override float Distance(Vector2 p) => Vector2.Distance(p, Centre) - Radius;

    public override (Vector2 Min, Vector2 Max) Bounds => (Centre - new Vector2(Radius), Centre + new Vector2(Radius));
}
