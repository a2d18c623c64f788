namespace Engine.Rendering;

/// <summary>An outline centred on a shape's edge, <see cref="Width"/> canvas units wide.</summary>
public readonly record struct Stroke(float Width, Color Color)
{
    /// <summary>The dark outline of the house style: a deep blue-brown rather than black, which looks softer.</summary>
    public static readonly Color DarkInk = Color.FromHex("#2B2233");

    public static Stroke Dark(float width) => new(width, DarkInk);
}
