using System.Numerics;
using Engine.Objects;
using Engine.UI;
using FsCheck;
using FsCheck.Fluent;

namespace Engine.Tests.UI;

/// <summary>A scroll list that settles on one item: the nearer one after a gentle release, the projected one after a fling.</summary>
public class ScrollCentringTests
{
    // A horizontal list with a 400-wide clip centred on 0 and ten items 100 apart at −150 … 750: item i is centred
    // at content offset 150 − 100 i, so the end items are centred at 150 and −750.
    private static (UIScrollView View, ScrollContentAdapter Adapter, List<GameObject> Items) MakeList(UIFixture ui, AutoCenterType type = AutoCenterType.Constraint)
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
            var item = ui.AddButton("Item " + i, new Vector2(-150f + 100f * i, 0f), new Vector2(90f, 90f), parent: content.Transform);
            item.AddComponent<MyUIDragScrollView>().isConstraint = true;
            items.Add(item);
        }
        var adapter = content.AddComponent<ScrollContentAdapter>();
        adapter.autoCenterType = type;
        return (view, adapter, items);
    }

    private static void Settle(UIFixture ui)
    {
        for (int i = 0; i < 240; i++) ui.Step();
    }

    [Fact]
    public void At_start_the_first_item_is_centred()
    {
        using var ui = new UIFixture(1536, 768);
        var (view, adapter, items) = MakeList(ui);
        Settle(ui);
        Assert.Equal(150f, view.ContentOffset.X, 1);
        Assert.Same(items[0], adapter.centeredObject);
        Assert.Equal(new Vector4(150f, -750f, 0f, 0f), adapter.m_edgeLimits);
    }

    [Theory]
    [InlineData(-180f, 3)]   // item 3 is 30 from the centre, item 4 is 70: the nearer wins
    [InlineData(-230f, 4)]
    [InlineData(-110f, 3)]
    public void A_gentle_release_centres_the_nearer_item(float offset, int expected)
    {
        using var ui = new UIFixture(1536, 768);
        var (view, adapter, items) = MakeList(ui);
        Settle(ui);

        view.ContentOffset = new Vector2(offset, 0f);
        view.Momentum = Vector2.Zero;
        adapter.OnDragFinished();
        Settle(ui);

        Assert.Same(items[expected], adapter.centeredObject);
        Assert.Equal(150f - 100f * expected, view.ContentOffset.X, 1);
    }

    [Fact]
    public void A_fling_centres_the_item_its_glide_reaches_and_keeps_that_pick_while_the_list_moves()
    {
        using var ui = new UIFixture(1536, 768);
        var (view, adapter, items) = MakeList(ui);
        Settle(ui);

        // At −150 item 3 is centred; a glide of 900/9 = 100 units to the left brings item 4 there.
        view.ContentOffset = new Vector2(-150f, 0f);
        view.Momentum = new Vector2(-900f, 0f);
        adapter.OnDragStarted();
        adapter.OnDragFinished();
        Assert.Same(items[4], adapter.centeredObject);
        Assert.True(adapter.m_isMoving);

        // Asked again while it still moves, with momentum the other way: the first pick stands.
        ui.Step();
        view.Momentum = new Vector2(2000f, 0f);
        adapter.Recenter();
        Assert.Same(items[4], adapter.centeredObject);

        Settle(ui);
        Assert.Equal(-250f, view.ContentOffset.X, 1);
        Assert.False(adapter.m_isMoving);
        Assert.Equal(-1, adapter.m_pendingIndex);
    }

    [FsCheck.Xunit.Property(MaxTest = 40)]
    public Property With_constraint_a_release_never_centres_past_the_end_items(NormalFloat offset, NormalFloat momentum)
    {
        using var ui = new UIFixture(1536, 768);
        var (view, adapter, _) = MakeList(ui);
        ui.Step();
        view.ContentOffset = new Vector2((float)Math.Clamp(offset.Get, -1e5, 1e5), 0f);
        view.Momentum = new Vector2((float)Math.Clamp(momentum.Get, -1e6, 1e6), 0f);
        adapter.OnDragFinished();
        var destination = adapter.GetCenterPosition(adapter.centeredObject!.Transform);
        // Every destination centres one of the items, between the first and the last.
        bool onItem = Enumerable.Range(0, 10).Any(i => MathF.Abs(destination.X - (150f - 100f * i)) < 0.01f);
        return (onItem && destination.X <= 150.01f && destination.X >= -750.01f).ToProperty();
    }

    [Fact]
    public void Dragging_past_the_first_item_and_letting_go_centres_the_first_item()
    {
        using var ui = new UIFixture(1536, 768);
        var (view, adapter, items) = MakeList(ui);
        Settle(ui);

        ui.Down(new Vector2(0f, 0f));
        ui.Step();
        for (int i = 1; i <= 6; i++)
        {
            ui.Move(new Vector2(100f * i, 0f));
            ui.Step();
        }
        // Items forward their drags with a limited pull: never more than 200 past the bounds.
        Assert.InRange(MathF.Abs(view.ConstrainOffset().X), 0f, 200.01f);
        ui.Up(new Vector2(600f, 0f));
        Settle(ui);

        Assert.Same(items[0], adapter.centeredObject);
        Assert.Equal(150f, view.ContentOffset.X, 1);
    }

    [Fact]
    public void A_click_on_an_item_centres_it()
    {
        using var ui = new UIFixture(1536, 768);
        var (view, _, items) = MakeList(ui);
        items[1].AddComponent<ScrollItemCenterClick>();
        Settle(ui);

        ui.Tap(new Vector2(100f, 0f));   // item 1 stands at 100 while item 0 is centred
        Settle(ui);
        Assert.Equal(50f, view.ContentOffset.X, 1);
        Assert.Equal(new Vector2(50f, 0f), items[1].GetComponent<ScrollItemCenterClick>()!.GetCenterPosition());
    }

    [Fact]
    public void Without_a_scroll_view_the_adapter_says_so_and_switches_itself_off()
    {
        using var ui = new UIFixture();
        var lonely = new GameObject("Lonely", ui.Root.Transform).AddComponent<ScrollContentAdapter>();
        var log = new Engine.Diagnostics.LogCapture();
        ui.Runtime.Log.AddSink(log);
        lonely.Recenter();
        Assert.False(lonely.Enabled);
        Assert.Contains("ScrollContentAdapter requires UIScrollView on a parent object in order to work", log.Lines);
    }

    [Theory]
    [InlineData(1024, 768, 240)]
    [InlineData(1280, 720, 582)]
    [InlineData(720, 720, 0)]     // narrower than 4:3 by far: the border would be negative, it is 0
    [InlineData(720, 1280, 0)]
    [InlineData(1280, 0, 0)]      // no screen yet
    public void The_content_border_grows_with_the_aspect_and_is_never_negative(int width, int height, int border)
    {
        Assert.Equal(border, ContentBorderAdapter.Border(width, height));
    }

    [Fact]
    public void On_an_extreme_screen_the_list_grows_by_300_and_its_items_move_by_150()
    {
        using var ui = new UIFixture(2000, 720);
        var (_, adapter, items) = MakeList(ui);
        Assert.True(ScrollContentAdapter.IsExtremeAspect(2000, 720));
        Assert.False(ScrollContentAdapter.IsExtremeAspect(1280, 720));
        Assert.Equal(0f, items[0].Transform.LocalPosition.X);   // −150 + 150
        _ = adapter;
    }
}
