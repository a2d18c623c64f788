using System.Numerics;
using BenchmarkDotNet.Attributes;
using CarBattle.Core;
using Engine.Hosting;
using Engine.Objects;
using Engine.UI;

namespace UI.Benchmarks;

/// <summary>
/// Whole frames of a UI of 500 sprites, each flipping through eight frames of its atlas, against the same UI
/// standing still: the difference is the flip-books' per-frame step.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class SpriteAnimationBenchmarks
{
    public const int Sprites = 500;

    private Runtime _runtime = null!;

    [Params(false, true)]
    public bool Animating { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new RuntimeOptions { Backend = new HeadlessBackend(1280, 720) });
        var root = UIRoot.Create();
        var atlas = new UIAtlas("Birds", Enumerable.Range(1, 8).Select(i => "fly" + i));
        for (int i = 0; i < Sprites; i++)
        {
            var go = new GameObject("Bird " + i, root.Transform);
            go.Transform.LocalPosition = new Vector3(-600f + (i % 25) * 50f, -360f + (i / 25) * 36f, 0f);
            var sprite = go.AddComponent<UISprite>();
            sprite.Atlas = atlas;
            sprite.Picture = "fly1";
            sprite.Size = new Vector2(48f, 34f);
            if (!Animating) continue;
            var animation = go.AddComponent<SpriteAnimation>();
            animation.m_Prefix = "fly";
            animation.m_DefaultDelta = 0.05f + (i % 5) * 0.01f;
        }
        // Warm: every flip-book has started and turned over a few frames.
        for (int i = 0; i < 30; i++) _runtime.Step();
    }

    [GlobalCleanup]
    public void TearDown() => _runtime.Dispose();

    [Benchmark]
    public void Frame() => _runtime.Step();
}
