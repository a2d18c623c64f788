using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Desktop;

/// <summary>The game in a real window, drawn and heard through the drawing library.</summary>
public sealed class DesktopBackend : IBackend
{
    private DesktopBackend()
    {
    }

    /// <summary>
    /// Opens the window, or explains why it cannot (no display reachable). <paramref name="fontFolder"/> holds the
    /// shipped fonts; <paramref name="texts"/> are the strings whose characters the fonts must cover up front.
    /// </summary>
    public static bool TryOpen(int width, int height, string title, string fontFolder, IEnumerable<string> texts,
        out DesktopBackend? backend, out string error)
    {
        backend = null;
        error = "The window backend is not available in this build.";
        return false;
    }

    public bool IsHeadless => false;
    public double Now => 0;
    public double BeginFrame() => 0;
    public int Width => 0;
    public int Height => 0;
    public bool CloseRequested => true;
    public void PollInput(List<InputEvent> into) { }
    public void Present(DrawList frame, PictureLibrary pictures) { }
    public bool SaveScreenshot(string path) => false;
    public void OpenUrl(string url) { }
    public void SetTargetFrameRate(int framesPerSecond) { }
    public void Dispose() { }
}
