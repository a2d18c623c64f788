using Engine.Input;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>
/// A backend without window or devices: every frame lasts exactly <see cref="FrameSeconds"/> of fake time, input
/// comes from <see cref="Inject"/>, links are recorded. The game runs as fast as the machine allows.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    private readonly List<InputEvent> _injected = new();
    private readonly List<string> _openedUrls = new();
    private long _frames;

    public HeadlessBackend(int width = 1280, int height = 720, double frameSeconds = DefaultFrameSeconds)
    {
        Width = width;
        Height = height;
        FrameSeconds = frameSeconds;
    }

    public bool IsHeadless => true;
    public double FrameSeconds { get; set; }
    public double Now { get; private set; }
    public int Width { get; set; }
    public int Height { get; set; }
    public bool CloseRequested { get; set; }
    public int TargetFrameRate { get; private set; }
    /// <summary>The links handed over to be opened; the runtime records every request, refused ones too, first.</summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    /// <summary>How many frames were presented, and the last one's command count, for tests of drawing.</summary>
    public long PresentedFrames { get; private set; }
    public int LastCommandCount { get; private set; }

    private bool _drawsFrames = true;

    /// <summary>
    /// Whether the frames' commands are kept for reading (tests of drawing do). A headless run that only plays the
    /// game switches this off, so its frames only count their commands; keeping frames or rasterising pictures turns
    /// it on again, as both read the commands.
    /// </summary>
    public bool DrawsFrames
    {
        get => _drawsFrames || KeepFrames || RasterisePictures;
        set => _drawsFrames = value;
    }

    /// <summary>The last frame's commands in drawing order, kept when <see cref="KeepFrames"/> is set.</summary>
    public List<DrawCommand> LastFrame { get; } = new();
    public bool KeepFrames { get; set; }

    public double BeginFrame()
    {
        // The first frame starts the clock; later frames each last one fixed step of fake time.
        double delta = _frames++ == 0 ? 0.0 : FrameSeconds;
        Now += delta;
        return delta;
    }

    public void Inject(InputEvent e) => _injected.Add(e);

    public void PollInput(List<InputEvent> into)
    {
        into.AddRange(_injected);
        _injected.Clear();
    }

    public void Present(DrawList frame, PictureLibrary pictures)
    {
        PresentedFrames++;
        LastCommandCount = frame.Count;
        if (!KeepFrames) return;
        LastFrame.Clear();
        for (int i = 0; i < frame.Count; i++) LastFrame.Add(frame.InOrder(i));
    }

    /// <summary>
    /// When set, pictures asked for by <see cref="PreparePictures"/> are recorded and rasterised (on the preparer's
    /// workers) and kept in <see cref="Prepared"/>, so tests can check what a window would have ready; otherwise the
    /// headless backend ignores them, as it draws nothing.
    /// </summary>
    public bool RasterisePictures { get; set; }

    /// <summary>Every key asked for by <see cref="PreparePictures"/> while <see cref="RasterisePictures"/> was set, in order.</summary>
    public List<TextureKey> PreparedKeys { get; } = new();

    /// <summary>The rasterised pictures, by key, when <see cref="RasterisePictures"/> is set.</summary>
    public Dictionary<TextureKey, PixelImage> Prepared { get; } = new();

    public void PreparePictures(IReadOnlyCollection<TextureKey> keys, PictureLibrary pictures)
    {
        if (!RasterisePictures) return;
        PreparedKeys.AddRange(keys);
        var preparer = new PicturePreparer();
        foreach (var key in keys) preparer.Request(key, pictures);
        foreach (var key in keys)
        {
            if (preparer.TryTake(key, pictures.VersionOf(key.Name), wait: true, out var image) && image is not null) Prepared[key] = image;
        }
    }

    public bool SaveScreenshot(string path) => false;

    /// <summary>Records the link when the desktop would open it; anything the opener refuses is only logged.</summary>
    public void OpenUrl(string url)
    {
        if (Platform.LinkCheck.Refusal(url, allowHttp: true) is { } reason)
        {
            Diagnostics.Log.Warning($"Not opening '{url}': {reason}.");
            return;
        }
        _openedUrls.Add(url);
    }

    public void SetTargetFrameRate(int framesPerSecond) => TargetFrameRate = framesPerSecond;

    /// <summary>No device: the sources' own clocks keep time, and nothing is heard.</summary>
    public void AttachAudio(Audio.AudioMixer mixer)
    {
    }

    public void Dispose()
    {
    }
}
