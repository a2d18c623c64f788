/*
 * Exercises the on-screen drive and jump buttons of a battle together with their keys, lock,
 * layout, confusion effect and finger guides. Each test builds its own BattleWorld and steps the
 * game before it uses the controller. Input then goes in either straight through OnLeftButton and
 * OnRightButton or as touches and keys sent through the game. Results are read from the events
 * that Record collects or from the controller's fields. The run time before the input matters,
 * because button growth, the stun and the guides all depend on elapsed game time.
 */
using System.Numerics;
using CarBattle.Battle;
using CarBattle.Levels;
using Engine.Input;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using TestKit;
using Xunit;

namespace Game.Tests.Levels;

public sealed class PlayerControllerTests
{
    /// <summary>
    /// The list fills as the controller raises events, so call this before the input under test;
    /// anything raised earlier is missing from it.
    /// </summary>
    private static List<ControlButtonEvent> Record(PlayerController controller)
    {
        var events = new List<ControlButtonEvent>();
        controller.AddButtonListener(events.Add);
        return events;
    }

    [Fact]
    public void Holding_left_then_right_then_letting_right_go_drives_left_again()
    {
        using var w = new BattleWorld();
        w.Game.Step();
        var c = w.Controller;
        var events = Record(c);
        c.OnLeftButton(true);
        c.OnRightButton(true);
        // Left is still held, so this release raises LeftButtonDown a second time. Only the
        // release of the last held button raises none.
        c.OnRightButton(false);
        c.OnLeftButton(false);
        Assert.Equal(new[] { ControlButtonEvent.LeftButtonDown, ControlButtonEvent.RightButtonDown, ControlButtonEvent.LeftButtonDown, ControlButtonEvent.none }, events);
        // A press on a part already held says nothing.
        events.Clear();
        c.OnLeftButton(true);
        c.OnLeftButton(true);
        Assert.Equal(new[] { ControlButtonEvent.LeftButtonDown }, events);
    }

    [Fact]
    public void Letting_one_of_two_buttons_go_while_locked_stops_the_car()
    {
        using var w = new BattleWorld();
        w.Game.Step();
        var c = w.Controller;
        var events = Record(c);
        c.OnLeftButton(true);
        c.OnRightButton(true);
        c.SetButtonsLocked(true);
        // Left is still held here. Without the lock this release would raise LeftButtonDown, as in
        // the test above; under the lock the last event is none.
        c.OnRightButton(false);
        Assert.Equal(ControlButtonEvent.none, events[^1]);
    }

    [Fact]
    public void A_touch_on_a_button_is_captured_so_its_release_arrives_although_the_collider_is_off()
    {
        using var w = new BattleWorld();
        // The buttons start at scale zero and are full size by 4 s, so a touch sent earlier could
        // miss them.
        w.Game.RunSeconds(4f);
        var c = w.Controller;
        var events = Record(c);
        var face = GameObject.Find("ButtonLeft/Holder/Face/Arrow")!;
        var at = HeadlessGame.ScreenPoint(face);
        w.Game.Press(at);
        w.Game.Step();
        Assert.True(c.m_isLeftDown);
        // With its collider off, the button can't be found by a hit test at the release point. The
        // release still arriving below shows that the touch stays bound to the button it began on.
        Assert.False(c.m_colliderButtonLeft!.Enabled);
        w.Game.Release(at);
        w.Game.Step();
        Assert.False(c.m_isLeftDown);
        Assert.True(c.m_colliderButtonLeft.Enabled);
        Assert.Equal(new[] { ControlButtonEvent.LeftButtonDown, ControlButtonEvent.none }, events);
    }

    [Fact]
    public void A_touch_where_the_jump_part_overlaps_the_pad_goes_to_the_jump_part()
    {
        using var w = new BattleWorld();
        w.Game.RunSeconds(4f);
        var c = w.Controller;
        var jump = GameObject.Find("ButtonRight/Holder/Jump")!;
        // The point lies on both the jump part and the drive pad, so the pair of assertions shows
        // that one touch reaches only the jump part.
        w.Game.Press(HeadlessGame.ScreenPoint(jump));
        w.Game.Step();
        Assert.True(c.m_isJumpRightDown);
        Assert.False(c.m_isRightDown);
    }

    [Fact]
    public void The_keys_drive_and_jump_and_Q_and_E_obey_the_lock_of_the_end_of_a_battle()
    {
        using var w = new BattleWorld();
        w.SeatDrivers();
        // Jumps are refused while the car is stunned, which it still is after 1 s, so the run goes
        // well past that.
        w.Game.RunSeconds(5.5f);
        var c = w.Controller;
        var events = Record(c);
        w.Game.TapKey(Key.D);
        Assert.Equal(new[] { ControlButtonEvent.RightButtonDown, ControlButtonEvent.none }, events);

        Assert.True(w.Manager.m_player!.AnyWheelOnGround());
        w.Game.TapKey(Key.Q);
        // A jump that is accepted switches its collider off for a short while, here less than 0.6
        // s. The tests read a collider that stays on as a refused jump.
        Assert.False(c.m_colliderJumpLeft!.Enabled);
        w.Game.RunSeconds(0.6f);
        Assert.True(c.m_colliderJumpLeft.Enabled);

        c.SetButtonsLocked(true);
        w.Game.TapKey(Key.E);
        Assert.True(c.m_colliderJumpRight!.Enabled);
    }

