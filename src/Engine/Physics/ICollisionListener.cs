namespace Engine.Physics;

/// <summary>
/// Implemented by components that want to hear about solid contacts of the colliders on their object, or of
/// every collider of the body on their object. Called after the physics step that found the change, never
/// during it, so a listener may move, switch, create or destroy anything. Components are called whether or not
/// they are enabled, as long as they are alive and their object is active.
/// </summary>
public interface ICollisionListener
{
    /// <summary>Two colliders started touching in the last step.</summary>
    void OnCollisionEnter(Collision2D collision) { }

    /// <summary>They were touching before the last step and still are.</summary>
    void OnCollisionStay(Collision2D collision) { }

    /// <summary>They stopped touching, or one of them was disabled, destroyed or filtered out.</summary>
    void OnCollisionExit(Collision2D collision) { }
}
