/*
 * Tests the ways the game asks for a rating: the plain button, the centred prompt, the animated
 * character and the store's in-app review. Most of them are driven by stored counters that survive
 * a scene load, so a test sets a counter or calls Restart to reach a given start without replaying
 * the game. Screen places the wanted pieces, clicks go through the GateGame harness, and results
 * are read from the StoreReviewService request counts, the log and the Opened links. The edition
 * decides which of these ways is active, so each test picks one.
 */
using CarBattle.Core;
using CarBattle.Parent;
using Engine.Objects;
using Engine.Platform;
using Engine.Time;

namespace Game.Tests.Parent;

/// <summary>The rating button, the centred prompt, the rating character and the store's in-app review.</summary>
public class RatingTests
{
    /// <summary>A store that answers each step with the error (or success) it was given, at once.</summary>
    private sealed class ScriptedStore : IStoreReviewProvider
    {
        public ReviewError RequestError;
        public ReviewError LaunchError;
        public bool LaunchResult = true;
        /// <summary>
        /// Tells a refused request, which must never reach the launch step, from a launch that was
        /// tried and failed.
        /// </summary>
        public int Launched;

        public ReviewOperation<ReviewToken> RequestReviewFlow()
        {
            var op = new ReviewOperation<ReviewToken>();
            // The operation is finished before it is returned, so the routine waiting on it needs
            // only a few frames in the test.
            op.Finish(RequestError, new ReviewToken("flow"));
            return op;
        }

        public ReviewOperation<bool> LaunchReviewFlow(ReviewToken token)
        {
            Launched++;
            var op = new ReviewOperation<bool>();
            op.Finish(LaunchError, LaunchResult);
            return op;
        }
    }

    /// <summary>
    /// With no pieces named the screen holds no rating object, which suits tests that call
    /// App.Prefab directly. Named pieces are there again after Restart.
    /// </summary>
    private static GateGame Screen(BuildSettings settings, params string[] pieces) => new(root =>
    {
        foreach (var piece in pieces) GateGame.Place(root, piece);
    }, settings);

    private static StoreReviewService Reviews => StoreReviewService.Current!;

    /// <summary>
    /// Loads the screen again at once, which the counters take as one more start.
    /// </summary>
    private static void Restart(GateGame game) => game.Game.Runtime.Scenes.LoadSceneNow(BackKeyGame.Screen);

    /// <summary>
    /// The stored number goes up by one for each win, and 1, 4, 7, 10, 13 and 16 ask for a review.
    /// From 0 that is the wins of the same numbers. From 15, the first win makes 16 and asks, the
    /// second makes 17, and the count then stays at 17 through win 20.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 4, 7, 10, 13, 16 })]
    [InlineData(15, new[] { 1 })]
    public void Won_battles_ask_for_the_review_after_the_1st_4th_7th_10th_13th_and_16th_and_never_after(int stored, int[] requestingWins)
    {
        using var game = Screen(GateGame.Build());
        App.Prefab.SetRateNum(stored);
        var requested = new List<int>();
        for (int win = 1; win <= 20; win++)
        {
            // Comparing the count before and after each win ties a request to the win that caused
            // it.
            int before = Reviews.FlowsRequested;
            App.Prefab.TryShowReview();
            game.Step(3);
            if (Reviews.FlowsRequested > before) requested.Add(win);
        }

        Assert.Equal(requestingWins, requested);
        Assert.Equal(17, App.Prefab.GetRateNum());
        Assert.Equal(requestingWins.Length, game.Game.Log.Entries.Count(e => e.Text == "CreatReviewView"));
    }

    [Fact]
    public void Editions_without_the_in_app_review_count_won_battles_but_ask_nothing()
    {
        using var game = Screen(GateGame.Build(ExportType.AmazonFree));
        App.Prefab.TryShowReview();
        game.Step(3);
        Assert.Equal(1, App.Prefab.GetRateNum());
        Assert.Equal(0, Reviews.FlowsRequested);
    }

