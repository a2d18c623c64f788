using System.Collections;
using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;

namespace CarBattle.Battle;

/// <summary>
/// The battle car: a body with a polygon collider, wheels on wheel joints, frame sensors, roof sensors and a
/// vulnerable zone. Each physics step it turns the move state into motor torque on the grounded wheels (from a
/// torque curve over the squared speed), caps the wheel spin and the body speed, runs the rotate states, counts
/// the time it lies stuck, and for the player's car sets the engine hum by speed. Each frame it runs the stun,
/// the in-air timers and the snow and power-up timers. The player's and the computer's car types derive from it
/// and add input, self-righting rules and hit reactions; the hit operations here are the quiet defaults.
/// </summary>
public class CarBase : Component
{
    public const string HealthBarTemplate = "Prefabs/bloodbarsmall";
    public const string LocationMarkTemplate = "Prefabs/locationmark";

    // The car's numbers live in the car tuning table; these names stay for the code that reads them here.
    public const string PlayerCarBodyTag = CarTags.PlayerCarBody;
    public const float StuckLimit = CarTuning.StuckLimit;
    public const float EnemyBarHeight = CarTuning.EnemyBarHeight;
    public const int HealthSegments = CarTuning.HealthSegments;
    public const float ShelfTorqueScale = CarTuning.ShelfTorqueScale;
    public const float GroundedBodyAngularDrag = CarTuning.GroundedBodyAngularDrag;
    public const float EngineFadeTime = CarTuning.EngineFadeTime;
    public const float SnowFriction = CarTuning.SnowFriction;

