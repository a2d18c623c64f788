namespace Engine.Rendering;

/// <summary>One key of a <see cref="ColorGradient"/>: a colour (alpha included) at a time from 0 to 1.</summary>
public readonly record struct ColorKey(float Time, Color Color);
