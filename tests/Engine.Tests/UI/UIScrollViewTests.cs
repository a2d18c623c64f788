/*
 * Checks dragging, gliding and centring of a scroll view's content. MakeList builds a clipped
 * panel with a row of buttons whose UIDragScrollView passes drags on to the view. The tests inject
 * pointer input, step frames and read ContentOffset, which is zero at the start of the list and
 * goes negative as the content moves left. Many frames are stepped after a release or a CenterOn
 * call, as the motion plays out over time.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

public class UIScrollViewTests
{
    // A horizontal list 400 units wide showing items 100 apart, 10 of them: content spans -200..800.
    private static (UIScrollView View, List<GameObject> Items) MakeList(UIFixture ui)
    {
        var go = new GameObject("Scroll View", ui.Root.Transform);
        var panel = go.AddComponent<UIPanel>();
        panel.Clipping = true;
        panel.ClipSize = new Vector2(400f, 100f);
        var content = new GameObject("Content", go.Transform);
        var view = go.AddComponent<UIScrollView>();
        var items = new List<GameObject>();
        for (int i = 0; i < 10; i++)
        {
            // Centres run from -150 to 750 and items are 100 wide, which gives the span -200..800.
            // The window shows -200..200, so the content can move left by 600 at most.
            var item = ui.AddButton("Item " + i, new Vector2(-150f + 100f * i, 0f), new Vector2(100f, 100f), parent: content.Transform);
            item.AddComponent<UIDragScrollView>();
            items.Add(item);
        }
        return (view, items);
    }

    [Fact]
    public void Dragging_an_item_moves_the_content_and_releasing_past_the_edge_springs_back()
    {
        using var ui = new UIFixture(1536, 768);
        var (view, items) = MakeList(ui);
        int finished = 0;
        view.DragFinished += () => finished++;
        ui.Step();

        ui.Down(new Vector2(0f, 0f));
        ui.Step();
        ui.Move(new Vector2(-100f, 0f));
        ui.Step();
        Assert.Equal(-100f, view.ContentOffset.X, 2);
        Assert.Equal(0f, view.ContentOffset.Y);

        // Pulled right past the first item, the content follows at half speed.
        ui.Move(new Vector2(100f, 0f));
        ui.Step();
        // The pointer is now 100 right of where it went down. The content may not pass 0 on that
        // side, so half of the 100 is shown.
        Assert.Equal(50f, view.ContentOffset.X, 1);
        ui.Up(new Vector2(100f, 0f));
        // The spring needs frames to run; 120 leave it time to settle back at 0.
        for (int i = 0; i < 120; i++) ui.Step();

        Assert.Equal(1, finished);
        Assert.Equal(0f, view.ContentOffset.X, 1);
        // The press and release both happened over the list, but a press that became a drag must
        // not count as a click.
        Assert.DoesNotContain(ui.Heard, h => h.EndsWith(":click", StringComparison.Ordinal));
        _ = items;
    }

    [Fact]
    public void A_flick_glides_on_and_stops_within_the_bounds()
    {
        using var ui = new UIFixture(1536, 768);
        var (view, _) = MakeList(ui);
        ui.Step();
        ui.Down(Vector2.Zero);
        ui.Step();
        for (int i = 1; i <= 4; i++)
        {
            // The content is pulled 30 units left each frame, so the view has a speed to carry on
            // with at release.
            ui.Move(new Vector2(-30f * i, 0f));
            ui.Step();
        }
        ui.Up(new Vector2(-120f, 0f));
        ui.Step();
        float released = view.ContentOffset.X;
        Assert.True(view.Momentum.X < 0f);
        for (int i = 0; i < 240; i++) ui.Step();

        Assert.True(view.ContentOffset.X < released - 50f, $"glided from {released} to {view.ContentOffset.X}");
        // The far end is 400 - 1000 = -600; the extra half unit allows for the last bit of
        // settling.
        Assert.InRange(view.ContentOffset.X, -600.5f, 0f);
        Assert.Equal(Vector2.Zero, view.Momentum);
    }

    [Fact]
    public void Centring_on_an_item_springs_it_to_the_middle_and_reports_the_end()
    {
        using var ui = new UIFixture(1536, 768);
        var (view, items) = MakeList(ui);
        ui.Step();
        bool done = false;
        // Item 5 sits at -150 + 500 = 350, so the content has to move by -350 to bring it to the
        // middle.
        Assert.Equal(new Vector2(-350f, 0f), view.GetCenterOffset(items[5].Transform));

        view.CenterOn(items[5].Transform, strength: 10f, finished: () => done = true);
        for (int i = 0; i < 120; i++) ui.Step();

        Assert.True(done);
        Assert.Equal(0f, items[5].Transform.Position.X, 1);
        view.ResetPosition();
        // No frame is stepped after the reset, so it must take effect at once and not spring.
        Assert.Equal(Vector2.Zero, view.ContentOffset);
    }
}
