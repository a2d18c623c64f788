namespace CarBattle.Frontend;

/// <summary>The template names of driver id 0 to 27: the figure seated in the garage and the battle driver.</summary>
public static class DriverNames
{
    public const string GaragePrefix = "garagedriver";
    public const string BattlePrefix = "experiencedriver";

    public static string GarageTemplate(int id) => GaragePrefix + id;

    public static string BattleTemplate(int id) => BattlePrefix + id;
}
