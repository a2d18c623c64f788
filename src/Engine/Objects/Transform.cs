using System.Numerics;

namespace Engine.Objects;

/// <summary>
/// Position, rotation (degrees about z) and scale of an object, local to its parent. Positions keep a z value,
/// which orders drawing and never affects the plane. A negative scale mirrors the subtree, and a mirrored
/// parent turns its children's rotations the other way, so world rotation stays what the eye sees.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    // World pose cache, rebuilt lazily when this transform or one above it changed. The local matrix is kept apart:
    // when only a parent moved (a car carrying its parts), the part's own rotation and scale are not computed again.
    private bool _dirty = true;
    private bool _localDirty = true;
    private Matrix3x2 _localMatrix;
    private Matrix3x2 _localToWorld;
    private float _worldZ;
    private float _worldZScale = 1f;
    private float _worldRotation;
    private Vector2 _worldScale;
    private int _version;

    private static int _parentChanges;

    internal Transform(GameObject owner) => GameObject = owner;

    /// <summary>
    /// Bumped whenever any transform of any game changes its parent: caches of what lies above an object (the
    /// drawing's sorting groups) compare it to know that the tree may have changed.
    /// </summary>
    internal static int ParentChanges => Volatile.Read(ref _parentChanges);

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Bumped on every change of this transform's world pose; readers compare it to skip work.</summary>
    public int Version { get { EnsureWorld(); return _version; } }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; _localDirty = true; MarkDirty(); }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; _localDirty = true; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; _localDirty = true; MarkDirty(); }
    }

    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return new Vector3(_localToWorld.M31, _localToWorld.M32, _worldZ);
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            var local = Parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            float zScale = Parent.WorldZScale;
            float z = zScale == 0f ? 0f : (value.Z - Parent.Position.Z) / zScale;
            LocalPosition = new Vector3(local, z);
        }
    }

    /// <summary>World position in the plane.</summary>
    public Vector2 Position2
    {
        get { var p = Position; return new Vector2(p.X, p.Y); }
        set => Position = new Vector3(value, Position.Z);
    }

    public float Rotation
    {
        get { EnsureWorld(); return _worldRotation; }
        set
        {
            if (Parent is null)
            {
                LocalRotation = value;
                return;
            }
            LocalRotation = (value - Parent.Rotation) * Parent.MirrorSign;
        }
    }

    /// <summary>The world scale, exact while no parent rotates a non-uniformly scaled child.</summary>
    public Vector2 LossyScale { get { EnsureWorld(); return _worldScale; } }

    public Matrix3x2 LocalToWorld { get { EnsureWorld(); return _localToWorld; } }

    /// <summary>-1 when this frame is mirrored (an odd number of negative scale axes above and here), else 1.</summary>
    public float MirrorSign
    {
        get
        {
            EnsureWorld();
            return _localToWorld.GetDeterminant() < 0f ? -1f : 1f;
        }
    }

    private float WorldZScale { get { EnsureWorld(); return _worldZScale; } }

    public Vector2 Right
    {
        get { EnsureWorld(); return Maths.MathUtil.SafeNormalize(new Vector2(_localToWorld.M11, _localToWorld.M12)); }
    }

    public Vector2 Up
    {
        get { EnsureWorld(); return Maths.MathUtil.SafeNormalize(new Vector2(_localToWorld.M21, _localToWorld.M22)); }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);
    public Vector2 TransformVector(Vector2 local) => Vector2.TransformNormal(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    public Vector2 InverseTransformVector(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inverse);
        return Vector2.TransformNormal(world, inverse);
    }

    public void Translate(Vector2 delta) => Position2 += delta;

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: the root of its scene). With
    /// <paramref name="worldPositionStays"/> the world pose is kept and the local values are recomputed.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true) => SetParent(parent, worldPositionStays, detach: false);

    internal void SetParent(Transform? parent, bool worldPositionStays, bool detach)
    {
        if (parent == Parent && !detach) return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"{GameObject.Name} cannot become a child of its own descendant.");
        }

        Vector3 worldPosition = Position;
        float worldRotation = Rotation;
        Vector2 worldScale = LossyScale;
        var scene = GameObject.Scene;

        if (Parent is not null) Parent._children.Remove(this);
        else GameObject.OwnScene?.RemoveRoot(GameObject);
        Parent = parent;
        Interlocked.Increment(ref _parentChanges);
        if (parent is not null)
        {
            parent._children.Add(this);
        }
        else if (!detach && scene is not null)
        {
            scene.AddRoot(GameObject);
        }
        MarkDirty();

        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            if (parent is null)
            {
                LocalScale = new Vector3(worldScale, _localScale.Z);
            }
            else
            {
                var ps = parent.LossyScale;
                LocalScale = new Vector3(ps.X == 0 ? 0 : worldScale.X / ps.X, ps.Y == 0 ? 0 : worldScale.Y / ps.Y, _localScale.Z);
            }
        }
        if (!detach) GameObject.RefreshActive();
    }

    public int GetSiblingIndex() => Parent is null ? GameObject.OwnScene?.IndexOfRoot(GameObject) ?? 0 : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a descendant by a path such as "Panel/Button".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.GameObject.Name == part && child.GameObject.IsAlive)
                {
                    next = child;
                    break;
                }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == ancestor) return true;
        }
        return false;
    }

    /// <summary>The path of names from the root, as the dump and the logs show it.</summary>
    public string Path => Parent is null ? GameObject.Name : Parent.Path + "/" + GameObject.Name;

    private void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void EnsureWorld()
    {
        if (!_dirty) return;
        if (_localDirty)
        {
            float radians = _localRotation * (MathF.PI / 180f);
            _localMatrix = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                           * Matrix3x2.CreateRotation(radians)
                           * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
            _localDirty = false;
        }
        var local = _localMatrix;
        if (Parent is null)
        {
            _localToWorld = local;
            _worldZ = _localPosition.Z;
            _worldZScale = _localScale.Z;
            _worldRotation = _localRotation;
            _worldScale = new Vector2(_localScale.X, _localScale.Y);
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorld;
            _worldZ = Parent._worldZ + _localPosition.Z * Parent._worldZScale;
            _worldZScale = Parent._worldZScale * _localScale.Z;
            _worldRotation = Parent._worldRotation + _localRotation * Parent.MirrorSign;
            var ps = Parent._worldScale;
            _worldScale = new Vector2(ps.X * _localScale.X, ps.Y * _localScale.Y);
        }
        _dirty = false;
        _version++;
    }
}
