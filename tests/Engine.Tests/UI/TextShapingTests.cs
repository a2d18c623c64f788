using Engine.UI.Text;

namespace Engine.Tests.UI;

public class TextShapingTests
{
    private static string Hex(string s) => string.Join(" ", s.EnumerateRunes().Select(r => r.Value.ToString("X4", System.Globalization.CultureInfo.InvariantCulture)));

    [Theory]
    // Visual order, left to right, as the host draws it.
    [InlineData("مرحبا", "FE8E FE92 FEA3 FEAE FEE3")]   // alef final, beh medial, hah initial, reh final, meem initial
    [InlineData("لا", "FEFB")]                          // lam-alef, isolated
    [InlineData("سلام", "FEE1 FEFC FEB3")]               // meem isolated, lam-alef final, seen initial
    [InlineData("ب", "FE8F")]                            // a lone letter is isolated
    [InlineData("بَب", "FE90 FE91 064E")]                 // a haraka is transparent to joining and follows its letter
    [InlineData("پدر", "FEAD FEAA FB58")]                // Persian peh (Presentation Forms-A) before a right-joining dal
    public void Arabic_words_become_joined_presentation_forms_right_to_left(string word, string expected)
    {
        Assert.Equal(expected, Hex(TextShaper.ToVisual(word)));
    }

    [Fact]
    public void Latin_and_numbers_keep_their_order_beside_arabic()
    {
        var shapedWord = TextShaper.ToVisual("مرحبا");
        Assert.Equal("abc 123 " + shapedWord, TextShaper.ToVisual("abc مرحبا 123"));
        // In a right-to-left paragraph the runs go right to left, each number still read left to right.
        Assert.Equal("123 " + shapedWord, TextShaper.ToVisual("مرحبا 123"));
        Assert.Equal("abc " + shapedWord, TextShaper.ToVisual("مرحبا abc"));
    }

    [Fact]
    public void Brackets_are_mirrored_inside_right_to_left_text()
    {
        var visual = TextShaper.ToVisual("(لا)");
        Assert.Equal("(" + TextShaper.ToVisual("لا") + ")", visual);
    }

    [Theory]
    [InlineData("Hello", "Hello")]
    [InlineData("สวัสดี", "สวัสดี")]
    [InlineData("你好, 안녕", "你好, 안녕")]
    public void Text_without_arabic_passes_through(string text, string expected) => Assert.Equal(expected, TextShaper.ToVisual(text));

    [Fact]
    public void Markup_gives_colour_spans_that_nest_and_unknown_tags_stay_text()
    {
        var styled = StyledText.Parse("a<color=green>b<color=#FF0000>c</color>d</color>e<u>f</u>");
        Assert.Equal("abcde<u>f</u>", StyledText.ToText(styled.Chars));
        var styles = styled.Chars.Take(5).Select(c => c.Style).ToArray();
        Assert.Equal(-1, styles[0]);
        Assert.Equal(styles[1], styles[3]);
        Assert.Equal(new Engine.Rendering.Color(0f, 128 / 255f, 0f), styled.Colors[styles[1]]);
        Assert.Equal(Engine.Rendering.Color.Red, styled.Colors[styles[2]]);
        Assert.Equal(-1, styles[4]);
    }

    [Fact]
    public void World_text_is_drawn_shaped_line_by_line()
    {
        var text = new Engine.Objects.GameObject("Greeting").AddComponent<Engine.Rendering.TextRenderer>();
        text.Text = "Hi\nسلام";
        Assert.Equal(new[] { "Hi", TextShaper.ToVisual("سلام") }, text.Lines);
    }
}
