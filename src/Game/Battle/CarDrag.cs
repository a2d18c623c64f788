namespace CarBattle.Battle;

/// <summary>Wheel spin damping per move state: coasting wheels slow down, driven ones turn freely, brakes bite.</summary>
public static class CarDrag
{
    public const float WheelIdle = 30f;
    public const float WheelDriving = 0.1f;
    public const float WheelBrake = 50f;
}
