namespace CarBattle.Battle;

/// <summary>
/// What the enemy car listens to on the player's car: a hit the player took (the enemy backs off after it scored)
/// and the end of the player's invincibility (the enemy may attack again).
/// </summary>
public interface IPlayerCarEvents
{
    event Action<CarHitInfo>? PlayerBeHitEvent;
    event Action<CarBase>? PlayerEndInvincibleEvent;
}
