using Engine.Platform;

namespace CarBattle.Core;

/// <summary>
/// The two-letter language codes the game's builds are set up with ("EN", "CN", ...), and the device language
/// each one stands for: a view of the <see cref="Languages"/> table. A build that names a code plays in that
/// language whatever the device says.
/// </summary>
public static class LanguageCodes
{
    /// <summary>Every code, upper case, in the order of the table.</summary>
    public static IReadOnlyList<string> All { get; } = Array.AsReadOnly(ViewBase.Codes);

    /// <summary>Looks a code up, ignoring case.</summary>
    public static bool TryGetDeviceLanguage(string code, out DeviceLanguage language)
    {
        var row = code is null || code.Trim() != code ? null : Languages.FindCode(code);
        language = row?.Device ?? default;
        return row is not null;
    }

    /// <summary>The code in its upper-case form, or null when it is not one of <see cref="All"/>.</summary>
    public static string? Normalize(string? code) =>
        code is not null && code.Trim() == code && Languages.FindCode(code) is { } row ? row.Code : null;
}
