using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a widget needs to draw: the UI camera's view, the frame, its layer and what its panels add.</summary>
public sealed class UIDrawContext
{
    internal UIDrawContext()
    {
    }

    public CameraView View { get; private set; }
    public DrawList Frame { get; private set; } = null!;
    public int Layer { get; private set; }

    /// <summary>The product of the colours of the panels above the widget being drawn.</summary>
    public Color PanelColor { get; private set; } = Color.White;

    /// <summary>The clip rectangle in window pixels (left, top, right, bottom), or null when nothing clips.</summary>
    public Vector4? Clip { get; private set; }

    internal int Order;

    internal void SetCamera(CameraView view, DrawList frame, int layer)
    {
        View = view;
        Frame = frame;
        Layer = layer;
    }

    internal void SetPanel(Color color, Vector4? clip)
    {
        PanelColor = color;
        Clip = clip;
    }

    /// <summary>Window pixels per world (UI) unit.</summary>
    public float PixelsPerUnit => View.PixelsPerUnit(0f);

    public Vector2 ToScreen(Vector2 world) => View.WorldToScreen(world, 0f);

    /// <summary>The key for the widget being drawn: its place in the UI's order, then submission.</summary>
    public long SortKey() => Frame.MakeSortKey(Layer, Order);

    /// <summary>A widget colour with the panels' colour and alpha applied.</summary>
    public Color Tint(Color color) => color * PanelColor;

    /// <summary>Whether a screen box overlaps the clip rectangle and the window.</summary>
    public bool Visible(Vector2 min, Vector2 max)
    {
        if (!View.Overlaps(min, max)) return false;
        if (Clip is not { } c) return true;
        return max.X >= c.X && min.X <= c.Z && max.Y >= c.Y && min.Y <= c.W;
    }
}
