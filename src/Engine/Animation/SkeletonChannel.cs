namespace Engine.Animation;

/// <summary>
/// What a keyframed track of a figure's animation drives on one part. Positions and rotation add to the part's
/// rest pose, scales and alpha multiply it, so an animation that leaves a channel alone keeps the rest value.
/// </summary>
public enum SkeletonChannel
{
    X,
    Y,
    Rotation,
    ScaleX,
    ScaleY,
    Alpha,
}
