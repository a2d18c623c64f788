/*
 * Checks, on a game stepped frame by frame, when App.Tool runs delayed calls, end-of-frame calls
 * and repeating timers, and how it switches colliders, audio sources and camera input. A test
 * builds a GameHarness, asks App.Tool for something, steps a counted number of frames and looks at
 * what ran. Frames last 1/60 s, but the first lasts no time, so the counts depend on whether a
 * test steps once before its call.
 */
using CarBattle.Core;
using Engine.Objects;
using Engine.Time;

namespace Game.Tests.Core;

public class MgrToolTimingTests
{
    [Theory]
    [InlineData(0.0f, false, 120, false)]   // paused game: a game-time delay never fires
    [InlineData(0.0f, true, 32, true)]      // ...but a real-time one does, after 0.5 wall-clock seconds
    [InlineData(0.0f, true, 29, false)]
    [InlineData(0.3f, false, 90, false)]    // slow motion stretches game time: 0.5 s takes 100 frames
    [InlineData(0.3f, false, 102, true)]
    [InlineData(0.3f, true, 32, true)]
    [InlineData(1.0f, false, 32, true)]
    [InlineData(1.0f, false, 29, false)]
    public void Delayed_call_follows_the_clock_it_was_given(float timeScale, bool realtime, int frames, bool ran)
    {
        using var game = new GameHarness();
        // Uses up the frame that lasts no time. At full speed 0.5 s is then 30 frames, and the
        // cases ask at 29 and 32, on either side of it.
        game.Step();
        Clock.TimeScale = timeScale;
        int calls = 0;

        App.Tool.DelayCall(0.5f, () => calls++, realtime);
        game.Step(frames);

        Assert.Equal(ran ? 1 : 0, calls);
    }

