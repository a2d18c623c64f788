/*
 * Checks App.Level.LoadLevel: the order and time of the steps of the load modes, the guard against
 * overlapping loads, the subscriptions, the clearing before a load, and loads that fail. Game
 * builds a harness with two small registered scenes and makes the first one active; Trace then
 * starts a load and writes what happens as one line of text that a case can compare whole. The
 * other tests start loads directly and count frames of 1/60 s.
 */
using System.Globalization;
using CarBattle.Core;
using Engine.Hosting;
using Engine.Objects;
using Engine.Time;

namespace Game.Tests.Core;

/// <summary>Scene switches through every load mode, traced frame by frame on the fake clock.</summary>
public class SceneLoadingTests
{
    private const string From = "Test/From";
    private const string To = "Test/To";

    private static GameHarness Game(AssetType assets = AssetType.Resource)
    {
        var game = new GameHarness(new BuildSettings { Model = ExportModel.Debug, Assets = assets }, register: runtime =>
        {
            runtime.Scenes.Register(From, _ => new GameObject("from"));
            runtime.Scenes.Register(To, _ => new GameObject("to"));
        });
        // The first scene has to be active before the App is touched and the first frame runs, so
        // that a test begins from a known scene. The instance is read only for its effect and the
        // value is dropped.
        game.Runtime.Scenes.LoadSceneNow(From);
        _ = App.Instance;
        game.Step();
        return game;
    }

    /// <summary>What happened when, in game seconds since the call: fades, clears, loads, after-load and the name line.</summary>
    private static string Trace(GameHarness game, LoadType mode, bool fadeBefore, bool fadeAfter, int frames = 240)
    {
        // Clears, loads, releases and the name line are added by callbacks while a frame runs;
        // fades are found by looking at the veil after the frame. A fade therefore stands last
        // among the events of its frame, as in "release 2.13 | fadein 2.13".
        var trace = new List<string>();
        double start = Clock.Time;
        // The invariant culture keeps the decimal point the same on every machine. Times are
        // rounded to hundredths: 31 frames, 0.5167 s, read 0.52.
        string At() => (Clock.Time - start).ToString("0.00", CultureInfo.InvariantCulture);
        var level = App.Level;
        level.SubscribeSceneLeft(_ => trace.Add("clear " + At()));
        level.SubscribeAfterLoad(name => trace.Add($"after {name} {At()}"));
        game.Runtime.Scenes.SceneLoaded += s => trace.Add($"load {s.Name} {At()}");
        // Starts from the direction of a veil that is already there, so that only a change made by
        // this load is recorded.
        float lastDirection = FadeScene.s_instance is { IsAlive: true } existing ? existing.m_direction : 0f;
        game.Runtime.Log.AddSink(new NameLine(To, () => trace.Add("name " + At())));
        game.Runtime.AssetsReleased += () => trace.Add("release " + At());

        // The half second is the wait before the load, which is why the expected traces begin at
        // 0.50.
        Assert.True(level.LoadLevel(To, 0.5f, mode, 0f, fadeBefore, fadeAfter));
        for (int i = 0; i < frames; i++)
        {
            game.Step();
            if (FadeScene.s_instance is { IsAlive: true } veil && veil.m_direction != lastDirection)
            {
                trace.Add((veil.m_direction > 0 ? "fadeout " : "fadein ") + At());
                lastDirection = veil.m_direction;
            }
        }
        return string.Join(" | ", trace);
    }

    private sealed class NameLine(string name, Action seen) : Engine.Diagnostics.ILogSink
    {
        public void Write(in Engine.Diagnostics.LogEntry entry)
        {
            // Compares the whole text, so a longer message that mentions the scene does not count
            // as the name line.
            if (entry.Text == name) seen();
        }
    }

