using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Time;
using Engine.UI;

namespace CarBattle.Core;

/// <summary>
/// The game's shared toolbox on the "App" object: delayed calls, end-of-frame calls, repeating timers and the
/// press and pop bounces of buttons. Its routines run on this persistent component, so they outlive whoever asked
/// for them, and all of them end when the scene loader clears the scene before a switch.
/// </summary>
public sealed partial class MgrTool : Component
{
    public List<RandomTimer> m_randomTimers = new();
    public List<GameObject> _ShakeLists = new();
    public GameObject? m_lastShakeObject;
    public float m_lastShakeTime;

    /// <summary>Runs <paramref name="action"/> once after <paramref name="delay"/> seconds (real ones when asked), never during this call.</summary>
    public void DelayCall(float delay, Action? action, bool realtime) => StartRoutine(DelayCallRoutine(delay, action, realtime));

    /// <summary>The routine behind <see cref="DelayCall"/>, for callers that start it themselves.</summary>
    public IEnumerator DelayCallRoutine(float delay, Action? action, bool realtime)
    {
        yield return Pause(delay, realtime);
        action?.Invoke();
    }

    /// <summary>Runs <paramref name="action"/> at the end of this frame, after drawing.</summary>
    public void NextFrame(Action? action) => StartRoutine(EndOfFrame(action));

    private static IEnumerator EndOfFrame(Action? action)
    {
        yield return Wait.EndOfFrame;
        action?.Invoke();
    }

    public void AddRandomTimer(GameObject owner, Action action, float min, float max) =>
        m_randomTimers.Add(new RandomTimer { owner = owner, action = action, minInterval = min, maxInterval = max, interval = Rng.Range(min, max) });

    public void AddRandomTimerFloat(GameObject owner, Action<float> action, float min, float max) =>
        m_randomTimers.Add(new RandomTimer { owner = owner, actionWithInterval = action, minInterval = min, maxInterval = max, interval = Rng.Range(min, max) });

    protected override void OnUpdate()
    {
        for (int i = 0; i < m_randomTimers.Count; i++)
        {
            var timer = m_randomTimers[i];
            if (timer.owner is not { IsAlive: true })
            {
                m_randomTimers.RemoveAt(i--);
                continue;
            }
            if (timer.elapsed <= timer.interval)
            {
                timer.elapsed += Clock.UnscaledDeltaTime;
                continue;
            }
            timer.action?.Invoke();
            timer.actionWithInterval?.Invoke(timer.interval);
            timer.interval = Rng.Range(timer.minInterval, timer.maxInterval);
            timer.elapsed = 0f;
        }
    }

    // The bounces: target scale factors and seconds of each step.
    private static readonly (float Factor, float Seconds)[] PressShakeSteps = { (1.1f, 0.1f), (0.9f, 0.09f), (1.05f, 0.08f), (1f, 0.07f) };
    private static readonly (float Factor, float Seconds)[] PopSteps = { (1.1f, 0.1f), (1f, 0.1f) };
    private static readonly (float Factor, float Seconds)[] LongBounceSteps =
        { (1.3f, 0.1f), (0.9f, 0.09f), (1.2f, 0.08f), (1f, 0.07f), (1.05f, 0.06f), (1f, 0.05f) };
    private static readonly (float Factor, float Seconds)[] SoftBounceSteps = { (1.05f, 0.1f), (1f, 0.1f) };
    private static readonly (Vector3 Scale, float Seconds)[] SquashSteps =
    {
        (new(1.12f, 0.88f, 0f), 0.1f), (new(0.88f, 1.12f, 0f), 0.09f), (new(1.07f, 0.93f, 0f), 0.08f),
        (new(0.93f, 1.07f, 0f), 0.07f), (new(1.03f, 0.97f, 0f), 0.06f), (new(1f, 1f, 0f), 0.05f),
    };

    /// <summary>Within this much game time, the object bounced last is not bounced again.</summary>
    public const float ShakeGuardSeconds = 0.5f;

    /// <summary>The press bounce of most buttons.</summary>
    public void PlayPressShake(GameObject target, float delay, bool realtime) => Guarded(target, delay, realtime, PressShakeSteps);

    /// <summary>The shorter pop of views opening and dialog buttons.</summary>
    public void PlayPressShake2(GameObject target, float delay, bool realtime) => Guarded(target, delay, realtime, PopSteps);

    /// <summary>The long six-step bounce of the rating prompt.</summary>
    public void PlayPressShake3(GameObject target, float delay, bool realtime) => Guarded(target, delay, realtime, LongBounceSteps);

    /// <summary>A gentle bounce without the guard; the caller starts the returned routine.</summary>
    public IEnumerator PlaySoftBounce(GameObject target, float delay, bool realtime) => Bounce(target, delay, realtime, SoftBounceSteps, guarded: false);

    /// <summary>A squash-and-stretch bounce to absolute scales, started at once and without the guard.</summary>
    public void PlaySquashBounce(GameObject target, bool realtime) => StartRoutine(Squash(target, realtime));

