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

    internal void RunPhysicsSteps() => RunPhase(Phase.Physics);
    internal void RunUpdates() => RunPhase(Phase.Update);
    internal void RunLateUpdates() => RunPhase(Phase.Late);

    private enum Phase { Physics, Update, Late }

    private void RunPhase(Phase phase)
    {
        var step = phase switch { Phase.Physics => FrameSteps.Physics, Phase.Update => FrameSteps.Update, _ => FrameSteps.Late };
        // Components created during the pass start next frame, after their first-frame step.
        int count = _live.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _live[i];
            if (c is null || (c.Steps & step) == 0 || !c.Started || !c.EnabledCallbackState) continue;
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