    public bool m_isPlayer;
    public CarStatus m_carStatus = CarStatus.none;
    public bool m_isStunned;
    public float m_stunTimer;
    public CarMoveState m_carMoveState;
    public CarMoveState m_lastMoveState = CarMoveState.Idle;
    public Rigidbody2D? m_rigidSelf;
    public Transform? m_massCenter;
    public WheelBase[] m_wheels = Array.Empty<WheelBase>();
    public Rigidbody2D[] m_wheelRigids = Array.Empty<Rigidbody2D>();
    public SpriteRenderer[] m_wheelSpriteRenderers = Array.Empty<SpriteRenderer>();
    public float m_wheelsAllInAirTimer;
    public float m_wheelsInAirLimit = 0.3f;
    public CarShellInGround? m_carShellInGround;
    public float m_acceleration;
    public Curve m_curveTorqueWheel = Curve.Constant(1f);
    public float m_driveSpeed;
    public float m_calculateSpeed_ReduceSpeed;
    public float m_calculateSpeed_ReduceSmoothTime = 0.3f;
    public float m_maxVelocity = 8f;
    public float m_maxAngularVelocity = 1800f;
    public float m_maxBodyRigidAngularVelocity;
    public float m_clockwiseMin;
    public float m_clockwiseMax;
    public float m_anticlockwiseMin;
    public float m_anticlockwiseMax;
    public bool m_useCurveTorque = true;
    public float m_forceHitGround;
    public bool m_canHit = true;
    public float m_invincibleTimer;
    public float m_invincibleInterval = 1.5f;
    public Transform? m_transHitPoint;
    public float m_timerWheelAllInAir;
    public Curve m_curveTimerTorque = Curve.Constant(1f);
    public float m_timerStuck;
    public RotateStateBase? m_rotateStateCur;
    public RotateStateBase? m_defaultState;
    public RotateStateType m_targetRotateStateType;
    public List<RotateStateBase> m_rotateStateArray = new();
    public Tween? m_tweenerHitShake;
    public GameObject? m_goShake;
    public Routine? m_StopShake;
    public int m_shinyPropertyId;
    public Curve? m_curveShake;
    public float m_hitShakeValue;
    public IBattleLevel? m_levelManager;
    public CarShelf[] m_carShelves = Array.Empty<CarShelf>();
    public List<string> m_strHitTagArray = new();
    public CarHitInfo m_hitInfo;
    public ICarHealthBar? m_bloodBar;
    public CarSizeType m_carSizeType = CarSizeType.big;
    public CarShowColorState m_carShowColorState = CarShowColorState.none;
    public SpriteRenderer? m_carBaseSprite;
    public SpriteRenderer? m_carShowColorSprite;
    public List<SpriteRenderer> m_carBaseSprites = new();
    public List<SpriteRenderer> m_carShowColorSprites = new();
    public List<ShowColorSprite> m_showColorSprites = new();
    public Color m_carShowColor_Red = new(1f, 0.15f, 0.1f, 0.65f);
    public Color m_carShowColor_Blue = new(0.2f, 0.55f, 1f, 0.6f);
    public Tween? m_carShowColorTweener;
    public Tween? m_carShowFadeTweener;
    public List<Tween> m_carShowColorTweeners = new();
    public float m_flashMinAlpha = 0.2f;
    public float m_flashDuration = 0.7f;
    public SkeletonAnimator? m_skeletonTrack;
    public SkeletonAnimator? m_skeletonTrack2;
    public Color m_trackColor = Color.White;
    public GameObject? m_frozenObj;
    public ParticleSystem? m_frozenParticle;
    public ParticleSystem? m_frozenParticle_Create;
    public ParticleSystem? m_frozenParticle_Continue;
    public ParticleSystem? m_frozenEmission;
    public FloatRange m_frozenEmissionRate;
    public Routine? m_frozenRoutine;
    public GameObject? m_frozenIceCopy;
    public ParticleSystem? m_frozenParticleCopy;
    public ParticleSystem? m_frozenCreateParticleCopy;
    public Action? m_actionLeaveFrozen;
    public bool m_isCoveredBySnow;
    public float m_timerSnowBall;
    public float m_durationSnowBall = 5f;
    public SkeletonAnimator? m_skeletonAnim_SnowEffect;
    public GhostParticle? m_ghostParticle;
    public ElectricEffect? m_electricEffect;
    public HealthAnim? m_healthAnim;
    public bool m_isInImproveEffect;
    public float m_timerImproveEffect;
    public float m_durationImproveEffect = 5f;
    public ParticleSystem? m_particleImproveItem;
    public ParticleSystem? m_improveEmission;
    public FloatRange m_improveEmissionRate;
    public Transform? m_transDriverPos;
    public Rigidbody2D? m_rigidDriver;
    public SkeletonAnimator? m_skeletonBallon;
    public bool m_driverSeated;
    public CarShelf? m_carShelf;
    public bool m_isInMagma;
    public Buoyancy? m_buoyancy;
    public MagmaState m_inMagmaState = MagmaState.none;
    public List<Collider2D> m_stuckColliders = new();
    public Routine? m_freezeRotationRoutine;
    public List<CheckStuck> m_checkStucks = new();
    public string m_engineClipName = "car_engine_02";
    public string m_motorClipName = "car_motor_02";
    public AudioSource? m_engineSource;
    public AudioSource? m_motorSource;

    // ---- properties and queries ----

    public CarStatus Status
    {
        get => m_carStatus;
        set => m_carStatus = value;
    }

    /// <summary>The move state the car drives by; the player's car swaps left and right while confused.</summary>
    public virtual CarMoveState MoveState
    {
        get => m_carMoveState;
        set
        {
            m_carMoveState = value;
            if (m_wheelRigids.Length == 0) return;
            float? drag = value switch
            {
                CarMoveState.Idle => CarDrag.WheelIdle,
                CarMoveState.LeftMove or CarMoveState.RightMove => CarDrag.WheelDriving,
                CarMoveState.Brake => CarDrag.WheelBrake,
                _ => null,
            };
            if (drag is null) return;
            foreach (var rb in m_wheelRigids) rb.AngularDrag = drag.Value;
        }
    }

    public CarMoveState LastMoveDirection
    {
        get => m_lastMoveState;
        set
        {
            if (value is CarMoveState.LeftMove or CarMoveState.RightMove) m_lastMoveState = value;
        }
    }

