namespace Engine.Physics;

/// <summary>
/// Implemented by components that want to hear about overlaps in which at least one of the two colliders is a
/// trigger. Both sides hear them: the trigger learns who came in, the visitor learns which trigger it entered.
/// Delivery follows the same rules as <see cref="ICollisionListener"/>.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider2D other) { }
    void OnTriggerStay(Collider2D other) { }
    void OnTriggerExit(Collider2D other) { }
}
