using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class DrawingTests
{
    private static void AssertColor(Color expected, Color actual, float tolerance = 0.02f)
    {
        Assert.True(MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance &&
                    MathF.Abs(expected.B - actual.B) <= tolerance && MathF.Abs(expected.A - actual.A) <= tolerance,
            $"expected {expected.ToHex()}, got {actual.ToHex()}");
    }

    [Theory]
    [InlineData(64, 64)]
    [InlineData(33, 17)]
    [InlineData(7, 7)]
    public void A_circle_fills_its_middle_and_leaves_the_corners_clear(int width, int height)
    {
        var drawing = new Drawing(100, 100);
        drawing.Add(new Circle(50, 50, 40) { Fill = Color.Red });
        var image = drawing.Render(width, height);

        Assert.Equal(width, image.Width);
        Assert.Equal(height, image.Height);
        AssertColor(Color.Red, image.GetPixel(width / 2, height / 2));
        Assert.Equal(0, image.GetPixel(0, 0).A8);
        Assert.Equal(0, image.GetPixel(width - 1, height - 1).A8);
    }

    [Fact]
    public void Edges_are_anti_aliased_with_straight_alpha()
    {
        var square = new Drawing(10, 10);
        square.Add(new RoundedRect(0, 0, 5, 10) { Fill = Color.Blue });   // its edge falls on a pixel boundary at 20 px
        var solid = square.Render(20, 20);
        AssertColor(Color.Blue, solid.GetPixel(9, 10));
        Assert.Equal(0, solid.GetPixel(10, 10).A8);

        var disc = new Drawing(10, 10);
        disc.Add(new Circle(5, 5, 4.3f) { Fill = Color.Blue });
        // A pixel on the rim is partly covered: its colour stays pure blue, only its alpha drops.
        var rim = disc.Render(20, 20).GetPixel(18, 10);
        Assert.InRange(rim.A, 0.3f, 0.9f);
        AssertColor(Color.Blue with { A = rim.A }, rim, 0.01f);
    }

    [Fact]
    public void Outline_colours_the_rim_and_leaves_the_fill_inside()
    {
        var ink = Color.FromHex("#202040");
        var drawing = new Drawing(100, 100);
        drawing.Add(new Circle(50, 50, 40) { Fill = Color.Yellow, Outline = new Stroke(6, ink) });
        var image = drawing.Render(100, 100);

        AssertColor(ink, image.GetPixel(90, 50));          // on the edge, radius 40 from the centre
        AssertColor(ink, image.GetPixel(50, 11));
        AssertColor(Color.Yellow, image.GetPixel(50, 50));
        AssertColor(Color.Yellow, image.GetPixel(84, 50));
        Assert.Equal(0, image.GetPixel(95, 50).A8);
    }

    [Fact]
    public void Top_light_gradient_runs_from_the_top_colour_to_the_bottom_colour()
    {
        var top = Color.FromHex("#FF8080");
        var bottom = Color.FromHex("#800000");
        var drawing = new Drawing(10, 100);
        drawing.Add(new RoundedRect(0, 0, 10, 100) { Fill = Paint.Linear(top, bottom) });
        var image = drawing.Render(10, 100);

        AssertColor(top, image.GetPixel(5, 0), 0.02f);
        AssertColor(Color.Lerp(top, bottom, 0.5f), image.GetPixel(5, 50), 0.02f);
        AssertColor(bottom, image.GetPixel(5, 99), 0.02f);
        // Horizontal gradient at 0 degrees goes left to right instead.
        var sideways = new Drawing(100, 10);
        sideways.Add(new RoundedRect(0, 0, 100, 10) { Fill = Paint.Linear(top, bottom, 0f) });
        AssertColor(bottom, sideways.Render(100, 10).GetPixel(99, 5), 0.02f);
    }

    [Fact]
    public void A_concave_polygon_leaves_its_notch_empty()
    {
        var drawing = new Drawing(100, 100);
        // An L: the top right quarter is the notch.
        drawing.Add(new Polygon(new(10, 10), new(50, 10), new(50, 50), new(90, 50), new(90, 90), new(10, 90)) { Fill = Color.Green });
        var image = drawing.Render(100, 100);

        AssertColor(Color.Green, image.GetPixel(30, 30));
        AssertColor(Color.Green, image.GetPixel(70, 70));
        AssertColor(Color.Green, image.GetPixel(30, 70));
        Assert.Equal(0, image.GetPixel(70, 30).A8);
    }

    [Fact]
    public void Later_shapes_are_composited_over_earlier_ones()
    {
        var drawing = new Drawing(10, 10);
        drawing.Add(new RoundedRect(0, 0, 10, 10) { Fill = Color.Red });
        drawing.Add(new RoundedRect(0, 0, 10, 10) { Fill = Color.Blue, Opacity = 0.5f });
        drawing.Add(new Circle(5, 5, 2) { Fill = Color.White, Offset = new Vector2(100, 0) });   // moved off the canvas
        var pixel = drawing.Render(4, 4).GetPixel(1, 1);
        AssertColor(new Color(0.5f, 0f, 0.5f), pixel);
    }

    [Fact]
    public void Rotation_turns_a_shape_about_its_centre()
    {
        var drawing = new Drawing(100, 100);
        drawing.Add(new RoundedRect(40, 10, 20, 80) { Fill = Color.Red, Rotation = 90f });
        var image = drawing.Render(100, 100);
        AssertColor(Color.Red, image.GetPixel(15, 50));
        Assert.Equal(0, image.GetPixel(50, 15).A8);
    }

    [Fact]
    public void A_single_pixel_picture_averages_to_the_shape()
    {
        var drawing = new Drawing(10, 10);
        drawing.Add(new Circle(5, 5, 5) { Fill = Color.Red });
        var image = drawing.Render(1, 1);
        AssertColor(Color.Red, image.GetPixel(0, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => drawing.Render(0, 4));
    }

    [Fact]
    public void Arcs_stars_and_paths_cover_what_they_describe()
    {
        var drawing = new Drawing(100, 100);
        drawing.Add(new Arc(new Vector2(50, 50), 30, 0, 180, 6) { Fill = Color.Red });     // the lower half of a ring
        drawing.Add(Polygon.Star(new Vector2(50, 50), 5, 12, 6));
        drawing.Add(new StrokePath(4, new(5, 5), new(30, 5), new(30, 20)) { Fill = Color.Blue });
        var image = drawing.Render(100, 100);

        AssertColor(Color.Red, image.GetPixel(50, 80));
        Assert.Equal(0, image.GetPixel(50, 20).A8);
        AssertColor(Color.White, image.GetPixel(50, 42));
        AssertColor(Color.Blue, image.GetPixel(30, 12));
        Assert.Equal(0, image.GetPixel(15, 15).A8);
    }

    [Fact]
    public void Registered_drawings_render_through_the_picture_library()
    {
        var library = new PictureLibrary();
        var drawing = new Drawing(10, 10);
        drawing.Add(new Circle(5, 5, 5) { Fill = Color.Red });
        drawing.Register(library, "Dot");
        var image = library.Render(new TextureKey("Dot", 24, 12));
        Assert.NotNull(image);
        Assert.Equal((24, 12), (image!.Width, image.Height));
    }
}