    /// <summary>Twice the torque while the frames of the two cars press together, else the speed curve.</summary>
    public float WheelTorqueScale => IsShelfTouching
        ? CarTuning.ShelfTorqueScale
        : m_curveTorqueWheel.Evaluate(BodyVelocity.LengthSquared());

    public bool IsShelfTouching
    {
        get
        {
            foreach (var shelf in m_carShelves)
            {
                if (shelf is not null && shelf.IsTouching) return true;
            }
            return false;
        }
    }

    public virtual float TorqueMultiplier => m_isCoveredBySnow ? 0.5f : m_isInImproveEffect ? 2f : 1f;

    public virtual float SpeedMultiplier => m_isCoveredBySnow ? 0.5f : m_isInImproveEffect ? 1.5f : 1f;

    public float AirTimeTorqueScale => m_useCurveTorque ? m_curveTimerTorque.Evaluate(m_timerWheelAllInAir) : 1f;

    /// <summary>The state of the type last asked for, else the default one.</summary>
    public RotateStateBase? CurrentRotateState
    {
        get
        {
            foreach (var state in m_rotateStateArray)
            {
                if (state.m_stateType == m_targetRotateStateType) return state;
            }
            return m_defaultState;
        }
    }

    public CarShowColorState ShowColorState
    {
        get => m_carShowColorState;
        set => m_carShowColorState = value;
    }

    // An effect that has run out and destroyed itself no longer counts as attached.
    public GhostParticle? AttachedGhostParticle
    {
        get => m_ghostParticle is { IsAlive: true } g ? g : null;
        set => m_ghostParticle = value;
    }

    public ElectricEffect? AttachedElectricEffect
    {
        get => m_electricEffect is { IsAlive: true } e ? e : null;
        set => m_electricEffect = value;
    }

    public HealthAnim? AttachedHealthAnim
    {
        get => m_healthAnim is { IsAlive: true } h ? h : null;
        set => m_healthAnim = value;
    }

    public bool IsStuck
    {
        get
        {
            foreach (var check in m_checkStucks)
            {
                if (check is not null && check.IsStuck) return true;
            }
            return false;
        }
    }

    public float AngularDrag
    {
        get => m_rigidSelf?.AngularDrag ?? 0f;
        set
        {
            if (m_rigidSelf is not null) m_rigidSelf.AngularDrag = value;
        }
    }

    private Vector2 BodyVelocity => m_rigidSelf?.Velocity ?? Vector2.Zero;

    private CarShowColors? _showColors;
    private CarEngineSound? _engineSound;

    // Made on first use: a copied car gets its own, bound to the copy.
    private CarShowColors ShowColors => _showColors ??= new CarShowColors(this);
    private CarEngineSound EngineSound => _engineSound ??= new CarEngineSound(this);

    private static float FixedStep => Clock.FixedDeltaTime;

    // ---- lifecycle ----

    protected override void OnCreate()
    {
        m_rigidSelf ??= GetComponent<Rigidbody2D>();
        foreach (var renderer in m_carShowColorSprites)
        {
            if (renderer is null) continue;
            var overlay = renderer.GameObject.AddComponent<ShowColorSprite>();
            m_showColorSprites.Add(overlay);
            overlay.Init();
        }
    }

    protected override void OnStart()
    {
        if (m_massCenter is not null && m_rigidSelf is not null) m_rigidSelf.CenterOfMass = To2(m_massCenter.LocalPosition);
        foreach (var shelf in m_carShelves)
        {
            if (shelf is not null) shelf.Enabled = true;
        }
        m_hitInfo.Car = this;
        m_shinyPropertyId = Material.ShineId;
        EngineSound.Start();
        m_frozenEmission = m_frozenParticle_Continue;
        m_improveEmission = m_particleImproveItem;
        SetFrozenRate(CarTuning.NoParticles);
        SetImproveRate(CarTuning.NoParticles);
        m_flashMinAlpha = 0.2f;
        if (m_skeletonTrack is not null) m_trackColor = m_skeletonTrack.Color;
    }

