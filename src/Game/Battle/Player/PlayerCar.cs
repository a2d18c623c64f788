/*
 * Turns button events, contacts and hits into what happens to the driven car. Setup builds the
 * driver, contact relays and overlap trigger at the start, while Init ties the car to a level and
 * its button source. OnHitContact, OnHitByCar, TryBeHit and BeHit share m_canHit: they do nothing
 * while it is false and clear it when they count a hit, and OnUpdate sets it again after the
 * invincible interval. OnIceBallHit locks the wheels and starts FrozenRoutine, which unlocks them.
 * Jumps and the force area handlers share addForce.
 */
using System.Collections;
using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;

namespace CarBattle.Battle;

/// <summary>
/// The car the child drives. On top of the car model it seats the chosen driver, takes the on-screen buttons (swapped
/// while confused), counts hits with a spell of invincibility after each, freezes in a shaking ice block when an ice
/// ball gets it, jumps (turned downward inside a "ForceArea"), bonks once per brush with the other car, and keeps a
/// copy of its outline as a trigger that tells the magma reset when the other car sits inside it.
/// </summary>
public class PlayerCar : CarBase, IPlayerCarEvents
{
    public const string IgnoreTriggerName = "PlayerIgnorTrigger";
    public const string EnemyIgnoreTriggerName = "EnemyIgnorTrigger";
    public const string DefaultDriverName = "experiencedriver0";
    public const string FrozenShakeId = "FrozenShakePlayer";
    public const string ConfusionAnimId = "ConfusionAnim";

    public IPlayerCarControls? m_playerController;
    public Material? m_materialPlayer;
    public float m_unusedFloat;
    public string m_torqueStr = "";
    public Curve? m_playerAutoRotateCurve;
    public float m_timerConfusion;
    public bool m_isConfused;
    public SkeletonAnimator? m_skeletonConfusion;
    /// <summary>
    /// True from the first touch with a part of the other car until the rest after a touch has
    /// ended; meanwhile no further crash sound starts.
    /// </summary>
    public bool m_hitSoundBusy;
    public List<Collider2D> ignorCols = new();
    /// <summary>
    /// A copy of ignorCols taken at the end of the listing in Setup. SetIgnoreCollision goes
    /// through this array, so it has no effect before Setup has run.
    /// </summary>
    public Collider2D[] m_ownColliders = Array.Empty<Collider2D>();
    public bool isHitByCar;
    /// <summary>
    /// The signed jump impulse: negative while a wheel is in a ForceArea, which turns both the
    /// upward and the sideways kick round.
    /// </summary>
    public float addForce = CarTuning.JumpImpulse;
    public float angularDrag = CarTuning.JumpAngularDrag;

    /// <summary>Raised on each counted hit by contact, by the other car or by a prop.</summary>
    public event Action<CarHitInfo>? PlayerBeHitEvent;

    /// <summary>Raised when the invincibility after a hit ends.</summary>
    public event Action<CarBase>? PlayerEndInvincibleEvent;

    /// <summary>
    /// The controller that holds this car's handler. It is kept apart from the public
    /// m_playerController so that the handler is removed from the same object it was added to, even
    /// if that field has been set anew.
    /// </summary>
    private IPlayerCarControls? _subscribed;

    public override CarMoveState MoveState
    {
        get
        {
            var state = m_carMoveState;
            // The swap happens on reading only and leaves the stored state as it was set, so a
            // change of either flag takes effect at the next read, even with a button held down.
            // Both flags must be true, and Idle is never swapped.
            if (m_playerController is { IsConfused: true, IsSwapped: true })
            {
                if (state == CarMoveState.LeftMove) return CarMoveState.RightMove;
                if (state == CarMoveState.RightMove) return CarMoveState.LeftMove;
            }
            return state;
        }
        set => base.MoveState = value;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Setup();
    }

