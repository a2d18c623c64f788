/*
 * Checks the mapping between window pixels and UI units, and how objects are placed under the UI
 * root. The root is 768 units tall whatever the window, so the scale is the window height over 768
 * and only the width in units varies with the aspect. The tests ask the root for conversions,
 * compare drawn sprites before and after a resize, and copy a template under the root.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class UIRootTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2400, 1080)]
    [InlineData(800, 600)]
    [InlineData(720, 1280)]
    public void Root_is_always_its_design_height_tall_and_as_wide_as_the_window_aspect(int width, int height)
    {
        using var ui = new UIFixture(width, height);
        var root = ui.Root;

        Assert.Equal(768f, root.ActiveHeight);
        // At 1280 by 720 this is 768 * 1280 / 720, about 1365.33 units, and a unit is 720 / 768 =
        // 0.9375 pixels.
        Assert.Equal(768f * width / height, root.ActiveWidth, 3);
        Assert.Equal(height / 768f, root.PixelsPerUnit, 5);

        // The centre of the window is the UI's origin, its top-left corner the UI's top-left, y up.
        AssertNear(Vector2.Zero, root.ScreenToUI(new Vector2(width / 2f, height / 2f)));
        AssertNear(new Vector2(-root.ActiveWidth / 2f, 384f), root.ScreenToUI(Vector2.Zero));
        AssertNear(new Vector2(root.ActiveWidth / 2f, -384f), root.ScreenToUI(new Vector2(width, height)));

        foreach (var p in new[] { new Vector2(0f, 0f), new Vector2(123.5f, -300f), new Vector2(-500f, 250f) })
        {
            AssertNear(p, root.ScreenToUI(root.UIToScreen(p)));
        }
    }

    [Fact]
    public void Widgets_follow_the_window_when_it_is_resized()
    {
        using var ui = new UIFixture(1280, 720);
        ui.AddSprite("Box", new Vector2(100f, 0f), new Vector2(200f, 100f));
        ui.Step();
        var before = ui.Backend.LastFrame.Single(c => c.Texture.Name == "Box");
        // The middle of the two corners is the sprite's centre: 640 + 100 * 0.9375 = 733.75.
        Assert.Equal(640f + 100f * 720f / 768f, (before.P0.X + before.P1.X) / 2f, 2);

        // Only the backend's size changes here. Nothing tells the root, so the next step has to
        // pick up the new size by itself.
        ui.Backend.Width = 1920;
        ui.Backend.Height = 1080;
        ui.Step();
        var after = ui.Backend.LastFrame.Single(c => c.Texture.Name == "Box");
        // The scale is now 1.40625, so 200 units draw 281.25 pixels wide and the centre moves to
        // 1100.625.
        Assert.Equal(200f * 1080f / 768f, after.P1.X - after.P0.X, 2);
        Assert.Equal(960f + 100f * 1080f / 768f, (after.P0.X + after.P1.X) / 2f, 2);
    }

    [Fact]
    public void Add_child_copies_a_template_under_the_root_at_rest_on_its_layer()
    {
        using var ui = new UIFixture();
        ui.Root.GameObject.Layer = 5;
        var template = Engine.Objects.GameObject.CreateDetached("View");
        // Position and scale are set away from rest so that the copy's zero and one below show a
        // real reset.
        template.Transform.LocalPosition = new Vector3(40f, 50f, 1f);
        template.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        new Engine.Objects.GameObject("Child", template.Transform).AddComponent<UISprite>();

        var view = UIRoot.AddChild(ui.Root.GameObject, template);

        Assert.Same(ui.Root.Transform, view.Transform.Parent);
        Assert.Equal(Vector3.Zero, view.Transform.LocalPosition);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
        Assert.Equal(5, view.Layer);
        // The layer must reach the descendants too, not just the copied top object.
        Assert.Equal(5, view.FindChild("Child")!.Layer);
        Assert.True(view.ActiveInHierarchy);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // Distance is compared within a hundredth of a unit because converting there and back
        // rounds.
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
