using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>On an item of a scroll list: a click centres the item, through the list's centring component when it has one.</summary>
public sealed class ScrollItemCenterClick : Component, IClickHandler
{
    public const float SpringStrength = 6f;

    public void OnClick()
    {
        if (GetComponentInParent<ScrollContentAdapter>() is { } adapter)
        {
            if (adapter.Enabled) adapter.CenterOn(Transform);
            return;
        }
        GetComponentInParent<UIScrollView>()?.CenterOn(Transform, SpringStrength);
    }

    /// <summary>Where the list's centring component would bring the list for this item; zero without one.</summary>
    public Vector2 GetCenterPosition() =>
        GetComponentInParent<ScrollContentAdapter>() is { Enabled: true } adapter ? adapter.GetCenterPosition(Transform) : Vector2.Zero;
}
