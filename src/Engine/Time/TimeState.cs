namespace Engine.Time;

/// <summary>
/// The clocks of one running game. Scaled time follows <see cref="TimeScale"/> (0 pauses, 0.3 slows);
/// unscaled time follows the host's clock. Physics runs on a fixed step fed by scaled time.
/// </summary>
public sealed class TimeState
{
    public const float DefaultFixedDeltaTime = 0.02f;

    // A frame longer than this (a breakpoint, a slow load) is clamped, so physics never runs a burst of steps.
    public const float MaximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Scaled seconds since the start, advanced per frame (and per fixed step inside the physics phase).</summary>
    public double Time => InFixedStep ? FixedTime : _frameTime;

    public float DeltaTime => InFixedStep ? FixedDeltaTime : _frameDelta * _frameScale;
    public float UnscaledDeltaTime => _frameDelta;
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since start-up, taken from the host's clock at the moment of the call.</summary>
    public double RealtimeSinceStartup => _realClock?.Invoke() ?? UnscaledTime;

    public long FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>Scaled time that the physics phase has not consumed yet.</summary>
    internal double FixedAccumulator;
    internal double FixedTime;

    private double _frameTime;
    private float _frameDelta;
    private float _frameScale = 1f;
    private Func<double>? _realClock;

    internal void UseRealClock(Func<double> realClock) => _realClock = realClock;

    /// <summary>Starts a frame of <paramref name="unscaledDelta"/> real seconds.</summary>
    internal void BeginFrame(double unscaledDelta)
    {
        float delta = (float)Math.Clamp(unscaledDelta, 0.0, MaximumDeltaTime);
        _frameDelta = delta;
        _frameScale = _timeScale;
        UnscaledTime += delta;
        _frameTime += delta * _timeScale;
        FixedAccumulator += delta * _timeScale;
        FrameCount++;
    }
}
