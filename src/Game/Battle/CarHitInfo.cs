using System.Numerics;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>One counted hit, as the hit listeners receive it (copied when raised).</summary>
public struct CarHitInfo
{
    /// <summary>The id under which the hit shake's shine value is kept on a car's shake overlay.</summary>
    public static readonly int ShinyPropertyId = Material.ShineId;

    public CarBase? Car;
    public int DamageNumber;
    public Vector2 Point;

    public CarHitInfo(CarBase? car, int damageNumber, Vector2 point)
    {
        Car = car;
        DamageNumber = damageNumber;
        Point = point;
    }
}
