/*
 * Launches the game headless with a script of timed taps, then judges it by the JSON dumps it
 * leaves: objects, links, reviews and prefs. TitleRun writes the script into the LaunchRun's
 * folder and builds the arguments, Load reads a dump back, and Find, Active, OnScreen and Links
 * query it. The exit code is asserted before a dump is read, so a failed launch shows up as such
 * and not as a missing file. Some tests also hook FrameStarting to look at live objects or to slow
 * the frames, and the rating and review tests reuse one LaunchRun for several starts.
 */
using System.Diagnostics;
using System.Text.Json;
using CarBattle.Core;
using CarBattle.Parent;
using CarBattle.Parent.Ads;
using Engine.Objects;
using Game.Tests.Launcher;

namespace Game.Tests.Frontend;

/// <summary>
/// The parent's and the house ads' pieces where a player and a parent meet them, through the executable headless
/// and checked from its dumps: the parent corner of the title and its gate, the rating prompt that counts starts,
/// the ad button with and without an ad server, and the consent dialog of the splash.
/// </summary>
public sealed class TitlePiecesRunTests
{
    private static JsonElement Load(string file)
    {
        // The document is disposed on return and its elements would then throw, so the root is
        // cloned to outlive it.
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        return doc.RootElement.Clone();
    }

    private static IEnumerable<JsonElement> Objects(JsonElement dump) => dump.GetProperty("objects").EnumerateArray();

    /// <summary>
    /// Matches by the end of the path, and the first hit in dump order wins. The cast to a nullable
    /// makes a miss come back as null; without it FirstOrDefault would give an undefined element on
    /// which GetProperty throws.
    /// </summary>
    private static JsonElement? Find(JsonElement dump, string pathEnd) =>
        Objects(dump).Where(o => o.GetProperty("path").GetString()!.EndsWith(pathEnd, StringComparison.Ordinal))
            .Select(o => (JsonElement?)o).FirstOrDefault();

    /// <summary>
    /// A missing object counts as inactive, so a false result does not tell the two apart.
    /// </summary>
    private static bool Active(JsonElement dump, string pathEnd) => Find(dump, pathEnd) is { } o && o.GetProperty("active").GetBoolean();

    /// <summary>
    /// Stricter than Active: the dump must also give the object a "screen" box, which it leaves out
    /// for an active object outside the window.
    /// </summary>
    private static bool OnScreen(JsonElement dump, string pathEnd) =>
        Find(dump, pathEnd) is { } o && o.GetProperty("active").GetBoolean() && o.TryGetProperty("screen", out _);

    /// <summary>
    /// Lists the addresses in dump order whatever became of them; whether a link was opened or
    /// refused is in its separate "result".
    /// </summary>
    private static string[] Links(JsonElement dump) =>
        dump.GetProperty("links").EnumerateArray().Select(l => l.GetProperty("url").GetString()!).ToArray();

    /// <summary>
    /// The script's quit line is meant to end the run, with 900 frames as the upper limit. The
    /// parser refuses an option given twice, so extra must not repeat --frames.
    /// </summary>
    private static string[] TitleRun(LaunchRun run, string script, params string[] extra) =>
        ["--headless", "--scene", SceneNames.Title, "--frames", "900", "--script", run.Write("input.txt", script), .. extra];

    [Fact]
    public void The_parent_corner_of_the_title_opens_the_parent_area_and_nothing_leaves_the_game()
    {
        using var run = new LaunchRun();
        int code = run.Run(TitleRun(run, "1.5 tap-object ParentButton\n2.5 quit", "--kidlock", "off", "--dump", run.File("end.json")));

        Assert.Equal(0, code);
        var end = Load(run.File("end.json"));
        Assert.Equal(SceneNames.Title, end.GetProperty("scene").GetString());
        // With --kidlock off the tap alone brings the panel up; no sum stands in between.
        Assert.True(OnScreen(end, "UI Root/" + ParentButton.ViewName + "/Panel"));
        Assert.Empty(Links(end));
    }

