/*
 * Checks the list of draw commands a frame produces for UI widgets: their order, their clips,
 * their alpha and which of them are left out. Each test builds a small tree under the fixture's
 * root, takes the commands that Step returns and compares them. The last test also follows a
 * picture handed over at run time until its widget is destroyed.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class UIDrawTests
{
    /// <summary>
    /// Keeps the frame's own order and drops clip commands, so the names can be compared directly
    /// with the expected drawing order.
    /// </summary>
    private static List<string> DrawnPictures(List<DrawCommand> frame) =>
        frame.Where(c => c.Kind == DrawKind.Quad).Select(c => c.Texture.Name).ToList();

    [Fact]
    public void Widgets_draw_by_depth_above_the_world_whatever_their_tree_order()
    {
        using var ui = new UIFixture();
        var world = new GameObject("World camera").AddComponent<Camera>();
        world.Transform.Position = new Vector3(0f, 0f, -10f);
        var ground = new GameObject("Ground").AddComponent<SpriteRenderer>();
        ground.Picture = "Ground";
        // Far above any widget depth here, yet the ground must be drawn first: the layer is
        // compared before the order within it.
        ground.SortingOrder = 5000;
        ui.AddSprite("Top", Vector2.Zero, new Vector2(50f, 50f), depth: 10);
        ui.AddSprite("Bottom", Vector2.Zero, new Vector2(50f, 50f), depth: -3);
        ui.AddSprite("Middle", Vector2.Zero, new Vector2(50f, 50f), depth: 2);
        // The same depth as the widget before it, so the tie must keep the order in which they
        // were added.
        ui.AddSprite("Middle too", Vector2.Zero, new Vector2(50f, 50f), depth: 2);

        var frame = ui.Step();

        Assert.Equal(new[] { "Ground", "Bottom", "Middle", "Middle too", "Top" }, DrawnPictures(frame));
        // The bits of the sort key from 56 upwards hold the layer, so it outweighs everything
        // stored below it.
        var layers = frame.Where(c => c.Kind == DrawKind.Quad).Select(c => (int)(c.SortKey >> 56)).ToList();
        Assert.True(layers[0] < RenderSystem.FirstUiLayer);
        Assert.All(layers.Skip(1), l => Assert.InRange(l, RenderSystem.FirstUiLayer, RenderSystem.FirstOverlayLayer - 1));
    }

    [Fact]
    public void A_clipping_panel_wraps_its_widgets_in_a_clip_and_multiplies_its_alpha_into_them()
    {
        using var ui = new UIFixture(1536, 768); // one pixel per UI unit
        var panelObject = new GameObject("Panel", ui.Root.Transform);
        panelObject.Transform.LocalPosition = new Vector3(100f, 50f, 0f);
        var panel = panelObject.AddComponent<UIPanel>();
        panel.Clipping = true;
        panel.ClipSize = new Vector2(200f, 100f);
        panel.Depth = 1;
        panel.Alpha = 0.5f;
        // Depth -100 would come before the other widget's 100 if widgets of different panels were
        // compared directly. The panel's depth of 1 has to decide first.
        var inside = ui.AddSprite("Inside", Vector2.Zero, new Vector2(50f, 50f), depth: -100, parent: panelObject.Transform);
        inside.Color = new Color(1f, 0f, 0f, 0.8f);
        ui.AddSprite("Outside", Vector2.Zero, new Vector2(50f, 50f), depth: 100);

        var frame = ui.Step();

        // The root's own widgets (panel depth 0) come first, then the panel's group inside its clip.
        var kinds = frame.Select(c => c.Kind == DrawKind.Quad ? c.Texture.Name : c.Kind.ToString()).ToList();
        Assert.Equal(new[] { "Outside", "PushClip", "Inside", "PopClip" }, kinds);
        var clip = frame.Single(c => c.Kind == DrawKind.PushClip);
        // The panel's centre is at pixel 768 + 100 = 868 and 384 - 50 = 334. Half the clip size,
        // 100 x 50, on each side gives 768 to 968 across and 284 to 384 down.
        Assert.Equal(new Vector2(768f, 384f - 100f), clip.P0);
        Assert.Equal(new Vector2(968f, 384f), clip.P1);
        // The panel's 0.5 times the widget's own 0.8.
        Assert.Equal(0.4f, frame.Single(c => c.Texture.Name == "Inside").Color.A, 4);
        Assert.Equal(0.4f, inside.FinalAlpha, 4);
    }

    [Fact]
    public void Nested_clips_intersect_and_an_invisible_panel_draws_nothing()
    {
        using var ui = new UIFixture(1536, 768);
        var outer = new GameObject("Outer", ui.Root.Transform).AddComponent<UIPanel>();
        outer.Clipping = true;
        outer.ClipSize = new Vector2(200f, 200f);
        var innerObject = new GameObject("Inner", outer.Transform);
        innerObject.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        var inner = innerObject.AddComponent<UIPanel>();
        inner.Clipping = true;
        inner.ClipSize = new Vector2(200f, 50f);
        inner.Depth = 1;
        ui.AddSprite("Deep", Vector2.Zero, new Vector2(10f, 10f), parent: innerObject.Transform);

        // Only one clip may be pushed: the outer panel has no widgets of its own, and the inner
        // clip already includes the outer limits.
        var clip = ui.Step().Single(c => c.Kind == DrawKind.PushClip);
        // Across, the outer clip spans -100 to 100 and the inner 0 to 200, which leaves 0 to 100,
        // or pixels 768 to 868. Down, the inner height of 50 fits within the outer 200 and stays
        // whole.
        Assert.Equal(new Vector2(768f, 384f - 25f), clip.P0);
        Assert.Equal(new Vector2(868f, 384f + 25f), clip.P1);

        // The widget belongs to the inner panel, so this shows that alpha is passed down through
        // nested panels.
        outer.Alpha = 0f;
        Assert.DoesNotContain(ui.Step(), c => c.Kind == DrawKind.Quad);
    }

    [Fact]
    public void Widgets_outside_a_root_or_under_a_root_without_camera_are_not_drawn()
    {
        using var ui = new UIFixture();
        // Created without a parent, so no UI root is above it and no UI camera shows it.
        var loose = new GameObject("Loose").AddComponent<UISprite>();
        loose.Picture = "Loose";
        ui.AddSprite("Shown", Vector2.Zero, new Vector2(10f, 10f));
        Assert.Equal(new[] { "Shown" }, DrawnPictures(ui.Step()));

        ui.Root.Camera!.Enabled = false;
        Assert.Empty(DrawnPictures(ui.Step()));
    }

    [Fact]
    public void A_texture_widget_shows_a_picture_handed_to_it_at_run_time_and_gives_it_back_when_destroyed()
    {
        using var ui = new UIFixture();
        var go = new GameObject("Icon", ui.Root.Transform);
        var texture = go.AddComponent<UITexture>();
        texture.Image = new PixelImage(100, 60);
        texture.MakePixelPerfect();
        // Read while the widget is alive, because the name is needed to look for the picture after
        // the destroy.
        var name = texture.Picture!;

        var quad = ui.Step().Single(c => c.Kind == DrawKind.Quad);
        Assert.Equal(new TextureKey(name, 100, 60), quad.Texture);
        Assert.Equal(new Vector2(100f, 60f), texture.Size);
        Assert.True(ui.Runtime.Pictures.Contains(name));

        GameObject.Destroy(go);
        // The step lets the destruction run before the check that the picture is gone.
        ui.Step();
        Assert.False(ui.Runtime.Pictures.Contains(name));
    }
}
