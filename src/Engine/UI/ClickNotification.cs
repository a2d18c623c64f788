namespace Engine.UI;

/// <summary>Whether the release of a touch may count as a click.</summary>
public enum ClickNotification
{
    /// <summary>Never: the press holder gets its release and nothing more.</summary>
    None,
    /// <summary>Even after a drag, as long as the touch ends over the object.</summary>
    Always,
    /// <summary>Only when the touch did not move past the drag threshold (the default).</summary>
    BasedOnDelta,
}
