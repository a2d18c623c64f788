namespace Engine.UI;

/// <summary>Told when a touch pressed and released on the object without dragging. Implemented by components; the event system finds them on the touched object or its parents.</summary>
public interface IClickHandler
{
    void OnClick();
}
