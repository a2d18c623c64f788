/*
 * Feeds pointer input to the UI and checks which objects hear of it, and in what order. Down, Move
 * and Up only hand in input, which the next Step turns into events; Tap goes through press and
 * release by itself. Objects made with AddButton or passed to Listen write entries such as
 * "Top:press" into the fixture's Heard list, which most of the checks read. Positions given to the
 * fixture are in UI units around the centre, while InjectInput takes window pixels.
 */
using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class UIEventTests
{
    [Fact]
    public void A_tap_reaches_the_topmost_of_two_overlapping_buttons_only()
    {
        using var ui = new UIFixture();
        // The one beneath comes later in the tree: depth decides, not order.
        ui.AddButton("Top", new Vector2(0f, 0f), new Vector2(100f, 100f), depth: 5);
        ui.AddButton("Beneath", new Vector2(30f, 0f), new Vector2(100f, 100f), depth: 1);

        // Top covers x -50 to 50 and Beneath -20 to 80, so 20 lies in both and 70 only in the
        // lower one.
        ui.Tap(new Vector2(20f, 0f));
        ui.Tap(new Vector2(70f, 0f)); // only the lower one is there

        Assert.Equal(new[] { "Top:press", "Top:release", "Top:click", "Beneath:press", "Beneath:release", "Beneath:click" }, ui.Heard);
        // The details of the last event stay readable after the tap is over. Pointer 0 is the
        // mouse.
        Assert.Equal(0, ui.Events.CurrentTouchId);
        Assert.True(ui.Events.CurrentCamera!.IsUI);
        Assert.Equal(70f, ui.Events.LastHitPoint.X, 2);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_still_clicks()
    {
        using var ui = new UIFixture();
        ui.AddButton("Quick", Vector2.Zero, new Vector2(100f, 100f));
        ui.Down(Vector2.Zero);
        ui.Up(Vector2.Zero);
        // Both inputs are handled in this one step, one after the other. If only the pointer's
        // final state were looked at, the press would be lost.
        ui.Step();
        Assert.Equal(new[] { "Quick:press", "Quick:release", "Quick:click" }, ui.Heard);
    }

    [Theory]
    [InlineData(0, 5f, true)]     // mouse, 5 px: still a click
    [InlineData(0, 30f, false)]   // mouse, 30 px: a drag
    [InlineData(3, 20f, true)]    // a touch wobbles more before it drags
    [InlineData(3, 60f, false)]
    public void Movement_past_the_threshold_makes_a_drag_with_deltas_and_no_click(int pointer, float pixels, bool clicks)
    {
        using var ui = new UIFixture(1536, 768); // one pixel per UI unit
        // Reaches 150 units to each side, so even the 60 pixel movement ends on the card. A
        // missing click then comes from the drag, not from leaving the button.
        ui.AddButton("Card", Vector2.Zero, new Vector2(300f, 300f));

        ui.Down(Vector2.Zero, pointer);
        ui.Step();
        // The way is split in two, for example 0, 15, 30. Whichever step crosses the threshold,
        // the movement before it must still show up in the drag deltas.
        ui.Move(new Vector2(pixels / 2f, 0f), pointer);
        ui.Step();
        ui.Move(new Vector2(pixels, 0f), pointer);
        ui.Step();
        ui.Up(new Vector2(pixels, 0f), pointer);
        ui.Step();

        Assert.Equal(clicks, ui.Heard.Contains("Card:click"));
        Assert.Equal(!clicks, ui.Heard.Contains("Card:dragstart"));
        Assert.Equal(!clicks, ui.Heard.Contains("Card:dragend"));
        // The opening bracket in the prefix keeps the dragstart and dragend entries out of the
        // sum.
        var drags = ui.Heard.Where(h => h.StartsWith("Card:drag(", StringComparison.Ordinal)).ToList();
        if (clicks)
        {
            Assert.Empty(drags);
        }
        else
        {
            // The steps add up to the whole movement, in UI units.
            float sum = drags.Sum(d => float.Parse(d[(d.IndexOf('(') + 1)..d.IndexOf(',')], System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(pixels, sum, 1);
            // The release is the last event, after the end of the drag.
            Assert.Equal("Card:release", ui.Heard[^1]);
        }
    }

    [Fact]
    public void The_press_holder_keeps_the_touch_until_release_even_outside_it()
    {
        using var ui = new UIFixture();
        ui.AddButton("Held", new Vector2(-200f, 0f), new Vector2(100f, 100f));
        ui.AddButton("Other", new Vector2(200f, 0f), new Vector2(100f, 100f));

        ui.Down(new Vector2(-200f, 0f));
        ui.Step();
        // The pointer is now over Other, but Held took the press, so the drag and the release must
        // still go to Held.
        ui.Move(new Vector2(200f, 0f));
        ui.Step();
        ui.Up(new Vector2(200f, 0f));
        ui.Step();

        Assert.Equal(new[] { "Held:press", "Held:dragstart" }, ui.Heard.Take(2));
        Assert.Contains("Held:release", ui.Heard);
        Assert.DoesNotContain(ui.Heard, h => h.StartsWith("Other", StringComparison.Ordinal));
        Assert.DoesNotContain("Held:click", ui.Heard);
    }

    [Fact]
    public void Released_elsewhere_without_moving_far_is_no_click()
    {
        using var ui = new UIFixture();
        // High enough that moving 300 units is no drag. The click can then fail only because the
        // release is outside the button, which ends at x 50.
        ui.Events.DragThreshold = 1000f;
        ui.AddButton("Held", Vector2.Zero, new Vector2(100f, 100f));
        ui.Down(Vector2.Zero);
        ui.Step();
        ui.Up(new Vector2(300f, 0f));
        ui.Step();
        Assert.Equal(new[] { "Held:press", "Held:release" }, ui.Heard);
    }

    [Fact]
    public void Mouse_input_off_on_the_ui_camera_blocks_clicks_but_touches_still_pass()
    {
        using var ui = new UIFixture();
        ui.AddButton("Button", Vector2.Zero, new Vector2(100f, 100f));
        // Turns off pointer 0 alone, so the tap with id 7, a touch, still gets through.
        ui.Root.Camera!.MouseInput = false;

        ui.Tap(Vector2.Zero);
        Assert.Empty(ui.Heard);
        ui.Tap(Vector2.Zero, id: 7);
        Assert.Equal(new[] { "Button:press", "Button:release", "Button:click" }, ui.Heard);

        ui.Heard.Clear();
        // Unlike the camera's mouse setting, this static switch stops touches as well.
        UICamera.SetInputEnabled(false);
        ui.Tap(Vector2.Zero, id: 7);
        Assert.Empty(ui.Heard);
    }

    [Fact]
    public void A_release_during_a_block_still_ends_the_press_but_does_not_click()
    {
        using var ui = new UIFixture();
        ui.AddButton("Button", Vector2.Zero, new Vector2(100f, 100f));
        ui.Down(Vector2.Zero);
        ui.Step();
        // The press has already been delivered, so the button must hear the release or it would
        // stay held. Only the click is dropped.
        UICamera.SetInputEnabled(false);
        ui.Up(Vector2.Zero);
        ui.Step();
        Assert.Equal(new[] { "Button:press", "Button:release" }, ui.Heard);
    }

    /// <summary>
    /// A minimal hit area in the world: an upright box around the object's position, 2 x 2 units by
    /// default, that ignores rotation and scale. It is known to the event system only while
    /// enabled.
    /// </summary>
    private sealed class WorldBox : Component, IHitArea
    {
        public Vector2 Half = new(1f, 1f);
        public bool IsHittable => IsActiveAndEnabled;
        /// <summary>
        /// Points on the edge count as inside. Depth plays no part here, so choosing between
        /// overlapping boxes is left to the event system.
        /// </summary>
        public bool ContainsWorldPoint(Vector2 p)
        {
            var d = p - Transform.Position2;
            return MathF.Abs(d.X) <= Half.X && MathF.Abs(d.Y) <= Half.Y;
        }
        protected override void OnEnable() => GameObject.Runtime!.System<UIEventSystem>().AddHitArea(this);
        /// <summary>
        /// The null check allows for a disable when no event system is current.
        /// </summary>
        protected override void OnDisable() => UIEventSystem.Current?.RemoveHitArea(this);
    }

    /// <summary>
    /// The sprite is added for its sorting order, which ranks overlapping boxes when a tap falls on
    /// more than one.
    /// </summary>
    private static GameObject AddWorldBox(UIFixture ui, string name, Vector3 at, int order = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent<WorldBox>();
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Picture = name;
        sprite.SortingOrder = order;
        ui.Listen(go);
        return go;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void World_objects_seen_by_a_world_camera_are_clickable_under_the_ui(bool perspective)
    {
        using var ui = new UIFixture();
        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Perspective = perspective;
        AddWorldBox(ui, "Far", new Vector3(2f, 0f, 5f));
        AddWorldBox(ui, "Near", new Vector3(2f, 0f, 0f));
        var tomato = AddWorldBox(ui, "Tomato", new Vector3(-2f, 0f, 0f));
        // Stands far to the left, so the tap on the tomato must pass through the UI layer without
        // being taken by it.
        ui.AddButton("Panel", new Vector2(-600f, 0f), new Vector2(100f, 100f));

        // The point comes from the world camera in window pixels, so it is injected directly
        // instead of going through the fixture's Tap, which takes UI units.
        var at = camera.WorldToScreen(new Vector2(-2f, 0f));
        ui.Runtime.InjectInput(InputEvent.Down(0, at));
        ui.Step();
        ui.Runtime.InjectInput(InputEvent.Up(0, at));
        ui.Step();
        Assert.Equal(new[] { "Tomato:press", "Tomato:release", "Tomato:click" }, ui.Heard);
        Assert.False(ui.Events.CurrentCamera!.IsUI);
        Assert.Equal(-2f, ui.Events.LastHitPoint.X, 2);
        Assert.False(ui.Events.IsPointerOverUI());

        // Overlapping world objects: the nearer one wins at equal sorting order.
        ui.Heard.Clear();
        // Near is 10 units from the camera and Far 15. Far was added first, so the order of
        // creation doesn't explain the result. Only a press is sent, hence the single entry.
        var both = camera.WorldToScreen(new Vector3(2f, 0f, 0f));
        ui.Runtime.InjectInput(InputEvent.Down(0, new Vector2(both.X, both.Y)));
        ui.Step();
        Assert.Equal(new[] { "Near:press" }, ui.Heard);
        _ = tomato;
    }

    [Fact]
    public void The_ui_takes_a_tap_before_the_world_beneath_it_and_sorting_order_beats_distance()
    {
        using var ui = new UIFixture(1536, 768);
        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        // Half the height is 3.84 units, so 768 pixels show 7.68 units and one world unit is 100
        // pixels. A UI position of 30 is then world x 0.3.
        cameraObject.AddComponent<Camera>().OrthographicSize = 384f / 100f;
        AddWorldBox(ui, "Behind", new Vector3(0f, 0f, 0f));
        // Farther from the camera than Behind, but with the higher sorting order. It covers x -0.5
        // to 1.5 and Behind -1 to 1, so both taps below fall inside both boxes.
        AddWorldBox(ui, "Drawn on top", new Vector3(0.5f, 0f, 5f), order: 10);
        ui.AddButton("Button", Vector2.Zero, new Vector2(20f, 20f));

        ui.Tap(Vector2.Zero);
        Assert.Equal("Button:press", ui.Heard[0]);
        Assert.True(ui.Events.IsPointerOverUI());

        ui.Heard.Clear();
        // The button ends at x 10, so this tap misses the UI and goes on to the world.
        ui.Tap(new Vector2(30f, 0f)); // world x 0.3: both boxes
        Assert.Equal("Drawn on top:press", ui.Heard[0]);
    }

    [Fact]
    public void Listeners_can_be_added_removed_and_replaced()
    {
        using var ui = new UIFixture();
        var go = ui.AddSprite("Button", Vector2.Zero, new Vector2(100f, 100f)).GameObject;
        go.AddComponent<UIBoxHitArea>();
        var listener = UIEventListener.Get(go);
        // Asking again must return the listener already there, or handlers set through one call
        // would be unknown to the next.
        Assert.Same(listener, UIEventListener.Get(go));
        var calls = new List<string>();
        void First(GameObject g) => calls.Add("first");
        void Second(GameObject g) => calls.Add("second");

        // OnClick works as a plain delegate: += and -= change the set of handlers, while =
        // replaces all of them. The four taps give first and second, then second, then replaced,
        // then nothing, as null leaves no handler.
        listener.OnClick += First;
        listener.OnClick += Second;
        ui.Tap(Vector2.Zero);
        listener.OnClick -= First;
        ui.Tap(Vector2.Zero);
        listener.OnClick = g => calls.Add("replaced");
        ui.Tap(Vector2.Zero);
        listener.OnClick = null;
        ui.Tap(Vector2.Zero);

        Assert.Equal(new[] { "first", "second", "second", "replaced" }, calls);
    }

    /// <summary>
    /// Counts drags and presses. It could take either, so a press count of zero shows that the
    /// child kept the presses to itself.
    /// </summary>
    private sealed class DragCounter : Component, IDragHandler, IPressHandler
    {
        public int Drags, Presses;
        public void OnDrag(Vector2 delta) => Drags++;
        public void OnPress(bool pressed) => Presses++;
    }

    [Fact]
    public void Events_bubble_to_the_first_parent_that_listens_for_them()
    {
        using var ui = new UIFixture();
        var parent = new GameObject("List", ui.Root.Transform);
        var counter = parent.AddComponent<DragCounter>();
        var item = ui.AddSprite("Item", Vector2.Zero, new Vector2(100f, 100f), parent: parent.Transform).GameObject;
        item.AddComponent<UIBoxHitArea>();
        // Only OnPress is set. The listener must not take drags it has no handler for, or they
        // would never reach the list.
        UIEventListener.Get(item).OnPress = (g, down) => ui.Heard.Add("item press");

        ui.Down(Vector2.Zero);
        ui.Step();
        // One movement past the threshold makes one drag. The release is at the same point and
        // adds no second one.
        ui.Move(new Vector2(80f, 0f));
        ui.Step();
        ui.Up(new Vector2(80f, 0f));
        ui.Step();

        // The item listens for presses itself; its drags go up to the list.
        Assert.Equal(new[] { "item press", "item press" }, ui.Heard);
        Assert.Equal(0, counter.Presses);
        Assert.Equal(1, counter.Drags);
    }

    [Fact]
    public void Hidden_parts_of_a_clipped_list_take_no_touches()
    {
        using var ui = new UIFixture();
        var panel = new GameObject("List", ui.Root.Transform).AddComponent<UIPanel>();
        panel.Clipping = true;
        panel.ClipSize = new Vector2(100f, 100f);
        // The clip shows x -50 to 50 and this button covers 100 to 200, so it is wholly hidden.
        // The button under it has depth -10 and gets the tap only because the hidden one is
        // skipped.
        ui.AddButton("Scrolled away", new Vector2(150f, 0f), new Vector2(100f, 100f), parent: panel.Transform);
        ui.AddButton("Under it", new Vector2(150f, 0f), new Vector2(100f, 100f), depth: -10);

        ui.Tap(new Vector2(150f, 0f));

        Assert.Equal("Under it:press", ui.Heard[0]);
    }

    [Fact]
    public void Hover_follows_the_mouse_and_a_button_tints_its_widget_while_held()
    {
        using var ui = new UIFixture();
        var go = ui.AddButton("Button", Vector2.Zero, new Vector2(100f, 100f));
        var button = go.AddComponent<UIButton>();
        var sprite = go.GetComponent<UISprite>()!;
        int clicks = 0;
        button.Clicked += () => clicks++;

        ui.Move(Vector2.Zero);
        ui.Step();
        Assert.True(button.IsHovered);
        ui.Down(Vector2.Zero);
        // Thirty frames let the tint arrive at its final colour, so the exact comparison below
        // holds.
        for (int i = 0; i < 30; i++) ui.Step();
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor, sprite.Color);
        ui.Up(Vector2.Zero);
        // The release is handed in before this move and is handled first, still over the button.
        // It therefore counts as a click, and the move then ends the hover.
        ui.Move(new Vector2(500f, 0f));
        for (int i = 0; i < 30; i++) ui.Step();

        Assert.Equal(1, clicks);
        Assert.False(button.IsHovered);
        // Neither held nor hovered any more, so the tint must have gone all the way back to white.
        Assert.Equal(Color.White, sprite.Color);
    }
}
