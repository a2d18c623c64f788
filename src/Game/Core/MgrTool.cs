using System.Collections;
using Engine.Maths;
using Engine.Objects;
using Engine.Time;

namespace CarBattle.Core;

/// <summary>
/// The game's shared toolbox on the "App" object: delayed calls, end-of-frame calls and repeating timers. Its
/// routines run on this persistent component, so they outlive whoever asked for them, and all of them end when
/// the scene loader clears the scene before a switch.
/// </summary>
public sealed class MgrTool : Component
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
        yield return realtime ? new WaitRealSeconds(delay) : new WaitSeconds(delay);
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

    /// <summary>Drops every pending call, timer and running animation of the toolbox, without running them.</summary>
    public void StopAllEffects()
    {
        _ShakeLists.Clear();
        m_randomTimers.Clear();
        StopAllRoutines();
    }
}
