using CarBattle.Battle.Sounds;
using CarBattle.Core;
using CarBattle.Core.Sounds;
using Engine.Hosting;

namespace CarBattle.Battle;

/// <summary>What the battle owns: the template of every car, the emoji bubbles, the health bars and coin counter, the driving buttons, and the sounds.</summary>
public static class BattleContent
{
    public const string Owner = "Battle";

    public static void Register(Runtime runtime, BuildSettings settings)
    {
        CarTemplates.Register(runtime);
        EmojiTemplates.Register(runtime);
        HudContent.Register(runtime);
        ControlButtonsBuilder.Register(runtime.Resources, runtime.Pictures);
        DriverTemplates.Register(runtime);
        GameSounds.Add(runtime.Resources, Owner, CarHitRecipes.All());
        GameSounds.Add(runtime.Resources, Owner, CarLoopRecipes.All(), ClipKind.Loop);
        GameSounds.Add(runtime.Resources, Owner, BattleStingerRecipes.All());
    }
}
