using System.Collections;

namespace CarBattle.Core;

/// <summary>
/// One text in every language it has, keyed by <see cref="LanguageType"/>. Written as an initialiser,
/// <c>new() { [LanguageType.English] = "Leave?", ... }</c>; giving a language twice is a mistake and throws. A
/// developer's caption that is never translated is <see cref="Untranslated"/>: one text for every language.
/// </summary>
public sealed class TextRow : IEnumerable<KeyValuePair<LanguageType, string>>
{
    private readonly SortedDictionary<LanguageType, string> _texts = new();
    private string? _untranslated;

    /// <summary>The one text of a row that has no translations; null for a translated row.</summary>
    public string? UntranslatedText => _untranslated;

    public bool IsUntranslated => _untranslated is not null;

    /// <summary>The languages this row has a text in (none for an untranslated row).</summary>
    public IEnumerable<LanguageType> Languages => _texts.Keys;

    public static TextRow Untranslated(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return new TextRow { _untranslated = text };
    }

    public string this[LanguageType language]
    {
        get => TryGet(language, out var text) ? text : throw new KeyNotFoundException($"The text has nothing in {language}.");
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (_untranslated is not null) throw new InvalidOperationException("An untranslated text takes no languages.");
            if (!_texts.TryAdd(language, value)) throw new ArgumentException($"The text has {language} twice.", nameof(language));
        }
    }

    /// <summary>The text in <paramref name="language"/>; an untranslated row answers for every language.</summary>
    public bool TryGet(LanguageType language, out string text)
    {
        if (_untranslated is not null)
        {
            text = _untranslated;
            return true;
        }
        return _texts.TryGetValue(language, out text!);
    }

    /// <summary>Every text of the row, each once.</summary>
    public IEnumerable<string> Texts => _untranslated is not null ? new[] { _untranslated } : _texts.Values;

    public IEnumerator<KeyValuePair<LanguageType, string>> GetEnumerator() => _texts.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
