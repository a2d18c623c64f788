using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Engine.Diagnostics;

/// <summary>
/// Reads the rich-text mark-up of log lines and labels: &lt;color=#RRGGBB[AA]&gt; or &lt;color=name&gt;, &lt;b&gt;, &lt;i&gt;, &lt;size=N&gt;.
/// </summary>
public static partial class ColorMarkup
{
    [GeneratedRegex(@"<(/?)(color|b|i|size)(=[^>]*)?>", RegexOptions.CultureInvariant)]
    private static partial Regex Tag();

    private static readonly Dictionary<string, (byte R, byte G, byte B)> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = (255, 0, 0), ["green"] = (0, 128, 0), ["blue"] = (0, 0, 255), ["yellow"] = (255, 255, 0),
        ["white"] = (255, 255, 255), ["black"] = (0, 0, 0), ["grey"] = (128, 128, 128), ["gray"] = (128, 128, 128),
        ["cyan"] = (0, 255, 255), ["magenta"] = (255, 0, 255), ["orange"] = (255, 165, 0), ["purple"] = (128, 0, 128),
        ["lime"] = (0, 255, 0), ["brown"] = (165, 42, 42), ["aqua"] = (0, 255, 255),
    };

    /// <summary>The text with every mark-up tag removed.</summary>
    public static string Strip(string text) => text.Contains('<') ? Tag().Replace(text, "") : text;

    /// <summary>Parses "#RRGGBB", "#RRGGBBAA" or a colour name.</summary>
    public static bool TryParseColor(string value, out (byte R, byte G, byte B, byte A) color)
    {
        color = default;
        value = value.Trim().Trim('"');
        if (value.StartsWith('#') && (value.Length == 7 || value.Length == 9))
        {
            if (!uint.TryParse(value.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
            if (value.Length == 7) v = (v << 8) | 0xFF;
            color = ((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        if (Named.TryGetValue(value, out var n))
        {
            color = (n.R, n.G, n.B, 255);
            return true;
        }
        return false;
    }

    /// <summary>Turns colour tags into 24-bit ANSI colours for a terminal; other tags are dropped.</summary>
    public static string ToAnsi(string text)
    {
        if (!text.Contains('<')) return text;
        var sb = new StringBuilder(text.Length + 16);
        var colours = new Stack<string>();
        int last = 0;
        foreach (Match m in Tag().Matches(text))
        {
            sb.Append(text, last, m.Index - last);
            last = m.Index + m.Length;
            if (m.Groups[2].Value != "color") continue;
            if (m.Groups[1].Value == "/")
            {
                if (colours.Count > 0) colours.Pop();
                sb.Append(colours.Count > 0 ? colours.Peek() : "\u001b[0m");
            }
            else if (TryParseColor(m.Groups[3].Value.TrimStart('='), out var c))
            {
                var code = $"\u001b[38;2;{c.R};{c.G};{c.B}m";
                colours.Push(code);
                sb.Append(code);
            }
            else
            {
                // An unreadable colour still opens a span, so its closing tag leaves the outer colour on.
                colours.Push(colours.Count > 0 ? colours.Peek() : "\u001b[0m");
            }
        }
        sb.Append(text, last, text.Length - last);
        if (colours.Count > 0) sb.Append("\u001b[0m");
        return sb.ToString();
    }
}
