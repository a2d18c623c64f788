/*
 * Checks the easing functions as maps from progress 0..1 to a value that starts at 0 and ends at
 * 1. One test runs over the whole Ease enum for the end values; the others take groups with a
 * shared shape: those that only rise, those that overshoot, and bounce. Fixed points pin the
 * formulas themselves, and the last test covers the overload that takes a Curve instead of an
 * Ease.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class EasingTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added ease is tested without touching this list and must
    /// meet the same end conditions.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_exactly_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Just inside the ends the value is close to them: no ease jumps at its ends (circ is the steepest).
        Assert.InRange(Easing.Evaluate(ease, 1e-4f), -0.02f, 0.02f);
        // The margin of 0.02 is set by the circ eases: in-circ, 1 - sqrt(1 - t²), is still about
        // 0.0141 short of 1 here, giving 0.9859.
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-4f), 0.98f, 1.02f);
    }

    /// <summary>
    /// Back, elastic and bounce are left out because they reverse direction on the way; a new ease
    /// belongs here only if it never does.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InQuint)]
    [InlineData(Ease.OutQuint)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InExpo)]
    [InlineData(Ease.OutExpo)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InCirc)]
    [InlineData(Ease.OutCirc)]
    [InlineData(Ease.InOutCirc)]
    public void Plain_eases_never_turn_back_and_stay_within_the_range(Ease ease)
    {
        float previous = 0f;
        for (int i = 1; i <= 1000; i++)
        {
            float v = Easing.Evaluate(ease, i / 1000f);
            // The 1e-6 forgives rounding between neighbouring samples, but the range check below
            // has no such slack.
            Assert.True(v >= previous - 1e-6f, $"{ease} turned back at {i / 1000f}");
            Assert.InRange(v, 0f, 1f);
            previous = v;
        }
    }

    /// <summary>
    /// The in-out eases pass 0.5 at the middle, where their halves meet. In-quint gives 0.5^5 =
    /// 0.03125 and out-quint its mirror, 1 - 0.03125 = 0.96875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuint, 0.5f, 0.5f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]     // 1 - cos(pi/4)
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]    // sin(pi/4)
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]    // 1 - 2^-5
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Known_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Theory]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.OutElastic, true)]
    [InlineData(Ease.InBack, false)]
    [InlineData(Ease.InElastic, false)]
    public void Back_and_elastic_overshoot_their_end(Ease ease, bool aboveOne)
    {
        // Samples leave out 0 and 1, whose values are fixed. The out forms must pass 1 by more
        // than 0.05, the in forms must dip as far below 0.
        var samples = Enumerable.Range(1, 999).Select(i => Easing.Evaluate(ease, i / 1000f)).ToList();
        if (aboveOne) Assert.True(samples.Max() > 1.05f, $"{ease} peaks at {samples.Max()}");
        else Assert.True(samples.Min() < -0.05f, $"{ease} dips to {samples.Min()}");
    }

    [Fact]
    public void Bounce_touches_the_end_and_springs_back_before_it_settles()
    {
        // Out-bounce reaches 1 at 1/2.75 of the way, then falls away and returns.
        Assert.Equal(1f, Easing.Evaluate(Ease.OutBounce, 1f / 2.75f), 4);
        // This is the low point of the first rebound, where the standard formula gives 0.75.
        Assert.True(Easing.Evaluate(Ease.OutBounce, 1.5f / 2.75f) < 0.8f);
    }

    [Fact]
    public void A_curve_ease_is_stretched_over_its_key_range()
    {
        var curve = Curve.Linear(0f, 0f, 2f, 1f);

        // Progress 0.5 maps to time 1 of the range 0..2, where the line is at 0.5; reading the
        // curve at time 0.5 would give 0.25.
        Assert.Equal(0.5f, Easing.Evaluate(curve, 0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(curve, 1f), 5);
    }
}
