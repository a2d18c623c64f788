using CarBattle.Core;
using Engine.Hosting;

namespace CarBattle;

/// <summary>
/// The one registry that hands every scene, template, picture and sound of the game to the engine by name.
/// Each subsystem keeps its content beside its code; this class only calls their registrations.
/// </summary>
public static class GameContent
{
    /// <summary>The scene the game opens with when no other is asked for.</summary>
    public const string StartScene = "DevTest";

    public static void Register(Runtime runtime, BuildSettings settings)
    {
        CarBattle.Debug.DevTestScene.Register(runtime);
    }
}
