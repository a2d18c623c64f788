namespace CarBattle.Levels;

/// <summary>What a solid of a level is made of, which decides its colours and the band along its top.</summary>
public enum SolidLook
{
    Grass,
    Sand,
    Rock,
    Ice,
    Snow,
    Brick,
    Metal,
    Wood,
    Candy,
    Rubber,
}
