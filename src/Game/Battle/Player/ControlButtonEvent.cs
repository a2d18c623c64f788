namespace CarBattle.Battle;

/// <summary>What the on-screen drive buttons report to the player's car.</summary>
public enum ControlButtonEvent
{
    none = 0,
    LeftButtonDown = 10,
    LeftButtonUp = 20,
    RightButtonDown = 30,
    RightButtonUp = 40,
}
