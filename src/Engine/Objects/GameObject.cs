using Engine.Hosting;

namespace Engine.Objects;

/// <summary>
/// A named node of the scene tree with a transform and a list of components. An object without a scene
/// (a template in the resource store) is never active in the hierarchy, so nothing of it runs.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private int _componentChanges;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private bool _destroyed;
    private bool _destroyQueued;

    internal Scene? OwnScene;

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public int Layer { get; set; }
    public Transform Transform { get; }
    internal Runtime? Runtime { get; }

    /// <summary>Creates an object at the root of the running scene (or detached when nothing runs).</summary>
    public GameObject(string name = "GameObject") : this(name, null, Runtime.Current?.Scenes.SceneForNewObjects)
    {
    }

    /// <summary>Creates an object under <paramref name="parent"/>, keeping the local pose at zero.</summary>
    public GameObject(string name, Transform? parent) : this(name, parent, parent is null ? Runtime.Current?.Scenes.SceneForNewObjects : null)
    {
    }

    private GameObject(string name, Transform? parent, Scene? rootScene)
    {
        Name = name;
        Runtime = parent?.GameObject.Runtime ?? Runtime.Current;
        Transform = new Transform(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
        else if (rootScene is not null)
        {
            rootScene.AddRoot(this);
        }
        RefreshActive();
    }

    /// <summary>Makes a detached root, as used for templates: nothing of it runs until it is copied into a scene.</summary>
    public static GameObject CreateDetached(string name) => new(name, null, null);

    public bool IsAlive => !_destroyed;
    public bool IsDestroyQueued => _destroyQueued;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>The scene this object's root belongs to, or null for a detached tree.</summary>
    public Scene? Scene => Transform.Root.GameObject.OwnScene;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Bumped whenever a component joins or leaves this object: lists made from its components compare it.</summary>
    internal int ComponentChanges => _componentChanges;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Recomputes the active-in-hierarchy flag of this subtree and runs the callbacks that a change implies.</summary>
    internal void RefreshActive()
    {
        if (_destroyed) return;
        var parent = Transform.Parent?.GameObject;
        bool active = _activeSelf && (parent is not null ? parent.ActiveInHierarchy : OwnScene is { IsBuilding: false });
        bool changed = active != _activeInHierarchy;
        _activeInHierarchy = active;
        if (changed && Runtime is not null)
        {
            if (active)
            {
                // Parent first, components in order, then the children.
                for (int i = 0; i < _components.Count; i++) Runtime.Components.Activate(_components[i]);
            }
            else
            {
                for (int i = 0; i < _components.Count; i++) Runtime.Components.Deactivate(_components[i]);
                Runtime.Routines.StopAllOn(this);
            }
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.RefreshActive();
        }
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>
    /// Attaches a component the caller made and filled in (<c>AddComponent(new UISprite { Picture = ... })</c>), with
    /// the same steps as <see cref="AddComponent{T}()"/>: its creation step runs at once when this object is active.
    /// A component belongs to one object for its whole life, so one that is already attached, or was destroyed, is refused.
    /// </summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (_destroyed) throw new InvalidOperationException($"Cannot add a component to the destroyed object {Name}.");
        if (component.Destroyed) throw new InvalidOperationException($"The {component.GetType().Name} was destroyed and cannot be added to {Name}.");
        if (component.IsAttached)
            throw new InvalidOperationException($"The {component.GetType().Name} already belongs to {component.GameObject.Name}; it cannot be added to {Name}.");
        component.Attach(this);
        _components.Add(component);
        _componentChanges++;
        if (_activeInHierarchy) Runtime?.Components.Activate(component);
        return component;
    }

    /// <summary>Adds a component that was prepared by the copier without running any step.</summary>
    internal void AttachCopiedComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        _componentChanges++;
    }

    internal void RemoveComponent(Component component)
    {
        if (_components.Remove(component)) _componentChanges++;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].Destroyed) return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (type.IsInstanceOfType(_components[i]) && !_components[i].Destroyed) return _components[i];
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in _components)
        {
            if (c is T match && !c.Destroyed) found.Add(match);
        }
        return found;
    }

    /// <summary>This object first, then its descendants depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && Scene is not null) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && Scene is not null) return;
        foreach (var c in _components)
        {
            if (c is T match && !c.Destroyed) found.Add(match);
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>This object, then its parents up to the root.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Schedules this object and its subtree for destruction at the end of the frame.</summary>
    public static void Destroy(GameObject? target)
    {
        if (target is null || target._destroyed || target._destroyQueued) return;
        if (target.Runtime is null)
        {
            DestroyImmediate(target);
            return;
        }
        target._destroyQueued = true;
        target.Runtime.QueueDestroy(target);
    }

    /// <summary>Schedules one component for removal at the end of the frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target is null || target.Destroyed) return;
        if (target.GameObject.Runtime is null)
        {
            DestroyImmediate(target);
            return;
        }
        target.GameObject.Runtime.QueueDestroy(target);
    }

    /// <summary>Destroys at once: callbacks run now and the subtree leaves the tree.</summary>
    public static void DestroyImmediate(GameObject? target)
    {
        if (target is null || target._destroyed) return;
        target.Transform.SetParent(null, worldPositionStays: true, detach: true);
        target.TearDown();
    }

    public static void DestroyImmediate(Component? target)
    {
        if (target is null || target.Destroyed) return;
        var owner = target.GameObject;
        owner.Runtime?.Components.Destroy(target);
        target.Destroyed = true;
        owner.RemoveComponent(target);
    }

    private void TearDown()
    {
        // Children go first so that a parent's destroy step still finds a consistent tree above it.
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            Transform.GetChild(i).GameObject.TearDown();
        }
        Runtime?.Routines.StopAllOn(this);
        foreach (var c in _components)
        {
            Runtime?.Components.Destroy(c);
            c.Destroyed = true;
        }
        _activeInHierarchy = false;
        _destroyed = true;
    }

    /// <summary>Finds a direct child by name, or a descendant by a path of names separated by '/'.</summary>
    public GameObject? FindChild(string path) => Transform.Find(path)?.GameObject;

    /// <summary>Finds the first active object of the running scenes with this name (a path narrows the search).</summary>
    public static GameObject? Find(string nameOrPath) => Runtime.Current?.Scenes.Find(nameOrPath);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current?.Scenes.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current?.Scenes.FindObjectsOfType<T>(includeInactive) ?? new List<T>();

    public static GameObject? FindWithTag(string tag) => Runtime.Current?.Scenes.FindWithTag(tag);

    /// <summary>Keeps the object's root alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.Runtime?.Scenes.MakePersistent(target.Transform.Root.GameObject);

    /// <summary>Copies <paramref name="original"/> and its subtree (see <see cref="ObjectCopier"/>).</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false) =>
        ObjectCopier.Instantiate(original, parent, worldPositionStays);

    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, float rotation, Transform? parent = null) =>
        ObjectCopier.Instantiate(original, position, rotation, parent);

    /// <summary>Copies the object that holds <paramref name="original"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var owner = original.GameObject;
        int index = owner.Components.ToList().IndexOf(original);
        var copy = ObjectCopier.Instantiate(owner, parent);
        return (T)copy.Components[index];
    }

    public override string ToString() => Name;
}
