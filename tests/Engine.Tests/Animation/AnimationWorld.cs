using Engine.Animation;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;

namespace Engine.Tests.Animation;

/// <summary>A headless game with the tween system installed and its clock already ticking at 1/60 s a frame.</summary>
internal sealed class AnimationWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public AnimationWorld()
    {
        Runtime = new Runtime(new RuntimeOptions { Backend = new HeadlessBackend(), Seed = 7 });
        Log = new LogCapture();
        Runtime.Log.AddSink(Log);
        Tweens = Runtime.System<TweenSystem>();
        // The first frame of the fake clock lasts no time; take it here so every later step is one full frame.
        Runtime.Step();
    }

    public Runtime Runtime { get; }
    public TweenSystem Tweens { get; }
    public LogCapture Log { get; }

    public float TimeScale
    {
        get => Runtime.Time.TimeScale;
        set => Runtime.Time.TimeScale = value;
    }

    public GameObject Make(string name = "Thing") => new(name);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step();
    }

    public void Dispose() => Runtime.Dispose();
}
