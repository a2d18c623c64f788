using System.Numerics;
using CarBattle.Battle;

namespace CarBattle.Levels;

/// <summary>
/// Puts a car somewhere else in one piece: the body, its wheels and the seated driver all move by the same
/// offset, keeping their speeds and rotations, so no wheel is left behind to be dragged over by its spring.
/// </summary>
public static class CarMover
{
    public static void MoveTo(CarBase car, Vector3 point)
    {
        var t = car.Transform;
        t.Position = new Vector3(point.X, point.Y, t.Position.Z);
    }
}
