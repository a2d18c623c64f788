using CarBattle.Core;
using CarBattle.Parent.Ads;
using FsCheck;
using FsCheck.Fluent;

namespace Game.Tests.Parent.Ads;

/// <summary>Random mode's choice of posters and icons, and the fixed mode's button picture.</summary>
public sealed class AdSelectionTests : IDisposable
{
    private const int Own = AdScreen.OwnId;
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    private static AdMessage Random(int posterNum, int googleMax, int candidates) => new()
    {
        Type = 1,
        PosterNum = posterNum,
        GoogleMaxNum = googleMax,
        ADItemMessages = Enumerable.Range(1, candidates).Append(Own)
            .Select(id => new AdItemMessage { AppID = id, RandomAd = true, RandomAdPoster = true, GoogleAdd = id == 2 ? "" : "https://s/" + id })
            .ToList(),
    };

    [Fact]
    public void Fewer_than_four_posters_build_no_random_lists()
    {
        var lists = AdSelection.BuildRandom(Random(3, 5, 10), ExportType.GoogleFree, Own);
        Assert.Null(lists.Posters);
        Assert.Null(lists.Icons);
    }

    [Fact]
    public void Ten_candidates_trimmed_to_five_leave_each_equally_likely()
    {
        var counts = new int[11];
        for (int run = 0; run < 2000; run++)
        {
            var lists = AdSelection.BuildRandom(Random(5, 4, 10), ExportType.GoogleFree, Own);
            Assert.Equal(5, lists.Posters!.Count);
            Assert.Equal(5, lists.Posters.Distinct().Count());
            Assert.DoesNotContain(Own, lists.Posters);
            foreach (var id in lists.Posters) counts[id]++;
            // Icons need a store page of the edition: app 2 has none.
            Assert.Equal(4, lists.Icons!.Count);
            Assert.DoesNotContain(2, lists.Icons);
        }
        Assert.All(counts.Skip(1), c => Assert.InRange(c, 850, 1150));
    }

    [FsCheck.Xunit.Property]
    public Property Counts_larger_or_smaller_than_the_lists_never_break_the_shuffle(int count, NonNegativeInt length)
    {
        var list = Enumerable.Range(0, length.Get % 40).ToList();
        var before = list.ToList();
        AdSelection.TrimAndShuffle(list, count);
        bool kept = list.All(before.Contains) && list.Distinct().Count() == list.Count;
        return (kept && list.Count == Math.Clamp(count, 0, before.Count) || count < 0 && list.Count == 0).ToProperty();
    }

    [Theory]
    [InlineData(new[] { 5, 6 }, 5)]
    [InlineData(new[] { Own, 6 }, 6)]
    [InlineData(new[] { Own }, 0)]
    [InlineData(new int[0], 0)]
    public void Fixed_mode_dresses_the_button_with_the_first_poster_that_is_not_the_game(int[] posters, int target)
    {
        Assert.Equal(target, AdSelection.FixedTarget(new AdMessage { PosterList = posters.ToList() }, Own));
    }
}
