using CarBattle.Battle;
using CarBattle.Core;
using CarBattle.Debug;
using CarBattle.Frontend;
using CarBattle.Levels;
using Engine.Hosting;

namespace CarBattle;

/// <summary>
/// Hands every scene, template, picture, sound and text of the game to the engine: each subsystem registers what it
/// owns, beside its code; this class only calls them.
/// </summary>
public static class GameContent
{
    /// <summary>The scene the game opens with when no other is asked for.</summary>
    public const string StartScene = SceneNames.SplashScreen;

    /// <summary>The folder under the user's data folder where preferences and downloads are kept.</summary>
    public const string DataFolderName = "carbattle";

    public static void Register(Runtime runtime, BuildSettings settings)
    {
        GameStartHooks.Run(runtime, typeof(GameContent).Assembly);
        CoreContent.Register(runtime, settings);
        BattleContent.Register(runtime, settings);
        LevelsContent.Register(runtime, settings);
        Parent.ParentContent.Register(runtime, settings);
        DebugContent.Register(runtime, settings);
        FrontendContent.Register(runtime, settings);
    }
}