    // A wait of zero seconds still lasts until the next frame, so a hold of 0 shows as one frame (0.02 s rounded).
    // The loader's own release after each load runs before this test hears of the load, so it is listed first.
    [Theory]
    [InlineData(LoadType.Default, true, true,
        "clear 0.50 | release 0.50 | release 0.50 | load Test/To 0.50")]
    [InlineData(LoadType.StreamAsync, false, false,
        "clear 0.50 | release 0.50 | release 0.50 | load Test/To 0.50")]
    [InlineData(LoadType.FadeAsync, false, false,
        "fadeout 0.50 | clear 0.80 | release 0.80 | release 0.80 | load Test/To 0.80 | fadein 0.82")]
    [InlineData(LoadType.CustomAsync, true, true,
        "clear 0.50 | release 0.50 | release 0.52 | load Test/To 0.52 | after Test/To 0.53")]
    [InlineData(LoadType.StreamFadeAsync, true, true,
        "fadeout 0.50 | clear 0.80 | release 0.80 | release 0.80 | load Test/To 0.80 | fadein 0.82")]
    [InlineData(LoadType.StreamFadeAsync, true, false,
        "fadeout 0.50 | clear 0.80 | release 0.80 | release 0.80 | load Test/To 0.80")]
    [InlineData(LoadType.LoadingFadeAsync, true, true,
        "fadeout 0.50 | clear 0.80 | release 0.80 | release 0.80 | load Loading 0.80 | fadein 0.82 | fadeout 1.82 | name 2.12 | release 2.12 | load Test/To 2.12 | release 2.13 | fadein 2.13")]
    [InlineData(LoadType.LoadingFadeAsync, false, false,
        "clear 0.50 | release 0.50 | release 0.50 | load Loading 0.50 | fadein 0.52 | fadeout 1.52 | name 1.82 | release 1.82 | load Test/To 1.82 | release 1.83")]
    [InlineData(LoadType.LoadingCustomAsync, true, true,
        "clear 0.50 | release 0.50 | release 0.50 | load Loading 0.50 | release 0.83 | load Test/To 0.83 | after Test/To 0.85")]
    [InlineData(LoadType.LoadingStreamFadeAsync, false, false,
        "fadeout 0.50 | clear 0.80 | release 0.80 | release 0.80 | load Loading 0.80 | fadein 0.82 | fadeout 1.82 | name 2.12 | release 2.12 | load Test/To 2.12 | release 2.13 | fadein 2.13")]
    [InlineData(LoadType.LoadingCacheStreamFadeAsync, false, false,
        "fadeout 0.50 | clear 0.80 | release 0.80 | release 0.80 | load Loading 0.80 | fadein 0.82 | fadeout 1.82 | name 2.12 | release 2.12 | load Test/To 2.12 | release 2.13 | fadein 2.13")]
    [InlineData(LoadType.LoadingCacheStreamFadeInAsync, false, true,
        "fadeout 0.50 | clear 0.80 | release 0.80 | release 0.80 | load Loading 0.80 | fadein 0.82 | fadeout 1.82 | name 2.12 | release 2.12 | load Test/To 2.12 | release 2.13")]
    [InlineData(LoadType.LoadingCustomCacheStreamFadeAsync, true, true,
        "fadeout 0.50 | clear 0.80 | release 0.80 | release 0.80 | load Loading 0.80 | fadein 0.82 | fadeout 1.82 | name 2.12 | release 2.12 | load Test/To 2.12 | release 2.13 | fadein 2.13")]
    [InlineData(LoadType.LoadingCustomCacheStreamFadeAsync, false, false,
        "clear 0.50 | release 0.50 | release 0.50 | load Loading 0.50 | name 1.82 | release 1.82 | load Test/To 1.82 | release 1.83")]
    public void Every_mode_runs_its_sequence_in_order_and_time(LoadType mode, bool fadeBefore, bool fadeAfter, string expected)
    {
        // Example, LoadingFadeAsync with both fades: the wait ends at 0.50, the veil closes for
        // 0.3 s, Loading is loaded at 0.80 and shown a frame later. It stays for 1 s, the veil
        // closes from 1.82 to 2.12, and the target is loaded. Some modes take no notice of the
        // flags: FadeAsync fades both ways with both set to false.
        using var game = Game();

        var actualTrace = Trace(game, mode, fadeBefore, fadeAfter);
        Assert.Equal(expected, actualTrace);
        Assert.Equal(To, game.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void A_second_load_in_the_same_frame_is_refused_with_nothing_changed()
    {
        using var game = Game();
        var heard = new List<string>();
        App.Level.SubscribeBeforeLoad(heard.Add);

        Assert.True(App.Level.LoadLevel(To, 0f, LoadType.Default));
        Assert.False(App.Level.LoadLevel(From, 0f, LoadType.Default));

        // The refused call told no subscriber and left the target name alone.
        Assert.Equal(new[] { To }, heard);
        Assert.Equal(To, App.Level.m_targetSceneName);
    }

    [Fact]
    public void Loads_are_accepted_again_a_third_of_a_second_of_game_time_after_the_scene_loaded()
    {
        using var game = Game();
        App.Level.LoadLevel(To, 0f, LoadType.CustomAsync);
        game.Step(2);
        Assert.Equal(To, game.Runtime.Scenes.Active.Name);

        // 15 frames are 0.25 s, short of the third of a second. The paused frames add nothing, and
        // the last 5 bring the sum to 20 frames, or 0.33 s.
        game.Step(15);
        Assert.True(App.Level.m_isLoading);
        Clock.TimeScale = 0f;
        game.Step(60);
        Assert.True(App.Level.m_isLoading);    // the guard counts game time
        Clock.TimeScale = 1f;
        game.Step(5);

        Assert.False(App.Level.m_isLoading);
        Assert.True(App.Level.LoadLevel(From, 0f, LoadType.Default));
    }

    [Fact]
    public void After_load_subscribers_hear_once_and_are_dropped_but_fade_loads_keep_them()
    {
        using var game = Game();
        var heard = new List<string>();
        App.Level.SubscribeAfterLoad(heard.Add);
        App.Level.SubscribeBeforeLoad(heard.Add);

        App.Level.LoadLevel(To, 0f, LoadType.FadeAsync);
        game.Step(60);
        App.Level.LoadLevel(From, 0f, LoadType.CustomAsync);
        game.Step(60);
        App.Level.LoadLevel(To, 0f, LoadType.CustomAsync);
        game.Step(60);

        // The fade load gives only the before-load To. The first CustomAsync load gives From
        // twice, before and after, and then drops both subscriptions, so the third load adds
        // nothing.
        Assert.Equal(new[] { To, From, From }, heard);
    }

    [Fact]
    public void Clearing_drops_pending_calls_stops_tweens_and_empties_the_sound_registries()
    {
        using var game = Game();
        bool late = false;
        App.Tool.DelayCall(0.9f, () => late = true, false);
        var mover = new GameObject("mover");
        Engine.Animation.TransformTweens.TweenLocalMove(mover.Transform, new System.Numerics.Vector3(10f, 0f, 0f), 2f);
        App.Audio.m_soundSources["old"] = new GameObject("Audio:old").AddComponent<Engine.Audio.AudioSource>();

        App.Level.LoadLevel(To, 0.5f, LoadType.Default);
        // 33 frames are 0.55 s, just past the clearing at 0.5 s. The 60 after them pass the 0.9 s
        // of the delayed call but not the 2 s of the tween, which would still be active if it had
        // not been stopped.
        game.Step(33);
        // The mover may be destroyed along with its scene, and its transform is then not read.
        float stoppedAt = mover.IsAlive ? mover.Transform.LocalPosition.X : -1f;
        game.Step(60);

        Assert.False(late);
        Assert.Empty(App.Audio.m_soundSources);
        Assert.Equal(0, Engine.Animation.TweenSystem.Current.ActiveCount);
        Assert.True(stoppedAt < 10f);
    }

    [Theory]
    [InlineData((LoadType)42, AssetType.Resource)]
    [InlineData(LoadType.CustomAsync, AssetType.Bundle)]    // this build ships no scene bundle files
    public void A_load_that_cannot_go_on_is_reported_and_does_not_lock_loading(LoadType mode, AssetType assets)
    {
        using var game = Game(assets);

        // Both cases are refused during the call itself: 42 is no member of LoadType, and the
        // bundle case finds no scene file.
        Assert.False(App.Level.LoadLevel(To, 0f, mode));
        game.Step(2);

        Assert.False(App.Level.m_isLoading);
        Assert.Contains(game.Log.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Error);
        Assert.Equal(From, game.Runtime.Scenes.Active.Name);
        // A load that is accepted now is the proof that the failed one did not leave the guard
        // closed.
        Assert.True(App.Level.LoadLevel(To, 0f, LoadType.Default));
    }

    [Theory]
    [InlineData(LoadType.Default)]
    [InlineData(LoadType.CustomAsync)]
    [InlineData(LoadType.LoadingCustomAsync)]
    public void A_scene_missing_from_the_build_is_reported_and_does_not_lock_loading(LoadType mode)
    {
        using var game = Game();

        App.Level.LoadLevel("Nowhere", 0f, mode);
        // LoadingCustomAsync shows the Loading scene first and turns to the target about 20 frames
        // later, so 40 frames let the failure come up in that mode too.
        game.Step(40);

        Assert.False(App.Level.m_isLoading);
        Assert.Contains(game.Log.Lines, l => l.Contains("'Nowhere'", StringComparison.Ordinal));
    }

    [Fact]
    public void Gestures_are_back_on_after_every_load()
    {
        using var game = Game();
        // The one the App brought at start-up: a second recogniser would remove itself.
        var gestures = Engine.UI.GestureRecognizer.Instance!;
        App.Tool.DisableGestures(true);
        // Makes sure the recogniser really was off, or the last check would prove nothing.
        Assert.False(gestures.Enabled);

        App.Level.LoadLevel(To, 0f, LoadType.CustomAsync);
        game.Step(3);

        Assert.True(gestures.Enabled);
    }
}
