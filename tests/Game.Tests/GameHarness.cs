using CarBattle;
using CarBattle.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Objects;
using Engine.Platform;
using Engine.UI;

namespace Game.Tests;

/// <summary>
/// A headless game for one test: the game's content registered, an empty scene loaded, preferences in a
/// temporary folder and every log line captured while the log is on.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const string EmptyScene = "Test/Empty";

    private readonly bool _ownsFolder;

    public GameHarness(BuildSettings? settings = null, string? dataFolder = null, DeviceLanguage language = DeviceLanguage.English,
        Action<Runtime>? register = null)
    {
        _ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "carbattle-tests", Guid.NewGuid().ToString("N"));
        Backend = new HeadlessBackend { KeepFrames = true };
        Runtime = new Runtime(new RuntimeOptions
        {
            Backend = Backend,
            DataFolder = DataFolder,
            Seed = 1234,
            Platform = new PlatformInfo { Language = language, PersistentDataPath = DataFolder },
        });
        Log = new LogCapture();
        Runtime.Log.AddSink(Log);
        GameContent.Register(Runtime, settings ?? new BuildSettings { Model = ExportModel.Debug });
        Runtime.Scenes.Register(EmptyScene, _ => { });
        register?.Invoke(Runtime);
        Runtime.Scenes.LoadSceneNow(EmptyScene);
    }

    public Runtime Runtime { get; }
    public HeadlessBackend Backend { get; }
    public LogCapture Log { get; }
    public string DataFolder { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step();
    }

    /// <summary>Presses and releases the pointer on a UI object's screen point, a frame each.</summary>
    public void ClickUi(GameObject target)
    {
        var root = GameObject.FindObjectOfType<UIRoot>()!;
        var at = root.UIToScreen(root.Transform.InverseTransformPoint(target.Transform.Position2));
        Runtime.InjectInput(InputEvent.Down(0, at));
        Step();
        Runtime.InjectInput(InputEvent.Up(0, at));
        Step();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (_ownsFolder && Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
    }
}
