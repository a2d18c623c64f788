namespace CarBattle.Core.Inspector;

/// <summary>Shows a number field as a slider between the bounds; for tools only.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SliderRangeAttribute(float min, float max) : FloatBoundsAttribute(min, max);
