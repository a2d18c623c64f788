using BenchmarkDotNet.Attributes;
using CarBattle;
using CarBattle.Core;
using CarBattle.Debug;
using Engine.Audio;
using Engine.Hosting;
using Engine.Objects;

namespace UI.Benchmarks;

/// <summary>
/// What keeping a run's record for a dump costs a frame: the developer scene's frame, and the same frame with a
/// clip started in it, each with the log of started clips off (a run without --dump) and on (a run with one).
/// Links and reviews are recorded in every run, but only when asked for, never per frame.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class DumpRecordBenchmarks
{
    private Runtime _runtime = null!;
    private AudioSource _horn = null!;

    [Params(false, true)]
    public bool KeptForDump { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new RuntimeOptions { Backend = new HeadlessBackend(), Seed = 1 });
        if (KeptForDump) _runtime.System<AudioSystem>().RecordStartedClips();
        GameContent.Register(_runtime, new BuildSettings());
        _runtime.Scenes.LoadSceneNow(DevTestScene.SceneName);
        // Under a parent, as the game's sound objects are, so that naming the source builds its path.
        _horn = new GameObject("Horn", new GameObject("Speakers").Transform).AddComponent<AudioSource>();
        _horn.Clip = new AudioClip("bench_click", new float[2205]);
        // Warm every first-frame step and let the lists the frame touches reach their size.
        for (int i = 0; i < 240; i++) _runtime.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark(Baseline = true, Description = "DevTest frame")]
    public void Frame() => _runtime.Step();

    [Benchmark(Description = "DevTest frame starting a clip")]
    public void FrameStartingAClip()
    {
        _horn.Play();
        _runtime.Step();
    }
}
