/*
 * Drives a corner button with simulated clicks and watches which scene loads it asks for. Game
 * builds a button with a target level, Click hits its collider, and ClickAt first waits until a
 * given time after the scene's start. Frame counts place the clicks just before or after the
 * button's time limits.
 */
using System.Numerics;
using CarBattle.Core;
using Engine.Objects;
using Engine.Physics;
using Engine.UI;
using Game.Tests.Parent;

namespace Game.Tests.Core;

/// <summary>The corner button, pressed by clicks on its collider.</summary>
public class AppUIButtonTests
{
    /// <summary>
    /// Set by the builder callback each time Game runs, so Click must come after Game in the same
    /// test. xUnit runs the tests of one class one after another, so they do not overwrite each
    /// other's button.
    /// </summary>
    private static AppUIButton? _button;

    private static BackKeyGame Game(Action<AppUIButton>? set = null) => new(root =>
    {
        var go = UIRoot.AddChild(root, "Home");
        go.AddComponent<BoxCollider2D>().Size = new Vector2(100f, 100f);
        var back = UIRoot.AddChild(go, "Back");
        var button = go.AddComponent<AppUIButton>();
        button._Side = AppUIButton.Side.TopLeft;
        button.back = back;
        button._NextLevel = BackKeyGame.Target;
        // Runs last, so a test can override the defaults set above.
        set?.Invoke(button);
        _button = button;
    });

    // The collider sits a corner offset away from the button's own position.
    private static void Click(BackKeyGame game) => game.Click(_button!.GameObject, CornerButton.CornerOffset);

    // The scene started one frame before the game is handed out; a click lands on its second frame.
    private static void ClickAt(BackKeyGame game, float seconds)
    {
        // The 3 is the one frame already gone plus the two frames of the click.
        game.Step(Frames.For(seconds) - 3);
        Click(game);
    }

    [Theory]
    [InlineData(0.8f, 0)]
    [InlineData(1.1f, 1)]
    public void Clicks_count_from_one_second_after_the_scene_started(float seconds, int loads)
    {
        using var game = Game();
        ClickAt(game, seconds);
        Assert.Equal(loads, game.Requested.Count);
    }

    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.6f, 2)]
    public void After_a_click_the_button_rests_half_a_second(float apart, int runs)
    {
        int heard = 0;
        using var game = Game(b => b._Event = () => heard++);
        ClickAt(game, 1.1f);
        // Counted from the first click, so only the second click's two frames come off.
        game.Step(Frames.For(apart) - 2);
        Click(game);
        Assert.Equal(runs, heard);
        // A handler replaces the load, even though a target level is set.
        Assert.Empty(game.Requested);
    }

    [Fact]
    public void Two_clicks_three_tenths_apart_ask_for_one_load()
    {
        using var game = Game();
        ClickAt(game, 1.1f);
        game.Step(Frames.For(0.3f) - 2);
        Click(game);
        Assert.Equal(new[] { BackKeyGame.Target }, game.Requested);
    }

    [Fact]
    public void Without_handlers_the_ui_rests_half_a_second_and_the_load_starts_after_half_a_second_through_loading()
    {
        using var game = Game();
        ClickAt(game, 1.1f);
        Assert.Equal(new[] { BackKeyGame.Target }, game.Requested);
        Assert.All(UICamera.All, c => Assert.False(c.MouseInput || c.TouchInput));

        game.Step(Frames.For(0.5f) - 3);
        // Holds when no living veil exists or when it stands still; three frames later it must be
        // moving.
        Assert.True(FadeScene.s_instance is not { IsAlive: true } veil || veil.m_direction == 0f);
        Assert.All(UICamera.All, c => Assert.False(c.MouseInput));
        game.Step(3);
        Assert.All(UICamera.All, c => Assert.True(c.MouseInput && c.TouchInput));
        Assert.True(FadeScene.s_instance!.m_direction > 0f);

        game.Step(Frames.For(0.4f));
        // The target was only requested; the scene loaded first is the loading screen.
        Assert.Equal(new[] { CarBattle.Core.SceneNames.Loading }, game.Loaded);
    }
}
