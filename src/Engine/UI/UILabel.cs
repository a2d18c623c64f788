using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI.Text;

namespace Engine.UI;

/// <summary>
/// Text on a UI: <see cref="FontSize"/> UI units tall, broken into lines no wider than <see cref="MaxWidth"/> (0:
/// only at '\n'), lines lined up by <see cref="Alignment"/>. Colour mark-up ("&lt;color=green&gt;go&lt;/color&gt;",
/// "&lt;color=#RRGGBB&gt;") draws coloured runs; Arabic is joined and laid out right to left. The widget's
/// <see cref="UIWidget.Size"/> follows the printed text, placed by <see cref="UIWidget.Pivot"/>. Text stays upright.
/// </summary>
public sealed class UILabel : UIWidget
{
    [EditorField] private string _text = "";

    private TextLayout? _layout;
    private string? _laidText;
    private float _laidSize, _laidMaxWidth, _laidSpacing;
    private bool _laidMarkup;
    private TextDirection _laidDirection;
    private Func<string, float, float>? _laidMeasure;

    [field: EditorField] public float FontSize { get; set; } = 32f;
    [field: EditorField] public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>The widest a line may be, in UI units; 0 breaks lines only at '\n'.</summary>
    [field: EditorField] public float MaxWidth { get; set; }

    /// <summary>Distance between line tops, in font sizes.</summary>
    [field: EditorField] public float LineSpacing { get; set; } = 1.2f;

    [field: EditorField] public bool SupportMarkup { get; set; } = true;
    [field: EditorField] public TextDirection Direction { get; set; } = TextDirection.Auto;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Shows a whole number, formatted the same in every culture.</summary>
    public void SetNumber(long value) => Text = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows a number with a .NET format string ("0.0", "N0"), formatted the same in every culture.</summary>
    public void SetNumber(double value, string format) => Text = value.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>The layout last drawn (or made by <see cref="UpdateLayout"/>), in window pixels.</summary>
    public TextLayout? Layout => _layout;

    /// <summary>Window pixels per UI unit for this label under its root, scale included.</summary>
    private float PixelScale(CameraView view) => view.PixelsPerUnit(0f) * MathF.Abs(Transform.LossyScale.Y);

    /// <summary>Lays the text out for the current window now and updates <see cref="UIWidget.Size"/>.</summary>
    public void UpdateLayout()
    {
        var root = GameObject.GetComponentInParent<UIRoot>();
        UpdateLayout(root?.View ?? new CameraView(new Vector4(0, 0, 1280, 720), Vector3.Zero, 0f, false, UIRoot.DefaultManualHeight * 0.5f, 60f, 0f));
    }

    private TextLayout UpdateLayout(CameraView view)
    {
        float scale = PixelScale(view);
        float pixelSize = FontSize * scale;
        float maxWidth = MaxWidth > 0f ? MaxWidth * MathF.Abs(Transform.LossyScale.X) * view.PixelsPerUnit(0f) : 0f;
        if (_layout is null || _laidText != _text || _laidSize != pixelSize || _laidMaxWidth != maxWidth || _laidSpacing != LineSpacing
            || _laidMarkup != SupportMarkup || _laidDirection != Direction || _laidMeasure != TextMeasure.LineWidth)
        {
            _layout = TextLayout.Create(_text, pixelSize, maxWidth, SupportMarkup, Direction, LineSpacing);
            _laidText = _text;
            _laidSize = pixelSize;
            _laidMaxWidth = maxWidth;
            _laidSpacing = LineSpacing;
            _laidMarkup = SupportMarkup;
            _laidDirection = Direction;
            _laidMeasure = TextMeasure.LineWidth;
        }
        if (scale > 0f)
        {
            float sx = view.PixelsPerUnit(0f) * MathF.Abs(Transform.LossyScale.X);
            Size = new Vector2(sx > 0f ? _layout.Width / sx : 0f, _layout.Height / scale);
        }
        return _layout;
    }

    protected internal override void Draw(UIDrawContext context)
    {
        if (_text.Length == 0) return;
        var layout = UpdateLayout(context.View);
        if (layout.PixelSize < 1f) return;

        var r = LocalRect;
        var topLeft = context.ToScreen(Transform.TransformPoint(new Vector2(r.X, r.W)));
        var size = new Vector2(layout.Width, layout.Height);
        if (!context.Visible(topLeft, topLeft + size)) return;

        for (int i = 0; i < layout.Runs.Count; i++)
        {
            var run = layout.Runs[i];
            var color = run.Style >= 0 ? layout.Colors[run.Style] with { A = layout.Colors[run.Style].A * Color.A } : Color;
            color = context.Tint(color);
            if (color.A <= 0f) continue;
            var at = new Vector2(topLeft.X + layout.LineOffset(run.Line, Alignment) + run.X, topLeft.Y + run.Line * layout.LineHeight);
            context.Frame.AddText(run.Text, at, layout.PixelSize, color, context.SortKey());
        }
    }
}
