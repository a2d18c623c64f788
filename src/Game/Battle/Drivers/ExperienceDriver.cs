using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Time;

namespace CarBattle.Battle;

/// <summary>
/// The battle driver's springs: while the car is driven they stiffen (full after 4 s of driving), while it stands
/// they loosen again (fully after 8 s), so the figure wobbles most when the car starts off. Its spin damping falls
/// with the drive time but never below zero, which would make the figure spin up by itself.
/// </summary>
public sealed class ExperienceDriver : Component
{
    public Rigidbody2D? m_rigidBody;
    public FixedJoint2D? m_fixedJointBody;
    public SpringJoint2D[] m_springJoints = Array.Empty<SpringJoint2D>();
    public CarBase? m_car;
    public float m_timer;
    public float m_timerWholeTime = 8f;
    public int m_frequency = 40;

    public void Init(CarBase car)
    {
        m_car = car;
        if (m_springJoints is null || m_springJoints.Length == 0) m_springJoints = GameObject.GetComponentsInChildren<SpringJoint2D>(includeInactive: true).ToArray();
    }

    protected override void OnUpdate()
    {
        if (m_car is not { IsAlive: true } car) return;
        float dt = Clock.DeltaTime;
        bool driving = car.MoveState is CarMoveState.LeftMove or CarMoveState.RightMove;
        m_timer = Math.Clamp(m_timer + (driving ? 2f * dt : -dt), 0f, m_timerWholeTime);
        float k = MathUtil.Clamp01(m_timer / m_timerWholeTime);
        float frequency = k * m_frequency + 1f;
        foreach (var spring in m_springJoints)
        {
            if (spring is not null) spring.Frequency = frequency;
        }
        if (m_rigidBody is not null) m_rigidBody.AngularDrag = MathF.Max(0f, 4f - 3f * m_timer);
    }
}
