using System.Numerics;

namespace Engine.Rendering;

public enum DrawKind
{
    /// <summary>A textured quad: <see cref="DrawCommand.Texture"/> mapped onto four corners.</summary>
    Quad,
    /// <summary>Filled triangles from <see cref="DrawCommand.Vertices"/>, three points each, any winding.</summary>
    Triangles,
    /// <summary>A thick line from <see cref="DrawCommand.P0"/> to <see cref="DrawCommand.P1"/>.</summary>
    Line,
    /// <summary>A run of text with its top-left corner at <see cref="DrawCommand.P0"/>.</summary>
    Text,
    /// <summary>Starts clipping to the rectangle P0 (top left) to P1 (bottom right).</summary>
    PushClip,
    PopClip,
}

/// <summary>A reference to a named picture at a pixel size, as cached by the host.</summary>
public readonly record struct TextureKey(string Name, int Width, int Height);

/// <summary>
/// One thing to draw this frame, already in window pixels (top left origin, y down). The engine places
/// everything; the host only rasterises.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public TextureKey Texture;

    /// <summary>Quad corners: top left, top right, bottom right, bottom left; for lines and clips, the two ends.</summary>
    public Vector2 P0, P1, P2, P3;

    /// <summary>The part of the texture to show, in [0, 1] texture coordinates.</summary>
    public Vector2 UvMin, UvMax;

    public Color Color;

    /// <summary>For quads: a colour added over the picture where it is opaque (its alpha scales it); clear adds nothing.</summary>
    public Color Overlay;

    /// <summary>For quads: how much of the picture is added again over itself, 0 for none.</summary>
    public float Shine;

    public float Thickness;
    public Vector2[]? Vertices;
    public int VertexCount;
    public string? Text;
    public float FontSize;

    /// <summary>Drawing order: lower first. Commands with equal keys keep their submission order.</summary>
    public long SortKey;
}
