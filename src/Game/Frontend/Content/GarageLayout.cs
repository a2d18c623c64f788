namespace CarBattle.Frontend;

/// <summary>Where things stand in the garage, in world units: the floor, the strips and their wrap edges.</summary>
public static class GarageLayout
{
    public const float FloorTop = -0.35f;
    public const float CardZ = 0f;
}
