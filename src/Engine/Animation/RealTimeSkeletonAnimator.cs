namespace Engine.Animation;

/// <summary>A figure that keeps moving at normal speed while the game is paused or slowed: it runs on real time.</summary>
public sealed class RealTimeSkeletonAnimator : SkeletonAnimator
{
    public RealTimeSkeletonAnimator()
    {
        UseRealTime = true;
    }
}
