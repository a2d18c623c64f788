namespace Engine.Physics;

/// <summary>
/// The names of the layers and which of them collide. A new table holds the built-in layers of
/// <see cref="PhysicsLayers"/>, with everything colliding with everything except that world objects on the UI layer
/// are there to be clicked, not to be bumped into. A game adds its own layers and rules and hands the table to
/// <see cref="PhysicsSystem.UseLayers"/> at start; each world keeps its own copy of the matrix from then on.
/// </summary>
public sealed class LayerTable
{
    private readonly string[] _names = new string[PhysicsLayers.Count];
    private readonly uint[] _matrix = new uint[PhysicsLayers.Count];

    public LayerTable()
    {
        for (int i = 0; i < PhysicsLayers.Count; i++)
        {
            _names[i] = string.Empty;
            _matrix[i] = uint.MaxValue;
        }
        _names[PhysicsLayers.Default] = "Default";
        _names[PhysicsLayers.TransparentFX] = "TransparentFX";
        _names[PhysicsLayers.IgnoreRaycast] = "Ignore Raycast";
        _names[PhysicsLayers.Water] = "Water";
        _names[PhysicsLayers.UI] = "UI";
        CollideOnlyWith(PhysicsLayers.UI, PhysicsLayers.UI);
    }

    // The built-in layers alone, for a world whose game named none; never changed.
    internal static LayerTable BuiltIn { get; } = new();

    /// <summary>Names a layer; the name is what <see cref="LayerMask.NameToLayer"/> finds.</summary>
    public LayerTable Name(int layer, string name)
    {
        Check(layer);
        ArgumentException.ThrowIfNullOrEmpty(name);
        int existing = Find(name);
        if (existing >= 0 && existing != layer) throw new ArgumentException($"The layer name '{name}' is already layer {existing}.", nameof(name));
        _names[layer] = name;
        return this;
    }

    /// <summary>Colliders on <paramref name="layer"/> touch those on <paramref name="partner"/> and nothing else.</summary>
    public LayerTable CollideOnlyWith(int layer, int partner)
    {
        Check(layer);
        Check(partner);
        for (int other = 0; other < PhysicsLayers.Count; other++) Set(_matrix, layer, other, other == partner);
        return this;
    }

    /// <summary>Whether colliders on the two layers touch.</summary>
    public LayerTable SetCollision(int layerA, int layerB, bool collide)
    {
        Check(layerA);
        Check(layerB);
        Set(_matrix, layerA, layerB, collide);
        return this;
    }

    /// <summary>The name of a layer, or an empty string for an unnamed or out-of-range one.</summary>
    public string NameOf(int layer) => layer is >= 0 and < PhysicsLayers.Count ? _names[layer] : string.Empty;

    /// <summary>The layer with this name, or -1.</summary>
    public int Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        return Array.IndexOf(_names, name);
    }

    /// <summary>Whether the two layers collide in this table.</summary>
    public bool Collides(int layerA, int layerB) =>
        (uint)layerA < PhysicsLayers.Count && (uint)layerB < PhysicsLayers.Count && (_matrix[layerA] & (1u << layerB)) != 0;

    /// <summary>A copy of the matrix: row i holds the layers that layer i collides with.</summary>
    internal uint[] CopyMatrix() => (uint[])_matrix.Clone();

    internal static void Set(uint[] matrix, int a, int b, bool collide)
    {
        if (collide)
        {
            matrix[a] |= 1u << b;
            matrix[b] |= 1u << a;
        }
        else
        {
            matrix[a] &= ~(1u << b);
            matrix[b] &= ~(1u << a);
        }
    }

    private static void Check(int layer)
    {
        if ((uint)layer >= PhysicsLayers.Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
    }
}
