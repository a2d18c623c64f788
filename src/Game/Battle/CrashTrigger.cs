using Engine.Objects;
using Engine.Physics;

namespace CarBattle.Battle;

/// <summary>Tells the car, each physics step, that it sits in a level's crash zone ("crashtrigger").</summary>
public sealed class CrashTrigger : Component, ITriggerListener
{
    public CarBase? m_carBase;

    protected override void OnCreate() => m_carBase ??= GetComponentInParent<CarBase>();

    public void OnTriggerStay(Collider2D other)
    {
        if (other.GameObject.CompareTag(CarTags.CrashTrigger)) m_carBase?.OnCrash(new CrashInfo());
    }
}
