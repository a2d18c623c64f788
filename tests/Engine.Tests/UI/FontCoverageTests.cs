/*
 * Checks, against the real font files listed in FontFiles, that the fonts together cover the
 * scripts in use. TrueTypeCmap reads the set of code points from one font, and FontCoverage
 * combines several to tell which font serves a character and which code points none has.
 */
using Engine.UI.Text;

namespace Engine.Tests.UI;

public class FontCoverageTests
{
    private static FontCoverage LoadAll()
    {
        var coverage = new FontCoverage();
        foreach (var (path, face) in FontFiles.All) coverage.Load(path, face);
        return coverage;
    }

    [Theory]
    [InlineData('A', "wqy")]
    [InlineData('Я', "wqy")]
    [InlineData('你', "wqy")]
    [InlineData('한', "wqy")]
    [InlineData('ก', "Thai")]
    [InlineData('ب', "Arabic")]
    [InlineData('\uFE91', "Arabic")] // beh, initial form
    [InlineData('\uFEFB', "Arabic")] // lam-alef
    public void Each_script_is_covered_by_its_font(char c, string font)
    {
        var fonts = LoadAll();
        // FontFor returns the path the font was loaded under, so a fragment of the file name
        // identifies it.
        Assert.Contains(font, fonts.FontFor(c), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Character_maps_read_from_the_files_hold_what_each_font_is_for()
    {
        var (wqyPath, wqyFace) = FontFiles.WenQuanYi;
        var wqy = TrueTypeCmap.Read(wqyPath, wqyFace);
        var thai = TrueTypeCmap.Read(FontFiles.NotoSansThai.Path);
        var arabic = TrueTypeCmap.Read(FontFiles.NotoSansArabic.Path);

        Assert.True(wqy.Contains('A') && wqy.Contains('你') && wqy.Contains('한'));
        Assert.True(wqy.Count > 20000, $"only {wqy.Count} code points");
        Assert.True(thai.Contains('ก') && thai.Contains('\u0E31') && !thai.Contains('你'));
        Assert.True(arabic.Contains('ب') && arabic.Contains('\uFE8F') && !arabic.Contains('ก'));
        // 0x10FFFF is the highest Unicode code point, so the lookup must answer false at the far
        // end of the range.
        Assert.False(arabic.Contains(0x10FFFF));
    }

    [Fact]
    public void Shaped_greetings_need_nothing_the_fonts_lack_but_unknown_symbols_are_reported()
    {
        var fonts = LoadAll();
        Assert.Empty(fonts.Missing("Hello Привет 你好 こんにちは 안녕하세요 สวัสดี مرحبا"));
        // The symbol takes two chars in the string, yet must be reported as one code point.
        Assert.Equal(new[] { 0x1FAE0 }, fonts.Missing("Hi \U0001FAE0"));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1 })]
    public void Malformed_font_data_is_refused(byte[] data)
    {
        // Data too short for a font header must give InvalidDataException, not an index error.
        Assert.Throws<InvalidDataException>(() => TrueTypeCmap.Read(data));
    }
}
