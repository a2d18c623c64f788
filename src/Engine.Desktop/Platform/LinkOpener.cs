using System.ComponentModel;
using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Platform;

namespace Engine.Desktop.Platform;

/// <summary>
/// Opens web links in the system's browser. The link is handed over as one argument, never through a shell. The
/// engine lets only https links through to here (and records them first); the check is repeated, so nothing else
/// reaches the browser whoever calls.
/// </summary>
internal static class LinkOpener
{
    public static void Open(string url)
    {
        if (!OutsideRequests.MayOpen(url))
        {
            Log.Warning($"Not opening '{url}': only https links leave the game.");
            return;
        }
        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(url) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            if (!OperatingSystem.IsWindows()) start.ArgumentList.Add(url);
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The link '{url}' could not be opened: {e.Message}");
        }
    }
}
