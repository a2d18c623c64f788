/*
 * Covers what follows when a blood bar runs empty: slow motion, the camera's move, the win or loss
 * show, coins, and the load of the garage. Most tests start from RunningBattle, empty a bar with
 * ChangeBlood, then run the game for a set time and look at the scene, the recorded clips or the
 * saved values. A full bar holds seven, so -7 ends the battle in one call. Elapsed time is taken
 * from Clock.UnscaledTime where it matters, because the ending changes Clock.TimeScale.
 */
using System.Numerics;
using CarBattle.Battle;
using CarBattle.Core;
using CarBattle.Levels;
using Engine.Objects;
using Engine.Time;
using TestKit;

namespace Game.Tests.Levels;

public class BattleEndTests
{
    /// <summary>
    /// The random source is reseeded before the drivers are seated, so that a seed gives a
    /// repeatable battle. The extra half second stays short of the battle start, which comes a
    /// second and a half after the normal state, so the enemy has not yet begun to attack. The
    /// caller owns the world and must dispose it.
    /// </summary>
    private static BattleWorld RunningBattle(int seed = 7)
    {
        var w = new BattleWorld();
        w.Game.Runtime.Random.Reseed(seed);
        w.SeatDrivers();
        w.Game.RunUntil(() => w.Manager.m_state == LevelState.normal, Frames.For(3f), "the normal state");
        w.Game.RunSeconds(0.5f);
        return w;
    }

    /// <summary>
    /// Single throws unless there is exactly one bar for that side, so this also guards against a
    /// missing or doubled bar.
    /// </summary>
    private static BloodBar Bar(bool player) => GameObject.FindObjectsOfType<BloodBar>().Single(b => b.m_isPlayerBar == player);

    private static DamageManager Damage(BattleWorld w) => w.Manager.m_damageManager!;

    [Fact]
    public void The_end_slows_time_mutes_hurt_after_a_scaled_second_and_asks_for_the_garage_at_seven_seconds()
    {
        using var w = RunningBattle();
        double start = Clock.UnscaledTime;
        Bar(player: false).ChangeBlood(-7);
        // The checks down to the first RunUntil run without a frame in between, so ChangeBlood
        // itself must end the battle, slow the clock and lock the buttons.
        Assert.True(w.Manager.isGameOver);
        Assert.Equal(DamageManager.SlowTimeScale, Clock.TimeScale);
        Assert.False(w.Controller.m_canButtonPress);
        Assert.Equal(CarStatus.gameOver, w.Manager.m_player!.Status);
        Assert.Equal(CarStatus.gameOver, w.Manager.m_enemy!.Status);

        w.Game.RunUntil(() => w.Manager.muteHurt, Frames.For(5f), "the hurt sounds muted");
        // The second is counted on the slowed clock, which makes it about three seconds of
        // unscaled time. Full speed must be back by the time the hurt sounds are muted.
        Assert.InRange(Clock.UnscaledTime - start, 3.0, 3.2);
        Assert.Equal(1f, Clock.TimeScale);

        w.Game.RunUntil(() => App.Level.m_isLoading, Frames.For(6f), "the load of the garage");
        // Also counted from the emptied bar and not from the muting: about four more seconds after
        // the first three.
        Assert.InRange(Clock.UnscaledTime - start, 6.9, 7.1);
        Assert.Equal(SceneNames.ChooseCar, App.Level.m_targetSceneName);
        // The load waits its delay of a second and a half before anything changes.
        w.Game.RunSeconds(1.3f);
        Assert.NotEqual(SceneNames.ChooseCar, w.Game.Runtime.Scenes.Active.Name);
        w.Game.RunUntil(() => w.Game.Runtime.Scenes.Active.Name == SceneNames.ChooseCar, Frames.For(5f), "the garage");
    }

    /// <summary>
    /// From a balance of 5, a win must leave 5 + 4 = 9 coins and a loss 5 + 2 = 7. The clinks do
    /// not match the reward: four for a win, but three for a loss.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 2)]
    public void The_show_adds_the_reward_and_clinks_the_coins(bool playerLost, int reward)
    {
        using var w = RunningBattle();
        PrefsStore.SetInt(CoinBalance.Key, 5);
        double t0 = Clock.UnscaledTime;
        Bar(player: playerLost).ChangeBlood(-7);
        w.Game.RunSeconds(4.5f);
        Assert.Equal(5 + reward, PrefsStore.GetInt(CoinBalance.Key));
        // Clips from the level's set-up are in the same log, so only those from t0 on are counted.
        var clips = w.Sounds.Entries.Where(e => e.Time >= t0).Select(e => e.Clip).ToList();
        Assert.Equal(playerLost ? 3 : 4, clips.Count(c => c == "act_get_money"));
        if (playerLost)
        {
            Assert.Contains("anm_lose", clips);
            Assert.Equal(ResultArt.LoseIdle, Damage(w).m_skeletonWin!.GetCurrent(0)?.Name ?? ResultArt.LoseIdle);
        }
        else
        {
            Assert.Contains("anm_firework", clips);
            // One of the three voices is played, and Single fails if two of them are.
            Assert.Single(clips, c => c is "win3_vo" or "win4_vo" or "win5_vo");
            Assert.All(Damage(w).m_endAnimParticleArray_Win!, fx => Assert.True(fx.ActiveSelf));
        }
        Assert.True(Damage(w).m_darkSprite!.Color.A > 0.59f);
    }

