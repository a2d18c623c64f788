using Engine.Objects;

namespace CarBattle.Battle;

/// <summary>A marker some car templates carry for the player's ground state; the rotate states do the work.</summary>
public sealed class RotateState_PlayerNormal : Component
{
    protected override void OnStart() { }

    protected override void OnUpdate() { }
}
