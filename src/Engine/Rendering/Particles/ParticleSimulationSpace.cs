namespace Engine.Rendering;

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the emitter's object, like its children: a glow that travels with its owner.</summary>
    Local,
    /// <summary>Particles stay where they were emitted while the object moves on: a trail left behind.</summary>
    World,
}
