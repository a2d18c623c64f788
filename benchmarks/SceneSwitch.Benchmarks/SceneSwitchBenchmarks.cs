using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using CarBattle;
using CarBattle.Core;
using Engine.Hosting;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;

namespace SceneSwitch.Benchmarks;

/// <summary>
/// A scene switch through <see cref="LoadType.CustomAsync"/> from a small screen to a scene of 500 drawn objects,
/// built over several frames, and back: the whole game steps frame by frame (the clear, the staged build, the
/// activation and the memory releases of both loads). Besides the mean of a round trip, every frame is timed on its
/// own and the longest one is printed at the end: the target is that no frame of a switch takes 16 ms or more.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class SceneSwitchBenchmarks
{
    public const string Small = "Bench/Small";
    public const string Big = "Bench/Objects500";
    public const int Objects = 500;
    public const int ObjectsPerStep = 50;

    private Runtime _runtime = null!;
    private string _folder = "";
    private readonly Stopwatch _watch = new();
    private double _longestMs;
    private int _switches;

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
        _runtime.Scenes.Register(Small, _ => new GameObject("Small").AddComponent<SpriteRenderer>().Picture = PictureLibrary.WhitePixel);
        _runtime.Scenes.RegisterStaged(Big, BuildBig);
        _runtime.Scenes.LoadSceneNow(Small);
        _ = App.Instance;
        _runtime.Step();
        // One round trip first, so the timings below are of a warm game, as a player's second switch is.
        SwitchTo(Big);
        SwitchTo(Small);
        _longestMs = 0;
        _switches = 0;
    }

    private static IEnumerable<object?> BuildBig(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject("Prop " + i);
            go.Transform.Position = new Vector3(-12f + (i % 25), -4.5f + (i / 25) * 0.5f, i % 5);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.Picture = PictureLibrary.WhitePixel;
            sprite.Size = new Vector2(0.8f, 0.4f);
            sprite.SortingOrder = i % 7;
            if ((i + 1) % ObjectsPerStep == 0) yield return null;
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "// longest frame over {0} switches: {1:0.00} ms", _switches, _longestMs));
        _runtime.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Description = "switch to 500 objects and back, CustomAsync")]
    public void RoundTrip()
    {
        SwitchTo(Big);
        SwitchTo(Small);
    }

    private void SwitchTo(string scene)
    {
        if (!App.Level.LoadLevel(scene, 0f, LoadType.CustomAsync, 0f, true, true))
            throw new InvalidOperationException("The load was refused.");
        // Until the scene is in and the loader takes loads again (0.3 s of game time later).
        for (int frame = 0; frame < 120 && (App.Level.m_isLoading || _runtime.Scenes.Active.Name != scene); frame++)
        {
            _watch.Restart();
            _runtime.Step();
            double ms = _watch.Elapsed.TotalMilliseconds;
            if (ms > _longestMs) _longestMs = ms;
        }
        if (_runtime.Scenes.Active.Name != scene) throw new InvalidOperationException($"'{scene}' did not load.");
        _switches++;
    }
}
