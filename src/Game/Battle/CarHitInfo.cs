using System.Numerics;

namespace CarBattle.Battle;

/// <summary>One counted hit, as the hit listeners receive it (copied when raised).</summary>
public struct CarHitInfo
{
    /// <summary>The id under which the hit shake's shine value is kept on a car's shake overlay.</summary>
    public static readonly int ShinyPropertyId = StableHash("_ShinyFX_Intensity_1");

    public CarBase? Car;
    public int DamageNumber;
    public Vector2 Point;

    public CarHitInfo(CarBase? car, int damageNumber, Vector2 point)
    {
        Car = car;
        DamageNumber = damageNumber;
        Point = point;
    }

    private static int StableHash(string text)
    {
        unchecked
        {
            int h = (int)2166136261;
            foreach (char c in text) h = (h ^ c) * 16777619;
            return h;
        }
    }
}
