/*
 * Pins down how Curve turns keyframes into values: exact at the keys, held flat outside them and
 * continuous between them. These general rules are checked on Bumpy, a shared three-key curve that
 * the tests only read. The linear, ease, constant, empty and stepped cases build curves of their
 * own, so the tests can run in any order.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class CurveTests
{
    /// <summary>
    /// The key at 0.5 is given first, so StartTime would come out as 0.5 if the constructor kept
    /// the order of its arguments.
    /// </summary>
    private static readonly Curve Bumpy = new(
        new Keyframe(0.5f, 2f, 1f, 1f),
        new Keyframe(0f, -1f, 0f, 3f),
        new Keyframe(2f, 0.25f, -2f, 0f));

    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(2f, 0.25f)]
    public void A_curve_passes_exactly_through_its_keys(float time, float value) => Assert.Equal(value, Bumpy.Evaluate(time));

    [Theory]
    [InlineData(-10f, -1f)]
    [InlineData(-0.001f, -1f)]
    [InlineData(2.001f, 0.25f)]
    [InlineData(1e6f, 0.25f)]
    public void Outside_its_keys_a_curve_holds_the_end_values(float time, float value) => Assert.Equal(value, Bumpy.Evaluate(time));

    [Fact]
    public void Keys_are_ordered_by_time_whatever_order_they_were_given_in()
    {
        Assert.Equal(new[] { 0f, 0.5f, 2f }, Bumpy.Keys.Select(k => k.Time));
        Assert.Equal(0f, Bumpy.StartTime);
        Assert.Equal(2f, Bumpy.EndTime);
    }

    [Fact]
    public void Between_keys_a_curve_moves_continuously()
    {
        float previous = Bumpy.Evaluate(0f);
        for (float t = 0.001f; t <= 2f; t += 0.001f)
        {
            float v = Bumpy.Evaluate(t);
            // Bumpy climbs from -1 to 2 within 0.5, which is 0.006 per step of 0.001 on average.
            // The limit of 0.01 leaves room for steeper stretches but catches a break between
            // segments.
            Assert.True(MathF.Abs(v - previous) < 0.01f, $"jump at {t}");
            previous = v;
        }
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 10f)]
    [InlineData(2f, 5f, 4f, -5f)]
    [InlineData(-1f, 0.5f, 1f, 0.5f)]
    public void A_linear_curve_is_a_straight_line(float t0, float v0, float t1, float v1)
    {
        var line = Curve.Linear(t0, v0, t1, v1);
        for (int i = 0; i <= 20; i++)
        {
            float t = t0 + (t1 - t0) * i / 20f;
            // In the falling row, i = 10 gives t = 3 and an expected value of 0, halfway from 5 to
            // -5.
            Assert.Equal(v0 + (v1 - v0) * i / 20f, line.Evaluate(t), 1e-4f);
        }
    }

    [Fact]
    public void An_ease_in_out_starts_and_stops_flat_and_passes_the_middle_halfway()
    {
        var ease = Curve.EaseInOut(0f, 0f, 1f, 1f);
        const float h = 1e-3f;

        // Dividing by h gives the average slope next to each end; a straight line would give 1,
        // far above the limit.
        Assert.True(ease.Evaluate(h) / h < 0.01f);
        Assert.True((1f - ease.Evaluate(1f - h)) / h < 0.01f);
        Assert.Equal(0.5f, ease.Evaluate(0.5f), 1e-6f);
        Assert.True(ease.Evaluate(0.25f) < 0.25f);
        Assert.True(ease.Evaluate(0.75f) > 0.75f);
    }

    [Fact]
    public void A_constant_curve_and_an_empty_one_give_flat_values()
    {
        Assert.Equal(3f, Curve.Constant(3f).Evaluate(0.37f));
        // No keys at all means 0, while a lone key at time 1 already gives its 7 at time 0.
        Assert.Equal(0f, new Curve().Evaluate(1f));
        Assert.Equal(7f, new Curve(new Keyframe(1f, 7f)).Evaluate(0f));
    }

    [Fact]
    public void An_infinite_tangent_holds_the_value_until_the_next_key()
    {
        var stepped = new Curve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f, float.PositiveInfinity, 0f));
        // A blend towards 5 would have left 1 long before 0.99; here the value changes only at the
        // key itself.
        Assert.Equal(1f, stepped.Evaluate(0.99f));
        Assert.Equal(5f, stepped.Evaluate(1f));
    }
}
