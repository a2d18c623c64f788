using System.Numerics;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// Text in the world: <see cref="FontSize"/> world units tall (times the object's vertical scale), placed by
/// <see cref="Anchor"/> at the object's position. Lines break at '\n'. Text stays upright: the host draws runs
/// of text unrotated. Lines are shaped (Arabic joined, right-to-left runs in visual order) before they are drawn.
/// </summary>
public sealed class TextRenderer : Renderer, Animation.IColorTarget
{
    [EditorField] private string _text = "";
    private string[] _lines = { "" };
    private float[] _widths = { 0f };
    private float _measuredAt = -1f;
    private Func<string, float, float>? _measuredWith;

    [field: EditorField] public float FontSize { get; set; } = 0.5f;
    [field: EditorField] public Color Color { get; set; } = Color.White;
    [field: EditorField] public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
    [field: EditorField] public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Distance between line tops, in font sizes.</summary>
    [field: EditorField] public float LineSpacing { get; set; } = 1.2f;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            SplitLines();
        }
    }

    public IReadOnlyList<string> Lines => _lines;

    protected override void OnCreate()
    {
        // A copy receives _text but not the split lines.
        SplitLines();
    }

    private void SplitLines()
    {
        // The host draws code points left to right as given: Arabic is joined and put in visual order here.
        _lines = Engine.UI.Text.TextShaper.ToVisual(_text).Split('\n');
        _widths = new float[_lines.Length];
        _measuredAt = -1f;
    }

    /// <summary>The block's size in pixels at a font size in pixels.</summary>
    public Vector2 MeasureBlock(float pixelSize)
    {
        if (pixelSize != _measuredAt || _measuredWith != TextMeasure.LineWidth)
        {
            for (int i = 0; i < _lines.Length; i++) _widths[i] = TextMeasure.Width(_lines[i], pixelSize);
            _measuredAt = pixelSize;
            _measuredWith = TextMeasure.LineWidth;
        }
        float width = 0f;
        foreach (var w in _widths) width = MathF.Max(width, w);
        float height = pixelSize * (1f + (_lines.Length - 1) * LineSpacing);
        return new Vector2(width, height);
    }

    protected internal override bool ExtendScreenBox(in CameraView view, ref Vector2 min, ref Vector2 max)
    {
        if (_text.Length == 0 || !TryPlace(view, out var topLeft, out var block, out _)) return false;
        UI.ScreenBounds.Extend(topLeft, ref min, ref max);
        UI.ScreenBounds.Extend(topLeft + block, ref min, ref max);
        return true;
    }

    // The block's top left and size in window pixels, and its font size in pixels; false when too small to draw.
    private bool TryPlace(in CameraView view, out Vector2 topLeft, out Vector2 block, out float pixelSize)
    {
        var position = Transform.Position;
        topLeft = block = default;
        pixelSize = 0f;
        if (!view.CanDraw(position.Z)) return false;
        pixelSize = FontSize * MathF.Abs(Transform.LossyScale.Y) * view.PixelsPerUnit(position.Z);
        if (pixelSize < 1f) return false;

        block = MeasureBlock(pixelSize);
        var anchor = view.WorldToScreen(new Vector2(position.X, position.Y), position.Z);
        int a = (int)Anchor;
        float ax = (a % 3) * 0.5f;
        float ay = (a / 3) * 0.5f;
        topLeft = anchor - new Vector2(block.X * ax, block.Y * ay);
        return true;
    }

    protected internal override void Draw(RenderContext context)
    {
        if (_text.Length == 0 || Color.A <= 0f) return;
        var view = context.View;
        var position = Transform.Position;
        if (!TryPlace(view, out var topLeft, out var block, out float pixelSize) || !view.Overlaps(topLeft, topLeft + block)) return;

        float align = Alignment switch { TextAlignment.Center => 0.5f, TextAlignment.Right => 1f, _ => 0f };
        for (int i = 0; i < _lines.Length; i++)
        {
            if (_lines[i].Length == 0) continue;
            var at = new Vector2(topLeft.X + (block.X - _widths[i]) * align, topLeft.Y + i * pixelSize * LineSpacing);
            context.Frame.AddText(_lines[i], at, pixelSize, Color, context.SortKey(SortingOrder, position.Z));
        }
    }
}
