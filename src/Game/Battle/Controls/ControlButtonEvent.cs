namespace CarBattle.Battle;

/// <summary>What the drive parts of the on-screen buttons say; the player's car turns it into its move state.</summary>
public enum ControlButtonEvent
{
    none = 0,
    LeftButtonDown = 10,
    LeftButtonUp = 20,
    RightButtonDown = 30,
    RightButtonUp = 40,
}
