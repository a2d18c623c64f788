using Engine.Objects;

namespace CarBattle.Battle;

/// <summary>Marks the car's shell part.</summary>
public sealed class CarShellInGround : Component
{
    public bool IsInGround() => false;
}
