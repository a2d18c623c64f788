using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using Engine.Hosting;
using Engine.Objects;

namespace Engine.Benchmarks;

/// <summary>
/// The engine's own cost of a headless frame: a scene of objects whose components do next to nothing each frame,
/// so what is measured is the lifecycle machinery (registry walk, fixed steps, routines, input, drawing hand-off).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RuntimeMoniker.Net10_0, launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class FrameBenchmarks
{
    private Runtime _runtime = null!;

    [Params(1000)]
    public int Components { get; set; }

    /// <summary>Adds to a shared counter each frame and physics step: the least a live component does.</summary>
    private sealed class Ticker : Component
    {
        public static long Ticks;

        protected internal override void OnPhysicsStep() => Ticks++;
        protected internal override void OnUpdate() => Ticks++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new RuntimeOptions { Backend = new HeadlessBackend(), Seed = 1 });
        _runtime.Scenes.Register("bench", _ =>
        {
            // Ten parents of a hundred children each, like a level's props under their groups.
            for (int g = 0; g < Components / 100; g++)
            {
                var group = new GameObject("Group" + g);
                for (int i = 0; i < 100; i++) new GameObject("Prop" + i, group.Transform).AddComponent<Ticker>();
            }
        });
        _runtime.Scenes.LoadSceneNow("bench");
        // Warm the first-frame steps and the pools of every list the frame touches.
        for (int i = 0; i < 120; i++) _runtime.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark(Description = "Step (1,000 active components)")]
    public void Step() => _runtime.Step();
}
