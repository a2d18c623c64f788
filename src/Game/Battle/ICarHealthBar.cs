using System.Numerics;
using Engine.Objects;

namespace CarBattle.Battle;

/// <summary>
/// The part of a car's health bar that the car itself sets up and lowers. The bar template "bloodbarsmall"
/// carries a component implementing it.
/// </summary>
public interface ICarHealthBar
{
    CarBase? carBase { get; set; }
    bool isPlayer { get; set; }

    /// <summary>Where the player's bar stands; the enemy's bar is mirrored from it.</summary>
    Vector3 orgPos { get; }

    /// <summary>The holder of the emoji bubbles, created by <see cref="CreateEmojis"/>.</summary>
    GameObject? emojiObj { get; }

    void CreateEmojis();
    void Setup(int segments, bool isPlayerBar);
    void ChangeBlood(int delta);
}
