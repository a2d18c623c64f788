namespace CarBattle.Battle;

/// <summary>Which of level 3-3's two marked areas the enemy car is in.</summary>
public enum Level3AreaState
{
    none = 0,
    inLeftArea = 10,
    inRightArea = 20,
}
