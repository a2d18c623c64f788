namespace Engine.UI.Text;

/// <summary>
/// Puts one line of shaped text into visual order, left to right, as a host that draws code points left to right
/// needs. A small form of the usual bidirectional algorithm: Arabic letters run right to left, other letters left
/// to right; numbers (with a separator between digits) stay left to right inside a right-to-left run;
/// neutrals between two runs of one direction take it, others the base direction; trailing spaces take the base
/// direction; brackets are mirrored inside right-to-left runs. No explicit embeddings.
/// </summary>
public static class SimpleBidi
{
    private enum Kind : byte { L, R, Number, Separator, Neutral, Space, Mark }

    /// <summary>True when the paragraph runs right to left: forced, or its first strong letter is Arabic.</summary>
    public static bool IsRightToLeft(ReadOnlySpan<StyledChar> text, TextDirection direction)
    {
        if (direction != TextDirection.Auto) return direction == TextDirection.RightToLeft;
        foreach (var ch in text)
        {
            var k = KindOf(ch.Codepoint);
            if (k == Kind.L) return false;
            if (k == Kind.R) return true;
        }
        return false;
    }

    /// <summary>Appends <paramref name="line"/> in visual order to <paramref name="output"/>.</summary>
    public static void Reorder(ReadOnlySpan<StyledChar> line, bool rightToLeft, List<StyledChar> output)
    {
        int n = line.Length;
        if (n == 0) return;
        int baseLevel = rightToLeft ? 1 : 0;
        var kinds = new Kind[n];
        for (int i = 0; i < n; i++) kinds[i] = KindOf(line[i].Codepoint);

        // Marks take the kind of what they sit on.
        for (int i = 0; i < n; i++)
        {
            if (kinds[i] == Kind.Mark) kinds[i] = i > 0 ? kinds[i - 1] : Kind.Neutral;
        }
        // A single separator between digits belongs to the number (1.5, 1,000).
        for (int i = 1; i + 1 < n; i++)
        {
            if (kinds[i] == Kind.Separator && kinds[i - 1] == Kind.Number && kinds[i + 1] == Kind.Number) kinds[i] = Kind.Number;
        }

        var levels = new int[n];
        // Numbers after a left-to-right letter (or at the start of a left-to-right paragraph) are plain left-to-right text.
        bool lastStrongIsL = !rightToLeft;
        for (int i = 0; i < n; i++)
        {
            switch (kinds[i])
            {
                case Kind.L:
                    lastStrongIsL = true;
                    levels[i] = rightToLeft ? 2 : 0;
                    break;
                case Kind.R:
                    lastStrongIsL = false;
                    levels[i] = 1;
                    break;
                case Kind.Number:
                    levels[i] = lastStrongIsL ? (rightToLeft ? 2 : 0) : 2;
                    if (lastStrongIsL) kinds[i] = Kind.L;
                    break;
            }
        }

        // Neutrals: between two of one direction (numbers count as right to left) take it; else the base direction.
        for (int i = 0; i < n;)
        {
            if (!IsNeutral(kinds[i]))
            {
                i++;
                continue;
            }
            int end = i;
            while (end < n && IsNeutral(kinds[end])) end++;
            bool? before = i > 0 ? IsRtlLike(kinds[i - 1]) : rightToLeft;
            bool? after = end < n ? IsRtlLike(kinds[end]) : rightToLeft;
            int level = before == after && before is bool dir ? (dir ? 1 : (rightToLeft ? 2 : 0)) : baseLevel;
            for (int j = i; j < end; j++) levels[j] = level;
            i = end;
        }

        // Trailing spaces go back to the paragraph's level.
        for (int i = n - 1; i >= 0 && kinds[i] == Kind.Space; i--) levels[i] = baseLevel;

        var order = new int[n];
        for (int i = 0; i < n; i++) order[i] = i;
        int maxLevel = 0;
        foreach (var l in levels) maxLevel = Math.Max(maxLevel, l);
        for (int level = maxLevel; level >= 1; level--)
        {
            for (int i = 0; i < n;)
            {
                if (levels[order[i]] < level)
                {
                    i++;
                    continue;
                }
                int end = i;
                while (end < n && levels[order[end]] >= level) end++;
                Array.Reverse(order, i, end - i);
                i = end;
            }
        }

        // Marks were reversed with their letters and now stand before them; a right-to-left font expects them after.
        for (int i = 0; i < n; i++)
        {
            int src = order[i];
            var ch = line[src];
            if ((levels[src] & 1) == 1) ch = ch with { Codepoint = Mirror(ch.Codepoint) };
            output.Add(ch);
        }
        FixMarksAfterReversal(output, output.Count - n, n);
    }

    // In a reversed run a mark precedes its base; the host draws marks onto the character before them, so swap back.
    private static void FixMarksAfterReversal(List<StyledChar> chars, int start, int count)
    {
        int end = start + count;
        for (int i = start; i < end; i++)
        {
            if (!ScriptClassifier.IsMark(chars[i].Codepoint) || !ScriptClassifier.IsArabic(chars[i].Codepoint)) continue;
            int j = i;
            while (j < end && ScriptClassifier.IsMark(chars[j].Codepoint)) j++;
            if (j < end)
            {
                var baseChar = chars[j];
                for (int k = j; k > i; k--) chars[k] = chars[k - 1];
                chars[i] = baseChar;
            }
            i = j;
        }
    }

    private static bool IsNeutral(Kind k) => k is Kind.Neutral or Kind.Space or Kind.Separator;

    private static bool? IsRtlLike(Kind k) => k switch
    {
        Kind.R or Kind.Number => true,
        Kind.L => false,
        _ => null,
    };

    private static Kind KindOf(int c)
    {
        if (c is >= '0' and <= '9' or >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9) return Kind.Number;
        if (c is ' ' or '\t' or 0x3000 or 0xA0) return Kind.Space;
        if (c is '.' or ',' or ':' or '/' or 0x066B or 0x066C) return Kind.Separator;
        if (ScriptClassifier.IsMark(c)) return Kind.Mark;
        if (ScriptClassifier.IsArabic(c))
        {
            // Arabic punctuation (comma, semicolon, question mark) is neutral; letters are strong.
            return c is 0x060C or 0x061B or 0x061F or 0x06D4 ? Kind.Neutral : Kind.R;
        }
        return ScriptClassifier.Classify(c) is TextScript.Common ? Kind.Neutral : Kind.L;
    }

    private static int Mirror(int c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        0xAB => 0xBB,
        0xBB => 0xAB,
        _ => c,
    };
}