    /// <summary>Creates the driver, wires the contact relays, lists the car's own colliders and makes the overlap trigger.</summary>
    public void Setup()
    {
        string driver = string.IsNullOrEmpty(App.Data.m_experienceDriverName) ? DefaultDriverName : App.Data.m_experienceDriverName;
        App.Prefab.CreatePrefab(null, driver, OnDriverCreated, AssetSource.Resources);

        // Body and wheels report through the same start handler, so a touch by either can set off
        // the crash sound. The wheels have their own end handler because leaving a ForceArea must
        // also restore the jump force.
        var bodyRelay = Collider2DEvent.Get(GameObject);
        bodyRelay.Event_ColliderEnter2D += OnPartContactStart;
        bodyRelay.Event_ColliderExit2D += OnPartContactEnd;
        foreach (var rb in m_wheelRigids)
        {
            var relay = Collider2DEvent.Get(rb.GameObject);
            relay.Event_ColliderEnter2D += OnPartContactStart;
            relay.Event_ColliderExit2D += OnWheelContactEnd;
            relay.Event_TriggerEnter2D += OnWheelTriggerEnter;
            relay.Event_TriggerExit2D += OnWheelTriggerExit;
        }

        foreach (var wheel in m_wheels)
        {
            if (wheel.wheelCollider is not null) ignorCols.Add(wheel.wheelCollider);
        }
        if (m_carShelf?.m_collider is { } shelf) ignorCols.Add(shelf);
        var hull = GetComponent<PolygonCollider2D>();
        if (hull is not null) ignorCols.Add(hull);
        // The hit trigger belongs to the car's outline too; left out, it would still meet the
        // other car while the two are meant to pass through each other.
        if (GetComponentInChildren<HitTrigger>() is { } hit && hit.GetComponent<Collider2D>() is { } hitCollider) ignorCols.Add(hitCollider);
        m_ownColliders = ignorCols.ToArray();

        var overlap = new GameObject(IgnoreTriggerName, Transform);
        overlap.Layer = GameObject.Layer;
        // Zero offset and unit scale make the copied hull points lie exactly over the hull.
        // Without a hull the trigger gets no points.
        overlap.Transform.LocalPosition = Vector3.Zero;
        overlap.Transform.LocalScale = Vector3.One;
        var trigger = overlap.AddComponent<PolygonCollider2D>();
        trigger.Points = hull?.Points ?? Array.Empty<Vector2>();
        trigger.IsTrigger = true;
        var overlapRelay = Collider2DEvent.Get(overlap);
        // Only the other car's matching trigger counts, told by its name, so wheels, props and
        // ground passing through leave the flag alone.
        overlapRelay.Event_TriggerEnter2D += (_, other) => { if (other.GameObject.Name == EnemyIgnoreTriggerName) isHitByCar = true; };
        overlapRelay.Event_TriggerExit2D += (_, other) => { if (other.GameObject.Name == EnemyIgnoreTriggerName) isHitByCar = false; };
    }

    /// <summary>The object factory's answer: the chosen driver, seated.</summary>
    public void OnDriverCreated(GameObject driver) => SeatDriver(driver);

    public override void Init(IBattleLevel? level)
    {
        base.Init(level);
        m_levelManager = level;
        // Dropping the old subscription first keeps a repeated Init from leaving the handler on a
        // former controller or adding it twice to the same one.
        _subscribed?.RemoveButtonListener(OnControlButton);
        // Searches the components in the scene for one that implements the interface. If there is
        // none, the car simply gets no button events.
        m_playerController = GameObject.FindObjectsOfType<Component>().OfType<IPlayerCarControls>().FirstOrDefault();
        _subscribed = m_playerController;
        _subscribed?.AddButtonListener(OnControlButton);
        m_materialPlayer = m_goShake?.GetComponent<SpriteRenderer>()?.Material;
        // The rotate states are added only to an empty list, so a second Init doesn't double them.
        if (m_rotateStateArray.Count == 0)
        {
            AddRotateState(new PlayerCarRotateLiftBodyState(), makeDefault: true);
            AddRotateState(new PlayerInAirRotateState(), makeDefault: false);
        }
        if (level is not null && m_carShelf?.m_collider is { } shelf)
        {
            // The shelf alone is exempted from the level's listed colliders; the car's other
            // colliders still meet them.
            foreach (var collider in level.m_ignoreColliders)
            {
                if (collider is not null) Physics2D.IgnoreCollision(shelf, collider);
            }
        }
    }

