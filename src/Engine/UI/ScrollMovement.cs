namespace Engine.UI;

/// <summary>The directions a scroll view's content may be dragged in.</summary>
public enum ScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
}