    [Fact]
    public void Jumps_wait_for_the_car_to_stand_still_no_longer_stunned()
    {
        using var w = new BattleWorld();
        w.SeatDrivers();
        w.Game.RunSeconds(1f);
        Assert.True(w.Manager.m_player!.m_isStunned);
        w.Game.TapKey(Key.Q);
        Assert.True(w.Controller.m_colliderJumpLeft!.Enabled);
    }

    [Theory]
    [InlineData(20f, 2.5f)]
    [InlineData(20.46f, 2.5f)]
    [InlineData(27.28f, 3.9f)]
    [InlineData(34.1f, 5.3f)]
    [InlineData(40f, 5.3f)]
    public void The_buttons_sit_further_in_on_wider_screens(float width, float inset)
    {
        Assert.Equal(inset, PlayerController.InsetFor(width), 3);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2000, 900)]
    public void The_buttons_are_laid_out_for_the_screen_and_grow_in_after_the_start(int width, int height)
    {
        using var w = new BattleWorld(width: width, height: height);
        w.Game.Step();
        var camera = Camera.Main!;
        float visible = camera.ViewSize(0f).X;
        float inset = PlayerController.InsetFor(visible);
        Assert.Equal(Vector3.Zero, w.Controller.m_buttonLeft!.Transform.LocalScale);
        w.Game.RunSeconds(4f);
        Assert.Equal(1f, w.Controller.m_buttonLeft.Transform.LocalScale.X, 3);
        var left = GameObject.Find("ButtonLeft/Holder")!.Transform.Position.X;
        var right = GameObject.Find("ButtonRight/Holder")!.Transform.Position.X;
        // Each holder sits its inset away from its own screen edge. With a visible width of 27.28
        // the inset is 3.9, so left is at -13.64 + 3.9 = -9.74 and right at 9.74.
        Assert.Equal(-visible / 2f + inset, left, 3);
        Assert.Equal(visible / 2f - inset, right, 3);
    }

    [Fact]
    public void Confusion_swaps_the_controls_in_three_second_windows_and_a_second_one_restarts_it()
    {
        using var w = new BattleWorld();
        w.Game.Step();
        var c = w.Controller;
        var swapped = new List<(float T, bool Swapped, bool Confused)>();
        c.StartConfusion();
        for (int i = 1; i <= Frames.For(18f); i++)
        {
            // The restart at 5 s begins a new count: swapped 5 to 8, normal 8 to 11, swapped 11 to
            // 14, normal 14 to 17, then over. Without it, 5.5 s would fall in the normal window
            // from 3 to 6.
            if (i == Frames.For(5f)) c.StartConfusion();
            w.Game.Step();
            swapped.Add((i / 60f, c.IsSwapped, c.IsConfused));
        }
        // Takes the first recorded frame at or after t, so the sample times below stay well clear
        // of the window edges.
        bool At(float t) => swapped.First(s => s.T >= t).Swapped;
        bool ConfusedAt(float t) => swapped.First(s => s.T >= t).Confused;
        Assert.True(At(1f));
        Assert.False(At(4f));
        Assert.True(At(5.5f));
        Assert.False(At(8.5f));
        Assert.True(At(11.5f));
        Assert.True(ConfusedAt(16.8f));
        Assert.False(ConfusedAt(17.2f));
        Assert.False(At(17.2f));
        // The loop ran to 18 s, after the confusion ended, so this is the unswapped look: right
        // mirrored, left not.
        Assert.True(c.m_rendererButtonRight!.FlipX);
        Assert.False(c.m_rendererButtonLeft!.FlipX);
    }

    [Fact]
    public void A_jump_with_every_wheel_in_the_air_does_nothing()
    {
        using var w = new BattleWorld();
        w.SeatDrivers();
        w.Game.RunSeconds(5.5f);
        CarMover.MoveTo(w.Manager.m_player!, new Vector3(-6f, 4f, 0f));
        // The steps let the wheel contacts follow the move, and the next assertion confirms it. At
        // 5.5 s the stun is over, so the refusal below comes from the car being in the air.
        w.Game.Step(2);
        Assert.False(w.Manager.m_player!.AnyWheelOnGround());
        w.Game.TapKey(Key.Q);
        Assert.True(w.Controller.m_colliderJumpLeft!.Enabled);
    }

    [Fact]
    public void The_finger_guides_show_the_right_button_first_then_the_left_until_each_is_used()
    {
        using var w = new BattleWorld();
        w.Game.RunSeconds(0.7f);
        var c = w.Controller;
        Assert.False(c.m_goFingerGuideRight!.ActiveSelf);
        // 2.5 s to the grow-in, 1 s and 5 s more: the right guide comes 8.5 s after the cars arrive.
        w.Game.RunSeconds(8.6f);
        // The 8.6 s run exceeds the 8.5 s delay by only 0.1 s, so a longer delay in the game needs
        // a longer run here.
        Assert.True(c.m_goFingerGuideRight.ActiveSelf);
        Assert.False(c.m_goFingerGuideLeft!.ActiveSelf);
        c.OnRightButton(true);
        c.OnRightButton(false);
        w.Game.Step(2);
        Assert.False(c.m_goFingerGuideRight.ActiveSelf);
        Assert.True(c.m_goFingerGuideLeft.ActiveSelf);
        c.OnLeftButton(true);
        // No release follows: the left guide goes away on the press alone.
        w.Game.Step(2);
        Assert.False(c.m_goFingerGuideLeft.ActiveSelf);
    }
}
