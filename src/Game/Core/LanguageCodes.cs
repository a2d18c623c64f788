using Engine.Platform;

namespace CarBattle.Core;

/// <summary>
/// The two-letter language codes the game's builds are set up with ("EN", "CN", ...), and the device language
/// each one stands for. A build that names a code plays in that language whatever the device says.
/// </summary>
public static class LanguageCodes
{
    // The device language of each code, in the order of the codes of the per-language views.
    private static readonly DeviceLanguage[] Languages =
    {
        DeviceLanguage.ChineseSimplified, DeviceLanguage.ChineseTraditional, DeviceLanguage.Japanese, DeviceLanguage.Korean,
        DeviceLanguage.Spanish, DeviceLanguage.Russian, DeviceLanguage.French, DeviceLanguage.German, DeviceLanguage.Danish,
        DeviceLanguage.English, DeviceLanguage.Polish, DeviceLanguage.Finnish, DeviceLanguage.Norwegian,
        DeviceLanguage.Portuguese, DeviceLanguage.Swedish, DeviceLanguage.Thai, DeviceLanguage.Turkish, DeviceLanguage.Italian,
        DeviceLanguage.Indonesian, DeviceLanguage.Vietnamese, DeviceLanguage.Ukrainian, DeviceLanguage.Arabic,
        DeviceLanguage.Dutch, DeviceLanguage.Persian, DeviceLanguage.Hindi, DeviceLanguage.Malay,
    };

    private static readonly Dictionary<string, DeviceLanguage> ByCode =
        ViewBase.Codes.Zip(Languages).ToDictionary(e => e.First, e => e.Second, StringComparer.OrdinalIgnoreCase);

    /// <summary>Every code, upper case, in the order of the table.</summary>
    public static IReadOnlyList<string> All { get; } = Array.AsReadOnly(ViewBase.Codes);

    /// <summary>Looks a code up, ignoring case.</summary>
    public static bool TryGetDeviceLanguage(string code, out DeviceLanguage language) =>
        ByCode.TryGetValue(code ?? "", out language);

    /// <summary>The code in its upper-case form, or null when it is not one of <see cref="All"/>.</summary>
    public static string? Normalize(string? code) =>
        code is not null && ByCode.ContainsKey(code) ? code.ToUpperInvariant() : null;
}
