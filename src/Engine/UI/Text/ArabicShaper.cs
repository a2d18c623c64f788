namespace Engine.UI.Text;

/// <summary>
/// Joins Arabic letters into their contextual presentation forms (isolated, final, initial, medial) and lam with
/// alef into its ligatures, as fonts without a shaping engine need. Works in logical order; marks (harakat) are
/// transparent to joining and stay where they are.
/// </summary>
public static class ArabicShaper
{
    private enum Joining : byte { None, Right, Dual, Causing }

    // Forms per base letter: isolated, final, initial, medial (0 where the letter has no such form).
    private static readonly Dictionary<int, (int Iso, int Fin, int Ini, int Med)> Forms = BuildForms();

    private static Dictionary<int, (int, int, int, int)> BuildForms()
    {
        var forms = new Dictionary<int, (int, int, int, int)>
        {
            [0x0621] = (0xFE80, 0, 0, 0),
            [0x0622] = (0xFE81, 0xFE82, 0, 0),
            [0x0623] = (0xFE83, 0xFE84, 0, 0),
            [0x0624] = (0xFE85, 0xFE86, 0, 0),
            [0x0625] = (0xFE87, 0xFE88, 0, 0),
            [0x0626] = (0xFE89, 0xFE8A, 0xFE8B, 0xFE8C),
            [0x0627] = (0xFE8D, 0xFE8E, 0, 0),
            [0x0628] = (0xFE8F, 0xFE90, 0xFE91, 0xFE92),
            [0x0629] = (0xFE93, 0xFE94, 0, 0),
        };
        // Teh to ghain and feh to yeh run through the block in steps of four (dual) or two (right-joining).
        int next = 0xFE95;
        foreach (int letter in new[] { 0x062A, 0x062B, 0x062C, 0x062D, 0x062E })
        {
            forms[letter] = (next, next + 1, next + 2, next + 3);
            next += 4;
        }
        foreach (int letter in new[] { 0x062F, 0x0630, 0x0631, 0x0632 })
        {
            forms[letter] = (next, next + 1, 0, 0);
            next += 2;
        }
        foreach (int letter in new[] { 0x0633, 0x0634, 0x0635, 0x0636, 0x0637, 0x0638, 0x0639, 0x063A })
        {
            forms[letter] = (next, next + 1, next + 2, next + 3);
            next += 4;
        }
        next = 0xFED1;
        foreach (int letter in new[] { 0x0641, 0x0642, 0x0643, 0x0644, 0x0645, 0x0646, 0x0647 })
        {
            forms[letter] = (next, next + 1, next + 2, next + 3);
            next += 4;
        }
        forms[0x0648] = (0xFEED, 0xFEEE, 0, 0);
        forms[0x0649] = (0xFEEF, 0xFEF0, 0, 0);
        forms[0x064A] = (0xFEF1, 0xFEF2, 0xFEF3, 0xFEF4);
        // Persian letters live in Presentation Forms-A.
        forms[0x067E] = (0xFB56, 0xFB57, 0xFB58, 0xFB59);
        forms[0x0686] = (0xFB7A, 0xFB7B, 0xFB7C, 0xFB7D);
        forms[0x0698] = (0xFB8A, 0xFB8B, 0, 0);
        forms[0x06A9] = (0xFB8E, 0xFB8F, 0xFB90, 0xFB91);
        forms[0x06AF] = (0xFB92, 0xFB93, 0xFB94, 0xFB95);
        forms[0x06CC] = (0xFBFC, 0xFBFD, 0xFBFE, 0xFBFF);
        return forms;
    }

    private const int Lam = 0x0644;

    private static int LamAlefIsolated(int alef) => alef switch
    {
        0x0622 => 0xFEF5,
        0x0623 => 0xFEF7,
        0x0625 => 0xFEF9,
        0x0627 => 0xFEFB,
        _ => 0,
    };

    private static Joining JoiningOf(int c)
    {
        if (c == 0x0640) return Joining.Causing;
        if (c == 0x200D) return Joining.Causing;
        if (!Forms.TryGetValue(c, out var f)) return Joining.None;
        if (f.Fin == 0) return Joining.None;
        return f.Ini == 0 ? Joining.Right : Joining.Dual;
    }

    private static bool IsTransparent(int c) => ScriptClassifier.IsArabic(c) && ScriptClassifier.IsMark(c);

    /// <summary>True when the text holds a letter that this shaper would change.</summary>
    public static bool NeedsShaping(ReadOnlySpan<StyledChar> text)
    {
        foreach (var ch in text)
        {
            if (Forms.ContainsKey(ch.Codepoint)) return true;
        }
        return false;
    }

    /// <summary>Shapes a plain string, for callers without styles.</summary>
    public static string Shape(string text)
    {
        var chars = new List<StyledChar>(text.Length);
        foreach (var rune in text.EnumerateRunes()) chars.Add(new StyledChar(rune.Value, -1));
        var shaped = new List<StyledChar>(chars.Count);
        Shape(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(chars), shaped);
        return StyledText.ToText(shaped);
    }

    /// <summary>Appends the shaped form of <paramref name="text"/> (logical order) to <paramref name="output"/>.</summary>
    public static void Shape(ReadOnlySpan<StyledChar> text, List<StyledChar> output)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int c = text[i].Codepoint;
            var joining = JoiningOf(c);
            if (joining == Joining.None || c == 0x200D || c == 0x0640)
            {
                output.Add(text[i]);
                continue;
            }

            int prev = PreviousJoiner(text, i);
            bool joinsBefore = prev >= 0 && JoiningOf(text[prev].Codepoint) is Joining.Dual or Joining.Causing;

            // Lam directly followed by an alef becomes one ligature that joins only to the right.
            if (c == Lam && i + 1 < text.Length && LamAlefIsolated(text[i + 1].Codepoint) is int ligature and not 0)
            {
                output.Add(new StyledChar(joinsBefore ? ligature + 1 : ligature, text[i].Style));
                i++;
                continue;
            }

            int next = NextJoiner(text, i);
            bool joinsAfter = joining == Joining.Dual && next >= 0 && JoiningOf(text[next].Codepoint) != Joining.None;
            var f = Forms[c];
            int form = (joinsBefore, joinsAfter) switch
            {
                (true, true) => f.Med,
                (true, false) => f.Fin,
                (false, true) => f.Ini,
                _ => f.Iso,
            };
            output.Add(new StyledChar(form, text[i].Style));
        }
    }

    private static int PreviousJoiner(ReadOnlySpan<StyledChar> text, int i)
    {
        for (int j = i - 1; j >= 0; j--)
        {
            if (!IsTransparent(text[j].Codepoint)) return j;
        }
        return -1;
    }

    private static int NextJoiner(ReadOnlySpan<StyledChar> text, int i)
    {
        for (int j = i + 1; j < text.Length; j++)
        {
            if (!IsTransparent(text[j].Codepoint)) return j;
        }
        return -1;
    }
}
