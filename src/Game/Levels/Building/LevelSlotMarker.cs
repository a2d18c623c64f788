using System.Numerics;
using Engine.Objects;

namespace CarBattle.Levels;

/// <summary>Marks a place a level keeps for a feature, prop, launcher or scenery piece, so the code that builds it there finds it.</summary>
public sealed class LevelSlotMarker : Component
{
    public LevelSlotKind m_kind;
    public Vector2 m_size;
}
