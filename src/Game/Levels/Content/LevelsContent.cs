using CarBattle.Core;
using CarBattle.Core.Sounds;
using CarBattle.Levels.Sounds;
using Engine.Hosting;

namespace CarBattle.Levels;

/// <summary>What the levels own so far: the sounds of their props.</summary>
public static class LevelsContent
{
    public const string Owner = "Levels";

    public static void Register(Runtime runtime, BuildSettings settings)
    {
        GameSounds.Add(runtime.Resources, Owner, PropHitRecipes.All());
        GameSounds.Add(runtime.Resources, Owner, LevelPropRecipes.All());
        GameSounds.Add(runtime.Resources, Owner, LevelPropRecipes.Loops(), ClipKind.Loop);
    }
}
