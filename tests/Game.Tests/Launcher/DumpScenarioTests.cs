/*
 * Runs the developer scene through the launcher and compares the final dump, and in places the
 * error stream, with exact expectations. RunDevTest does the launch for the tests here and returns
 * the dump; Object, Screen and Sounds then pick values out of it. A test that needs calls made
 * from inside the game passes a register hook, which gets the runtime before the scene is loaded.
 */
using System.Text.Json;
using CarBattle.Core;
using CarBattle.Debug;
using Engine.Platform;

namespace Game.Tests.Launcher;

/// <summary>
/// The developer scene run through the executable's own path, headless, checked from its dump alone: what the
/// screen says, where things are, what was heard, and which links left the game.
/// </summary>
public sealed class DumpScenarioTests
{
    private const string StarButton = "UI Root/Button Star";
    private const string ClickClip = "button_press";
    /// <summary>
    /// The source's path is built from the clip's name, so comparing it shows that the click came
    /// from the one-shot part of the audio and not from the one that plays the music.
    /// </summary>
    private const string ClickSource = MgrAudio.MultAudioRootName + "/" + MgrAudio.OneShotPrefix + ClickClip;

    /// <summary>
    /// Fails at once on a non-zero exit code, so callers only ever see the dump of a completed run.
    /// The clone lets that dump outlive the document. With 90 frames as the limit, script times
    /// have to stay small.
    /// </summary>
    private static JsonElement RunDevTest(LaunchRun run, string script, Action<Engine.Hosting.Runtime>? register = null, params string[] extra)
    {
        string scriptFile = run.Write("input.txt", script);
        int code = run.Run(["--headless", "--scene", DevTestScene.SceneName, "--frames", "90", "--script", scriptFile,
            "--dump", run.File("end.json"), .. extra], register);
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(File.ReadAllText(run.File("end.json")));
        return doc.RootElement.Clone();
    }

