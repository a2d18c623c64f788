using CarBattle.Core;

namespace CarBattle.Parent;

/// <summary>Opens the edition's rating page, behind the gate when the build says so; nothing for an edition without one.</summary>
public static class RateLink
{
    public static bool Exists => App.Instance.RateUrl.Length > 0;

    public static void Open()
    {
        if (Exists) SafeOpenURL.OpenURL(App.Instance.RateUrl);
    }
}
