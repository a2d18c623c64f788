using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Objects;
using Engine.UI;

namespace TestKit;

/// <summary>
/// A runtime on the headless backend's fake 1/60 s clock, with every logged line captured, and the ways a test
/// plays it: frames, seconds, waiting for a condition, clicks at window pixels or on objects, and keys. Input goes
/// through the runtime's own injection, so it reaches the game as a frame's input edges, as the window's would.
/// Clicks and key taps take two frames: the press, then the release.
/// </summary>
public abstract class HeadlessGame : IDisposable
{
    /// <summary>The pointer the kit presses with.</summary>
    public const int Pointer = 0;

    protected HeadlessGame(HeadlessBackend backend, RuntimeOptions options)
    {
        Backend = backend;
        options.Backend = backend;
        Runtime = new Runtime(options);
        Runtime.Log.AddSink(Log);
    }

    public Runtime Runtime { get; }
    public HeadlessBackend Backend { get; }
    public LogCapture Log { get; } = new();

    public IEnumerable<string> Errors => Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step();
    }

    /// <summary>Runs the frames that cover <paramref name="seconds"/> (<see cref="Frames.For"/>).</summary>
    public void RunSeconds(float seconds) => Step(Frames.For(seconds));

    /// <summary>
    /// Steps until <paramref name="condition"/> holds (checked before every frame) and returns the frames it took;
    /// throws, naming <paramref name="what"/>, when it still does not hold after <paramref name="maxFrames"/>.
    /// </summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string what = "the condition")
    {
        for (int frames = 0; frames <= maxFrames; frames++)
        {
            if (condition()) return frames;
            if (frames < maxFrames) Runtime.Step();
        }
        throw new TimeoutException($"{what} did not hold within {maxFrames} frames ({maxFrames / (float)Frames.PerSecond:0.##} s)");
    }

    /// <summary>Presses the pointer at a window pixel (from the top left) for the next frame.</summary>
    public void Press(Vector2 screen) => Runtime.InjectInput(InputEvent.Down(Pointer, screen));

    /// <summary>Releases the pointer at a window pixel in the next frame.</summary>
    public void Release(Vector2 screen) => Runtime.InjectInput(InputEvent.Up(Pointer, screen));

    /// <summary>Presses and releases at one window pixel, a frame each.</summary>
    public void ClickAt(Vector2 screen)
    {
        Press(screen);
        Step();
        Release(screen);
        Step();
    }

    /// <summary>
    /// Clicks the middle of <paramref name="target"/>'s box on screen (<see cref="ScreenBounds"/>), as the script's
    /// tap-object does; fails when the object is not on screen.
    /// </summary>
    public void Click(GameObject target) => ClickAt(ScreenPoint(target));

    public void Click(string nameOrPath) => Click(Find(nameOrPath));

    /// <summary>The middle of <paramref name="target"/>'s box on screen; fails when it is not on screen.</summary>
    public static Vector2 ScreenPoint(GameObject target) =>
        ScreenBounds.TryGetCentre(target, out var centre)
            ? centre
            : throw new InvalidOperationException($"'{target.Transform.Path}' is not on screen");

    public void KeyDown(Key key) => Runtime.InjectInput(InputEvent.KeyPressed(key));

    public void KeyUp(Key key) => Runtime.InjectInput(InputEvent.KeyReleased(key));

    /// <summary>Presses and releases a key, a frame each.</summary>
    public void TapKey(Key key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }

    /// <summary>An active object of the active or the persistent scene by name or path; fails when there is none.</summary>
    public GameObject Find(string nameOrPath) =>
        Runtime.Scenes.Find(nameOrPath) ?? throw new InvalidOperationException($"no active object '{nameOrPath}'");

    public virtual void Dispose() => Runtime.Dispose();
}