    [Fact]
    public void Every_fifth_start_of_the_scene_asks_for_the_review()
    {
        using var game = Screen(GateGame.Build(), RatingTemplates.InAppName);
        // Building the game was the first start, so nine restarts make ten, and the fifth and the
        // tenth each ask once.
        for (int start = 2; start <= 10; start++)
        {
            Restart(game);
            game.Step(3);
        }
        Assert.Equal(10, GoogleRateInApp.GetCount());
        Assert.Equal(2, Reviews.FlowsRequested);
        Assert.Equal(2, game.Game.Log.Entries.Count(e => e.Text == "open google rate inApp"));
        Assert.Contains(game.Game.Log.Entries, e => e.Text == "GoogleRateInAppNum : 10");
    }

    /// <summary>
    /// The rows walk through the routine's exits in order: the request fails and nothing is
    /// launched, the launch fails, the launch succeeds with a true result, and the launch succeeds
    /// with a false one.
    /// </summary>
    [Theory]
    [InlineData(ReviewError.NotSupported, ReviewError.NoError, true, 0, "could not be requested")]
    [InlineData(ReviewError.NoError, ReviewError.Failed, true, 1, "could not be launched")]
    [InlineData(ReviewError.NoError, ReviewError.NoError, true, 1, "review is successful !")]
    [InlineData(ReviewError.NoError, ReviewError.NoError, false, 1, "without an answer")]
    public void The_review_routine_logs_each_outcome_and_ends(ReviewError request, ReviewError launch, bool result, int launches, string line)
    {
        using var game = Screen(GateGame.Build());
        var store = new ScriptedStore { RequestError = request, LaunchError = launch, LaunchResult = result };
        // The provider must be replaced before RequestReview, which starts its flow at once.
        Reviews.Provider = store;

        App.Prefab.RequestReview();
        game.Step(3);

        Assert.Equal(launches, store.Launched);
        Assert.Contains(game.Game.Log.Entries, e => e.Text == "start: in app review");
        Assert.Contains(game.Game.Log.Entries, e => e.Text.Contains(line, StringComparison.Ordinal));
        Assert.Empty(game.Opened);    // never a rating link instead
    }

    [Fact]
    public void On_the_desktop_the_review_ends_on_the_next_frame_as_not_supported()
    {
        using var game = Screen(GateGame.Build());
        App.Prefab.RequestReview();
        // The request is counted before any frame has run, although its outcome is logged only
        // later.
        Assert.Equal(1, Reviews.FlowsRequested);
        game.Step(3);

        Assert.Equal(0, Reviews.FlowsLaunched);
        Assert.Contains(game.Game.Log.Entries, e => e.Text.Contains("could not be requested (NotSupported)", StringComparison.Ordinal));
    }

    [Fact]
    public void The_centred_prompt_shows_from_the_fourth_start_and_after_an_answer_again_at_the_eleventh()
    {
        using var game = Screen(GateGame.Build(ExportType.AmazonFree, kidLock: false), RatingTemplates.CenterRateName);
        var shown = new List<int>();
        for (int start = 1; start <= 16; start++)
        {
            if (start > 1) Restart(game);
            // The prompt's buttons take presses only after BindDelaySeconds, so the click on _Late
            // below has to wait for it.
            game.Step(TestKit.Frames.For(CenterRate.BindDelaySeconds) + 2);
            var prompt = GameObject.FindObjectOfType<CenterRate>()!;
            // The prompt object exists at each start; whether its _All child is active tells if it
            // is shown.
            if (!prompt._All!.ActiveSelf) continue;
            shown.Add(start);
            if (start == 5) game.Click(prompt._Late!);    // answered at the fifth start; left unanswered at the fourth
        }

        // An unanswered prompt comes back at the next start, hence 4 and 5. The answer at start 5
        // keeps it away for the ten starts 6 to 15, and start 16, the eleventh after the answer,
        // shows it again.
        Assert.Equal(new[] { 4, 5, 16 }, shown);
        Assert.Equal(4, CenterRate.GetCenterRateInterval());
    }

