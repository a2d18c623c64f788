namespace CarBattle.Core.Inspector;

/// <summary>Inspector marks that carry a lower and an upper bound.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class FloatBoundsAttribute : Attribute
{
    protected FloatBoundsAttribute(float min, float max)
    {
        Min = min;
        Max = max;
    }

    public float Min { get; }
    public float Max { get; }
}
