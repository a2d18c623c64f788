/*
 * Adds no torque, since OnUpdate stays the empty base version; the choice to leave goes through
 * PlayerInAirRotateState.NextFor, so both player states switch on one test.
 */
using Engine.Animation;

namespace CarBattle.Battle;

/// <summary>The player's ground state: the car is left to its physics; after 0.3 s all in the air it hands over.</summary>
public sealed class PlayerCarRotateLiftBodyState : RotateStateBase
{
    public CarBase? m_playerCar;
    public Curve? m_rightMoveCurve;
    public Curve? m_leftMoveCurve;
    public Curve? m_rightMoveCurve_limitAngualrVelocity;
    public Curve? m_leftMoveCurve_limitAngualrVelocity;

    public PlayerCarRotateLiftBodyState() : base(RotateStateType.PlayerRotateLiftBody) { }

    public override void Init(CarBase car)
    {
        base.Init(car);
        m_stateType = RotateStateType.PlayerRotateLiftBody;
        m_playerCar = car;
        // Copied once, so a curve object replaced on the component later does not reach these
        // fields; without the component they stay null.
        if (car.GetComponent<CarRotateCurve>() is { } curves)
        {
            m_rightMoveCurve = curves.m_rightMoveCurve;
            m_leftMoveCurve = curves.m_leftMoveCurve;
            m_rightMoveCurve_limitAngualrVelocity = curves.m_rightMoveCurve_limitAngualrVelocity;
            m_leftMoveCurve_limitAngualrVelocity = curves.m_leftMoveCurve_limitAngualrVelocity;
        }
    }

    /// <summary>
    /// A car in magma stays in this state however long it is airborne.
    /// </summary>
    public override RotateStateType GetNextStateType() => PlayerInAirRotateState.NextFor(m_playerCar);
}
