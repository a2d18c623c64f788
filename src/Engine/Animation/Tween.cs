using Engine.Objects;
using Engine.Time;

namespace Engine.Animation;

/// <summary>
/// A running change over time: a value tween (<see cref="Tweener{T}"/>) or a <see cref="Sequence"/> of them.
/// A tween waits its delay, then plays its loops and removes itself once complete. It runs in scaled game time
/// unless set to real time, and stops silently when the object it animates is destroyed. Settings are made
/// with the fluent methods of <see cref="TweenSettings"/> right after creation; it starts on the next tween pass.
/// </summary>
public abstract class Tween
{
    /// <summary>The ease a tween uses when none is set.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    // Float frame times add up slightly short or long; an end this close counts as reached.
    internal const double EndTolerance = 1e-5;

    private GameObject? _lifeObject;
    private Component? _lifeComponent;
    private double _delayElapsed;
    private double _elapsed;
    private int _loop;
    private bool _started;
    private bool _killed;
    private bool _completed;
    private bool _paused;

    internal TweenSystem? System;
    internal Sequence? Parent;
    internal Ease EaseValue = DefaultEase;
    internal Curve? EaseCurve;
    internal Action? OnStartAction;
    internal Action? OnUpdateAction;
    internal Action? OnStepCompleteAction;
    internal Action? OnCompleteAction;
    internal Action? OnKillAction;

    protected Tween(float duration)
    {
        Duration = Math.Max(0f, duration);
    }

    public string? Id { get; internal set; }

    /// <summary>What the tween animates; kills by target match it, and its destruction stops the tween.</summary>
    public object? Target { get; private set; }

    /// <summary>Length of one pass in seconds, delay excluded.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of passes; -1 plays without end.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>True when the tween follows real time and keeps going while the game is paused or slowed.</summary>
    public bool IsRealTime { get; internal set; }

    /// <summary>Multiplies the time this tween receives.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>True when the end value is the start value plus the given change.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>False once the tween completed or was killed.</summary>
    public bool IsActive => !_killed;

    public bool IsComplete => _completed;
    public bool IsPlaying => !_killed && !_paused && _started;
    public bool IsPaused => _paused;

    /// <summary>Seconds played after the delay, over all passes.</summary>
    public double Elapsed => _elapsed;

    /// <summary>Passes completed so far.</summary>
    public int CompletedLoops => _completed ? Math.Max(Loops, 1) : _loop;

    /// <summary>The length of all passes, delay excluded; infinite for an endless tween.</summary>
    public float PlayLength => Loops < 0 ? float.PositiveInfinity : Duration * Math.Max(Loops, 1);

    internal bool IsNested => Parent is not null;
    internal bool HasStarted => _started;
    internal bool WasKilled => _killed;

    internal void SetTarget(object? target)
    {
        Target = target;
        _lifeObject = null;
        _lifeComponent = null;
        switch (target)
        {
            case GameObject go: _lifeObject = go; break;
            case Transform t: _lifeObject = t.GameObject; break;
            case Component c: _lifeComponent = c; break;
        }
    }

    internal bool IsTargetAlive =>
        (_lifeObject is null || _lifeObject.IsAlive) && (_lifeComponent is null || _lifeComponent.IsAlive);

    /// <summary>The object the target lives on, for kills by object.</summary>
    internal GameObject? TargetObject => _lifeObject ?? (_lifeComponent is { IsAlive: true } c ? c.GameObject : null);

    public void Pause() => _paused = true;
    public void Play() => _paused = false;

