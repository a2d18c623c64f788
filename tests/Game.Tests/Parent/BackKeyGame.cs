using System.Numerics;
using CarBattle.Core;
using CarBattle.Parent;
using Engine.Input;
using Engine.Objects;
using Engine.UI;

namespace Game.Tests.Parent;

/// <summary>
/// A headless game standing in a small screen with a UI root and a back-key handler, with helpers to press the
/// back key, click objects of the UI, and see which scenes were asked for and loaded.
/// </summary>
internal sealed class BackKeyGame : IDisposable
{
    public const string Screen = "Test/Screen";
    public const string Target = "Test/Target";

    private readonly GameHarness _game;

    public BackKeyGame(Action<GameObject>? build = null, BuildSettings? settings = null)
    {
        _game = new GameHarness(settings, register: runtime =>
        {
            runtime.Scenes.Register(Screen, _ =>
            {
                var root = UIRoot.Create();
                new GameObject("QuitApp").AddComponent<QuitApp>();
                build?.Invoke(root.GameObject);
            });
            runtime.Scenes.Register(Target, _ => new GameObject("target"));
            // The default target of the back key and its dialog, until the real title screen exists.
            if (!runtime.Scenes.IsRegistered(SceneNames.Title)) runtime.Scenes.Register(SceneNames.Title, _ => new GameObject("title"));
        });
        _ = App.Instance;
        _game.Step();
        _game.Runtime.Scenes.LoadSceneNow(Screen);
        App.Level.SubscribeBeforeLoad(Requested.Add);
        _game.Runtime.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
        _game.Step();
    }

    public GameHarness Game => _game;

    /// <summary>Targets given to accepted loads, in order.</summary>
    public List<string> Requested { get; } = new();

    /// <summary>Scenes that finished loading, in order.</summary>
    public List<string> Loaded { get; } = new();

    public QuitApp Back => GameObject.FindObjectOfType<QuitApp>()!;
    public UIRoot Root => GameObject.FindObjectOfType<UIRoot>()!;

    public void Step(int frames = 1) => _game.Step(frames);

    /// <summary>Presses and releases the back key, a frame each.</summary>
    public void PressBack() => _game.TapKey(Key.Escape);

    /// <summary>Presses and releases the pointer on <paramref name="target"/>'s position, a frame each.</summary>
    public void Click(GameObject target, Vector2 offset = default)
    {
        var root = Root;
        var ui = root.Transform.InverseTransformPoint(new Vector2(target.Transform.Position.X, target.Transform.Position.Y)) + offset;
        _game.ClickAt(root.UIToScreen(ui));
    }

    public void Dispose() => _game.Dispose();
}
