using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Event callbacks on an object, for code that is not a component of it: each can be added to (+=), removed from
/// (-=) or replaced (=). They are set by code and never copied with the object. Each callback gets the object.
/// </summary>
public sealed class UIEventListener : Component
{
    public Action<GameObject>? OnClick { get; set; }
    public Action<GameObject, bool>? OnPress { get; set; }
    public Action<GameObject, bool>? OnHover { get; set; }
    public Action<GameObject>? OnDragStart { get; set; }
    public Action<GameObject, Vector2>? OnDrag { get; set; }
    public Action<GameObject>? OnDragEnd { get; set; }

    /// <summary>The object's listener, added when it has none.</summary>
    public static UIEventListener Get(GameObject go) => go.GetComponent<UIEventListener>() ?? go.AddComponent<UIEventListener>();

    /// <summary>Drops every callback.</summary>
    public void Clear()
    {
        OnClick = null;
        OnPress = null;
        OnHover = null;
        OnDragStart = null;
        OnDrag = null;
        OnDragEnd = null;
    }
}
