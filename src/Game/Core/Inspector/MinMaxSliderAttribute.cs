namespace CarBattle.Core.Inspector;

/// <summary>Shows a two-value range field as one slider with two handles between the bounds; for tools only.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxSliderAttribute(float min, float max) : FloatBoundsAttribute(min, max);
