/*
 * Names the states a car's rotate machine can ask for, with fixed numeric values.
 */
namespace CarBattle.Battle;

public enum RotateStateType
{
    none = 0,
    LiftHead = 10,
    KeepWheelsOnGround = 20,
    EnemyRotateNormal = 30,
    PlayerAutoRotate = 100,
    PlayerRotateNormal = 110,
    PlayerRotateInAir = 120,
    PlayerRotateLiftBody = 130,
    EnemyRotateInAir = 140,
}
