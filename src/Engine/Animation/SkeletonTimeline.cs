namespace Engine.Animation;

/// <summary>The keys of one channel of one part over an animation's time, in seconds.</summary>
public sealed class SkeletonTimeline
{
    public SkeletonTimeline(string part, SkeletonChannel channel, Curve curve)
    {
        Part = part ?? throw new ArgumentNullException(nameof(part));
        Channel = channel;
        Curve = curve ?? throw new ArgumentNullException(nameof(curve));
    }

    public string Part { get; }
    public SkeletonChannel Channel { get; }
    public Curve Curve { get; }

    // Resolved against the figure's parts when the animation joins its data set.
    internal int PartIndex = -1;
}
