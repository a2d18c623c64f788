using Engine.Diagnostics;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Time;

namespace CarBattle.Battle;

/// <summary>
/// An older head damper for driver figures: eases the head's spin damping toward its target (at once for small
/// targets). It looks for its car when it starts and says so when there is none above it.
/// </summary>
public sealed class Driver : Component
{
    public const float HeadDragSmoothTime = 2f;

    public Rigidbody2D? m_carRigid;
    public Engine.Animation.Curve? m_curveFrequencyWithRigidVelocity;
    public Engine.Animation.Curve? m_curveFrequencyWithRigidAngularVelocity;
    public Rigidbody2D? m_rigidHead;
    public float m_targetAngularDrag;
    public float m_dragVelocity;

    protected override void OnStart()
    {
        var car = GetComponentInParent<CarBase>();
        if (car is null)
        {
            Log.Error("找不到父车辆");
            return;
        }
        m_carRigid = car.m_rigidSelf;
    }

    protected override void OnUpdate()
    {
        if (m_rigidHead is null) return;
        if (m_targetAngularDrag > 2f)
        {
            m_rigidHead.AngularDrag = MathUtil.SmoothDamp(m_rigidHead.AngularDrag, m_targetAngularDrag, ref m_dragVelocity, HeadDragSmoothTime, Clock.DeltaTime);
        }
        else
        {
            m_rigidHead.AngularDrag = m_targetAngularDrag;
        }
    }
}
