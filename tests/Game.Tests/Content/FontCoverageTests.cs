/*
 * Checks that the shipped fonts can draw the texts in the shared TextCatalogue. Each test first
 * registers the game's texts and the language codes, then loads the fonts into a FontCoverage and
 * asks it about whole texts or single code points. Registration has to come first, because an
 * empty catalogue would leave nothing to check.
 */
using CarBattle.Core;
using CarBattle.Debug;
using Engine.UI.Text;

namespace Game.Tests.Content;

/// <summary>Every text the game can show must be drawable with the fonts it ships, after shaping.</summary>
public class FontCoverageTests
{
    private const string LanguageCodesSource = "Language codes";

    private static void RegisterGameTexts()
    {
        CarBattle.GameContent.RegisterTexts();
        TextCatalogue.Register(LanguageCodesSource, MgrLanguage.TableCodes);
    }

    [Fact]
    public void Every_catalogued_text_is_covered_by_a_shipped_font()
    {
        RegisterGameTexts();
        var fonts = new FontCoverage();
        foreach (var (path, face) in FontFiles.All) fonts.Load(path, face);

        // Keeps just the texts with missing characters and turns each into a line with its source
        // and code points, so one run reports them all.
        var uncovered = TextCatalogue.Texts
            .Select(t => (t.Source, t.Text, Missing: fonts.Missing(t.Text)))
            .Where(t => t.Missing.Count > 0)
            .Select(t => $"{t.Source}: \"{t.Text}\" lacks " + string.Join(" ", t.Missing.Select(c => "U+" + c.ToString("X4", System.Globalization.CultureInfo.InvariantCulture))))
            .ToList();

        // These three guard against an empty pass: the catalogue must really hold the game's
        // source, a developer scene text and a Thai translation.
        Assert.Contains("Game", TextCatalogue.Sources);
        Assert.Contains(TextCatalogue.Texts, t => t.Text == DevTestScene.Texts[0]);
        Assert.Contains(TextCatalogue.Texts, t => t.Text == CoreTexts.Get(CoreTexts.ConfirmLeave, LanguageType.Thai));
        Assert.True(uncovered.Count == 0, string.Join("\n", uncovered));
    }

    [Fact]
    public void Every_code_point_to_load_has_a_font()
    {
        RegisterGameTexts();
        var fonts = new FontCoverage();
        foreach (var (path, face) in FontFiles.All) fonts.Load(path, face);
        Assert.All(TextCatalogue.Codepoints(), c => Assert.True(fonts.Covers(c), $"U+{c:X4}"));
    }
}
