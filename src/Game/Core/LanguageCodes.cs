using Engine.Platform;

namespace CarBattle.Core;

/// <summary>
/// The two-letter language codes the game's builds are set up with ("EN", "CN", ...), and the device language
/// each one stands for. A build that names a code plays in that language whatever the device says.
/// </summary>
public static class LanguageCodes
{
    private static readonly (string Code, DeviceLanguage Language)[] Table =
    {
        ("CN", DeviceLanguage.ChineseSimplified),
        ("HK", DeviceLanguage.ChineseTraditional),
        ("JA", DeviceLanguage.Japanese),
        ("KO", DeviceLanguage.Korean),
        ("ES", DeviceLanguage.Spanish),
        ("RU", DeviceLanguage.Russian),
        ("FR", DeviceLanguage.French),
        ("DE", DeviceLanguage.German),
        ("DA", DeviceLanguage.Danish),
        ("EN", DeviceLanguage.English),
        ("PL", DeviceLanguage.Polish),
        ("FI", DeviceLanguage.Finnish),
        ("NO", DeviceLanguage.Norwegian),
        ("PT", DeviceLanguage.Portuguese),
        ("SE", DeviceLanguage.Swedish),
        ("TH", DeviceLanguage.Thai),
        ("TR", DeviceLanguage.Turkish),
        ("IT", DeviceLanguage.Italian),
        ("ID", DeviceLanguage.Indonesian),
        ("VN", DeviceLanguage.Vietnamese),
        ("UK", DeviceLanguage.Ukrainian),
        ("SA", DeviceLanguage.Arabic),
        ("NL", DeviceLanguage.Dutch),
        ("FA", DeviceLanguage.Persian),
        ("HI", DeviceLanguage.Hindi),
        ("MY", DeviceLanguage.Malay),
    };

    private static readonly Dictionary<string, DeviceLanguage> ByCode =
        Table.ToDictionary(e => e.Code, e => e.Language, StringComparer.OrdinalIgnoreCase);

    /// <summary>Every code, upper case, in the order of the table.</summary>
    public static IReadOnlyList<string> All { get; } = Array.AsReadOnly(Table.Select(e => e.Code).ToArray());

    /// <summary>Looks a code up, ignoring case.</summary>
    public static bool TryGetDeviceLanguage(string code, out DeviceLanguage language) =>
        ByCode.TryGetValue(code ?? "", out language);

    /// <summary>The code in its upper-case form, or null when it is not one of <see cref="All"/>.</summary>
    public static string? Normalize(string? code) =>
        code is not null && ByCode.ContainsKey(code) ? code.ToUpperInvariant() : null;
}
