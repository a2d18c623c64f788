using System.Collections;
using Engine.Objects;

namespace Engine.Time;

/// <summary>
/// A resumable sequence owned by a component. It runs at once up to its first wait, then the scheduler resumes it
/// each frame once its wait is over. Yielding another routine or an enumerator waits for it to finish.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component? Owner { get; }
    public bool IsDone { get; private set; }

    internal RoutineWait? CurrentWait;
    internal Routine? WaitingFor;
    internal IAsyncOperation? WaitingForOperation;
    internal bool WaitsForEndOfFrame;
    internal long ResumeAfterFrame;
    internal RoutineScheduler? Scheduler;

    /// <summary>Stops the routine for good; its enumerators are disposed, so their finally blocks run.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        while (_stack.Count > 0)
        {
            if (_stack.Pop() is IDisposable disposable)
            {
                try { disposable.Dispose(); }
                catch (Exception e) { Diagnostics.Log.Exception(e); }
            }
        }
    }

    internal bool IsReady(TimeState time, bool endOfFramePhase)
    {
        if (IsDone) return false;
        if (WaitsForEndOfFrame) return endOfFramePhase;
        if (endOfFramePhase) return false;
        if (time.FrameCount <= ResumeAfterFrame) return false;
        if (WaitingFor is not null) return WaitingFor.IsDone;
        if (WaitingForOperation is not null) return WaitingForOperation.IsDone;
        if (CurrentWait is not null) return CurrentWait.IsOver(time);
        return true;
    }

    /// <summary>Runs until the next wait. Returns false once the routine has finished.</summary>
    internal bool Advance(TimeState time)
    {
        CurrentWait = null;
        WaitingFor = null;
        WaitingForOperation = null;
        WaitsForEndOfFrame = false;
        while (!IsDone && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Diagnostics.Log.Exception(e);
                Stop();
                return false;
            }
            if (IsDone) return false;
            if (!more)
            {
                (_stack.Pop() as IDisposable)?.Dispose();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    ResumeAfterFrame = time.FrameCount;
                    return true;
                case WaitEndOfFrame:
                    WaitsForEndOfFrame = true;
                    return true;
                case RoutineWait wait:
                    wait.Begin(time);
                    CurrentWait = wait;
                    ResumeAfterFrame = wait.IsOver(time) ? time.FrameCount : long.MinValue;
                    return true;
                case Routine other:
                    if (other.IsDone) continue;
                    WaitingFor = other;
                    return true;
                case IAsyncOperation operation:
                    if (operation.IsDone) { ResumeAfterFrame = time.FrameCount; return true; }
                    WaitingForOperation = operation;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                default:
                    // Any other value behaves like a wait for the next frame.
                    ResumeAfterFrame = time.FrameCount;
                    return true;
            }
        }
        IsDone = true;
        return false;
    }
}
