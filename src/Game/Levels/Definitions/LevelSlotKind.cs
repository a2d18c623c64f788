namespace CarBattle.Levels;

/// <summary>The kinds of things a level keeps room for.</summary>
public enum LevelSlotKind
{
    MagmaPit,
    EnemyArea,
    IceSheet,
    IceFloe,
    Gap,
    TurningWheel,
    FallingPlank,
    WaterPool,
    Trap,
    Seesaw,
    PropLauncher,
    Scenery,
}
