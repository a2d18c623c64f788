namespace Engine.Rendering;

/// <summary>
/// <see cref="Count"/> particles at once, <see cref="Time"/> seconds into each cycle of a particle system. A burst
/// at or past the system's duration never fires.
/// </summary>
public readonly record struct ParticleBurst(float Time, int Count);
