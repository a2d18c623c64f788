using System.Diagnostics;
using System.Numerics;
using Engine.Desktop.Drawing;
using Engine.Desktop.Input;
using Engine.Desktop.Platform;
using Engine.Desktop.Text;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The game in a real window, drawn and heard through the drawing library.
/// <para>
/// Each frame is drawn into an off-screen target and then copied to the window, so that the last presented frame
/// can be saved at any time. The backend paces frames itself rather than letting the library sleep: while it waits
/// it keeps polling input, so short clicks and key taps are not merged away.
/// </para>
/// </summary>
public sealed unsafe class DesktopBackend : IBackend
{
    public const int DefaultFrameRate = 60;

    // Blend factors of the graphics API: colours blend with straight alpha, and alpha itself composes with "over",
    // so the off-screen target stays opaque wherever the background is.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private static DesktopBackend? _open;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly int _requestedWidth, _requestedHeight;
    private readonly string _title;
    private RawClickWatcher? _clickWatcher;
    private InputPump _input = new(null);
    private readonly TextureCache _textures = new();
    private readonly TextPainter _text;
    private readonly FramePainter _painter;
    private RenderTexture2D _target;
    private bool _hasTarget;
    private bool _presented;
    private int _catalogueVersion;
    private bool _closeRequested;
    private bool _disposed;
    // Read by the thread that sets the game up while the window opens.
    private volatile bool _windowOpen;
    // The display, held from the backend's creation until the window has its own connection.
    private IntPtr _probe;
    private bool _audioDevice;
    // The mixer may arrive from the thread that sets the game up while the window opens the sound device.
    private readonly object _audioGate = new();
    private Engine.Audio.AudioMixer? _mixer;
    private DesktopAudioOutput? _audio;
    private double _lastFrameStart = -1;
    private double _nextFrameDue;
    private double _framePeriod = 1.0 / DefaultFrameRate;
    private double _holdingSince = -1;

    // How long the window may keep showing its last frame while a new frame's pictures are rasterised; past it the
    // frame waits for them, so a machine too slow to keep up still shows the new screen.
    private const double LongestHoldSeconds = 1.0;

    /// <summary>Frames start as soon as the previous one ends, whatever rate the game asks for: for measuring.</summary>
    public bool Uncapped { get; set; }

    private DesktopBackend(int width, int height, string title, TextPainter text, IntPtr probe)
    {
        _probe = probe;
        _requestedWidth = Math.Max(1, width);
        _requestedHeight = Math.Max(1, height);
        _title = title;
        _text = text;
        _painter = new FramePainter(_textures, text);
    }

    /// <summary>
    /// Opens the window, or explains why it cannot (no display reachable): <see cref="TryCreate"/>,
    /// <see cref="TryOpenWindow"/> and <see cref="UseWindowFonts"/> in one call. <paramref name="fontFolder"/>
    /// holds the shipped fonts. The glyphs loaded are those of every text in the
    /// <see cref="Engine.UI.Text.TextCatalogue"/>: what is registered now, and whatever is registered later, before
    /// the next text is measured or drawn.
    /// </summary>
    public static bool TryOpen(int width, int height, string title, string fontFolder, out DesktopBackend? backend, out string error)
    {
        if (!TryCreate(width, height, title, fontFolder, out backend, out error) || backend is null) return false;
        if (!backend.TryOpenWindow(out error))
        {
            backend.Dispose();
            backend = null;
            return false;
        }
        backend.UseWindowFonts();
        return true;
    }

