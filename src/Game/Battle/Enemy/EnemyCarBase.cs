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
/// The computer's car. It drives each physics step by the move state its AI sets, rights itself only while that is
/// allowed, caps its own speed (half under snow), and turns every counted hit into a wish to back off; when its
/// own invincibility or the player's ends it wants to attack again. Counted hits by contact, by the player's car
/// and by props are published through <see cref="EnemyHitEvent"/>. An ice ball freezes it for 5 s, the last one
/// shaking.
/// </summary>
public class EnemyCarBase : CarBase, IEnemyRotateCar
{
    public const string DriverTemplate = "experiencedriver1";
    public const string IgnoreTriggerName = "EnemyIgnorTrigger";
    public const string FrozenShakeId = "FrozenShakeEnemy";
    public const float RotateResetSeconds = 5f;
    public const float FrozenStillSeconds = 4f;
    public const float FrozenShakeSeconds = 1f;
    public const float IceGrowSeconds = 0.25f;
    public const float IceStartScale = 0.3f;
    public const float IceRemoveDelay = 0.1f;
    public const float LaserStunSeconds = 0.5f;
    public static readonly Vector2 LaserPush = new(300f, 300f);
    public const float HitShakePeak = 2f;
    public const float HitShakeLeg = 0.75f;

    public CarHitInfo m_enemyHitInfo;
    public Material? m_materiaEnemy;
    public bool m_enemyCanRotate = true;
    public float m_timerResetCanRotate;
    public bool m_needChangeIntoAttack;
    public bool m_needChangeIntoEscape;
    public bool m_needChangeIntoWait;
    public List<Collider2D> ignorCols = new();

    private AiComponent? _ai;
    private IPlayerCarEvents? _playerEvents;

    // The car is driven from its first step, and the level's start waits for Idle before the first attack: the
    // move state starts there (set on the field, so the wheels keep the drag their template gave them).
    public EnemyCarBase() => m_carMoveState = CarMoveState.Idle;

    /// <summary>Raised for a counted hit by contact, by the player's car or by a prop (not for magma or lasers).</summary>
    public event Action<CarHitInfo>? EnemyHitEvent;

    /// <summary>Set by the seesaw area, cleared when the normal rotate state is left.</summary>
    public bool m_needRotateNormal { get; set; }

    public IRotateAi? RotateAi => _ai ??= GetComponent<AiComponent>();

    public override float TorqueMultiplier => m_isCoveredBySnow ? 0.5f : 1f;

    public override float SpeedMultiplier => m_isCoveredBySnow ? 0.5f : 1f;

    // ---- lifecycle ----

    protected override void OnStart()
    {
        base.OnStart();
        // The shine of the hit shake is written under the drawing's own number for the property.
        m_shinyPropertyId = Material.ShineId;
        if (m_rotateStateArray.Count == 0)
        {
            AddRotateState(new EnemyCarRotateInAirState(), makeDefault: false);
            AddRotateState(new EnemyCarRotateNormalState(), makeDefault: true);
        }
        m_materiaEnemy = m_goShake?.GetComponent<SpriteRenderer>()?.Material;
        App.Prefab.CreatePrefab(null, DriverTemplate, OnDriverCreated, AssetSource.Resources);
        CollectOwnColliders();
        CreateIgnoreTrigger();
    }

    private void CollectOwnColliders()
    {
        ignorCols.Clear();
        foreach (var rb in m_wheelRigids)
        {
            if (rb.GetComponent<Collider2D>() is { } wheel) ignorCols.Add(wheel);
        }
        if (m_carShelf?.GetComponent<Collider2D>() is { } shelf) ignorCols.Add(shelf);
        if (GetComponent<Collider2D>() is { } own) ignorCols.Add(own);
        if (GetComponentInChildren<HitTrigger>(includeInactive: true)?.GetComponent<Collider2D>() is { } hit) ignorCols.Add(hit);
    }

    // The player's car tells by this object's name that the enemy's body overlaps its own.
    private void CreateIgnoreTrigger()
    {
        if (GetComponent<PolygonCollider2D>() is not { } hull) return;
        var trigger = new GameObject(IgnoreTriggerName, Transform) { Layer = GameObject.Layer };
        trigger.Transform.LocalPosition = Vector3.Zero;
        trigger.Transform.LocalScale = Vector3.One;
        var area = trigger.AddComponent<PolygonCollider2D>();
        area.IsTrigger = true;
        // A sensor must not add to the body's mass.
        area.Density = 0f;
        area.Points = hull.Points;
    }

    /// <summary>Seats the enemy's driver. Its rig is drawn facing left already, so it keeps a positive scale.</summary>
    public void OnDriverCreated(GameObject driver) => SeatDriver(driver);

    public override void Init(IBattleLevel? level)
    {
        base.Init(level);
        m_levelManager = level;
        BindPlayerCar();
        if (level is not null && m_carShelf?.GetComponent<Collider2D>() is { } shelf)
        {
            foreach (var other in level.m_ignoreColliders)
            {
                if (other is not null) Physics2D.IgnoreCollision(shelf, other);
            }
        }
    }

