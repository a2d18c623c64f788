using Engine.Diagnostics;
using Engine.Hosting;

namespace CarBattle.Parent;

/// <summary>
/// The one way out of the game to a web page. Only absolute https addresses leave (plain http too when the build
/// setting allows it), with a host, no user info, no whitespace or control characters, at most 2,048 characters,
/// and only to the allowed hosts when the settings name any: the run's own link rules, which every link out obeys.
/// Anything else is refused with the failure line and the caller goes on as if the page had opened.
/// </summary>
public static class SafeOpenURL
{
    public static void OpenURL(string? url)
    {
        if (Runtime.Current?.Outside is not { } outside) return;
        try
        {
            if (outside.TryOpenUrl(url) is { } refusal) Log.Error("Failed to open URL: " + Shown(url) + ". Exception: " + refusal);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or System.ComponentModel.Win32Exception)
        {
            Log.Error("Failed to open URL: " + Shown(url) + ". Exception: " + e.Message);
        }
    }

    // A refused address goes to the log as plain text: cut short and without line breaks or mark-up.
    private static string Shown(string? url)
    {
        if (url is null) return "";
        var cut = url.Length > 200 ? url[..200] + "…" : url;
        var chars = cut.Select(c => char.IsControl(c) ? '?' : c).ToArray();
        return new string(chars).Replace("<", "‹", StringComparison.Ordinal).Replace(">", "›", StringComparison.Ordinal);
    }
}