    /// <summary>
    /// Called by the level once the car stands at its start: the health bar and the player's location mark,
    /// then the roof sensors learn whose car they are on.
    /// </summary>
    public virtual void Init(IBattleLevel? level)
    {
        CarHealthBarSetup.Create(this);
        foreach (var check in m_checkStucks)
        {
            check?.SetOwner(this);
        }
        IgnoreWheelsOfOtherCars();
    }

    // The wheels of two cars never collide in a battle: they would catch on each other and lift both cars. The
    // car that stands at its start later does it, so each pair is set once, older car's wheel first.
    private void IgnoreWheelsOfOtherCars()
    {
        foreach (var other in GameObject.FindObjectsOfType<CarBase>())
        {
            if (other == this) continue;
            foreach (var a in other.m_wheels)
            {
                foreach (var b in m_wheels)
                {
                    if (a.wheelCollider is not null && b.wheelCollider is not null) Physics2D.IgnoreCollision(a.wheelCollider, b.wheelCollider);
                }
            }
        }
    }

    protected override void OnUpdate()
    {
        float dt = Clock.DeltaTime;
        if (m_isStunned)
        {
            m_stunTimer -= dt;
            if (m_stunTimer <= 0f) m_isStunned = false;
        }

        if (AllWheelsInAir())
        {
            m_timerWheelAllInAir += dt;
            m_wheelsAllInAirTimer += dt;
        }
        else
        {
            m_timerWheelAllInAir = 0f;
            m_wheelsAllInAirTimer = m_carSizeType == CarSizeType.small ? 0f : m_wheelsAllInAirTimer - dt;
        }
        m_wheelsAllInAirTimer = Math.Clamp(m_wheelsAllInAirTimer, 0f, m_wheelsInAirLimit);

        if (m_isCoveredBySnow)
        {
            m_timerSnowBall += dt;
            if (m_timerSnowBall >= m_durationSnowBall) LeaveSnowBall();
        }

        float speedSquared = BodyVelocity.LengthSquared();
        if (Status == CarStatus.frozen)
        {
            SetFrozenRate(speedSquared < CarTuning.FrozenSlowSpeedSquared ? CarTuning.FrozenSlowRate : CarTuning.FrozenFastRate);
        }
        if (m_isCoveredBySnow)
        {
            SetFrozenRate(speedSquared < CarTuning.SnowSlowSpeedSquared ? CarTuning.SnowSlowRate : CarTuning.SnowFastRate);
        }

        if (m_isInImproveEffect)
        {
            m_timerImproveEffect += dt;
            if (m_timerImproveEffect >= m_durationImproveEffect)
            {
                m_timerImproveEffect = 0f;
                LeaveImproveEffect();
            }
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!m_isStunned)
        {
            if (IsHalted)
            {
                FadeEngineSound(0f);
            }
            else
            {
                switch (MoveState)
                {
                    case CarMoveState.RightMove: Drive(-1f); break;
                    case CarMoveState.LeftMove: Drive(1f); break;
                    default: FadeEngineSound(1f); break;
                }
                if (IsHalted) FadeEngineSound(0f);
                else UpdateRotateState();
            }
            CapSpeed(SpeedMultiplier);
        }
        UpdateStuckTimer();
        ClampInMagma();
    }

    /// <summary>In magma the buoyancy holds the car's speeds low, so it sinks slowly.</summary>
    protected void ClampInMagma()
    {
        if (m_isInMagma && m_buoyancy is { IsAlive: true } buoyancy) buoyancy.ClampVelocity();
    }

