/*
 * Passes each call to the current game's PreferenceStore, looked up anew every time, or to one
 * shared in-memory store when no game is current.
 */
using Engine.Hosting;

namespace Engine.Storage;

/// <summary>The running game's stored preferences.</summary>
public static class Prefs
{
    /// <summary>
    /// Built without a folder, so its values live in memory and saving only clears the dirty flag.
    /// </summary>
    private static readonly PreferenceStore Fallback = new();

    public static PreferenceStore Store => Runtime.Current?.Prefs ?? Fallback;

    public static bool HasKey(string key) => Store.HasKey(key);
    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);
    public static float GetFloat(string key, float fallback = 0f) => Store.GetFloat(key, fallback);
    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    /// <summary>
    /// Writes nothing while the pause after a failed save lasts.
    /// </summary>
    public static void Save() => Store.Save();
}
