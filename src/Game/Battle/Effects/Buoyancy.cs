using Engine.Objects;
using Engine.Physics;

namespace CarBattle.Battle;

/// <summary>
/// Added to a car at its first dive into magma: while the car is in it, its speeds are held low so it sinks slowly.
/// </summary>
public sealed class Buoyancy : Component
{
    public bool m_isSetUp;
    public CarBase? m_carBase;
    public Rigidbody2D? m_rigid;
    public bool m_isActive;
    public float m_maxVelocityVertical;
    public float m_maxVelocityHorizontal;
    public float m_maxAngularVelocity;

    public bool IsActive => m_isActive;

    public void SetActive(bool active) => m_isActive = active;

    /// <summary>Binds to the car on this object and keeps the limits; only the first call counts.</summary>
    public void Setup(float maxHorizontal, float maxVertical, float maxAngular)
    {
        if (m_isSetUp) return;
        m_isSetUp = true;
        m_carBase = GetComponent<CarBase>();
        m_rigid = GetComponent<Rigidbody2D>();
        if (m_carBase is not null) m_carBase.m_buoyancy = this;
        m_maxVelocityHorizontal = maxHorizontal;
        m_maxVelocityVertical = maxVertical;
        m_maxAngularVelocity = maxAngular;
    }

    public void ClampVelocity()
    {
        if (!m_isActive || m_rigid is null || m_rigid.BodyType != RigidbodyType2D.Dynamic) return;
        var v = m_rigid.Velocity;
        m_rigid.Velocity = new(Math.Clamp(v.X, -m_maxVelocityHorizontal, m_maxVelocityHorizontal), Math.Clamp(v.Y, -m_maxVelocityVertical, m_maxVelocityVertical));
        m_rigid.AngularVelocity = Math.Clamp(m_rigid.AngularVelocity, -m_maxAngularVelocity, m_maxAngularVelocity);
    }
}
