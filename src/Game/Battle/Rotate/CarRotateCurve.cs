using Engine.Animation;
using Engine.Objects;

namespace CarBattle.Battle;

/// <summary>
/// The car's rotate curves over the body angle in degrees: torque curves, and "limit" curves giving the spin (deg/s)
/// up to which that torque is still added. The in-air ones right a flying car.
/// </summary>
public sealed class CarRotateCurve : Component
{
    public Curve? m_rightMoveCurve;
    public Curve? m_leftMoveCurve;
    public Curve? m_rightMoveCurve_limitAngualrVelocity;
    public Curve? m_leftMoveCurve_limitAngualrVelocity;
    public Curve? m_rightMoveCurve_InAir;
    public Curve? m_leftMoveCurve_InAir;
    public Curve? m_rightMoveCurve_limitAngualrVelocity_InAir;
    public Curve? m_leftMoveCurve_limitAngualrVelocity_InAir;
}
