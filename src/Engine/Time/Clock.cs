/*
 * Reads the current game's TimeState on each access, so Time and DeltaTime follow the fixed step
 * while one runs.
 */
using Engine.Hosting;

namespace Engine.Time;

/// <summary>The running game's clocks, for components that read the time.</summary>
public static class Clock
{
    private static TimeState State => Runtime.Current?.Time ?? Fallback;
    /// <summary>
    /// Never begins a frame, so its times and FrameCount stay 0.
    /// </summary>
    private static readonly TimeState Fallback = new();

    public static float DeltaTime => State.DeltaTime;
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;
    public static float FixedDeltaTime => State.FixedDeltaTime;
    public static double Time => State.Time;
    public static double UnscaledTime => State.UnscaledTime;
    public static double RealtimeSinceStartup => State.RealtimeSinceStartup;
    public static long FrameCount => State.FrameCount;

    public static float TimeScale
    {
        get => State.TimeScale;
        // DeltaTime changes only from the next frame, because BeginFrame copies the scale.
        set => State.TimeScale = value;
    }
}
