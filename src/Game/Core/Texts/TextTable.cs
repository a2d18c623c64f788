using System.Collections;
using Engine.UI.Text;

namespace CarBattle.Core;

/// <summary>
/// A subsystem's texts: rows keyed by text key, each row a <see cref="TextRow"/> keyed by language. Written as an
/// initialiser and registered by the subsystem that owns it:
/// <code>
/// public static readonly TextTable Table = new("Garage")
/// {
///     [Buy] = new() { [LanguageType.Chinese] = "买", [LanguageType.English] = "Buy", ... },
///     [DebugCaption] = TextRow.Untranslated("reset"),
/// };
/// ...
/// Table.Register();
/// </code>
/// A registered table's texts reach the <see cref="TextCatalogue"/>, so the window loads their glyphs and the
/// content tests check them (every supported language, no empty text, every character in the shipped fonts).
/// </summary>
public sealed class TextTable : IEnumerable<KeyValuePair<string, TextRow>>
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, TextTable> RegisteredTables = new(StringComparer.Ordinal);

    private readonly Dictionary<string, TextRow> _rows = new(StringComparer.Ordinal);

    public TextTable(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>The table's name, also its source in the text catalogue.</summary>
    public string Name { get; }

    public IEnumerable<string> Keys => _rows.Keys;

    public TextRow this[string key]
    {
        get => _rows.TryGetValue(key, out var row) ? row : throw new KeyNotFoundException($"The text table '{Name}' has no text '{key}'.");
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(key);
            ArgumentNullException.ThrowIfNull(value);
            if (!_rows.TryAdd(key, value)) throw new ArgumentException($"The text table '{Name}' has '{key}' twice.", nameof(key));
        }
    }

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>, or null where it has none.</summary>
    public string? Find(string key, LanguageType language) => this[key].TryGet(language, out var text) ? text : null;

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>, the English one where it has none.</summary>
    public string Get(string key, LanguageType language) => Find(key, language) ?? this[key][LanguageType.English];

    /// <summary>Every text of the table, each once per row.</summary>
    public IEnumerable<string> Texts => _rows.Values.SelectMany(r => r.Texts);

    /// <summary>
    /// Makes the table known: its texts join the text catalogue (the window's glyphs) and the list the content
    /// tests check. Registering it again (a second game in one process) changes nothing.
    /// </summary>
    public void Register()
    {
        lock (Gate)
        {
            if (RegisteredTables.TryGetValue(Name, out var existing))
            {
                if (ReferenceEquals(existing, this)) return;
                throw new InvalidOperationException($"Two text tables are named '{Name}'.");
            }
            RegisteredTables[Name] = this;
        }
        TextCatalogue.Register(Name, Texts);
    }

    /// <summary>Every registered table, by name.</summary>
    public static IReadOnlyList<TextTable> Registered
    {
        get
        {
            lock (Gate) return RegisteredTables.Values.OrderBy(t => t.Name, StringComparer.Ordinal).ToList();
        }
    }

    public IEnumerator<KeyValuePair<string, TextRow>> GetEnumerator() => _rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
