using System.Numerics;
using Engine.Objects;
using Engine.Platform;

namespace Engine.UI;

/// <summary>
/// Widens a scroll list's content for wider screens: a border b = (aspect − 4/3) × 770 + 240 on each side (never
/// negative, so a narrow or empty screen adds nothing below 350), the items shifted right by b.
/// </summary>
public sealed class ContentBorderAdapter : Component
{
    public UIWidget? m_widget;

    protected override void OnCreate()
    {
        m_widget = GetComponent<UIWidget>();
        int b = Border(Device.ScreenWidth, Device.ScreenHeight);
        if (m_widget is not null) m_widget.Size += new Vector2(2 * b + 350, 0f);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).LocalPosition += new Vector3(b, 0f, 0f);
    }

    protected override void OnStart() => GetComponentInParent<UIScrollView>()?.ResetPosition();

    public static int Border(int width, int height)
    {
        float aspect = height > 0 ? width / (float)height : 0f;
        return Math.Max(0, (int)MathF.Truncate((aspect - 4f / 3f) * 770f) + 240);
    }
}