    /// <summary>The ice mist around a freezing car, and the shards ready for the thaw.</summary>
    protected void FreezeParticles()
    {
        if (m_frozenParticle is null) return;
        var parent = m_frozenParticle.Transform.Parent;
        if (m_frozenParticleCopy is not { IsAlive: true } shards || shards.IsPlaying)
        {
            m_frozenParticleCopy = GameObject.Instantiate(m_frozenParticle.GameObject, parent).GetComponent<ParticleSystem>();
        }
        else if (shards.Transform.Parent != parent)
        {
            // A finished copy from the last thaw was left in the world where that car was: bring it back to this one.
            shards.Transform.SetParent(parent, worldPositionStays: false);
            shards.Transform.LocalPosition = m_frozenParticle.Transform.LocalPosition;
        }
        if (m_frozenParticle_Create is not null)
        {
            m_frozenCreateParticleCopy = GameObject.Instantiate(m_frozenParticle_Create.GameObject, parent).GetComponent<ParticleSystem>();
            if (m_frozenCreateParticleCopy is not null)
            {
                m_frozenCreateParticleCopy.GameObject.SetActive(true);
                m_frozenCreateParticleCopy.Play();
            }
        }
        m_frozenParticleCopy?.GameObject.SetActive(true);
    }

    /// <summary>The thaw: the shards burst where the car stands and finish there while the car drives on.</summary>
    protected void ReleaseFrozenShards()
    {
        if (m_frozenParticleCopy is not { IsAlive: true } shards) return;
        shards.Transform.SetParent(null, worldPositionStays: true);
        shards.Play();
    }

    /// <summary>The falling snow and ice bits around the car, per second.</summary>
    public void SetFrozenRate(FloatRange rate)
    {
        m_frozenEmissionRate = rate;
        if (m_frozenEmission is { IsAlive: true } particles) particles.RateOverTime = rate;
    }

    /// <summary>The power-up sparkle, per second.</summary>
    public void SetImproveRate(FloatRange rate)
    {
        m_improveEmissionRate = rate;
        if (m_improveEmission is { IsAlive: true } particles) particles.RateOverTime = rate;
    }

    /// <summary>Frozen or game over: neither driven nor righted.</summary>
    protected bool IsHalted => Status is CarStatus.frozen or CarStatus.gameOver;

    /// <summary>Pulls a body faster than the cap (times <paramref name="factor"/>) halfway back to it.</summary>
    protected void CapSpeed(float factor)
    {
        if (m_rigidSelf is null) return;
        var v = m_rigidSelf.Velocity;
        float cap = m_maxVelocity * factor;
        if (v.LengthSquared() >= cap * cap)
        {
            m_rigidSelf.Velocity = Vector2.Lerp(v, MathUtil.SafeNormalize(v) * cap, 0.5f);
        }
    }

    protected void UpdateStuckTimer()
    {
        m_timerStuck += IsStuck ? FixedStep : -FixedStep;
        m_timerStuck = Math.Clamp(m_timerStuck, 0f, CarTuning.StuckLimit);
    }

    /// <summary>+1 drives left, -1 drives right.</summary>
    public virtual void Drive(float direction)
    {
        if (m_rigidSelf is null) return;
        var v = m_rigidSelf.Velocity;
        // Snow and power-ups change how hard the car pulls and how fast it may go, for both cars alike.
        float speedCap = m_maxVelocity * SpeedMultiplier;
        float spinCap = m_maxAngularVelocity * SpeedMultiplier;
        if (v.LengthSquared() >= speedCap * speedCap && v.X * direction < 0f)
        {
            // Already at full speed the way it is driven: no more torque, only the spin cap.
            foreach (var rb in m_wheelRigids) ClampSpin(rb, spinCap);
            return;
        }
        m_driveSpeed = m_acceleration * FixedStep * direction;
        float scale = WheelTorqueScale * TorqueMultiplier;
        for (int i = 0; i < m_wheelRigids.Length; i++)
        {
            var rb = m_wheelRigids[i];
            float w = rb.AngularVelocity;
            bool atCap = MathF.Abs(w) >= spinCap && w * direction > 0f;
            var wheel = i < m_wheels.Length ? m_wheels[i] : null;
            if (!atCap && wheel is not null && wheel.IsGrounded())
            {
                wheel.ApplyTorque(scale * m_driveSpeed / (wheel.wheelRadius * wheel.m_wheelScale));
            }
            ClampSpin(rb, spinCap);
        }
        UpdateEngineSound();
    }

