using Engine.Animation;

namespace CarBattle.Core;

/// <summary>A figure's animation that runs on real time, so it keeps moving while the game is slowed or stopped.</summary>
public sealed class SkeletonAnimationNotScaleTime : SkeletonAnimator
{
    public SkeletonAnimationNotScaleTime()
    {
        UseRealTime = true;
    }
}
