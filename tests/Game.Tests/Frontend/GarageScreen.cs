using System.Numerics;
using CarBattle.Core;
using CarBattle.Frontend;
using Engine.Animation;
using Engine.Input;
using Engine.Objects;

namespace Game.Tests.Frontend;

/// <summary>The garage started on its own and run to a state, with drags and taps at screen points.</summary>
internal static class GarageScreen
{
    public static FrontendGame Open(Action<GameHarness>? beforeLoad = null)
    {
        var screen = new FrontendGame(SceneNames.ChooseCar, beforeLoad: beforeLoad);
        var manager = screen.Get<ChooseCarLevelManager>();
        screen.RunUntil(() => manager.LevelState == ChooseCarLevelState.chooseDriver, 5, "the driver view");
        screen.RunUntil(() => !TweenSystem.Current.IsTweening(FrontendTuning.PanelMoveId), 3, "the first visit's slide");
        return screen;
    }

    public static FrontendGame OpenCarView(Action<GameHarness>? beforeLoad = null)
    {
        var screen = Open(beforeLoad);
        var manager = Manager;
        screen.Game.Click("NextButton");
        screen.RunUntil(() => manager.LevelState == ChooseCarLevelState.chooseCar, 3, "the car view");
        screen.RunUntil(() => !TweenSystem.Current.IsTweening(FrontendTuning.PanelMoveId), 3, "the car strip's slide");
        // Let the one-second input block of the next button run out.
        screen.RunSeconds(1.1f);
        return screen;
    }

    public static ChooseCarLevelManager Manager => GameObject.FindObjectOfType<ChooseCarLevelManager>()!;

    public static Vector2 ScreenOf(GameObject target) => HeadlessGame.ScreenPoint(target);

    /// <summary>Presses at <paramref name="from"/>, moves by <paramref name="step"/> a frame <paramref name="steps"/> times, waits, releases.</summary>
    public static void Drag(FrontendGame screen, Vector2 from, Vector2 step, int steps, float holdSeconds)
    {
        var runtime = screen.Game.Runtime;
        runtime.InjectInput(InputEvent.Down(HeadlessGame.Pointer, from));
        screen.Step();
        var at = from;
        for (int i = 0; i < steps; i++)
        {
            at += step;
            runtime.InjectInput(InputEvent.Move(HeadlessGame.Pointer, at));
            screen.Step();
        }
        if (holdSeconds > 0f) screen.RunSeconds(holdSeconds);
        runtime.InjectInput(InputEvent.Up(HeadlessGame.Pointer, at));
        screen.Step();
    }
}
