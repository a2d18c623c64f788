using Engine.Objects;
using Engine.Physics;

namespace CarBattle.Core;

/// <summary>A solid contact of the relay's collider: the relay's own object and the contact report.</summary>
public delegate void CollisionHandler2D(GameObject self, Collision2D collision);

/// <summary>A trigger overlap of the relay's collider: the relay's own object and the other collider.</summary>
public delegate void TriggerHandler2D(GameObject self, Collider2D other);

/// <summary>
/// Lets another object hear the contacts and trigger overlaps of this object's collider. The physics layer only
/// tells components on the collider's own object; the relay forwards each report with its own object, so one
/// listener can serve several colliders (the player car listens to its body and every wheel this way).
/// Reports arrive after the physics step, so listeners may destroy or switch anything.
/// </summary>
public sealed class Collider2DEvent : Component, ICollisionListener, ITriggerListener
{
    public event CollisionHandler2D? Event_ColliderEnter2D;
    public event CollisionHandler2D? Event_ColliderStay2D;
    public event CollisionHandler2D? Event_ColliderExit2D;
    public event TriggerHandler2D? Event_TriggerEnter2D;
    public event TriggerHandler2D? Event_TriggerStay2D;
    public event TriggerHandler2D? Event_TriggerExit2D;

    /// <summary>The relay on <paramref name="target"/>, added when it has none; an object never carries two.</summary>
    public static Collider2DEvent Get(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.GetComponent<Collider2DEvent>() ?? target.AddComponent<Collider2DEvent>();
    }

    public void OnCollisionEnter(Collision2D collision) => Event_ColliderEnter2D?.Invoke(GameObject, collision);
    public void OnCollisionStay(Collision2D collision) => Event_ColliderStay2D?.Invoke(GameObject, collision);
    public void OnCollisionExit(Collision2D collision) => Event_ColliderExit2D?.Invoke(GameObject, collision);
    public void OnTriggerEnter(Collider2D other) => Event_TriggerEnter2D?.Invoke(GameObject, other);
    public void OnTriggerStay(Collider2D other) => Event_TriggerStay2D?.Invoke(GameObject, other);
    public void OnTriggerExit(Collider2D other) => Event_TriggerExit2D?.Invoke(GameObject, other);
}
