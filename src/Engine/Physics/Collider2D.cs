using System.Numerics;
using Engine.Objects;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// A shape that collides. It belongs to the nearest <see cref="Rigidbody2D"/> on its object or above it; a collider
/// with no body above it is fixed in the world where its object stands (and follows the object when code moves it).
/// The object's world scale applies to the shape, a negative scale mirrors it. Changes take effect at once,
/// including on contacts already touching (friction, bounciness, trigger flag, layer).
/// </summary>
public abstract class Collider2D : Component, UI.IHitArea
{
    /// <summary>The components of this object that hear its contacts (see <see cref="ContactListeners"/>).</summary>
    internal readonly ContactListeners Listeners = new();

    [EditorField]
    private Vector2 _offset;
    [EditorField]
    private bool _isTrigger;
    [EditorField]
    private float _density = 1f;
    [EditorField]
    private float _friction = 0.4f;
    [EditorField]
    private float _bounciness;
    [EditorField]
    private PhysicsMaterial2D? _material;

    internal PhysicsSystem? System;
    internal int Id;
    internal bool Registered;
    internal readonly List<Fixture> Fixtures = new();
    internal Body? Host;
    internal Rigidbody2D? HostBody;
    internal Body? OwnStatic;
    internal int SolidContacts;
    internal int TriggerContacts;

    private Matrix3x2 _toBody;
    private bool _geometryDirty = true;
    private int _builtLayer;
    private bool _builtTrigger;
    private float _builtFriction = float.NaN;
    private float _builtBounciness = float.NaN;
    private int _builtMaterialVersion = -1;
    private int _ownStaticVersion = -1;
    private int _placedVersion = -1;
    private int _placedParentChanges = -1;
    private int _placedNativeChanges = -1;
    private static readonly List<Shape> ShapeBuffer = new();

