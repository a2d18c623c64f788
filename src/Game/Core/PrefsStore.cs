using Engine.Storage;

namespace CarBattle.Core;

/// <summary>
/// The game's entry to the stored preferences for coins and purchases, and the one migration of saved progress:
/// a save of another version loses its coins and everything bought with them.
/// </summary>
public static class PrefsStore
{
    public const string VersionKey = "versions";
    public const float CurrentVersion = 1.0f;

    /// <summary>The coin count, then the car cards and the levels bought with coins, in the order they are reset.</summary>
    public static readonly string[] ProgressKeys =
    {
        "CoinNum", "Button5", "Button9", "Button14", "Button18", "Button23",
        "5_2", "1_2", "1_3", "5_1", "5_3", "2_1", "2_2", "2_3",
    };

    public static bool HasKey(string key) => Prefs.HasKey(key);
    public static void SetFloat(string key, float value) => Prefs.SetFloat(key, value);
    public static void SetString(string key, string value) => Prefs.SetString(key, value);
    public static void SetInt(string key, int value) => Prefs.SetInt(key, value);
    public static int GetInt(string key, int fallback = 0) => Prefs.GetInt(key, fallback);
    public static string GetString(string key) => Prefs.GetString(key);
    public static float GetFloat(string key) => Prefs.GetFloat(key);

    public static void ResetProgressIfNewVersion()
    {
        if (HasKey(VersionKey) && GetFloat(VersionKey) == CurrentVersion) return;
        SetFloat(VersionKey, CurrentVersion);
        foreach (var key in ProgressKeys) SetInt(key, 0);
    }
}
