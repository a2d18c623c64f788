namespace Engine.UI;

/// <summary>Told when a touch presses the object (true) and when that touch ends (false), wherever it ends. Implemented by components; the event system finds them on the touched object or its parents.</summary>
public interface IPressHandler
{
    void OnPress(bool pressed);
}