    [Fact]
    public void With_the_gate_on_a_link_of_the_parent_area_asks_the_sum_and_only_the_right_answer_opens_it_once()
    {
        // The order of times matters: the wrong answer goes in at 3.6, the dump at 4.0 catches its
        // effect, and only then is the right one tapped at 4.3. That way one run yields both
        // states, wrong.json in the middle and end.json at the quit.
        static string Script(int wrong, int right, string dump) => string.Join('\n',
            "1.5 tap-object ParentButton",
            "2.5 tap-object ContactUs",
            $"3.6 tap-object Ans{wrong}",
            $"4.0 dump {dump}",
            $"4.3 tap-object Ans{right}",
            "5.2 quit");
        // Both runs must get the same options, the seed above all, or the slot learned in the
        // first would not fit the sum asked in the second.
        string[] args(LaunchRun run, string script) =>
            [.. TitleRun(run, script, "--seed", "11", "--kidlock", "on", "--lang", "EN", "--edition", "GoogleFree", "--dump", run.File("end.json"))];

        // The same seed and input ask the same sum again: a first run only learns where the right answer sits.
        int rightSlot = -1;
        using (var probe = new LaunchRun())
        {
            // The probe's own answers do not matter, so it taps slot 0 twice; the frame hook does
            // the work.
            Assert.Equal(0, probe.Run(args(probe, Script(0, 0, probe.File("probe.json"))), runtime => runtime.FrameStarting += _ =>
            {
                // Waits until the gate holds a real question, seen by A being above zero, and
                // keeps the first slot found. The rightSlot < 0 test stops later frames from
                // overwriting it after the taps have touched the gate.
                if (rightSlot < 0 && GameObject.FindObjectOfType<NumLockView>() is { Question.A: > 0 } gate) rightSlot = gate.m_rightSlot;
            }));
        }
        // Still -1 here would mean the gate never came up. Unchecked, (-1 + 1) % 3 would give slot
        // 0 and the second run would go on with a meaningless answer.
        Assert.InRange(rightSlot, 0, 2);

        using var run = new LaunchRun();
        // The next slot round is a wrong one: with the right answer in slot 2, (2 + 1) % 3 taps
        // slot 0.
        Assert.Equal(0, run.Run(args(run, Script((rightSlot + 1) % 3, rightSlot, run.File("wrong.json")))));

        var wrong = Load(run.File("wrong.json"));
        Assert.Empty(Links(wrong));
        // The parent area has to be still there after the wrong answer, because the right one is
        // tapped in the same visit.
        Assert.True(Active(wrong, "UI Root/" + ParentButton.ViewName));
        var end = Load(run.File("end.json"));
        // Comparing the whole list also proves the "once": a second opening would add an entry.
        Assert.Equal(new[] { ParentLinks.InternationalSite + ParentLinks.ContactPath }, Links(end));
        Assert.All(end.GetProperty("links").EnumerateArray(), l => Assert.Equal("opened", l.GetProperty("result").GetString()));
    }

    /// <summary>
    /// The number is the first start that shows the prompt, and 0 stands for an edition where it
    /// does not appear in the five starts.
    /// </summary>
    [Theory]
    [InlineData("AmazonFree", 4)]
    [InlineData("HuaWeiFree", 4)]
    [InlineData("GoogleFree", 0)]
    [InlineData("ApplePay", 0)]
    public void The_centred_rating_prompt_shows_on_the_title_from_the_fourth_start_in_the_editions_that_use_it(string edition, int firstShown)
    {
        // One data folder for all the starts, so the counter the prompt keeps carries from start to start.
        using var run = new LaunchRun();
        var shown = new List<bool>();
        for (int start = 1; start <= 5; start++)
        {
            Assert.Equal(0, run.Run(TitleRun(run, "1 quit", "--edition", edition, "--lang", "EN", "--dump", run.File("end.json"))));
            // The next start writes to the same end.json, so the dump is read before the loop goes
            // on.
            shown.Add(Active(Load(run.File("end.json")), RatingTemplates.CenterRateName + "/All"));
        }

        // A firstShown of 4 gives false, false, false, true, true; 0 gives five times false, which
        // the firstShown > 0 test ensures, since each start is >= 0.
        var expected = Enumerable.Range(1, 5).Select(start => firstShown > 0 && start >= firstShown).ToArray();
        Assert.Equal(expected, shown);
    }

    [Theory]
    [InlineData("GooglePaid", 1)]
    [InlineData("AmazonFree", 0)]
    public void The_title_asks_the_store_for_a_review_on_every_fifth_start_in_the_Google_editions(string edition, int reviewsOnFifth)
    {
        using var run = new LaunchRun();
        var reviews = new List<int>();
        // Six starts, so that the one after the fifth is seen to ask for nothing again.
        for (int start = 1; start <= 6; start++)
        {
            Assert.Equal(0, run.Run(TitleRun(run, "1 quit", "--edition", edition, "--dump", run.File("end.json"))));
            reviews.Add(Load(run.File("end.json")).GetProperty("reviews").GetInt32());
        }

        // The dump's "reviews" covers its own run only, not a sum over the starts: after a 1 on
        // the fifth start the sixth is back at 0.
        Assert.Equal(new[] { 0, 0, 0, 0, reviewsOnFifth, 0 }, reviews);
    }