    [Fact]
    public void A_won_show_counts_the_win_for_the_review_two_seconds_in_and_a_lost_one_does_not()
    {
        // The block disposes the won world before the lost one is built. App is reached
        // statically, so two live games would share it.
        using (var won = RunningBattle())
        {
            Bar(player: false).ChangeBlood(-7);
            // The count must land between 5.8 and 6.2 seconds after the bar empties, which the two
            // short runs bracket.
            won.Game.RunSeconds(5.8f);
            Assert.Equal(0, App.Prefab.GetRateNum());
            won.Game.RunSeconds(0.4f);
            Assert.Equal(1, App.Prefab.GetRateNum());
        }
        using var lost = RunningBattle();
        Bar(player: true).ChangeBlood(-7);
        // Seven seconds is well past the 6.2 by which a win would have been counted.
        lost.Game.RunSeconds(7f);
        Assert.Equal(0, App.Prefab.GetRateNum());
    }

    [Fact]
    public void A_loss_throws_three_large_and_twelve_small_gears_into_their_sectors()
    {
        using var w = RunningBattle();
        Bar(player: true).ChangeBlood(-7);
        w.Game.RunSeconds(5f);
        var figure = Damage(w).m_skeletonWin!.Transform;
        // Gears are found by name among the active children of the result figure, so a change to
        // their names or parent breaks the count.
        var gears = figure.Children.Where(c => c.GameObject.ActiveSelf && c.GameObject.Name.StartsWith("Gear", StringComparison.Ordinal)).ToList();
        Assert.Equal(15, gears.Count);
        // A local scale of 1.2 is the dividing line: 3 gears at or above it leave 12 below it.
        Assert.Equal(3, gears.Count(g => g.LocalScale.X >= 1.2f));
        foreach (var gear in gears.Where(g => g.LocalScale.X < 1.2f))
        {
            // The angle is taken from the figure's own origin. Atan2 gives -180 to 180, so
            // negative angles are raised by 360: a gear straight below is at -90, becomes 270 and
            // falls in the barred lower sector, while one at -135 becomes 225 and is allowed. The
            // other barred sector lies around straight up.
            float degrees = MathF.Atan2(gear.LocalPosition.Y, gear.LocalPosition.X) * 180f / MathF.PI;
            if (degrees < 0f) degrees += 360f;
            Assert.False(degrees is > 61f and < 119f or > 241f and < 299f, $"a small gear at {degrees}°");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_counted_hit_throws_ten_to_fourteen_pieces_of_debris(int seed)
    {
        using var w = RunningBattle(seed);
        // Only DamageNum objects without a parent count as thrown debris. Taking the number
        // beforehand keeps any that already lie in the scene out of the result.
        int before = GameObject.FindObjectsOfType<DamageNum>().Count(d => d.Transform.Parent is null);
        var enemy = w.Manager.m_enemy!;
        Assert.True(enemy.TryBeHit(enemy.Transform.Position2));
        // No frame runs between the hit and this count, so the pieces must be made inside
        // TryBeHit.
        int pieces = GameObject.FindObjectsOfType<DamageNum>().Count(d => d.Transform.Parent is null) - before;
        Assert.InRange(pieces, 10, 14);
        // They fade and go within three seconds.
        w.Game.RunSeconds(3.2f);
        Assert.Equal(before, GameObject.FindObjectsOfType<DamageNum>().Count(d => d.Transform.Parent is null));
    }

    [Fact]
    public void Emptying_by_two_shows_neither_a_winner_nor_a_loser_face()
    {
        using var w = RunningBattle();
        var enemyBar = Bar(player: false);
        // One of the seven is left after this hit, so the later -2 goes one past empty. The battle
        // must still end, but without the win or loss faces.
        enemyBar.ChangeBlood(-6);
        w.Game.RunSeconds(3f);
        // m_winEmoji and m_loseEmoji hold indexes into m_strArrayEmojiAnim, and the set holds the
        // animation names they lead to.
        var faces = App.Data.m_winEmoji.Concat(App.Data.m_loseEmoji).Select(i => App.Data.m_strArrayEmojiAnim[i]).ToHashSet();
        enemyBar.ChangeBlood(-2);
        w.Game.Step();
        foreach (var bar in new[] { enemyBar, Bar(player: true) })
        {
            foreach (var bubble in bar.m_emojiBubbles.Where(b => b.GameObject.ActiveSelf))
            {
                Assert.DoesNotContain(bubble.m_skeleton?.GetCurrent(0)?.Name ?? "", faces);
            }
        }
        Assert.True(w.Manager.isGameOver);
    }

    [Fact]
    public void Two_bars_emptied_in_one_frame_end_once_and_follow_the_first_loser()
    {
        using var w = RunningBattle();
        double t0 = Clock.UnscaledTime;
        Bar(player: false).ChangeBlood(-7);
        // The battle is already over when this bar empties, so the win and the followed car must
        // stay as the first call set them.
        Bar(player: true).ChangeBlood(-7);
        var damage = Damage(w);
        Assert.True(damage.m_isWin);
        Assert.Same(w.Manager.m_enemy!.Transform, damage.m_transFollowTarget);
        w.Game.RunSeconds(7.2f);
        // Four clinks are those of a single won show. A lost show on top of it would add three.
        Assert.Equal(4, w.Sounds.Entries.Where(e => e.Time >= t0).Count(e => e.Clip == "act_get_money"));
    }

    [Fact]
    public void The_camera_closes_in_on_the_beaten_car_and_stays_put_when_it_is_gone()
    {
        using var w = RunningBattle();
        var camera = Engine.Rendering.Camera.Main!.Transform;
        Bar(player: true).ChangeBlood(-7);
        w.Game.RunSeconds(1f);
        Assert.Equal(DamageManager.ZoomZ, camera.Position.Z, 2);
        var damage = Damage(w);
        // The values set by the loss are read while the car still exists, since the rest of the
        // test takes it away.
        Assert.Equal(DamageManager.FollowClamp.X, damage.m_cameraClamp.X, 3);
        Assert.Equal(Engine.Physics.RigidbodyInterpolation2D.Interpolate, w.Manager.m_player!.m_rigidSelf!.Interpolation);
        GameObject.Destroy(w.Manager.m_player!.GameObject);
        // The step lets the destruction take effect before the position is noted. From there the
        // camera must hold still, not fail on the missing target.
        w.Game.Step();
        var at = camera.Position;
        w.Game.RunSeconds(0.5f);
        Assert.Equal(at, camera.Position);
        w.Game.RunSeconds(2.6f);
        // About 4.1 seconds after the bar emptied the camera is back at its resting place, even
        // though the car it followed is gone.
        Assert.Equal(new Vector3(0f, 0f, DamageManager.CameraZ), camera.Position);
    }

    [Fact]
    public void Leaving_during_the_slow_motion_gives_the_next_scene_full_speed()
    {
        using var w = RunningBattle();
        Bar(player: true).ChangeBlood(-7);
        // Half a second in, the slow motion is still running, as it lasts about three seconds. The
        // time scale is reached statically, so it would carry over into the next scene if nothing
        // reset it.
        w.Game.RunSeconds(0.5f);
        w.Game.Runtime.Scenes.LoadSceneNow(SceneNames.ChooseLevel);
        w.Game.Step();
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void The_battle_binds_the_emoji_to_both_bars_and_sends_an_idle_enemy_in_a_second_and_a_half_after_the_start()
    {
        // RunningBattle is not used here because its extra half second would shift the timing,
        // which is counted from the normal state.
        using var w = new BattleWorld();
        w.SeatDrivers();
        w.Game.RunUntil(() => w.Manager.m_state == LevelState.normal, Frames.For(3f), "the normal state");
        var ai = w.Manager.m_enemyAI!;
        Assert.Same(w.Manager.m_player, ai.m_playerCar);
        Assert.True(ai.HasCurrentState);
        w.Game.Step(2);
        var emoji = w.Manager.GetComponent<EmojiManager>()!;
        Assert.Same(Bar(player: true), emoji.m_playerBloodBar);
        Assert.Same(Bar(player: false), emoji.m_enemyBloodBar);
        Assert.Equal(2, Bar(player: true).m_emojiBubbles.Count);
        Assert.False(ai.IsAttacking);
        // With the two frames above, this passes the second and a half at which the battle starts.
        w.Game.RunSeconds(1.6f);
        Assert.True(ai.IsAttacking);
        Assert.NotNull(w.Manager.m_enemy!.GetComponent<SpecialState_Level3>());
    }
}
