using Engine.Objects;

namespace Engine.Tests.Objects;

/// <summary>The steps that test components went through, in the order the engine called them.</summary>
internal sealed class Trace
{
    public List<string> Lines { get; } = new();

    public void Add(string line) => Lines.Add(line);

    public string[] Of(string label) => Lines.Where(l => l.StartsWith(label + ".", StringComparison.Ordinal)).ToArray();

    public void Clear() => Lines.Clear();
}

/// <summary>Writes each lifecycle step it receives into a shared trace as "Label.Step".</summary>
internal class Probe : Component
{
    // Public so copies share the trace (the copier shares plain objects) and keep the label.
    public Trace? Log;
    public string Label = "";

    // Delegates are never copied: each test wires the copy it wants to act.
    public Action<Probe>? WhenUpdating;

    public Probe()
    {
    }

    public Probe(Trace log, string label)
    {
        Log = log;
        Label = label;
    }

    private void Write(string step) => Log?.Add($"{Label}.{step}");

    protected override void OnCreate() => Write(nameof(OnCreate));
    protected override void OnEnable() => Write(nameof(OnEnable));
    protected override void OnStart() => Write(nameof(OnStart));
    protected override void OnPhysicsStep() => Write(nameof(OnPhysicsStep));

    protected override void OnUpdate()
    {
        Write(nameof(OnUpdate));
        WhenUpdating?.Invoke(this);
    }

    protected override void OnLateUpdate() => Write(nameof(OnLateUpdate));
    protected override void OnDisable() => Write(nameof(OnDisable));
    protected override void OnDestroyed() => Write(nameof(OnDestroyed));
}

internal static class ProbeExtensions
{
    /// <summary>Adds a ready-made component, so its fields are set before its creation step runs.</summary>
    public static T Add<T>(this GameObject owner, T component) where T : Component => owner.AddComponent(component);
}
