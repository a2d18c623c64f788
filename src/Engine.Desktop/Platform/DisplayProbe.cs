using System.Runtime.InteropServices;

namespace Engine.Desktop.Platform;

/// <summary>
/// Checks that an X display can be opened before the window is created: the drawing library ends the process
/// when it finds none, which would give the player no explanation.
/// </summary>
internal static partial class DisplayProbe
{
    public const string NoDisplayMessage =
        "No display found (DISPLAY is not set or cannot be opened); run with --headless or under xvfb-run.";

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>True when a window can be opened; on other systems than X11 ones there is nothing to check.</summary>
    public static bool DisplayReachable(out string error)
    {
        error = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            error = NoDisplayMessage;
            return false;
        }
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                error = NoDisplayMessage;
                return false;
            }
            XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            error = "No display found (the X11 client library libX11.so.6 is not installed); run with --headless.";
            return false;
        }
    }
}
