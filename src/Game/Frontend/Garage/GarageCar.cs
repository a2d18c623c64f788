using System.Collections;
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Time;

namespace CarBattle.Frontend;

/// <summary>
/// The garage's display car as a live toy: dropped onto the floor, its shadow grows as it falls, and once down it
/// rocks as if its engine ran, pushed down at its front and back in turn. Nothing happens before it has a floor.
/// </summary>
public sealed class GarageCar : Component
{
    public float m_delayAddForce = 0.5f;
    public Transform? m_transAddForcePos1;
    public Transform? m_transAddForcePos2;
    public Vector2 m_addForceRange = new(0.8f, 1.6f);
    public Rigidbody2D? m_rigidSelf;
    public Transform? m_transDriverPos;
    public GameObject? m_goDestroy;
    public Transform? m_transShadow;
    public CircleCollider2D? m_wheelCollider;
    public float m_wheelStartY;
    public float m_wheelEndY;
    public float m_shadowTargetSize;
    public BoxCollider2D? m_groundCollider;

    public void SetGround(BoxCollider2D ground)
    {
        m_groundCollider = ground;
        StartRoutine(Rock());
        if (m_wheelCollider is null) return;
        m_wheelStartY = m_wheelCollider.Transform.Position.Y;
        m_wheelEndY = ground.Bounds.Max.Y + m_wheelCollider.Radius * MathF.Abs(m_wheelCollider.Transform.LossyScale.Y);
    }

    protected override void OnUpdate()
    {
        if (m_groundCollider is null || m_shadowTargetSize >= 1f || m_wheelCollider is null) return;
        float span = m_wheelEndY - m_wheelStartY;
        float t = MathF.Abs(span) > 1e-6f ? Math.Clamp((m_wheelCollider.Transform.Position.Y - m_wheelStartY) / span, 0f, 1f) : 1f;
        m_shadowTargetSize = 0.5f + 0.5f * t;
        if (m_transShadow is not null) m_transShadow.LocalScale = new Vector3(m_shadowTargetSize, m_shadowTargetSize, m_shadowTargetSize);
    }

    private IEnumerator Rock()
    {
        yield return new WaitSeconds(m_delayAddForce);
        while (true)
        {
            Push(m_transAddForcePos1);
            yield return new WaitSeconds(Rng.Range(0.08f, 0.13f));
            Push(m_transAddForcePos2);
            yield return new WaitSeconds(Rng.Range(0.08f, 0.13f));
        }
    }

    private void Push(Transform? at)
    {
        if (m_rigidSelf is not { IsAlive: true } body || at is null) return;
        float strength = Rng.Range(m_addForceRange.X, m_addForceRange.Y);
        var p = at.Position;
        body.AddForceAtPosition(new Vector2(0f, -strength), new Vector2(p.X, p.Y), ForceMode2D.Impulse);
    }
}
