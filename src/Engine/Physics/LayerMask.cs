namespace Engine.Physics;

/// <summary>A set of layers as a bit mask, as ray casts and overlap queries take it.</summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>What queries test unless told otherwise: every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << PhysicsLayers.IgnoreRaycast);

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    // Names come from the running game's layer table, or the built-in layers when nothing runs.
    private static LayerTable Table => Hosting.Runtime.Current?.GetSystem<PhysicsSystem>()?.Layers ?? LayerTable.BuiltIn;

    public static int NameToLayer(string name) => Table.Find(name);

    public static string LayerToName(int layer) => Table.NameOf(layer);

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        var table = Table;
        foreach (var name in names)
        {
            int layer = table.Find(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public bool Contains(int layer) => layer is >= 0 and < PhysicsLayers.Count && (Value & (1 << layer)) != 0;
}
