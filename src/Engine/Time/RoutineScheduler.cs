using System.Collections;
using Engine.Objects;

namespace Engine.Time;

/// <summary>Resumes the running routines once per frame, and those waiting for the end of the frame after drawing.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _running = new();
    private readonly TimeState _time;

    internal RoutineScheduler(TimeState time) => _time = time;

    public int Count => _running.Count;

    /// <summary>Starts a routine owned by <paramref name="owner"/> (null: a routine of the engine that nothing stops).</summary>
    public Routine Start(Component? owner, IEnumerator body)
    {
        if (owner is not null && (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy))
        {
            Diagnostics.Log.Warning($"Routine couldn't be started because the object '{owner.Name}' is inactive!");
            var refused = new Routine(owner, body);
            refused.Stop();
            return refused;
        }
        var routine = new Routine(owner, body) { Scheduler = this };
        _running.Add(routine);
        routine.Advance(_time);
        return routine;
    }

    internal void RunFramePhase() => Run(endOfFramePhase: false);
    internal void RunEndOfFramePhase() => Run(endOfFramePhase: true);

    private void Run(bool endOfFramePhase)
    {
        // Routines started during this pass have run their first step already; they wait for the next pass.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (routine.Owner is { IsAlive: false })
            {
                routine.Stop();
                continue;
            }
            if (routine.IsReady(_time, endOfFramePhase)) routine.Advance(_time);
        }
        _running.RemoveAll(static r => r.IsDone);
    }

    public void StopAllOf(Component owner)
    {
        foreach (var r in _running)
        {
            if (r.Owner == owner) r.Stop();
        }
    }

    internal void StopAllOn(GameObject target)
    {
        foreach (var r in _running)
        {
            if (r.Owner is { } owner && !owner.Destroyed && ReferenceEquals(owner.GameObject, target)) r.Stop();
        }
    }

    internal void StopAll()
    {
        foreach (var r in _running) r.Stop();
        _running.Clear();
    }
}
