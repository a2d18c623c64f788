/*
 * Checks that SafeNormalize returns a zero vector where no usable direction exists, and that the
 * axes of a transform with zero scale follow the same rule.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Tests.Hosting;

namespace Engine.Tests.Maths;

public sealed class MathUtilTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]          // no direction: zero, where System.Numerics gives NaN
    [InlineData(0.000001f, 0f, 0f, 0f)]   // too short to trust its direction
    [InlineData(3f, -4f, 0.6f, -0.8f)]
    [InlineData(0f, 0.01f, 0f, 1f)]
    public void A_safe_normalise_gives_a_unit_vector_or_zero(float x, float y, float ux, float uy)
    {
        var u = MathUtil.SafeNormalize(new Vector2(x, y));
        Assert.Equal(ux, u.X, 5);
        Assert.Equal(uy, u.Y, 5);
        var u3 = MathUtil.SafeNormalize(new Vector3(x, y, 0f));
        // The 3D form must match the 2D one exactly, not merely to five places, when z is 0.
        Assert.Equal(new Vector3(u, 0f), u3);
    }

    [Fact]
    public void An_object_squashed_to_zero_scale_reports_zero_axes_not_nan()
    {
        using var game = new TestGame();
        var go = new GameObject("Flat");
        // Zero scale shrinks the axes to no length, so a plain normalise would divide by zero.
        go.Transform.LocalScale = Vector3.Zero;

        Assert.Equal(Vector2.Zero, go.Transform.Right);
        Assert.Equal(Vector2.Zero, go.Transform.Up);
    }
}