    private void BindPlayerCar()
    {
        UnbindPlayerCar();
        foreach (var car in GameObject.FindObjectsOfType<CarBase>())
        {
            if (!car.m_isPlayer || car is not IPlayerCarEvents events) continue;
            _playerEvents = events;
            events.PlayerBeHitEvent += OnPlayerBeHit;
            events.PlayerEndInvincibleEvent += OnPlayerEndInvincible;
            return;
        }
    }

    private void UnbindPlayerCar()
    {
        if (_playerEvents is null) return;
        _playerEvents.PlayerBeHitEvent -= OnPlayerBeHit;
        _playerEvents.PlayerEndInvincibleEvent -= OnPlayerEndInvincible;
        _playerEvents = null;
    }

    /// <summary>The enemy scored: it backs off.</summary>
    public void OnPlayerBeHit(CarHitInfo info) => m_needChangeIntoEscape = true;

    /// <summary>The player can be hit again: the enemy goes for it.</summary>
    public void OnPlayerEndInvincible(CarBase player) => m_needChangeIntoAttack = true;

    protected override void OnDestroyed()
    {
        UnbindPlayerCar();
        base.OnDestroyed();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        float dt = Clock.DeltaTime;
        if (!m_canHit)
        {
            m_invincibleTimer += dt;
            if (m_invincibleTimer >= m_invincibleInterval)
            {
                m_canHit = true;
                m_invincibleTimer = 0f;
                SetShowColor(CarShowColorState.red, false);
                m_needChangeIntoAttack = true;
            }
        }
        // Once started, the count-down keeps cycling: self-righting comes back at least every 5 s.
        if (m_timerResetCanRotate > 0f)
        {
            m_timerResetCanRotate -= dt;
            if (m_timerResetCanRotate <= 0f)
            {
                m_enemyCanRotate = true;
                m_timerResetCanRotate = RotateResetSeconds;
            }
        }
    }

    protected override void OnPhysicsStep()
    {
        if (m_massCenter is not null && m_rigidSelf is not null)
        {
            var local = m_massCenter.LocalPosition;
            m_rigidSelf.CenterOfMass = new Vector2(local.X, local.Y);
        }
        if (!m_isStunned)
        {
            if (!IsHalted)
            {
                switch (MoveState)
                {
                    case CarMoveState.RightMove: Drive(-1f); break;
                    case CarMoveState.LeftMove: Drive(1f); break;
                }
            }
            // Pressed against the player's car, the enemy does not right itself: it would lift off while pushing.
            if (IsShelfTouching && m_enemyCanRotate && m_canHit)
            {
                m_enemyCanRotate = false;
                m_timerResetCanRotate = RotateResetSeconds;
            }
            else if (m_enemyCanRotate && !IsHalted)
            {
                UpdateRotateState();
            }
            CapSpeed(m_isCoveredBySnow ? 0.5f : 1f);
        }
        UpdateStuckTimer();
        ClampInMagma();
    }

    // ---- hits ----

    /// <summary>The guard every hit passes: none while invincible; a counted hit lets the car right itself again.</summary>
    private bool BeginHit()
    {
        if (!m_canHit) return false;
        m_canHit = false;
        if (!m_enemyCanRotate)
        {
            m_enemyCanRotate = true;
            m_timerResetCanRotate = RotateResetSeconds;
        }
        return true;
    }

    private void EndHit(int blood)
    {
        SetShowColor(CarShowColorState.red, true);
        m_bloodBar?.ChangeBlood(blood);
    }

    private void RaiseHit()
    {
        m_enemyHitInfo.Car = this;
        EnemyHitEvent?.Invoke(m_enemyHitInfo);
    }

    private static int DrawDamageNumber() => Rng.Range(1, 20);

    public override void OnHitContact(ContactPoint2D contact)
    {
        if (!BeginHit()) return;
        m_needChangeIntoEscape = true;
        m_enemyHitInfo.DamageNumber = DrawDamageNumber();
        m_enemyHitInfo.Point = contact.Point;
        RaiseHit();
        if (contact.Other is { } other)
        {
            if (other.GameObject.Layer == GameLayers.Ground) OnHitGround(contact);
            else if (other.GameObject.CompareTag(CarTags.IceBall)) OnIceBallHit(other.GameObject);
        }
        EndHit(-1);
    }

    public override void OnHitByCar(CarBase attacker, Vector2 point)
    {
        if (!BeginHit()) return;
        m_needChangeIntoEscape = true;
        // The damage number stays from the previous hit; only the point is new.
        m_enemyHitInfo.Point = point;
        RaiseHit();
        EndHit(attacker.m_isInImproveEffect ? -2 : -1);
    }

    public override bool TryBeHit(Vector2 point)
    {
        if (!BeginHit()) return false;
        m_enemyHitInfo.DamageNumber = DrawDamageNumber();
        m_enemyHitInfo.Point = point;
        RaiseHit();
        EndHit(-1);
        return true;
    }

