using Engine.Objects;

namespace CarBattle.Core;

/// <summary>Marks the object that carries a screen's music; it has no behaviour of its own.</summary>
public sealed class BGM : Component
{
}
