using System.Numerics;

namespace Engine.Rendering;

public enum PaintKind
{
    None,
    Solid,
    /// <summary>From <see cref="Paint.From"/> to <see cref="Paint.To"/> across the shape's bounds along an angle.</summary>
    Linear,
    /// <summary>From <see cref="Paint.From"/> at a centre to <see cref="Paint.To"/> at the bounds' rim.</summary>
    Radial,
}

/// <summary>
/// How a shape is filled. Gradients span the shape's own bounds on the canvas, so one paint can be reused by
/// shapes of any size and still read the same.
/// </summary>
public readonly record struct Paint(PaintKind Kind, Color From, Color To, float Angle = 90f, Vector2 Centre = default)
{
    public static readonly Paint None = new(PaintKind.None, Color.Clear, Color.Clear);

    public static Paint Solid(Color color) => new(PaintKind.Solid, color, color);

    /// <summary>Angle in degrees on the canvas (y down): 0 runs left to right, 90 top to bottom.</summary>
    public static Paint Linear(Color from, Color to, float angle = 90f) => new(PaintKind.Linear, from, to, angle);

    /// <summary>The house look: the colour lit softly from above, a little lighter at the top and darker at the bottom.</summary>
    public static Paint TopLight(Color color, float light = 0.28f, float shade = 0.14f) =>
        new(PaintKind.Linear, color.Shade(light), color.Shade(-shade), 90f);

    /// <summary>
    /// <paramref name="centre"/> is relative to the bounds: (0, 0) the middle, (-0.5, -0.5) the top left corner.
    /// </summary>
    public static Paint Radial(Color inner, Color outer, Vector2 centre = default) => new(PaintKind.Radial, inner, outer, 0f, centre);

    public static implicit operator Paint(Color color) => Solid(color);
}
