using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class CameraControlTests
{
    private static (Camera Camera, CameraFollower Follower, Transform Target) Follow(RenderFixture f)
    {
        var camera = f.AddCamera(5f);
        var follower = camera.GameObject.AddComponent<CameraFollower>();
        var target = new GameObject("Car").Transform;
        follower.Target = target;
        return (camera, follower, target);
    }

    [Fact]
    public void Without_smoothing_the_camera_sits_on_the_target_plus_offset_and_keeps_its_depth()
    {
        using var f = new RenderFixture();
        var (camera, follower, target) = Follow(f);
        follower.Offset = new Vector2(0f, 1f);
        target.Position2 = new Vector2(3f, 2f);

        f.Step();

        Assert.Equal(new Vector3(3f, 3f, -10f), camera.Transform.Position);
    }

    [Fact]
    public void With_smoothing_the_camera_covers_two_thirds_of_the_way_in_one_time_constant()
    {
        using var f = new RenderFixture();
        var (camera, follower, target) = Follow(f);
        follower.SmoothTime = new Vector2(0.5f, 0f);
        f.Step();
        target.Position2 = new Vector2(10f, 4f);

        for (int i = 0; i < 30; i++) f.Step();

        Assert.Equal(10f * (1f - MathF.Exp(-1f)), camera.Transform.Position.X, 1);
        Assert.Equal(4f, camera.Transform.Position.Y, 4);
        for (int i = 0; i < 300; i++) f.Step();
        Assert.Equal(10f, camera.Transform.Position.X, 2);
    }

    [Theory]
    [InlineData(1280, 720, 30f, -3f, 11.111f, 0f)]    // 16:9 shows 17.8 x 10 units: the right limit stops it earlier
    [InlineData(1024, 768, 30f, -3f, 13.333f, 0f)]    // 4:3 shows less, so it travels further
    [InlineData(1280, 720, 2f, 3f, 2f, 3f)]           // inside: free
    [InlineData(2560, 720, 0f, 0f, 0f, 0f)]           // a view wider than the limits stays on their middle
    public void Limits_keep_the_view_inside_the_level_whatever_the_window(int width, int height, float tx, float ty, float x, float y)
    {
        using var f = new RenderFixture(width, height);
        var (camera, follower, target) = Follow(f);
        follower.UseLimits = true;
        follower.Limits = new Bounds2D(new Vector2(-15f, -5f), new Vector2(20f, 10f));
        if (width == 2560) follower.Limits = new Bounds2D(new Vector2(-5f, -5f), new Vector2(5f, 5f));
        target.Position2 = new Vector2(tx, ty);

        f.Step();

        Assert.Equal(x, camera.Transform.Position.X, 2);
        Assert.Equal(y, camera.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(0f)]     // paused: the hit still shakes the screen
    [InlineData(0.3f)]   // the slow end of a battle
    [InlineData(1f)]
    public void A_shake_in_real_time_moves_the_view_not_the_camera_and_settles_after_its_duration(float timeScale)
    {
        using var f = new RenderFixture(1000, 1000);
        var camera = f.AddCamera(5f);
        var shake = camera.GameObject.AddComponent<CameraShake>();
        f.AddSprite("Marker", Vector2.Zero, Vector2.One);
        f.Step();
        f.Runtime.Time.TimeScale = timeScale;

        shake.Shake(0.5f, new Vector2(0.4f, 0.3f));
        float widest = 0f;
        bool markerMoved = false;
        for (int i = 0; i < 30; i++)
        {
            var quad = f.Step().Single(c => c.Texture.Name == "Marker");
            markerMoved |= Vector2.Distance(quad.P0, new Vector2(450f, 450f)) > 1f;
            widest = MathF.Max(widest, MathF.Abs(shake.Offset.X));
        }

        Assert.True(markerMoved);
        Assert.Equal(new Vector3(0f, 0f, -10f), camera.Transform.Position);
        Assert.InRange(widest, 0.1f, 0.44f);
        for (int i = 0; i < 60; i++) f.Step();
        Assert.False(shake.IsShaking);
        Assert.Equal(Vector2.Zero, camera.ShakeOffset);
    }

    [Fact]
    public void A_shake_in_game_time_waits_while_the_game_is_paused_and_stopping_ends_it_at_once()
    {
        using var f = new RenderFixture();
        var camera = f.AddCamera(5f);
        var shake = camera.GameObject.AddComponent<CameraShake>();
        f.Step();
        f.Runtime.Time.TimeScale = 0f;

        shake.Shake(0.5f, new Vector2(0.4f, 0.3f), ignoreTimeScale: false);
        for (int i = 0; i < 120; i++) f.Step();
        Assert.True(shake.IsShaking);
        Assert.Equal(Vector2.Zero, shake.Offset);

        f.Runtime.Time.TimeScale = 1f;
        for (int i = 0; i < 10; i++) f.Step();
        Assert.NotEqual(Vector2.Zero, camera.ShakeOffset);
        shake.StopShaking();

        Assert.False(shake.IsShaking);
        Assert.Equal(Vector2.Zero, camera.ShakeOffset);
    }
}
