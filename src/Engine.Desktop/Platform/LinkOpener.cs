using System.ComponentModel;
using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Platform;

namespace Engine.Desktop.Platform;

/// <summary>
/// Opens web links in the system's browser. The link is handed over as one argument, never through a shell and
/// never as a file path. The game checks its links before they come here (whether plain http may go is its
/// setting); the check is repeated so that no store scheme, file or malformed address reaches the opener.
/// </summary>
internal static class LinkOpener
{
    public static void Open(string url)
    {
        if (LinkCheck.Refusal(url, allowHttp: true) is { } reason)
        {
            Log.Warning($"Not opening '{url}': {reason}.");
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
