namespace CarBattle.Battle;

/// <summary>What the car may do: a frozen or game-over car is not driven and does not right itself.</summary>
public enum CarStatus
{
    none = 0,
    frozen = 10,
    forzen_onGround = 15,
    coverSnow = 20,
    gameOver = 30,
}
