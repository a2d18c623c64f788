namespace Engine.UI.Text;

/// <summary>
/// Every text the game can show, registered by its text tables and screens, so that a backend that must list
/// its glyphs when it loads a font can collect them all up front, and a content test can check the fonts cover
/// them. Safe to fill from static initialisers on any thread.
/// </summary>
public static class TextCatalogue
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, List<string>> BySource = new(StringComparer.Ordinal);
    private static int _version;

    /// <summary>Bumped by every change, so a backend can tell that its glyph list is out of date.</summary>
    public static int Version
    {
        get
        {
            lock (Gate) return _version;
        }
    }

    /// <summary>Registers (or replaces) the texts of one source, such as a language table or a screen.</summary>
    public static void Register(string source, IEnumerable<string> texts)
    {
        ArgumentNullException.ThrowIfNull(source);
        var list = texts.Where(t => !string.IsNullOrEmpty(t)).ToList();
        lock (Gate)
        {
            BySource[source] = list;
            _version++;
        }
    }

    public static bool Remove(string source)
    {
        lock (Gate)
        {
            if (!BySource.Remove(source)) return false;
            _version++;
            return true;
        }
    }

    public static IReadOnlyList<string> Sources
    {
        get
        {
            lock (Gate) return BySource.Keys.OrderBy(k => k, StringComparer.Ordinal).ToList();
        }
    }

    /// <summary>Every registered text with its source, sources in name order.</summary>
    public static IReadOnlyList<(string Source, string Text)> Texts
    {
        get
        {
            lock (Gate)
            {
                return BySource.OrderBy(p => p.Key, StringComparer.Ordinal)
                    .SelectMany(p => p.Value.Select(t => (p.Key, t))).ToList();
            }
        }
    }

    /// <summary>
    /// The code points to load, ascending: those of every text as drawn (mark-up removed, Arabic shaped) and its
    /// own letters (world text may be drawn unshaped), plus printable ASCII, which numbers and names always need.
    /// </summary>
    public static int[] Codepoints()
    {
        var all = new HashSet<int>();
        for (int c = 0x20; c < 0x7F; c++) all.Add(c);
        foreach (var (_, text) in Texts)
        {
            all.UnionWith(TextShaper.DrawnCodepoints(text));
            foreach (var rune in StyledText.ToText(StyledText.Parse(text).Chars).EnumerateRunes())
            {
                if (rune.Value >= 0x20 && !(rune.Value is >= 0x7F and < 0xA0)) all.Add(rune.Value);
            }
        }
        var sorted = all.ToArray();
        Array.Sort(sorted);
        return sorted;
    }
}
