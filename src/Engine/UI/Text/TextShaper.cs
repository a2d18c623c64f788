using System.Runtime.InteropServices;

namespace Engine.UI.Text;

/// <summary>
/// Plain-string entry points of the shaping layer, for callers that draw whole lines themselves (world text) and
/// for collecting the code points a backend must load.
/// </summary>
public static class TextShaper
{
    /// <summary>Each line of <paramref name="text"/> shaped and in visual order; line breaks kept.</summary>
    public static string ToVisual(string text, TextDirection direction = TextDirection.Auto, bool markup = false)
    {
        if (!NeedsWork(text) && !markup) return text;
        var styled = StyledText.Parse(text, markup);
        var shaped = new List<StyledChar>(styled.Chars.Count);
        ArabicShaper.Shape(CollectionsMarshal.AsSpan(styled.Chars), shaped);
        var all = CollectionsMarshal.AsSpan(shaped);
        var visual = new List<StyledChar>(all.Length);
        int start = 0;
        while (start <= all.Length)
        {
            int end = start;
            while (end < all.Length && all[end].Codepoint != '\n') end++;
            var line = all[start..end];
            SimpleBidi.Reorder(line, SimpleBidi.IsRightToLeft(line, direction), visual);
            if (end < all.Length) visual.Add(all[end]);
            start = end + 1;
        }
        return StyledText.ToText(visual);
    }

    /// <summary>
    /// The code points drawn for a text: the mark-up removed and Arabic shaped. Line breaks and other control
    /// characters are left out.
    /// </summary>
    public static HashSet<int> DrawnCodepoints(string text)
    {
        var seen = new HashSet<int>();
        foreach (var cp in EnumerateCodepoints(ToVisual(text, markup: true))) seen.Add(cp);
        seen.RemoveWhere(static c => c < 0x20 || c is >= 0x7F and < 0xA0 || c is 0x200B or 0x200C or 0x200D or 0x200E or 0x200F or 0xFEFF);
        return seen;
    }

    private static IEnumerable<int> EnumerateCodepoints(string s)
    {
        foreach (var rune in s.EnumerateRunes()) yield return rune.Value;
    }

    // Text without Arabic is already in visual order, and shaping leaves it unchanged.
    private static bool NeedsWork(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (ScriptClassifier.IsArabic(rune.Value)) return true;
        }
        return false;
    }
}
