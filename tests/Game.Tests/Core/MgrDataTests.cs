/*
 * Checks the data manager's tables and the random picks made from them, together with its text
 * lookup and cache paths. The picks are random, so those tests draw many times and compare the set
 * of results with the set allowed: this shows both that nothing foreign appears and that nothing
 * is unreachable. Tests that go through the application need a live harness, while the enemy name
 * table is built by a static call.
 */
using CarBattle.Core;

namespace Game.Tests.Core;

public class MgrDataTests
{
    [Fact]
    public void Enemy_car_table_lists_kinds_then_numbers_then_sizes()
    {
        var names = MgrData.BuildEnemyCarNames();

        Assert.Equal(54, names.Count);
        Assert.Equal(54, names.Distinct().Count());
        // The size changes fastest, in the order big, small, medium, then the number, then the
        // kind. The fourth name is therefore the first size of number 2.
        Assert.Equal(new[] { "experiencecarenemybasic1big", "experiencecarenemybasic1small", "experiencecarenemybasic1medium", "experiencecarenemybasic2big" },
            names.Take(4));
        Assert.Equal(new[] { "experiencecarenemytechnology3small", "experiencecarenemytechnology3medium" }, names.TakeLast(2));
    }

    [Fact]
    public void Enemy_pick_never_returns_the_players_twin_and_reaches_the_other_53()
    {
        using var game = new GameHarness();
        var data = App.Data;
        // The twin is the enemy name with the same ending: what follows "player" here is
        // "technology2big", and that ending is what the pick must avoid.
        data.m_experienceCarName = "experiencecarplayertechnology2big";

        var seen = new HashSet<string>();
        // With even odds each of the 53 names comes up about 75 times in 4000 draws, so missing
        // one by chance is practically impossible.
        for (int i = 0; i < 4000; i++) seen.Add(data.PickEnemyCarName());

        Assert.DoesNotContain("experiencecarenemytechnology2big", seen);
        Assert.Equal(53, seen.Count);
    }

    [Fact]
    public void Enemy_pick_without_a_player_car_may_return_any_of_the_54()
    {
        using var game = new GameHarness();
        var data = App.Data;
        // An empty name has no ending to avoid, so nothing is excluded and the failed lookup
        // leaves its line in the log.
        data.m_experienceCarName = "";

        var seen = new HashSet<string>();
        for (int i = 0; i < 4000; i++) seen.Add(data.PickEnemyCarName());

        Assert.Equal(54, seen.Count);
        Assert.Contains("player    :  空", game.Log.Lines);
    }

    [Theory]
    [InlineData("experiencecarplayertechnology2big", "player", "technology2big")]
    [InlineData("abcplayer", "player", "")]                       // the key ends the text
    [InlineData("no key here", "player", "")]
    [InlineData("", "player", "")]
    [InlineData("enemyXenemyY", "enemy", "XenemyY")]              // the first occurrence counts
    public void Value_after_key(string text, string key, string expected)
    {
        using var game = new GameHarness();

        // The result is what follows the first occurrence of the key: in "enemyXenemyY" the key
        // ends at index 5, which leaves "XenemyY".
        Assert.Equal(expected, App.Data.ValueAfterKey(text, key));
        bool found = text.Contains(key, StringComparison.Ordinal);
        // An empty result is ambiguous, and the log tells the cases apart: "abcplayer" logs the
        // key with nothing after it, while a text without the key logs the marker for empty.
        Assert.Contains(found ? key + "    :  " + expected : key + "    :  空", game.Log.Lines);
    }

    [Theory]
    [InlineData(EmojiType.lose, new[] { "8_nanshou", "9_tongku" })]
    [InlineData(EmojiType.win, new[] { "16_xihuan", "19_feiwen", "20_caidai" })]
    [InlineData(EmojiType.angry, new[] { "8_nanshou", "11_shengqi", "12_fennu" })]
    [InlineData(EmojiType.sad2, new[] { "5_jingya", "6_wuyu", "8_nanshou", "15_kelian", "17_xinsui" })]
    public void Emoji_pick_stays_in_the_emotion_group(EmojiType emotion, string[] allowed)
    {
        using var game = new GameHarness();

        var seen = Enumerable.Range(0, 400).Select(_ => App.Data.PickEmojiAnimation(emotion)).ToHashSet();

        // Both sides are sorted because a set has no order; equality then means no stranger and no
        // missing name. 400 draws are plenty for groups of at most five.
        Assert.Equal(allowed.OrderBy(x => x), seen.OrderBy(x => x));
    }

    [Theory]
    [InlineData(EmojiType.none)]
    [InlineData(EmojiType.others)]
    [InlineData((EmojiType)99)]
    public void Emoji_pick_of_other_emotions_uses_the_whole_table(EmojiType emotion)
    {
        // The undefined value 99 belongs here as well: an emotion without a group falls back to
        // all 20 names and does not throw.
        using var game = new GameHarness();

        var seen = Enumerable.Range(0, 2000).Select(_ => App.Data.PickEmojiAnimation(emotion)).ToHashSet();

        Assert.Equal(20, seen.Count);
    }

    [Fact]
    public void Cache_folders_follow_the_persistent_data_path()
    {
        using var game = new GameHarness();

        // The trailing slash is part of the value, so callers can append a file name directly.
        Assert.Equal(game.DataFolder + "/", App.Data.LocalCachaUrl);
        Assert.Equal("file://" + game.DataFolder + "/", App.Data.LocalDownloadUrl);
    }

    [Fact]
    public void Copies_of_the_template_do_not_share_its_tables()
    {
        using var game = new GameHarness();
        // Empties the live manager's list; the template's must stay full, or later copies would
        // start with no enemy cars.
        App.Data.m_enemyCarNames.Clear();

        var template = game.Runtime.Resources.Load<Engine.Objects.GameObject>(App.TemplatePath)!;
        // Inactive objects are included so that the search does not depend on whether the template
        // is active.
        var templateData = template.GetComponentInChildren<MgrData>(includeInactive: true)!;
        Assert.Equal(54, templateData.m_enemyCarNames.Count);
    }
}
