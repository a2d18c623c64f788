using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using Engine.Animation;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;

namespace Particles.Benchmarks;

/// <summary>
/// A busy screen of effects: eight particle systems, one of each shape, each keeping 250 particles alive (125 a
/// second living 2 s), half in world space and half in the emitter's, with gravity, spin, random ranges, colour
/// and size over life, all on screen. A frame simulates them and turns each particle into a draw command.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RuntimeMoniker.Net10_0, launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class ParticleFrameBenchmarks
{
    public const int Systems = 8;
    public const int LivePerSystem = 250;
    private const float Lifetime = 2f;

    private Runtime _empty = null!;
    private Runtime _busy = null!;

    private static Runtime BuildScene(bool withParticles)
    {
        var runtime = new Runtime(new RuntimeOptions { Backend = new HeadlessBackend(1280, 720), Seed = 1 });
        var eye = new GameObject("Camera");
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        eye.AddComponent<Camera>().OrthographicSize = 5f;
        if (withParticles)
        {
            var fade = ColorGradient.FadeOut(0.5f);
            var shrink = Curve.Linear(0f, 1f, 1f, 0.3f);
            for (int i = 0; i < Systems; i++)
            {
                var system = new GameObject("Effect" + i).AddComponent<ParticleSystem>();
                system.Transform.Position = new Vector3(-7f + 2f * i, -1f, 0f);
                system.Shape = (ParticleShape)i;
                system.SimulationSpace = i % 2 == 0 ? ParticleSimulationSpace.World : ParticleSimulationSpace.Local;
                system.RateOverTime = LivePerSystem / Lifetime;
                system.StartLifetime = Lifetime;
                system.StartSpeed = new FloatRange(0.5f, 1.5f);
                system.StartSize = new FloatRange(0.2f, 0.4f);
                system.StartRotation = new FloatRange(0f, 360f);
                system.AngularVelocity = new FloatRange(-180f, 180f);
                system.ConeAngle = 40f;
                system.EmitterRadius = 0.3f;
                system.Gravity = 0.5f;
                system.ColorOverLifetime = fade;
                system.SizeOverLifetime = shrink;
                system.SortingOrder = i;
            }
        }
        // Three seconds: every system has reached its steady 250 and every reused array its size.
        for (int i = 0; i < 180; i++) runtime.Step();
        return runtime;
    }

    [GlobalSetup]
    public void Setup()
    {
        _empty = BuildScene(withParticles: false);
        _busy = BuildScene(withParticles: true);
        int live = _busy.Components.All().OfType<ParticleSystem>().Sum(s => s.ParticleCount);
        if (Math.Abs(live - Systems * LivePerSystem) > Systems * LivePerSystem / 50)
            throw new InvalidOperationException($"Expected about {Systems * LivePerSystem} live particles, found {live}.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _empty.Dispose();
        _busy.Dispose();
    }

    [Benchmark(Baseline = true, Description = "frame, camera only")]
    public void EmptyFrame() => _empty.Step();

    [Benchmark(Description = "frame, 2,000 particles in 8 systems")]
    public void ParticleFrame() => _busy.Step();
}
