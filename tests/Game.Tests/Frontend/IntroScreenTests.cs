/*
 * Plays the splash, intro and title scenes frame by frame and compares the sounds heard and the
 * scene loads asked for with the expected times. FrontendGame records both, in Heard or ClipNames
 * and in Loads, so a test can run first and check afterwards. State that must exist before a scene
 * starts, such as a language, a closed curtain or saved values, is set in the beforeLoad callback.
 * Most timing cases sit just before and just after a limit, so moving an arming delay breaks one
 * side of the pair.
 */
using CarBattle.Core;
using CarBattle.Frontend;
using Engine.Objects;
using Engine.UI;

namespace Game.Tests.Frontend;

/// <summary>The splash, the intro and the title: their timings, their taps and the title picture by language.</summary>
public sealed class IntroScreenTests
{
    [Fact]
    public void The_splash_plays_its_jingle_on_the_beat_drops_the_logo_and_asks_for_the_intro_at_4_1_seconds()
    {
        using var screen = new FrontendGame(SceneNames.SplashScreen);
        var logo = GameObject.Find("Quillomar")!;
        float restY = logo.Transform.Position.Y;
        // Steps one frame at a time so the logo can be checked on each of them: it must not move
        // at all before 3.6 s. The 6 s bound ends the loop if no load is ever asked for, and the
        // Single assert below then fails.
        while (screen.Loads.Count == 0 && screen.Seconds < 6)
        {
            screen.Step();
            if (screen.Seconds < 3.6) Assert.Equal(restY, logo.Transform.Position.Y);
        }
        var heard = screen.Heard.ToList();

        string[] jingle = { "quillomar_idea", "quillomar_aha", "quillomar_water", "quillomar_new_brand", "quillomar_end" };
        double[] beats = { 0, 0.7, 1.3, 1.8, 3.3 };
        // Comparing the whole list first also settles its length, so the loop below can index
        // heard by beat.
        Assert.Equal(jingle, heard.Select(h => h.Clip));
        for (int i = 0; i < beats.Length; i++) Assert.Equal(beats[i], heard[i].At, 0.02);
        var load = Assert.Single(screen.Loads);
        Assert.Equal(SceneNames.Logo, load.Scene);
        Assert.Equal(4.1, load.At, 0.02);
        // The logo dropped on its way out.
        Assert.True(logo.Transform.Position.Y < restY - 10f);
    }

    /// <summary>
    /// The two cases lie 0.1 s either side of the 1.1 s limit. The early tap is dropped, not
    /// stored: no load is recorded for it.
    /// </summary>
    [Theory]
    [InlineData(1.0f, false)]   // too early: the intro is not armed yet
    [InlineData(1.2f, true)]    // armed: one tap opens the title at once
    public void A_tap_opens_the_title_only_after_1_1_seconds(float tapAt, bool opens)
    {
        using var screen = new FrontendGame(SceneNames.Logo);
        screen.RunUntil(() => screen.Seconds >= tapAt, tapAt + 1, "the tap time");

        screen.Game.ClickAt(new System.Numerics.Vector2(640, 360));
        screen.Step();

        Assert.Equal(opens ? new[] { SceneNames.Title } : Array.Empty<string>(), screen.Loads.Select(l => l.Scene));
        // Opening the title also takes the permission back, which keeps a second tap from asking
        // for the load again.
        if (opens) Assert.False(GameObject.FindObjectOfType<LevelManager_Logo>()!.m_canChangeScene);
    }

    [Fact]
    public void Without_a_tap_the_end_of_the_intro_opens_the_title_once_and_a_later_tap_asks_nothing_more()
    {
        using var screen = new FrontendGame(SceneNames.Logo);
        screen.RunUntil(() => screen.Loads.Count > 0, 5, "the title load");

        // With no tap, the load follows the length of the intro by 0.1 s, give or take 0.05 s. The
        // tap after it must leave the count at one.
        Assert.Equal(IntroArt.IntroSeconds + 0.1, screen.Loads[0].At, 0.05);
        screen.Game.ClickAt(new System.Numerics.Vector2(640, 360));
        screen.RunSeconds(0.2f);
        Assert.Single(screen.Loads);
    }

    [Fact]
    public void An_intro_that_ends_before_the_screen_is_armed_leaves_it_waiting_for_a_tap()
    {
        using var screen = new FrontendGame(SceneNames.Logo);
        screen.RunSeconds(0.5f);
        var logo = screen.Get<LevelManager_Logo>();

        // Calls the completion handler by hand at 0.5 s, before the arming time of 1.1 s. The run
        // to 1.3 s passes that limit, so the empty list shows that arming later does not make up
        // for the early end; only the tap does.
        logo.OnIntroComplete(null!);
        screen.RunSeconds(0.8f);
        Assert.Empty(screen.Loads);

        screen.Game.ClickAt(new System.Numerics.Vector2(640, 360));
        screen.Step();
        Assert.Equal(SceneNames.Title, Assert.Single(screen.Loads).Scene);
    }

