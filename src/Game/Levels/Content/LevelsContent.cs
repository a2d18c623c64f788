using CarBattle.Core;
using CarBattle.Core.Sounds;
using CarBattle.Levels.Sounds;
using Engine.Hosting;

namespace CarBattle.Levels;

/// <summary>What the levels own: the level records with their backdrops, the battle scenes built from them, and the sounds of their props.</summary>
public static class LevelsContent
{
    public const string Owner = "Levels";

    public static void Register(Runtime runtime, BuildSettings settings)
    {
        LevelBackdropArt.Register(runtime.Pictures);
        foreach (var level in LevelLayouts.All) LevelCatalog.Register(level);
        BattleLevelScene.Register(runtime);
        GameSounds.Add(runtime.Resources, Owner, PropHitRecipes.All());
        GameSounds.Add(runtime.Resources, Owner, LevelPropRecipes.All());
        GameSounds.Add(runtime.Resources, Owner, LevelPropRecipes.Loops(), ClipKind.Loop);
    }
}
