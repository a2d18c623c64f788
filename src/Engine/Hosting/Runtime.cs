using Engine.Content;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Maths;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Engine.Time;

namespace Engine.Hosting;

/// <summary>
/// One running game: its scenes, components, clocks, routines, input, preferences and systems, driven frame by
/// frame on one thread. <see cref="Current"/> is the runtime that the game's static entry points talk to.
/// </summary>
public sealed class Runtime : IDisposable
{
    // More fixed steps than this in one frame would let a slow frame snowball; the rest of the debt is dropped.
    public const int MaxFixedStepsPerFrame = 8;

    private readonly List<EngineSystem> _systems = new();
    private int _systemsAdded;

    // What the phases walk: replaced (never changed) when a system is added, so a game's own system added by a
    // step inside a phase cannot disturb the walk in progress.
    private EngineSystem[] _phaseSystems = Array.Empty<EngineSystem>();
    private readonly List<InputEvent> _queuedInput = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    // Set from a signal handler's thread too.
    private volatile bool _quitRequested;

    public static Runtime? Current { get; private set; }

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Backend = options.Backend ?? new HeadlessBackend();
        Platform = options.Platform;
        Platform.ScreenWidth = Backend.Width;
        Platform.ScreenHeight = Backend.Height;
        Log = new LogHub();
        if (options.LogToTerminal || options.ErrorsToTerminal)
        {
            var terminal = new TerminalLogSink(options.Terminal);
            if (options.LogToTerminal) Log.AddSink(terminal);
            if (options.ErrorsToTerminal) Log.AddErrorSink(terminal);
        }
        Random = new GameRandom(options.Seed ?? Environment.TickCount);
        Time = new TimeState();
        Time.UseRealClock(() => Backend.Now);
        Routines = new RoutineScheduler(Time);
        Components = new ComponentRegistry();
        Input = new InputState();
        Pictures = new PictureLibrary();
        Frame = new DrawList();
        Current = this;
        Prefs = options.DataFolder is null ? new PreferenceStore() : new PreferenceStore(options.DataFolder, () => Backend.Now);
        Resources = new ResourceStore();
        Scenes = new SceneManager(this);
        Outside = new OutsideRequests(Backend);
        CreateSystems();
        Backend.AttachAudio(System<Audio.AudioSystem>().Mixer);
    }

    /// <summary>
    /// The engine's systems, all created here before anything else can ask for them, and in this order: physics,
    /// the UI drawing, UI events (which read the UI drawing's order), tweens, world drawing, screen overlays,
    /// audio, the physics debug view, and the store review service. Within each phase of the frame they run by <see cref="EngineSystem.Order"/>,
    /// and systems of equal order in the order they were added. Nothing else creates an engine system; a game or a
    /// test may add its own with <see cref="AddSystem"/>.
    /// </summary>
    private void CreateSystems()
    {
        AddSystem(new Physics.PhysicsSystem());
        AddSystem(new UI.UIRenderSystem());
        AddSystem(new UI.UIEventSystem());
        AddSystem(new Animation.TweenSystem());
        AddSystem(new RenderSystem());
        AddSystem(new OverlaySystem());
        AddSystem(new Audio.AudioSystem());
        AddSystem(new Physics.PhysicsDebugView());
        AddSystem(new StoreReviewService());
    }

    public IBackend Backend { get; }
    public PlatformInfo Platform { get; }

    /// <summary>Links the game asked to open and store reviews it asked for.</summary>
    public OutsideRequests Outside { get; }
    public LogHub Log { get; }
    public GameRandom Random { get; }
    public TimeState Time { get; }
    public RoutineScheduler Routines { get; }
    public ComponentRegistry Components { get; }
    public InputState Input { get; }
    public PreferenceStore Prefs { get; }
    public ResourceStore Resources { get; }
    public SceneManager Scenes { get; }
    public PictureLibrary Pictures { get; }
    public DrawList Frame { get; }

    /// <summary>Each frame's own work, without the backend's wait for the frame cap.</summary>
    public FrameTimes FrameTimes { get; } = new();

    /// <summary>The pictures each scene drew when it was last shown, prepared again when it is loaded.</summary>
    public ScenePictures ScenePictures { get; } = new();

    public bool QuitRequested => _quitRequested || Backend.CloseRequested;

    /// <summary>Raised at the start of every frame, before input is read: scripted input is injected here.</summary>
    public event Action<Runtime>? FrameStarting;

    /// <summary>Raised after each release of unused assets, for tools that watch memory.</summary>
    public event Action? AssetsReleased;

    /// <summary>Raised once when the run ends, before preferences are saved for the last time.</summary>
    public event Action? Quitting;

    /// <summary>Adds a system of the game's own; it takes its turns from the next phase on.</summary>
    public void AddSystem(EngineSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        system.Runtime = this;
        system.Sequence = _systemsAdded++;
        _systems.Add(system);
        _systems.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        _phaseSystems = _systems.ToArray();
        system.OnAdded();
    }

    /// <summary>The system of type <typeparamref name="T"/>; every engine system exists from the start.</summary>
    public T System<T>() where T : EngineSystem =>
        GetSystem<T>() ?? throw new InvalidOperationException($"This runtime has no {typeof(T).Name}.");

    /// <summary>The system of type <typeparamref name="T"/>, or null for a game's own system that was never added.</summary>
    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in _systems)
        {
            if (s is T match) return match;
        }
        return null;
    }

    /// <summary>Queues an input edge for the next frame, as if the host had delivered it.</summary>
    public void InjectInput(InputEvent e) => _queuedInput.Add(e);

    /// <summary>Makes this runtime the one the static entry points use (tests that hold two runtimes switch).</summary>
    public void MakeCurrent() => Current = this;

    public void RequestQuit() => _quitRequested = true;

    /// <summary>Runs one whole frame in the documented order.</summary>
    public void Step()
    {
        Current = this;
        FrameStarting?.Invoke(this);
        Time.BeginFrame(Backend.BeginFrame());
        FrameTimes.BeginFrame();
        Platform.ScreenWidth = Backend.Width;
        Platform.ScreenHeight = Backend.Height;

        Backend.PollInput(_queuedInput);
        Input.BeginFrame(_queuedInput);
        _queuedInput.Clear();
        foreach (var s in _phaseSystems) s.OnInput();

        Components.RunPendingStarts();
        RunFixedSteps();

        Components.RunPendingStarts();
        Components.RunUpdates();
        Routines.RunFramePhase();
        foreach (var s in _phaseSystems) s.OnAfterRoutines();
        Components.RunLateUpdates();

        Frame.Clear();
        Frame.CountOnly = !Backend.DrawsFrames;
        foreach (var s in _phaseSystems) s.OnDraw(Frame);
        Frame.Sort();
        if (!Frame.CountOnly) ScenePictures.Record(Scenes.Active.Name, Frame);
        Backend.Present(Frame, Pictures);

        Routines.RunEndOfFramePhase();
        foreach (var s in _phaseSystems) s.OnEndOfFrame();
        RunDeferredDestroys();
        Components.Compact();
        Scenes.ActivatePending();
        Scenes.AdvanceAsyncLoad();
        Prefs.Save();
        FrameTimes.EndFrame();
    }

    /// <summary>
    /// Draws the active scene once into a list of its own, without presenting it or telling any renderer that it
    /// was seen, and hands the pictures it shows to the backend to prepare. A launcher calls it while the window
    /// opens, so that the first frame finds most of its pictures ready. The scene is drawn as it stands before its
    /// first frame; whatever that frame draws besides is prepared by the frame itself, as always.
    /// </summary>
    public void PreparePicturesOfActiveScene()
    {
        if (!Backend.DrawsFrames) return;
        var preview = new DrawList();
        foreach (var s in _phaseSystems) s.OnDrawPreview(preview);
        preview.Sort();
        var keys = new HashSet<TextureKey>();
        preview.AddPicturesTo(keys);
        Backend.PreparePictures(keys, Pictures);
    }

    private void RunFixedSteps()
    {
        float step = Time.FixedDeltaTime;
        int steps = 0;
        while (Time.FixedAccumulator >= step - 1e-7)
        {
            if (steps++ == MaxFixedStepsPerFrame)
            {
                Time.FixedAccumulator = 0;
                break;
            }
            Time.FixedAccumulator -= step;
            Time.FixedTime += step;
            Time.InFixedStep = true;
            try
            {
                Components.RunPhysicsSteps();
                foreach (var s in _phaseSystems) s.OnFixedStep(step);
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }
    }

    /// <summary>Steps until <paramref name="frames"/> frames ran or a quit was asked for.</summary>
    public void Run(long frames = long.MaxValue)
    {
        for (long i = 0; i < frames && !QuitRequested; i++) Step();
        Shutdown();
    }

    /// <summary>Ends the run: quit listeners, then the last save of the preferences.</summary>
    public void Shutdown()
    {
        var quitting = Quitting;
        Quitting = null;
        try
        {
            quitting?.Invoke();
        }
        finally
        {
            Prefs.Flush();
        }
    }

    /// <summary>
    /// Unloads the sound clips that no live audio source plays any more (they are rebuilt when loaded again),
    /// then asks for a full memory collection. Scene switches call it once the old scene is gone, in the middle of a
    /// frame: the collection runs in the background alongside the game rather than stopping it until it is done.
    /// </summary>
    public int ReleaseUnusedAssets()
    {
        var used = new HashSet<Audio.AudioClip>(ReferenceEqualityComparer.Instance);
        foreach (var component in Components.All())
        {
            if (component is Audio.AudioSource { IsAlive: true, Clip: { } clip }) used.Add(clip);
        }
        int dropped = Resources.UnloadUnused(resource => resource is Audio.AudioClip clip && !used.Contains(clip));
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        AssetsReleased?.Invoke();
        return dropped;
    }

    internal void QueueDestroy(GameObject target) => _destroyQueue.Add(target);
    internal void QueueDestroy(Component target) => _componentDestroyQueue.Add(target);

    private void RunDeferredDestroys()
    {
        // A destroy step may destroy more; those go in the same pass.
        for (int i = 0; i < _componentDestroyQueue.Count; i++) GameObject.DestroyImmediate(_componentDestroyQueue[i]);
        _componentDestroyQueue.Clear();
        for (int i = 0; i < _destroyQueue.Count; i++) GameObject.DestroyImmediate(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    internal void OnSceneUnloaded(Scene scene)
    {
        foreach (var s in _phaseSystems) s.OnSceneUnloaded(scene);
    }

    /// <summary>Tears down every object, so that nothing of this run reads as alive afterwards.</summary>
    public void Dispose()
    {
        var previous = Current;
        Current = this;
        foreach (var root in Scenes.Active.RootObjects.ToArray()) GameObject.DestroyImmediate(root);
        foreach (var root in Scenes.Persistent.RootObjects.ToArray()) GameObject.DestroyImmediate(root);
        Routines.StopAll();
        Current = previous == this ? null : previous;
        Backend.Dispose();
    }
}
