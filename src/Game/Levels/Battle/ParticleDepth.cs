using Engine.Objects;

namespace CarBattle.Levels;

/// <summary>A marker some battle scenes carry on their particle effects; it has no behaviour of its own.</summary>
public sealed class ParticleDepth : Component
{
}
