using System.Numerics;

namespace CarBattle.Levels;

/// <summary>The numbers every level shares: the battle camera, the screen shapes a level must fill, the shake.</summary>
public static class LevelTuning
{
    /// <summary>The battle camera looks at the plane z 0 from this far in front of it.</summary>
    public const float CameraDistance = 10f;

    /// <summary>World units seen from the bottom to the top of the screen at z 0.</summary>
    public const float VisibleHeight = 15.36f;

    /// <summary>The vertical field of view that gives <see cref="VisibleHeight"/> at <see cref="CameraDistance"/>.</summary>
    public static readonly float FieldOfView = 2f * MathF.Atan(VisibleHeight * 0.5f / CameraDistance) * (180f / MathF.PI);

    public const float NarrowestAspect = 4f / 3f;
    public const float WidestAspect = 20f / 9f;

    public static float HalfHeight => VisibleHeight * 0.5f;
    public static float HalfWidthAt(float aspect) => VisibleHeight * aspect * 0.5f;

    /// <summary>Room the biggest car needs above its start point: its body box at full size with a little air.</summary>
    public static readonly Vector2 BiggestCarBox = new(4.4f, 3.2f);

    /// <summary>How far below a start point the solid it stands on may lie.</summary>
    public const float StartDropLimit = 3f;

    public const float ShakeDuration = 0.3f;
    public static readonly Vector2 ShakeStrength = new(0.25f, 0.25f);

    // Shared layout: where the ground lies, how far the walls stand, how far the ground runs sideways.
    public const float GroundTop = -4.2f;
    public const float GroundBottom = -9.5f;
    public const float WallInner = 9.7f;
    public const float WallOuter = 11.2f;
    public const float WallTop = 10f;

    /// <summary>How high the side walls are drawn: a post at each end of the arena, the rest of the wall unseen.</summary>
    public const float PostTop = GroundTop + 1.8f;
    public const float SideReach = 19f;
}
