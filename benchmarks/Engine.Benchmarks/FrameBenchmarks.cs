using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using Engine.Hosting;
using Engine.Input;
using Engine.Objects;

namespace Engine.Benchmarks;

/// <summary>
/// The engine's own cost of a headless frame: objects whose components do next to nothing each frame, so what is
/// measured is the lifecycle machinery (registry walk, fixed steps, routines, input, the drawing hand-off).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RuntimeMoniker.Net10_0, launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class FrameBenchmarks
{
    private const int Components = 1000;
    private const int Routines = 100;

    private Runtime _plain = null!;
    private Runtime _busy = null!;

    /// <summary>Adds to a shared counter each frame and physics step: the least a live component does.</summary>
    private sealed class Ticker : Component
    {
        public static long Ticks;

        protected override void OnPhysicsStep() => Ticks++;
        protected override void OnUpdate() => Ticks++;
    }

    /// <summary>Reads the input the way a steering wheel or a button does, every frame.</summary>
    private sealed class InputReader : Component
    {
        public static long Presses;

        protected override void OnUpdate()
        {
            var input = GameObject.Runtime!.Input;
            if (input.GetPointerDown() || input.GetPointerUp(1) || input.GetPointer() || input.GetKey(Key.Space)) Presses++;
        }
    }

    private static IEnumerator EveryFrame()
    {
        while (true)
        {
            Ticker.Ticks++;
            yield return null;
        }
    }

    private static Runtime BuildScene(bool busy)
    {
        var runtime = new Runtime(new RuntimeOptions { Backend = new HeadlessBackend(), Seed = 1 });
        runtime.Scenes.Register("bench", _ =>
        {
            // Groups of a hundred, like a level's props under their parents.
            for (int g = 0; g < Components / 100; g++)
            {
                var group = new GameObject("Group" + g);
                for (int i = 0; i < 100; i++) new GameObject("Prop" + i, group.Transform).AddComponent<Ticker>();
            }
            if (busy) new GameObject("Wheel").AddComponent<InputReader>();
        });
        runtime.Scenes.LoadSceneNow("bench");
        if (busy)
        {
            var owners = runtime.Components.All().OfType<Ticker>().Take(Routines).ToList();
            foreach (var owner in owners) owner.StartRoutine(EveryFrame());
            // A finger held on the screen, so every frame has a pointer to update.
            runtime.InjectInput(InputEvent.Down(0, new Vector2(100, 100)));
        }
        // Warm the first-frame steps and let every list the frame touches reach its size.
        for (int i = 0; i < 120; i++) runtime.Step();
        return runtime;
    }

    [GlobalSetup]
    public void Setup()
    {
        _plain = BuildScene(busy: false);
        _busy = BuildScene(busy: true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _plain.Dispose();
        _busy.Dispose();
    }

    [Benchmark(Baseline = true, Description = "1,000 components")]
    public void Step() => _plain.Step();

    [Benchmark(Description = "1,000 components, 100 routines, input read")]
    public void StepWithRoutinesAndInput()
    {
        _busy.InjectInput(InputEvent.Move(0, new Vector2(100 + (_busy.Time.FrameCount & 7), 100)));
        _busy.Step();
    }
}
