/*
 * Drives the white screen veil through a test game and reads its opacity between stepped frames.
 * The harness advances 60 frames to the second, so a third of a second is 20 frames and each frame
 * moves the opacity by 0.05. Each test steps or covers first, so that the veil has a running game
 * to live in.
 */
using CarBattle.Core;
using Engine.Rendering;
using Engine.Time;

namespace Game.Tests.Core;

public class FadeSceneTests
{
    [Fact]
    public void Fading_out_turns_the_screen_white_in_a_third_of_a_second_and_covers_everything()
    {
        using var game = new GameHarness();
        game.Step();

        FadeScene.FadeOut();
        game.Step(10);
        // Ten of the 20 frames give 10 / 20 = 0.5; the range leaves a frame's slack either way.
        Assert.InRange(FadeScene.Instance.Alpha, 0.45f, 0.55f);
        game.Step(11);

        // The 21st frame would overshoot to 1.05, so exact equality also proves the value is
        // clamped.
        Assert.Equal(1f, FadeScene.Instance.Alpha);
        // The last draw of a frame lies on top, which is what makes the veil cover everything
        // else.
        var last = game.Backend.LastFrame[^1];
        Assert.Equal(DrawKind.Quad, last.Kind);
        Assert.Equal(FadeScene.TextureName, last.Texture.Name);
        Assert.Equal(new System.Numerics.Vector2(1280, 720), last.P2);
        Assert.Equal(1f, last.Color.A);
    }

    [Fact]
    public void A_fade_stands_still_while_the_game_is_paused()
    {
        using var game = new GameHarness();
        game.Step();
        Clock.TimeScale = 0f;

        FadeScene.FadeOut();
        game.Step(30);
        Assert.Equal(0f, FadeScene.Instance.Alpha);

        Clock.TimeScale = 1f;
        game.Step(30);
        Assert.Equal(1f, FadeScene.Instance.Alpha);
    }

    [Fact]
    public void Fading_in_clears_the_screen_and_hiding_stops_a_fade_at_clear()
    {
        using var game = new GameHarness();
        game.Step();

        FadeScene.FadeIn();
        game.Step(5);
        // Fading in runs from 1 downwards: five frames leave 1 - 5 / 20 = 0.75.
        Assert.InRange(FadeScene.Instance.Alpha, 0.7f, 0.8f);
        FadeScene.Hide();
        game.Step(30);

        Assert.Equal(0f, FadeScene.Instance.Alpha);
    }

    [Fact]
    public void The_veil_survives_scene_loads()
    {
        using var game = new GameHarness();
        FadeScene.Cover();
        var veil = FadeScene.Instance;

        game.Runtime.Scenes.LoadSceneNow(GameHarness.EmptyScene);
        game.Step();

        Assert.True(veil.IsAlive);
        Assert.Same(veil, FadeScene.Instance);
        Assert.Equal(1f, veil.Alpha);
    }
}
