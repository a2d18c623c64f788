namespace CarBattle.Battle;

/// <summary>
/// What the player's car asks of the battle's driving input: the button event it drives by, and whether the
/// controls are swapped by a confusion power-down. The battle's player controller implements it; the car finds it
/// in the scene when the level starts it.
/// </summary>
public interface IPlayerCarControls
{
    event Action<ControlButtonEvent>? ControlButtonEvent;

    bool IsConfused { get; }

    bool IsSwapped { get; }
}
