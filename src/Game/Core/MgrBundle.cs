using Engine.Objects;
using Engine.Platform;

namespace CarBattle.Core;

/// <summary>
/// Keeps the asset bundles that are loaded, each under its name, and unloads them: every scene switch unloads
/// them all. Bundle files are read from the streaming-assets folder beside the game.
/// </summary>
public sealed class MgrBundle : Component
{
    public const string BundleExtension = ".bundle";

    public Dictionary<string, object> m_loadedBundles = new();
    public string m_rootPath = "";

    protected override void OnCreate() => m_rootPath = "file://" + Device.StreamingAssetsPath + "/";

    public bool HasBundle(string name) => m_loadedBundles.ContainsKey(name);

    /// <summary>Forgets a loaded bundle; with <paramref name="unloadAllObjects"/> what was taken from it goes too.</summary>
    public void Unload(string name, bool unloadAllObjects)
    {
        if (!m_loadedBundles.Remove(name, out var bundle)) return;
        if (unloadAllObjects && bundle is IDisposable disposable) disposable.Dispose();
    }

    public void UnloadAll(bool unloadAllObjects)
    {
        foreach (var name in m_loadedBundles.Keys.ToArray()) Unload(name, unloadAllObjects);
        m_loadedBundles.Clear();
    }
}
