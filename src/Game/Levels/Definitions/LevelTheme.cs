namespace CarBattle.Levels;

/// <summary>The backdrop a level is set against; every level of the game has its own.</summary>
public enum LevelTheme
{
    TestMeadow,
    Volcano,
    Glacier,
    PolarSea,
    FunfairDay,
    FunfairNight,
    Meadow,
    Beach,
    Factory,
    Playground,
}
