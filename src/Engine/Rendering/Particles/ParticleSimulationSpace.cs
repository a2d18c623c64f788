namespace Engine.Rendering;

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the emitter's object, like its children: sparkles around a car.</summary>
    Local,
    /// <summary>Particles stay where they were emitted while the object moves on: snow falling off a car.</summary>
    World,
}
