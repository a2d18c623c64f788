namespace CarBattle.Core.Inspector;

/// <summary>Shows a number field as a slider between the bounds; for tools only.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SliderRangeAttribute : Attribute
{
    public SliderRangeAttribute(float min, float max)
    {
        Min = min;
        Max = max;
    }

    public float Min { get; }
    public float Max { get; }
}
