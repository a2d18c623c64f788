using CarBattle.Core;
using Engine.Audio;
using Engine.Objects;
using Engine.Platform;
using Engine.Time;

namespace Game.Tests.Frontend;

/// <summary>
/// One front-end screen started headless on its own: the game's content, the screen's scene loaded at once, the
/// clips it starts and the scene loads it asks for recorded with their game time since the screen's first frame.
/// </summary>
internal sealed class FrontendGame : IDisposable
{
    private readonly double _start;
    private readonly double _unscaledStart;

    public FrontendGame(string scene, DeviceLanguage language = DeviceLanguage.English, Action<GameHarness>? beforeLoad = null)
    {
        Game = new GameHarness(language: language);
        _ = App.Instance;
        Clips = Game.Runtime.System<AudioSystem>().RecordStartedClips();
        beforeLoad?.Invoke(Game);
        App.Level.SubscribeBeforeLoad(name => Loads.Add((name, Seconds)));
        Game.Runtime.Scenes.LoadSceneNow(scene);
        // The screen's clock starts with its first frame, where its routines begin.
        _unscaledStart = Clock.UnscaledTime + Frames.Duration;
        Game.Step();
        _start = Clock.Time;
    }

    public GameHarness Game { get; }
    public SoundLog Clips { get; }
    public List<(string Scene, double At)> Loads { get; } = new();

    /// <summary>Game seconds since the screen was loaded.</summary>
    public double Seconds => Clock.Time - _start;

    public IEnumerable<string> ClipNames => Clips.Entries.Select(e => e.Clip);

    /// <summary>The clips started, each with its time since the screen's first frame.</summary>
    public IEnumerable<(string Clip, double At)> Heard => Clips.Entries.Select(e => (e.Clip, e.Time - _unscaledStart));

    public T Get<T>() where T : class => GameObject.FindObjectOfType<T>() ?? throw new InvalidOperationException(typeof(T).Name + " is not in the scene.");

    public void Step(int frames = 1) => Game.Step(frames);

    public void RunSeconds(float seconds) => Game.RunSeconds(seconds);

    public void RunUntil(Func<bool> condition, float maxSeconds, string what) => Game.RunUntil(condition, Frames.For(maxSeconds), what);

    public void Dispose() => Game.Dispose();
}
