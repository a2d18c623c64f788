namespace Engine.UI;

/// <summary>Told when the touch that pressed the object has moved past the drag threshold. Implemented by components; the event system finds them on the touched object or its parents.</summary>
public interface IDragStartHandler
{
    void OnDragStart();
}
