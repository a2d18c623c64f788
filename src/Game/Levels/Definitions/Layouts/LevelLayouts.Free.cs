/*
 * Builds the five free levels as data, most of them with pits, water or gaps cut into the ground.
 * Each method lists solids from left to right with shared edges, passes them to Battle for the
 * walls, shoulders and default start points, and overrides the rest in a with block. A hazard is
 * described twice, as a hole in the solids and as a slot that fills it, and nothing but matching
 * numbers ties the two together. The finished levels go through LevelLayouts.All into
 * LevelCatalog, which finds them by name.
 */
using System.Numerics;
using static CarBattle.Levels.LevelShapes;
using static CarBattle.Levels.LevelTuning;

namespace CarBattle.Levels;

public static partial class LevelLayouts
{
    /// <summary>
    /// The key under which LevelCatalog holds the volcano; code that needs this level can use the
    /// constant and not repeat the text.
    /// </summary>
    public const string VolcanoName = "3_3";

    /// <summary>"3_3": dark volcanic rock with two magma pits either side of a hump, and the two areas where the enemy drives on its own rules.</summary>
    public static LevelDefinition Volcano()
    {
        // Shared by both pits, but not by the magma slots, whose centre at -5.2 and height of 2
        // put their base at the same -6.2. Change the floor and the slots together.
        const float pitFloor = -6.2f;
        // The hump is 0.9 high at the centre and back at GroundTop at -2.2 and 2.2, where the pits
        // drop straight down.
        var ground = new[]
        {
            Ground("GroundLeft", Box(-WallOuter, GroundBottom, -4.4f, GroundTop), SolidLook.Rock),
            Ground("PitLeft", Box(-4.4f, GroundBottom, -2.2f, pitFloor), SolidLook.Rock),
            Ground("Hump", Hump(-2.2f, 2.2f, GroundTop, 0.9f, GroundBottom), SolidLook.Rock),
            Ground("PitRight", Box(2.2f, GroundBottom, 4.4f, pitFloor), SolidLook.Rock),
            Ground("GroundRight", Box(4.4f, GroundBottom, WallOuter, GroundTop), SolidLook.Rock),
        };
        // Each enemy area is given twice with the same name, centre and size: as a trigger, which
        // carries the tag, and as a slot, which marks the place. Keep the two equal. An area
        // reaches from 1.7 to 4.9 on its side, 0.5 past the pit at both edges, so a car is inside
        // it before it gets to the drop.
        return Battle(VolcanoName, LevelTheme.Volcano, SolidLook.Rock, ground, coins: false) with
        {
            Triggers = new[]
            {
                new TriggerDef("EnemyAreaLeft", new Vector2(-3.3f, -4.2f), new Vector2(3.2f, 4f), CarBattle.Battle.CarTags.Level3LeftArea),
                new TriggerDef("EnemyAreaRight", new Vector2(3.3f, -4.2f), new Vector2(3.2f, 4f), CarBattle.Battle.CarTags.Level3RightArea),
            },
            Features = new[]
            {
                Slot("MagmaPitLeft", LevelSlotKind.MagmaPit, -3.3f, -5.2f, 2.2f, 2f),
                Slot("MagmaPitRight", LevelSlotKind.MagmaPit, 3.3f, -5.2f, 2.2f, 2f),
                Slot("EnemyAreaLeft", LevelSlotKind.EnemyArea, -3.3f, -4.2f, 3.2f, 4f),
                Slot("EnemyAreaRight", LevelSlotKind.EnemyArea, 3.3f, -4.2f, 3.2f, 4f),
            },
            Launchers = new[] { Launcher("LauncherTop", 0f, 6.2f) },
            ShakeStrength = new Vector2(0.3f, 0.3f),
        };
    }

    /// <summary>"4_1": a glacier: slippery ice on the left, a wedge-shaped gap in the middle, a magma hollow on the right.</summary>
    public static LevelDefinition Glacier()
    {
        // The gap is a V, made of two four-sided pieces that meet at its lowest point, 0 and -7.2.
        // Each half is convex, while one outline for the whole V would not be. Their points are
        // listed by hand and must run counter-clockwise, like those from LevelShapes.
        var ground = new[]
        {
            Ground("GroundLeft", Box(-WallOuter, GroundBottom, -1.8f, GroundTop), SolidLook.Ice),
            Ground("WedgeLeft", new[] { new Vector2(-1.8f, GroundBottom), new Vector2(0f, GroundBottom), new Vector2(0f, -7.2f), new Vector2(-1.8f, GroundTop) }, SolidLook.Ice),
            Ground("WedgeRight", new[] { new Vector2(0f, GroundBottom), new Vector2(1.8f, GroundBottom), new Vector2(1.8f, GroundTop), new Vector2(0f, -7.2f) }, SolidLook.Ice),
            Ground("GroundMiddle", Box(1.8f, GroundBottom, 3f, GroundTop), SolidLook.Snow),
            Ground("Hollow", Box(3f, GroundBottom, 4.8f, -5.2f), SolidLook.Rock),
            Ground("GroundRight", Box(4.8f, GroundBottom, WallOuter, GroundTop), SolidLook.Snow),
        };
        // The look passed here picks the walls and shoulders: snow gives ice walls and snow
        // shoulders, also on the left, where the ground is ice. The ice sheet spans -9.7 to -1.9
        // and stops 0.1 before the gap. The magma covers 3 to 4.8 and stands on the hollow's floor
        // at -5.2.
        return Battle("4_1", LevelTheme.Glacier, SolidLook.Snow, ground, coins: false) with
        {
            Features = new[]
            {
                Slot("IceSheet", LevelSlotKind.IceSheet, -5.8f, GroundTop + 0.1f, 7.8f, 0.3f),
                Slot("WedgeGap", LevelSlotKind.Gap, 0f, -5.7f, 3.6f, 3f),
                Slot("MagmaHollow", LevelSlotKind.MagmaPit, 3.9f, -4.7f, 1.8f, 1f),
            },
            Launchers = new[] { Launcher("LauncherLeft", -8.6f, 5.6f), Launcher("LauncherRight", 8.6f, 5.6f) },
        };
    }

