namespace Engine.UI;

/// <summary>Told when the mouse comes over the object (true) and leaves it (false). Implemented by components; the event system finds them on the touched object or its parents.</summary>
public interface IHoverHandler
{
    void OnHover(bool over);
}
