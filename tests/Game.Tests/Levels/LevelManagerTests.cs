/*
 * Follows a battle level from its first frame to the moment it is left: spawning, countdown, the
 * start signal, music, stuck cars, the end, and the way back to the menus. Each test loads its own
 * BattleWorld and drives it by frames or seconds. Much of the checking goes through the manager's
 * public fields, and some tests write to them to reach a state quickly. The manager only passes
 * from init to normal after the cars are in place, so tests that need seated drivers call
 * SeatDrivers first.
 */
using System.Numerics;
using CarBattle.Battle;
using CarBattle.Core;
using CarBattle.Levels;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Time;
using TestKit;
using Xunit;

namespace Game.Tests.Levels;

public sealed class LevelManagerTests
{
    [Fact]
    public void Cars_that_arrive_at_once_cost_no_frame_and_the_battle_starts_once_a_second_and_a_half_after_normal()
    {
        using var w = new BattleWorld();
        var manager = w.Manager;
        // Loading the scene alone starts nothing. The set-up begins with the first step.
        Assert.Equal(LevelState.none, manager.m_state);
        // The first frame starts the set-up: both cars answer at once, so it is already past them and has found the curtain.
        w.Game.Step();
        Assert.Equal(LevelState.init, manager.m_state);
        Assert.True(manager.m_playerSpawned && manager.m_enemySpawned);
        Assert.NotNull(manager.m_changeLvelEffect);
        // The spawned flags are already true though no car is in the scene yet, so they must not
        // be read as proof that a car exists. SeatDrivers waits for the car objects themselves.
        Assert.Empty(GameObject.FindObjectsOfType<CarBase>());

        int starts = 0;
        // Added before the start signal, since a listener that comes afterwards is not called, as
        // the end of this test shows.
        manager.AddBattleStartListener(() => starts++);
        w.SeatDrivers();
        var states = new List<LevelState> { manager.m_state };
        Assert.True(manager.m_player!.m_isStunned);
        double normalAt = -1, startAt = -1;
        for (int i = 0; i < Frames.For(4f); i++)
        {
            w.Game.Step();
            // A state is noted only when it differs from the last one, so the list shows the order
            // of the changes and not how long they lasted.
            if (states.Count == 0 || states[^1] != manager.m_state) states.Add(manager.m_state);
            if (normalAt < 0 && manager.m_state == LevelState.normal) normalAt = Clock.Time;
            if (startAt < 0 && starts == 1) startAt = Clock.Time;
        }
        Assert.Equal(new[] { LevelState.init, LevelState.normal }, states);
        Assert.Equal(1, starts);
        Assert.InRange(startAt - normalAt, 1.5 - 0.02, 1.5 + 0.02);

        int late = 0;
        manager.AddBattleStartListener(() => late++);
        w.Game.RunSeconds(2f);
        // The start is not replayed for latecomers, and two more seconds must not bring a second
        // one.
        Assert.Equal(0, late);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void The_set_up_plays_music_the_cheer_the_splashes_and_shows_the_countdown_and_both_bars()
    {
        using var w = new BattleWorld();
        w.Game.RunSeconds(1f);
        var clips = w.Clips.ToList();
        // Order matters for the first two clips: music, then the cheer. The splash may come
        // anywhere after that.
        Assert.Matches("^bgm_game-00[123]$", clips[0]);
        Assert.Matches("^vo_audience_start_[1-4]$", clips[1]);
        Assert.Contains(LevelManagerBase.SplashClip, clips);
        Assert.True(GameObject.Find("CountDown")!.ActiveSelf);
        var bars = GameObject.FindObjectsOfType<BloodBar>();
        Assert.Equal(2, bars.Count);
        // A bar's first seven full hearts must be showing, which is the seven that a ChangeBlood
        // of -7 takes away.
        Assert.All(bars, b => Assert.Equal(7, b.m_fullBlood.Take(7).Count(s => s.GameObject.ActiveSelf)));
        Assert.Single(bars, b => b.m_isPlayerBar);
    }

    [Fact]
    public void The_countdown_rings_three_red_beeps_then_the_green_one_and_fades_out()
    {
        using var w = new BattleWorld();
        w.Game.RunSeconds(5.5f);
        var ready = w.Clips.Where(c => c.StartsWith("anm_ready_", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { CountDownAnim.ReadyRed, CountDownAnim.ReadyRed, CountDownAnim.ReadyRed, CountDownAnim.ReadyGreen }, ready);
        var skeleton = GameObject.Find("CountDown")!.GetComponent<Engine.Animation.SkeletonAnimator>()!;
        // The countdown disappears by its colour's alpha alone and its object stays active, so
        // ActiveSelf can't tell whether it has finished.
        Assert.Equal(0f, skeleton.Color.A, 3);
        Assert.True(skeleton.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(null, LevelManagerBase.DefaultPlayerCar)]
    [InlineData("experiencecarplayermonster3small", "experiencecarplayermonster3small")]
    public void The_player_drives_the_car_chosen_last_or_the_default(string? chosen, string expected)
    {
        // BattleWorld leaves the chosen car untouched when it is given null. The null row is
        // therefore turned into a string, which does overwrite the choice and makes the manager
        // fall back on its default.
        using var w = new BattleWorld("1_3", chosen ?? "");
        w.Game.RunSeconds(1f);
        Assert.Equal(expected, w.Manager.m_player!.Name);
        Assert.StartsWith("experiencecarenemy", w.Manager.m_enemy!.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void A_car_that_cannot_be_made_is_reported_and_the_game_goes_back_to_the_level_choice()
    {
        using var w = new BattleWorld("2_1", "experiencecarplayernothing");
        var manager = w.Manager;
        // Half a second beyond the manager's patience, so the wait for the car has run out.
        w.Game.RunSeconds(LevelManagerBase.SpawnPatience + 0.5f);
        Assert.Equal(LevelState.changeLevel, manager.m_state);
        Assert.Contains(w.Game.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("experiencecarplayernothing", StringComparison.Ordinal));
        w.Game.RunUntil(() => w.Game.Runtime.Scenes.Active.Name == SceneNames.ChooseLevel, Frames.For(10f), "the level choice");
    }

    /// <summary>
    /// The rows fix two limits. One timer has to be high enough to set off the reset: 5 does it,
    /// 4.9 does not. The other car then goes along at a lower limit: 4.2 is enough, 3.9 is not.
    /// </summary>
    [Theory]
    [InlineData(5f, 4.2f, true, true)]
    [InlineData(5f, 3.9f, true, false)]
    [InlineData(3f, 5f, false, true)]
    [InlineData(4.5f, 4.9f, false, false)]
    public void Stuck_cars_go_back_to_the_start_points(float playerTimer, float enemyTimer, bool playerMoves, bool enemyMoves)
    {
        using var w = new BattleWorld();
        w.SeatDrivers();
        w.Game.RunSeconds(1f);
        var m = w.Manager;
        var player = m.m_player!;
        var enemy = m.m_enemy!;
        // Both cars in the middle, the enemy nearer its own start: the player goes to its own start.
        CarMover.MoveTo(player, new Vector3(-1f, 1f, 0f));
        CarMover.MoveTo(enemy, new Vector3(2f, 1f, 0f));
        player.m_timerStuck = playerTimer;
        enemy.m_timerStuck = enemyTimer;
        m.ResetStuckCars();
        var playerStart = m.m_playerStartTrans!.Position2;
        var enemyStart = m.m_enemyStartTrans!.Position2;
        // A moved car may stand on either start point, so both are accepted. Exact comparison
        // works because a reset puts the car on the point itself.
        Assert.Equal(playerMoves, player.Transform.Position2 == playerStart || player.Transform.Position2 == enemyStart);
        Assert.Equal(enemyMoves, enemy.Transform.Position2 == playerStart || enemy.Transform.Position2 == enemyStart);
        if (playerMoves) Assert.Equal(0f, player.m_timerStuck);
        if (enemyMoves) Assert.Equal(0f, enemy.m_timerStuck);
        // Two cars reset together must not be put on the same point.
        if (playerMoves && enemyMoves) Assert.NotEqual(player.Transform.Position2, enemy.Transform.Position2);
        // The rival that stays at x = 2 is nearer the enemy start, so the player gets the start
        // farther from it.
        if (playerMoves && !enemyMoves) Assert.Equal(playerStart, player.Transform.Position2);
    }

    [Fact]
    public void A_stuck_car_whose_rival_stands_as_far_from_both_starts_goes_to_the_enemy_start()
    {
        using var w = new BattleWorld();
        w.SeatDrivers();
        w.Game.RunSeconds(1f);
        var m = w.Manager;
        // The middle of the two starts, raised by 3, is equally far from both only while the
        // starts are at the same height. A level with uneven starts would no longer test the tie.
        var midway = (m.m_playerStartTrans!.Position + m.m_enemyStartTrans!.Position) * 0.5f + new Vector3(0f, 3f, 0f);
        CarMover.MoveTo(m.m_enemy!, midway);
        m.m_player!.m_timerStuck = 5f;
        m.ResetStuckCars();
        Assert.Equal(m.m_enemyStartTrans.Position2, m.m_player.Transform.Position2);
    }

    [Fact]
    public void Moving_a_car_moves_its_wheels_with_it()
    {
        using var w = new BattleWorld();
        w.SeatDrivers();
        w.Game.RunSeconds(1.5f);
        var car = w.Manager.m_player!;
        // Wheels are compared by their offset from the car, so the jump itself drops out. The
        // small tolerance leaves room for what the suspension does in the one step after the move.
        var before = car.m_wheels.Select(wh => wh.Transform.Position2 - car.Transform.Position2).ToArray();
        CarMover.MoveTo(car, new Vector3(3f, 2f, 0f));
        w.Game.Step();
        var after = car.m_wheels.Select(wh => wh.Transform.Position2 - car.Transform.Position2).ToArray();
        for (int i = 0; i < before.Length; i++) Assert.True(Vector2.Distance(before[i], after[i]) < 0.1f, $"wheel {i} was left behind");
    }

    [Fact]
    public void The_music_rotates_when_a_track_ends_and_stops_rotating_at_the_end_of_the_battle()
    {
        using var w = new BattleWorld();
        var m = w.Manager;
        w.Game.Step();
        // m_bgmLength is the time left on the track. Cutting it to half a second makes the 0.6
        // seconds below run past its end.
        m.m_bgmLength = 0.5f;
        w.Game.RunSeconds(0.6f);
        Assert.Equal(2, w.Clips.Count(c => c.StartsWith("bgm_game-00", StringComparison.Ordinal)));
        // The value must have been set again from the new track, or the music would change once
        // more right away.
        Assert.InRange(m.m_bgmLength, 20f, 23f);
        // With the battle over, the time left runs out again, but the count of tracks must stay at
        // two.
        m.isGameOver = true;
        m.m_bgmLength = 0.5f;
        w.Game.RunSeconds(1f);
        Assert.Equal(2, w.Clips.Count(c => c.StartsWith("bgm_game-00", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_first_empty_bar_ends_the_battle_once()
    {
        using var w = new BattleWorld();
        w.Game.RunSeconds(1f);
        var ends = new List<bool>();
        w.Manager.m_gameOverListeners += ends.Add;
        var enemyBar = GameObject.FindObjectsOfType<BloodBar>().Single(b => !b.m_isPlayerBar);
        var playerBar = GameObject.FindObjectsOfType<BloodBar>().Single(b => b.m_isPlayerBar);
        enemyBar.ChangeBlood(-7);
        playerBar.ChangeBlood(-7);
        // The listener is told once, with false because the enemy's bar emptied first. The
        // player's bar empties in the same frame and must not report a loss as well.
        Assert.Equal(new[] { false }, ends);
        Assert.True(w.Manager.IsGameOver);
    }

    [Fact]
    public void Back_button_leaves_once_and_locks_the_buttons()
    {
        using var w = new BattleWorld();
        w.Game.RunSeconds(1f);
        w.Manager.BackButton();
        Assert.Equal(LevelState.changeLevel, w.Manager.m_state);
        Assert.False(w.Controller.m_canButtonPress);
        w.Manager.m_state = LevelState.changeLevel;
        // A second press finds the manager already in changeLevel and must leave it there.
        w.Manager.BackButton();
        Assert.Equal(LevelState.changeLevel, w.Manager.m_state);
    }

    /// <summary>
    /// The visible height at the level's plane is fixed, and only the width follows the screen:
    /// 15.36 × 1280 / 720 is about 27.31, and at 4:3 it is 20.48. From ten units away that height
    /// means a vertical angle of about 75 degrees.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2000, 900)]
    public void The_battle_camera_sees_the_level_at_its_height_from_ten_units_away(int width, int height)
    {
        using var w = new BattleWorld(width: width, height: height);
        var camera = Camera.Main!;
        Assert.True(camera.Perspective);
        Assert.Equal(-10f, camera.Transform.Position.Z);
        Assert.Equal(15.36f, camera.ViewSize(0f).Y, 2);
        Assert.Equal(15.36f * width / height, camera.ViewSize(0f).X, 2);
    }

    [Fact]
    public void A_splash_asked_for_while_it_shows_is_ignored()
    {
        using var w = new BattleWorld();
        w.Game.RunSeconds(0.7f);
        var splash = GameObject.Find("LeftSplash")!;
        Assert.True(splash.ActiveSelf);
        int count = w.Clips.Count(c => c == LevelManagerBase.SplashClip);
        var at = splash.Transform.Position;
        // Asked for at another place while still showing, so an accepted request would be seen
        // both in the position and in the number of clips.
        w.Manager.PlayLeftSplash(true, new Vector3(5f, 5f, 0f));
        Assert.Equal(at, splash.Transform.Position);
        Assert.Equal(count, w.Clips.Count(c => c == LevelManagerBase.SplashClip));
        w.Game.RunSeconds(1f);
        Assert.False(splash.ActiveSelf);
    }

    [Fact]
    public void A_battle_started_on_its_own_opens_on_a_closed_curtain()
    {
        using var w = new BattleWorld();
        w.Game.Step();
        var curtain = w.Manager.m_changeLvelEffect!;
        // isClose is already false although the door still stands at its closed height: it speaks
        // of the direction the curtain is going, not of where the door is.
        Assert.False(curtain.isClose);
        var door = curtain.m_transDoorUp!;
        Assert.Equal(CurtainTuning.DoorClosedY, door.Position.Y, 1);
        w.Game.RunSeconds(1f);
        // m_vec3DoorUpStartPos is the door's open position, reached within a second.
        Assert.Equal(curtain.m_vec3DoorUpStartPos.Y, door.Position.Y, 2);
    }
}
