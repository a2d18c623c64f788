/*
 * Turns the process's locale variables into a DeviceLanguage in two separate steps. ReadLocale
 * picks one raw locale string, and Parse cuts it down to a language and region and looks them up;
 * FromEnvironment chains the two over the real environment. The choice is made before the lookup,
 * so a chosen locale with an unlisted language ends as Unknown and no later variable is tried.
 */
namespace Engine.Platform;

/// <summary>
/// Reads the device language from the locale variables, in the order the C library honours them:
/// LANGUAGE, LC_ALL, LC_MESSAGES, LANG. The first one set decides; "C" and "POSIX" mean English.
/// </summary>
public static class DeviceLanguageReader
{
    /// <summary>
    /// The array order is the precedence, since ReadLocale returns at the first usable entry.
    /// </summary>
    public static readonly string[] Variables = { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" };

    /// <summary>
    /// Several codes may share one language, as "he" and "iw" do. Chinese has no entry because
    /// Parse settles it by region before it looks here.
    /// </summary>
    private static readonly Dictionary<string, DeviceLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = DeviceLanguage.Afrikaans, ["ar"] = DeviceLanguage.Arabic, ["eu"] = DeviceLanguage.Basque,
        ["be"] = DeviceLanguage.Belarusian, ["bg"] = DeviceLanguage.Bulgarian, ["ca"] = DeviceLanguage.Catalan,
        ["cs"] = DeviceLanguage.Czech, ["da"] = DeviceLanguage.Danish, ["nl"] = DeviceLanguage.Dutch,
        ["en"] = DeviceLanguage.English, ["et"] = DeviceLanguage.Estonian, ["fo"] = DeviceLanguage.Faroese,
        ["fi"] = DeviceLanguage.Finnish, ["fr"] = DeviceLanguage.French, ["de"] = DeviceLanguage.German,
        ["el"] = DeviceLanguage.Greek, ["he"] = DeviceLanguage.Hebrew, ["iw"] = DeviceLanguage.Hebrew,
        ["hi"] = DeviceLanguage.Hindi, ["hu"] = DeviceLanguage.Hungarian, ["is"] = DeviceLanguage.Icelandic,
        ["id"] = DeviceLanguage.Indonesian, ["in"] = DeviceLanguage.Indonesian, ["it"] = DeviceLanguage.Italian,
        ["ja"] = DeviceLanguage.Japanese, ["ko"] = DeviceLanguage.Korean, ["lv"] = DeviceLanguage.Latvian,
        ["lt"] = DeviceLanguage.Lithuanian, ["ms"] = DeviceLanguage.Malay, ["nb"] = DeviceLanguage.Norwegian,
        ["nn"] = DeviceLanguage.Norwegian, ["no"] = DeviceLanguage.Norwegian, ["fa"] = DeviceLanguage.Persian,
        ["pl"] = DeviceLanguage.Polish, ["pt"] = DeviceLanguage.Portuguese, ["ro"] = DeviceLanguage.Romanian,
        ["ru"] = DeviceLanguage.Russian, ["sr"] = DeviceLanguage.SerboCroatian, ["hr"] = DeviceLanguage.SerboCroatian,
        ["bs"] = DeviceLanguage.SerboCroatian, ["sk"] = DeviceLanguage.Slovak, ["sl"] = DeviceLanguage.Slovenian,
        ["es"] = DeviceLanguage.Spanish, ["sv"] = DeviceLanguage.Swedish, ["th"] = DeviceLanguage.Thai,
        ["tr"] = DeviceLanguage.Turkish, ["uk"] = DeviceLanguage.Ukrainian, ["vi"] = DeviceLanguage.Vietnamese,
    };

    /// <summary>The first locale set among <see cref="Variables"/>, or null.</summary>
    public static string? ReadLocale(Func<string, string?> getVariable)
    {
        foreach (var name in Variables)
        {
            var value = getVariable(name);
            // A blank value counts as unset, so the search moves on.
            if (string.IsNullOrWhiteSpace(value)) continue;
            // LANGUAGE may list several, "fr:en": the first is preferred.
            var first = value.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            // A value of separators alone, such as ":", leaves no entries and also falls through
            // to the next variable.
            if (!string.IsNullOrEmpty(first)) return first;
        }
        return null;
    }

    /// <summary>Maps a locale such as "zh_TW.UTF-8", "pt-BR" or "C" to a device language.</summary>
    public static DeviceLanguage Parse(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return DeviceLanguage.Unknown;
        // Drops the encoding and modifier first, so "C.UTF-8" becomes "C" and matches the exact,
        // case-sensitive test below.
        string tag = locale.Split('.', '@')[0];
        if (tag is "C" or "POSIX") return DeviceLanguage.English;
        var parts = tag.Split('_', '-');
        string language = parts[0].ToLowerInvariant();
        // Only the second part counts: "zh-Hant-TW" gives "HANT", and the "TW" is ignored.
        string region = parts.Length > 1 ? parts[1].ToUpperInvariant() : "";
        if (language == "zh")
        {
            // The region may be a country or a script; a plain "zh" has an empty one and gets the
            // general Chinese value.
            return region switch
            {
                "CN" or "SG" or "HANS" => DeviceLanguage.ChineseSimplified,
                "TW" or "HK" or "MO" or "HANT" => DeviceLanguage.ChineseTraditional,
                _ => DeviceLanguage.Chinese,
            };
        }
        return ByCode.TryGetValue(language, out var found) ? found : DeviceLanguage.Unknown;
    }

    /// <summary>
    /// With no variable set, ReadLocale gives null and Parse answers Unknown.
    /// </summary>
    public static DeviceLanguage FromEnvironment() => Parse(ReadLocale(Environment.GetEnvironmentVariable));
}
