/*
 * Drive states of a car; wheel spin damping varies with them.
 */
namespace CarBattle.Battle;

public enum CarMoveState
{
    Idle = 10,
    LeftMove = 20,
    RightMove = 30,
    Brake = 40,
}
