using Engine.Diagnostics;
using Engine.Objects;

namespace Engine.Content;

/// <summary>
/// The game's built-in resources by path ("App", "Prefabs/Player", "Views/Pause"): templates and other assets,
/// each built by code the first time it is asked for and kept. Paths are looked up, never turned into file names.
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    /// <summary>Registers how to build the resource at <paramref name="path"/>; it is built on first load.</summary>
    public void Register(string path, Func<object> factory)
    {
        _factories[path] = factory;
        _loaded.Remove(path);
    }

    /// <summary>Registers a template whose tree is built by <paramref name="build"/> under a detached root.</summary>
    public void RegisterTemplate(string path, Func<GameObject> build) => Register(path, build);

    /// <summary>Stores a ready resource under <paramref name="path"/>.</summary>
    public void Add(string path, object resource)
    {
        _factories.Remove(path);
        _loaded[path] = resource;
    }

    public bool Contains(string path) => _loaded.ContainsKey(path) || _factories.ContainsKey(path);

    /// <summary>True when <paramref name="path"/> has been built and is kept (its next load costs nothing).</summary>
    public bool IsLoaded(string path) => _loaded.ContainsKey(path);

    public IEnumerable<string> Paths => _factories.Keys.Concat(_loaded.Keys).Distinct();

    /// <summary>The resource at <paramref name="path"/> when it exists and is a <typeparamref name="T"/>; otherwise null.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (!_loaded.TryGetValue(path, out var resource))
        {
            if (!_factories.TryGetValue(path, out var factory)) return null;
            resource = factory();
            if (resource is GameObject template) MakeTemplate(template);
            _loaded[path] = resource;
        }
        return resource as T;
    }

    /// <summary>
    /// Drops the built copies of resources that <paramref name="isUnused"/> says nothing uses any more; they are
    /// built again on their next load. Returns how many were dropped.
    /// </summary>
    public int UnloadUnused(Func<object, bool> isUnused)
    {
        int dropped = 0;
        foreach (var (path, resource) in _loaded.ToArray())
        {
            if (!_factories.ContainsKey(path) || !isUnused(resource)) continue;
            _loaded.Remove(path);
            dropped++;
        }
        return dropped;
    }

    private static void MakeTemplate(GameObject template)
    {
        // A template lives outside every scene, so nothing of it runs until it is copied into one.
        if (template.Scene is not null)
        {
            Log.Warning($"The template '{template.Name}' was built inside a scene; it was taken out of it.");
            template.Transform.SetParent(null, worldPositionStays: false, detach: true);
            template.RefreshActive();
        }
    }
}
