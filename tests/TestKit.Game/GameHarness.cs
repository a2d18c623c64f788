/*
 * Builds a ready game in stages: the base class makes the runtime and attaches the log, the
 * private constructor notes who owns the data folder, and the public one registers content and
 * loads an empty scene. The caller's register hook runs between those two, so its additions exist
 * when the first scene loads. Dispose ends the runtime before it deletes the folder.
 */
using CarBattle;
using CarBattle.Core;
using Engine.Hosting;
using Engine.Platform;

namespace TestKit;

/// <summary>
/// A headless game for one test: the game's content registered, an empty scene loaded, preferences in a
/// temporary folder and every log line captured while the log is on.
/// </summary>
public sealed class GameHarness : HeadlessGame
{
    public const string EmptyScene = "Test/Empty";

    private readonly bool _ownsFolder;

    /// <summary>
    /// With no dataFolder each harness gets a folder named by a new GUID, so tests share no
    /// preferences; a folder passed in is kept on dispose.
    /// </summary>
    public GameHarness(BuildSettings? settings = null, string? dataFolder = null, DeviceLanguage language = DeviceLanguage.English,
        Action<Runtime>? register = null, int width = 1280, int height = 720)
        : this(dataFolder ?? Path.Combine(Path.GetTempPath(), "carbattle-tests", Guid.NewGuid().ToString("N")), dataFolder is null, language, width, height)
    {
        GameContent.Register(Runtime, settings ?? new BuildSettings { Model = ExportModel.Debug });
        Runtime.Scenes.Register(EmptyScene, _ => { });
        register?.Invoke(Runtime);
        Runtime.Scenes.LoadSceneNow(EmptyScene);
    }

    private GameHarness(string dataFolder, bool ownsFolder, DeviceLanguage language, int width, int height)
        : base(new HeadlessBackend(width, height) { KeepFrames = true }, new RuntimeOptions
        {
            DataFolder = dataFolder,
            Seed = 1234,
            Platform = new PlatformInfo { Language = language, PersistentDataPath = dataFolder },
        })
    {
        _ownsFolder = ownsFolder;
        DataFolder = dataFolder;
    }

    public string DataFolder { get; }

    public override void Dispose()
    {
        base.Dispose();
        // Deleting a folder that was never created would throw, hence the check.
        if (_ownsFolder && Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
    }
}
