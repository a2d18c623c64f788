namespace CarBattle.Core;

/// <summary>Follow the device language, or use the language chosen in the developer tools.</summary>
public enum LanguageMode
{
    System = 0,
    Player = 1,
}
