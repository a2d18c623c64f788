using CarBattle.Battle;
using CarBattle.Core;
using CarBattle.Debug;
using CarBattle.Levels;
using Engine.Hosting;
using Engine.UI.Text;

namespace CarBattle;

/// <summary>
/// Hands every scene, template, picture, sound and text of the game to the engine: each subsystem registers what it
/// owns, beside its code; this class only calls them.
/// </summary>
public static class GameContent
{
    /// <summary>The scene the game opens with when no other is asked for.</summary>
    public const string StartScene = "DevTest";

    /// <summary>The folder under the user's data folder where preferences and downloads are kept.</summary>
    public const string DataFolderName = "carbattle";

    /// <summary>Every text the game can show, so a window can load the glyphs of all of them up front.</summary>
    public static IEnumerable<string> KnownTexts() =>
        Debug.DevTestScene.Texts.Concat(Debug.LoadModePanel.Texts).Concat(MgrLanguage.DisplayNames).Concat(CoreTexts.All)
            .Concat(Debug.DevTestTexts.All);

    /// <summary>Hands the game's texts to the text catalogue, which also knows the shaped forms they are drawn with.</summary>
    public static void RegisterTexts() => TextCatalogue.Register("Game", KnownTexts());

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
        RegisterTexts();
        CoreContent.Register(runtime, settings);
        BattleContent.Register(runtime, settings);
        LevelsContent.Register(runtime, settings);
        DebugContent.Register(runtime, settings);
    }
}
