/*
 * Wraps one solver world and keeps the components' bodies, colliders and joints in step with it.
 * Components register here; OnFixedStep then copies transforms into the solver, steps it, copies
 * poses back and reports joint breaks and contacts, in an order the later stages depend on.
 * Changes to the world go through RunUnlocked, which queues them while the solver is locked.
 * Transform versions recorded at each write tell the system's own writes from moves made by code.
 * Queries share scratch lists, and sorting by id keeps results repeatable.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using XForm = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Physics;

/// <summary>
/// The physics world of one running game. In every fixed step (after the components' physics steps) it:
/// picks up transforms moved by code, brings colliders and joints up to date, applies forces, gravity scale and
/// drag, steps the solver, writes the new poses to the transforms (parents first), breaks overloaded joints, and
/// then delivers the contact events the step produced. Single-threaded, so a run repeats bit for bit.
/// </summary>
public sealed class PhysicsSystem : EngineSystem
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    // A ray "without end" still needs an end point for the solver's broad phase.
    private const float LongestRay = 100000f;

    /// <summary>
    /// Holds bodies that have a solver body, sorted by depth in the hierarchy and then by id once
    /// SyncBodies has run. WritePoses relies on parents coming before their children.
    /// </summary>
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Joint2D> _joints = new();
    private readonly List<Action> _deferred = new();
    /// <summary>
    /// Each key packs two collider ids, one in the upper and one in the lower 32 bits.
    /// </summary>
    private readonly HashSet<long> _ignoredPairs = new();
    /// <summary>
    /// This world's own copy, so IgnoreLayerCollision never alters the shared built-in table.
    /// </summary>
    private uint[] _layerMatrix = LayerTable.BuiltIn.CopyMatrix();
    /// <summary>
    /// Filled anew by each ray cast and shared by all of them; callers outside get a single hit or
    /// a copied array, never this list.
    /// </summary>
    private readonly List<RaycastHit2D> _hits = new();
    /// <summary>
    /// Shared by CollidersAtPoint and Overlap, which return the list itself, so a result is good
    /// only until the next of these queries.
    /// </summary>
    private readonly List<Collider2D> _found = new();
    private readonly List<Collider2D> _colliderScratch = new();
    /// <summary>
    /// Ids start at 1 because 0 marks a body or collider that has none yet.
    /// </summary>
    private int _nextId = 1;
    private bool _bodiesUnsorted;

    public PhysicsSystem()
    {
        World = new World(DefaultGravity.ToAether());
        // The solver can spread work over threads; that would cost repeatability.
        World.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        World.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        World.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        Contacts = new ContactTracker();
        World.ContactManager.ContactFilter = ShouldCollide;
        World.ContactManager.BeginContact = Contacts.OnBeginContact;
        // Sits at the origin without rotation, so its local coordinates equal world coordinates.
        WorldAnchor = World.CreateBody(AVec.Zero, 0f, BodyType.Static);
    }

    public override int Order => -100;

    internal World World { get; }

    /// <summary>A static body without shapes: joints without a connected body pin to it.</summary>
    internal Body WorldAnchor { get; }

    internal ContactTracker Contacts { get; }

    /// <summary>
    /// Joints turn the solver's impulses into forces with 1 / LastStep. It starts at the default
    /// step, not 0, so that factor is finite before the first step.
    /// </summary>
    internal float LastStep { get; private set; } = Time.TimeState.DefaultFixedDeltaTime;

    public Vector2 Gravity
    {
        get => World.Gravity.ToNumerics();
        set => World.Gravity = value.ToAether();
    }

    /// <summary>The layer names and the matrix this world started from (the built-in layers until the game hands its own).</summary>
    public LayerTable Layers { get; private set; } = LayerTable.BuiltIn;

    /// <summary>
    /// Takes the game's layer names and collision matrix; changes made with <see cref="IgnoreLayerCollision"/> before
    /// are replaced, and colliders that exist already are filtered again.
    /// </summary>
    public void UseLayers(LayerTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        // The names stay linked to the caller's table, while the matrix below is copied. Later
        // changes to the table's collision rules do not reach this world.
        Layers = table;
        _layerMatrix = table.CopyMatrix();
        RunUnlocked(() =>
        {
            foreach (var c in _colliders) c.Refilter();
        });
    }

    public int BodyCount => _bodies.Count;
    public int ColliderCount => _colliders.Count;

    /// <summary>The physics world of the running game.</summary>
    public static PhysicsSystem Current =>
        (Runtime.Current ?? throw new InvalidOperationException("Physics needs a running game.")).System<PhysicsSystem>();

    /// <summary>
    /// The component's own runtime comes first, so an object that belongs to a particular game
    /// registers with that game's world even if another one is current.
    /// </summary>
    internal static PhysicsSystem For(Component component) =>
        (component.GameObject.Runtime ?? Runtime.Current ?? throw new InvalidOperationException("Physics needs a running game.")).System<PhysicsSystem>();

    /// <summary>Runs the change now, or after the solver step when it is asked for while the solver is busy.</summary>
    internal void RunUnlocked(Action change)
    {
        // The solver must not gain or lose bodies, fixtures or joints in the middle of a step.
        // Queued changes run in the order they were asked for, so code passed here must check
        // again that its object is still alive.
        if (World.IsLocked) _deferred.Add(change);
        else change();
    }

    // ---- the fixed step ----

    protected internal override void OnFixedStep(float deltaTime)
    {
        LastStep = deltaTime;
        // Empties the queue before the lists are walked, so changes still waiting take part in
        // this step.
        RunDeferred();
        // Bodies take their places first, then colliders are synced, and joints come last because
        // their anchors are worked out from the bodies' poses.
        SyncBodies();
        for (int i = 0; i < _colliders.Count; i++) _colliders[i].Sync();
        BuildJoints();
        ApplyForces(deltaTime);
        Contacts.BeginStep();
        if (Meter is { } meter) meter.Step(World, deltaTime);
        else World.Step(deltaTime);
        // Must come before WritePoses, because it records the new pose that WritePoses shows.
        FinishStep();
        WritePoses(InterpolationAlpha(deltaTime));
        BreakJoints(deltaTime);
        Contacts.Scan(World);
        // Delivery comes after the poses are written and the solver is unlocked, so listeners see
        // the new transforms and their changes take effect at once.
        Contacts.Deliver();
        RunDeferred();
    }

    protected internal override void OnInput()
    {
        // Frames without a physics step (slow motion) still move interpolated bodies along.
        foreach (var rb in _bodies)
        {
            // One interpolated body is enough to start the pass, as WritePoses goes through the
            // whole list. Bodies whose pose and version match the last write are skipped there.
            if (rb.Interpolation == RigidbodyInterpolation2D.Interpolate)
            {
                WritePoses(InterpolationAlpha(Runtime.Time.FixedDeltaTime));
                return;
            }
        }
    }

    protected internal override void OnSceneUnloaded(Scene scene)
    {
        Contacts.BeginStep();
    }

    /// <summary>When set, every solver step of the fixed steps is timed and its allocations counted (benchmarks only).</summary>
    internal SolverMeter? Meter { get; set; }

    /// <summary>Only the solver's step, without any of the wrapper's work: to measure what the wrapper costs.</summary>
    internal void StepSolverOnly(float deltaTime) => World.Step(deltaTime);

    private float InterpolationAlpha(float step)
    {
        // Without a usable step the newest pose is shown. Otherwise this is the part of a step
        // that has built up since the last one: 0.005 s waiting with a step of 0.02 s gives 0.25.
        if (Runtime is null || step <= 0f) return 1f;
        return Math.Clamp((float)(Runtime.Time.FixedAccumulator / step), 0f, 1f);
    }

    private void RunDeferred()
    {
        // Counts by index, so a change that queues another one lengthens the loop instead of
        // breaking an enumeration. A failing change is logged and the rest still run.
        for (int i = 0; i < _deferred.Count; i++)
        {
            try
            {
                _deferred[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e, "physics");
            }
        }
        _deferred.Clear();
    }

    private void SyncBodies()
    {
        foreach (var rb in _bodies)
        {
            int depth = 0;
            // The depth is the number of ancestors: 0 for a root object, 1 for its child. It is
            // counted in each step because reparenting can change it without any call to this
            // system.
            for (var t = rb.Transform.Parent; t is not null; t = t.Parent) depth++;
            if (depth != rb.Depth)
            {
                rb.Depth = depth;
                _bodiesUnsorted = true;
            }
        }
        if (_bodiesUnsorted)
        {
            // The id breaks ties, because List.Sort does not keep the order of equal items and the
            // order must be the same in every run.
            _bodies.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Id.CompareTo(b.Id));
            _bodiesUnsorted = false;
        }

        foreach (var rb in _bodies)
        {
            var body = rb.Native;
            if (body is null) continue;
            var t = rb.Transform;
            int version = t.Version;
            // WrittenVersion was read after the system's last write, so a different number means
            // something else has changed the transform since.
            if (version != rb.WrittenVersion)
            {
                // Moved by code, itself or through an ancestor: the body follows the transform.
                var pos = t.Position2;
                float rot = t.Rotation;
                body.SetTransform(pos.ToAether(), UnwrapNear(rot, body.Rotation));
                rb.ResetInterpolation();
                rb.WrittenVersion = version;
                rb.WrittenPosition = pos;
                rb.WrittenRotation = rot;
                // The constraint joint is pinned to where the body was. Without a new one the
                // solver would drag the body back to the old point.
                if (rb.ConstraintJoint is not null) RefreshConstraint(rb);
            }
            rb.RefreshCenterFromTransform();
        }
    }

    // Transforms show angles folded into one turn; the body keeps counting turns, so a teleport keeps its count.
    private static float UnwrapNear(float degrees, float currentRadians)
    {
        float target = degrees * PhysicsMath.DegToRad;
        float turn = 2f * MathF.PI;
        // Picks the whole number of turns that brings the angle nearest to the body's own. A body
        // at 725 degrees whose transform is set to 10 gives (725 - 10) / 360 = 1.99, rounded to 2,
        // so it goes to 730 and not back to 10.
        float k = MathF.Round((currentRadians - target) / turn);
        return target + k * turn;
    }

    private void ApplyForces(float h)
    {
        var g = Gravity;
        foreach (var rb in _bodies)
        {
            var body = rb.Native;
            if (body is null) continue;
            // Both poses start as the pose before the step. FinishStep moves the current one on,
            // which leaves the pair that interpolation blends.
            rb.PreviousPosition = rb.CurrentPosition = body.Position.ToNumerics();
            rb.PreviousRotation = rb.CurrentRotation = body.Rotation * PhysicsMath.RadToDeg;
            if (!body.Enabled) continue;

            if (rb.HasMoveTarget && body.BodyType != BodyType.Static)
            {
                rb.SavedVelocity = body.LinearVelocity.ToNumerics();
                rb.SavedAngularVelocity = body.AngularVelocity;
                // The velocity that covers the remaining way in exactly one step: from 2 to 2.1 in
                // 0.02 s is 5 units per second. Going through the solver lets the body meet
                // contacts on the way, which setting the position would not.
                body.LinearVelocity = ((rb.MoveTargetPosition - body.Position.ToNumerics()) / h).ToAether();
                // The difference is not folded into one turn, so the target must be counted in the
                // same turns as the body's rotation. Without a rotation target the angular
                // velocity is left as it was.
                if (rb.MoveTargetRotation is float deg) body.AngularVelocity = (deg * PhysicsMath.DegToRad - body.Rotation) / h;
            }

            if (body.BodyType != BodyType.Dynamic) continue;
            var force = rb.AccumulatedForce;
            float torque = rb.AccumulatedTorque;
            // A sleeping body nobody pushes stays asleep: gravity and drag do not wake it.
            if (!body.Awake && force == Vector2.Zero && torque == 0f) continue;

            float mass = body.Mass;
            // At a scale of 1 the solver adds gravity itself. Other scales come in as a force, and
            // this counts on IgnoreGravity being set for those bodies, or gravity would act twice.
            // Scale 0.5 with mass 2 and gravity -9.81 adds a force of -9.81.
            if (rb.GravityScale != 1f) force += g * (rb.GravityScale * mass);

            // Drag divides the velocity by 1 + h * drag after forces and gravity, done as one more force
            // because the solver's own damping follows another rule.
            if (rb.Drag > 0f && mass > 0f)
            {
                var gravity = body.IgnoreGravity ? Vector2.Zero : g;
                // The velocity the body would reach in this step without drag. Gravity is added
                // only if the solver will apply it; a scaled gravity is already part of the force.
                var u = body.LinearVelocity.ToNumerics() + h * (gravity + force / mass);
                // Over one step this force takes away u * h * drag / (1 + h * drag). With u = 10,
                // h = 0.02 and drag 1 that is 0.196, which leaves 9.804 = 10 / 1.02. Dividing this
                // way cannot turn the velocity round, however large the drag.
                force -= u * (mass * rb.Drag / (1f + h * rb.Drag));
            }
            float inertia = rb.Inertia;
            // The same rule for turning. Zero inertia would divide by zero, and a body with fixed
            // rotation has no spin to slow down.
            if (rb.AngularDrag > 0f && inertia > 0f && !body.FixedRotation)
            {
                float u = body.AngularVelocity + h * torque / inertia;
                torque -= u * (inertia * rb.AngularDrag / (1f + h * rb.AngularDrag));
            }
            if (force != Vector2.Zero) body.ApplyForce(force.ToAether());
            if (torque != 0f) body.ApplyTorque(torque);
        }
    }

    private void FinishStep()
    {
        foreach (var rb in _bodies)
        {
            // Accumulated forces last for one step. They are cleared before the checks below, so
            // those given to a disabled body are dropped and do not pile up until it is enabled.
            rb.AccumulatedForce = Vector2.Zero;
            rb.AccumulatedTorque = 0f;
            var body = rb.Native;
            if (body is null) continue;
            if (rb.HasMoveTarget)
            {
                // A kinematic body gets back the velocity it had before the move, or it would go
                // on drifting at the speed of the move. A dynamic body keeps what the solver left
                // it with.
                if (body.BodyType == BodyType.Kinematic)
                {
                    body.LinearVelocity = rb.SavedVelocity.ToAether();
                    body.AngularVelocity = rb.SavedAngularVelocity;
                }
                rb.HasMoveTarget = false;
                rb.MoveTargetRotation = null;
            }
            rb.CurrentPosition = body.Position.ToNumerics();
            rb.CurrentRotation = body.Rotation * PhysicsMath.RadToDeg;
        }
    }

    /// <summary>Shows the bodies' poses on their transforms, parents before children.</summary>
    private void WritePoses(float alpha)
    {
        // Decided for all bodies before any pose is written. Writing a parent also changes its
        // children's versions, and a check inside the loop below would take those children for
        // moved by code.
        foreach (var rb in _bodies) rb.MovedByCode = rb.Native is not null && rb.Transform.Version != rb.WrittenVersion;
        foreach (var rb in _bodies)
        {
            // A body moved by code keeps its transform, and the next SyncBodies carries that pose
            // to the solver. A static body is not written either: if a parent carried it along,
            // its solver body follows in the same way.
            if (rb.Native is null || rb.MovedByCode || rb.BodyType == RigidbodyType2D.Static) continue;
            Vector2 pos;
            float rot;
            if (rb.Interpolation == RigidbodyInterpolation2D.Interpolate)
            {
                pos = Vector2.Lerp(rb.PreviousPosition, rb.CurrentPosition, alpha);
                // A plain blend is enough because body angles keep counting turns: from 350 to 370
                // degrees passes through 360, not back through 180.
                rot = rb.PreviousRotation + (rb.CurrentRotation - rb.PreviousRotation) * alpha;
            }
            else
            {
                pos = rb.CurrentPosition;
                rot = rb.CurrentRotation;
            }
            // The version matters even when the pose is the same: a parent written earlier in this
            // loop has carried the child along, and the child must be written again to keep its
            // own world pose.
            if (pos == rb.WrittenPosition && rot == rb.WrittenRotation && rb.Transform.Version == rb.WrittenVersion) continue;
            WriteBodyPose(rb, pos, rot);
        }
    }

    internal void WriteBodyPose(Rigidbody2D rb, Vector2 position, float rotation)
    {
        var t = rb.Transform;
        t.Position = new System.Numerics.Vector3(position, t.Position.Z);
        t.Rotation = PhysicsMath.NormalizeDegrees(rotation);
        rb.WrittenPosition = position;
        // Keeps the unfolded angle so that WritePoses compares like with like: at 370 degrees the
        // transform shows 10 while 370 is remembered.
        rb.WrittenRotation = rotation;
        // Read after both writes, or SyncBodies would take this write for a move by code.
        rb.WrittenVersion = t.Version;
    }

    // ---- bodies, colliders, joints ----

    internal void Register(Rigidbody2D rb)
    {
        if (rb.Id == 0) rb.Id = _nextId++;
        RunUnlocked(() =>
        {
            // The change may have waited for the solver, and the component may have been destroyed
            // in the meantime.
            if (rb.Destroyed) return;
            if (rb.Native is null)
            {
                rb.CreateNative(World);
                // Records the starting pose as already written, so the first SyncBodies does not
                // treat the new body as teleported.
                rb.WrittenVersion = rb.Transform.Version;
                rb.WrittenPosition = rb.Transform.Position2;
                rb.WrittenRotation = rb.Transform.Rotation;
                _bodies.Add(rb);
                _bodiesUnsorted = true;
                // Colliders already on the object or below it become part of the new body.
                for (int i = 0; i < _colliders.Count; i++)
                {
                    if (_colliders[i].Transform.IsChildOf(rb.Transform)) _colliders[i].Sync();
                }
                // Comes after the loop so that the mass takes in the colliders that have just
                // joined.
                rb.ResetMass();
            }
            else
            {
                rb.Native.Enabled = rb.Simulated;
            }
            RefreshConstraint(rb);
        });
    }

    internal void Unregister(Rigidbody2D rb)
    {
        RunUnlocked(() =>
        {
            var body = rb.Native;
            if (body is null) return;
            foreach (var joint in _joints)
            {
                // Joints on either end lose their solver joint but stay in the list, so
                // BuildJoints can make them again once both bodies exist.
                if (joint.BuiltOwn == rb || joint.BuiltConnected == rb) DestroyNativeJoint(joint);
            }
            if (rb.ConstraintJoint is not null) World.Remove(rb.ConstraintJoint);
            foreach (var collider in _colliders)
            {
                // Done while the body still exists, so no collider is left pointing at a body that
                // has been removed.
                if (collider.Host == body) collider.ForgetHost();
            }
            World.Remove(body);
            rb.ForgetNative();
            _bodies.Remove(rb);
        });
    }

    internal void Register(Collider2D collider)
    {
        if (collider.Id == 0) collider.Id = _nextId++;
        RunUnlocked(() =>
        {
            // The flag keeps a collider from being listed twice when two registrations were
            // queued.
            if (collider.Destroyed || collider.Registered) return;
            collider.Registered = true;
            _colliders.Add(collider);
            collider.Sync();
        });
    }

    internal void Unregister(Collider2D collider, bool destroyed)
    {
        RunUnlocked(() =>
        {
            if (collider.Registered)
            {
                collider.Registered = false;
                _colliders.Remove(collider);
                collider.RemoveFixtures();
                collider.DropOwnStatic();
            }
            if (destroyed && _ignoredPairs.Count > 0)
            {
                long id = collider.Id;
                // The id can be in either half of the key, so both are compared. Pairs survive
                // disabling a collider and are dropped only when it is destroyed.
                _ignoredPairs.RemoveWhere(k => (k >> 32) == id || (k & 0xFFFFFFFFL) == id);
            }
        });
    }

    internal void Register(Joint2D joint)
    {
        // Needs no unlocking, as only the list changes here; BuildJoints makes the solver joint in
        // the next fixed step.
        if (!_joints.Contains(joint)) _joints.Add(joint);
    }

    internal void Unregister(Joint2D joint)
    {
        RunUnlocked(() =>
        {
            DestroyNativeJoint(joint);
            _joints.Remove(joint);
        });
    }

    internal IReadOnlyList<Collider2D> CollidersOf(Rigidbody2D rb)
    {
        var list = new List<Collider2D>();
        foreach (var c in _colliders)
        {
            if (c.HostBody == rb) list.Add(c);
        }
        return list;
    }

    private void BuildJoints()
    {
        for (int i = 0; i < _joints.Count; i++)
        {
            var joint = _joints[i];
            if (joint.Broken || joint.Destroyed) continue;
            var own = joint.AttachedRigidbody;
            var connected = joint.ConnectedBody;
            // The object needs a body of its own that is not also the connected one, and a
            // connected body, if given, must be alive and already in the solver.
            bool valid = own?.Native is not null && own != connected && (connected is null || (connected.IsAlive && connected.Native is not null));
            if (joint.Native is not null && !joint.Dirty && valid && joint.BuiltOwn == own && joint.BuiltConnected == connected) continue;
            // Reached when something changed or the joint is no longer valid. An invalid joint is
            // left without a solver joint and tried again in every step until its bodies are
            // there.
            DestroyNativeJoint(joint);
            if (!valid) continue;

            var ownAnchor = own!.LocalToWorldPoint(joint.Anchor);
            // Needs the own anchor first, because an automatic connected anchor is taken from that
            // same world point.
            var connectedAnchor = joint.ConnectedAnchorWorld(ownAnchor);
            var native = joint.CreateNative(connected?.Native ?? WorldAnchor, own.Native!, connectedAnchor, ownAnchor);
            native.CollideConnected = joint.EnableCollision;
            // A joint on a disabled component is still built, only switched off, so enabling it
            // later needs no rebuild.
            native.Enabled = joint.IsActiveAndEnabled;
            World.Add(native);
            joint.Native = native;
            joint.BuiltOwn = own;
            joint.BuiltConnected = connected;
            joint.Dirty = false;
        }
    }

    private void DestroyNativeJoint(Joint2D joint)
    {
        // A joint that is no longer in a world is only forgotten, not removed a second time.
        if (joint.Native is not null && joint.Native.World is not null) World.Remove(joint.Native);
        joint.Native = null;
        joint.BuiltOwn = null;
        joint.BuiltConnected = null;
    }

    private void BreakJoints(float h)
    {
        for (int i = 0; i < _joints.Count; i++)
        {
            var joint = _joints[i];
            var native = joint.Native;
            if (native is null || !native.Enabled) continue;
            // Both limits are infinite by default, so ordinary joints skip the force calculation.
            if (float.IsPositiveInfinity(joint.BreakForce) && float.IsPositiveInfinity(joint.BreakTorque)) continue;
            float force = native.GetReactionForce(1f / h).Length();
            float torque = MathF.Abs(native.GetReactionTorque(1f / h));
            // Passing either limit is enough to break the joint; reaching it exactly is not.
            if (force <= joint.BreakForce && torque <= joint.BreakTorque) continue;

            DestroyNativeJoint(joint);
            // Keeps BuildJoints from making the joint again for as long as the component is still
            // listed.
            joint.Broken = true;
            // Works on a copy because a listener may add or remove components; those destroyed by
            // an earlier listener are skipped in the loop.
            var components = joint.GameObject.Components.ToArray();
            foreach (var c in components)
            {
                if (c is not IJointBreakListener listener || c.Destroyed) continue;
                try
                {
                    listener.OnJointBreak(joint, force);
                }
                catch (Exception e)
                {
                    Log.Exception(e, c.ToString());
                }
            }
            GameObject.Destroy(joint);
        }
    }

    /// <summary>Position freezes are joints to the world; rotation freezes the solver does itself.</summary>
    internal void RefreshConstraint(Rigidbody2D rb)
    {
        var body = rb.Native;
        if (body is null) return;
        if (rb.ConstraintJoint is not null)
        {
            if (rb.ConstraintJoint.World is not null) World.Remove(rb.ConstraintJoint);
            rb.ConstraintJoint = null;
        }
        var freeze = rb.Constraints & RigidbodyConstraints2D.FreezePosition;
        // Only dynamic bodies are pushed about by forces and contacts, so the others need no joint
        // to hold them.
        if (freeze == RigidbodyConstraints2D.None || rb.BodyType != RigidbodyType2D.Dynamic) return;
        // Freezing both axes pins the body at its present position but lets it turn. Freezing one
        // uses a wheel joint whose axis is the free direction: freezing X gives the axis (0, 1),
        // so the body still slides up and down. A frequency of 0 means no spring resists that
        // sliding.
        Joint joint = freeze == RigidbodyConstraints2D.FreezePosition
            ? new RevoluteJoint(WorldAnchor, body, body.Position, true)
            : new WheelJoint(WorldAnchor, body, body.Position,
                freeze == RigidbodyConstraints2D.FreezePositionX ? new AVec(0f, 1f) : new AVec(1f, 0f), true)
            { Frequency = 0f, MotorEnabled = false };
        World.Add(joint);
        rb.ConstraintJoint = joint;
    }

    // ---- filtering ----

    // Runs inside the solver's step: it only reads.
    private bool ShouldCollide(Fixture fixtureA, Fixture fixtureB)
    {
        // Fixtures that do not belong to a collider component are not filtered.
        if (fixtureA.Tag is not Collider2D a || fixtureB.Tag is not Collider2D b) return true;
        int la = a.GameObject.Layer, lb = b.GameObject.Layer;
        // A layer outside 0 to 31 has no row in the matrix, so the pair goes on to the check of
        // ignored pairs.
        if ((uint)la < PhysicsLayers.Count && (uint)lb < PhysicsLayers.Count && (_layerMatrix[la] & (1u << lb)) == 0) return false;
        return _ignoredPairs.Count == 0 || !_ignoredPairs.Contains(ContactTracker.Key(a, b));
    }

    /// <summary>
    /// Stops (or restarts) contacts between two colliders. It acts on colliders already touching: they end their
    /// contact at the next step and pass through each other; undoing it lets them collide again.
    /// </summary>
    public void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true)
    {
        if (a == b) return;
        // A collider that has not registered yet has no id, and the key needs one. Register keeps
        // an id that is already set, so the pair stays valid afterwards.
        if (a.Id == 0) a.Id = _nextId++;
        if (b.Id == 0) b.Id = _nextId++;
        long key = ContactTracker.Key(a, b);
        bool changed = ignore ? _ignoredPairs.Add(key) : _ignoredPairs.Remove(key);
        if (!changed) return;
        RunUnlocked(() =>
        {
            a.Refilter();
            b.Refilter();
        });
    }

    public bool GetIgnoreCollision(Collider2D a, Collider2D b) =>
        a.Id != 0 && b.Id != 0 && _ignoredPairs.Contains(ContactTracker.Key(a, b));

    /// <summary>Changes this world's copy of the layer matrix; colliders on the two layers are filtered again.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if ((uint)layerA >= PhysicsLayers.Count || (uint)layerB >= PhysicsLayers.Count) throw new ArgumentOutOfRangeException(nameof(layerA));
        // Writes the rows of both layers, which keeps the matrix symmetric; ShouldCollide reads
        // only one of them.
        LayerTable.Set(_layerMatrix, layerA, layerB, !ignore);
        RunUnlocked(() =>
        {
            foreach (var c in _colliders)
            {
                if (c.GameObject.Layer == layerA || c.GameObject.Layer == layerB) c.Refilter();
            }
        });
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        (uint)layerA < PhysicsLayers.Count && (uint)layerB < PhysicsLayers.Count && (_layerMatrix[layerA] & (1u << layerB)) == 0;

    /// <summary>The layers that colliders on <paramref name="layer"/> collide with, as a mask.</summary>
    public int GetLayerCollisionMask(int layer) => (uint)layer < PhysicsLayers.Count ? unchecked((int)_layerMatrix[layer]) : 0;

    // ---- queries ----

    /// <summary>The nearest collider along the ray, if any.</summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, bool startInside = false, bool hitTriggers = true)
    {
        CastRay(origin, direction, distance, layerMask, startInside, hitTriggers);
        return _hits.Count > 0 ? _hits[0] : null;
    }

    /// <summary>Every collider along the ray, once each at its nearest hit, sorted by distance.</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, bool startInside = false, bool hitTriggers = true)
    {
        CastRay(origin, direction, distance, layerMask, startInside, hitTriggers);
        return _hits.ToArray();
    }

    public RaycastHit2D? Linecast(Vector2 start, Vector2 end, int layerMask = LayerMask.DefaultRaycastLayers, bool startInside = false) =>
        Raycast(start, end - start, Vector2.Distance(start, end), layerMask, startInside);

    private void CastRay(Vector2 origin, Vector2 direction, float distance, int layerMask, bool startInside, bool hitTriggers)
    {
        _hits.Clear();
        float lengthSq = direction.LengthSquared();
        // A zero or NaN direction gives no hits, even with startInside. Linecast between two equal
        // points ends here as well.
        if (lengthSq <= 0f || float.IsNaN(lengthSq)) return;
        var dir = direction / MathF.Sqrt(lengthSq);
        // A negative distance counts as 0, which leaves only the startInside check to find
        // anything.
        float length = float.IsFinite(distance) ? MathF.Max(0f, distance) : LongestRay;
        if (length > 0f)
        {
            World.RayCast((fixture, point, normal, fraction) =>
            {
                // Returning -1 makes the solver skip this fixture and go on. Returning 1 below
                // goes on without shortening the ray, so hits are gathered along its whole length,
                // in no set order.
                if (fixture.Tag is not Collider2D c || !Accepts(c, layerMask, hitTriggers)) return -1f;
                KeepNearest(new RaycastHit2D(c, point.ToNumerics(), normal.ToNumerics(), fraction * length, fraction));
                return 1f;
            }, origin.ToAether(), (origin + dir * length).ToAether());
        }
        if (startInside)
        {
            // The solver's ray cast does not report a solid shape that the ray starts in. Such
            // colliders are added at distance 0 with a normal pointing back along the ray, which
            // puts them ahead of hits further on.
            foreach (var c in CollidersAtPoint(origin, layerMask, hitTriggers))
            {
                KeepNearest(new RaycastHit2D(c, origin, -dir, 0f, 0f));
            }
        }
        _hits.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Id.CompareTo(b.Collider.Id));
    }

    private void KeepNearest(RaycastHit2D hit)
    {
        for (int i = 0; i < _hits.Count; i++)
        {
            // A collider can have several fixtures, each reporting its own hit; only the nearest
            // is kept.
            if (_hits[i].Collider != hit.Collider) continue;
            if (hit.Distance < _hits[i].Distance) _hits[i] = hit;
            return;
        }
        _hits.Add(hit);
    }

    private static bool Accepts(Collider2D c, int layerMask, bool hitTriggers) =>
        c.IsAlive && (layerMask & (1 << c.GameObject.Layer)) != 0 && (hitTriggers || !c.IsTrigger);

    public Collider2D? OverlapPoint(Vector2 point, int layerMask = LayerMask.DefaultRaycastLayers)
    {
        var found = CollidersAtPoint(point, layerMask, true);
        // With several colliders at the point, the one with the lowest id is returned, whatever is
        // drawn on top.
        return found.Count > 0 ? found[0] : null;
    }

    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = LayerMask.DefaultRaycastLayers) =>
        CollidersAtPoint(point, layerMask, true).ToArray();

    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = LayerMask.DefaultRaycastLayers)
    {
        // The lower bound turns a zero or negative radius into a tiny circle, so the query acts
        // almost like a point test.
        var found = Overlap(new CircleShape(MathF.Max(radius, 1e-4f), 0f), new XForm(center.ToAether(), 0f), layerMask);
        return found.Count > 0 ? found[0] : null;
    }

    public Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = LayerMask.DefaultRaycastLayers) =>
        Overlap(new CircleShape(MathF.Max(radius, 1e-4f), 0f), new XForm(center.ToAether(), 0f), layerMask).ToArray();

    /// <summary>Colliders overlapping a box of <paramref name="size"/> centred at <paramref name="center"/>, turned by <paramref name="angle"/> degrees.</summary>
    public Collider2D? OverlapBox(Vector2 center, Vector2 size, float angle = 0f, int layerMask = LayerMask.DefaultRaycastLayers)
    {
        var found = Overlap(BoxShape(size), new XForm(center.ToAether(), angle * PhysicsMath.DegToRad), layerMask);
        return found.Count > 0 ? found[0] : null;
    }

    public Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angle = 0f, int layerMask = LayerMask.DefaultRaycastLayers) =>
        Overlap(BoxShape(size), new XForm(center.ToAether(), angle * PhysicsMath.DegToRad), layerMask).ToArray();

    /// <summary>Colliders overlapping <paramref name="collider"/> (a trigger or not), on the given layers.</summary>
    public Collider2D[] OverlapCollider(Collider2D collider, int layerMask = LayerMask.AllLayers)
    {
        // Results are gathered in a list of their own because each Overlap call below clears and
        // refills _found.
        _colliderScratch.Clear();
        foreach (var f in collider.Fixtures)
        {
            if (f.Body is null) continue;
            f.Body.GetTransform(out var xf);
            foreach (var other in Overlap(f.Shape, xf, layerMask))
            {
                if (other != collider && !_colliderScratch.Contains(other)) _colliderScratch.Add(other);
            }
        }
        return _colliderScratch.ToArray();
    }

    /// <summary>
    /// The rectangle is built from half sizes, and the sign is dropped: a size of (2, -1) gives 1
    /// and 0.5. The lower bound keeps a flat box from becoming a polygon without area.
    /// </summary>
    private static PolygonShape BoxShape(Vector2 size) =>
        new(PolygonTools.CreateRectangle(MathF.Max(MathF.Abs(size.X) * 0.5f, 1e-4f), MathF.Max(MathF.Abs(size.Y) * 0.5f, 1e-4f)), 0f);

    private List<Collider2D> CollidersAtPoint(Vector2 point, int layerMask, bool hitTriggers)
    {
        _found.Clear();
        var p = point.ToAether();
        // The small box only picks candidates from the broad phase; TestPoint then decides on the
        // exact shape.
        var box = new AABB(new AVec(point.X - 1e-4f, point.Y - 1e-4f), new AVec(point.X + 1e-4f, point.Y + 1e-4f));
        World.QueryAABB(fixture =>
        {
            if (fixture.Tag is Collider2D c && Accepts(c, layerMask, hitTriggers) && !_found.Contains(c) && fixture.TestPoint(ref p)) _found.Add(c);
            // Returning true keeps the query going, so all candidates are seen before sorting.
            return true;
        }, ref box);
        _found.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        return _found;
    }

    private List<Collider2D> Overlap(Shape shape, XForm xf, int layerMask)
    {
        _found.Clear();
        shape.ComputeAABB(out var box, ref xf, 0);
        World.QueryAABB(fixture =>
        {
            if (fixture.Tag is not Collider2D c || !Accepts(c, layerMask, true) || _found.Contains(c)) return true;
            fixture.Body.GetTransform(out var bodyXf);
            // A chain has one child for each of its edges, so the children are tested in turn
            // until one overlaps.
            for (int child = 0; child < fixture.Shape.ChildCount; child++)
            {
                if (Collision.TestOverlap(shape, 0, fixture.Shape, child, ref xf, ref bodyXf))
                {
                    _found.Add(c);
                    break;
                }
            }
            return true;
        }, ref box);
        _found.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        return _found;
    }

    // ---- for the debug view ----

    internal IReadOnlyList<Rigidbody2D> Bodies => _bodies;
    /// <summary>
    /// The live list, not a copy: registering or removing a collider while walking it would break
    /// the enumeration.
    /// </summary>
    internal IReadOnlyList<Collider2D> Colliders => _colliders;
    internal IReadOnlyList<Joint2D> Joints => _joints;
}
