using Engine.Objects;

namespace CarBattle.Levels;

/// <summary>A marker some battle scenes carry on their confusion effect; it has no behaviour of its own.</summary>
public sealed class ConfusionAnim : Component
{
}
