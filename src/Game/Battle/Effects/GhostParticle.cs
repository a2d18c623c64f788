using Engine.Objects;
using Engine.Time;

namespace CarBattle.Battle;

/// <summary>
/// The ghostly haze a ghost bullet hangs on a car: it keeps its own upright rotation while the car tumbles, and goes
/// when its life runs out. A second bullet of the same kind only restarts the life.
/// </summary>
public sealed class GhostParticle : Component
{
    public float m_fixedRotation;
    public float m_timerLife;
    public float m_timerWholeLife = 5f;

    public void ResetLife() => m_timerLife = m_timerWholeLife;

    protected override void OnUpdate()
    {
        Transform.Rotation = m_fixedRotation;
        m_timerLife -= Clock.DeltaTime;
        if (m_timerLife <= 0f) GameObject.Destroy(GameObject);
    }
}
