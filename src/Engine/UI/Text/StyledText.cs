using System.Text;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.UI.Text;

/// <summary>
/// A text split from its colour mark-up: the plain code points, each with the index of its colour in
/// <see cref="Colors"/> (-1 for the label's own colour). Recognised tags: &lt;color=#RRGGBB[AA]&gt; or a colour
/// name, closed by &lt;/color&gt; (they nest); &lt;b&gt;, &lt;i&gt; and &lt;size&gt; are dropped.
/// </summary>
public sealed class StyledText
{
    private StyledText(List<StyledChar> chars, List<Color> colors)
    {
        Chars = chars;
        Colors = colors;
    }

    public List<StyledChar> Chars { get; }
    public List<Color> Colors { get; }

    public static StyledText Parse(string text, bool markup = true)
    {
        var chars = new List<StyledChar>(text.Length);
        var colors = new List<Color>();
        var stack = new Stack<int>();
        int i = 0;
        while (i < text.Length)
        {
            if (markup && text[i] == '<' && TryReadTag(text, i, out int end, out bool closing, out string name, out string value))
            {
                if (name == "color")
                {
                    if (closing)
                    {
                        if (stack.Count > 0) stack.Pop();
                    }
                    else if (ColorMarkup.TryParseColor(value, out var c))
                    {
                        colors.Add(Color.FromBytes(c.R, c.G, c.B, c.A));
                        stack.Push(colors.Count - 1);
                    }
                    else
                    {
                        // An unknown colour keeps the colour around it, so its closing tag still balances.
                        stack.Push(stack.Count > 0 ? stack.Peek() : -1);
                    }
                }
                i = end;
                continue;
            }
            int cp = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];
            chars.Add(new StyledChar(cp, stack.Count > 0 ? stack.Peek() : -1));
            i += cp > 0xFFFF ? 2 : 1;
        }
        return new StyledText(chars, colors);
    }

    private static bool TryReadTag(string text, int start, out int end, out bool closing, out string name, out string value)
    {
        end = start;
        closing = false;
        name = value = "";
        int close = text.IndexOf('>', start + 1);
        if (close < 0) return false;
        var body = text.AsSpan(start + 1, close - start - 1);
        if (body.Length > 0 && body[0] == '/')
        {
            closing = true;
            body = body[1..];
        }
        int eq = body.IndexOf('=');
        var tag = eq >= 0 ? body[..eq] : body;
        if (!(tag.SequenceEqual("color") || tag.SequenceEqual("b") || tag.SequenceEqual("i") || tag.SequenceEqual("size"))) return false;
        if (closing && eq >= 0) return false;
        name = tag.ToString();
        value = eq >= 0 ? body[(eq + 1)..].ToString() : "";
        end = close + 1;
        return true;
    }

    public static string ToText(IReadOnlyList<StyledChar> chars, int start = 0, int count = -1)
    {
        if (count < 0) count = chars.Count - start;
        var sb = new StringBuilder(count);
        for (int i = start; i < start + count; i++) sb.Append(char.ConvertFromUtf32(ToScalar(chars[i].Codepoint)));
        return sb.ToString();
    }

    // Lone surrogates from a malformed string become the replacement character rather than an exception.
    private static int ToScalar(int c) => c is >= 0xD800 and <= 0xDFFF || c > 0x10FFFF ? 0xFFFD : c;
}
