namespace Engine.Physics;

/// <summary>
/// Friction and bounciness that several colliders can share. A change reaches every collider using it, and the
/// contacts they already have, at the next physics step.
/// </summary>
public sealed class PhysicsMaterial2D
{
    private float _friction = 0.4f;
    private float _bounciness;

    public PhysicsMaterial2D(string name = "Material")
    {
        Name = name;
    }

    public string Name { get; set; }

    public float Friction
    {
        get => _friction;
        set { if (_friction != value) { _friction = value; Version++; } }
    }

    public float Bounciness
    {
        get => _bounciness;
        set { if (_bounciness != value) { _bounciness = value; Version++; } }
    }

    internal int Version { get; private set; }

    public PhysicsMaterial2D Clone(string? name = null) => new(name ?? Name) { Friction = Friction, Bounciness = Bounciness };
}
