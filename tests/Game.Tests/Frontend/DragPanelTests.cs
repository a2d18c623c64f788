using System.Numerics;
using CarBattle.Core;
using CarBattle.Frontend;
using Engine.Animation;
using Engine.Input;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.Frontend;

/// <summary>The rubber-band panel and the range-limited object, dragged with the mouse on a test scene.</summary>
public sealed class DragPanelTests
{
    // An orthographic camera of size 5 on a 1280 x 720 window: 72 pixels a unit.
    private const float PixelsPerUnit = 72f;

    private static DragMainPanel Panel(float perspectiveZ = 0f)
    {
        var go = new GameObject("Panel");
        go.Transform.Position = new Vector3(0f, 0f, perspectiveZ);
        go.AddComponent<SpriteRenderer>().Picture = PictureLibrary.WhitePixel;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 3f);
        go.AddComponent(new TweenPosition { Duration = 0.3f, Enabled = false });
        var panel = go.AddComponent<DragMainPanel>();
        panel.canDrag = true;
        panel.minBorder = Vector2.Zero;
        panel.maxBorder = new Vector2(4f, 0f);
        panel.bufferLength = 2f;
        return panel;
    }

    private static void Move(GameHarness game, ref Vector2 at, float dx)
    {
        at += new Vector2(dx, 0f);
        game.Runtime.InjectInput(InputEvent.Move(HeadlessGame.Pointer, at));
        game.Step();
    }

    [Fact]
    public void Pulled_past_its_border_the_panel_follows_ever_slower_comes_back_when_let_go_and_follows_fully_inside_again()
    {
        using var game = CameraScene.Open(_ => Panel());
        var panel = GameObject.FindObjectOfType<DragMainPanel>()!;
        var at = new Vector2(640f, 360f);
        game.Press(at);
        game.Step();
        Move(game, ref at, 20f);           // takes hold
        Move(game, ref at, 4.5f * PixelsPerUnit);
        Assert.Equal(4.5f, panel.Transform.Position.X, 2);

        // Out there, the finger's next unit moves the panel by less, the further out the less.
        float x = panel.Transform.Position.X;
        Assert.Equal(1f - (x - 4f) / panel.m_rubberLength, panel.m_dragScale.X, 3);
        float scale = panel.m_dragScale.X;
        Move(game, ref at, PixelsPerUnit);
        Assert.Equal(x + scale, panel.Transform.Position.X, 2);
        // Held at the buffer's end however far the finger goes.
        Move(game, ref at, 10f * PixelsPerUnit);
        game.Step();
        Assert.InRange(panel.Transform.Position.X, 4f, 4f + panel.bufferLength + 1e-3f);

        // Back inside its borders it follows one for one again.
        Move(game, ref at, -30f * PixelsPerUnit);
        game.Step();
        Assert.Equal(1f, panel.m_dragScale.X, 3);
        x = panel.Transform.Position.X;
        Move(game, ref at, -PixelsPerUnit);
        Assert.Equal(x - 1f, panel.Transform.Position.X, 2);

        // Let go beyond the border: it slides back onto it.
        Move(game, ref at, 7f * PixelsPerUnit);
        game.Release(at);
        game.RunSeconds(0.5f);
        Assert.Equal(4f, panel.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void With_snap_points_the_panel_ends_on_the_nearest_even_inside_its_borders()
    {
        using var game = CameraScene.Open(_ => Panel().nearPoints = new[] { new Vector2(0f, 0f), new Vector2(3f, 0f) });
        var panel = GameObject.FindObjectOfType<DragMainPanel>()!;
        var at = new Vector2(640f, 360f);
        game.Press(at);
        game.Step();
        Move(game, ref at, 20f);
        Move(game, ref at, 1.8f * PixelsPerUnit);
        game.Release(at);
        game.RunSeconds(0.5f);

        Assert.Equal(3f, panel.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void On_a_perspective_camera_the_panel_still_follows_the_finger()
    {
        using var game = CameraScene.Open(camera =>
        {
            camera.Perspective = true;
            Panel();
        });
        var panel = GameObject.FindObjectOfType<DragMainPanel>()!;
        var at = new Vector2(640f, 360f);
        game.Press(at);
        game.Step();
        Move(game, ref at, 20f);
        Move(game, ref at, 100f);

        // 10 units in front of a 60 degree camera: 720 / (2 tan 30° × 10) pixels a unit.
        Assert.Equal(100f / (720f / (2f * MathF.Tan(MathF.PI / 6f) * 10f)), panel.Transform.Position.X, 2);
    }

    [Theory]
    [InlineData(10f, DragRangeSide.Center, 0f, 0f)]     // narrower than the 17.8 units of the view: no sideways room
    [InlineData(27.8f, DragRangeSide.Left, 5f, 5f)]     // 10 wider, shown from its left end
    [InlineData(27.8f, DragRangeSide.Right, -5f, 5f)]
    [InlineData(27.8f, DragRangeSide.Center, 0f, 5f)]
    public void A_range_object_moves_only_by_how_much_its_area_exceeds_the_view(float width, DragRangeSide side, float startX, float highX)
    {
        using var game = CameraScene.Open(_ =>
        {
            var go = new GameObject("Range");
            go.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 3f);
            go.AddComponent(new DragRangeObject { _MoveRange = new Vector2(width, 10f), _Side = side });
        });
        var range = GameObject.FindObjectOfType<DragRangeObject>()!;
        Assert.Equal(startX, range.Transform.Position.X, 1);

        var at = HeadlessGame.ScreenPoint(range.GameObject);
        game.Press(at);
        game.Step();
        Move(game, ref at, 20f);
        Move(game, ref at, 1000f);
        Assert.Equal(highX, range.Transform.Position.X, 1);
    }
}
