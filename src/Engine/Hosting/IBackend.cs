using Engine.Input;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>
/// What the engine needs from the machine: a clock, input edges, a surface to draw the frame on, and links out.
/// The desktop backend opens a real window; the headless backend has none and runs on a fake clock.
/// </summary>
public interface IBackend : IDisposable
{
    bool IsHeadless { get; }

    /// <summary>Real seconds since the backend started (the fake clock's seconds when headless).</summary>
    double Now { get; }

    /// <summary>Waits for the next frame as the backend paces it and returns the real seconds since the previous one.</summary>
    double BeginFrame();

    /// <summary>The drawing surface's size in pixels.</summary>
    int Width { get; }
    int Height { get; }

    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Appends the input edges that arrived since the previous call, in order.</summary>
    void PollInput(List<InputEvent> into);

    /// <summary>
    /// Whether <see cref="Present"/> reads the frame's commands. When not, the runtime only counts them: the renderers
    /// still run and judge their visibility, but no list is kept or sorted.
    /// </summary>
    bool DrawsFrames => true;

    /// <summary>Draws the frame's sorted list.</summary>
    void Present(DrawList frame, PictureLibrary pictures);

    /// <summary>
    /// Has pictures that a scene being loaded will draw rasterised off the frame, so that its first frames do not
    /// wait for them. A backend that never rasterises may ignore it.
    /// </summary>
    void PreparePictures(IReadOnlyCollection<TextureKey> keys, PictureLibrary pictures);

    /// <summary>Saves the last presented frame as a PNG file; false when the backend cannot (no window).</summary>
    bool SaveScreenshot(string path);

    /// <summary>Opens a link outside the game (the browser, a store page).</summary>
    void OpenUrl(string url);

    /// <summary>Feeds the sound device (where there is one) from the game's mixer.</summary>
    void AttachAudio(Audio.AudioMixer mixer);

    /// <summary>The frame rate the game asks for; 0 leaves the backend's default.</summary>
    void SetTargetFrameRate(int framesPerSecond);
}
