using Engine.Platform;

namespace CarBattle.Core;

/// <summary>
/// One language of the game: its two-letter code (the per-language views' children, the command line, the text
/// tables), its name in the developer tools, the device language its code stands for, and the device languages
/// that choose it. Not-yet-supported languages carry their mark in the table's own name and code.
/// </summary>
public sealed record LanguageRow(LanguageType Type, string Code, string Name, DeviceLanguage Device, bool Supported, IReadOnlyList<DeviceLanguage> ChosenBy)
{
    private const string NotYetSupported = "(暂不支持)";

    /// <summary>The name in the language table ("简体中文", "波斯语(暂不支持)").</summary>
    public string DisplayName => Supported ? Name : Name + NotYetSupported;

    /// <summary>The table's own code ("CN", "FA(暂不支持)").</summary>
    public string TableCode => Supported ? Code : Code + NotYetSupported;
}
