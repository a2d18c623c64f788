namespace CarBattle.Battle;

/// <summary>The tint over a car's body: red while invincible after a hit, blue while slowed by snow.</summary>
public enum CarShowColorState
{
    none = 0,
    red = 10,
    blue = 20,
    redAndBlue = 30,
}
