/*
 * Checks the pixel rectangle and centre that ScreenBounds works out for sprites, colliders and UI
 * widgets, and that a click aimed at an object by name reaches it. Each test creates a TestGame,
 * builds its objects, steps a frame and then compares. A rectangle holds left, top, width and
 * height, with Y running down from the top of the window, so a higher world Y gives a smaller
 * pixel Y.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Where objects show in the window, in pixels: what tools and the script's tap-object rely on.</summary>
public class ScreenBoundsTests
{
    /// <summary>
    /// The orthographic size is half the visible height, so the window's height spans 10 world
    /// units. The camera looks at the origin, which puts world zero at the window's centre.
    /// </summary>
    private static Camera WorldCamera()
    {
        var go = new GameObject("Camera");
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        return camera;
    }

    private static GameObject Sprite(string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Picture = name;
        sprite.Size = size;
        return go;
    }

    /// <summary>
    /// Fails with the object's name when there are no bounds, so a caller can compare the rectangle
    /// without checking for that first.
    /// </summary>
    private static Vector4 Bounds(GameObject go)
    {
        Assert.True(ScreenBounds.TryGet(go, out var rect), $"{go.Name} is on screen");
        return rect;
    }

    /// <summary>
    /// Compares to two decimals, because projecting through the camera leaves small rounding
    /// differences.
    /// </summary>
    private static void AssertRect(Vector4 expected, Vector4 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Z, actual.Z, 2);
        Assert.Equal(expected.W, actual.W, 2);
    }

    [Theory]
    [InlineData(1280, 720)]   // 72 pixels a unit: 10 units from the bottom to the top
    [InlineData(640, 360)]    // 36 pixels a unit
    public void A_world_sprite_is_placed_through_its_camera_at_any_window_size(int width, int height)
    {
        using var game = new TestGame(width: width, height: height);
        WorldCamera();
        var car = Sprite("Car", new Vector2(2f, 1f), new Vector2(2f, 1f));
        game.Step();

        // At 1280 x 720 this is 72. The car spans x 1 to 3 and y 0.5 to 1.5, so its left is 640 +
        // 72 = 712, its top 360 - 108 = 252 and its size 144 x 72. The centre is at 784, 288.
        float ppu = height / 10f;
        AssertRect(new Vector4(width / 2f + ppu, height / 2f - 1.5f * ppu, 2f * ppu, ppu), Bounds(car));
        Assert.True(ScreenBounds.TryGetCentre(car, out var centre));
        Assert.Equal(new Vector2(width / 2f + 2f * ppu, height / 2f - ppu), centre);
    }

    [Fact]
    public void Colliders_count_with_what_is_drawn_and_an_object_with_neither_has_no_bounds()
    {
        using var game = new TestGame();
        WorldCamera();
        var button = Sprite("Button", Vector2.Zero, new Vector2(1f, 1f));
        // A hit area wider than the picture, turned a quarter: 1 x 3 units on screen.
        var box = button.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(3f, 1f);
        box.Angle = 90f;
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(-4f, 0f, 0f);
        ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var empty = new GameObject("Empty");
        game.Step();

        // The turned box is 72 x 216 pixels around the window's centre and encloses the 72 x 72
        // picture, so the union of both equals the box.
        AssertRect(new Vector4(640f - 36f, 360f - 108f, 72f, 216f), Bounds(button));
        // Four units left of the centre is 640 - 288 = 352, and a radius of 0.5 gives a square of
        // 72 pixels around it.
        AssertRect(new Vector4(640f - 4f * 72f - 36f, 360f - 36f, 72f, 72f), Bounds(ball));
        Assert.False(ScreenBounds.TryGet(empty, out _));

        // A switched-off collider no longer takes touches, so only the picture is left.
        box.Enabled = false;
        AssertRect(new Vector4(640f - 36f, 360f - 36f, 72f, 72f), Bounds(button));
    }

    [Fact]
    public void Off_screen_or_inactive_objects_have_no_bounds_and_one_half_out_is_cut_to_the_window()
    {
        using var game = new TestGame();
        WorldCamera();
        var far = Sprite("Far", new Vector2(100f, 0f), Vector2.One);
        // This X puts the sprite's centre exactly on the window's left edge. Of its 144 pixels of
        // width only the right 72 are inside, while the height stays whole.
        var edge = Sprite("Edge", new Vector2(-640f / 72f, 0f), new Vector2(2f, 2f));
        var hidden = Sprite("Hidden", Vector2.Zero, Vector2.One);
        hidden.SetActive(false);
        game.Step();

        Assert.False(ScreenBounds.TryGet(far, out _));
        Assert.False(ScreenBounds.TryGet(hidden, out _));
        Assert.False(ScreenBounds.TryGetCentre(far, out _));
        AssertRect(new Vector4(0f, 360f - 72f, 72f, 144f), Bounds(edge));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_widget_is_placed_through_its_UI_root_whose_height_fills_the_window(int width, int height)
    {
        using var game = new TestGame(width: width, height: height);
        WorldCamera();
        var root = UIRoot.Create();
        var go = UIRoot.AddChild(root.GameObject, "Play");
        go.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        var sprite = go.AddComponent<UISprite>();
        sprite.Picture = "Play";
        sprite.Size = new Vector2(200f, 100f);
        game.Step();

        // The UI is 768 units high at any window size, so at 720 pixels a unit is 0.9375 pixels
        // and the widget measures 187.5 x 93.75. It is 200 wide and centred at 100, so its left
        // edge falls on the middle of the window.
        float ppu = height / 768f;
        AssertRect(new Vector4(width / 2f, height / 2f - 50f * ppu, 200f * ppu, 100f * ppu), Bounds(go));

        // Without its camera the UI shows nothing.
        root.Camera!.Enabled = false;
        Assert.False(ScreenBounds.TryGet(go, out _));
    }

    [Fact]
    public void A_kit_click_on_an_object_lands_on_it()
    {
        using var game = new TestGame();
        var root = UIRoot.Create();
        var go = UIRoot.AddChild(root.GameObject, "Play");
        // Away from the centre on both axes, so a click at the window's middle or with Y turned
        // over would miss the widget.
        go.Transform.LocalPosition = new Vector3(-300f, 200f, 0f);
        go.AddComponent<UISprite>().Size = new Vector2(120f, 80f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(120f, 80f);
        var clicks = new List<string>();
        UIEventListener.Get(go).OnClick = g => clicks.Add(g.Name);
        game.Step();

        // No step follows, so the click must have been delivered by the time this call returns.
        game.Click("Play");

        Assert.Equal(new[] { "Play" }, clicks);
    }
}