    /// <summary>
    /// Takes the full path, and Single throws both when it is missing and when two objects share
    /// it. Inactive objects are found too.
    /// </summary>
    private static JsonElement Object(JsonElement dump, string path) =>
        dump.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == path);

    /// <summary>
    /// Gives left, top, width and height in pixels, with y growing downwards. It throws for an
    /// object without a "screen" box, so it suits only what is in view.
    /// </summary>
    private static float[] Screen(JsonElement o) => o.GetProperty("screen").EnumerateArray().Select(v => v.GetSingle()).ToArray();

    private static (double T, string Clip, string Source)[] Sounds(JsonElement dump) =>
        dump.GetProperty("sounds").EnumerateArray()
            .Select(s => (s.GetProperty("t").GetDouble(), s.GetProperty("clip").GetString()!, s.GetProperty("source").GetString()!)).ToArray();

    [Theory]
    [InlineData("EN", LanguageType.English)]
    [InlineData("RU", LanguageType.Russian)]
    [InlineData("JA", LanguageType.Japanese)]
    public void The_dumped_greeting_is_the_text_on_screen_in_the_language_asked_for(string code, LanguageType language)
    {
        using var run = new LaunchRun();

        var dump = RunDevTest(run, "1 quit", null, "--lang", code);

        // The expected text comes from the game's own table, so the test checks the choice of
        // language and not the wording.
        Assert.Equal(DevTestTexts.Greeting(language), Object(dump, "UI Root/Greeting Card/Greeting").GetProperty("text").GetString());
        // World text and the block button's caption show their own strings; the card itself draws no text.
        Assert.Equal("Hello", Object(dump, "Text Hello").GetProperty("text").GetString());
        Assert.Equal(DevTestTexts.Caption(DevTestTexts.BlockCaption), Object(dump, "UI Root/Button Block/Caption/Text").GetProperty("text").GetString());
        // An object that draws no text has no "text" entry at all, which differs from an empty
        // one.
        Assert.False(Object(dump, "UI Root/Greeting Card").TryGetProperty("text", out _));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void A_tap_on_a_button_by_name_clicks_it_at_any_window_size_and_its_sound_is_dumped_with_its_source(int width, int height)
    {
        using var run = new LaunchRun();

        var dump = RunDevTest(run, "0.5 tap-object Button Star\n1 quit", null, "--size", FormattableString.Invariant($"{width}x{height}"));

        // A tap that finds no target is reported on the error stream, so an empty one means the
        // button was found.
        Assert.Equal("", run.Stderr);
        // Pressed in the frame at 0.5 s, released (and so clicked) in the next one.
        var click = Assert.Single(Sounds(dump));
        Assert.Equal((ClickClip, ClickSource), (click.Clip, click.Source));
        Assert.Equal(0.5 + Frames.Duration, click.T, 4);
        Assert.Equal(JsonValueKind.Null, dump.GetProperty("music").ValueKind);

        // The button sits left of the middle of the row along the bottom, its size following the window's height.
        float ppu = height / 768f;
        var star = Screen(Object(dump, StarButton));
        Assert.Equal(width / 2f - 312f * ppu, star[0] + star[2] / 2f, 0);
        Assert.InRange(star[1], height / 2f, height);
        Assert.Equal(132f, star[2] / ppu, 0);
    }

    [Fact]
    public void A_tap_on_an_object_that_is_missing_or_off_screen_taps_nothing_and_says_so()
    {
        using var run = new LaunchRun();

        // A square window shows five units either side: the tomato at x 6.3 is outside it.
        var dump = RunDevTest(run, "0.2 tap-object Nobody\n0.3 tap-object Tomato\n0.4 tap-object UI Root/Button Star/Nothing\n1 quit", null,
            "--size", "720x720");

        Assert.Empty(Sounds(dump));
        // Being off screen only removes the box: the tomato itself is still in the dump, or Object
        // would throw.
        Assert.False(Object(dump, "Tomato").TryGetProperty("screen", out _));
        Assert.True(Object(dump, "Sun").TryGetProperty("screen", out _));
        var lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The whole list is compared, so a skipped line must give exactly one message, with its
        // own line number, and must not stop the lines after it.
        Assert.Equal(
            new[]
            {
                "CarBattle: script line 1: tap-object: there is no active object 'Nobody'; nothing was tapped",
                "CarBattle: script line 2: tap-object: 'Tomato' is not on screen; nothing was tapped",
                "CarBattle: script line 3: tap-object: there is no active object 'UI Root/Button Star/Nothing'; nothing was tapped",
            },
            lines);
    }

    [Fact]
    public void Links_the_game_asked_to_open_are_dumped_in_order_opened_or_refused_with_the_reviews_and_the_music()
    {
        using var run = new LaunchRun();

        // The calls wait for the scene to be loaded, and the name check keeps the loading of any
        // other scene from making them a second time.
        var dump = RunDevTest(run, "1 quit", runtime => runtime.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name != DevTestScene.SceneName) return;
            Device.OpenUrl("https://example.org/parents");
            // This run passes no --http-links flag, and the plain http address is expected to be
            // refused, yet still listed.
            Device.OpenUrl("http://example.org/plain");
            runtime.System<StoreReviewService>().RequestReviewFlow();
            App.Audio.PlaySound("bgm_title", true, 1f, false);
        });

        Assert.Equal(
            new[] { ("https://example.org/parents", "opened"), ("http://example.org/plain", "refused") },
            dump.GetProperty("links").EnumerateArray().Select(l => (l.GetProperty("url").GetString()!, l.GetProperty("result").GetString()!)).ToArray());
        Assert.Equal(1, dump.GetProperty("reviews").GetInt32());
        Assert.Equal("bgm_title", dump.GetProperty("music").GetString());
        // Music is found twice in the dump: as the current "music" and among the sounds, there
        // with a source under a different root than the button's click.
        Assert.Contains(Sounds(dump), s => s.Clip == "bgm_title" && s.Source == MgrAudio.AudioRootName + "/" + MgrAudio.SoundPrefix + "bgm_title");
    }
}
