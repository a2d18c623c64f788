using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.UI;

namespace CarBattle.Parent.Ads;

/// <summary>Sizes the clipping of the icon list to the screen, below a title strip of <see cref="m_TitleHeight"/>.</summary>
public sealed class FixAdView : Component
{
    public float m_TitleHeight = 60f;

    protected override void OnStart()
    {
        if (GetComponent<UIPanel>() is not { } panel) return;
        var (center, size) = ClipFor(Device.ScreenWidth, Device.ScreenHeight, m_TitleHeight);
        panel.ClipCenter = center;
        panel.ClipSize = size;
    }

    /// <summary>Centre (0, −H/2 − T/2) and size (2000, H − T), H the screen's height at a width of 1024; a zero width gives a zero height.</summary>
    public static (Vector2 Center, Vector2 Size) ClipFor(int screenWidth, int screenHeight, float titleHeight)
    {
        float h = screenWidth > 0 ? screenHeight * 1024f / screenWidth : 0f;
        return (new Vector2(0f, -h / 2f - titleHeight / 2f), new Vector2(2000f, MathF.Max(0f, h - titleHeight)));
    }
}
