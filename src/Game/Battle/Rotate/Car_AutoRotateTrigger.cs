using Engine.Objects;

namespace CarBattle.Battle;

/// <summary>A marker area that names the car it belongs to; nothing reacts to it.</summary>
public sealed class Car_AutoRotateTrigger : Component
{
    public CarBase? m_car;
}
