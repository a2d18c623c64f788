using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UIAnchorTests
{
    // A 1280 x 720 window shows 768 UI units up and 1365.33 across.
    private const float HalfWidth = 768f * 1280f / 720f / 2f;

    private static UIAnchor Anchor(UIFixture f, AnchorSide side, Vector2 offset, Transform? parent = null)
    {
        var go = new GameObject(side.ToString(), parent ?? f.Root.Transform);
        return go.AddComponent(new UIAnchor { Side = side, Offset = offset });
    }

    [Theory]
    [InlineData(AnchorSide.TopLeft, -HalfWidth + 57f, 384f - 57f)]
    [InlineData(AnchorSide.Top, 57f, 384f - 57f)]
    [InlineData(AnchorSide.TopRight, HalfWidth + 57f, 384f - 57f)]
    [InlineData(AnchorSide.Left, -HalfWidth + 57f, -57f)]
    [InlineData(AnchorSide.Center, 57f, -57f)]
    [InlineData(AnchorSide.Right, HalfWidth + 57f, -57f)]
    [InlineData(AnchorSide.BottomLeft, -HalfWidth + 57f, -384f - 57f)]
    [InlineData(AnchorSide.Bottom, 57f, -384f - 57f)]
    [InlineData(AnchorSide.BottomRight, HalfWidth + 57f, -384f - 57f)]
    public void An_anchored_widget_sits_at_its_side_of_the_screen_plus_its_offset(AnchorSide side, float x, float y)
    {
        using var f = new UIFixture();
        var anchor = Anchor(f, side, new Vector2(57f, -57f));

        Assert.Equal(x, anchor.Transform.LocalPosition.X, 2);
        Assert.Equal(y, anchor.Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void A_new_window_size_places_it_again_and_in_between_it_may_be_moved()
    {
        using var f = new UIFixture();
        var button = Anchor(f, AnchorSide.TopRight, new Vector2(-57f, -57f));
        f.Runtime.Step();
        button.Transform.LocalPosition += new Vector3(0f, -10f, 0f);   // a bounce in progress
        f.Runtime.Step();
        Assert.Equal(384f - 67f, button.Transform.LocalPosition.Y, 2);

        f.Backend.Width = 1024;
        f.Backend.Height = 768;
        f.Runtime.Step();

        Assert.Equal(512f - 57f, button.Transform.LocalPosition.X, 2);
        Assert.Equal(384f - 57f, button.Transform.LocalPosition.Y, 2);
        var screen = f.Root.UIToScreen(new Vector2(button.Transform.LocalPosition.X, button.Transform.LocalPosition.Y));
        Assert.Equal(1024f - 57f, screen.X, 1);   // 1 UI unit is 1 pixel on a 768 pixel tall window
        Assert.Equal(57f, screen.Y, 1);
    }

    [Fact]
    public void Under_a_moved_and_scaled_parent_the_widget_still_lands_on_its_screen_corner()
    {
        using var f = new UIFixture();
        var panel = new GameObject("Panel", f.Root.Transform);
        panel.Transform.LocalPosition = new Vector3(100f, 50f, 0f);
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var anchor = Anchor(f, AnchorSide.BottomLeft, new Vector2(20f, 20f), panel.Transform);

        var inRoot = f.Root.Transform.InverseTransformPoint(anchor.Transform.Position2);
        Assert.Equal(-HalfWidth + 20f, inRoot.X, 2);
        Assert.Equal(-384f + 20f, inRoot.Y, 2);
    }

    [Fact]
    public void Outside_a_ui_an_object_sticks_to_the_main_camera_s_view_at_its_own_depth()
    {
        using var f = new UIFixture();
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(1f, 0f, -10f);
        cameraObject.AddComponent<Camera>().OrthographicSize = 5f;
        var button = new GameObject("Orientation");
        button.Transform.Position = new Vector3(0f, 0f, 10f);

        button.AddComponent(new UIAnchor { Side = AnchorSide.BottomRight, Offset = new Vector2(-2.2f, 2f) });

        Assert.Equal(1f + 5f * 16f / 9f - 2.2f, button.Transform.Position.X, 3);
        Assert.Equal(-3f, button.Transform.Position.Y, 3);
        Assert.Equal(10f, button.Transform.Position.Z);
    }
}
