using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>One pointer as the event system follows it: the mouse (id 0) or a touch.</summary>
public sealed class UITouch
{
    internal UITouch(int id) => Id = id;

    public int Id { get; }
    public bool IsMouse => Id == 0;
    public bool IsDown { get; internal set; }

    /// <summary>Window pixels, top left origin.</summary>
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The last movement in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>All movement since the press, in window pixels.</summary>
    public Vector2 TotalDelta { get; internal set; }

    /// <summary>The object that took the press (it gets every event of this touch until release), or null.</summary>
    public GameObject? Pressed { get; internal set; }

    /// <summary>The object under the pointer at the last cast.</summary>
    public GameObject? Current { get; internal set; }

    /// <summary>The camera the press was cast through.</summary>
    public IEventCamera? PressCamera { get; internal set; }

    public bool DragStarted { get; internal set; }

    /// <summary>Reset to <see cref="UI.ClickNotification.BasedOnDelta"/> at each press; a handler may change it.</summary>
    public ClickNotification ClickNotification { get; set; } = ClickNotification.BasedOnDelta;

    internal Vector2 DragFrom;
    internal float PressDepth;
}
