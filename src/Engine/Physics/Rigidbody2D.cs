using System.Numerics;
using Engine.Objects;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine.Physics;

/// <summary>
/// Puts its object under the physics simulation. Colliders on the object and on descendants without a body of
/// their own become part of it.
///
/// Poses: <see cref="Position"/> and <see cref="Rotation"/> are the body's pose in the simulation. The object's
/// transform shows the drawn pose: the simulated one after each step, or, with <see cref="Interpolation"/> on,
/// a blend of the last two steps that follows the frame clock (smooth under slow motion). Moving the transform by
/// code (or moving an ancestor) teleports the body there before the next step, so a vehicle moved by code takes its
/// wheel and rider bodies along, each keeping its offset.
/// Angles are degrees, angular velocities degrees per second.
/// </summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>The components of this object that hear its contacts (see <see cref="ContactListeners"/>).</summary>
    internal readonly ContactListeners Listeners = new();

    [EditorField]
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    [EditorField]
    private bool _simulated = true;
    [EditorField]
    private bool _useAutoMass = true;
    [EditorField]
    private float _mass = 1f;
    [EditorField]
    private bool _hasCustomCenter;
    [EditorField]
    private Vector2 _customCenter;
    [EditorField]
    private Transform? _centerOfMassTransform;
    [EditorField]
    private float _drag;
    [EditorField]
    private float _angularDrag = 0.05f;
    [EditorField]
    private float _gravityScale = 1f;
    [EditorField]
    private RigidbodyConstraints2D _constraints;
    [EditorField]
    private bool _allowSleep = true;
    [EditorField]
    private bool _continuous;
    [EditorField]
    private RigidbodyInterpolation2D _interpolation;
    private Vector2 _velocity;
    private float _angularVelocity;
    private Vector2 _pendingImpulse;
    private float _pendingAngularImpulse;

    // Forces wait here until the next step, where drag is worked out from them.
    internal Vector2 AccumulatedForce;
    internal float AccumulatedTorque;
    internal bool HasMoveTarget;
    internal Vector2 MoveTargetPosition;
    internal float? MoveTargetRotation;

    internal PhysicsSystem? System;
    internal Body? Native;
    internal int Id;
    internal int Depth;
    internal int WrittenVersion = -1;
    internal Joint? ConstraintJoint;
    internal Vector2 PreviousPosition, CurrentPosition;
    internal float PreviousRotation, CurrentRotation;
    internal Vector2 WrittenPosition;
    internal float WrittenRotation;
    internal bool MovedByCode;
    internal Vector2 SavedVelocity;
    internal float SavedAngularVelocity;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            Apply(static rb =>
            {
                rb.Native!.BodyType = ToNative(rb._bodyType);
                rb.ApplyMassOverrides();
                rb.System!.RefreshConstraint(rb);
            });
        }
    }

    public bool IsKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>False takes the body and its colliders out of the simulation without destroying anything.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            Apply(static rb => rb.Native!.Enabled = rb._simulated && rb.IsActiveAndEnabled);
        }
    }

    /// <summary>True while the mass comes from the colliders' densities and areas.</summary>
    public bool UseAutoMass
    {
        get => _useAutoMass;
        set
        {
            if (_useAutoMass == value) return;
            _useAutoMass = value;
            if (!value && Native is not null) _mass = Native.Mass;
            Apply(static rb => rb.ResetMass());
        }
    }

    /// <summary>Setting a mass turns <see cref="UseAutoMass"/> off; the mass then survives colliders being added or removed.</summary>
    public float Mass
    {
        get => Native is not null && _bodyType == RigidbodyType2D.Dynamic ? Native.Mass : _mass;
        set
        {
            _mass = value > 0f ? value : 1f;
            _useAutoMass = false;
            Apply(static rb => rb.ResetMass());
        }
    }

    /// <summary>Rotational inertia about the centre of mass.</summary>
    public float Inertia
    {
        get
        {
            if (Native is null) return 0f;
            var c = Native.LocalCenter;
            return Native.Inertia - Native.Mass * (c.X * c.X + c.Y * c.Y);
        }
    }

    /// <summary>
    /// The centre of mass as a point in the object's local space (the space its children's local positions use).
    /// Setting it keeps it there across mass resets until <see cref="ResetCenterOfMass"/>.
    /// </summary>
    public Vector2 CenterOfMass
    {
        get
        {
            if (Native is null) return _customCenter;
            return BodyToLocal(Native.LocalCenter.ToNumerics());
        }
        set
        {
            _hasCustomCenter = true;
            _centerOfMassTransform = null;
            _customCenter = value;
            Apply(static rb => rb.ApplyMassOverrides());
        }
    }

    /// <summary>Keeps the centre of mass at this transform (a child of the body's object), following it if it moves.</summary>
    public Transform? CenterOfMassTransform
    {
        get => _centerOfMassTransform;
        set
        {
            _centerOfMassTransform = value;
            _hasCustomCenter = value is not null;
            if (value is not null) _customCenter = CenterFromTransform(value);
            Apply(static rb => rb.ApplyMassOverrides());
        }
    }

    public Vector2 WorldCenterOfMass => Native is null ? Transform.Position2 : Native.WorldCenter.ToNumerics();

    public void ResetCenterOfMass()
    {
        _hasCustomCenter = false;
        _centerOfMassTransform = null;
        Apply(static rb => rb.ResetMass());
    }

    /// <summary>Linear drag: each step the velocity is divided by 1 + step × drag.</summary>
    public float Drag { get => _drag; set => _drag = MathF.Max(0f, value); }

    /// <summary>Angular drag: each step the spin is divided by 1 + step × drag.</summary>
    public float AngularDrag { get => _angularDrag; set => _angularDrag = MathF.Max(0f, value); }

    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            Apply(static rb => rb.Native!.IgnoreGravity = rb._gravityScale != 1f);
        }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set
        {
            if (_constraints == value) return;
            _constraints = value;
            Apply(static rb =>
            {
                rb.Native!.FixedRotation = (rb._constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
                rb.ApplyMassOverrides();
                rb.System!.RefreshConstraint(rb);
            });
        }
    }

    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => Constraints = value ? _constraints | RigidbodyConstraints2D.FreezeRotation : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>False keeps the body awake at all times (vehicles: a sleeping one would not answer its motor).</summary>
    public bool AllowSleep
    {
        get => _allowSleep;
        set
        {
            _allowSleep = value;
            Apply(static rb => rb.Native!.SleepingAllowed = rb._allowSleep);
        }
    }

    /// <summary>Swept collision against other moving bodies too, for small fast objects.</summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set
        {
            _continuous = value;
            Apply(static rb => rb.Native!.IsBullet = rb._continuous);
        }
    }

    public RigidbodyInterpolation2D Interpolation { get => _interpolation; set => _interpolation = value; }

    public bool IsAwake => Native?.Awake ?? false;

    public void WakeUp() => Apply(static rb => rb.Native!.Awake = true);

    public void Sleep() => Apply(static rb => rb.Native!.Awake = false);

    /// <summary>World velocity of the body's origin, in units per second.</summary>
    public Vector2 Velocity
    {
        get => Native is null ? _velocity : Native.LinearVelocity.ToNumerics();
        set
        {
            _velocity = value;
            if (Native is not null) Native.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Spin in degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Native is null ? _angularVelocity : Native.AngularVelocity * PhysicsMath.RadToDeg;
        set
        {
            // The solver would keep turning a rotation-frozen body that was given a spin.
            _angularVelocity = FreezeRotation ? 0f : value;
            if (Native is not null) Native.AngularVelocity = _angularVelocity * PhysicsMath.DegToRad;
        }
    }

    /// <summary>The simulated position of the body's origin.</summary>
    public Vector2 Position
    {
        get => Native is null ? Transform.Position2 : Native.Position.ToNumerics();
        set => Teleport(value, Rotation);
    }

    /// <summary>The simulated rotation in degrees (not folded into one turn).</summary>
    public float Rotation
    {
        get => Native is null ? Transform.Rotation : Native.Rotation * PhysicsMath.RadToDeg;
        set => Teleport(Position, value);
    }

    /// <summary>The colliders that are part of this body now.</summary>
    public IReadOnlyList<Collider2D> AttachedColliders => System?.CollidersOf(this) ?? Array.Empty<Collider2D>();

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse)
        {
            if (Native is null) _pendingImpulse += force;
            else Native.ApplyLinearImpulse(force.ToAether());
            return;
        }
        AccumulatedForce += force;
    }

    public void AddRelativeForce(Vector2 localForce, ForceMode2D mode = ForceMode2D.Force) =>
        AddForce(PhysicsMath.Rotate(localForce, Rotation * PhysicsMath.DegToRad), mode);

    /// <summary>A force at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        var r = position - WorldCenterOfMass;
        float torque = PhysicsMath.Cross(r, force);
        if (mode == ForceMode2D.Impulse)
        {
            if (Native is null)
            {
                _pendingImpulse += force;
                _pendingAngularImpulse += torque;
            }
            else
            {
                Native.ApplyLinearImpulse(force.ToAether(), position.ToAether());
            }
            return;
        }
        AccumulatedForce += force;
        AccumulatedTorque += torque;
    }

    /// <summary>Torque in force × distance units (not degrees); an impulse changes the spin at once.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse)
        {
            if (Native is null) _pendingAngularImpulse += torque;
            else Native.ApplyAngularImpulse(torque);
            return;
        }
        AccumulatedTorque += torque;
    }

    /// <summary>Moves the body to the position during the next step, pushing what is in the way (kinematic platforms).</summary>
    public void MovePosition(Vector2 position)
    {
        HasMoveTarget = true;
        MoveTargetPosition = position;
    }

    public void MoveRotation(float degrees)
    {
        if (!HasMoveTarget)
        {
            HasMoveTarget = true;
            MoveTargetPosition = Position;
        }
        MoveTargetRotation = degrees;
    }

    public Vector2 GetPointVelocity(Vector2 worldPoint) =>
        Native is null ? _velocity : Native.GetLinearVelocityFromWorldPoint(worldPoint.ToAether()).ToNumerics();

    /// <summary>A point given in the body's frame (rotation and position, no scale) in world space.</summary>
    public Vector2 GetRelativePoint(Vector2 bodyPoint) =>
        Position + PhysicsMath.Rotate(bodyPoint, Rotation * PhysicsMath.DegToRad);

    public bool IsTouching(Collider2D other) => System is not null && System.Contacts.IsTouching(this, other);

    /// <summary>Sets the simulated pose at once and moves the transform with it.</summary>
    private void Teleport(Vector2 position, float rotation)
    {
        if (Native is null)
        {
            Transform.Position2 = position;
            Transform.Rotation = rotation;
            return;
        }
        System!.RunUnlocked(() =>
        {
            if (Native is null) return;
            Native.SetTransform(position.ToAether(), rotation * PhysicsMath.DegToRad);
            ResetInterpolation();
            System.WriteBodyPose(this, position, rotation);
        });
    }

    protected override void OnEnable()
    {
        System = PhysicsSystem.For(this);
        System.Register(this);
    }

    protected override void OnDisable()
    {
        if (Native is not null && System is not null) System.RunUnlocked(() => { if (Native is not null) Native.Enabled = false; });
    }

    protected override void OnDestroyed()
    {
        System?.Unregister(this);
    }

    private static int _nativeChanges;

    /// <summary>
    /// Bumped whenever any body of any game is made in its solver or dropped from it: colliders compare it to know
    /// that the body they belong to may have changed.
    /// </summary>
    internal static int NativeChanges => Volatile.Read(ref _nativeChanges);

    internal void CreateNative(World world)
    {
        Interlocked.Increment(ref _nativeChanges);
        var pos = Transform.Position2;
        float rot = Transform.Rotation;
        var body = world.CreateBody(pos.ToAether(), rot * PhysicsMath.DegToRad, ToNative(_bodyType));
        body.Tag = this;
        body.LinearDamping = 0f;
        body.AngularDamping = 0f;
        body.SleepingAllowed = _allowSleep;
        body.IsBullet = _continuous;
        body.IgnoreGravity = _gravityScale != 1f;
        body.FixedRotation = (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        body.Enabled = _simulated;
        Native = body;
        Velocity = _velocity;
        AngularVelocity = _angularVelocity;
        if (_pendingImpulse != Vector2.Zero) body.ApplyLinearImpulse(_pendingImpulse.ToAether());
        if (_pendingAngularImpulse != 0f) body.ApplyAngularImpulse(_pendingAngularImpulse);
        _pendingImpulse = Vector2.Zero;
        _pendingAngularImpulse = 0f;
        PreviousPosition = CurrentPosition = pos;
        PreviousRotation = CurrentRotation = rot;
    }

    internal void ForgetNative()
    {
        if (Native is not null)
        {
            _velocity = Native.LinearVelocity.ToNumerics();
            _angularVelocity = Native.AngularVelocity * PhysicsMath.RadToDeg;
        }
        Native = null;
        Interlocked.Increment(ref _nativeChanges);
        ConstraintJoint = null;
    }

    internal void ResetInterpolation()
    {
        if (Native is null) return;
        PreviousPosition = CurrentPosition = Native.Position.ToNumerics();
        PreviousRotation = CurrentRotation = Native.Rotation * PhysicsMath.RadToDeg;
    }

    /// <summary>Lets the solver recompute mass and centre from the colliders, then puts back what was set by hand.</summary>
    internal void ResetMass()
    {
        if (Native is null) return;
        Native.ResetMassData();
        ApplyMassOverrides();
    }

    /// <summary>The solver forgets a set mass and centre whenever it recomputes them; this puts them back.</summary>
    internal void ApplyMassOverrides()
    {
        var body = Native;
        if (body is null || _bodyType != RigidbodyType2D.Dynamic) return;
        if (_hasCustomCenter)
        {
            if (_centerOfMassTransform is { GameObject.IsAlive: true }) _customCenter = CenterFromTransform(_centerOfMassTransform);
            body.LocalCenter = LocalToBody(_customCenter).ToAether();
        }
        if (!_useAutoMass)
        {
            float computed = body.Mass;
            var c = body.LocalCenter;
            float centerSq = c.X * c.X + c.Y * c.Y;
            float inertiaAtCenter = body.Inertia - computed * centerSq;
            body.Mass = _mass;
            if (inertiaAtCenter > 0f && computed > 0f && !body.FixedRotation)
            {
                body.Inertia = inertiaAtCenter * (_mass / computed) + _mass * centerSq;
            }
        }
    }

    /// <summary>Called before each step: a centre of mass that follows a transform moves with it.</summary>
    internal void RefreshCenterFromTransform()
    {
        if (_centerOfMassTransform is null || Native is null) return;
        if (!_centerOfMassTransform.GameObject.IsAlive)
        {
            _centerOfMassTransform = null;
            return;
        }
        var local = CenterFromTransform(_centerOfMassTransform);
        if (local != _customCenter)
        {
            _customCenter = local;
            ApplyMassOverrides();
        }
    }

    private Vector2 CenterFromTransform(Transform target) => Transform.InverseTransformPoint(target.Position2);

    /// <summary>A point of the object's local space, placed by the simulated pose (not the drawn one).</summary>
    internal Vector2 LocalToWorldPoint(Vector2 local) =>
        Native is null ? Transform.TransformPoint(local) : Native.GetWorldPoint(LocalToBody(local).ToAether()).ToNumerics();

    internal Vector2 WorldToLocalPoint(Vector2 world) =>
        Native is null ? Transform.InverseTransformPoint(world) : BodyToLocal(Native.GetLocalPoint(world.ToAether()).ToNumerics());

    // The object's local space carries its world scale; the solver's body frame does not.
    private Vector2 LocalToBody(Vector2 local) => local * Transform.LossyScale;

    private Vector2 BodyToLocal(Vector2 body)
    {
        var s = Transform.LossyScale;
        return new Vector2(s.X == 0f ? 0f : body.X / s.X, s.Y == 0f ? 0f : body.Y / s.Y);
    }

    internal static BodyType ToNative(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    private void Apply(Action<Rigidbody2D> change)
    {
        if (Native is null || System is null) return;
        System.RunUnlocked(() => { if (Native is not null) change(this); });
    }

}
