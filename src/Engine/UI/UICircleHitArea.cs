using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>A disc of <see cref="Radius"/> local units around <see cref="UIHitArea.Center"/>; a non-uniform scale makes it an ellipse.</summary>
public sealed class UICircleHitArea : UIHitArea
{
    [field: EditorField] public float Radius { get; set; } = 50f;

    public override bool ContainsWorldPoint(Vector2 point)
    {
        var local = Transform.InverseTransformPoint(point) - Center;
        return local.LengthSquared() <= Radius * Radius;
    }
}