    private static void ClampSpin(Rigidbody2D rb, float cap) =>
        rb.AngularVelocity = Math.Clamp(rb.AngularVelocity, -cap, cap);

    /// <summary>Eases the last drive increment toward nothing.</summary>
    public virtual void ReduceSpeed()
    {
        m_driveSpeed = MathUtil.SmoothDamp(m_driveSpeed, 0f, ref m_calculateSpeed_ReduceSpeed, m_calculateSpeed_ReduceSmoothTime, FixedStep);
    }

    public virtual void LockWheels()
    {
        foreach (var rb in m_wheelRigids) rb.FreezeRotation = true;
    }

    public virtual void UnlockWheels()
    {
        foreach (var rb in m_wheelRigids) rb.FreezeRotation = false;
    }

    /// <summary>One step of the rotate-state machine: ask the current state for the next, switch, then update it.</summary>
    public virtual void UpdateRotateState()
    {
        var current = m_rotateStateCur;
        if (current is null) return;
        var next = current.GetNextStateType();
        m_targetRotateStateType = next;
        if (next != current.m_stateType)
        {
            current.OnExit();
            var entered = CurrentRotateState;
            if (entered is not null)
            {
                entered.OnEnter();
                m_rotateStateCur = entered;
            }
        }
        m_rotateStateCur?.OnUpdate();
    }

    /// <summary>Initialises a rotate state with this car and adds it; the first default also becomes current.</summary>
    public void AddRotateState(RotateStateBase state, bool makeDefault)
    {
        state.Init(this);
        m_rotateStateArray.Add(state);
        if (!makeDefault) return;
        m_defaultState = state;
        m_rotateStateCur = state;
        m_targetRotateStateType = state.m_stateType;
    }

    public virtual void OnCrash(CrashInfo info) { }

    public virtual bool AnyWheelInAir()
    {
        foreach (var wheel in m_wheels)
        {
            if (!wheel.IsGrounded()) return true;
        }
        return false;
    }

    public virtual bool AllWheelsInAir()
    {
        foreach (var wheel in m_wheels)
        {
            if (wheel.IsGrounded()) return false;
        }
        return true;
    }

    public virtual bool IsInAirTooLong() => m_wheelsAllInAirTimer >= m_wheelsInAirLimit;

    public virtual bool AllWheelsOnGround()
    {
        foreach (var wheel in m_wheels)
        {
            if (!wheel.IsGrounded()) return false;
        }
        return true;
    }

    /// <summary>True when a wheel touches the ground; the body then gets its light grounded spin damping.</summary>
    public virtual bool AnyWheelOnGround()
    {
        foreach (var wheel in m_wheels)
        {
            if (!wheel.IsGrounded()) continue;
            AngularDrag = CarTuning.GroundedBodyAngularDrag;
            return true;
        }
        return false;
    }

    // ---- hits: the car types give these their reactions ----

    public virtual void OnHitGround() { }
    public virtual void OnHitGround(ContactPoint2D contact) { }
    public virtual void OnHitContact(ContactPoint2D contact) { }
    public virtual void OnHitByCar(CarBase attacker, Vector2 point) { }
    public virtual void OnIceBallHit(GameObject iceBall) { }

    /// <summary>Snow slows the car for a while: blue tint, slippery wheels; a power-up in progress ends.</summary>
    public virtual void OnSnowBallHit(GameObject snowBall)
    {
        if (m_isInImproveEffect) LeaveImproveEffect();
        m_isCoveredBySnow = true;
        if (IsPlayerPartTag(GameObject.Tag) && m_levelManager?.isGameOver != true)
        {
            App.Audio.PlaySound("act_snow_hit", false, 1f, 1f, null, false);
        }
        SetShowColor(CarShowColorState.blue, true);
        foreach (var wheel in m_wheels) wheel.SetFriction(CarTuning.SnowFriction);
    }

