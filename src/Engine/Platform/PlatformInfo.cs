namespace Engine.Platform;

/// <summary>
/// What the game knows of the machine it runs on: language, platform, folders and the screen.
/// Hosts fill it at start-up; tests set it directly.
/// </summary>
public sealed class PlatformInfo
{
    public DeviceLanguage Language { get; set; } = DeviceLanguage.English;
    public RuntimePlatform Platform { get; set; } = CurrentPlatform();

    /// <summary>
    /// Where stored preferences and downloaded files live. Hosts set it from the game's own folder name; until then
    /// it is named after the running program.
    /// </summary>
    public string PersistentDataPath { get; set; } = DefaultDataFolder(AppDomain.CurrentDomain.FriendlyName.ToLowerInvariant());

    /// <summary>Read-only files shipped beside the executable.</summary>
    public string StreamingAssetsPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>0 lets the host choose (the desktop window follows the monitor).</summary>
    public int TargetFrameRate { get; set; }

    public bool IsMobile => Platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    public static RuntimePlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    /// <summary>$XDG_DATA_HOME/<paramref name="folderName"/>, or ~/.local/share/<paramref name="folderName"/> ("mygame").</summary>
    public static string DefaultDataFolder(string folderName, Func<string, string?>? getVariable = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folderName);
        getVariable ??= Environment.GetEnvironmentVariable;
        var xdg = getVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, folderName);
        var home = getVariable("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", folderName);
    }
}
