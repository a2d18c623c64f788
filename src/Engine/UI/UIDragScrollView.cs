using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Put on an item of a scroll view (beside its button) so that pressing and dragging the item drives the scroll
/// view above it as well.
/// </summary>
public sealed class UIDragScrollView : Component, IPressHandler, IDragHandler, IDragEndHandler
{
    /// <summary>The scroll view driven; the first one among the parents when not set.</summary>
    [EditorField] public UIScrollView? ScrollView;

    private UIScrollView? Target => ScrollView is { IsAlive: true } ? ScrollView : ScrollView = GetComponentInParent<UIScrollView>();

    public void OnPress(bool pressed) => Target?.Press(pressed);

    public void OnDrag(Vector2 delta) => Target?.Drag(delta);

    public void OnDragEnd()
    {
        if (Target is { IsDragging: true } target) target.Press(false);
    }
}
