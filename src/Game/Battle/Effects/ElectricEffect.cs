using Engine.Objects;
using Engine.Time;

namespace CarBattle.Battle;

/// <summary>The sparks an electric bullet hangs on a car, gone when their life runs out; a second bullet restarts it.</summary>
public sealed class ElectricEffect : Component
{
    public float m_timerLife;
    public float m_timerWholeLife = 5f;

    public void RestartLife() => m_timerLife = m_timerWholeLife;

    protected override void OnUpdate()
    {
        m_timerLife -= Clock.DeltaTime;
        if (m_timerLife <= 0f) GameObject.Destroy(GameObject);
    }
}
