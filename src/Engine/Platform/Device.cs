using Engine.Hosting;

namespace Engine.Platform;

/// <summary>The running game's view of the device: language, platform, folders, screen and frame rate.</summary>
public static class Device
{
    private static readonly PlatformInfo Fallback = new();

    public static PlatformInfo Info => Runtime.Current?.Platform ?? Fallback;

    public static DeviceLanguage Language => Info.Language;
    public static RuntimePlatform Platform => Info.Platform;
    public static string PersistentDataPath => Info.PersistentDataPath;
    public static string StreamingAssetsPath => Info.StreamingAssetsPath;
    public static int ScreenWidth => Info.ScreenWidth;
    public static int ScreenHeight => Info.ScreenHeight;

    public static int TargetFrameRate
    {
        get => Info.TargetFrameRate;
        set
        {
            Info.TargetFrameRate = value;
            Runtime.Current?.Backend.SetTargetFrameRate(value);
        }
    }

    /// <summary>Opens a link outside the game through the host under the run's link rules, every request recorded.</summary>
    public static void OpenUrl(string url) => Runtime.Current?.Outside.OpenUrl(url);

    /// <summary>Ends the run at the end of this frame; preferences are saved on the way out.</summary>
    public static void Quit() => Runtime.Current?.RequestQuit();
}
