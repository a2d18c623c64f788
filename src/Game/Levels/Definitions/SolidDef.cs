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
}
