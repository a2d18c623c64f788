namespace Engine.UI;

/// <summary>Told when a drag of the object ends with its touch. Implemented by components; the event system finds them on the touched object or its parents.</summary>
public interface IDragEndHandler
{
    void OnDragEnd();
}
