using CarBattle.Core;
using Engine.Hosting;
using Engine.Objects;

namespace CarBattle;

/// <summary>
/// The one registry that hands every scene, template, picture and sound of the game to the engine by name.
/// Each subsystem keeps its content beside its code; this class only calls their registrations.
/// </summary>
public static class GameContent
{
    /// <summary>The scene the game opens with when no other is asked for.</summary>
    public const string StartScene = "DevTest";

    public const string DebugConsoleTemplatePath = "Prefabs/TestConsole";

    /// <summary>Every text the game can show, so a window can load the glyphs of all of them up front.</summary>
    public static IEnumerable<string> KnownTexts() =>
        Debug.DevTestScene.Texts.Concat(new MgrLanguage().languages);

    public static void Register(Runtime runtime, BuildSettings settings)
    {
        var resources = runtime.Resources;
        resources.RegisterTemplate(DebugConsoleTemplatePath, () => GameObject.CreateDetached("TestConsole"));
        AppTemplate.Register(resources, settings, () => resources.Load<GameObject>(DebugConsoleTemplatePath));
        LoadingScene.Register(runtime);
        Debug.DevTestScene.Register(runtime);
        Debug.TestCourseScene.Register(runtime);
    }
}
