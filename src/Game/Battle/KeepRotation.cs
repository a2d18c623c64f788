using System.Numerics;
using Engine.Objects;

namespace CarBattle.Battle;

/// <summary>Keeps a part (a flag, a driver's head) at a fixed world rotation whatever the car does.</summary>
public sealed class KeepRotation : Component
{
    public Transform? m_targetTrans;
    public Vector3 m_targetEuler;
    public bool m_startChangeRotation = true;

    private float _targetRotation;

    protected override void OnCreate() => _targetRotation = m_targetEuler.Z;

    protected override void OnUpdate()
    {
        if (m_targetTrans is not null) m_targetTrans.Rotation = _targetRotation;
    }
}
