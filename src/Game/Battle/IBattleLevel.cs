using Engine.Physics;

namespace CarBattle.Battle;

/// <summary>
/// What a car asks of the battle it drives in. The level manager of a battle scene implements it; a car outside a
/// battle (garage, test course) has none and then plays every sound and counts every hit.
/// </summary>
public interface IBattleLevel
{
    /// <summary>Set when the battle has ended; cars, wheels and props stay quiet afterwards.</summary>
    bool isGameOver { get; }

    /// <summary>True once the damage manager has declared the game over (read by the vulnerable zone).</summary>
    bool IsGameOver { get; }

    /// <summary>Colliders of the level that the cars' frame sensors must not touch.</summary>
    IReadOnlyList<Collider2D> m_ignoreColliders { get; }

    /// <summary>Set a second after the battle has ended: health bars play no more hit sounds.</summary>
    bool muteHurt { get; }

    /// <summary>Shakes the battle camera; the vulnerable zone asks for it when the player's car is hit.</summary>
    void ShakeCamera();

    /// <summary>The first health bar to run empty ends the battle here; <paramref name="playerLost"/> says whose it was.</summary>
    void GameOver(bool playerLost);
}
