namespace Engine.Animation;

/// <summary>
/// One animation playing (or queued) on a track of a <see cref="SkeletonAnimator"/>. Its handlers fire before the
/// animator's own: <see cref="Complete"/> at the end of every pass, <see cref="Event"/> for each named event crossed,
/// <see cref="End"/> when it is replaced or cleared.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, SkeletonAnimationData animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public int TrackIndex { get; }
    public SkeletonAnimationData Animation { get; }
    public string Name => Animation.Name;
    public bool Loop { get; set; }

    /// <summary>Speed of this entry on top of the animator's time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>For a queued entry: the time of the entry before it at which this one takes over.</summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds this entry has played, over all passes.</summary>
    public float TrackTime { get; set; }

    /// <summary>Where in the animation the entry stands: wrapped when looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            float d = Animation.Duration;
            if (d <= 0f) return 0f;
            if (!Loop) return Math.Min(TrackTime, d);
            // Same tolerance as the animator's pass count, so a pass that just ended shows the next one's start.
            return Math.Max(0f, TrackTime - MathF.Floor((TrackTime + 1e-5f) / d) * d);
        }
    }

    /// <summary>Passes finished so far.</summary>
    public int CompletedPasses { get; internal set; }

    /// <summary>True once a non-looping entry reached its end, or a looping one finished a pass.</summary>
    public bool IsComplete => CompletedPasses > 0;

    public bool IsEnded { get; internal set; }

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    internal bool HasAdvanced;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);
    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEvent(SkeletonEvent e) => Event?.Invoke(this, e);

    public override string ToString() => $"{TrackIndex}: {Name}{(Loop ? " (loop)" : "")}";
}
