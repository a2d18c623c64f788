using Engine.Diagnostics;

namespace Engine.Objects;

/// <summary>
/// Scenes are built by code: each builder is registered under the scene's exact name and fills a fresh scene
/// with what the editor would have placed there. Loading replaces the current scene; objects made persistent
/// live on in a scene of their own.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly Dictionary<string, Func<Scene, IEnumerable<object?>?>> _builders = new(StringComparer.Ordinal);
    private readonly Queue<SceneLoadOperation> _asyncLoads = new();
    private Scene? _staging;
    private IEnumerator<object?>? _stagingSteps;
    private int _stagingChunks;
    private readonly List<string> _buildOrder = new();
    private readonly Hosting.Runtime _runtime;
    private int _nextHandle = 1;
    private string? _pendingScene;

    internal SceneManager(Hosting.Runtime runtime)
    {
        _runtime = runtime;
        Persistent = new Scene(PersistentSceneName, 0) { IsLoaded = true };
        Active = new Scene("Untitled", _nextHandle++) { IsLoaded = true };
    }

    /// <summary>The running game's scene manager.</summary>
    public static SceneManager? Current => Hosting.Runtime.Current?.Scenes;

    /// <summary>The scene that holds the current level or screen.</summary>
    public Scene Active { get; private set; }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Raised after a loaded scene's creation steps ran and before its first-frame steps.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised just before the old scene's objects are destroyed by a load.</summary>
    public event Action<Scene>? SceneUnloading;

    // While a background load runs one of its build steps, new objects belong to the scene being built.
    internal Scene SceneForNewObjects => _buildingChunk && _staging is not null ? _staging : Active;
    private bool _buildingChunk;

    public IReadOnlyList<string> RegisteredScenes => _buildOrder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public int BuildIndexOf(string name) => _buildOrder.IndexOf(name);

    public void Register(string name, Action<Scene> builder) => RegisterStaged(name, scene =>
    {
        builder(scene);
        return null;
    });

    /// <summary>
    /// Registers a builder that makes its scene in steps: a background load runs one step per frame, so a large
    /// scene never stalls one frame; a load at once runs them all.
    /// </summary>
    public void RegisterStaged(string name, Func<Scene, IEnumerable<object?>?> builder)
    {
        if (!_builders.ContainsKey(name)) _buildOrder.Add(name);
        _builders[name] = builder;
    }

    /// <summary>
    /// Starts loading <paramref name="name"/> in the background; the returned operation reports progress and
    /// completes when the scene has replaced the current one. Null, with an error logged, for an unknown name.
    /// </summary>
    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered.");
            return null;
        }
        var operation = new SceneLoadOperation(name);
        _asyncLoads.Enqueue(operation);
        // Whatever the game shows while the scene loads in the background covers the rasterising of its pictures.
        _runtime.Backend.PreparePictures(_runtime.ScenePictures.Of(name), _runtime.Pictures);
        return operation;
    }

    /// <summary>Runs one build step of the background load in progress, and activates it when it is ready.</summary>
    internal void AdvanceAsyncLoad()
    {
        if (_asyncLoads.Count == 0) return;
        var operation = _asyncLoads.Peek();
        if (_staging is null)
        {
            _staging = new Scene(operation.SceneName, _nextHandle++) { IsBuilding = true };
            _stagingChunks = 0;
            _buildingChunk = true;
            try
            {
                _stagingSteps = _builders[operation.SceneName](_staging)?.GetEnumerator();
            }
            finally
            {
                _buildingChunk = false;
            }
        }
        if (_stagingSteps is not null)
        {
            _buildingChunk = true;
            try
            {
                if (_stagingSteps.MoveNext()) _stagingChunks++;
                else FinishSteps();
            }
            finally
            {
                _buildingChunk = false;
            }
        }
        if (_stagingSteps is not null)
        {
            // Steps of unknown count: progress creeps toward the point where the build is complete.
            operation.Progress = 0.9f * (1f - 1f / (2 + _stagingChunks));
            return;
        }
        operation.Progress = 0.9f;
        if (!operation.AllowSceneActivation) return;

        _asyncLoads.Dequeue();
        var scene = _staging;
        _staging = null;
        UnloadActive();
        Activate(scene);
        operation.Complete(scene);
    }

    private void FinishSteps()
    {
        _stagingSteps?.Dispose();
        _stagingSteps = null;
    }

    /// <summary>
    /// Asks for <paramref name="name"/> to replace the current scene at the end of this frame.
    /// Returns false, with an error logged, when no builder has that name.
    /// </summary>
    public bool LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered.");
            return false;
        }
        _pendingScene = name;
        return true;
    }

    /// <summary>Replaces the current scene right now: used at start-up and by hosts and tests.</summary>
    public Scene LoadSceneNow(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
            throw new ArgumentException($"Scene '{name}' has not been registered.", nameof(name));
        _pendingScene = null;
        // Pictures the scene drew when it was last shown are rasterised while the old one goes and the new one is built.
        _runtime.Backend.PreparePictures(_runtime.ScenePictures.Of(name), _runtime.Pictures);
        UnloadActive();
        return Build(name, builder);
    }

    internal bool HasPendingLoad => _pendingScene is not null;

    internal void ActivatePending()
    {
        if (_pendingScene is null) return;
        var name = _pendingScene;
        _pendingScene = null;
        LoadSceneNow(name);
    }

    private void UnloadActive()
    {
        var old = Active;
        SceneUnloading?.Invoke(old);
        // Destroy steps may make new objects in the scene being left; those go with it too.
        for (int pass = 0; pass < 8 && old.RootObjects.Count > 0; pass++)
        {
            foreach (var root in old.RootObjects.ToArray()) GameObject.DestroyImmediate(root);
        }
        old.IsLoaded = false;
        _runtime.OnSceneUnloaded(old);
    }

    private Scene Build(string name, Func<Scene, IEnumerable<object?>?> builder)
    {
        var scene = new Scene(name, _nextHandle++) { IsBuilding = true };
        Active = scene;
        try
        {
            var steps = builder(scene);
            if (steps is not null)
            {
                foreach (var _ in steps)
                {
                }
            }
        }
        finally
        {
            Activate(scene);
        }
        return scene;
    }

    private void Activate(Scene scene)
    {
        // Every object exists before any creation step runs, as the editor's scenes would have it.
        Active = scene;
        // Asked again now that the scene is in: the window keeps what this scene draws for as long as it lives.
        _runtime.Backend.PreparePictures(_runtime.ScenePictures.Of(scene.Name), _runtime.Pictures);
        scene.IsBuilding = false;
        scene.IsLoaded = true;
        foreach (var root in scene.RootObjects.ToArray()) root.RefreshActive();
        SceneLoaded?.Invoke(scene);
    }

    internal void MakePersistent(GameObject root)
    {
        if (root.OwnScene == Persistent || root.Transform.Parent is not null) return;
        Persistent.AddRoot(root);
        root.RefreshActive();
    }

    public IEnumerable<GameObject> AllObjects() => Active.AllObjects().Concat(Persistent.AllObjects());

    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var path = nameOrPath.TrimStart('/');
            int slash = path.IndexOf('/');
            string rootName = slash < 0 ? path : path[..slash];
            foreach (var scene in new[] { Active, Persistent })
            {
                foreach (var root in scene.RootObjects)
                {
                    if (root.Name != rootName || !root.ActiveInHierarchy) continue;
                    var found = slash < 0 ? root : root.FindChild(path[(slash + 1)..]);
                    if (found is { ActiveInHierarchy: true }) return found;
                }
            }
            return null;
        }
        return AllObjects().FirstOrDefault(o => o.ActiveInHierarchy && o.Name == nameOrPath);
    }

    public GameObject? FindWithTag(string tag) => AllObjects().FirstOrDefault(o => o.ActiveInHierarchy && o.Tag == tag);

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var o in AllObjects())
        {
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c is Component comp && !includeInactive && !comp.Enabled) continue;
            if (c is not null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var found = new List<T>();
        foreach (var o in AllObjects())
        {
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            foreach (var c in o.GetComponents<T>())
            {
                if (c is Component comp && !includeInactive && !comp.Enabled) continue;
                found.Add(c);
            }
        }
        return found;
    }
}
