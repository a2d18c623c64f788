using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>A rectangle of <see cref="Size"/> local units around <see cref="UIHitArea.Center"/>, turned and scaled with its object.</summary>
public sealed class UIBoxHitArea : UIHitArea
{
    [field: EditorField] public Vector2 Size { get; set; } = new(100f, 100f);

    public override bool ContainsWorldPoint(Vector2 point)
    {
        var local = Transform.InverseTransformPoint(point) - Center;
        return MathF.Abs(local.X) <= Size.X * 0.5f && MathF.Abs(local.Y) <= Size.Y * 0.5f;
    }

    /// <summary>Covers the rectangle of the widget on the same object (or the first below it).</summary>
    public void FitToWidget()
    {
        var widget = GetComponent<UIWidget>() ?? GetComponentInChildren<UIWidget>();
        if (widget is null) return;
        var r = widget.LocalRect;
        var min = new Vector2(r.X, r.Y);
        var max = new Vector2(r.Z, r.W);
        if (widget.GameObject != GameObject)
        {
            var a = Transform.InverseTransformPoint(widget.Transform.TransformPoint(min));
            var b = Transform.InverseTransformPoint(widget.Transform.TransformPoint(max));
            min = Vector2.Min(a, b);
            max = Vector2.Max(a, b);
        }
        Center = (min + max) * 0.5f;
        Size = max - min;
    }
}
