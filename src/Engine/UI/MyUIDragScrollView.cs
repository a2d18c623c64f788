using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// On each item of a scroll list: its presses and drags drive the scroll view above it, optionally never pulling
/// the content more than <see cref="constraintValue"/> past its bounds. Only the touch that pressed drags.
/// </summary>
public sealed class MyUIDragScrollView : Component, IPressHandler, IDragHandler, IDragEndHandler
{
    [EditorField] public UIScrollView? scrollView;
    [EditorField] public bool isConstraint;
    [EditorField] public float constraintValue = 200f;

    public bool m_isPressed;

    private UIScrollView? Target => scrollView is { IsAlive: true } ? scrollView : scrollView = GetComponentInParent<UIScrollView>();

    public void OnPress(bool pressed)
    {
        if (Target is not { } target || !IsActiveAndEnabled) return;
        target.Press(pressed);
        m_isPressed = pressed;
    }

    public void OnDrag(Vector2 delta)
    {
        if (Target is not { } target || !IsActiveAndEnabled || !m_isPressed) return;
        target.Drag(delta, isConstraint ? constraintValue : null);
    }

    public void OnDragEnd()
    {
        m_isPressed = false;
        if (Target is { IsDragging: true } target) target.Press(false);
    }
}
