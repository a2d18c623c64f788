namespace Engine.Objects;

/// <summary>A loaded scene: a name and its root objects, in the order they were made.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>Distinguishes two loads of the same scene.</summary>
    public int Handle { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>While the builder runs, objects exist but none of their steps run yet.</summary>
    internal bool IsBuilding { get; set; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    internal void AddRoot(GameObject root)
    {
        if (root.OwnScene == this && _roots.Contains(root)) return;
        root.OwnScene?.RemoveRoot(root);
        root.OwnScene = this;
        _roots.Add(root);
    }

    internal void RemoveRoot(GameObject root)
    {
        _roots.Remove(root);
        if (root.OwnScene == this) root.OwnScene = null;
    }

    internal int IndexOfRoot(GameObject root) => _roots.IndexOf(root);

    internal void PruneDestroyed() => _roots.RemoveAll(r => !r.IsAlive);

    /// <summary>Every live object of the scene, parents before children.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<Transform>();
        for (int i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i].Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (!t.GameObject.IsAlive) continue;
            yield return t.GameObject;
            for (int i = t.ChildCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
    }

    public override string ToString() => Name;
}
