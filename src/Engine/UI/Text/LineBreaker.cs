using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.UI.Text;

/// <summary>
/// Breaks one paragraph (logical order, already shaped) into lines no wider than a limit. Lines may end after
/// spaces and next to ideographs; the spaces at a break are dropped. A word wider than the limit is cut between
/// characters, never in front of a combining mark, so Thai vowels and tone marks stay on their consonant.
/// </summary>
public static class LineBreaker
{
    public static List<(int Start, int Count)> Break(ReadOnlySpan<StyledChar> paragraph, float pixelSize, float maxWidth)
    {
        var lines = new List<(int, int)>();
        if (maxWidth <= 0f || paragraph.Length == 0)
        {
            lines.Add((0, paragraph.Length));
            return lines;
        }

        var scratch = new List<StyledChar>();
        int lineStart = 0;
        int lineEnd = 0; // end of the line's last word; the spaces after it are not part of the line
        int i = 0;
        while (i < paragraph.Length)
        {
            int wordEnd = NextBreak(paragraph, i);
            int spaceEnd = SkipSpaces(paragraph, wordEnd);
            float width = Measure(paragraph, lineStart, wordEnd, scratch, pixelSize);
            if (width <= maxWidth)
            {
                lineEnd = wordEnd;
                i = spaceEnd;
            }
            else if (lineEnd > lineStart)
            {
                lines.Add((lineStart, lineEnd - lineStart));
                lineStart = lineEnd = i;
            }
            else
            {
                // A word too long for a line of its own is cut where the limit falls, at least one character per line.
                int cut = NextCluster(paragraph, i, wordEnd);
                while (cut < wordEnd)
                {
                    int next = NextCluster(paragraph, cut, wordEnd);
                    if (Measure(paragraph, lineStart, next, scratch, pixelSize) > maxWidth) break;
                    cut = next;
                }
                if (cut >= wordEnd)
                {
                    lineEnd = wordEnd;
                    i = spaceEnd;
                    continue;
                }
                lines.Add((lineStart, cut - lineStart));
                lineStart = lineEnd = i = cut;
            }
        }
        lines.Add((lineStart, lineEnd - lineStart));
        return lines;
    }

    private static int SkipSpaces(ReadOnlySpan<StyledChar> p, int i)
    {
        while (i < p.Length && IsSpace(p[i].Codepoint)) i++;
        return i;
    }

    // The end of the word starting at i: the next space, or the next place beside an ideograph.
    private static int NextBreak(ReadOnlySpan<StyledChar> p, int i)
    {
        if (IsSpace(p[i].Codepoint)) return i;
        int j = NextCluster(p, i, p.Length);
        if (ScriptClassifier.IsIdeographic(p[i].Codepoint))
        {
            // Closing punctuation stays with the ideograph before it.
            while (j < p.Length && IsClosingPunctuation(p[j].Codepoint)) j = NextCluster(p, j, p.Length);
            return j;
        }
        while (j < p.Length && !IsSpace(p[j].Codepoint) && !ScriptClassifier.IsIdeographic(p[j].Codepoint)) j = NextCluster(p, j, p.Length);
        return j;
    }

    private static int NextCluster(ReadOnlySpan<StyledChar> p, int i, int end)
    {
        int j = i + 1;
        while (j < end && ScriptClassifier.IsMark(p[j].Codepoint)) j++;
        return j;
    }

    private static bool IsClosingPunctuation(int c) => c is '.' or ',' or '!' or '?' or ':' or ';' or ')' or 0x3001 or 0x3002
        or 0xFF0C or 0xFF01 or 0xFF1F or 0x300D or 0x300F or 0xFF09;

    private static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000;

    private static float Measure(ReadOnlySpan<StyledChar> p, int start, int end, List<StyledChar> scratch, float size)
    {
        if (end <= start) return 0f;
        scratch.Clear();
        foreach (var ch in p[start..end]) scratch.Add(ch);
        return TextMeasure.Width(StyledText.ToText(scratch), size);
    }
}
