using System.Numerics;

namespace Engine.Rendering;

/// <summary>One live particle, in its system's simulation space (world or the emitter's own).</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;
    public Color Color;
}
