using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using Engine.Animation;
using Engine.Hosting;
using Engine.Objects;

namespace Animation.Benchmarks;

/// <summary>
/// One headless frame with a thousand endless tweens running (moves, scales and turns, eased), against the same
/// frame with the objects standing still. The difference is the tween pass; it should stay well under 0.5 ms and
/// allocate nothing once warm.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RuntimeMoniker.Net10_0, launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class TweenFrameBenchmarks
{
    private const int Count = 1000;

    private Runtime _runtime = null!;

    [Params(false, true)]
    public bool Tweening { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _runtime = new Runtime(new RuntimeOptions { Backend = new HeadlessBackend(), Seed = 1 });
        _runtime.System<TweenSystem>();
        var eases = new[] { Ease.Linear, Ease.InOutSine, Ease.OutBack, Ease.OutElastic, Ease.InOutQuint, Ease.OutBounce };
        for (int i = 0; i < Count; i++)
        {
            var t = new GameObject($"Tweened {i}").Transform;
            t.LocalPosition = new Vector3(i % 40, i / 40, 0f);
            if (!Tweening) continue;
            var ease = eases[i % eases.Length];
            float duration = 0.5f + (i % 7) * 0.1f;
            switch (i % 3)
            {
                case 0: t.TweenLocalMove(t.LocalPosition + new Vector3(2f, 1f, 0f), duration).SetEase(ease).SetLoops(-1, LoopType.Yoyo); break;
                case 1: t.TweenLocalScale(1.3f, duration).SetEase(ease).SetLoops(-1, LoopType.Yoyo); break;
                default: t.TweenLocalRotate(360f, duration).SetRelative().SetEase(ease).SetLoops(-1); break;
            }
        }
        // Warm: every tween has read its start values and the lists have their final size.
        for (int i = 0; i < 10; i++) _runtime.Step();
    }

    [GlobalCleanup]
    public void TearDown() => _runtime.Dispose();

    [Benchmark]
    public void Frame() => _runtime.Step();
}
