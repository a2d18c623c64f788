using Engine.Diagnostics;

namespace CarBattle.Parent;

/// <summary>The store country of the Apple edition, for the parent area's filing number. Nothing in this build sets it.</summary>
public static class GetAppstore
{
    public static string? CountryCode;

    /// <summary>True when the store country is China ("CHN" or "CN", exactly).</summary>
    public static bool IsChine()
    {
        Log.Info("current CountryCode show : " + CountryCode);
        return CountryCode is "CHN" or "CN";
    }
}