    /// <summary>Stops the tween where it stands; with <paramref name="complete"/> it first jumps to its end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (_killed || IsNested) return;
        if (complete && !_completed) JumpToEnd();
        MarkKilled();
    }

    /// <summary>Jumps to the end and reports completion. An endless tween ends on the end of a forward pass.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>A wait for routines that ends when this tween has completed or was killed.</summary>
    public RoutineWait WaitForCompletion() => new WaitUntil(() => !IsActive || IsComplete);

    internal void MarkKilled()
    {
        if (_killed) return;
        _killed = true;
        Killed();
        OnKillAction?.Invoke();
    }

    /// <summary>Lets a sequence take its tweens with it.</summary>
    private protected virtual void Killed()
    {
    }

    /// <summary>Stops without any callback, as when the animated object is gone.</summary>
    internal void Drop()
    {
        if (_killed) return;
        _killed = true;
        Killed();
    }

    /// <summary>One frame of the tween pass for a top-level tween.</summary>
    internal void Advance(float deltaTime)
    {
        if (_killed || _paused) return;
        if (!IsTargetAlive)
        {
            Drop();
            return;
        }
        double dt = deltaTime * TimeScale;
        if (_delayElapsed < Delay)
        {
            _delayElapsed += dt;
            if (_delayElapsed + EndTolerance < Delay) return;
            dt = Math.Max(0.0, _delayElapsed - Delay);
            _delayElapsed = Delay;
        }
        GoTo(_started ? _elapsed + dt : dt);
    }

    /// <summary>Renders the tween at <paramref name="elapsed"/> seconds after its delay, firing what was crossed.</summary>
    internal void GoTo(double elapsed)
    {
        if (_killed || !IsTargetAlive) return;
        if (!_started)
        {
            _started = true;
            Startup();
            OnStartAction?.Invoke();
            if (_killed) return;
        }

        bool endless = Loops < 0 && Duration > 0f;
        int loops = endless ? int.MaxValue : Duration <= 0f ? 1 : Math.Max(Loops, 1);
        bool finishing = !endless && elapsed >= Duration * (double)loops - EndTolerance;
        int loop;
        double position;
        if (finishing)
        {
            loop = loops - 1;
            position = Duration;
        }
        else
        {
            double passes = Math.Max(0.0, elapsed) / Duration;
            loop = (int)Math.Min(Math.Floor(passes), int.MaxValue - 1);
            position = elapsed - loop * (double)Duration;
            if (position < 0) position = 0;
        }

        if (_completed && !finishing) _completed = false;
        _elapsed = elapsed;
        int previousLoop = _loop;
        _loop = loop;
        Render(previousLoop, loop, position);
        if (_killed) return;
        if (previousLoop < loop)
        {
            for (int i = previousLoop; i < loop && OnStepCompleteAction is not null; i++) OnStepCompleteAction();
        }
        OnUpdateAction?.Invoke();

        if (finishing && !_completed)
        {
            _completed = true;
            OnStepCompleteAction?.Invoke();
            OnCompleteAction?.Invoke();
            if (!IsNested) MarkKilled();
        }
    }

    private void JumpToEnd()
    {
        if (Loops < 0)
        {
            // An endless tween has no last pass: show the end of the current forward pass and call it done.
            if (!_started)
            {
                _started = true;
                Startup();
                OnStartAction?.Invoke();
            }
            int loop = LoopType == LoopType.Yoyo && (_loop & 1) == 1 ? _loop + 1 : _loop;
            int previous = _loop;
            _loop = loop;
            Render(previous, loop, Duration);
            _completed = true;
            OnUpdateAction?.Invoke();
            OnStepCompleteAction?.Invoke();
            OnCompleteAction?.Invoke();
            return;
        }
        GoTo(PlayLength);
    }

    /// <summary>Reads start values; runs once, when the delay is over.</summary>
    protected abstract void Startup();

    /// <summary>Shows pass <paramref name="loop"/> at <paramref name="position"/> seconds into it.</summary>
    protected abstract void Render(int previousLoop, int loop, double position);

    /// <summary>The eased progress of a pass, with the pass direction applied.</summary>
    protected float EasedProgress(int loop, double position)
    {
        float p = Duration <= 0f ? 1f : (float)Math.Clamp(position / Duration, 0.0, 1.0);
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
        return EaseCurve is not null ? Easing.Evaluate(EaseCurve, p) : Easing.Evaluate(EaseValue, p);
    }

    /// <summary>True when the pass plays from the end value back to the start.</summary>
    protected bool IsBackwardPass(int loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1;
}
