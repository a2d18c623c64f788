using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(1280, 720, 5f, 0f, false)]
    [InlineData(1024, 768, 5f, 0f, false)]    // 4:3
    [InlineData(2400, 1080, 3.2f, 0f, false)] // 20:9
    [InlineData(640, 960, 7f, 30f, false)]    // portrait, rotated camera
    [InlineData(1280, 720, 5f, 0f, true)]
    [InlineData(1000, 1000, 5f, -45f, true)]
    public void World_and_screen_points_round_trip(int width, int height, float size, float rotation, bool perspective)
    {
        using var f = new RenderFixture(width, height);
        var camera = f.AddCamera(size, new Vector3(2f, -1f, -10f));
        camera.Transform.Rotation = rotation;
        camera.Perspective = perspective;
        foreach (var world in new[] { new Vector3(0, 0, 0), new Vector3(3.5f, 2.25f, 0), new Vector3(-7f, 4f, 0), new Vector3(1f, -3f, 6f) })
        {
            var screen = camera.WorldToScreen(world);
            var back = camera.ScreenToWorld(new Vector2(screen.X, screen.Y), world.Z);
            Assert.Equal(world.X, back.X, 3);
            Assert.Equal(world.Y, back.Y, 3);
            Assert.Equal(world.Z - camera.Transform.Position.Z, screen.Z, 4);
        }
    }

    [Theory]
    [InlineData(5f, 0f, false, 0f)]
    [InlineData(7f, 30f, false, 2f)]
    [InlineData(5f, 0f, true, 0f)]
    [InlineData(5f, -45f, true, 6f)]
    public void Points_of_one_depth_mapped_together_land_exactly_where_one_by_one_they_would(float size, float rotation, bool perspective, float z)
    {
        using var f = new RenderFixture(1280, 720);
        var camera = f.AddCamera(size, new Vector3(2f, -1f, -10f));
        camera.Transform.Rotation = rotation;
        camera.Perspective = perspective;
        var view = camera.View;
        Vector2[] world = { new(0f, 0f), new(3.5f, 2.25f), new(-7f, 4f), new(1f, -3f), new(1e-3f, 123.456f) };

        var together = world.ToArray();
        view.WorldToScreen(together, z);

        Assert.Equal(world.Select(p => view.WorldToScreen(p, z)), together);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2400, 1080)]
    public void Orthographic_size_is_half_the_view_height_and_the_width_follows_the_aspect(int width, int height)
    {
        using var f = new RenderFixture(width, height);
        var camera = f.AddCamera(5f, new Vector3(0f, 0f, -10f));

        Assert.Equal(new Vector2(width / 2f, height / 2f), camera.WorldToScreen(Vector2.Zero));
        var top = camera.WorldToScreen(new Vector3(0f, 5f, 0f));
        Assert.Equal(0f, top.Y, 3);   // world up is screen up
        var size = camera.ViewSize();
        Assert.Equal(10f, size.Y, 3);
        Assert.Equal(10f * width / height, size.X, 3);

        var bottomLeft = camera.ViewportToWorld(Vector2.Zero);
        Assert.Equal(-size.X / 2f, bottomLeft.X, 3);
        Assert.Equal(-5f, bottomLeft.Y, 3);
    }

    [Fact]
    public void Perspective_camera_shrinks_distant_points_and_matches_its_field_of_view()
    {
        using var f = new RenderFixture(1280, 720);
        var camera = f.AddCamera(5f, new Vector3(0f, 0f, -10f));
        camera.Perspective = true;
        camera.FieldOfView = 90f;

        // At distance 10 a 90 degree view is 20 units tall: the top edge is 10 units up.
        Assert.Equal(0f, camera.WorldToScreen(new Vector3(0f, 10f, 0f)).Y, 3);
        Assert.Equal(2f * camera.PixelsPerUnit(10f), camera.PixelsPerUnit(0f), 3);
    }

    [Fact]
    public void Main_camera_prefers_the_tag_then_the_lowest_depth()
    {
        using var f = new RenderFixture();
        var back = f.AddCamera(depth: 5f, name: "Back");
        var front = f.AddCamera(depth: -1f, name: "Front");
        Assert.Same(front, Camera.Main);

        back.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(back, Camera.Main);

        back.Enabled = false;
        Assert.Same(front, Camera.Main);
    }
}
