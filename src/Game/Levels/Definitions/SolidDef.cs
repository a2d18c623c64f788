using System.Numerics;

namespace CarBattle.Levels;

/// <summary>
/// One solid piece of a level: its outline (counter-clockwise, in world units), the tag and physics layer its
/// collider carries, and what it looks like.
/// </summary>
public sealed record SolidDef(string Name, Vector2[] Outline, SolidLook Look)
{
    public string Tag { get; init; } = "Ground";
    public int Layer { get; init; } = Core.GameLayers.Ground;

    /// <summary>Walls get an outline all round; ground pieces only their top band, so pieces side by side read as one.</summary>
    public bool IsWall { get; init; }

    /// <summary>
    /// Drawn only up to this height, when set: the side walls reach far above the screen to keep every jump in,
    /// but show as low posts so the sky behind them stays open.
    /// </summary>
    public float? ShownTop { get; init; }

    /// <summary>The outline that is drawn: the collider's, cut off at <see cref="ShownTop"/>.</summary>
    public Vector2[] DrawnOutline => ShownTop is { } top ? Outline.Select(p => p with { Y = MathF.Min(p.Y, top) }).ToArray() : Outline;
}