    /// <summary>Where the shape sits in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { if (_offset != value) { _offset = value; MarkGeometryDirty(); } }
    }

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; Refresh(); } }
    }

    /// <summary>Mass per unit of area; with automatic mass the body's mass follows it.</summary>
    public float Density
    {
        get => _density;
        set { if (_density != value) { _density = MathF.Max(0f, value); MarkGeometryDirty(); } }
    }

    /// <summary>The collider's own friction, used while it has no <see cref="SharedMaterial"/>.</summary>
    public float Friction
    {
        get => _material?.Friction ?? _friction;
        set
        {
            if (_material is not null) _material.Friction = value;
            else _friction = value;
            Refresh();
        }
    }

    public float Bounciness
    {
        get => _material?.Bounciness ?? _bounciness;
        set
        {
            if (_material is not null) _material.Bounciness = value;
            else _bounciness = value;
            Refresh();
        }
    }

    /// <summary>Friction and bounciness shared with other colliders; setting values through the collider changes the material.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => _material;
        set { _material = value; Refresh(); }
    }

    /// <summary>The body this collider is part of, or null when it stands fixed in the world.</summary>
    public Rigidbody2D? AttachedRigidbody => HostBody;

    public int Layer => GameObject.Layer;

    /// <summary>How many colliders touch this one now (solid contacts).</summary>
    public int TouchingCount => SolidContacts;

    /// <summary>How many trigger overlaps this collider takes part in now.</summary>
    public int TriggerOverlapCount => TriggerContacts;

    public bool IsTouching(Collider2D other) => System is not null && System.Contacts.IsTouching(this, other);

    /// <summary>True when this collider touches or overlaps a collider on one of the layers.</summary>
    public bool IsTouchingLayers(int layerMask = LayerMask.AllLayers) => System is not null && System.Contacts.IsTouchingLayers(this, layerMask);

    public bool OverlapPoint(Vector2 point)
    {
        var p = point.ToAether();
        foreach (var f in Fixtures)
        {
            if (f.Body is not null && f.TestPoint(ref p)) return true;
        }
        return false;
    }

    /// <summary>
    /// The axis-aligned world box around the shape as it stands now: it follows the object's position, rotation,
    /// scale and mirroring, and is there before the first physics step too.
    /// </summary>
    public Maths.Bounds2D Bounds => ComputeBounds(Transform.LocalToWorld);

    /// <summary>
    /// Widens <paramref name="min"/>/<paramref name="max"/> (window pixels) to the shape's world box as
    /// <paramref name="view"/> shows it on the plane at depth <paramref name="z"/>; false when that plane is not drawn.
    /// </summary>
    internal bool ExtendScreenBox(in Rendering.CameraView view, float z, ref Vector2 min, ref Vector2 max)
    {
        if (!view.CanDraw(z)) return false;
        var box = Bounds;
        UI.ScreenBounds.Extend(view.WorldToScreen(box.Min, z), ref min, ref max);
        UI.ScreenBounds.Extend(view.WorldToScreen(box.Max, z), ref min, ref max);
        UI.ScreenBounds.Extend(view.WorldToScreen(new Vector2(box.Min.X, box.Max.Y), z), ref min, ref max);
        UI.ScreenBounds.Extend(view.WorldToScreen(new Vector2(box.Max.X, box.Min.Y), z), ref min, ref max);
        return true;
    }

    /// <summary>Adds the solver shapes of this collider, in the frame of the body it belongs to.</summary>
    internal abstract void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> shapes);

    internal abstract Maths.Bounds2D ComputeBounds(in Matrix3x2 localToWorld);

    /// <summary>The box around local outline points (moved by the offset) carried into the world.</summary>
    internal Maths.Bounds2D BoundsOfOutline(ReadOnlySpan<Vector2> points, in Matrix3x2 localToWorld)
    {
        if (points.IsEmpty) return new Maths.Bounds2D(Vector2.Transform(Offset, localToWorld), Vector2.Transform(Offset, localToWorld));
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            var w = Vector2.Transform(p + Offset, localToWorld);
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }
        return new Maths.Bounds2D(min, max);
    }

    protected void MarkGeometryDirty()
    {
        _geometryDirty = true;
        Refresh();
    }

    private void Refresh()
    {
        if (Registered && System is not null) System.RunUnlocked(Sync);
    }

    protected override void OnEnable()
    {
        System = PhysicsSystem.For(this);
        System.Register(this);
        // Colliders take touches too: buttons of views and clickable world objects alike.
        GameObject.Runtime!.System<UI.UIEventSystem>().AddHitArea(this);
    }

    protected override void OnDisable()
    {
        System?.Unregister(this, destroyed: false);
        GameObject.Runtime?.GetSystem<UI.UIEventSystem>()?.RemoveHitArea(this);
    }

    protected override void OnDestroyed()
    {
        System?.Unregister(this, destroyed: true);
        GameObject.Runtime?.GetSystem<UI.UIEventSystem>()?.RemoveHitArea(this);
    }

    public bool IsHittable => IsActiveAndEnabled;

    /// <summary>Whether a touch at this world point lands on the collider (before the first physics step too).</summary>
    public virtual bool ContainsWorldPoint(Vector2 point) => OverlapPoint(point);

    /// <summary>Brings the solver's fixtures in line with this component: host body, geometry, flags, material, layer.</summary>
    internal void Sync()
    {
        if (!Registered || System is null) return;
        if (!PlacementKnown() && SyncPlacement()) return;

        if (_isTrigger != _builtTrigger)
        {
            foreach (var f in Fixtures) f.IsSensor = _isTrigger;
            _builtTrigger = _isTrigger;
        }

        float friction = Friction, bounciness = Bounciness;
        int materialVersion = _material?.Version ?? -1;
        if (friction != _builtFriction || bounciness != _builtBounciness || materialVersion != _builtMaterialVersion)
        {
            ApplyMaterial(friction, bounciness, materialVersion);
        }

        if (GameObject.Layer != _builtLayer)
        {
            _builtLayer = GameObject.Layer;
            Refilter();
        }
    }

    // Where the fixtures sit stays as built while neither this object's pose (nor any of its parents'), nor the
    // hierarchy, nor any body in the solver changed: most colliders of a level never move, and skip the walk up.
    private bool PlacementKnown() =>
        Host is not null && !_geometryDirty && Transform.Version == _placedVersion
        && Transform.ParentChanges == _placedParentChanges && Rigidbody2D.NativeChanges == _placedNativeChanges;

    // Finds the body the collider belongs to and its place in it; true when the fixtures had to be built again.
    private bool SyncPlacement()
    {
        int version = Transform.Version, parentChanges = Transform.ParentChanges, nativeChanges = Rigidbody2D.NativeChanges;
        var rb = FindHost(out var toBody);
        Body host;
        if (rb is not null)
        {
            DropOwnStatic();
            host = rb.Native!;
        }
        else
        {
            var scale = Transform.LossyScale;
            toBody = Matrix3x2.CreateScale(scale.X, scale.Y);
            host = EnsureOwnStatic();
        }

        bool rebuild = host != Host || toBody != _toBody || _geometryDirty;
        if (rebuild) Rebuild(host, rb, toBody);
        _placedVersion = version;
        _placedParentChanges = parentChanges;
        _placedNativeChanges = nativeChanges;
        return rebuild;
    }

    private Rigidbody2D? FindHost(out Matrix3x2 toBody)
    {
        var m = Matrix3x2.Identity;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody2D>();
            if (rb is { Native: not null })
            {
                var s = t.LossyScale;
                toBody = m * Matrix3x2.CreateScale(s.X, s.Y);
                return rb;
            }
            m *= PhysicsMath.LocalMatrix(t);
        }
        toBody = Matrix3x2.Identity;
        return null;
    }

    private void Rebuild(Body host, Rigidbody2D? rb, Matrix3x2 toBody)
    {
        var oldBody = HostBody;
        RemoveFixtures();
        Host = host;
        HostBody = rb;
        _toBody = toBody;
        _geometryDirty = false;

        ShapeBuffer.Clear();
        BuildShapes(toBody, _density, ShapeBuffer);
        _builtTrigger = _isTrigger;
        _builtLayer = GameObject.Layer;
        _builtFriction = Friction;
        _builtBounciness = Bounciness;
        _builtMaterialVersion = _material?.Version ?? -1;
        foreach (var shape in ShapeBuffer)
        {
            var fixture = new Fixture(shape)
            {
                Tag = this,
                IsSensor = _isTrigger,
                Friction = _builtFriction,
                Restitution = _builtBounciness,
            };
            host.Add(fixture);
            Fixtures.Add(fixture);
        }
        ShapeBuffer.Clear();

        if (oldBody is not null && oldBody != rb) oldBody.ApplyMassOverrides();
        rb?.ApplyMassOverrides();
    }

    internal void RemoveFixtures()
    {
        foreach (var f in Fixtures)
        {
            f.Body?.Remove(f);
        }
        Fixtures.Clear();
        Host = null;
        var old = HostBody;
        HostBody = null;
        old?.ApplyMassOverrides();
    }

    /// <summary>The body was removed from the world under this collider: its fixtures went with it.</summary>
    internal void ForgetHost()
    {
        Fixtures.Clear();
        Host = null;
        HostBody = null;
        _geometryDirty = true;
    }

    private Body EnsureOwnStatic()
    {
        var world = System!.World;
        if (OwnStatic is null)
        {
            OwnStatic = world.CreateBody(Transform.Position2.ToAether(), Transform.Rotation * PhysicsMath.DegToRad, BodyType.Static);
            OwnStatic.Tag = this;
            _ownStaticVersion = Transform.Version;
        }
        else if (Transform.Version != _ownStaticVersion)
        {
            OwnStatic.SetTransform(Transform.Position2.ToAether(), Transform.Rotation * PhysicsMath.DegToRad);
            _ownStaticVersion = Transform.Version;
        }
        return OwnStatic;
    }

    internal void DropOwnStatic()
    {
        if (OwnStatic is null) return;
        if (Host == OwnStatic)
        {
            Fixtures.Clear();
            Host = null;
        }
        System!.World.Remove(OwnStatic);
        OwnStatic = null;
    }

    private void ApplyMaterial(float friction, float bounciness, int materialVersion)
    {
        _builtFriction = friction;
        _builtBounciness = bounciness;
        _builtMaterialVersion = materialVersion;
        foreach (var f in Fixtures)
        {
            f.Friction = friction;
            f.Restitution = bounciness;
        }
        // The solver copies friction into each contact when it starts; touching contacts must be told.
        if (Host is null) return;
        for (var edge = Host.ContactList; edge is not null; edge = edge.Next)
        {
            var c = edge.Contact;
            if (c.FixtureA.Tag == this || c.FixtureB.Tag == this)
            {
                c.ResetFriction();
                c.ResetRestitution();
                // A box resting on a slope may be asleep; less grip must let it slide.
                if (c.IsTouching)
                {
                    WakeIfMoving(c.FixtureA.Body);
                    WakeIfMoving(c.FixtureB.Body);
                }
            }
        }
    }

    private static void WakeIfMoving(Body body)
    {
        if (body.BodyType != BodyType.Static) body.Awake = true;
    }

    /// <summary>Makes the solver ask the contact filter again about every pair this collider is in, touching or not.</summary>
    internal void Refilter()
    {
        foreach (var f in Fixtures)
        {
            if (f.Body is null) continue;
            short group = f.CollisionGroup;
            f.CollisionGroup = (short)(group == 0 ? 1 : 0);
            f.CollisionGroup = group;
            // Whatever rested on this collider, or it on them, must wake to notice the change.
            WakeIfMoving(f.Body);
            for (var edge = f.Body.ContactList; edge is not null; edge = edge.Next)
            {
                if (edge.Contact.FixtureA == f || edge.Contact.FixtureB == f) WakeIfMoving(edge.Other);
            }
        }
    }
}
