/*
 * Turns a tilted enemy body back by adding torque, and names the state that should follow. Init
 * must run first, because it stores the body, car and AI that the other methods read. OnUpdate
 * then fetches the curves afresh and weighs the current spin against the limit for the present
 * tilt.
 */
using Engine.Animation;

namespace CarBattle.Battle;

/// <summary>
/// The enemy's righting state: while its AI is not attacking, the body is turned toward upright by the left
/// in-air curves, read at the tilt in -180..180.
/// </summary>
public sealed class EnemyCarRotateInAirState : RotateStateBase
{
    public IRotateAi? m_ai;
    public Curve? m_torqueCurve;
    public Curve? m_limitCurve;

    public EnemyCarRotateInAirState() : base(RotateStateType.EnemyRotateInAir) { }

    public CarBase? Car { get; private set; }

    public override void Init(CarBase car)
    {
        base.Init(car);
        m_stateType = RotateStateType.EnemyRotateInAir;
        Car = car;
        m_enemyCar = car as IEnemyRotateCar;
        m_ai = m_enemyCar?.RotateAi;
    }

    /// <summary>
    /// Without an AI, or before it has a state, the car stays here.
    /// </summary>
    public override RotateStateType GetNextStateType() =>
        m_ai is not null && m_ai.HasCurrentState && m_ai.IsAttacking
            ? RotateStateType.EnemyRotateNormal
            : RotateStateType.EnemyRotateInAir;

    public override void OnUpdate()
    {
        if (Car?.GetComponent<CarRotateCurve>() is { } curves)
        {
            m_torqueCurve = curves.m_leftMoveCurve_InAir;
            m_limitCurve = curves.m_leftMoveCurve_limitAngualrVelocity_InAir;
        }
        if (m_rigidbody is null || m_torqueCurve is null || m_limitCurve is null) return;
        float a = SignedAngle(BodyAngle360);
        float limit = m_limitCurve.Evaluate(a);
        float torque = m_torqueCurve.Evaluate(a);
        float spin = m_rigidbody.AngularVelocity;
        // The limit's sign sets the direction: 40 adds torque only below 40 deg/s, -40 only above
        // -40, and 0 adds none.
        if ((limit > 0f && spin < limit) || (limit < 0f && spin > limit)) m_rigidbody.AddTorque(torque);
    }
}