    /// <summary>
    /// The first half of opening: checks that a display can be reached (and holds it), reads the fonts and starts
    /// rasterising their base glyphs on worker threads, but opens no window yet. Until <see cref="TryOpenWindow"/> the backend reports the requested size and draws
    /// nothing, so a game can register its content and build its first scene against it on another thread while
    /// the window opens (which takes the drawing library a good part of the start-up).
    /// </summary>
    public static bool TryCreate(int width, int height, string title, string fontFolder, out DesktopBackend? backend, out string error)
    {
        backend = null;
        if (_open is not null)
        {
            error = "A window is already open.";
            return false;
        }
        foreach (var file in new[] { TextPainter.MainFontFile, TextPainter.ThaiFontFile, TextPainter.ArabicFontFile })
        {
            if (File.Exists(Path.Combine(fontFolder, file))) continue;
            error = $"The font '{file}' is missing from '{fontFolder}'.";
            return false;
        }
        if (!DisplayProbe.TryConnect(out IntPtr probe, out error)) return false;
        TextPainter text;
        try
        {
            text = TextPainter.Load(fontFolder);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            DisplayProbe.Release(probe);
            error = $"The fonts could not be loaded: {e.Message}";
            return false;
        }
        backend = new DesktopBackend(width, height, title, text, probe);
        _open = backend;
        error = "";
        return true;
    }