    public virtual void LeaveSnowBall()
    {
        m_isCoveredBySnow = false;
        m_timerSnowBall = 0f;
        SetShowColor(CarShowColorState.blue, false);
        SetFrozenRate(CarTuning.NoParticles);
        foreach (var wheel in m_wheels) wheel.SetFriction(wheel.m_initFriction);
    }

    public virtual void BeHit() { }
    public virtual void OnLaserHit(GameObject laser) { }
    public virtual bool TryBeHit(Vector2 point) => false;
    public virtual void PlayHitShake() { }

    public virtual void EnterImproveEffect()
    {
        m_isInImproveEffect = true;
        if (m_isCoveredBySnow) LeaveSnowBall();
        SetImproveRate(CarTuning.ImproveSparkleRate);
    }

    public virtual void LeaveImproveEffect()
    {
        m_isInImproveEffect = false;
        SetImproveRate(CarTuning.NoParticles);
    }

    /// <summary>Seats a driver made from its template (see <see cref="CarDriverSeat"/>).</summary>
    protected void SeatDriver(GameObject driver) => CarDriverSeat.Seat(this, driver);

    /// <summary>The beaten car's driver lets go of the car and floats up on a balloon.</summary>
    public virtual void ReleaseDriverBalloon() => CarDriverSeat.Release(this);

    /// <summary>Sets the body's spin damping, optionally ramping it to <paramref name="to"/>.</summary>
    public virtual void SetAngularDrag(float drag, bool tween, float to, float duration)
    {
        string id = Name + "_angularDrag";
        TweenSystem.Kill(id);
        AngularDrag = drag;
        if (!tween || m_rigidSelf is null) return;
        var body = m_rigidSelf;
        Tweens.To(() => body.AngularDrag, value => { if (body.IsAlive) body.AngularDrag = value; }, to, duration)
            .SetEase(Ease.Linear).SetId(id);
    }

    /// <summary>Locks the body's rotation for <paramref name="duration"/> after <paramref name="delay"/>; a new call restarts it.</summary>
    public virtual void FreezeRotationFor(float duration, float delay)
    {
        if (m_freezeRotationRoutine is not null) StopRoutine(m_freezeRotationRoutine);
        m_freezeRotationRoutine = StartRoutine(FreezeRotationRoutine(duration, delay));
    }

    private IEnumerator FreezeRotationRoutine(float duration, float delay)
    {
        yield return new WaitSeconds(delay);
        if (m_rigidSelf is not null) m_rigidSelf.FreezeRotation = true;
        yield return new WaitSeconds(duration);
        if (m_rigidSelf is not null) m_rigidSelf.FreezeRotation = false;
        m_freezeRotationRoutine = null;
    }

    public void StunFor(float seconds)
    {
        m_isStunned = true;
        m_stunTimer = MathF.Max(m_stunTimer, seconds);
    }

    /// <summary>A push along the car's forward direction (the boost bar's kick).</summary>
    public void AddForwardImpulse(float force) =>
        m_rigidSelf?.AddForce(Transform.Right * force / 3f, ForceMode2D.Impulse);

    // ---- engine sound (the player's car only) ----

    public void UpdateEngineSound() => EngineSound.Update();

    public void FadeEngineSound(float target) => EngineSound.Fade(target);

    // ---- show colours ----

    /// <summary>Switches the red (hit) or blue (snow) tint on or off, combining the two when both are asked for.</summary>
    public void SetShowColor(CarShowColorState state, bool on) => ShowColors.Set(state, on);

    public void PlayRedColor() => ShowColors.PlayRed();

    public void PlayBlueColor() => ShowColors.PlayBlue();

    public void PlayRedAndBlueColor(bool redFirst) => ShowColors.PlayRedAndBlue(redFirst);

    public void ClearShowColor() => ShowColors.Clear();

    public void PlayFlashFade(float delay) => ShowColors.PlayFlashFade(delay);

    // ---- helpers ----

    public static bool IsPlayerPartTag(string tag) => tag is CarTags.PlayerCarBody or CarTags.PlayerWheel or CarTags.PlayerCarShelf;

    private static Vector2 To2(Vector3 v) => new(v.X, v.Y);
}
