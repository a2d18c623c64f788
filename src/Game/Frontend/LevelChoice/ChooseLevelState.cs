namespace CarBattle.Frontend;

/// <summary>The level choice's screen state; the numbers are the saved scene values.</summary>
public enum ChooseLevelState
{
    init = 5,
    normal = 10,
    changeLevel = 40,
}
