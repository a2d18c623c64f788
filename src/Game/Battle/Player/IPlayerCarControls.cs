namespace CarBattle.Battle;

/// <summary>
/// What the player's car asks of the battle's driving input: a listener slot for the drive buttons' events, and
/// whether a confusion power-down has swapped left and right. The battle's player controller implements it; the
/// car finds it in the scene when the level starts it.
/// </summary>
public interface IPlayerCarControls
{
    bool IsConfused { get; }

    bool IsSwapped { get; }

    void AddButtonListener(ControlButtonHandler handler);

    void RemoveButtonListener(ControlButtonHandler handler);
}
