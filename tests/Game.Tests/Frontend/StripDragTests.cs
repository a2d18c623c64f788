/*
 * Drives the garage's driver strip with simulated mouse drags and checks where it ends up, then
 * checks how cards wrap around and shrink away from the middle. GarageScreen.Drag moves the
 * pointer by a fixed offset per step and can hold still before the release; that hold separates a
 * slow drag from a flick. A glide is a tween under PanelMoveId, so tests look for it by that id.
 * Wrapping and card size are tested by moving the strip directly and stepping one frame, or
 * through the static SizeAt.
 */
using System.Numerics;
using CarBattle.Frontend;
using Engine.Animation;

namespace Game.Tests.Frontend;

/// <summary>Dragging the garage's strips with the mouse: flicks glide, slow drags stop, presses stop glides, cards wrap.</summary>
public sealed class StripDragTests
{
    /// <summary>
    /// Pointer movement for one drag step, in pixels; five steps make 200.
    /// </summary>
    private static readonly Vector2 Right = new(40f, 0f);

    [Fact]
    public void A_drag_moves_the_strip_under_the_finger_on_the_perspective_camera()
    {
        using var screen = GarageScreen.Open();
        var strip = GarageScreen.Manager.m_panelChooseDriver!;
        var card = GarageScreen.Manager.m_chooseDriverButtons[0].GameObject;
        float startX = strip.Position.X;
        var from = GarageScreen.ScreenOf(card);

        GarageScreen.Drag(screen, from, Right, 5, holdSeconds: 0.3f);

        // 200 pixels at the card plane, 7 units in front of a 60 degree camera on a 720 pixel tall window.
        float unitsPerPixel = 2f * 7f * MathF.Tan(MathF.PI / 6f) / 720f;
        // The first step only takes hold; the strip follows from there.
        Assert.Equal(startX + 160f * unitsPerPixel, strip.Position.X, 1);
        Assert.Equal(card, GarageScreen.Manager.m_chooseDriverButtons[0].GameObject);
    }

    [Fact]
    public void A_quick_flick_glides_on_after_the_release_and_a_slow_drag_stops_where_it_is()
    {
        using var screen = GarageScreen.Open();
        var strip = GarageScreen.Manager.m_panelChooseDriver!;
        var from = GarageScreen.ScreenOf(GarageScreen.Manager.m_chooseDriverButtons[0].GameObject);

        // The 0.3 s hold lets the pointer's speed die away, so the strip must stay where it was
        // released to four decimals.
        GarageScreen.Drag(screen, from, Right, 5, holdSeconds: 0.3f);
        float released = strip.Position.X;
        screen.RunSeconds(0.5f);
        Assert.Equal(released, strip.Position.X, 4);

        // The start point is worked out again because the first drag has moved the card. Without a
        // hold the release speed is kept and the tween starts.
        GarageScreen.Drag(screen, GarageScreen.ScreenOf(GarageScreen.Manager.m_chooseDriverButtons[0].GameObject), Right, 5, holdSeconds: 0f);
        float flung = strip.Position.X;
        Assert.True(TweenSystem.Current.IsTweening(FrontendTuning.PanelMoveId));
        screen.RunSeconds(1.5f);
        Assert.True(strip.Position.X > flung + 1f, $"the strip glided from {flung} to {strip.Position.X}");
        // A drag is no tap: the chosen driver stays.
        Assert.Equal(0, GarageScreen.Manager.m_chooseDriverButtonCur!.m_driverId);
    }

    [Fact]
    public void A_press_on_a_gliding_strip_stops_it()
    {
        using var screen = GarageScreen.Open();
        var strip = GarageScreen.Manager.m_panelChooseDriver!;
        GarageScreen.Drag(screen, GarageScreen.ScreenOf(GarageScreen.Manager.m_chooseDriverButtons[0].GameObject), Right, 5, holdSeconds: 0f);
        // Lets the glide run for two frames so the press meets a strip in motion.
        screen.Step(2);

        // Picks a card near the middle at this moment, since the one used for the flick has moved
        // on with the strip.
        var card = GarageScreen.Manager.m_chooseDriverButtons.First(c => MathF.Abs(c.Transform.Position.X) < 3f);
        screen.Game.Press(GarageScreen.ScreenOf(card.GameObject));
        screen.Step();
        // Taken one frame after the press, when the stop has taken effect. The pointer is not
        // released, and the strip must stay put for half a second.
        float held = strip.Position.X;
        screen.RunSeconds(0.5f);

        Assert.Equal(held, strip.Position.X, 4);
        Assert.False(TweenSystem.Current.IsTweening(FrontendTuning.PanelMoveId));
    }

