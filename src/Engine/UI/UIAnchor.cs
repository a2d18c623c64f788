using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Holds its object at a side or corner of the screen, in the units of the UI root above it, so corner buttons stay
/// in their corner at every window shape. It follows a resized window.
/// </summary>
public sealed class UIAnchor : Component
{
    [field: EditorField] public UIAnchorSide Side { get; set; } = UIAnchorSide.Center;

    protected override void OnEnable() => Place();

    protected override void OnLateUpdate() => Place();

    /// <summary>Where <paramref name="side"/> lies for a UI of the given size, centred on the root.</summary>
    public static Vector2 PointOf(UIAnchorSide side, float width, float height)
    {
        float x = side switch
        {
            UIAnchorSide.TopLeft or UIAnchorSide.Left or UIAnchorSide.BottomLeft => -width / 2f,
            UIAnchorSide.TopRight or UIAnchorSide.Right or UIAnchorSide.BottomRight => width / 2f,
            _ => 0f,
        };
        float y = side switch
        {
            UIAnchorSide.TopLeft or UIAnchorSide.Top or UIAnchorSide.TopRight => height / 2f,
            UIAnchorSide.BottomLeft or UIAnchorSide.Bottom or UIAnchorSide.BottomRight => -height / 2f,
            _ => 0f,
        };
        return new Vector2(x, y);
    }

    private void Place()
    {
        if (GetComponentInParent<UIRoot>() is not { } root) return;
        var point = PointOf(Side, root.ActiveWidth, root.ActiveHeight);
        var local = Transform.LocalPosition;
        if (local.X != point.X || local.Y != point.Y) Transform.LocalPosition = new Vector3(point, local.Z);
    }
}
