using System.Numerics;

namespace CarBattle.Battle;

/// <summary>One counted hit, as the hit listeners receive it (copied when raised).</summary>
public struct CarHitInfo
{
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
