namespace CarBattle.Battle;

/// <summary>What the emoji reactions need of the battle: whether it has started, and its two cars.</summary>
public interface IEmojiLevel
{
    /// <summary>True once the level is in its normal state (both drivers seated).</summary>
    bool IsBattleRunning { get; }
    CarBase? PlayerCar { get; }
    CarBase? EnemyCar { get; }
}