    [Fact]
    public void Rate_in_the_prompt_opens_the_rating_link_and_repeated_presses_stack_no_gates()
    {
        using var game = Screen(GateGame.Build(ExportType.AmazonPaid), RatingTemplates.CenterRateName);
        App.Instance._RateUrlAmazonPaid = "https://store.example.com/carbattle";
        // A count of 3 stands for three earlier starts, so the restart below is the fourth and
        // shows the prompt.
        CenterRate.SetCenterRateInterval(3);
        Restart(game);
        game.Step(TestKit.Frames.For(CenterRate.BindDelaySeconds) + 2);
        var prompt = GameObject.FindObjectOfType<CenterRate>()!;

        game.Click(prompt._OK!);
        game.Click(prompt._OK!);
        game.Click(prompt._OK!);
        // The first press opened the gate, and the other two find it there and add none. The
        // prompt stays until the gate is answered, because closing the gate must not count as an
        // answer.
        Assert.Single(GameObject.FindObjectsOfType<NumLockView>());
        Assert.True(prompt.IsAlive);
        game.Step(GateGame.OpenFrames);
        game.AnswerRight();

        Assert.Equal(new[] { "https://store.example.com/carbattle" }, game.Opened);
        Assert.False(prompt.IsAlive);
        Assert.Equal(CenterRate.AnsweredInterval, CenterRate.GetCenterRateInterval());
    }

    /// <summary>
    /// The icon follows the edition and the texts follow the language, independently of each other.
    /// HK gets the traditional texts, CN the simplified ones, and a language such as SA falls
    /// through to the English group.
    /// </summary>
    [Theory]
    [InlineData(ExportType.HuaWeiFree, "HK", 2, "ChineseTr")]
    [InlineData(ExportType.AmazonFree, "CN", 1, "Chinese")]
    [InlineData(ExportType.HuaWeiPaid, "SA", 2, "Other")]
    public void The_prompt_shows_its_store_icon_and_the_texts_of_the_language(ExportType edition, string language, int icon, string texts)
    {
        using var game = Screen(GateGame.Build(edition, language: language), RatingTemplates.CenterRateName);
        CenterRate.SetCenterRateInterval(3);
        Restart(game);
        game.Step();
        var prompt = GameObject.FindObjectOfType<CenterRate>()!;

        for (int i = 0; i < 3; i++) Assert.Equal(i == icon, prompt._Platforms[i]!.ActiveSelf);
        var expected = texts switch { "Chinese" => prompt._Chinese, "ChineseTr" => prompt._ChineseTr, _ => prompt._English };
        // Groups are compared by reference, so exactly the expected one must be active and each
        // item of the other two hidden.
        foreach (var group in new[] { prompt._Chinese, prompt._ChineseTr, prompt._English })
            Assert.All(group, item => Assert.Equal(ReferenceEquals(group, expected), item!.ActiveSelf));
    }

    [Fact]
    public void The_Google_editions_never_show_the_centred_prompt_and_never_count_it()
    {
        using var game = Screen(GateGame.Build(), RatingTemplates.CenterRateName);
        // Another edition would show the prompt at this count. It must stay at 5, because a start
        // of a Google edition is not counted either.
        CenterRate.SetCenterRateInterval(5);
        Restart(game);
        game.Step(3);
        Assert.False(GameObject.FindObjectOfType<CenterRate>()!._All!.ActiveSelf);
        Assert.Equal(5, CenterRate.GetCenterRateInterval());
    }

    /// <summary>
    /// Inactive objects are included because the view can sit under a parent that has been switched
    /// off.
    /// </summary>
    private static AppleRateView Character() => GameObject.FindObjectOfType<AppleRateView>(includeInactive: true)!;

