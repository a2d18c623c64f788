using Engine.Objects;
using Engine.Physics;

namespace CarBattle.Battle;

/// <summary>
/// One state of a car's self-righting machine. Each physics step the car asks the current state which type should
/// come next, switches when it differs, and lets the current state add its torque.
/// </summary>
public abstract class RotateStateBase
{
    public Rigidbody2D? m_rigidbody;
    public Transform? m_carTrans;
    public IEnemyRotateCar? m_enemyCar;
    public float m_value;
    public RotateStateType m_stateType;

    protected RotateStateBase(RotateStateType type) => m_stateType = type;

    public virtual void Init(CarBase car)
    {
        m_rigidbody = car.m_rigidSelf;
        m_carTrans = car.Transform;
    }

    public virtual void OnEnter() { }
    public virtual void OnExit() { }
    public abstract RotateStateType GetNextStateType();
    public virtual void OnUpdate() { }

    /// <summary>The body's angle in 0..360.</summary>
    protected float BodyAngle360
    {
        get
        {
            float z = (m_carTrans?.Rotation ?? 0f) % 360f;
            return z < 0f ? z + 360f : z;
        }
    }

    /// <summary>Angles of 180 or more count as negative, so the enemy reads its tilt in -180..180.</summary>
    public static float SignedAngle(float angle360) => angle360 >= 180f ? angle360 - 360f : angle360;
}
