using System.ComponentModel;
using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Desktop.Platform;

/// <summary>
/// Opens web links in the system's browser. The link is handed over as one argument, never through a shell, and
/// only web and mail links are opened.
/// </summary>
internal static class LinkOpener
{
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto);

    public static void Open(string url)
    {
        if (!IsOpenable(url))
        {
            Log.Warning($"Not opening '{url}': only web and mail links are opened.");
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
