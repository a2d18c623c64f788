/*
 * Tests the health bar as loaded from its template inside a running game. The fixture sets it up
 * with seven segments and records what leaves it: reduction callbacks, started clips and game-over
 * calls. The tests then change the health and compare the segments, the ratio and those records.
 * The fixture never passes the level to the bar, so the checks on the level also prove that the
 * bar reaches it by itself.
 */
using CarBattle.Battle;
using Engine.Audio;
using Engine.Objects;
using Engine.Physics;
using TestKit;
using Xunit;

namespace Game.Tests.Battle.Hud;

public sealed class BloodBarTests
{
    private sealed class Battle : Component, IBattleLevel
    {
        public readonly List<bool> Ends = new();
        public bool isGameOver => false;
        public bool IsGameOver => false;
        public bool muteHurt { get; set; }
        public IReadOnlyList<Collider2D> m_ignoreColliders { get; } = Array.Empty<Collider2D>();
        public void ShakeCamera() { }
        public void GameOver(bool playerLost) => Ends.Add(playerLost);
    }

    private sealed class Fixture : IDisposable
    {
        public readonly GameHarness Game = new();
        public readonly Battle Level;
        public readonly BloodBar Bar;
        public readonly SoundLog Sounds;
        public readonly List<int> Reduced = new();

        public Fixture(bool player = true)
        {
            // Recording starts before the bar exists, so clips started during its setup are logged
            // too; tests compare counts before and after a hit.
            Sounds = Game.Runtime.System<AudioSystem>().RecordStartedClips();
            Level = new GameObject("Level").AddComponent<Battle>();
            var copy = GameObject.Instantiate(Game.Runtime.Resources.Load<GameObject>(BloodBarTemplate.Path)!);
            copy.SetActive(true);
            Bar = copy.GetComponent<BloodBar>()!;
            Bar.Setup(7, player);
            Bar.m_actionReduceBlood = Reduced.Add;
        }

        /// <summary>
        /// Seven matches the segment count given to Setup; pictures beyond it are left out of the
        /// count.
        /// </summary>
        public int Filled => Bar.m_fullBlood.Take(7).Count(s => s.GameObject.ActiveSelf);
        public IEnumerable<string> Clips => Sounds.Entries.Select(e => e.Clip);
        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_fresh_bar_shows_seven_segments_and_its_side()
    {
        using var f = new Fixture();
        Assert.Equal(7, f.Filled);
        Assert.Equal(6, f.Bar.LastFullIndex);
        Assert.Equal(1f, f.Bar.GetHealthRatio());
        Assert.Equal(BloodBar.PlayerSortingOrder, f.Bar.GetComponent<Engine.Rendering.SortingGroup>()!.SortingOrder);
        Assert.All(f.Bar.m_backGroundBlood, b => Assert.True(b.GameObject.ActiveSelf));
        using var enemy = new Fixture(player: false);
        Assert.All(enemy.Bar.m_backGroundBlood, b => Assert.False(b.GameObject.ActiveSelf));
        Assert.Equal(HudArt.EnemySegment, enemy.Bar.m_fullBlood[0].Picture);
    }

    [Fact]
    public void A_hit_takes_a_segment_with_a_bonk_and_the_audience()
    {
        using var f = new Fixture();
        f.Bar.ChangeBlood(-1);
        Assert.Equal(6, f.Filled);
        // The callback receives the index of the last full segment that remains: 6 on a fresh bar,
        // 5 after one hit.
        Assert.Equal(new[] { 5 }, f.Reduced);
        Assert.Contains(f.Clips, c => c.StartsWith("car_hit_", StringComparison.Ordinal));
        Assert.Contains(f.Clips, c => c.StartsWith("vo_audience_sad_", StringComparison.Ordinal));
        f.Level.muteHurt = true;
        int before = f.Clips.Count();
        f.Bar.ChangeBlood(-1);
        Assert.Equal(before, f.Clips.Count());
    }

    [Fact]
    public void Minus_two_on_the_last_segment_ends_the_battle_once_without_callback_or_sound()
    {
        using var f = new Fixture();
        // Six of the seven segments go first, leaving one, so the following -2 overshoots the end
        // by one. The list is cleared so that only the final blow could fill it.
        f.Bar.ChangeBlood(-6);
        f.Reduced.Clear();
        int sounds = f.Clips.Count();
        f.Bar.ChangeBlood(-2);
        // The value true says that the player lost, since this fixture's bar belongs to the
        // player.
        Assert.Equal(new[] { true }, f.Level.Ends);
        Assert.Empty(f.Reduced);
        Assert.Equal(sounds, f.Clips.Count());
        Assert.Equal(0f, f.Bar.GetHealthRatio());
        // An empty bar takes no more hits: nothing changes, nothing sounds.
        f.Bar.ChangeBlood(-1);
        Assert.Single(f.Level.Ends);
        Assert.Equal(sounds, f.Clips.Count());
    }

    [Fact]
    public void The_bonus_absorbs_one_hit_and_stops_counting_after_five_seconds()
    {
        using var f = new Fixture();
        f.Bar.ChangeBlood(1);
        Assert.True(f.Bar.m_hasAdditiveBlood);
        // Seven full segments plus the bonus give 8 / 7, so the ratio may exceed 1.
        Assert.Equal(8f / 7f, f.Bar.GetHealthRatio(), 4);
        f.Bar.ChangeBlood(-1);
        Assert.False(f.Bar.m_hasAdditiveBlood);
        Assert.Equal(7, f.Filled);
        f.Bar.ChangeBlood(1);
        f.Game.RunSeconds(5.2f);
        Assert.False(f.Bar.m_hasAdditiveBlood);
    }

    [Fact]
    public void A_big_heal_never_reaches_past_the_last_segment()
    {
        using var f = new Fixture();
        f.Bar.ChangeBlood(-2);
        // Five segments are left and 5 are added, but the bar stops at index 6 and the surplus
        // does not turn into a bonus. Only the next heal, given to a full bar, grants one.
        f.Bar.ChangeBlood(5);
        Assert.Equal(6, f.Bar.LastFullIndex);
        Assert.False(f.Bar.m_hasAdditiveBlood);
        f.Bar.ChangeBlood(1);
        Assert.True(f.Bar.m_hasAdditiveBlood);
    }

    [Fact]
    public void A_bar_with_more_segments_than_pictures_has_no_bonus_and_still_counts()
    {
        using var f = new Fixture();
        f.Bar.Setup(9, true);
        Assert.Null(f.Bar.m_additiveBlood);
        f.Bar.ChangeBlood(1);
        // The heal before this adds nothing, because the bar is full and has no bonus picture, so
        // -9 empties the nine segments exactly.
        f.Bar.ChangeBlood(-9);
        Assert.Single(f.Level.Ends);
    }
}
