using Engine.Objects;
using Engine.Physics;

namespace CarBattle.Battle;

/// <summary>
/// The car's vulnerable zone. Each physics step that something with one of the car's hit tags touches it, the
/// car is told: by the other car (whatever part of it touched) through <see cref="CarBase.OnHitByCar"/>, by
/// anything else through <see cref="CarBase.OnHitContact"/>. The car type decides whether the hit counts.
/// </summary>
public sealed class HitTrigger : Component, ICollisionListener
{
    public CarBase? m_carBase;

    protected override void OnCreate() => m_carBase ??= GetComponentInParent<CarBase>();

    public void OnCollisionStay(Collision2D collision)
    {
        var car = m_carBase;
        if (car is null || !car.IsAlive || !car.m_canHit) return;
        if (car.m_isPlayer && car.m_levelManager?.IsGameOver == true) return;
        if (!car.m_strHitTagArray.Contains(collision.OtherObject.Tag)) return;
        if (car.m_isPlayer) car.m_levelManager?.ShakeCamera();
        var attacker = collision.Other.GetComponentInParent<CarBase>();
        if (attacker is not null)
        {
            var point = collision.ContactCount > 0 ? collision.GetContact(0).Point : car.Transform.Position2;
            car.OnHitByCar(attacker, point);
        }
        else if (collision.ContactCount > 0)
        {
            car.OnHitContact(collision.GetContact(0));
        }
    }
}
