using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>
/// The thrown ice ball: the first car it touches freezes, then the ball breaks. Its collider carries the tag
/// "IceBall", so a car's own vulnerable zone also knows it; only the ball's first car contact freezes anything.
/// </summary>
public sealed class InteractionIceBall : Component, ICollisionListener
{
    public bool m_isFirst = true;
    public ParticleSystem? m_particleFrozen;
    public SpriteRenderer? m_iceBallSpriteRenderer;

    /// <summary>The frost burst where the car freezes: left behind in the world, then played.</summary>
    public void PlayFrozenParticle()
    {
        if (m_particleFrozen is not { IsAlive: true } particles) return;
        particles.Transform.SetParent(null, worldPositionStays: true);
        particles.GameObject.SetActive(true);
        particles.Play();
    }

    public void OnCollisionEnter(Collision2D collision)
    {
        if (!m_isFirst) return;
        var car = collision.Other.GetComponentInParent<CarBase>();
        if (car is null) return;
        m_isFirst = false;
        car.OnIceBallHit(GameObject);
        Break();
    }

    private void Break()
    {
        var thrown = Transform.Parent?.GameObject ?? GameObject;
        thrown.SetActive(false);
        GameObject.Destroy(thrown);
    }
}
