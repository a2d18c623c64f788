using BenchmarkDotNet.Attributes;
using CarBattle;
using CarBattle.Core;
using CarBattle.Frontend;
using Engine.Hosting;
using Engine.Platform;

namespace Frontend.Benchmarks;

/// <summary>
/// One whole frame of the garage at rest in its driver view, headless: 28 driver cards and 24 car cards checking
/// their size and wrap, the display car rocking on its floor under physics, the next button breathing and the UI.
/// The target is at most 1 ms a frame.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class GarageFrameBenchmarks
{
    private Runtime _runtime = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "carbattle-bench-" + Guid.NewGuid().ToString("N"));
        _runtime = new Runtime(new RuntimeOptions
        {
            Backend = new HeadlessBackend(1280, 720),
            DataFolder = _folder,
            Platform = new PlatformInfo { PersistentDataPath = _folder },
        });
        GameContent.Register(_runtime, new BuildSettings { Model = ExportModel.Release });
        _runtime.Scenes.LoadSceneNow(SceneNames.ChooseCar);
        _ = App.Instance;
        var manager = Engine.Objects.GameObject.FindObjectOfType<ChooseCarLevelManager>()!;
        for (int i = 0; i < 600 && manager.LevelState != ChooseCarLevelState.chooseDriver; i++) _runtime.Step();
        // The first visit's slide and the next button's entry are over; the car has landed.
        for (int i = 0; i < 240; i++) _runtime.Step();
        if (manager.m_carCur is null || manager.m_chooseDriverButtons.Count != 28 || manager.m_chooseCarButtons.Count != 24)
        {
            throw new InvalidOperationException("The garage did not come up with its cards and display car.");
        }
    }

    [Benchmark]
    public void GarageFrame() => _runtime.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
