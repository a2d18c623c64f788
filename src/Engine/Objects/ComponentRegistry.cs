using Engine.Diagnostics;

namespace Engine.Objects;

/// <summary>
/// Keeps every created component of a running game and calls their steps in the documented order.
/// A step that throws is logged and the frame goes on, so one faulty component cannot stop the game.
/// </summary>
public sealed class ComponentRegistry
{
    private readonly List<Component?> _live = new();
    private readonly Queue<Component> _startQueue = new();
    private int _holes;

    // The components whose type has each step, in creation order like the live list: a scene holds hundreds of
    // components and only a few dozen have a per-frame step, so the passes walk these instead of every component.
    private readonly List<Component> _physicsSteppers = new();
    private readonly List<Component> _updateSteppers = new();
    private readonly List<Component> _lateSteppers = new();
    private int _destroyedSteppers;

    public int Count => _live.Count - _holes;

    /// <summary>Raised just before a component's creation step, for debug tools and tests that trace start-up.</summary>
    public event Action<Component>? Creating;

    internal void Activate(Component c)
    {
        if (c.Destroyed) return;
        if (!c.Created)
        {
            c.Created = true;
            c.Steps = FrameStepTable.Of(c.GetType());
            c.RegistryIndex = _live.Count;
            _live.Add(c);
            if ((c.Steps & FrameSteps.Physics) != 0) _physicsSteppers.Add(c);
            if ((c.Steps & FrameSteps.Update) != 0) _updateSteppers.Add(c);
            if ((c.Steps & FrameSteps.Late) != 0) _lateSteppers.Add(c);
            Creating?.Invoke(c);
            Guard(c, static x => x.InvokeCreate());
        }
        RefreshEnabled(c);
    }

    internal void Deactivate(Component c)
    {
        if (!c.EnabledCallbackState) return;
        c.EnabledCallbackState = false;
        Guard(c, static x => x.InvokeDisable());
    }

    internal void RefreshEnabled(Component c)
    {
        if (!c.Created || c.Destroyed) return;
        bool shouldRun = c.IsActiveAndEnabled;
        if (shouldRun == c.EnabledCallbackState) return;
        c.EnabledCallbackState = shouldRun;
        if (shouldRun)
        {
            Guard(c, static x => x.InvokeEnable());
            if (!c.Started && !c.StartQueued)
            {
                c.StartQueued = true;
                _startQueue.Enqueue(c);
            }
        }
        else
        {
            Guard(c, static x => x.InvokeDisable());
        }
    }

    internal void Destroy(Component c)
    {
        if (c.Destroyed) return;
        Deactivate(c);
        if (c.Created)
        {
            Guard(c, static x => x.InvokeDestroyed());
            if (c.RegistryIndex >= 0 && c.RegistryIndex < _live.Count && ReferenceEquals(_live[c.RegistryIndex], c))
            {
                _live[c.RegistryIndex] = null;
                _holes++;
                if (c.Steps != FrameSteps.None) _destroyedSteppers++;
            }
        }
        c.Destroyed = true;
    }

    /// <summary>Runs the first-frame step of every component that became active since the last call.</summary>
    internal void RunPendingStarts()
    {
        while (_startQueue.Count > 0)
        {
            var c = _startQueue.Dequeue();
            c.StartQueued = false;
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Guard(c, static x => x.InvokeStart());
        }
    }

    internal void RunPhysicsSteps() => RunPhase(_physicsSteppers, Phase.Physics);
    internal void RunUpdates() => RunPhase(_updateSteppers, Phase.Update);
    internal void RunLateUpdates() => RunPhase(_lateSteppers, Phase.Late);

    private enum Phase { Physics, Update, Late }

    private static void RunPhase(List<Component> steppers, Phase phase)
    {
        // Components created during the pass start next frame, after their first-frame step.
        int count = steppers.Count;
        for (int i = 0; i < count; i++)
        {
            var c = steppers[i];
            if (c.Destroyed || !c.Started || !c.EnabledCallbackState) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Physics: c.InvokePhysicsStep(); break;
                    case Phase.Update: c.InvokeUpdate(); break;
                    default: c.InvokeLateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, c.ToString());
            }
        }
    }

    /// <summary>Closes the holes left by destroyed components; run at the end of the frame.</summary>
    internal void Compact()
    {
        if (_destroyedSteppers > 0)
        {
            _physicsSteppers.RemoveAll(static c => c.Destroyed);
            _updateSteppers.RemoveAll(static c => c.Destroyed);
            _lateSteppers.RemoveAll(static c => c.Destroyed);
            _destroyedSteppers = 0;
        }
        if (_holes == 0) return;
        int write = 0;
        for (int read = 0; read < _live.Count; read++)
        {
            var c = _live[read];
            if (c is null) continue;
            c.RegistryIndex = write;
            _live[write++] = c;
        }
        _live.RemoveRange(write, _live.Count - write);
        _holes = 0;
    }

    public IEnumerable<Component> All()
    {
        foreach (var c in _live)
        {
            if (c is not null) yield return c;
        }
    }

    private static void Guard(Component c, Action<Component> step)
    {
        try
        {
            step(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, c.ToString());
        }
    }
}