    [Fact]
    public void A_card_past_the_right_edge_comes_back_left_of_its_next_card_and_past_the_left_edge_right_of_its_previous()
    {
        using var screen = GarageScreen.Open();
        var manager = GarageScreen.Manager;
        var strip = manager.m_panelChooseDriver!;
        var rightmost = manager.m_chooseDriverButtons.OrderByDescending(c => c.Transform.Position.X).First();

        // The cards are linked in a ring, 4 units apart. Pushing the strip 3 units right takes the
        // rightmost card over the edge, and it must return 4 units left of its next card.
        strip.Position += new Vector3(3f, 0f, 0f);
        screen.Step();
        Assert.Equal(rightmost.m_nextButton!.Transform.Position.X - 4f, rightmost.Transform.Position.X, 3);

        // Looked up again because the wrap has changed the order. The move of 8 to the left undoes
        // the earlier 3 and goes 5 further, enough to take this card over the left edge.
        var leftmost = manager.m_chooseDriverButtons.OrderBy(c => c.Transform.Position.X).First();
        strip.Position -= new Vector3(8f, 0f, 0f);
        screen.Step();
        Assert.Equal(leftmost.m_preButton!.Transform.Position.X + 4f, leftmost.Transform.Position.X, 3);
    }

    /// <summary>
    /// Size falls evenly from 1 at distance 4 to 0.7 at distance 9 and stays there. At 6.5 it is 1
    /// - 0.3 * 2.5 / 5 = 0.85. The sign of x does not matter, as -9 shows.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(4f, 1f)]        // at the normal limit
    [InlineData(6.5f, 0.85f)]   // half way to the far limit
    [InlineData(-9f, 0.7f)]
    [InlineData(30f, 0.7f)]     // beyond it
    public void A_chosen_card_shrinks_away_from_the_middle(float x, float size)
    {
        Assert.Equal(size, GarageCard<ChooseCarButton>.SizeAt(x, FrontendTuning.CardNormalLimit, FrontendTuning.CardMaxLimit, 0.7f), 4);
    }

    /// <summary>
    /// With both limits at 5 the span between them is zero. A card exactly at the limit keeps full
    /// size, and one just past it gets the small size at once.
    /// </summary>
    [Fact]
    public void Equal_size_limits_make_a_step_not_a_division_by_zero()
    {
        Assert.Equal(1f, GarageCard<ChooseCarButton>.SizeAt(5f, 5f, 5f, 0.7f));
        Assert.Equal(0.7f, GarageCard<ChooseCarButton>.SizeAt(5.01f, 5f, 5f, 0.7f), 4);
    }

    [Fact]
    public void The_chosen_driver_card_off_the_middle_is_drawn_at_its_size_and_the_others_at_one()
    {
        using var screen = GarageScreen.Open();
        var manager = GarageScreen.Manager;
        // Moves one unit more than the far limit, so the chosen card should have reached its end
        // size m_maxSize and not a value in between. The other cards have moved as well but must
        // stay at exactly 1.
        manager.m_panelChooseDriver!.Position += new Vector3(FrontendTuning.CardMaxLimit + 1f, 0f, 0f);
        screen.Step();

        var chosen = manager.m_chooseDriverButtonCur!;
        Assert.Equal(chosen.m_maxSize, chosen.Transform.LocalScale.X, 3);
        Assert.All(manager.m_chooseDriverButtons.Where(c => c != chosen), c => Assert.Equal(1f, c.Transform.LocalScale.X));
    }
}
