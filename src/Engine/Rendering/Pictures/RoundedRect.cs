/*
 * Measures a rectangle by folding the point into one quadrant about the middle, so a single corner
 * stands for all four.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>A rectangle from its top left corner and size, with round corners of <see cref="Radius"/>.</summary>
public sealed class RoundedRect : Shape
{
    public RoundedRect(float x, float y, float width, float height, float radius = 0f)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Radius = radius;
    }

    public float X { get; set; }
    public float Y { get; set; }
    public float Width { get; set; }
    public float Height { get; set; }
    public float Radius { get; set; }

    public override float Distance(Vector2 p)
    {
        var half = new Vector2(Width, Height) * 0.5f;
        // Half the shorter side caps the radius. Width and Height must not be negative, as Clamp
        // throws when its upper limit is below zero.
        float r = Math.Clamp(Radius, 0f, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - new Vector2(X, Y) - half) - half + new Vector2(r);
        // The first term counts outside the inset core, the second inside it. For 10 by 6 at the
        // origin with radius 2, point (12, 3) gives q = (4, -1) and 4 + 0 - 2 = 2.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    public override (Vector2 Min, Vector2 Max) Bounds => (new Vector2(X, Y), new Vector2(X + Width, Y + Height));
}
