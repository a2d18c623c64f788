/*
 * Tests the coin display and the balance behind it: the digit rollers, the coins that fly to the
 * counter after a battle, and the saturating arithmetic on the stored number. The flyer, the
 * counter and CoinBalance share the preference "CoinNum", so a test writes it before building the
 * display and reads it back afterwards.
 */
using CarBattle.Battle;
using CarBattle.Core;
using Engine.Objects;
using TestKit;
using Xunit;

namespace Game.Tests.Battle.Hud;

public sealed class CoinTests
{
    /// <summary>
    /// Each count brings its roller to the new digit modulo ten, with the sign giving the
    /// direction. From 120 to 200 the tens move 18 from 2, reaching 20, which shows 0; from 124 to
    /// 113 the ones move -11 from 4, reaching -7, which shows 3.
    /// </summary>
    [Theory]
    [InlineData(120, 124, 0, 0, 4)]
    [InlineData(120, 200, 1, 18, 20)]
    [InlineData(124, 113, 0, -1, -11)]
    [InlineData(0, 7, 0, 0, 7)]
    [InlineData(7, 0, 0, 0, -7)]
    [InlineData(5, 5, 0, 0, 0)]
    [InlineData(998, 999, 0, 0, 1)]
    public void The_rollers_turn_like_an_odometer(int from, int to, int hundreds, int tens, int ones)
    {
        var strips = ShowCoin.StripsBetween(ShowCoin.DigitsOf(from), ShowCoin.DigitsOf(to));
        Assert.Equal(new[] { hundreds, tens, ones }, strips);
    }

    private static (ShowCoin Counter, FloatCoin Flyer) Hud(GameHarness game)
    {
        CarBattle.Core.SceneParts.MainCamera(new System.Numerics.Vector3(0f, 0f, -10f), 5f, Engine.Rendering.Color.White);
        var copy = GameObject.Instantiate(game.Runtime.Resources.Load<GameObject>(CoinCounterTemplate.Path)!);
        copy.SetActive(true);
        return (copy.GetComponentInChildren<ShowCoin>()!, copy.GetComponentInChildren<FloatCoin>()!);
    }

    // The coins in flight: every active coin picture under the flyer (its template stays inactive).
    private static int Flying() => GameObject.FindObjectsOfType<Engine.Rendering.SpriteRenderer>().Count(s => s.Picture == HudArt.Coin && s.Name.StartsWith("FlyingCoin", StringComparison.Ordinal));

    /// <summary>
    /// Joins the text now shown by each roller in array order, so leading zeros stay in the result.
    /// </summary>
    private static string Shown(ShowCoin counter) =>
        string.Concat(counter.rollDigit.Select(r => r.Shown!.GameObject.GetComponent<Engine.Rendering.TextRenderer>()!.Text));

    [Fact]
    public void The_counter_reads_the_stored_coins_and_rolls_to_a_reward_a_second_after_the_coins_leave()
    {
        using var game = new GameHarness();
        PrefsStore.SetInt("CoinNum", 120);
        var (counter, flyer) = Hud(game);
        Assert.Equal("120", Shown(counter));
        flyer.ShowResultCoins(win: true);
        // The four coins of a win are stored at once, while the counter still shows 120; the
        // display catches up later.
        Assert.Equal(124, PrefsStore.GetInt("CoinNum"));
        game.Step();
        Assert.Equal(2, Flying());
        game.RunSeconds(0.9f);
        Assert.Equal("120", Shown(counter));
        // This brings the time to about 2.2 seconds, enough for the roll that starts after one
        // second to finish and the coins to disappear.
        game.RunSeconds(1.3f);
        Assert.Equal("124", Shown(counter));
        Assert.Equal(0, Flying());
    }

    [Fact]
    public void Past_999_the_counter_shows_999_and_stores_it()
    {
        using var game = new GameHarness();
        PrefsStore.SetInt("CoinNum", 998);
        var (counter, flyer) = Hud(game);
        flyer.ShowResultCoins(win: true);
        // The stored sum passes the display limit at first, 998 + 4 = 1002, and is cut to 999 only
        // by the time the counter has rolled.
        Assert.Equal(1002, PrefsStore.GetInt("CoinNum"));
        game.RunSeconds(2.5f);
        Assert.Equal("999", Shown(counter));
        Assert.Equal(999, PrefsStore.GetInt("CoinNum"));
    }

    /// <summary>
    /// The first two rows would wrap around in plain int arithmetic; the third shows that an
    /// ordinary negative result is kept, not raised to zero.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 1, 4, int.MaxValue)]
    [InlineData(int.MinValue + 3, -7, int.MinValue)]
    [InlineData(3, -7, -4)]
    public void Coin_changes_saturate_against_a_tampered_preference(int stored, int change, int expected)
    {
        using var game = new GameHarness();
        PrefsStore.SetInt("CoinNum", stored);
        Assert.Equal(expected, CoinBalance.Add(change));
        Assert.Equal(expected, PrefsStore.GetInt("CoinNum"));
    }

    [Fact]
    public void A_debt_shows_as_000()
    {
        using var game = new GameHarness();
        PrefsStore.SetInt("CoinNum", -5);
        var (counter, _) = Hud(game);
        Assert.Equal("000", Shown(counter));
    }

    [Fact]
    public void A_flight_starts_at_its_vertex_and_lands_on_its_end()
    {
        var flight = FloatCoin.Flight.Between(new(-2f, 1f), new(6f, 7f));
        Assert.Equal(new System.Numerics.Vector2(-2f, 1f), flight.At(0f));
        var end = flight.At(1f);
        // The end point is compared to four decimals because it comes out of floating-point
        // arithmetic.
        Assert.Equal(6f, end.X, 4);
        Assert.Equal(7f, end.Y, 4);
    }
}
