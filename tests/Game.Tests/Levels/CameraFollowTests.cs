/*
 * Tests CameraFollow on a bare camera, with no level loaded. Follow builds the camera with its
 * bounds and target, and the tests then check how the bounds are adapted to the screen's shape and
 * where the camera stands after about a second.
 */
using System.Numerics;
using CarBattle.Core;
using CarBattle.Levels;
using Engine.Objects;
using TestKit;
using Xunit;

namespace Game.Tests.Levels;

public sealed class CameraFollowTests
{
    /// <summary>
    /// The camera is inactive while the fields are filled in, because the component reads its
    /// bounds when it wakes. Added to an active camera, it would work from unset bounds.
    /// </summary>
    private static CameraFollow Follow(Vector2 max, Vector2 min, Transform? target = null)
    {
        var camera = SceneParts.MainCamera(new Vector3(0f, 0f, -10f), 5f, Engine.Rendering.Color.White);
        camera.GameObject.SetActive(false);
        var follow = camera.GameObject.AddComponent<CameraFollow>();
        follow._MaxXAndY = max;
        follow._MinXAndY = min;
        follow._Target = target;
        camera.GameObject.SetActive(true);
        return follow;
    }

    /// <summary>
    /// With a half height of 5, a 16:9 screen shows 5 × (16/9 − 4/3) = 2.2222 more on either side
    /// than a 4:3 one. The bounds of ±10 shrink to ±7.7778, and at 1024 by 768 they stay as they
    /// are.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 0f)]
    [InlineData(1280, 720, 2.2222f)]
    public void Bounds_narrow_by_how_much_wider_the_screen_is_than_4_by_3(int width, int height, float inward)
    {
        using var game = new GameHarness(width: width, height: height);
        var follow = Follow(new Vector2(10f, 3f), new Vector2(-10f, -3f));
        Assert.True(follow.m_useBounds);
        Assert.Equal(10f - inward, follow._MaxXAndY.X, 3);
        Assert.Equal(-10f + inward, follow._MinXAndY.X, 3);
    }

    [Fact]
    public void No_bounds_leave_the_camera_free_and_a_target_is_reached_after_one_over_the_rate()
    {
        using var game = new GameHarness();
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(30f, -20f, 0f);
        var follow = Follow(Vector2.Zero, Vector2.Zero, target);
        Assert.False(follow.m_useBounds);
        game.RunSeconds(1.05f);
        // Only X and Y follow the target, while the camera keeps its own Z of -10.
        Assert.Equal(new Vector3(30f, -20f, -10f), follow.Transform.Position);
    }

    [Fact]
    public void Only_a_minimum_still_caps_at_the_adapted_zero_maximum()
    {
        using var game = new GameHarness(width: 1024, height: 768);
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(30f, 20f, 0f);
        // One non-zero corner is enough to switch the bounds on. The zero maximum then counts as a
        // real limit, and a 4:3 screen does not move it, so a target at (30, 20) leaves the camera
        // at 0, 0.
        var follow = Follow(Vector2.Zero, new Vector2(-5f, -5f), target);
        game.RunSeconds(1.05f);
        Assert.Equal(new Vector3(0f, 0f, -10f), follow.Transform.Position);
    }
}
