namespace Engine.Time;

/// <summary>Something a routine can wait for; the scheduler asks it each frame.</summary>
public abstract class RoutineWait
{
    /// <summary>Called once when the routine yields this wait.</summary>
    internal virtual void Begin(TimeState time) { }

    internal abstract bool IsOver(TimeState time);
}

/// <summary>Waits a number of seconds of scaled game time: never ends while the game is paused.</summary>
public sealed class WaitSeconds : RoutineWait
{
    private readonly float _seconds;
    private double _until;

    public WaitSeconds(float seconds) => _seconds = seconds;

    internal override void Begin(TimeState time) => _until = time.Time + _seconds;
    internal override bool IsOver(TimeState time) => time.Time >= _until - 1e-9;
}

/// <summary>Waits a number of real seconds, whatever the time scale.</summary>
public sealed class WaitRealSeconds : RoutineWait
{
    private readonly float _seconds;
    private double _until;

    public WaitRealSeconds(float seconds) => _seconds = seconds;

    internal override void Begin(TimeState time) => _until = time.UnscaledTime + _seconds;
    internal override bool IsOver(TimeState time) => time.UnscaledTime >= _until - 1e-9;
}

public sealed class WaitUntil : RoutineWait
{
    private readonly Func<bool> _condition;
    public WaitUntil(Func<bool> condition) => _condition = condition;
    internal override bool IsOver(TimeState time) => _condition();
}

public sealed class WaitWhile : RoutineWait
{
    private readonly Func<bool> _condition;
    public WaitWhile(Func<bool> condition) => _condition = condition;
    internal override bool IsOver(TimeState time) => !_condition();
}

/// <summary>Resumes after the frame has been drawn, before deferred destroys.</summary>
public sealed class WaitEndOfFrame : RoutineWait
{
    public static readonly WaitEndOfFrame Instance = new();
    internal override bool IsOver(TimeState time) => true;
}

/// <summary>An operation that finishes later (a scene load, a download); a routine can yield it.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
    float Progress { get; }
}

/// <summary>Short names for the waits, as routines read best.</summary>
public static class Wait
{
    public static WaitSeconds Seconds(float seconds) => new(seconds);
    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);
    public static WaitUntil Until(Func<bool> condition) => new(condition);
    public static WaitWhile While(Func<bool> condition) => new(condition);
    public static WaitEndOfFrame EndOfFrame => WaitEndOfFrame.Instance;

    /// <summary>Waits for the next frame; a plain <c>yield return null</c> does the same.</summary>
    public static object? NextFrame => null;
}
