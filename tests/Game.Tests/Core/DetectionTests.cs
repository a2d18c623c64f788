/*
 * Checks the placement rules for unusually long screens. ScreenOf sets up a window size and a main
 * camera, then the tests call Detection and look at the button position or count the action's
 * runs. A screen is extreme when its long side is more than twice its short side, whichever way it
 * is turned.
 */
using System.Numerics;
using CarBattle.Core;
using Engine.Objects;
using Engine.Rendering;

namespace Game.Tests.Core;

public class DetectionTests
{
    /// <summary>
    /// The caller owns the returned harness and disposes it, hence the using in both tests.
    /// </summary>
    private static GameHarness ScreenOf(int width, int height)
    {
        var game = new GameHarness();
        game.Backend.Width = width;
        game.Backend.Height = height;
        new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        return game;
    }

    /// <summary>
    /// For example, 2340 / 1080 is about 2.17 and moves a Home button, while 2000 / 1000 is exactly
    /// 2 and does not. Landscape Home changes x alone, the portrait rows that move set x and y, and
    /// z stays 9. Kind None or an undefined orientation leaves the button in place.
    /// </summary>
    [Theory]
    [InlineData(2000, 1000, Detection.ButtonKind.Home, Detection.ScreenOrientationKind.LandScape, 7f, 8f, 9f)]      // exactly 2: ordinary
    [InlineData(2340, 1080, Detection.ButtonKind.Home, Detection.ScreenOrientationKind.LandScape, 50f, 8f, 9f)]     // 19.5:9 landscape
    [InlineData(1080, 2340, Detection.ButtonKind.AdClose, Detection.ScreenOrientationKind.Portrait, -425.3f, -100f, 9f)]
    [InlineData(1080, 2340, Detection.ButtonKind.Home, Detection.ScreenOrientationKind.Portrait, 20f, -20f, 9f)]
    [InlineData(1080, 2340, Detection.ButtonKind.None, Detection.ScreenOrientationKind.Portrait, 7f, 8f, 9f)]
    [InlineData(1080, 2340, Detection.ButtonKind.Rate, (Detection.ScreenOrientationKind)5, 7f, 8f, 9f)]
    [InlineData(1024, 768, Detection.ButtonKind.Ad, Detection.ScreenOrientationKind.LandScape, 7f, 8f, 9f)]         // a tablet
    public void Buttons_move_only_on_extreme_screens(int width, int height, Detection.ButtonKind kind,
        Detection.ScreenOrientationKind orientation, float x, float y, float z)
    {
        using var game = ScreenOf(width, height);
        var button = new GameObject("Button");
        button.Transform.LocalPosition = new Vector3(7f, 8f, 9f);

        Detection.AdjustForAspect(button, kind, orientation);

        Assert.Equal(new Vector3(x, y, z), button.Transform.LocalPosition);
    }

    /// <summary>
    /// The limit is strict: 1000 by 2000 does not run, 1000 by 2001 does. That tall screen runs
    /// although LandScape is passed, so the size decides.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(2000, 1000, false)]
    [InlineData(2340, 1080, true)]
    [InlineData(1000, 2000, false)]
    [InlineData(1000, 2001, true)]
    public void Placement_actions_run_only_on_extreme_screens(int width, int height, bool runs)
    {
        using var game = ScreenOf(width, height);
        int calls = 0;

        Detection.RunIfExtremeAspect(() => calls++, Detection.ScreenOrientationKind.LandScape);
        // A null action must be accepted without an exception, on extreme screens too.
        Detection.RunIfExtremeAspect(null, Detection.ScreenOrientationKind.LandScape);

        Assert.Equal(runs ? 1 : 0, calls);
    }
}
