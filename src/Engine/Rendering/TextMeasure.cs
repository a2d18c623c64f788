using System.Globalization;
using System.Text;

namespace Engine.Rendering;

/// <summary>
/// How wide a line of text is drawn, in pixels, at a font size in pixels. Only the host knows its fonts, so it
/// replaces <see cref="LineWidth"/>; until then (and headless) an estimate from the characters stands in.
/// </summary>
public static class TextMeasure
{
    public const float NarrowAdvance = 0.55f;
    public const float WideAdvance = 1f;

    public static Func<string, float, float> LineWidth { get; set; } = Estimate;

    public static float Width(string line, float fontSize) => line.Length == 0 ? 0f : LineWidth(line, fontSize);

    /// <summary>0.55 em per character, a full em for the wide East Asian ones, nothing for combining marks.</summary>
    public static float Estimate(string line, float fontSize)
    {
        float ems = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format) continue;
            ems += IsWide(rune.Value) ? WideAdvance : NarrowAdvance;
        }
        return ems * fontSize;
    }

    private static bool IsWide(int c) =>
        c is >= 0x1100 and <= 0x115F       // Hangul jamo
        or >= 0x2E80 and <= 0x303E         // CJK radicals, punctuation
        or >= 0x3040 and <= 0x33FF         // kana, CJK symbols
        or >= 0x3400 and <= 0x4DBF         // CJK extension A
        or >= 0x4E00 and <= 0x9FFF         // CJK ideographs
        or >= 0xAC00 and <= 0xD7A3         // Hangul syllables
        or >= 0xF900 and <= 0xFAFF         // CJK compatibility
        or >= 0xFF00 and <= 0xFF60         // full-width forms
        or >= 0x20000 and <= 0x3FFFD;
}
