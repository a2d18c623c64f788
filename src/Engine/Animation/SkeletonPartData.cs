using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// One part of an animated figure in its rest pose: a picture drawn about its pivot, placed relative to its
/// parent part (or to the figure when it has none), drawn in <see cref="DrawOrder"/> among its siblings.
/// </summary>
public sealed record SkeletonPartData(string Name, string Picture)
{
    public string? Parent { get; init; }
    public Vector2 Position { get; init; }
    public float Rotation { get; init; }
    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>The point of the picture that sits on the part's position, (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>The picture's size in world units, before the part's scale.</summary>
    public Vector2 Size { get; init; } = Vector2.One;

    public int DrawOrder { get; init; }
    public Color Color { get; init; } = Color.White;
}
