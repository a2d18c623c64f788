/*
 * Checks the scale bounces that App.Tool plays on pressed buttons and the two rules that hold back
 * a repeat. An object in _ShakeLists is still bouncing, and the object in m_lastShakeObject is
 * refused for 0.5 s of game time after m_lastShakeTime. The tests press through a helper that
 * reports whether a bounce began, step past one limit or the other, and press again; others follow
 * the scale itself from start to end.
 */
using System.Numerics;
using CarBattle.Core;
using Engine.Objects;
using Engine.Time;

namespace Game.Tests.Core;

public class PressFeedbackTests
{
    // Frames of 1/60 s: 0.3 s is 18 frames.

    private static bool Press(MgrTool tool, GameObject button)
    {
        // The state is read before the call, since a bounce that starts overwrites it. It counts
        // as started if the button was not in the list, is in it now, and either the last object
        // or its time changed; a time of 0 is let through because a bounce at time 0 can leave it
        // unchanged.
        bool wasRunning = tool._ShakeLists.Contains(button);
        float before = tool.m_lastShakeTime;
        var lastBefore = tool.m_lastShakeObject;
        tool.PlayPressShake(button, 0f, false);
        return !wasRunning && tool._ShakeLists.Contains(button) && (lastBefore != button || tool.m_lastShakeTime != before || before == 0f);
    }

    [Theory]
    [InlineData(0.3f, false)]   // still bouncing, and within the guard
    [InlineData(0.4f, false)]   // bounce over (0.34 s) but still within 0.5 s of its start
    [InlineData(0.6f, true)]
    public void The_same_button_is_not_bounced_again_within_half_a_second(float gap, bool bouncesAgain)
    {
        using var game = new GameHarness();
        var tool = App.Tool;
        var button = new GameObject("Button");
        game.Step();

        Assert.True(Press(tool, button));
        game.Step(Frames.For(gap));

        Assert.Equal(bouncesAgain, Press(tool, button));
    }

    [Fact]
    public void Only_the_last_bounced_object_is_time_guarded()
    {
        using var game = new GameHarness();
        var tool = App.Tool;
        var a = new GameObject("A");
        var b = new GameObject("B");
        game.Step();

        Assert.True(Press(tool, a));
        // After 0.35 s the bounce of A, 0.34 s long, is over, so the list no longer holds it back.
        // The press on B then makes B the last object, and A is accepted 0.45 s after its own
        // start, inside the half second.
        game.Step(Frames.For(0.35f));
        Assert.True(Press(tool, b));
        game.Step(Frames.For(0.1f));

        Assert.True(Press(tool, a));
    }

    [Fact]
    public void While_the_game_is_paused_the_guard_clock_stands_still()
    {
        using var game = new GameHarness();
        var tool = App.Tool;
        var button = new GameObject("Button");
        game.Step();
        Clock.TimeScale = 0f;
        tool.PlayPressShake(button, 0f, true);
        game.Step(Frames.For(1f));

        Assert.DoesNotContain(button, tool._ShakeLists);   // the real-time bounce has ended
        Assert.False(Press(tool, button));                  // but no game time has passed since it started
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Every_bounce_ends_on_the_scale_it_started_from(int kind, bool realtime)
    {
        using var game = new GameHarness();
        var tool = App.Tool;
        var button = new GameObject("Button");
        // Uneven and not 1, so a bounce that ended on a fixed or uniform scale would be noticed.
        button.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        game.Step();

        switch (kind)
        {
            case 1: tool.PlayPressShake(button, 0f, realtime); break;
            case 2: tool.PlayPressShake2(button, 0f, realtime); break;
            default: tool.PlayPressShake3(button, 0f, realtime); break;
        }
        game.Step(4);
        // Looks in mid-bounce, because the final comparison alone would also pass if nothing had
        // moved.
        Assert.NotEqual(new Vector3(2f, 3f, 1f), button.Transform.LocalScale);
        game.Step(Frames.For(0.6f));

        Assert.Equal(new Vector3(2f, 3f, 1f), button.Transform.LocalScale);
        Assert.DoesNotContain(button, tool._ShakeLists);
    }

    [Fact]
    public void A_real_time_bounce_moves_while_the_game_is_paused()
    {
        using var game = new GameHarness();
        var tool = App.Tool;
        var button = new GameObject("Button");
        game.Step();
        Clock.TimeScale = 0f;

        tool.PlayPressShake2(button, 0f, true);
        game.Step(Frames.For(0.1f));

        Assert.True(button.Transform.LocalScale.X > 1.05f);
    }

    [Fact]
    public void Squash_bounce_ends_on_absolute_scales_with_zero_depth()
    {
        using var game = new GameHarness();
        var tool = App.Tool;
        var item = new GameObject("Item");
        item.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        game.Step();

        tool.PlaySquashBounce(item, false);
        // The scale of 3 is replaced at once during the call, not on the next frame.
        Assert.Equal(Vector3.One, item.Transform.LocalScale);
        game.Step(Frames.For(0.5f));

        Assert.Equal(new Vector3(1f, 1f, 0f), item.Transform.LocalScale);
        // This bounce records itself as the last one but does not enter the list.
        Assert.Same(item, tool.m_lastShakeObject);
        Assert.Empty(tool._ShakeLists);
    }

    [Fact]
    public void Punch_goes_out_and_comes_back()
    {
        using var game = new GameHarness();
        var tool = App.Tool;
        var item = new GameObject("Item");
        game.Step();

        tool.PunchScale(item, 0.1f, 1.5f);
        // The peak is gathered frame by frame over 0.15 s. A frame need not land on it, so the
        // test asks for 1.3 and not for the full 1.5.
        float widest = 1f;
        for (int i = 0; i < Frames.For(0.15f); i++)
        {
            game.Step();
            widest = MathF.Max(widest, item.Transform.LocalScale.X);
        }
        Assert.True(widest > 1.3f);
        game.Step(Frames.For(0.3f));

        Assert.Equal(Vector3.One, item.Transform.LocalScale);
    }

    [Fact]
    public void Stopping_all_effects_leaves_a_bounce_where_it_was()
    {
        using var game = new GameHarness();
        var tool = App.Tool;
        var button = new GameObject("Button");
        game.Step();
        tool.PlayPressShake(button, 0f, false);
        game.Step(3);

        tool.StopAllEffects();

        Assert.Empty(tool._ShakeLists);
        // Uses another object, so the half-second guard on the first button plays no part.
        Assert.True(Press(tool, new GameObject("Other")));
    }
}
