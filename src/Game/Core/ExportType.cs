namespace CarBattle.Core;

/// <summary>The store edition of a build: it picks the rating link, the rating prompt and the house-ad filter.</summary>
public enum ExportType
{
    GoogleFree = 0,
    GooglePaid = 1,
    AmazonFree = 2,
    AmazonPaid = 3,
    HuaWeiFree = 4,
    HuaWeiPaid = 5,
    ApplePay = 6,
}