    public override void BeHit()
    {
        if (!BeginHit()) return;
        m_needChangeIntoEscape = true;
        EndHit(-1);
    }

    public override void OnLaserHit(GameObject laser)
    {
        if (!BeginHit()) return;
        m_needChangeIntoEscape = true;
        StunFor(LaserStunSeconds);
        FreezeRotationFor(LaserStunSeconds, 0f);
        if (m_rigidSelf is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
            var centre = body.WorldCenterOfMass;
            // Pushed up and away from the beam's machine.
            bool laserOnRight = laser is { IsAlive: true } && laser.Transform.Position2.X > centre.X;
            var push = laserOnRight ? new Vector2(-LaserPush.X, LaserPush.Y) : LaserPush;
            body.AddForceAtPosition(push, centre, ForceMode2D.Impulse);
        }
        EndHit(-1);
    }

    public override void OnHitGround(ContactPoint2D contact)
    {
        if (m_rigidSelf is not { } body) return;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        body.AddForceAtPosition(contact.Normal * m_forceHitGround, contact.Point, ForceMode2D.Impulse);
    }

    public override void PlayHitShake()
    {
        if (m_StopShake is not null) StopRoutine(m_StopShake);
        var material = m_materiaEnemy;
        if (material is null || m_goShake is null) return;
        material.SetFloat(m_shinyPropertyId, 0f);
        m_goShake.SetActive(true);
        m_tweenerHitShake?.Kill();
        m_hitShakeValue = material.GetFloat(m_shinyPropertyId);
        var tween = Tweens.To(() => m_hitShakeValue, v =>
            {
                m_hitShakeValue = v;
                material.SetFloat(m_shinyPropertyId, v);
            }, HitShakePeak, HitShakeLeg)
            .SetLoops(-1, LoopType.Yoyo).SetTarget(GameObject);
        m_tweenerHitShake = m_curveShake is not null ? tween.SetEase(m_curveShake) : tween;
        m_StopShake = StartRoutine(StopShakeRoutine());
    }

    private IEnumerator StopShakeRoutine()
    {
        yield return Wait.Seconds(m_invincibleInterval);
        m_tweenerHitShake?.Kill();
        m_goShake?.SetActive(false);
    }

    // ---- freeze ----

    public override void OnIceBallHit(GameObject iceBall)
    {
        if (m_rigidSelf is not null) m_rigidSelf.Velocity = Vector2.Zero;
        LockWheels();
        if (m_frozenRoutine is not null) StopRoutine(m_frozenRoutine);
        Status = CarStatus.frozen;
        if (m_frozenIceCopy is not { IsAlive: true })
        {
            m_frozenIceCopy = null;
            if (m_frozenObj is not null) CreateIceBlock(m_frozenObj);
        }
        else
        {
            Engine.Animation.TweenSystem.Kill(FrozenShakeId);
        }
        FreezeParticles();
        m_frozenRoutine = StartRoutine(FrozenShakeRoutine());
    }

    private void CreateIceBlock(GameObject template)
    {
        var copy = GameObject.Instantiate(template, template.Transform.Parent);
        copy.Transform.LocalScale = Vector3.One * IceStartScale;
        copy.Transform.Rotation = 0f;
        copy.Transform.LocalPosition = template.Transform.LocalPosition;
        copy.SetActive(true);
        copy.Transform.TweenLocalScale(template.Transform.LocalScale.X, IceGrowSeconds).SetEase(Ease.OutSine);
        m_frozenIceCopy = copy;
    }

    private IEnumerator FrozenShakeRoutine()
    {
        yield return Wait.Seconds(FrozenStillSeconds);
        if (m_frozenIceCopy is { IsAlive: true } ice && IceSprite(ice) is { } block)
        {
            var data = App.Data;
            block.Transform.TweenShakePosition(FrozenShakeSeconds, new Vector3(1f, 1f, 0f) * data.m_frozenShakeStrength,
                    data.m_frozenShakeVibrato, 90f, snapping: false, fadeOut: false)
                .SetEase(data.m_frozenCurve).SetId(FrozenShakeId);
        }
        yield return Wait.Seconds(FrozenShakeSeconds);
        m_actionLeaveFrozen?.Invoke();
        ReleaseFrozenShards();
        Status = CarStatus.none;
        if (m_frozenIceCopy is { IsAlive: true } melted)
        {
            melted.SetActive(false);
            Tweens.DelayedCall(IceRemoveDelay, () => GameObject.Destroy(melted));
        }
        m_frozenIceCopy = null;
        UnlockWheels();
        m_frozenRoutine = null;
    }

    private static SpriteRenderer? IceSprite(GameObject ice)
    {
        foreach (var child in ice.Transform.Children)
        {
            if (child.GameObject.GetComponent<SpriteRenderer>() is { } sprite) return sprite;
        }
        return null;
    }
}
