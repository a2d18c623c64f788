using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Input;
using Engine.Objects;
using Engine.UI;

namespace UI.Benchmarks;

/// <summary>
/// A touch cast through a UI of 500 buttons (a grid of sprites with hit areas and listeners), and whole frames of
/// a game showing that UI while the mouse presses, drags and releases over it.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class HitTestBenchmarks
{
    public const int Buttons = 500;

    private Runtime _runtime = null!;
    private UIEventSystem _events = null!;
    private UIRoot _root = null!;
    private Vector2 _point;
    private int _frame;
    private int _clicks;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new RuntimeOptions { Backend = new HeadlessBackend(1280, 720) });
        _root = UIRoot.Create();
        _events = _runtime.System<UIEventSystem>();
        for (int i = 0; i < Buttons; i++)
        {
            var go = new GameObject("Button " + i, _root.Transform);
            go.Transform.LocalPosition = new Vector3(-600f + (i % 25) * 50f, -360f + (i / 25) * 36f, 0f);
            var sprite = go.AddComponent<UISprite>();
            sprite.Picture = "Button";
            sprite.Size = new Vector2(48f, 34f);
            sprite.Depth = i % 7;
            go.AddComponent<UIBoxHitArea>().Size = sprite.Size;
            UIEventListener.Get(go).OnClick = _ => _clicks++;
        }
        // The point lies over the last button of the grid, so every area is tested before the answer is known.
        _point = _root.UIToScreen(new Vector2(-600f + 24 * 50f, -360f + 19 * 36f));
        _runtime.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark(Description = "one touch through 500 hit areas")]
    public bool HitTest() => _events.Raycast(_point, 0, out _);

    [Benchmark(Description = "a frame with 500 listeners and a moving mouse")]
    public void Frame()
    {
        var at = _point + new Vector2((_frame % 4) * 3f, 0f);
        _runtime.InjectInput((_frame % 4) switch
        {
            0 => InputEvent.Down(0, at),
            3 => InputEvent.Up(0, at),
            _ => InputEvent.Move(0, at),
        });
        _frame++;
        _runtime.Step();
    }
}
