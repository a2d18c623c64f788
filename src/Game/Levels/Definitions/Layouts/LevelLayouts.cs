using System.Numerics;
using static CarBattle.Levels.LevelShapes;
using static CarBattle.Levels.LevelTuning;

namespace CarBattle.Levels;

/// <summary>
/// The nine battle levels of the level cards, each its own place: free "3_3" (volcano), "4_1" (glacier), "6_1"
/// (funfair by day), "4_2" (polar sea), "6_2" (funfair by night); coin "1_3" (meadow), "2_1" (beach), "5_1"
/// (factory), "5_2" (playground). The play area lies between the walls, inside the narrowest screen; the ground
/// runs on sideways to the edge of the widest.
/// </summary>
public static partial class LevelLayouts
{
    public static IReadOnlyList<LevelDefinition> All => _all ??= new[]
    {
        Volcano(), Glacier(), FunfairDay(), PolarSea(), FunfairNight(), Meadow(), Beach(), Factory(), Playground(),
    };

    private static LevelDefinition[]? _all;

    // The start points of a level on flat ground: each car over its own half, facing the other.
    private static Vector2 PlayerOnFlat => new(-6.6f, GroundTop + 1.5f);
    private static Vector2 EnemyOnFlat => new(6.6f, GroundTop + 1.5f);

    private static LevelDefinition Battle(string name, LevelTheme theme, SolidLook look, IEnumerable<SolidDef> ground, bool coins) =>
        new(name, theme)
        {
            Solids = ground.Concat(SideWalls(WallLook(look))).Concat(Shoulders(look, GroundTop)).ToArray(),
            PlayerStart = PlayerOnFlat,
            EnemyStart = EnemyOnFlat,
            LeftSplash = new Vector2(-6.6f, GroundTop + 2.2f),
            RightSplash = new Vector2(6.6f, GroundTop + 2.2f),
            CostsCoins = coins,
        };

    private static SolidLook WallLook(SolidLook ground) => ground switch
    {
        SolidLook.Ice or SolidLook.Snow => SolidLook.Ice,
        SolidLook.Metal => SolidLook.Metal,
        SolidLook.Candy => SolidLook.Candy,
        SolidLook.Rubber => SolidLook.Wood,
        SolidLook.Sand => SolidLook.Wood,
        SolidLook.Rock => SolidLook.Rock,
        _ => SolidLook.Brick,
    };

    private static SolidDef Ground(string name, Vector2[] outline, SolidLook look) => new(name, outline, look);

    private static LevelSlot Slot(string name, LevelSlotKind kind, float x, float y, float w, float h) => new(name, kind, new Vector2(x, y), new Vector2(w, h));

    private static LevelSlot Launcher(string name, float x, float y) => Slot(name, LevelSlotKind.PropLauncher, x, y, 1.2f, 1.2f);
}
