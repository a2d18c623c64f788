using Engine.Animation;

namespace CarBattle.Battle;

/// <summary>
/// The player's in-air state: while a drive button is held, the body turns by the in-air curves, so a flying car
/// can be steered back onto its wheels.
/// </summary>
public sealed class PlayerInAirRotateState : RotateStateBase
{
    public CarBase? m_playerCar;
    public Curve? m_rightMoveCurve_InAir;
    public Curve? m_leftMoveCurve_InAir;
    public Curve? m_rightMoveCurve_limitAngualrVelocity_InAir;
    public Curve? m_leftMoveCurve_limitAngualrVelocity_InAir;
    public float m_torque = 200f;

    public PlayerInAirRotateState() : base(RotateStateType.PlayerRotateInAir) { }

    public override void Init(CarBase car)
    {
        base.Init(car);
        m_stateType = RotateStateType.PlayerRotateInAir;
        m_playerCar = car;
        CopyCurves();
    }

    /// <summary>Back to the ground state unless the car has been all in the air too long (and is not in magma).</summary>
    public static RotateStateType NextFor(CarBase? car) =>
        car is null || !car.IsInAirTooLong() || car.m_isInMagma
            ? RotateStateType.PlayerRotateLiftBody
            : RotateStateType.PlayerRotateInAir;

    public override RotateStateType GetNextStateType() => NextFor(m_playerCar);

    public override void OnUpdate()
    {
        // Read again each step so that curves tuned while playing take effect.
        CopyCurves();
        if (m_playerCar is null || m_rigidbody is null) return;
        float z = BodyAngle360;
        float spin = m_rigidbody.AngularVelocity;
        switch (m_playerCar.MoveState)
        {
            case CarMoveState.LeftMove:
                if (m_leftMoveCurve_InAir is not null && m_leftMoveCurve_limitAngualrVelocity_InAir is not null
                    && spin > m_leftMoveCurve_limitAngualrVelocity_InAir.Evaluate(z))
                {
                    m_rigidbody.AddTorque(m_leftMoveCurve_InAir.Evaluate(z));
                }
                break;
            case CarMoveState.RightMove:
                if (m_rightMoveCurve_InAir is not null && m_rightMoveCurve_limitAngualrVelocity_InAir is not null
                    && spin < m_rightMoveCurve_limitAngualrVelocity_InAir.Evaluate(z))
                {
                    m_rigidbody.AddTorque(m_rightMoveCurve_InAir.Evaluate(z));
                }
                break;
        }
    }

    private void CopyCurves()
    {
        if (m_playerCar?.GetComponent<CarRotateCurve>() is not { } curves) return;
        m_rightMoveCurve_InAir = curves.m_rightMoveCurve_InAir;
        m_leftMoveCurve_InAir = curves.m_leftMoveCurve_InAir;
        m_rightMoveCurve_limitAngualrVelocity_InAir = curves.m_rightMoveCurve_limitAngualrVelocity_InAir;
        m_leftMoveCurve_limitAngualrVelocity_InAir = curves.m_leftMoveCurve_limitAngualrVelocity_InAir;
    }
}
