using CarBattle.Core;
using Engine.Diagnostics;
using Engine.Platform;

namespace CarBattle.Parent.Ads;

/// <summary>
/// What a click on an advertised app does, the same for icons, posters and the top panel: the press sound, then
/// the edition's store page, behind the parental gate when the kid lock is on. Apple builds open no page: they
/// only lift the fade, and with the kid lock show a gate whose success does nothing.
/// </summary>
public static class AdClick
{
    public const string GateMissingLine = "House-ad click ignored: the parental gate is not available.";

    public static void Open(string google, string amazon, string huawei)
    {
        App.Audio.PlayMultAudio("button_press", 1f, 1f, false);
        var app = App.Instance;
        if (AdEdition.Of(app._ExportType) == AdEdition.Family.Apple)
        {
            FadeScene.Hide();
            if (app._UseKidLock) Gate(null);
            return;
        }
        var address = AdEdition.ClickAddress(app._ExportType, google, amazon, huawei);
        if (address is null) return;
        if (app._UseKidLock) Gate(() => OpenAddress(address));
        else OpenAddress(address);
    }

    private static void Gate(Action? onPass)
    {
        if (App.Prefab.CreateNumLockView(onPass) is null) Log.Warning(GateMissingLine);
    }

    // Every link out goes through the one safe opener (behind the gate the caller already passed).
    private static void OpenAddress(string address)
    {
        if (string.IsNullOrEmpty(address))
        {
            Log.Warning("House-ad click: this app has no store page for this edition.");
            return;
        }
        SafeOpenURL.OpenURL(address);
    }
}
