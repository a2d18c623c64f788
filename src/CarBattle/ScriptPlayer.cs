using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Time;
using Engine.UI;

namespace CarBattle.Launcher;

/// <summary>
/// Plays an <see cref="InputScript"/> into a running game. An event fires in the first frame whose unscaled time
/// (the fake clock when headless, so a paused game can still be answered) has reached its seconds: input is
/// injected as the frame starts, so the frame sees it; dumps, screenshots and quitting happen when that frame has
/// ended (<see cref="OnFrameEnded"/>), so they show what the frame did. A tap releases one frame after it pressed;
/// a tap on an object presses at the middle of its box on screen (<see cref="ScreenBounds"/>);
/// a drag presses, moves every frame along its line and releases at its end. The pointer is always pointer 0.
/// </summary>
internal sealed class ScriptPlayer
{
    private const int PointerId = 0;

    // Frame times add up float deltas: allow for their rounding when comparing with a script's seconds.
    private const double TimeTolerance = 1e-6;

    private readonly IReadOnlyList<ScriptEvent> _events;
    private readonly Action<ScriptEvent> _runAtFrameEnd;
    private readonly Action<string>? _warn;
    private readonly List<ScriptEvent> _frameEndQueue = new();
    private readonly List<Vector2> _pendingReleases = new();
    private readonly List<(ScriptEvent Drag, double Start)> _drags = new();
    private int _next;

    /// <param name="runAtFrameEnd">Runs the dump and screenshot events once their frame has ended.</param>
    /// <param name="warn">
    /// Hears what the script asked for in vain (a tap on an object that is not there), besides the game's log,
    /// which the release model keeps switched off.
    /// </param>
    public ScriptPlayer(InputScript script, Action<ScriptEvent> runAtFrameEnd, Action<string>? warn = null)
    {
        _events = script.Events;
        _runAtFrameEnd = runAtFrameEnd;
        _warn = warn;
    }

    public void Attach(Runtime runtime) => runtime.FrameStarting += OnFrameStarting;

    public void Detach(Runtime runtime) => runtime.FrameStarting -= OnFrameStarting;

    /// <summary>
    /// The unscaled time the frame about to start will have. The headless clock is exact (its first frame lasts
    /// nothing, every later one a fixed step); a window's next frame is taken to last as long as the last one.
    /// </summary>
    public static double UpcomingFrameTime(Runtime runtime)
    {
        var time = runtime.Time;
        if (runtime.Backend is HeadlessBackend headless)
            return time.FrameCount == 0 ? time.UnscaledTime : time.UnscaledTime + Math.Min(headless.FrameSeconds, TimeState.MaximumDeltaTime);
        return time.UnscaledTime + time.UnscaledDeltaTime;
    }

    private void OnFrameStarting(Runtime runtime)
    {
        double now = UpcomingFrameTime(runtime);

        foreach (var at in _pendingReleases) runtime.InjectInput(InputEvent.Up(PointerId, at));
        _pendingReleases.Clear();
        AdvanceDrags(runtime, now);

        while (_next < _events.Count && _events[_next].Seconds <= now + TimeTolerance)
        {
            var e = _events[_next++];
            switch (e.Verb)
            {
                case ScriptVerb.KeyDown: runtime.InjectInput(InputEvent.KeyPressed(e.Key)); break;
                case ScriptVerb.KeyUp: runtime.InjectInput(InputEvent.KeyReleased(e.Key)); break;
                case ScriptVerb.Press: runtime.InjectInput(InputEvent.Down(PointerId, e.At)); break;
                case ScriptVerb.Release: runtime.InjectInput(InputEvent.Up(PointerId, e.At)); break;
                case ScriptVerb.Tap:
                    Tap(runtime, e.At);
                    break;
                case ScriptVerb.TapObject:
                    if (TargetCentre(runtime, e) is { } centre) Tap(runtime, centre);
                    break;
                case ScriptVerb.Drag:
                    runtime.InjectInput(InputEvent.Down(PointerId, e.At));
                    _drags.Add((e, now));
                    break;
                default:
                    _frameEndQueue.Add(e);
                    break;
            }
        }
    }

    private void Tap(Runtime runtime, Vector2 at)
    {
        runtime.InjectInput(InputEvent.Down(PointerId, at));
        _pendingReleases.Add(at);
    }

    /// <summary>
    /// The middle of the target's box on screen as the last frame left it: the first active object of that path
    /// or name. Null, with a log line, when there is none or it is not on screen.
    /// </summary>
    private Vector2? TargetCentre(Runtime runtime, ScriptEvent e)
    {
        var target = runtime.Scenes.Find(e.Target!);
        if (target is null)
        {
            Warn($"script line {e.Line}: tap-object: there is no active object '{e.Target}'; nothing was tapped");
            return null;
        }
        if (!ScreenBounds.TryGetCentre(target, out var centre))
        {
            Warn($"script line {e.Line}: tap-object: '{target.Transform.Path}' is not on screen; nothing was tapped");
            return null;
        }
        return centre;
    }

    private void Warn(string message)
    {
        Log.Warning(message);
        _warn?.Invoke(message);
    }

    private void AdvanceDrags(Runtime runtime, double now)
    {
        for (int i = 0; i < _drags.Count; i++)
        {
            var (drag, start) = _drags[i];
            double elapsed = now - start;
            bool done = elapsed + TimeTolerance >= drag.Duration;
            float t = done ? 1f : (float)(elapsed / drag.Duration);
            var at = Vector2.Lerp(drag.At, drag.To, t);
            runtime.InjectInput(InputEvent.Move(PointerId, at));
            if (!done) continue;
            runtime.InjectInput(InputEvent.Up(PointerId, drag.To));
            _drags.RemoveAt(i--);
        }
    }

    /// <summary>Runs what the frame that just ended asked for at its end, in script order.</summary>
    public void OnFrameEnded(Runtime runtime)
    {
        foreach (var e in _frameEndQueue)
        {
            if (e.Verb == ScriptVerb.Quit) runtime.RequestQuit();
            else _runAtFrameEnd(e);
        }
        _frameEndQueue.Clear();
    }
}
