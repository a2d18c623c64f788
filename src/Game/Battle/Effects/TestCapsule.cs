using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Physics;
using Engine.Time;

namespace CarBattle.Battle;

/// <summary>
/// A capsule over the car that the car's emoji holder trails: the holder eases to the capsule's top and never lags
/// more than a unit behind while the game runs at normal speed. In slow motion the leash is let out to 3, and
/// <see cref="TweenLimitDistance"/> draws it back in when play returns to normal.
/// </summary>
public sealed class TestCapsule : Component
{
    public CapsuleCollider2D? m_capsule;
    public Transform? m_transFollow;
    public Vector3 m_targetPos;
    public float delay = 0.5f;
    public float followSpeed = 5f;
    public Vector3 m_velocity;
    public float m_limitDistance = 1f;

    protected override void OnStart() => m_capsule ??= GetComponent<CapsuleCollider2D>();

    public void TweenLimitDistance() =>
        Tweens.To(() => m_limitDistance, v => m_limitDistance = v, 1f, 1f).SetEase(Ease.Linear).SetTarget(GameObject);

    protected override void OnUpdate()
    {
        if (m_transFollow is null || !m_transFollow.GameObject.IsAlive || m_capsule is null) return;
        var bounds = m_capsule.Bounds;
        m_targetPos = new Vector3(bounds.Center.X, bounds.Center.Y + bounds.Extents.Y, 0f);
        float smooth = delay / followSpeed;
        float dt = Clock.DeltaTime;
        var from = m_transFollow.Position;
        var pos = new Vector3(
            Engine.Maths.MathUtil.SmoothDamp(from.X, m_targetPos.X, ref m_velocity.X, smooth, dt),
            Engine.Maths.MathUtil.SmoothDamp(from.Y, m_targetPos.Y, ref m_velocity.Y, smooth, dt),
            Engine.Maths.MathUtil.SmoothDamp(from.Z, m_targetPos.Z, ref m_velocity.Z, smooth, dt));
        if (Clock.TimeScale != 1f)
        {
            m_limitDistance = 3f;
        }
        else
        {
            var offset = pos - m_targetPos;
            if (offset.Length() > m_limitDistance) pos = m_targetPos + Vector3.Normalize(offset) * m_limitDistance;
        }
        m_transFollow.Position = pos;
    }
}
