/*
 * Builds the four levels that cost coins, each as plain data. A method lists its ground pieces and
 * hands them to Battle, which adds side walls, shoulders, start points and splashes; the with
 * block then replaces what differs. Slots only reserve a centre and a size, so their numbers have
 * to agree with the ground outlines by hand. LevelLayouts.All calls these methods once it is first
 * read and keeps the results.
 */
using System.Numerics;
using static CarBattle.Levels.LevelShapes;
using static CarBattle.Levels.LevelTuning;

namespace CarBattle.Levels;

public static partial class LevelLayouts
{
    /// <summary>"1_3": a meadow split by a ditch, with room for the plank that bridges it and falls.</summary>
    public static LevelDefinition Meadow()
    {
        // The pieces meet at -2.6 and 2.6 without a gap. Each hump is back at GroundTop at both
        // ends, level with the shoulder outside the wall.
        var ground = new[]
        {
            Ground("GroundLeft", Hump(-WallOuter, -2.6f, GroundTop, 0.35f, GroundBottom), SolidLook.Grass),
            Ground("Ditch", Box(-2.6f, GroundBottom, 2.6f, -7.2f), SolidLook.Grass),
            Ground("GroundRight", Hump(2.6f, WallOuter, GroundTop, 0.35f, GroundBottom), SolidLook.Grass),
        };
        // The cars start further out and 0.3 higher than on flat ground, because the humps rise by
        // 0.35. The plank reaches from -2.8 to 2.8, so it rests 0.2 on each bank, with its top at
        // GroundTop.
        return Battle("1_3", LevelTheme.Meadow, SolidLook.Grass, ground, coins: true) with
        {
            PlayerStart = new Vector2(-7.3f, GroundTop + 1.8f),
            EnemyStart = new Vector2(7.3f, GroundTop + 1.8f),
            Features = new[] { Slot("FallingPlank", LevelSlotKind.FallingPlank, 0f, GroundTop - 0.2f, 5.6f, 0.4f) },
            Launchers = new[] { Launcher("LauncherTop", 0f, 6.2f) },
        };
    }

    /// <summary>"2_1": a sandy beach around a water pool deep enough to float in.</summary>
    public static LevelDefinition Beach()
    {
        var ground = new[]
        {
            Ground("GroundLeft", Profile(GroundBottom, new Vector2(-WallOuter, GroundTop), new Vector2(-4.2f, GroundTop), new Vector2(-3.4f, -5f)), SolidLook.Sand),
            Ground("PoolFloor", Profile(GroundBottom, new Vector2(-3.4f, -6.8f), new Vector2(3.4f, -6.8f)), SolidLook.Sand),
            Ground("GroundRight", Profile(GroundBottom, new Vector2(3.4f, -5f), new Vector2(4.2f, GroundTop), new Vector2(WallOuter, GroundTop)), SolidLook.Sand),
        };
        // Setting Solids replaces the whole list made by Battle, so the side walls and shoulders
        // must be added again here. The water spans -3.2 to 3.2, between the inner faces of the
        // pool walls, and -6.8 to -4.6, from the pool floor up. IgnoreColliders finds the pool
        // walls by name, so the names must match.
        return Battle("2_1", LevelTheme.Beach, SolidLook.Sand, ground, coins: true) with
        {
            Solids = ground.Append(new SolidDef("PoolWallLeft", Box(-3.4f, GroundBottom, -3.2f, -5f), SolidLook.Sand))
                .Append(new SolidDef("PoolWallRight", Box(3.2f, GroundBottom, 3.4f, -5f), SolidLook.Sand))
                .Concat(SideWalls(SolidLook.Wood)).Concat(Shoulders(SolidLook.Sand, GroundTop)).ToArray(),
            Features = new[] { Slot("Pool", LevelSlotKind.WaterPool, 0f, -5.7f, 6.4f, 2.2f) },
            IgnoreColliders = new[] { "PoolWallLeft", "PoolWallRight" },
        };
    }

    /// <summary>"5_1": a factory floor of steel plates with a raised platform in the middle and room for three traps.</summary>
    public static LevelDefinition Factory()
    {
        // The platform's underside lies 0.1 below the floor's top, so the two overlap and leave no
        // seam.
        var ground = new[]
        {
            Ground("Floor", Box(-WallOuter, GroundBottom, WallOuter, GroundTop), SolidLook.Metal),
            Ground("Platform", Profile(GroundTop - 0.1f, new Vector2(-2.2f, GroundTop), new Vector2(-1.4f, -3.5f), new Vector2(1.4f, -3.5f), new Vector2(2.2f, GroundTop)), SolidLook.Metal),
        };
        // Slots are placed by their centre: the middle trap, at -3.3 and 0.4 high, has its base at
        // -3.5, on the platform's flat top. The outer traps stand on GroundTop in the same way.
        return Battle("5_1", LevelTheme.Factory, SolidLook.Metal, ground, coins: true) with
        {
            Props = new[]
            {
                Slot("TrapLeft", LevelSlotKind.Trap, -4.2f, GroundTop + 0.2f, 1.6f, 0.4f),
                Slot("TrapMiddle", LevelSlotKind.Trap, 0f, -3.3f, 1.6f, 0.4f),
                Slot("TrapRight", LevelSlotKind.Trap, 4.2f, GroundTop + 0.2f, 1.6f, 0.4f),
            },
            Launchers = new[] { Launcher("LauncherLeft", -8.6f, 5.6f), Launcher("LauncherRight", 8.6f, 5.6f) },
            ShakeStrength = new Vector2(0.3f, 0.2f),
        };
    }

    /// <summary>"5_2": a playground on soft rubber tiles, with a seesaw in the middle and two little mounds.</summary>
    public static LevelDefinition Playground()
    {
        // The mounds start 0.1 below the floor's surface, which hides their edges, and so rise
        // only 0.25 above it, at -9 and 9.
        var ground = new[]
        {
            Ground("Ground", Box(-WallOuter, GroundBottom, WallOuter, GroundTop), SolidLook.Rubber),
            Ground("MoundLeft", Hump(-9.7f, -8.3f, GroundTop - 0.1f, 0.35f, GroundTop - 0.2f, 8), SolidLook.Rubber),
            Ground("MoundRight", Hump(8.3f, 9.7f, GroundTop - 0.1f, 0.35f, GroundTop - 0.2f, 8), SolidLook.Rubber),
            Ground("SeesawStand", Profile(GroundTop - 0.1f, new Vector2(-0.6f, GroundTop), new Vector2(0f, -3.3f), new Vector2(0.6f, GroundTop)), SolidLook.Wood),
        };
        // The seesaw's underside is at -3.35, just below the stand's tip at -3.3, so the two
        // touch. It reaches 3.6 to each side, well short of the cars.
        return Battle("5_2", LevelTheme.Playground, SolidLook.Rubber, ground, coins: true) with
        {
            PlayerStart = new Vector2(-6.6f, GroundTop + 1.7f),
            EnemyStart = new Vector2(6.6f, GroundTop + 1.7f),
            Features = new[] { Slot("Seesaw", LevelSlotKind.Seesaw, 0f, -3.1f, 7.2f, 0.5f) },
            Scenery = new[] { Slot("Swings", LevelSlotKind.Scenery, -5.5f, 1.5f, 3f, 4f) },
        };
    }
}
