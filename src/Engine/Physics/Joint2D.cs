using System.Numerics;
using Engine.Objects;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine.Physics;

/// <summary>
/// Links the body on this object to <see cref="ConnectedBody"/> (or to a fixed point in the world when that is
/// null). <see cref="Anchor"/> is in this object's local space, <see cref="ConnectedAnchor"/> in the connected
/// object's local space (a world point without a connected body); by default the connected anchor is taken from
/// where the anchor is when the joint is made. The joint is made at the next physics step once both bodies exist,
/// and made again when the connected body or an anchor changes. A joint with a break force breaks when the force
/// it needs exceeds it: it is removed, and <see cref="IJointBreakListener"/>s on its object are told.
/// </summary>
public abstract class Joint2D : Component
{
    [EditorField]
    private Rigidbody2D? _connectedBody;
    [EditorField]
    private Vector2 _anchor;
    [EditorField]
    private Vector2 _connectedAnchor;
    [EditorField]
    private bool _autoConfigure = true;
    [EditorField]
    private bool _enableCollision;
    [EditorField]
    private float _breakForce = float.PositiveInfinity;
    [EditorField]
    private float _breakTorque = float.PositiveInfinity;

    internal PhysicsSystem? System;
    internal Joint? Native;
    internal bool Dirty = true;
    internal Rigidbody2D? BuiltOwn;
    internal Rigidbody2D? BuiltConnected;
    internal bool Broken;

    public Rigidbody2D? ConnectedBody
    {
        get => _connectedBody;
        set { if (_connectedBody != value) { _connectedBody = value; Dirty = true; } }
    }

    public Vector2 Anchor
    {
        get => _anchor;
        set { if (_anchor != value) { _anchor = value; Dirty = true; } }
    }

    public Vector2 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            _connectedAnchor = value;
            _autoConfigure = false;
            Dirty = true;
        }
    }

    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigure;
        set { if (_autoConfigure != value) { _autoConfigure = value; Dirty = true; } }
    }

    /// <summary>Whether the two linked bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set
        {
            _enableCollision = value;
            if (Native is not null) Native.CollideConnected = value;
        }
    }

    public float BreakForce { get => _breakForce; set => _breakForce = value; }
    public float BreakTorque { get => _breakTorque; set => _breakTorque = value; }

    public Rigidbody2D? AttachedRigidbody => GetComponent<Rigidbody2D>();

    public bool IsBuilt => Native is not null;

    /// <summary>The force the joint applied in the last step.</summary>
    public Vector2 ReactionForce => Native is null || System is null ? Vector2.Zero : Native.GetReactionForce(1f / System.LastStep).ToNumerics();

    public float ReactionTorque => Native is null || System is null ? 0f : Native.GetReactionTorque(1f / System.LastStep);

    protected override void OnEnable()
    {
        System = PhysicsSystem.For(this);
        System.Register(this);
        if (Native is not null) Native.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (Native is not null) Native.Enabled = false;
    }

    protected override void OnDestroyed()
    {
        System?.Unregister(this);
    }

    /// <summary>Makes the solver joint between body a (connected, or the world) and body b (own), both already placed.</summary>
    internal abstract Joint CreateNative(Body a, Body b, Vector2 worldAnchorA, Vector2 worldAnchorB);

    /// <summary>Where the connected anchor is in the world now.</summary>
    internal Vector2 ConnectedAnchorWorld(Vector2 ownAnchorWorld)
    {
        if (_autoConfigure)
        {
            _connectedAnchor = _connectedBody is null ? ownAnchorWorld : _connectedBody.WorldToLocalPoint(ownAnchorWorld);
            return ownAnchorWorld;
        }
        return _connectedBody is null ? _connectedAnchor : _connectedBody.LocalToWorldPoint(_connectedAnchor);
    }

    /// <summary>Angle of the connected body (or 0 for the world) in radians, for axes given relative to it.</summary>
    internal float ConnectedAngle => _connectedBody?.Native?.Rotation ?? 0f;
}
