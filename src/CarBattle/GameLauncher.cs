using System.Diagnostics.CodeAnalysis;
using CarBattle.Core;
using Engine.Audio;
using Engine.Desktop;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;

namespace CarBattle.Launcher;

/// <summary>
/// Starts the game the way the command line asks: options, then settings.json, then the backend (a window, or
/// headless on the fake clock), the runtime, the game's content and the first scene; then it steps frames until the
/// game, the window, the script or --frames ends the run, and leaves a screenshot and a state dump when asked.
/// Exit codes: 0 a clean run, 1 the machine failed us (no window, a file not written), 2 a mistake in what the
/// game was started with.
/// </summary>
internal sealed class GameLauncher
{
    public const string Name = "CarBattle";
    public const string WindowTitle = "Car Battle";

    public string SettingsPath { get; init; } = SettingsFile.DefaultPath;

    /// <summary>Registers more content after the game's (tests add their own scenes here).</summary>
    public Action<Runtime, BuildSettings>? ExtraRegistration { get; init; }

    public bool LogToTerminal { get; init; } = true;

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptionsParser.Parse(args);
        }
        catch (LaunchException e)
        {
            stderr.WriteLine($"{Name}: {e.Message}");
            stderr.WriteLine(LaunchOptionsParser.Usage.Split('\n')[0] + "  (--help lists every option)");
            return 2;
        }
        if (options.Help)
        {
            stdout.WriteLine(LaunchOptionsParser.Usage);
            return 0;
        }

        BuildSettings settings;
        InputScript? script;
        string dataFolder;
        try
        {
            settings = options.ApplyTo(SettingsFile.Load(SettingsPath));
            script = options.ScriptFile is null ? null : InputScript.Load(options.ScriptFile);
            if (options.Headless && script?.Events.FirstOrDefault(e => e.Verb == ScriptVerb.Screenshot) is { } shot)
                throw new LaunchException($"script line {shot.Line}: screenshot needs the window (the run is --headless)");
            dataFolder = PrepareDataFolder(options.DataDir);
        }
        catch (LaunchException e)
        {
            stderr.WriteLine($"{Name}: {e.Message}");
            return 2;
        }

        if (!TryCreateBackend(options, stderr, out var backend)) return 1;
        var platform = new PlatformInfo
        {
            Language = settings.LanguageCode is { } code && LanguageCodes.TryGetDeviceLanguage(code, out var language)
                ? language
                : DeviceLanguageReader.FromEnvironment(),
            PersistentDataPath = dataFolder,
        };

        Runtime runtime;
        try
        {
            runtime = new Runtime(new RuntimeOptions
            {
                Backend = backend,
                DataFolder = dataFolder,
                Platform = platform,
                Seed = options.Seed,
                LogToTerminal = LogToTerminal,
                // Faults are shown in every model: the release model's log is off.
                ErrorsToTerminal = true,
                Terminal = stderr,
            });
        }
        catch
        {
            backend.Dispose();
            throw;
        }

        using (runtime)
        {
            return RunGame(runtime, options, settings, script, stderr);
        }
    }

    private int RunGame(Runtime runtime, LaunchOptions options, BuildSettings settings, InputScript? script, TextWriter stderr)
    {
        using var signals = new ShutdownSignals(runtime.RequestQuit);
        // Naming each sound's source costs a string, so the log of started clips is kept only for a dump.
        if (options.DumpFile is not null || script?.Events.Any(e => e.Verb == ScriptVerb.Dump) == true)
            runtime.System<AudioSystem>().RecordStartedClips();

        // The window takes the drawing library a good part of the start to open: the game registers its content and
        // builds its first scene meanwhile, on another thread, and the first frame follows as soon as both are done.
        string scene = options.Scene ?? GameContent.StartScene;
        var window = runtime.Backend as DesktopBackend;
        var setUp = window is null
            ? Task.FromResult(SetUp(runtime, settings, scene, null))
            : Task.Run(() => SetUp(runtime, settings, scene, window));
        if (window is not null && !window.TryOpenWindow(out var windowError))
        {
            // What the set-up did is dropped with the runtime; its own fault, if any, is beside the point now.
            try { setUp.Wait(); } catch (AggregateException) { }
            stderr.WriteLine($"{Name}: {windowError}");
            return 1;
        }
        if (setUp.GetAwaiter().GetResult() is { } problem)
        {
            stderr.WriteLine($"{Name}: {problem}");
            return 2;
        }
        window?.UseWindowFonts();

        int exitCode = 0;
        void Fail(string message)
        {
            stderr.WriteLine($"{Name}: {message}");
            exitCode = 1;
        }

        var player = script is null ? null : new ScriptPlayer(script, e =>
        {
            if (e.Verb == ScriptVerb.Dump)
            {
                if (!StateDump.TryWrite(runtime, e.File!, out var error)) Fail($"script line {e.Line}: {error}");
            }
            else if (e.Verb == ScriptVerb.Screenshot && !runtime.Backend.SaveScreenshot(e.File!))
            {
                Fail($"script line {e.Line}: the screenshot could not be saved to {e.File}");
            }
        }, warning =>
        {
            // The terminal already shows the log's warnings while the log is on.
            if (!LogToTerminal || !runtime.Log.Enabled) stderr.WriteLine($"{Name}: {warning}");
        });

        player?.Attach(runtime);
        try
        {
            for (long frame = 0; !runtime.QuitRequested && (options.Frames is not { } limit || frame < limit); frame++)
            {
                runtime.Step();
                player?.OnFrameEnded(runtime);
            }
        }
        catch (Exception e)
        {
            // Steps of components are guarded by the engine; this is a fault of the engine itself. The dump and
            // the last save of the preferences below still run, so nothing the player saved is lost.
            Log.Exception(e, "The game stopped on an unexpected fault");
            Fail($"the game stopped on an unexpected fault: {e.Message}");
        }
        player?.Detach(runtime);

        if (options.ScreenshotFile is { } screenshot && !runtime.Backend.SaveScreenshot(screenshot))
            Fail($"the screenshot could not be saved to {screenshot}");
        if (options.DumpFile is { } dump && !StateDump.TryWrite(runtime, dump, out var dumpError))
            Fail(dumpError);
        runtime.Shutdown();
        return exitCode;
    }

    /// <summary>
    /// Registers the game's content and loads the first scene, with the first frame's glyphs and sounds started for
    /// <paramref name="window"/> (none headless); the reason it cannot, when <paramref name="scene"/> is not a
    /// registered scene.
    /// </summary>
    private string? SetUp(Runtime runtime, BuildSettings settings, string scene, DesktopBackend? window)
    {
        runtime.MakeCurrent();
        GameContent.Register(runtime, settings);
        ExtraRegistration?.Invoke(runtime, settings);
        if (window is not null)
        {
            window.PrepareCataloguedTexts();
            // Sounds take a moment to synthesise; they are ready in the background before the screens ask for them.
            _ = CarBattle.Core.Sounds.GameSounds.WarmUpInBackground();
        }
        if (!runtime.Scenes.IsRegistered(scene))
        {
            var names = runtime.Scenes.RegisteredScenes;
            return $"--scene: '{scene}' is not registered; registered scenes: "
                   + (names.Count == 0 ? "(none)" : string.Join(", ", names.Select(n => $"'{n}'")));
        }
        runtime.Scenes.LoadSceneNow(scene);
        runtime.PreparePicturesOfActiveScene();
        return null;
    }

    // Only the path is checked here: a folder that cannot be created or written is reported by the stored
    // preferences, which keep the player's changes in memory until it can be written.
    private static string PrepareDataFolder(string? requested)
    {
        if (requested is null) return PlatformInfo.DefaultDataFolder(GameContent.DataFolderName);
        try
        {
            return Path.GetFullPath(requested);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new LaunchException($"--data-dir: {requested} cannot be used ({e.Message})");
        }
    }

    // The window itself is opened by RunGame, while the game sets itself up.
    private static bool TryCreateBackend(LaunchOptions options, TextWriter stderr, [NotNullWhen(true)] out IBackend? backend)
    {
        if (options.Headless)
        {
            // Nobody draws a headless run's frames: they only count their commands, and visibility is judged as in the window.
            backend = new HeadlessBackend(options.Width, options.Height) { DrawsFrames = false };
            return true;
        }
        string fonts = Path.Combine(AppContext.BaseDirectory, "content", "fonts");
        if (DesktopBackend.TryCreate(options.Width, options.Height, WindowTitle, fonts, out var desktop, out var error)
            && desktop is not null)
        {
            desktop.Uncapped = options.Uncapped;
            backend = desktop;
            return true;
        }
        stderr.WriteLine($"{Name}: {error}");
        backend = null;
        return false;
    }
}
