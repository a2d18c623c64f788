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

    protected internal override void Draw(RenderContext context)
    {
        if (_text.Length == 0 || Color.A <= 0f) return;
        var view = context.View;
        var position = Transform.Position;
        if (!view.CanDraw(position.Z)) return;
        float pixelSize = FontSize * MathF.Abs(Transform.LossyScale.Y) * view.PixelsPerUnit(position.Z);
        if (pixelSize < 1f) return;

        var block = MeasureBlock(pixelSize);
        var anchor = view.WorldToScreen(new Vector2(position.X, position.Y), position.Z);
        int a = (int)Anchor;
        float ax = (a % 3) * 0.5f;
        float ay = (a / 3) * 0.5f;
        var topLeft = anchor - new Vector2(block.X * ax, block.Y * ay);
        if (!view.Overlaps(topLeft, topLeft + block)) return;

        float align = Alignment switch { TextAlignment.Center => 0.5f, TextAlignment.Right => 1f, _ => 0f };
        for (int i = 0; i < _lines.Length; i++)
        {
            if (_lines[i].Length == 0) continue;
            var at = new Vector2(topLeft.X + (block.X - _widths[i]) * align, topLeft.Y + i * pixelSize * LineSpacing);
            context.Frame.AddText(_lines[i], at, pixelSize, Color, context.SortKey(SortingOrder, position.Z));
        }
    }
}
