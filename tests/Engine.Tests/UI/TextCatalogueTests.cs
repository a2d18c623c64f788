/*
 * Registers a few texts under one source name and checks which code points the catalogue derives
 * from them. The catalogue is static and outlives the test, so the source is removed in the
 * finally block even when an assertion fails.
 */
using Engine.UI.Text;

namespace Engine.Tests.UI;

public class TextCatalogueTests
{
    [Fact]
    public void Code_points_to_load_hold_shaped_arabic_plain_letters_and_ascii_without_markup()
    {
        const string source = "Tests/Greetings";
        int before = TextCatalogue.Version;
        // Covers markup around Arabic, an empty text that must be dropped, and a line break that
        // stays in the text but yields no code point.
        TextCatalogue.Register(source, new[] { "<color=red>سلام</color>", "", "Hi\nthere" });
        try
        {
            Assert.True(TextCatalogue.Version > before);
            Assert.Contains((source, "Hi\nthere"), TextCatalogue.Texts);
            Assert.DoesNotContain(TextCatalogue.Texts, t => t.Source == source && t.Text.Length == 0);
            var codepoints = TextCatalogue.Codepoints();
            Assert.Contains(0xFEB3, codepoints); // seen, initial
            Assert.Contains(0xFEFC, codepoints); // lam-alef, final
            Assert.Contains(0x0633, codepoints); // seen itself, for unshaped world text
            // None of the texts above contains a tilde.
            Assert.Contains('~', codepoints);
            Assert.DoesNotContain('\n', codepoints);
            Assert.Equal(codepoints.Order().ToArray(), codepoints);
        }
        finally
        {
            Assert.True(TextCatalogue.Remove(source));
        }
        Assert.DoesNotContain(source, TextCatalogue.Sources);
    }
}
