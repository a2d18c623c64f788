using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// A value drawn afresh each time between <see cref="Min"/> and <see cref="Max"/> (both included); a single value
/// when they are equal, which then takes nothing from the random source.
/// </summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value)
    {
    }

    public static readonly FloatRange Zero = new(0f);

    public float Sample(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);

    public static implicit operator FloatRange(float value) => new(value);
}