    protected override void OnDestroyed()
    {
        // The controller may outlive the car, and would otherwise go on calling a handler on a
        // destroyed component.
        _subscribed?.RemoveButtonListener(OnControlButton);
        _subscribed = null;
    }

    public void OnControlButton(ControlButtonEvent e)
    {
        // Button-up events have no case and leave the state as it is; the car idles on the event
        // none.
        switch (e)
        {
            case ControlButtonEvent.none: MoveState = CarMoveState.Idle; break;
            case ControlButtonEvent.LeftButtonDown: MoveState = CarMoveState.LeftMove; break;
            case ControlButtonEvent.RightButtonDown: MoveState = CarMoveState.RightMove; break;
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Goes through the property, so the direction recorded is the one after any confusion
        // swap.
        LastMoveDirection = MoveState;
        if (m_canHit) return;
        // The timer runs only while the car can't be hit. When it reaches the interval, the car
        // becomes hittable before the event is raised, so a listener already sees the new state.
        m_invincibleTimer += Clock.DeltaTime;
        if (m_invincibleTimer < m_invincibleInterval) return;
        m_canHit = true;
        m_invincibleTimer = 0f;
        SetShowColor(CarShowColorState.red, false);
        PlayerEndInvincibleEvent?.Invoke(this);
    }

    protected override void OnPhysicsStep()
    {
        // Set anew before each base step, so moving the marker, or anything else that shifts the
        // centre of mass, is taken into account in that step.
        if (m_massCenter is not null && m_rigidSelf is not null) m_rigidSelf.CenterOfMass = m_massCenter.LocalPosition.AsVector2();
        base.OnPhysicsStep();
    }

    // ---- crash sound and force areas ----

    private bool LevelOver => m_levelManager?.isGameOver == true;

    private static bool IsEnemyPart(string tag) => tag is CarTags.EnemyCarBody or CarTags.EnemyCarWheel or CarTags.EnemyCarShelf;

    private void OnPartContactStart(GameObject self, Collision2D collision)
    {
        if (!IsEnemyPart(collision.OtherObject.Tag) || m_hitSoundBusy || LevelOver) return;
        m_hitSoundBusy = true;
        App.Audio.PlaySound("car_hit_" + Rng.Range(1, 5).ToString(System.Globalization.CultureInfo.InvariantCulture), false, 1f, 1f, null, false);
    }

    private void OnPartContactEnd(GameObject self, Collision2D collision)
    {
        if (!IsEnemyPart(collision.OtherObject.Tag) || !m_hitSoundBusy) return;
        // The bonk rests until half a second after the brush ends, so a car rubbing along the other bonks once.
        App.Tool.DelayCall(CarTuning.CrashSoundRest, () => m_hitSoundBusy = false, false);
    }

    private void OnWheelContactEnd(GameObject self, Collision2D collision)
    {
        OnPartContactEnd(self, collision);
        // Covers a ForceArea with a solid collider; the trigger handlers below do the same for one
        // the wheel passes through.
        if (collision.OtherObject.CompareTag(CarTags.ForceArea)) addForce = CarTuning.JumpImpulse;
    }

    private void OnWheelTriggerEnter(GameObject self, Collider2D other)
    {
        if (other.GameObject.CompareTag(CarTags.ForceArea)) addForce = -CarTuning.JumpImpulse;
    }

    private void OnWheelTriggerExit(GameObject self, Collider2D other)
    {
        if (other.GameObject.CompareTag(CarTags.ForceArea)) addForce = CarTuning.JumpImpulse;
    }

    // ---- jumps ----

    public void JumpLeft() => Jump(-1f);

    public void JumpRight() => Jump(1f);

    // A push down loads the springs, then the kick: up by the force at the press, sideways by the force at the kick.
    private void Jump(float side)
    {
        if (m_rigidSelf is null) return;
        var body = m_rigidSelf;
        body.AddForce(new Vector2(0f, -CarTuning.JumpPreload), ForceMode2D.Impulse);
        App.Audio.PlaySound("jump", false, 1f, 1f, null, false);
        // The upward force is fixed here, while the sideways one is read when the kick comes. A
        // jump pressed inside a ForceArea that the wheel leaves before the kick therefore pushes
        // down by the full impulse, but sideways by a third of it in the pressed direction.
        float up = addForce;
        App.Tool.DelayCall(CarTuning.JumpKickDelay, () =>
        {
            // The body can be destroyed during the delay, for instance when the scene closes.
            if (!body.IsAlive) return;
            body.AngularDrag = angularDrag;
            body.AddForce(Vector2.UnitY * up, ForceMode2D.Impulse);
            body.AddForce(new Vector2(side * addForce / 3f, 0f), ForceMode2D.Impulse);
        }, false);
    }

    // ---- hits ----

    private void CountHit(int segments)
    {
        // The red tint stays until OnUpdate ends the invincibility. Callers must have cleared
        // m_canHit, or that end is never reached and the tint remains.
        SetShowColor(CarShowColorState.red, true);
        m_bloodBar?.ChangeBlood(-segments);
    }

    private void RaiseBeHit() => PlayerBeHitEvent?.Invoke(m_hitInfo);

    public override void OnHitContact(ContactPoint2D contact)
    {
        if (!m_canHit) return;
        var other = contact.Other;
        InteractionIceBall? iceBall = null;
        if (other.GameObject.CompareTag(CarTags.IceBall))
        {
            iceBall = IceBallOf(other.GameObject);
            // A ball that has already frozen a car is ignored. Returning before m_canHit is
            // cleared means such a contact neither costs a segment nor starts an invincible spell.
            if (iceBall is not { m_isFirst: true }) return;
        }
        m_canHit = false;
        if (other.GameObject.Layer == GameLayers.Ground) OnHitGround(contact);
        else if (iceBall is not null) OnIceBallHit(iceBall.GameObject);
        // The hit info must be filled before RaiseBeHit, which hands it to the listeners; the
        // health bar drops only after they have run.
        m_hitInfo = new CarHitInfo(this, Rng.Range(1, 20), contact.Point);
        RaiseBeHit();
        CountHit(1);
    }

    public override void OnHitByCar(CarBase attacker, Vector2 point)
    {
        if (!m_canHit) return;
        m_canHit = false;
        m_hitInfo.Point = point;
        RaiseBeHit();
        // An attacker under the improve effect costs two segments instead of one.
        CountHit(attacker.m_isInImproveEffect ? 2 : 1);
    }

    public override bool TryBeHit(Vector2 point)
    {
        // The result tells the caller whether the hit counted; false means the car was still
        // invincible and nothing changed.
        if (!m_canHit) return false;
        m_canHit = false;
        m_hitInfo.DamageNumber = Rng.Range(1, 20);
        m_hitInfo.Point = point;
        RaiseBeHit();
        CountHit(1);
        return true;
    }

    public override void BeHit()
    {
        if (!m_canHit) return;
        m_canHit = false;
        CountHit(1);
        // Starts the invincible interval from zero. This kind of hit lowers the bar without
        // raising PlayerBeHitEvent.
        m_invincibleTimer = 0f;
    }

    public override void OnLaserHit(GameObject laser)
    {
        // The laser doesn't ask m_canHit first: it costs a segment even during invincibility, and
        // the timer reset below starts the interval over.
        m_canHit = false;
        StunFor(CarTuning.LaserStun);
        FreezeRotationFor(CarTuning.LaserStun, 0f);
        CountHit(1);
        m_invincibleTimer = 0f;
        if (m_rigidSelf is null) return;
        // Clearing the motion first makes the push come out the same whatever speed the car had.
        m_rigidSelf.Velocity = Vector2.Zero;
        m_rigidSelf.AngularVelocity = 0f;
        float centreX = (m_massCenter ?? Transform).Position.X;
        // Pushes away from the laser: with the laser at x 5 and the centre at 3 the car goes left.
        // An equal x counts as right.
        float away = laser.Transform.Position.X > centreX ? -1f : 1f;
        m_rigidSelf.AddForce(new Vector2(away * CarTuning.LaserPush, CarTuning.LaserPush), ForceMode2D.Impulse);
    }

    /// <summary>The car lies on its roof: stop, damp the spin hard and ease it off, and bounce it off the ground.</summary>
    public override void OnHitGround(ContactPoint2D contact)
    {
        if (m_rigidSelf is null) return;
        m_rigidSelf.Velocity = Vector2.Zero;
        SetAngularDrag(3f, true, CarTuning.GroundedBodyAngularDrag, 2f);
        m_rigidSelf.Velocity = Vector2.Zero;
        m_rigidSelf.AngularVelocity = 0f;
        m_rigidSelf.AngularDrag = CarTuning.GroundedBodyAngularDrag;
        // The impulse acts at the contact point, not at the centre of mass, so it can turn the car
        // as well as lift it. Speed and spin were cleared above, so the bounce doesn't depend on
        // the fall.
        m_rigidSelf.AddForceAtPosition(contact.Normal * m_forceHitGround, contact.Point, ForceMode2D.Impulse);
    }

    // ---- the freeze ----

    private static InteractionIceBall? IceBallOf(GameObject go) =>
        go.GetComponent<InteractionIceBall>() ?? go.GetComponentInChildren<InteractionIceBall>(includeInactive: true) ?? go.GetComponentInParent<InteractionIceBall>();

    public override void OnIceBallHit(GameObject iceBall)
    {
        if (m_rigidSelf is not null) m_rigidSelf.Velocity = Vector2.Zero;
        LockWheels();
        if (iceBall is { IsAlive: true } && IceBallOf(iceBall) is { } ball)
        {
            // The burst detaches itself from the ball here, so it survives when the ball is
            // destroyed afterwards.
            ball.PlayFrozenParticle();
            ball.m_isFirst = false;
        }
        // A second freeze starts the full time over; the earlier routine, left running, would thaw
        // the car too soon.
        if (m_frozenRoutine is not null) StopRoutine(m_frozenRoutine);
        App.Audio.PlaySound("act_hit_ice_freeze", false, 1f, 1f, null, false);
        Status = CarStatus.frozen;
        MoveState = CarMoveState.Idle;
        ShowIceBlock();
        FreezeParticles();
        m_frozenRoutine = StartRoutine(FrozenRoutine());
        SetFrozenRate(CarTuning.FrozenSlowRate);
    }

    private void ShowIceBlock()
    {
        if (m_frozenObj is null) return;
        if (m_frozenIceCopy is { IsAlive: true } existing)
        {
            // A car frozen again keeps its block. Only the shake is stopped, as the new routine
            // begins with the still phase.
            TweenSystem.Kill(FrozenShakeId);
            return;
        }
        var block = GameObject.Instantiate(m_frozenObj, m_frozenObj.Transform.Parent);
        // The template's x scale serves as the final size on every axis; the copy starts at its
        // own small scale and grows to it.
        float full = m_frozenObj.Transform.LocalScale.X;
        block.Transform.LocalScale = Vector3.One * CarTuning.IceBlockStartScale;
        block.Transform.LocalRotation = 0f;
        block.Transform.LocalPosition = m_frozenObj.Transform.LocalPosition;
        block.SetActive(true);
        block.Transform.TweenLocalScale(Vector3.One * full, CarTuning.IceBlockGrowTime).SetEase(Ease.OutSine);
        m_frozenIceCopy = block;
    }

    private IEnumerator FrozenRoutine()
    {
        yield return new WaitSeconds(CarTuning.FrozenStillTime);
        if (m_frozenIceCopy is { IsAlive: true } block && block.Transform.ChildCount > 0
            && block.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>() is not null)
        {
            var data = App.Data;
            // Shakes the block's first child, so the block itself keeps its place on the car. The
            // wait below runs even if there is nothing to shake, so the freeze lasts equally long.
            block.Transform.GetChild(0).TweenShakePosition(CarTuning.FrozenShakeTime, new Vector3(data.m_frozenShakeStrength, data.m_frozenShakeStrength, 0f),
                data.m_frozenShakeVibrato, 90f, false, false).SetEase(data.m_frozenCurve).SetId(FrozenShakeId);
        }
        yield return new WaitSeconds(CarTuning.FrozenShakeTime);
        // Listeners are called while Status is still frozen and the wheels are still locked.
        m_actionLeaveFrozen?.Invoke();
        ReleaseFrozenShards();
        Status = CarStatus.none;
        if (m_frozenIceCopy is { IsAlive: true } copy)
        {
            m_frozenObj?.SetActive(false);
            App.Prefab.DestroyView(copy, CarTuning.IceBlockRemoveDelay);
        }
        // The copy lives on for the removal delay, but the reference goes at once, so a freeze in
        // that time makes a new block instead of reusing one about to vanish.
        m_frozenIceCopy = null;
        UnlockWheels();
        if (!LevelOver) App.Audio.PlaySound("act_hit_ice_break", false, 1f, 1f, null, false);
        m_frozenRoutine = null;
        SetFrozenRate(CarTuning.NoParticles);
    }

    // ---- shine shake, confusion, magma ----

    public override void PlayHitShake()
    {
        if (m_goShake is null || m_materialPlayer is null) return;
        // The pending stop of an earlier shake would otherwise end this one before its time.
        if (m_StopShake is not null) StopRoutine(m_StopShake);
        var material = m_materialPlayer;
        material.SetFloat(m_shinyPropertyId, 0f);
        m_goShake.SetActive(true);
        // Swings the shine between 0 and 2, 0.75 seconds each way, without end; only StopShake
        // brings it to a halt.
        var tween = Tweens.To(() => material.GetFloat(m_shinyPropertyId), v => { m_hitShakeValue = v; material.SetFloat(m_shinyPropertyId, v); }, 2f, 0.75f)
            .SetLoops(-1, LoopType.Yoyo).SetTarget(m_goShake);
        if (m_curveShake is not null) tween.SetEase(m_curveShake);
        m_tweenerHitShake = tween;
        m_StopShake = StartRoutine(StopShake());
    }

    private IEnumerator StopShake()
    {
        // The shine lasts as long as the invincibility, counted from the call to PlayHitShake.
        yield return new WaitSeconds(m_invincibleInterval);
        m_tweenerHitShake?.Kill();
        m_goShake?.SetActive(false);
    }

    public void ShowConfusion()
    {
        if (m_skeletonConfusion is null) return;
        // Stops a fade still running from EndConfusion, which would go on making the effect
        // transparent after it is shown again.
        TweenSystem.Kill(ConfusionAnimId);
        m_skeletonConfusion.Color = Color.White;
        m_skeletonConfusion.Transform.Parent?.GameObject.SetActive(true);
    }

    public void EndConfusion()
    {
        if (m_skeletonConfusion is null) return;
        var skeleton = m_skeletonConfusion;
        skeleton.Color = Color.White;
        // Fades to transparent over half a second and only then hides the parent, the same object
        // ShowConfusion turns on.
        Tweens.To(() => skeleton.Color, c => skeleton.Color = c, new Color(1f, 1f, 1f, 0f), 0.5f).SetEase(Ease.Linear).SetId(ConfusionAnimId)
            .OnComplete(() => skeleton.Transform.Parent?.GameObject.SetActive(false));
    }

    /// <summary>The magma reset lets the other car pass through this one (or stops letting it).</summary>
    public void SetIgnoreCollision(bool ignore, IEnumerable<Collider2D> colliders)
    {
        // Makes the list once, because it is walked again for each own collider: five own and
        // three others give fifteen pairs. Passing false for ignore turns the same pairs back on.
        var others = colliders.Where(c => c is not null).ToList();
        foreach (var own in m_ownColliders)
        {
            foreach (var other in others) Physics2D.IgnoreCollision(own, other, ignore);
        }
    }
}
