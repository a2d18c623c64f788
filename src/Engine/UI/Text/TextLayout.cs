using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.UI.Text;

/// <summary>
/// A text laid out for drawing at one pixel size: mark-up read, Arabic joined, lines broken to a width and each
/// line put in visual order, then cut into runs of one script and one colour. Positions are pixels from the
/// block's top left; the host only draws each run left to right.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextRun> _runs = new();
    private readonly List<float> _lineWidths = new();

    private TextLayout(IReadOnlyList<Color> colors) => Colors = colors;

    public IReadOnlyList<TextRun> Runs => _runs;

    /// <summary>Each line's width in pixels, trailing spaces left out.</summary>
    public IReadOnlyList<float> LineWidths => _lineWidths;

    public int LineCount => _lineWidths.Count;

    /// <summary>The colours of the mark-up, indexed by <see cref="TextRun.Style"/>.</summary>
    public IReadOnlyList<Color> Colors { get; }

    public float PixelSize { get; private set; }
    public float LineHeight { get; private set; }
    public float Width { get; private set; }
    public float Height => LineCount == 0 ? 0f : PixelSize + (LineCount - 1) * LineHeight;

    /// <summary>The x of a line's left edge inside a block of <see cref="Width"/> for an alignment.</summary>
    public float LineOffset(int line, TextAlignment alignment) => alignment switch
    {
        TextAlignment.Center => (Width - _lineWidths[line]) * 0.5f,
        TextAlignment.Right => Width - _lineWidths[line],
        _ => 0f,
    };

    /// <summary>
    /// Lays out <paramref name="text"/> at <paramref name="pixelSize"/>; lines longer than
    /// <paramref name="maxWidth"/> pixels (0: no limit) break at spaces, between ideographs, or, for a word too long
    /// for a line of its own, between characters (never before a combining mark).
    /// </summary>
    public static TextLayout Create(string text, float pixelSize, float maxWidth = 0f, bool markup = true,
        TextDirection direction = TextDirection.Auto, float lineSpacing = 1.2f)
    {
        var styled = StyledText.Parse(text, markup);
        var layout = new TextLayout(styled.Colors) { PixelSize = pixelSize, LineHeight = pixelSize * lineSpacing };
        var shaped = new List<StyledChar>(styled.Chars.Count);
        ArabicShaper.Shape(CollectionsMarshal.AsSpan(styled.Chars), shaped);
        var all = CollectionsMarshal.AsSpan(shaped);

        var visual = new List<StyledChar>();
        int start = 0;
        while (start <= all.Length)
        {
            int end = start;
            while (end < all.Length && all[end].Codepoint != '\n') end++;
            var paragraph = all[start..end];
            bool rtl = SimpleBidi.IsRightToLeft(paragraph, direction);
            foreach (var (from, count) in LineBreaker.Break(paragraph, pixelSize, maxWidth))
            {
                visual.Clear();
                SimpleBidi.Reorder(paragraph.Slice(from, count), rtl, visual);
                layout.AddLine(visual);
            }
            start = end + 1;
        }
        return layout;
    }

    private void AddLine(List<StyledChar> visual)
    {
        int line = _lineWidths.Count;
        int last = visual.Count;
        float x = 0f;
        int i = 0;
        while (i < last)
        {
            int style = visual[i].Style;
            var script = ScriptAt(visual, i, last);
            int j = i + 1;
            while (j < last && visual[j].Style == style && SameRun(script, ScriptClassifier.Classify(visual[j].Codepoint))) j++;
            var runText = StyledText.ToText(visual, i, j - i);
            float width = TextMeasure.Width(runText, PixelSize);
            _runs.Add(new TextRun(runText, x, width, line, style, script));
            x += width;
            i = j;
        }
        _lineWidths.Add(x);
        Width = MathF.Max(Width, x);
    }

    private static bool SameRun(TextScript run, TextScript next) => next is TextScript.Common or TextScript.Inherited || next == run;

    // A neutral character belongs to the script before it, or after it at the start of a run.
    private static TextScript ScriptAt(List<StyledChar> chars, int i, int end)
    {
        var s = ScriptClassifier.Classify(chars[i].Codepoint);
        if (s is not (TextScript.Common or TextScript.Inherited)) return s;
        for (int j = i + 1; j < end; j++)
        {
            var next = ScriptClassifier.Classify(chars[j].Codepoint);
            if (next is not (TextScript.Common or TextScript.Inherited)) return next;
        }
        return TextScript.Common;
    }
}