    [Fact]
    public void A_zero_delay_never_runs_during_the_call()
    {
        using var game = new GameHarness();
        int calls = 0;

        App.Tool.DelayCall(0f, () => calls++, false);
        // Checked before stepping, because an action run inside DelayCall itself would already
        // show here.
        Assert.Equal(0, calls);

        game.Step();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_action_runs_even_when_its_requester_has_been_destroyed()
    {
        using var game = new GameHarness();
        var requester = new GameObject("Button");
        bool ran = false;
        App.Tool.DelayCall(0.1f, () => ran = true, false);

        GameObject.Destroy(requester);
        // One frame without length and nine of 1/60 s make 0.15 s, past the 0.1 s delay.
        game.Step(10);

        Assert.False(requester.IsAlive);
        Assert.True(ran);
    }

    [Fact]
    public void Stopping_all_effects_drops_pending_calls_and_timers_but_not_those_already_run()
    {
        using var game = new GameHarness();
        var owner = new GameObject("Owner");
        var ran = new List<string>();
        App.Tool.DelayCall(0.05f, () => ran.Add("early"), false);
        App.Tool.DelayCall(1f, () => ran.Add("late"), false);
        App.Tool.NextFrame(() => ran.Add("end of frame"));
        App.Tool.AddRandomTimer(owner, () => ran.Add("timer"), 0.5f, 0.5f);
        // Five timed frames are 0.083 s: enough for the 0.05 s call, too few for the 0.5 s timer
        // and the 1 s call, which are still pending at the stop. The 120 frames after it would
        // give both time to run.
        game.Step(6);

        App.Tool.StopAllEffects();
        game.Step(120);

        Assert.Equal(new[] { "end of frame", "early" }, ran);
        Assert.Empty(App.Tool.m_randomTimers);
    }

    [Fact]
    public void End_of_frame_call_runs_after_the_frame_was_drawn()
    {
        using var game = new GameHarness();
        // Starts at -1 so that a call that never ran differs from one that ran before the first
        // frame was presented, which would store 0.
        long presentedWhenRun = -1;
        App.Tool.NextFrame(() => presentedWhenRun = game.Backend.PresentedFrames);

        game.Step();

        Assert.Equal(1, presentedWhenRun);
    }

    [Fact]
    public void Random_timer_fires_after_its_interval_of_real_time_and_stops_with_its_owner()
    {
        using var game = new GameHarness();
        var owner = new GameObject("Owner");
        var intervals = new List<float>();
        // Equal bounds fix the interval at 0.25 s, so the firing frame can be counted and the
        // value passed to the callback is known.
        App.Tool.AddRandomTimerFloat(owner, intervals.Add, 0.25f, 0.25f);
        Clock.TimeScale = 0f;    // timers count real time

        // The first frame lasts no time; after 16 more the count (0.267 s) exceeds the interval and the next frame fires.
        game.Step(17);
        Assert.Empty(intervals);
        game.Step();
        Assert.Single(intervals);
        Assert.Equal(0.25f, intervals[0]);

        GameObject.Destroy(owner);
        game.Step(60);
        Assert.Single(intervals);
        Assert.Empty(App.Tool.m_randomTimers);
    }

    [Fact]
    public void Random_intervals_stay_in_their_range()
    {
        using var game = new GameHarness();
        var owner = new GameObject("Owner");
        var intervals = new List<float>();
        App.Tool.AddRandomTimerFloat(owner, intervals.Add, 0.05f, 0.15f);

        game.Step(600);

        // 600 frames are about 10 s; even at 0.15 s plus a frame or two per firing that makes over
        // 50, so 30 leaves room. More than five distinct values show that the interval is drawn
        // again and not once per timer.
        Assert.True(intervals.Count > 30);
        Assert.All(intervals, i => Assert.InRange(i, 0.05f, 0.15f));
        Assert.True(intervals.Distinct().Count() > 5);
    }
}

public class MgrToolViewTests
{
    [Fact]
    public void Colliders_of_an_opening_view_are_off_for_a_tenth_of_a_second_of_real_time()
    {
        using var game = new GameHarness();
        game.Step();
        var view = new GameObject("View");
        var yes = new GameObject("Yes", view.Transform).AddComponent<Engine.Physics.BoxCollider2D>();
        var already = new GameObject("No", view.Transform).AddComponent<Engine.Physics.CircleCollider2D>();
        already.Enabled = false;
        var hidden = new GameObject("Hidden", view.Transform);
        var hiddenCollider = hidden.AddComponent<Engine.Physics.BoxCollider2D>();
        hidden.SetActive(false);
        // With game time stopped, only a wait in real time can bring the colliders back.
        Clock.TimeScale = 0f;

        App.Tool.DisableCollidersBriefly(view);

        Assert.Contains("colliders.Length : 2", game.Log.Lines);
        Assert.False(yes.Enabled);
        // Seven frames are 0.117 s, just over the tenth of a second.
        game.Step(7);
        Assert.True(yes.Enabled);
        Assert.True(already.Enabled);            // every collected collider comes back, even one that was off
        Assert.True(hiddenCollider.Enabled);     // an inactive child's collider was never collected
    }

    [Fact]
    public void A_view_without_colliders_reports_none()
    {
        using var game = new GameHarness();
        App.Tool.DisableCollidersBriefly(new GameObject("Empty view"));
        Assert.Contains("colliders.Length : 0", game.Log.Lines);
    }

    [Fact]
    public void Muting_reaches_every_audio_source()
    {
        using var game = new GameHarness();
        var a = new GameObject("A").AddComponent<Engine.Audio.AudioSource>();
        var inactive = new GameObject("B");
        var b = inactive.AddComponent<Engine.Audio.AudioSource>();
        // Deactivated only after the source was added, so that the mute has to find a component on
        // an inactive object too.
        inactive.SetActive(false);

        App.Tool.MuteAllAudioSources(true);
        Assert.True(a.Mute && b.Mute);
        App.Tool.MuteAllAudioSources(false);
        Assert.False(a.Mute || b.Mute);
    }
}

public class BlockUiInputTests
{
    [Fact]
    public void The_restore_reaches_cameras_made_or_switched_off_during_the_block()
    {
        using var game = new GameHarness();
        var root = Engine.UI.UIRoot.Create();
        var sleeping = root.Camera!;
        sleeping.Enabled = false;
        game.Step();

        App.Tool.BlockUiInput(0.2f);
        Assert.False(sleeping.MouseInput);
        // Made after the block began, so it cannot be among the cameras found at the start, yet it
        // must take input once the 0.2 s are over; 15 frames are 0.25 s.
        var late = Engine.UI.UIRoot.Create("Late Root").Camera!;
        game.Step(15);

        Assert.True(sleeping.MouseInput && sleeping.TouchInput);
        Assert.True(late.MouseInput && late.TouchInput);
    }
}
