namespace Engine.Animation;

/// <summary>How one frame of a flip-book advanced.</summary>
public enum FlipBookStep
{
    /// <summary>The frame shown keeps its time.</summary>
    Held,

    /// <summary>The next frame in the playing direction is due.</summary>
    Stepped,

    /// <summary>The step ran past the last frame (forward) or the first (backward).</summary>
    PastEnd,
}

/// <summary>
/// The timing of a flip-book animation: which frame is shown and for how long, each frame for its own time.
/// The component that draws the frames keeps the state (frame index and time on it) and decides what an end means.
/// </summary>
public static class FlipBook
{
    /// <summary>
    /// The frames of a picture set: every name starting with <paramref name="prefix"/> (all when it is empty),
    /// sorted by ordinal comparison, so "run10" comes before "run2" as the frames were always named to expect.
    /// </summary>
    public static void CollectFrames(IEnumerable<string> pictures, string? prefix, List<string> into)
    {
        into.Clear();
        foreach (var name in pictures)
        {
            if (string.IsNullOrEmpty(prefix) || name.StartsWith(prefix, StringComparison.Ordinal)) into.Add(name);
        }
        into.Sort(StringComparer.Ordinal);
    }

    /// <summary>
    /// A frame-time table for <paramref name="frameCount"/> frames: the given one when it is long enough, else the
    /// given times followed by <paramref name="defaultDelta"/> for each frame it lacks.
    /// </summary>
    public static float[] PadTimes(float[]? times, int frameCount, float defaultDelta)
    {
        times ??= Array.Empty<float>();
        if (times.Length >= frameCount) return times;
        var padded = new float[frameCount];
        times.CopyTo(padded, 0);
        Array.Fill(padded, defaultDelta, times.Length, frameCount - times.Length);
        return padded;
    }

    /// <summary>The time frame <paramref name="index"/> is shown: its entry of the table, or the default past its end.</summary>
    public static float FrameTime(float[] times, int index, float defaultDelta) =>
        (uint)index < (uint)times.Length ? times[index] : defaultDelta;

    /// <summary>
    /// Steps the frame index once the frame shown has been on for longer than its time; the time on the new frame
    /// starts from zero. <paramref name="elapsed"/> already holds this frame's time.
    /// </summary>
    public static FlipBookStep Advance(ref int index, ref float elapsed, float[] times, float defaultDelta, bool forward, int frameCount)
    {
        if (elapsed <= FrameTime(times, index, defaultDelta)) return FlipBookStep.Held;
        elapsed = 0f;
        index += forward ? 1 : -1;
        return index >= frameCount || index < 0 ? FlipBookStep.PastEnd : FlipBookStep.Stepped;
    }
}
