using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Physics;

namespace CarBattle.Battle;

/// <summary>
/// Ties a caterpillar track to its wheels: the track's control points follow the wheels, and each wheel's
/// suspension stiffens the further it has travelled from rest, so the belt never looks stretched.
/// </summary>
public sealed class TrackControlPoint : Component
{
    public List<Collider2D> m_wheelColliders = new();
    public List<Transform> m_transControlPoints_LeftRight = new();
    public List<Transform> m_transControlPoints_UpDown = new();
    public List<Rigidbody2D> m_wheelRigids = new();
    public List<WheelJoint2D> m_wheelJoints = new();
    public List<Vector3> m_InitPosArrayWheels = new();
    public Vector3 m_offset;
    public float m_travel;
    public Curve m_frequencyCurve = Curve.Constant(4f);

    protected override void OnStart()
    {
        for (int i = 0; i < m_wheelColliders.Count; i++)
        {
            for (int j = i + 1; j < m_wheelColliders.Count; j++) Physics2D.IgnoreCollision(m_wheelColliders[i], m_wheelColliders[j]);
        }
    }

    protected override void OnPhysicsStep()
    {
        int n = Math.Min(m_wheelRigids.Count, Math.Min(m_wheelJoints.Count, Math.Min(m_InitPosArrayWheels.Count, m_transControlPoints_UpDown.Count)));
        for (int i = 0; i < n; i++)
        {
            var wheel = m_wheelRigids[i].Transform;
            m_travel = Vector3.Distance(m_InitPosArrayWheels[i], wheel.LocalPosition);
            var joint = m_wheelJoints[i];
            var suspension = joint.Suspension;
            suspension.Frequency = m_frequencyCurve.Evaluate(m_travel);
            joint.Suspension = suspension;
            var point = m_transControlPoints_UpDown[i];
            point.Position2 = wheel.Position2;
        }
    }
}
