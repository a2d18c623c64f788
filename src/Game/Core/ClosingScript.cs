using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;

namespace CarBattle.Core;

/// <summary>
/// Leaves the screen settings in "ScreenSelectorPrefs.txt" of the data folder when the game quits, one integer a
/// line, where a tool that picks the window before the game starts can read them without parsing preferences.
/// </summary>
public static class ClosingScript
{
    public const string FileName = "ScreenSelectorPrefs.txt";

    // The engine keeps no quality level or monitor choice of its own; these are the keys they are stored under.
    public const string QualityKey = "Screenmanager Graphics Quality";
    public const string MonitorKey = "Screenmanager Selected Monitor";

    /// <summary>The stored-preference keys written, in the file's order.</summary>
    public static readonly IReadOnlyList<string> Keys = new[]
    {
        "Screenmanager Resolution Width",
        "Screenmanager Resolution Height",
        "Screenmanager Fullscreen mode",
        "Screenmanager Stereo 3D",
        QualityKey,
        MonitorKey,
    };

    [RunAtGameStart]
    public static void RunOnStart()
    {
        if (Runtime.Current is { } runtime) runtime.Quitting += WriteScreenPrefs;
    }

    public static void WriteScreenPrefs() => WriteScreenPrefs(Device.PersistentDataPath, key => Prefs.GetInt(key));

    /// <summary>
    /// Writes the six values (0 for an absent key) to a temporary file that is flushed and then renamed over the
    /// old one, so a crash while writing leaves the old file whole. A failure is logged; the game is quitting anyway.
    /// </summary>
    internal static void WriteScreenPrefs(string folder, Func<string, int> valueOf)
    {
        string path = Path.Combine(folder, FileName);
        string temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false), leaveOpen: true))
                {
                    writer.NewLine = "\n";
                    foreach (var key in Keys) writer.WriteLine(valueOf(key).ToString(CultureInfo.InvariantCulture));
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{FileName} could not be written: {e.Message}");
            TryDelete(temp);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} was left behind: {e.Message}");
        }
    }
}
