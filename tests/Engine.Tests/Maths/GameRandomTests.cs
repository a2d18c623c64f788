/*
 * Pins down the contract of GameRandom: float ranges include both ends, int ranges leave out the
 * upper one, and a seed fixes the sequence. Two seeds known for the extreme value of their first
 * draw let tests hit the ends directly, while loops over many draws check that values stay inside.
 */
using Engine.Maths;

namespace Engine.Tests.Maths;

public sealed class GameRandomTests
{
    private const int Seed = 2024;

    // Seeds whose first draw is the lowest and the highest value the generator gives.
    private const int SeedDrawingLowest = 7343654;
    private const int SeedDrawingHighest = 2168589;

    [Fact]
    public void The_extreme_seeds_still_draw_the_extremes()
    {
        // The shift drops the low 8 bits and keeps the top 24, so the extremes are 0 and 0xFFFFFF.
        // The other tests that use these two seeds depend on this holding.
        Assert.Equal(0u, new GameRandom(SeedDrawingLowest).NextUInt() >> 8);
        Assert.Equal(0xFFFFFFu, new GameRandom(SeedDrawingHighest).NextUInt() >> 8);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3.7f, 2.2f)]
    [InlineData(-0.3f, -0.1f)]
    [InlineData(1000.1f, 1000.3f)]
    [InlineData(5f, 5f)]
    public void A_float_range_reaches_both_ends_exactly_and_never_leaves_them(float min, float max)
    {
        // The comparison is exact, with no tolerance: scaling a fraction in floats can round to
        // just beside the end that was asked for.
        Assert.Equal(max, new GameRandom(SeedDrawingHighest).Range(min, max));
        Assert.Equal(min, new GameRandom(SeedDrawingLowest).Range(min, max));

        var random = new GameRandom(Seed);
        for (int i = 0; i < 20000; i++) Assert.InRange(random.Range(min, max), min, max);
    }

    [Fact]
    public void Value_stays_within_zero_and_one()
    {
        var random = new GameRandom(7);
        for (int i = 0; i < 100000; i++) Assert.InRange(random.Value, 0f, 1f);
        Assert.Equal(0f, new GameRandom(SeedDrawingLowest).Value);
        Assert.Equal(1f, new GameRandom(SeedDrawingHighest).Value);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(10, 11)]
    [InlineData(-2, 0)]
    public void An_int_range_excludes_its_upper_end_and_reaches_every_other_value(int min, int max)
    {
        var random = new GameRandom(Seed);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            int v = random.Range(min, max);
            // InRange includes both of its bounds, hence max - 1.
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // With at most ten possible values, 5000 draws should meet them all; for -5 and 5 the
        // sorted set must be -5 to 4.
        Assert.Equal(Enumerable.Range(min, max - min), seen.Order());
    }

    /// <summary>
    /// Equal ends and reversed ends, such as 9 and 2, both give min instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(9, 2)]
    public void An_empty_int_range_returns_its_lower_end(int min, int max) =>
        Assert.Equal(min, new GameRandom(Seed).Range(min, max));

    [Fact]
    public void The_widest_int_range_stays_inside_it()
    {
        var random = new GameRandom(Seed);
        // The width here is 4294967295, which does not fit in an int, so a signed subtraction
        // would overflow.
        for (int i = 0; i < 10000; i++) Assert.NotEqual(int.MaxValue, random.Range(int.MinValue, int.MaxValue));
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_another()
    {
        var a = new GameRandom(99);
        var b = new GameRandom(99);
        var c = new GameRandom(100);
        var fromA = Enumerable.Range(0, 50).Select(_ => a.NextUInt()).ToArray();
        Assert.Equal(fromA, Enumerable.Range(0, 50).Select(_ => b.NextUInt()));
        Assert.NotEqual(fromA, Enumerable.Range(0, 50).Select(_ => c.NextUInt()));

        // After 50 draws, reseeding goes back to the start of the sequence.
        a.Reseed(99);
        Assert.Equal(fromA[0], a.NextUInt());
    }

    [Fact]
    public void A_zero_seed_still_gives_varied_draws()
    {
        var random = new GameRandom(0);
        // Some generators stay on one value when their state is zero; more than 15 different
        // values in 20 draws rules that out.
        Assert.True(Enumerable.Range(0, 20).Select(_ => random.NextUInt()).Distinct().Count() > 15);
    }
}