    [Fact]
    public void Without_an_ad_server_the_ad_button_and_top_panel_stay_hidden_and_nothing_is_contacted()
    {
        using var server = new AdFixtureServer();
        foreach (var (path, bytes) in AdSamples.Build(AppTemplate.AppId)) server.Files[path] = bytes;
        using var run = new LaunchRun();

        // An empty address given as a flag is a value of its own and beats the settings file, so
        // this run has the ads off whatever that file says.
        Assert.Equal(0, run.Run(TitleRun(run, "4 quit", "--ad-server-google", "", "--dump", run.File("end.json"))));

        var end = Load(run.File("end.json"));
        Assert.False(OnScreen(end, "AdButton/Ad/Button"));
        Assert.False(OnScreen(end, "AiAdPanel/Ad/Slide/BG"));
        Assert.Empty(server.Requested);
    }

    /// <summary>
    /// The shift is in layout units of a screen 768 high, not in pixels.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f)]
    [InlineData(2200, 1000, 240f)]   // a very wide screen pulls the top panel to the right, and sliding in keeps it there
    public void With_an_ad_server_the_title_shows_the_ad_button_and_the_top_panel(int width, int height, float panelShift)
    {
        using var server = new AdFixtureServer();
        foreach (var (path, bytes) in AdSamples.Build(AppTemplate.AppId)) server.Files[path] = bytes;
        using var run = new LaunchRun();
        var clock = Stopwatch.StartNew();
        bool shown = false;

        int code = run.Run(TitleRun(run, "4 quit", "--ad-server-google", server.Root, "--edition", "GoogleFree",
                "--size", FormattableString.Invariant($"{width}x{height}"), "--dump", run.File("end.json")),
            runtime => runtime.FrameStarting += _ =>
            {
                // Headless frames outrun the loopback server: give the downloads real time until both pieces are in.
                shown = shown || (GameObject.FindObjectOfType<AdButton>() is { TargetId: > 0 } && GameObject.FindObjectOfType<AiAdPanel>() is { IsShown: true });
                // Sleeping uses up real time while the script's clock counts frames. The guard
                // bounds the wait: if the ads never arrive, the frames run on to the quit and the
                // OnScreen checks fail instead of the test hanging.
                if (!shown && clock.Elapsed < RealWait.Guard) Thread.Sleep(2);
            });

        Assert.Equal(0, code);
        var end = Load(run.File("end.json"));
        Assert.True(OnScreen(end, "AdButton/Ad/Button"));
        Assert.True(OnScreen(end, "AiAdPanel/Ad/Slide/BG"));
        var box = Find(end, "AiAdPanel/Ad/Slide/BG")!.Value.GetProperty("screen").EnumerateArray().Select(v => v.GetSingle()).ToArray();
        // box holds left, top, width and height, so this compares the panel's centre with the
        // expected one, within 2 pixels. At 2200x1000 the shift is 240 * 1000 / 768 = 312.5, which
        // puts the centre at 1412.5; at 1280x720 it is plain 640.
        Assert.InRange(box[0] + box[2] / 2f - (width / 2f + panelShift * height / 768f), -2f, 2f);
        // The button and the top panel have a configuration file each, and both must have been
        // fetched from the given server.
        Assert.Contains("/ad2/AdConfig.json", server.Requested);
        Assert.Contains("/adtop/AdTopConfig.json", server.Requested);
    }

    [Theory]
    [InlineData("CN", true)]
    [InlineData("HK", true)]
    [InlineData("EN", false)]
    public void The_splash_asks_the_Huawei_edition_s_consent_before_anything_plays_and_agreeing_lets_the_game_go_on(string lang, bool asks)
    {
        // No --scene is passed, as the splash must come up as the game's own first scene.
        using var run = new LaunchRun();
        string script = run.Write("input.txt", string.Join('\n',
            "3.5 dump " + run.File("asked.json"),
            "3.6 tap-object Agree",
            "9 quit"));

        Assert.Equal(0, run.Run(["--headless", "--frames", "900", "--edition", "HuaWeiFree", "--lang", lang, "--script", script, "--dump", run.File("end.json")]));

        var asked = Load(run.File("asked.json"));
        Assert.Equal(SceneNames.SplashScreen, asked.GetProperty("scene").GetString());
        Assert.Equal(asks, OnScreen(asked, PanelTemplates.ConsentName + "/View/Card/Agree"));
        // Consent holds the game by a time scale of 0. The script's clock must not follow that
        // scale, or the tap at 3.6 would never come.
        Assert.Equal(asks ? 0.0 : 1.0, asked.GetProperty("timeScale").GetDouble());
        var end = Load(run.File("end.json"));
        Assert.NotEqual(SceneNames.SplashScreen, end.GetProperty("scene").GetString());
        // Agreeing leaves its key in the prefs; where nothing was asked the key must be absent,
        // not merely false.
        Assert.Equal(asks, end.GetProperty("prefs").TryGetProperty(PrivacyView.AgreedKey, out _));
    }
}
