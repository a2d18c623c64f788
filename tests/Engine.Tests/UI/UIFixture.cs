using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless runtime with a UI root, helpers to place widgets and buttons, and pointer input at UI points.</summary>
internal sealed class UIFixture : IDisposable
{
    public UIFixture(int width = 1280, int height = 720)
    {
        Backend = new HeadlessBackend(width, height) { KeepFrames = true };
        Runtime = new Runtime(new RuntimeOptions { Backend = Backend, Seed = 1 });
        Root = UIRoot.Create();
        Events = Runtime.System<UIEventSystem>();
    }

    public HeadlessBackend Backend { get; }
    public Runtime Runtime { get; }
    public UIRoot Root { get; }
    public UIEventSystem Events { get; }

    /// <summary>Every event a button heard, in order, as "name:event".</summary>
    public List<string> Heard { get; } = new();

    public UISprite AddSprite(string name, Vector2 at, Vector2 size, int depth = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent ?? Root.Transform);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var sprite = go.AddComponent<UISprite>();
        sprite.Picture = name;
        sprite.Size = size;
        sprite.Depth = depth;
        return sprite;
    }

    /// <summary>A sprite with a box hit area and a listener that records its press, click and drag events.</summary>
    public GameObject AddButton(string name, Vector2 at, Vector2 size, int depth = 0, Transform? parent = null)
    {
        var go = AddSprite(name, at, size, depth, parent).GameObject;
        go.AddComponent<UIBoxHitArea>().Size = size;
        Listen(go);
        return go;
    }

    public UIEventListener Listen(GameObject go)
    {
        var l = UIEventListener.Get(go);
        l.OnPress = (g, down) => Heard.Add(g.Name + (down ? ":press" : ":release"));
        l.OnClick = g => Heard.Add(g.Name + ":click");
        l.OnDragStart = g => Heard.Add(g.Name + ":dragstart");
        l.OnDrag = (g, d) => Heard.Add(FormattableString.Invariant($"{g.Name}:drag({d.X:0.#},{d.Y:0.#})"));
        l.OnDragEnd = g => Heard.Add(g.Name + ":dragend");
        return l;
    }

    public Vector2 Screen(Vector2 ui) => Root.UIToScreen(ui);

    public void Down(Vector2 ui, int id = 0) => Runtime.InjectInput(InputEvent.Down(id, Screen(ui)));
    public void Move(Vector2 ui, int id = 0) => Runtime.InjectInput(InputEvent.Move(id, Screen(ui)));
    public void Up(Vector2 ui, int id = 0) => Runtime.InjectInput(InputEvent.Up(id, Screen(ui)));

    /// <summary>Presses and releases at one point, a frame each.</summary>
    public void Tap(Vector2 ui, int id = 0)
    {
        Down(ui, id);
        Step();
        Up(ui, id);
        Step();
    }

    public List<DrawCommand> Step()
    {
        Runtime.Step();
        return Backend.LastFrame;
    }

    public void Dispose() => Runtime.Dispose();
}