    /// <summary>"6_1": a funfair by day with two turning wheels standing in the arena.</summary>
    public static LevelDefinition FunfairDay()
    {
        var ground = new[]
        {
            Ground("Ground", Box(-WallOuter, GroundBottom, WallOuter, GroundTop), SolidLook.Candy),
        };
        // Each wheel takes a square of 3.2, from 1.2 to 4.4 on its side, which leaves 2.4 free
        // between them. The default starts at -6.6 and 6.6 lie 2.2 outside the wheels.
        return Battle("6_1", LevelTheme.FunfairDay, SolidLook.Candy, ground, coins: false) with
        {
            Features = new[]
            {
                Slot("WheelLeft", LevelSlotKind.TurningWheel, -2.8f, -2.4f, 3.2f, 3.2f),
                Slot("WheelRight", LevelSlotKind.TurningWheel, 2.8f, -2.4f, 3.2f, 3.2f),
            },
            Launchers = new[] { Launcher("LauncherTop", 0f, 6.2f) },
        };
    }

    /// <summary>"4_2": a polar sea between two snowy shores, with room for the ice floes that drift on it.</summary>
    public static LevelDefinition PolarSea()
    {
        // The sea slot below reaches down to this depth, as its centre of -5.9 less half of 2.8 is
        // -7.3. It does not read the constant, so a new depth needs a new slot too.
        const float seaBed = -7.3f;
        // Each shore slopes down by 0.6 over its last 0.6, then falls straight to the sea bed at
        // -4 or 4.
        var ground = new[]
        {
            Ground("ShoreLeft", Profile(GroundBottom, new Vector2(-WallOuter, GroundTop), new Vector2(-4.6f, GroundTop), new Vector2(-4f, GroundTop - 0.6f)), SolidLook.Snow),
            Ground("SeaBed", Box(-4f, GroundBottom, 4f, seaBed), SolidLook.Rock),
            Ground("ShoreRight", Profile(GroundBottom, new Vector2(4f, GroundTop - 0.6f), new Vector2(4.6f, GroundTop), new Vector2(WallOuter, GroundTop)), SolidLook.Snow),
        };
        // The cars start 0.5 further out than on flat ground, away from the slopes. The floes
        // cover -3.4 to -1.2, -1 to 1 and 1.2 to 3.4, so there is 0.2 of water between them and
        // 0.6 to each shore. Their tops lie 0.1 above GroundTop.
        return Battle("4_2", LevelTheme.PolarSea, SolidLook.Snow, ground, coins: false) with
        {
            PlayerStart = new Vector2(-7.1f, GroundTop + 1.5f),
            EnemyStart = new Vector2(7.1f, GroundTop + 1.5f),
            Features = new[]
            {
                Slot("Sea", LevelSlotKind.WaterPool, 0f, -5.9f, 8f, 2.8f),
                Slot("FloeLeft", LevelSlotKind.IceFloe, -2.3f, GroundTop - 0.2f, 2.2f, 0.6f),
                Slot("FloeMiddle", LevelSlotKind.IceFloe, 0f, GroundTop - 0.2f, 2f, 0.6f),
                Slot("FloeRight", LevelSlotKind.IceFloe, 2.3f, GroundTop - 0.2f, 2.2f, 0.6f),
            },
        };
    }

    /// <summary>"6_2": the funfair at night: a turning wheel on the left, a gap in the middle, a magma tub on the right.</summary>
    public static LevelDefinition FunfairNight()
    {
        // The middle ground is a strip only 1.4 wide between the gap and the tub, so moving either
        // edge narrows the one place to land there.
        var ground = new[]
        {
            Ground("GroundLeft", Box(-WallOuter, GroundBottom, -1.2f, GroundTop), SolidLook.Candy),
            Ground("GapFloor", Box(-1.2f, GroundBottom, 1.2f, -7.4f), SolidLook.Metal),
            Ground("GroundMiddle", Box(1.2f, GroundBottom, 2.6f, GroundTop), SolidLook.Candy),
            Ground("Tub", Box(2.6f, GroundBottom, 4.8f, -5.4f), SolidLook.Metal),
            Ground("GroundRight", Box(4.8f, GroundBottom, WallOuter, GroundTop), SolidLook.Candy),
        };
        // The gap and magma slots fill their holes exactly: -1.2 to 1.2 from -7.4 up, and 2.6 to
        // 4.8 from -5.4 up. The wheel spans -5.6 to -2.4, over solid ground. Launchers are not
        // set, so the list stays empty.
        return Battle("6_2", LevelTheme.FunfairNight, SolidLook.Candy, ground, coins: false) with
        {
            Features = new[]
            {
                Slot("WheelLeft", LevelSlotKind.TurningWheel, -4f, -2.4f, 3.2f, 3.2f),
                Slot("Gap", LevelSlotKind.Gap, 0f, -5.8f, 2.4f, 3.2f),
                Slot("MagmaTub", LevelSlotKind.MagmaPit, 3.7f, -4.8f, 2.2f, 1.2f),
            },
        };
    }
}
