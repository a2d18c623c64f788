using System.Globalization;

namespace CarBattle.Battle;

/// <summary>
/// Every driver template the game names. The garage offers drivers 0 to 27: each has a display template for the
/// garage and a battle template, both the same figure. With no choice stored the player's car takes
/// "experiencedriver0" (driver 0's figure); the computer's car always takes "experiencedriver1", its own figure,
/// facing left.
/// </summary>
public static class DriverCatalog
{
    public const int GarageDriverCount = 28;
    public const string DefaultPlayerDriver = "experiencedriver0";
    public const string EnemyDriver = "experiencedriver1";

    /// <summary>The driver card's figure in the garage (its <c>m_driverName</c>).</summary>
    public static string DisplayName(int id) => "garagedriver" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The same driver in a battle (its card's <c>m_experienceDriverName</c>). Not "experiencedriver" + id: that
    /// would make driver 1 the computer's own left-facing figure.
    /// </summary>
    public static string BattleName(int id) => "experiencedriverplayer" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every template name with its look and whether it faces left.</summary>
    public static IEnumerable<(string Name, DriverArt.Look Look, bool FacesLeft)> All()
    {
        for (int id = 0; id < GarageDriverCount; id++)
        {
            var look = DriverArt.LookOf(id);
            yield return (DisplayName(id), look, false);
            yield return (BattleName(id), look, false);
        }
        yield return (DefaultPlayerDriver, DriverArt.LookOf(0), false);
        yield return (EnemyDriver, DriverArt.EnemyLook, true);
    }
}
