using CarBattle.Core;
using Engine.Hosting;
using Engine.Objects;
using Engine.UI.Text;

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
        Debug.DevTestScene.Texts.Concat(Debug.LoadModePanel.Texts).Concat(MgrLanguage.DisplayNames).Concat(CoreTexts.All)
            .Concat(Debug.DevTestTexts.All);

    /// <summary>Hands the game's texts to the text catalogue, which also knows the shaped forms they are drawn with.</summary>
    public static void RegisterTexts()
    {
        TextCatalogue.Register("Game", KnownTexts());
        Parent.ParentTexts.Table.Register();
    }

    /// <summary>Every character the game draws, shaped forms included, as one string for a font loader.</summary>
    public static string GlyphsToLoad()
    {
        RegisterTexts();
        var sb = new System.Text.StringBuilder();
        foreach (int codepoint in TextCatalogue.Codepoints())
        {
            if (codepoint >= 0x20) sb.Append(char.ConvertFromUtf32(codepoint));
        }
        return sb.ToString();
    }

    public static void Register(Runtime runtime, BuildSettings settings)
    {
        var resources = runtime.Resources;
        RegisterTexts();
        resources.RegisterTemplate(DebugConsoleTemplatePath, () =>
        {
            var console = GameObject.CreateDetached("TestConsole");
            console.AddComponent<Debug.PhysicsDebugToggle>();
            return console;
        });
        GestureTemplate.Register(resources);
        AppTemplate.Register(resources, settings, () => resources.Load<GameObject>(DebugConsoleTemplatePath));
        Core.Sounds.GameSounds.Register(resources);
        LoadingScene.Register(runtime);
        ConfirmTemplate.Register(resources, runtime.Pictures);
        ChangeLevelEffectTemplate.Register(resources, runtime.Pictures);
        Parent.ParentContent.Register(runtime, settings);
        Debug.DevTestScene.Register(runtime);
        Debug.TestCourseScene.Register(runtime);
        Debug.DevTest2Scene.Register(runtime);
    }
}
