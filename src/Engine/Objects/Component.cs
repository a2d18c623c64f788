using System.Collections;
using Engine.Time;

namespace Engine.Objects;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The engine calls the steps below; a component overrides those it needs.
///
/// Lifecycle and frame order:
/// 1. <see cref="OnCreate"/> runs at once when the component is added to an object that is active in the hierarchy,
///    or when its inactive object is activated for the first time (parent before children, components in order).
///    <see cref="OnEnable"/> follows it, and runs again every time the component becomes active and enabled.
/// 2. When a scene is loaded, all creation steps of its objects run, then the scene-loaded notification, then the
///    first-frame steps.
/// 3. <see cref="OnStart"/> runs once, before the component's first per-frame step.
/// 4. Each frame: input, then the fixed physics steps (on an accumulator of scaled time; each one runs
///    <see cref="OnPhysicsStep"/>, the world step, then the buffered contact events), then <see cref="OnUpdate"/>,
///    routines, tweens, <see cref="OnLateUpdate"/>, drawing, end-of-frame routines, deferred destroys and finally a
///    pending scene activation.
/// 5. A destroy takes effect at the end of the frame (<see cref="OnDisable"/> then <see cref="OnDestroyed"/>);
///    afterwards <see cref="IsAlive"/> is false, and every holder of a reference tests it.
/// Routines started by a component stop when it is destroyed or its object is deactivated.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    internal bool Created;
    internal bool Started;
    internal bool StartQueued;
    internal bool Destroyed;
    internal bool EnabledCallbackState;
    internal int RegistryIndex = -1;
    internal FrameSteps Steps;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive => !Destroyed && _gameObject is { IsAlive: true };

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            _gameObject?.Runtime?.Components.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && _gameObject is { ActiveInHierarchy: true };

    internal void Attach(GameObject owner) => _gameObject = owner;

    internal bool IsAttached => _gameObject is not null;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public Routine StartRoutine(IEnumerator routine) => Routines.Start(this, routine);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => Routines.StopAllOf(this);

    private RoutineScheduler Routines =>
        (_gameObject?.Runtime ?? throw new InvalidOperationException("A routine needs a component in a running scene.")).Routines;

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroyed() { }

    // The registry and the copier call the steps through these, so that subclasses in any assembly override plain protected members.
    internal void InvokeCreate() => OnCreate();
    internal void InvokeEnable() => OnEnable();
    internal void InvokeStart() => OnStart();
    internal void InvokePhysicsStep() => OnPhysicsStep();
    internal void InvokeUpdate() => OnUpdate();
    internal void InvokeLateUpdate() => OnLateUpdate();
    internal void InvokeDisable() => OnDisable();
    internal void InvokeDestroyed() => OnDestroyed();
    internal void InvokeCopied(Component source, CopyMap map) => OnCopied(source, map);

    /// <summary>Called on a fresh copy after its authored fields were copied, for state the copier cannot see.</summary>
    protected virtual void OnCopied(Component source, CopyMap map) { }

    public override string ToString() => _gameObject is null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";
}
