using CarBattle.Core;

namespace CarBattle.Battle;

/// <summary>
/// Every battle car the game names: the 54 enemy cars and the player's cars of the garage's car cards, each
/// "experiencecar" + side + kind + number + size. A name splits back into its parts for the car builder.
/// </summary>
public static class CarCatalog
{
    public const string EnemyPrefix = "experiencecarenemy";
    public const string PlayerPrefix = "experiencecarplayer";
    public const string DefaultPlayerCar = "experiencecarplayertechnology2big";

    public static readonly string[] Kinds = MgrData.EnemyCarKinds;

    /// <summary>Technology cars with these numbers run on caterpillar tracks.</summary>
    public static readonly int[] TrackedTechnologyNumbers = { 2, 3 };

    // The garage's 24 car cards, in card order: four per kind. Card 22 (the first one shown) is the default car.
    private static readonly (int Number, string Size)[] CardsPerKind = { (1, "big"), (2, "medium"), (2, "big"), (3, "small") };

    public static IReadOnlyList<string> EnemyCarNames { get; } = MgrData.BuildEnemyCarNames();

    public static IReadOnlyList<string> PlayerCarNames { get; } = BuildPlayerCarNames();

    public static IEnumerable<string> AllCarNames => EnemyCarNames.Concat(PlayerCarNames);

    private static List<string> BuildPlayerCarNames()
    {
        var names = new List<string>();
        foreach (var kind in Kinds)
        {
            foreach (var (number, size) in CardsPerKind) names.Add($"{PlayerPrefix}{kind}{number}{size}");
        }
        return names;
    }

    /// <summary>Splits a car name into side, kind, number and size; false for any other text.</summary>
    public static bool TryParse(string name, out CarIdentity identity)
    {
        identity = default;
        bool player;
        string rest;
        if (name.StartsWith(PlayerPrefix, StringComparison.Ordinal)) { player = true; rest = name[PlayerPrefix.Length..]; }
        else if (name.StartsWith(EnemyPrefix, StringComparison.Ordinal)) { player = false; rest = name[EnemyPrefix.Length..]; }
        else return false;
        foreach (var kind in Kinds)
        {
            if (!rest.StartsWith(kind, StringComparison.Ordinal)) continue;
            rest = rest[kind.Length..];
            int digits = 0;
            while (digits < rest.Length && char.IsAsciiDigit(rest[digits])) digits++;
            if (digits == 0) return false;
            int number = int.Parse(rest.AsSpan(0, digits), System.Globalization.CultureInfo.InvariantCulture);
            CarSizeType? size = rest[digits..] switch
            {
                "big" => CarSizeType.big,
                "medium" => CarSizeType.middle,
                "small" => CarSizeType.small,
                _ => null,
            };
            if (size is null || number < 1) return false;
            identity = new CarIdentity(name, player, Enum.Parse<CarKind>(kind), number, size.Value);
            return true;
        }
        return false;
    }
}

public enum CarKind
{
    basic,
    engine,
    ghost,
    monster,
    myth,
    technology,
}

/// <summary>One car as its name describes it.</summary>
public readonly record struct CarIdentity(string Name, bool IsPlayer, CarKind Kind, int Number, CarSizeType Size)
{
    public bool IsTracked => Kind == CarKind.technology && CarCatalog.TrackedTechnologyNumbers.Contains(Number);
}
