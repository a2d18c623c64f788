using CarBattle.Core;
using Engine.Animation;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;

namespace CarBattle.Battle;

/// <summary>
/// One wheel of a car: a circle collider on its own body, held to the car body by a wheel joint. It keeps the list
/// of ground objects it touches (only the "Ground" layer counts), takes the motor torque the car computes, owns a
/// private friction material so that snow on one car leaves the other's grip alone, and thumps when the player's
/// wheel lands hard.
/// </summary>
public class WheelBase : Component, ICollisionListener
{
    public const float BumpSpeed = 15f;
    public const float AirSpinKeep = 0.9f;
    public const string PlayerWheelTag = "PlayerWheel";
    public const string AddTorqueGroundTag = "GroundAddTorque";

    public CircleCollider2D? wheelCollider;
    public float wheelRadius;
    public float m_wheelScale = 0.35f;
    public float m_timerInLand;
    public bool m_isInLand;
    public Rigidbody2D? m_selfRigid;
    public List<int> m_tags = new();
    public List<string> m_tagsCurCollision = new();
    public float m_initFriction;
    public List<GameObject> m_grounds = new();
    public bool m_needResetTorque;
    public Curve? m_curveResetTorque;
    public bool m_isPlayer;
    public bool m_isEnemy;
    public List<int> m_tags_ = new();

    private PhysicsMaterial2D? _material;
    private CarBase? _car;

    /// <summary>The wheel's own friction material, made at creation.</summary>
    public PhysicsMaterial2D? Material => _material;

    /// <summary>The car above the wheel, found at creation.</summary>
    public CarBase? Car => _car;

    protected override void OnCreate()
    {
        wheelCollider ??= GetComponent<CircleCollider2D>();
        if (wheelCollider is not null)
        {
            wheelRadius = wheelCollider.Radius;
            var material = new PhysicsMaterial2D(Name + " grip");
            var shared = wheelCollider.SharedMaterial;
            material.Bounciness = shared?.Bounciness ?? wheelCollider.Bounciness;
            material.Friction = shared?.Friction ?? wheelCollider.Friction;
            wheelCollider.SharedMaterial = material;
            _material = material;
        }
        _car = GetComponentInParent<CarBase>();
        if (_car is not null) m_wheelScale = _car.Transform.LocalScale.X;
        m_selfRigid ??= GetComponent<Rigidbody2D>();
        m_tags = new List<int> { GameLayers.Ground };
        m_grounds = new List<GameObject>();
    }

    /// <summary>True while the wheel touches at least one ground object.</summary>
    public bool IsGrounded()
    {
        m_isInLand = m_grounds.Count > 0;
        return m_isInLand;
    }

    /// <summary>
    /// On the ground the torque turns the wheel (limited by the reset curve when the template asks for it); in the
    /// air the wheel instead spins down by a tenth per call, so a car cannot be steered by spinning free wheels.
    /// </summary>
    public void ApplyTorque(float torque)
    {
        if (m_selfRigid is null) return;
        if (IsGrounded())
        {
            if (m_needResetTorque)
            {
                // A wheel asked to limit its torque without a curve gets none: an empty curve reads as zero.
                float size = MathF.Abs(torque);
                float sign = torque > 0f ? 1f : -1f;
                torque = sign * MathF.Min(size, m_curveResetTorque?.Evaluate(size) ?? 0f);
            }
            m_selfRigid.AddTorque(torque);
        }
        else
        {
            m_selfRigid.AngularVelocity = MathUtil.Lerp(m_selfRigid.AngularVelocity, 0f, 1f - AirSpinKeep);
        }
    }

    public void SetFriction(float value)
    {
        if (_material is not null) _material.Friction = value;
        else if (wheelCollider is not null) wheelCollider.Friction = value;
    }

    public bool IsOnAddTorqueGround() => m_tagsCurCollision.Contains(AddTorqueGroundTag);

    public void OnCollisionEnter(Collision2D collision)
    {
        var other = collision.OtherObject;
        if (m_tags.Contains(other.Layer) && !m_grounds.Contains(other)) m_grounds.Add(other);
        if (collision.RelativeSpeed >= BumpSpeed && GameObject.CompareTag(PlayerWheelTag) && _car?.m_levelManager?.isGameOver != true)
        {
            App.Audio.PlaySound("player_car_bump" + Rng.Range(1, 6).ToString(System.Globalization.CultureInfo.InvariantCulture),
                false, 1f, 1f, null, false);
        }
    }

    public void OnCollisionExit(Collision2D collision) => m_grounds.Remove(collision.OtherObject);
}
