using System.Runtime.InteropServices;

namespace Engine.Desktop.Platform;

/// <summary>
/// Checks that an X display can be opened before the window is created: the drawing library crashes the process
/// when it finds none, which would give the player no explanation.
/// <para>
/// The probe's connection is kept until the window has its own: an X server started for this one program resets
/// when its last client leaves, and a window opened during that reset fails (and takes the process with it).
/// </para>
/// </summary>
internal static partial class DisplayProbe
{
    public const string NoDisplayMessage =
        "No display found (DISPLAY is not set or cannot be opened); run with --headless or under xvfb-run.";

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>
    /// True when a window can be opened; <paramref name="connection"/> then holds the display open until it is
    /// passed to <see cref="Release"/>. On other systems than X11 ones there is nothing to check or hold.
    /// </summary>
    public static bool TryConnect(out IntPtr connection, out string error)
    {
        error = "";
        connection = IntPtr.Zero;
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
            connection = display;
            return true;
        }
        catch (DllNotFoundException)
        {
            error = "No display found (the X11 client library libX11.so.6 is not installed); run with --headless.";
            return false;
        }
    }

    /// <summary>Closes a connection from <see cref="TryConnect"/>; nothing happens for none.</summary>
    public static void Release(IntPtr connection)
    {
        if (connection != IntPtr.Zero) XCloseDisplay(connection);
    }
}