    /// <summary>Scales out by <paramref name="factor"/> and, 0.1 s of game time later, back; no guard.</summary>
    public void PunchScale(GameObject target, float duration, float factor)
    {
        var running = target.GetComponent<TweenScale>();
        if (running is not null) GameObject.DestroyImmediate(running);
        var start = target.Transform.LocalScale;
        TweenScale.Begin(target, duration, start * factor);
        StartRoutine(DelayCallRoutine(0.1f, () =>
        {
            if (target.IsAlive) TweenScale.Begin(target, duration, start);
        }, false));
    }

    private void Guarded(GameObject target, float delay, bool realtime, (float Factor, float Seconds)[] steps)
    {
        if (target == m_lastShakeObject && Clock.Time - m_lastShakeTime < ShakeGuardSeconds) return;
        if (_ShakeLists.Contains(target)) return;
        _ShakeLists.Add(target);
        StartRoutine(Bounce(target, delay, realtime, steps, guarded: true));
    }

    private IEnumerator Bounce(GameObject target, float delay, bool realtime, (float Factor, float Seconds)[] steps, bool guarded)
    {
        m_lastShakeObject = target;
        m_lastShakeTime = (float)Clock.Time;
        yield return Pause(delay, realtime);
        var start = target.Transform.LocalScale;
        foreach (var (factor, seconds) in steps)
        {
            if (!target.IsAlive) break;
            ScaleTo(target, start * factor, seconds, realtime);
            yield return Pause(seconds, realtime);
        }
        if (guarded) _ShakeLists.Remove(target);
    }

    private IEnumerator Squash(GameObject target, bool realtime)
    {
        m_lastShakeObject = target;
        m_lastShakeTime = (float)Clock.Time;
        target.Transform.LocalScale = Vector3.One;
        foreach (var (scale, seconds) in SquashSteps)
        {
            if (!target.IsAlive) yield break;
            ScaleTo(target, scale, seconds, realtime);
            yield return Pause(seconds, realtime);
        }
    }

    // A real-time bounce must move on screen while the game is paused, so its tween ignores the time scale too.
    private static void ScaleTo(GameObject target, Vector3 scale, float seconds, bool realtime) =>
        TweenScale.Begin(target, seconds, scale).IgnoreTimeScale = realtime;

    private static RoutineWait Pause(float seconds, bool realtime) =>
        realtime ? new WaitRealSeconds(seconds) : new WaitSeconds(seconds);

    /// <summary>
    /// Switches every 2D collider of <paramref name="view"/> and its active descendants off for 0.1 s of real time,
    /// so the tap that opened a view cannot also press a button in it. Exactly those colliders come back on.
    /// </summary>
    public void DisableCollidersBriefly(GameObject view)
    {
        var colliders = new List<Collider2D>();
        CollectColliders(view, colliders);
        Log.Info("colliders.Length : " + colliders.Count);
        foreach (var collider in colliders) collider.Enabled = false;
        StartRoutine(DelayCallRoutine(0.1f, () =>
        {
            foreach (var collider in colliders)
            {
                if (collider.IsAlive) collider.Enabled = true;
            }
        }, true));
    }

    private static void CollectColliders(GameObject node, List<Collider2D> into)
    {
        foreach (var c in node.Components)
        {
            if (c is Collider2D collider && c.IsAlive) into.Add(collider);
        }
        foreach (var child in node.Transform.Children)
        {
            if (child.GameObject.ActiveInHierarchy) CollectColliders(child.GameObject, into);
        }
    }

    /// <summary>
    /// Switches touch and mouse input of every UI event camera off, and on again after <paramref name="seconds"/> of
    /// real time for every camera that exists then. Overlapping calls each schedule their own restore.
    /// </summary>
    public void BlockUiInput(float seconds)
    {
        SetUiInput(false);
        StartRoutine(DelayCallRoutine(seconds, () => SetUiInput(true), true));
    }

    // Every event camera that exists, switched off ones included, as the block and its restore both ask.
    private static void SetUiInput(bool enabled)
    {
        foreach (var camera in GameObject.FindObjectsOfType<UICamera>(includeInactive: true))
        {
            camera.MouseInput = enabled;
            camera.TouchInput = enabled;
        }
    }

    /// <summary>Switches the gesture recogniser on, when <paramref name="apply"/> is set and it is off.</summary>
    public void EnableGestures(bool apply)
    {
        if (apply && GameObject.FindObjectOfType<GestureRecognizer>(includeInactive: true) is { Enabled: false } gestures) gestures.Enabled = true;
    }

    /// <summary>Switches the gesture recogniser off, when <paramref name="apply"/> is set and it is on.</summary>
    public void DisableGestures(bool apply)
    {
        if (apply && GameObject.FindObjectOfType<GestureRecognizer>(includeInactive: true) is { Enabled: true } gestures) gestures.Enabled = false;
    }

    /// <summary>Mutes or unmutes every audio source in the running scenes.</summary>
    public void MuteAllAudioSources(bool mute)
    {
        foreach (var source in GameObject.FindObjectsOfType<AudioSource>(includeInactive: true)) source.Mute = mute;
    }

    /// <summary>Drops every pending call, timer and running animation of the toolbox, without running them.</summary>
    public void StopAllEffects()
    {
        _ShakeLists.Clear();
        m_randomTimers.Clear();
        StopAllRoutines();
    }
}
