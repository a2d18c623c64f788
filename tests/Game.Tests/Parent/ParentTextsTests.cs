/*
 * Checks that the parent texts cover the supported languages and that their characters reach the
 * glyph set.
 */
using CarBattle.Core;
using CarBattle.Parent;
using Engine.UI.Text;

namespace Game.Tests.Parent;

public class ParentTextsTests
{
    [Fact]
    public void Every_parent_text_has_every_supported_language_and_reaches_the_window_glyphs()
    {
        // Enum values 0 to 22 count as supported, so a new language needs this range widened.
        var supported = Enumerable.Range(0, 23).Select(i => (LanguageType)i).ToArray();
        foreach (var (key, row) in ParentTexts.Table)
        {
            Assert.Equal(supported, row.Languages);
            Assert.All(row.Texts, t => Assert.False(string.IsNullOrWhiteSpace(t), key));
        }

        using var game = new GameHarness();
        Assert.Contains(ParentTexts.Table, TextTable.Registered);
        Assert.Contains(ParentTexts.Table.Name, TextCatalogue.Sources);
        var glyphs = TextCatalogue.Codepoints();
        // Samples one Thai and one Traditional Chinese character.
        Assert.Contains((int)'ก', glyphs);
        Assert.Contains((int)'隱', glyphs);
    }
}