    [Fact]
    public void The_character_is_hidden_once_the_Google_counter_passes_its_limit()
    {
        using var game = Screen(GateGame.Build(kidLock: false), RatingTemplates.CharacterName);
        // The number is set before the restart because the character decides at the start of the
        // scene whether to appear.
        AppleRateView.SetGoogleNum(4);
        Restart(game);
        game.Step(TestKit.Frames.For(2f));

        var view = Character();
        // The parent is switched off, not the view alone, and the empty mood list shows that no
        // animation was begun first.
        Assert.False(view.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Empty(view.ShownMoods);
    }

    [Fact]
    public void The_character_plays_six_different_moods_in_a_row()
    {
        using var game = Screen(GateGame.Build(kidLock: false), RatingTemplates.CharacterName);
        var view = Character();
        game.Step(TestKit.Frames.For(70f));

        Assert.True(view.ShownMoods.Count >= 7, $"{view.ShownMoods.Count} moods");
        // The first six must all differ; the seventh may repeat one of them.
        Assert.Equal(6, view.ShownMoods.Take(6).Distinct().Count());
        Assert.StartsWith(view.m_prefix, view._SkeAni!.GetCurrent(0)!.Name, StringComparison.Ordinal);
    }

    /// <summary>
    /// Both counters start at 1 and a tap raises only the one for its edition, so the Google row
    /// ends at 2 and 1 with a review, and the Apple row at 1 and 2 without.
    /// </summary>
    [Theory]
    [InlineData(ExportType.GoogleFree, false, 2, 1, 1)]     // counts the tap and asks the store
    [InlineData(ExportType.ApplePay, false, 1, 2, 0)]       // only counts
    public void A_tap_on_the_character_counts_and_asks_for_the_review_by_edition(ExportType edition, bool kidLock, int google, int apple, int reviews)
    {
        using var game = Screen(GateGame.Build(edition, kidLock), RatingTemplates.CharacterName);
        var view = Character();
        game.Step(2);

        game.Click(view._SkeAni!.GameObject);
        game.Step(TestKit.Frames.For(1f));
        // The tap removes its own listener, so the counts below would be one higher if it were
        // still attached.
        game.Click(view._SkeAni.GameObject);     // the second tap finds no listener
        game.Step(TestKit.Frames.For(1f));

        Assert.Equal(google, AppleRateView.GetGoogleNum());
        Assert.Equal(apple, AppleRateView.GetAppleNum());
        Assert.Equal(reviews, Reviews.FlowsRequested);
        Assert.Empty(game.Opened);
        Assert.True(view.IsAlive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_gate_a_tap_pauses_the_game_behind_the_restyled_gate_until_it_is_answered_or_closed(bool answer)
    {
        using var game = Screen(GateGame.Build(kidLock: true), RatingTemplates.CharacterName);
        var view = Character();
        game.Step(2);

        game.Click(view._SkeAni!.GameObject);
        // The gate comes after RateDelaySeconds, and the extra frames let it finish opening before
        // it is answered.
        game.Step(TestKit.Frames.For(AppleRateView.RateDelaySeconds) + 2 + GateGame.OpenFrames);
        var gate = GameObject.FindObjectOfType<NumLockView>()!;
        Assert.Equal(0f, Clock.TimeScale);
        // Card art 1 marks the restyled variant, so this also shows that the character asked for
        // its own look and not the default one.
        Assert.Equal(NumLockArt.Card(1), gate.m_shakeTarget!.GetComponent<Engine.UI.UISprite>()!.Picture);

        if (answer) game.AnswerRight();
        else
        {
            // Backing out must lift the pause just as an answer does, but the tap is then neither
            // counted nor turned into a review request.
            game.Screen.PressBack();
            game.Step();
        }

        Assert.Equal(1f, Clock.TimeScale);
        Assert.Equal(answer ? 2 : 1, AppleRateView.GetGoogleNum());
        Assert.Equal(answer ? 1 : 0, Reviews.FlowsRequested);
        Assert.Empty(game.Opened);
    }

    [Fact]
    public void The_rating_button_always_bounces_but_opens_at_most_once_in_half_a_second()
    {
        using var game = Screen(GateGame.Build(kidLock: false), RatingTemplates.RateName);
        App.Instance._RateUrlGoogleFree = "https://play.example.com/carbattle";
        var rate = GameObject.FindObjectOfType<Rate>()!;
        game.Step();

        game.Click(rate.OK!);
        game.Click(rate.OK!);
        Assert.Single(game.Opened);
        // Once ReadySeconds has passed the button takes presses again, so the third click opens
        // the link a second time.
        game.Step(TestKit.Frames.For(Rate.ReadySeconds));
        game.Click(rate.OK!);
        Assert.Equal(2, game.Opened.Count);
        Assert.True(rate._English!.ActiveSelf);
        Assert.False(rate._Chinese!.ActiveSelf);
    }
}