    /// <summary>
    /// Opens the window and the sound device, on the thread that will draw every frame. Nothing else may use the
    /// backend while this runs, except through <see cref="Width"/>, <see cref="Height"/>, <see cref="Now"/>,
    /// <see cref="PreparePictures"/> and <see cref="AttachAudio"/>, which a game being set up on another thread calls.
    /// </summary>
    public bool TryOpenWindow(out string error)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_windowOpen)
        {
            error = "";
            return true;
        }
        try
        {
            if (!CreateWindow(_requestedWidth, _requestedHeight, _title, out error)) return false;
        }
        finally
        {
            DisplayProbe.Release(_probe);
            _probe = IntPtr.Zero;
        }
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Mirrored sprites flip their winding; nothing in 2D needs culling.
        Rlgl.DisableBackfaceCulling();
        _clickWatcher = RawClickWatcher.TryStart();
        _input = new InputPump(_clickWatcher);

        Raylib.InitAudioDevice();
        _audioDevice = Raylib.IsAudioDeviceReady();
        if (!_audioDevice) Log.Warning("No audio device is ready; the game runs without sound.");
        _windowOpen = true;
        lock (_audioGate)
        {
            if (_mixer is not null) StartAudio(_mixer);
        }
        return true;
    }

    /// <summary>
    /// Starts rasterising the glyphs of every text catalogued so far on worker threads, so that the first frame
    /// only packs and uploads them. A game being set up on another thread while the window opens may call it once
    /// its texts are registered; texts registered later still get their glyphs before they are drawn.
    /// </summary>
    public void PrepareCataloguedTexts() => _text.StartRasterising(Engine.UI.Text.TextCatalogue.Codepoints());

    /// <summary>
    /// From now on layout code measures text with the window's own fonts (until then it estimates). Called once the
    /// window is open and no other thread sets the game up any more: measuring builds the glyph atlases, which
    /// only the drawing thread may do.
    /// </summary>
    public void UseWindowFonts()
    {
        if (!_windowOpen) throw new InvalidOperationException("Text is measured with the fonts of an open window.");
        var measured = this;
        Engine.Rendering.TextMeasure.LineWidth = (line, size) => measured.Measure(line, size).X;
    }

    private static bool CreateWindow(int width, int height, string title, out string error)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // By default the library stops in its event poll while the window is minimised, which freezes the game and
        // leaves a close request unanswered until the window is restored: the game keeps running instead.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(Math.Max(1, width), Math.Max(1, height), title);
        if (!Raylib.IsWindowReady())
        {
            error = "The window could not be created (no usable OpenGL context).";
            return false;
        }
        error = "";
        return true;
    }

    /// <summary>Size of <paramref name="text"/> in pixels (widest line, all lines) as the open window draws it at <paramref name="size"/> pixels.</summary>
    public static Vector2 MeasureText(string text, float size) =>
        (_open ?? throw new InvalidOperationException("Text is measured with the fonts of an open window.")).Measure(text, size);

    /// <summary>Instance form of <see cref="MeasureText(string, float)"/>.</summary>
    public Vector2 Measure(string text, float size)
    {
        if (!_windowOpen) throw new InvalidOperationException("Text is measured with the fonts of an open window.");
        LoadCataloguedTexts();
        return _text.Measure(text, size);
    }

    // The game registers its text tables after the window opens, so the atlases are built when the first text is
    // measured or drawn, with every catalogued text; texts registered later still get their glyphs before use.
    private void LoadCataloguedTexts()
    {
        int version = Engine.UI.Text.TextCatalogue.Version;
        if (_text.HasAtlases && version == _catalogueVersion) return;
        _catalogueVersion = version;
        if (!_text.HasAtlases)
        {
            _text.BuildAtlases(Engine.UI.Text.TextCatalogue.Codepoints());
            return;
        }
        _text.Request(Engine.UI.Text.TextCatalogue.Codepoints());
        if (_text.HasPending) _text.LoadPending();
    }

    public bool IsHeadless => false;

    /// <summary>True when the sound device opened; otherwise the game stays silent.</summary>
    public bool AudioReady => _audioDevice;

    /// <summary>How long reading the fonts and building their first glyph atlases took.</summary>
    public double FontLoadMilliseconds => _text.LoadMilliseconds;

    public double Now => _clock.Elapsed.TotalSeconds;

    public int Width => _windowOpen ? Raylib.GetScreenWidth() : _requestedWidth;
    public int Height => _windowOpen ? Raylib.GetScreenHeight() : _requestedHeight;

    public bool CloseRequested => _closeRequested;

    public double BeginFrame()
    {
        EnsureWindow();
        double now = Now;
        if (_lastFrameStart < 0)
        {
            _lastFrameStart = now;
            _nextFrameDue = now + _framePeriod;
            return 0;
        }
        if (Uncapped) PollAndSample();
        else WaitForFrame();
        now = Now;
        double elapsed = now - _lastFrameStart;
        _lastFrameStart = now;
        return elapsed;
    }

    // Sleeps in short steps until the frame is due, polling input at each step; a frame that is late starts at once
    // and the schedule restarts from it rather than racing to catch up.
    private void WaitForFrame()
    {
        while (true)
        {
            PollAndSample();
            double remaining = _nextFrameDue - Now;
            if (remaining <= 0) break;
            if (remaining > 0.0015) Thread.Sleep(1);
            else
            {
                while (Now < _nextFrameDue) Thread.SpinWait(64);
                PollAndSample();
                break;
            }
        }
        double now = Now;
        _nextFrameDue = Math.Max(_nextFrameDue + _framePeriod, now + _framePeriod * 0.5);
    }

    private void PollAndSample()
    {
        Raylib.PollInputEvents();
        AfterPoll();
    }

    // The library clears its close flag at every poll, so it is latched here. A minimised game keeps its time
    // running (nothing pauses it) but takes no input: what was held is let go, and nothing new comes in.
    private void AfterPoll()
    {
        if (Raylib.IsWindowMinimized()) _input.ReleaseAll();
        else _input.Sample();
        if (Raylib.WindowShouldClose()) _closeRequested = true;
    }

    public void PollInput(List<InputEvent> into) => _input.Drain(into);

    /// <summary>Plays <paramref name="mixer"/> on the sound device: at once, or as soon as the window has opened it.</summary>
    public void AttachAudio(Engine.Audio.AudioMixer mixer)
    {
        lock (_audioGate)
        {
            _mixer ??= mixer;
            if (_windowOpen) StartAudio(_mixer);
        }
    }

    private void StartAudio(Engine.Audio.AudioMixer mixer)
    {
        if (!AudioReady || _audio is not null) return;
        var output = new DesktopAudioOutput(mixer);
        if (output.Start()) _audio = output;
        else output.Dispose();
    }

    public void Present(DrawList frame, PictureLibrary pictures)
    {
        EnsureWindow();
        LoadCataloguedTexts();
        int width = Math.Max(1, Raylib.GetRenderWidth()), height = Math.Max(1, Raylib.GetRenderHeight());
        EnsureTarget(width, height);

        // Every picture this frame lacks is rasterised at once, in parallel, before the first one is waited for.
        _textures.PrepareMissing(frame, pictures);
        bool uploaded = !_presented || _textures.UploadReadyFor(frame, pictures);
        if (HoldLastFrame(frame, pictures, uploaded))
        {
            PresentTarget(width, height);
            _textures.EndFrame(pictures);
            return;
        }
        Raylib.BeginTextureMode(_target);
        var background = frame.Background;
        Raylib.ClearBackground(new Raylib_cs.Color(background.R8, background.G8, background.B8, (byte)255));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        _painter.Paint(frame, pictures);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        PresentTarget(width, height);
        _presented = true;

        _textures.EndFrame(pictures);
        // Characters met for the first time this frame get their glyphs before the next one.
        if (_text.HasPending) _text.LoadPending();
    }

    // A screen that shows pictures for the first time (a scene entered without a loading sequence) would wait for
    // them to be rasterised: the game keeps running and the window keeps showing its last frame until they are
    // ready, as if the switch took those few frames longer.
    // Likewise while the new pictures are uploaded, a few a frame, when they are too many for one frame's budget.
    private bool HoldLastFrame(DrawList frame, PictureLibrary pictures, bool uploaded)
    {
        if (!_presented || (uploaded && !_textures.IsWaitingFor(frame, pictures)))
        {
            _holdingSince = -1;
            return false;
        }
        double now = Now;
        if (_holdingSince < 0) _holdingSince = now;
        if (now - _holdingSince <= LongestHoldSeconds) return true;
        _holdingSince = -1;
        return false;
    }

    private void PresentTarget(int width, int height)
    {
        Raylib.BeginDrawing();
        // Render targets are stored bottom-up: a negative source height flips the copy upright.
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height),
            Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndDrawing(); // swaps, then polls input
        AfterPoll();
    }

    private void EnsureTarget(int width, int height)
    {
        if (_hasTarget && _target.Texture.Width == width && _target.Texture.Height == height) return;
        if (_hasTarget) Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Point);
        _hasTarget = true;
        _presented = false;
    }

    public void PreparePictures(IReadOnlyCollection<TextureKey> keys, PictureLibrary pictures) => _textures.PrepareAhead(keys, pictures);

    public bool SaveScreenshot(string path)
    {
        if (!_presented) return false;
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            int size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png == null || size <= 0) return false;
            try
            {
                string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                File.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The screenshot could not be saved to '{path}': {e.Message}");
                return false;
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void EnsureWindow()
    {
        if (!_windowOpen) throw new InvalidOperationException("The window is not open yet: frames start after TryOpenWindow.");
    }

    public void OpenUrl(string url) => LinkOpener.Open(url);

    public void SetTargetFrameRate(int framesPerSecond) =>
        _framePeriod = 1.0 / (framesPerSecond > 0 ? framesPerSecond : DefaultFrameRate);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Engine.Rendering.TextMeasure.LineWidth = Engine.Rendering.TextMeasure.Estimate;
        _audio?.Dispose();
        _audio = null;
        _painter.Dispose();
        _textures.Dispose();
        _text.Dispose();
        if (_hasTarget) Raylib.UnloadRenderTexture(_target);
        _hasTarget = false;
        if (_audioDevice) Raylib.CloseAudioDevice();
        if (_windowOpen) Raylib.CloseWindow();
        DisplayProbe.Release(_probe);
        _probe = IntPtr.Zero;
        _clickWatcher?.Dispose();
        if (ReferenceEquals(_open, this)) _open = null;
    }
}
