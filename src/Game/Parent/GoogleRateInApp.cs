using CarBattle.Core;
using Engine.Diagnostics;
using Engine.Objects;

namespace CarBattle.Parent;

/// <summary>Counts the starts of its scene and asks for the store's in-app review on every fifth.</summary>
public sealed class GoogleRateInApp : Component
{
    public const string CountKey = "GoogleRateInAppNum";

    public static int GetCount() => PrefsStore.GetInt(CountKey, 0);

    public static void SetCount(int n) => PrefsStore.SetInt(CountKey, n);

    protected override void OnStart()
    {
        int count = GetCount() + 1;
        SetCount(count);
        Log.Info("GoogleRateInAppNum : " + count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (count % 5 != 0) return;
        Log.Info("open google rate inApp");
        App.Prefab.RequestReview();
    }
}