    /// <summary>
    /// A closed curtain moves the arming time from 0.5 s to 0.6 s, so a click at 0.52 s starts the
    /// game with an open curtain and is ignored with a closed one.
    /// </summary>
    [Theory]
    [InlineData(false, 0.4f, false)]
    [InlineData(false, 0.52f, true)]   // an open curtain: armed 0.5 s after the first frame
    [InlineData(true, 0.52f, false)]
    [InlineData(true, 0.62f, true)]    // a closed one opens first: 0.6 s
    public void The_start_button_counts_once_the_title_is_armed_and_only_once(bool curtainClosed, float clickAt, bool starts)
    {
        using var screen = new FrontendGame(SceneNames.Title, beforeLoad: game =>
        {
            if (!curtainClosed) return;
            // The curtain has to be registered through TakeOrKeep and closed before the title
            // loads, because the title picks its arming delay from the curtain it finds.
            var curtain = GameObject.Instantiate(App.Resource.Load<GameObject>(ChangeLevelEffect.TemplatePath, ResourceRoot.Root)!);
            ChangeLevelEffect.TakeOrKeep(curtain.GetComponent<ChangeLevelEffect>())!.Close();
        });
        screen.RunUntil(() => screen.Seconds >= clickAt, 2, "the click time");

        screen.Game.Click("StartButton");
        // The second click comes straight after the first, before any further frame is run. One
        // sound and one load for the pair prove that the first click uses up the start.
        screen.Game.Click("StartButton");
        screen.RunSeconds(0.6f);

        Assert.Equal(starts ? 1 : 0, screen.ClipNames.Count(c => c == "button_title"));
        Assert.Equal(starts ? new[] { SceneNames.ChooseCar } : Array.Empty<string>(), screen.Loads.Select(l => l.Scene));
        // Ties the two constants to the times used in the cases above. Changing a constant fails
        // here even if the clicks still fall on the right side of it.
        Assert.Equal(curtainClosed ? TitleLevelManager.ArmSecondsAfterCurtain : TitleLevelManager.ArmSeconds, curtainClosed ? 0.6f : 0.5f);
    }

    [Fact]
    public void A_click_that_lands_on_the_interface_over_the_start_button_does_not_start()
    {
        using var screen = new FrontendGame(SceneNames.Title);
        var root = UIRoot.Create();
        var cover = UIRoot.AddChild(root.GameObject, "Cover");
        // The hit area is far larger than the window, so it lies over the start button wherever
        // that is drawn.
        cover.AddComponent<UIBoxHitArea>().Size = new System.Numerics.Vector2(4000f, 4000f);
        // One second is past the arming time, so a click without effect is due to the cover and
        // not to a title that is still unarmed.
        screen.RunSeconds(1f);

        screen.Game.Click("StartButton");
        screen.RunSeconds(0.6f);

        Assert.DoesNotContain("button_title", screen.ClipNames);
        Assert.Empty(screen.Loads);
    }

    /// <summary>
    /// Only Chinese selects the Chinese picture. Traditional Chinese gets the English one, like the
    /// other languages tried here.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.Chinese, "TitleChinese", "anm_title_cn")]
    [InlineData(LanguageType.ChineseTraditional, "TitleEnglish", "anm_title_en")]
    [InlineData(LanguageType.English, "TitleEnglish", "anm_title_en")]
    [InlineData(LanguageType.Japanese, "TitleEnglish", "anm_title_en")]
    public void The_title_picture_follows_the_language(LanguageType language, string shown, string clip)
    {
        using var screen = new FrontendGame(SceneNames.Title, beforeLoad: _ => App.Language.SetLanguage(language));
        screen.RunSeconds(1f);

        var title = screen.Get<TitleLevelManager>();
        // Visibility is switched on the parent of each skeleton, so the parents are what the test
        // reads.
        var chinese = title.m_skeletonAnim_titleChinese!.Transform.Parent!.GameObject;
        var english = title.m_skeletonAnimation_titleEnglish!.Transform.Parent!.GameObject;
        Assert.Equal(shown, (chinese.ActiveSelf ? chinese : english).Name);
        // Needed beside the name check, which would report the English picture whenever the
        // Chinese one is off, even if both were off.
        Assert.NotEqual(chinese.ActiveSelf, english.ActiveSelf);
        Assert.Contains(clip, screen.ClipNames);
        Assert.Contains("bgm_title", screen.ClipNames);
    }

    /// <summary>
    /// Stores 2 under the version key along with some progress. Once the title scene has been
    /// created the version reads 1 and the coins and the button flag read 0, with no frame stepped
    /// by the test.
    /// </summary>
    [Fact]
    public void Creating_the_title_runs_the_progress_reset_of_an_older_save()
    {
        using var screen = new FrontendGame(SceneNames.Title, beforeLoad: _ =>
        {
            PrefsStore.SetFloat(PrefsStore.VersionKey, 2f);
            PrefsStore.SetInt("CoinNum", 30);
            PrefsStore.SetInt("Button5", 1);
        });

        Assert.Equal(1f, PrefsStore.GetFloat(PrefsStore.VersionKey));
        Assert.Equal(0, PrefsStore.GetInt("CoinNum"));
        Assert.Equal(0, PrefsStore.GetInt("Button5"));
    }
}
