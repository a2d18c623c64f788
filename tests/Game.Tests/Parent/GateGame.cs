using System.Numerics;
using CarBattle.Core;
using CarBattle.Parent;
using Engine.Input;
using Engine.Objects;
using Engine.UI;

namespace Game.Tests.Parent;

/// <summary>A small screen with a UI root and a back key, where gates are opened and answered by injected presses.</summary>
internal sealed class GateGame : IDisposable
{
    // The gate's buttons take touches once their brief lock after opening (0.1 s of real time) is over.
    public const int OpenFrames = 12;

    public GateGame(Action<GameObject>? build = null, BuildSettings? settings = null) => Screen = new BackKeyGame(build, settings);

    /// <summary>The build of a test game with the given edition, gate switch and language.</summary>
    public static BuildSettings Build(ExportType edition = ExportType.GoogleFree, bool kidLock = true, string language = "EN") =>
        new() { Model = ExportModel.Debug, Edition = edition, UseKidLock = kidLock, LanguageCode = language };

    /// <summary>Adds a copy of the template "Prefabs/<paramref name="name"/>" under the UI root.</summary>
    public static GameObject Place(GameObject root, string name) =>
        UIRoot.AddChild(root, App.Resource.Load<GameObject>(name, ResourceRoot.PrefabRoot)!);

    public IReadOnlyList<string> Opened => Game.Backend.OpenedUrls;

    /// <summary>Answers the open gate right and waits until it is gone.</summary>
    public void AnswerRight()
    {
        var gate = GameObject.FindObjectOfType<NumLockView>()!;
        Click(Right(gate));
        Step(TestKit.Frames.For(0.7f));
    }

    public BackKeyGame Screen { get; }
    public GameHarness Game => Screen.Game;
    public int Passes { get; private set; }
    public int Closes { get; private set; }

    public void Pass() => Passes++;
    public void Close() => Closes++;

    public NumLockView Open(bool withCancel = false, int variant = 0)
    {
        var gate = withCancel ? App.Prefab.CreateNumLockViewWithCancel(Pass, Close, variant) : App.Prefab.CreateNumLockView(Pass);
        Assert.NotNull(gate);
        Step(OpenFrames);
        return gate.GetComponent<NumLockView>()!;
    }

    public void Step(int frames = 1) => Screen.Step(frames);


    public static GameObject Right(NumLockView gate) => gate._Anses[gate.m_rightSlot]!;
    public static GameObject Wrong(NumLockView gate) => gate._Anses[(gate.m_rightSlot + 1) % 3]!;

    public void Click(GameObject target) => Screen.Click(target);

    public void Press(GameObject target, bool down)
    {
        var root = GameObject.FindObjectOfType<UIRoot>()!;
        var at = root.UIToScreen(root.Transform.InverseTransformPoint(new Vector2(target.Transform.Position.X, target.Transform.Position.Y)));
        Game.Runtime.InjectInput(down ? InputEvent.Down(0, at) : InputEvent.Up(0, at));
        Step();
    }

    public void Dispose() => Screen.Dispose();
}
