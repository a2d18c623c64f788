namespace Engine.Animation;

/// <summary>
/// A named animation of a figure as data: its length, keyframed channels per part and named events.
/// Built by content code, then added to a <see cref="SkeletonData"/>; not changed once playing.
/// </summary>
public sealed class SkeletonAnimationData
{
    private readonly List<SkeletonTimeline> _timelines = new();
    private readonly List<SkeletonEvent> _events = new();

    public SkeletonAnimationData(string name, float duration)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("An animation needs a name.", nameof(name));
        Name = name;
        Duration = Math.Max(0f, duration);
    }

    public string Name { get; }
    public float Duration { get; }
    public IReadOnlyList<SkeletonTimeline> Timelines => _timelines;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<SkeletonEvent> Events => _events;

    internal bool IsSealed { get; set; }

    /// <summary>Keys a channel with straight lines between (time, value) points.</summary>
    public SkeletonAnimationData Key(string part, SkeletonChannel channel, params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A channel needs at least one key.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        var frames = new Keyframe[sorted.Length];
        for (int i = 0; i < sorted.Length; i++)
        {
            float inSlope = i > 0 ? Slope(sorted[i - 1], sorted[i]) : 0f;
            float outSlope = i < sorted.Length - 1 ? Slope(sorted[i], sorted[i + 1]) : 0f;
            frames[i] = new Keyframe(sorted[i].Time, sorted[i].Value, inSlope, outSlope);
        }
        return Key(part, channel, new Curve(frames));
    }

    /// <summary>Keys a channel with any curve, for smooth or stepped motion.</summary>
    public SkeletonAnimationData Key(string part, SkeletonChannel channel, Curve curve)
    {
        RequireOpen();
        _timelines.Add(new SkeletonTimeline(part, channel, curve));
        return this;
    }

    public SkeletonAnimationData Event(float time, string name, string? argument = null)
    {
        RequireOpen();
        if (time < 0f || time > Duration) throw new ArgumentOutOfRangeException(nameof(time), $"The event '{name}' lies outside the animation '{Name}'.");
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > time) i--;
        _events.Insert(i, new SkeletonEvent(time, name, argument));
        return this;
    }

    private void RequireOpen()
    {
        if (IsSealed) throw new InvalidOperationException($"The animation '{Name}' belongs to a figure already and cannot change.");
    }

    private static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
        b.Time == a.Time ? 0f : (b.Value - a.Value) / (b.Time - a.Time);
}
