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

    public GateGame(Action<GameObject>? build = null) => Screen = new BackKeyGame(build);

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

    public static int Frames(float seconds) => BackKeyGame.Frames(seconds);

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
