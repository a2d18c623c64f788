/*
 * Tests the parent area from the corner button that opens it to the web links it ends in. Screen
 * builds a game for one edition and language and waits out the button's start lock; OpenArea then
 * clicks the corner and waits out the area's own lock, so a test must call them in that order
 * before pressing anything inside. Links that get through are collected in the harness's Opened
 * list, either directly or, with the kid lock on, after the sum gate is answered. Other tests
 * check the layout and the filing number that depend on edition and language.
 */
using System.Numerics;
using CarBattle.Core;
using CarBattle.Parent;
using Engine.Objects;
using Engine.UI;

namespace Game.Tests.Parent;

/// <summary>The corner button and the parent area, clicked at their screen points.</summary>
public class ParentAreaTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it; the tests do so through a separate
    /// using variable, because a deconstructed tuple cannot carry the using itself. Without the
    /// wait for StartLockSeconds, the first click could fall inside the lock.
    /// </summary>
    private static (GateGame Game, ParentButton Button) Screen(BuildSettings settings)
    {
        var game = new GateGame(root => GateGame.Place(root, ParentAreaTemplates.ButtonName), settings);
        var button = GameObject.FindObjectOfType<ParentButton>()!;
        game.Step(TestKit.Frames.For(ParentButton.StartLockSeconds) + 2);
        return (game, button);
    }

    /// <summary>
    /// Clicks at CornerOffset from the button's own point, then waits until the area takes presses.
    /// A click that opened nothing would return null here despite the non-null return type, and the
    /// test would fail at its first use of the area.
    /// </summary>
    private static ParentInterface OpenArea(GateGame game, ParentButton button)
    {
        game.Screen.Click(button.GameObject, CornerButton.CornerOffset);
        game.Step(TestKit.Frames.For(ParentInterface.OpenLockSeconds) + 2);
        return GameObject.FindObjectOfType<ParentInterface>()!;
    }

    /// <summary>
    /// Inactive objects are searched too, so the recognizer is still found if its object has been
    /// switched off.
    /// </summary>
    private static GestureRecognizer Gestures() => GameObject.FindObjectOfType<GestureRecognizer>(includeInactive: true)!;

    [Fact]
    public void The_corner_button_opens_the_area_once_and_the_area_turns_gestures_off_until_it_closes()
    {
        var (game, button) = Screen(GateGame.Build());
        using var _ = game;

        game.Screen.Click(button.GameObject, CornerButton.CornerOffset);
        game.Step(TestKit.Frames.For(0.3f));
        game.Screen.Click(button.GameObject, CornerButton.CornerOffset);    // within its half second: ignored
        // Together with the 0.3 seconds above this is 0.8 seconds, enough for a second area to
        // have appeared if the second click had counted.
        game.Step(TestKit.Frames.For(0.5f));
        var area = Assert.Single(GameObject.FindObjectsOfType<ParentInterface>());
        Assert.False(Gestures().Enabled);

        game.Click(area._Close!);
        game.Step(TestKit.Frames.For(ParentInterface.CloseDelaySeconds) + 2);
        Assert.False(area.IsAlive);
        Assert.True(Gestures().Enabled);
        Assert.Empty(game.Opened);
    }

    [Fact]
    public void The_back_key_closes_the_area_and_turns_gestures_back_on()
    {
        var (game, button) = Screen(GateGame.Build());
        using var _ = game;
        var area = OpenArea(game, button);

        game.Screen.PressBack();
        // One frame is enough: the back key does not wait for CloseDelaySeconds as the close
        // button does.
        game.Step();

        Assert.False(area.IsAlive);
        Assert.True(Gestures().Enabled);
    }

    [Fact]
    public void Two_buttons_pressed_within_six_tenths_of_a_second_act_once()
    {
        // Without the kid lock a link opens with no gate between, so the result depends only on
        // the area's press lock.
        var (game, button) = Screen(GateGame.Build(kidLock: false));
        using var _ = game;
        var area = OpenArea(game, button);

        game.Click(area._ContactUs!);
        // This press is dropped, not queued: after a full second only the contact page has opened,
        // and the same button works when pressed again.
        game.Click(area.m_termsTarget!);
        game.Step(TestKit.Frames.For(1f));

        Assert.Equal(new[] { ParentLinks.InternationalSite + "/contact/" }, game.Opened);
        game.Click(area.m_termsTarget!);
        game.Step(TestKit.Frames.For(1f));
        Assert.Equal(ParentLinks.InternationalSite + "/terms/", game.Opened[^1]);
    }

    [Fact]
    public void With_the_gate_a_link_opens_only_after_the_right_answer_and_a_closed_gate_leaves_the_area_usable()
    {
        var (game, button) = Screen(GateGame.Build());
        using var _ = game;
        var area = OpenArea(game, button);

        game.Click(area._ContactUs!);
        // The gate appears only after LinkDelaySeconds, and OpenFrames must then pass before its
        // buttons are pressed.
        game.Step(TestKit.Frames.For(ParentInterface.LinkDelaySeconds) + 2);
        var gate = GameObject.FindObjectOfType<NumLockView>()!;
        game.Step(GateGame.OpenFrames);
        // A wrong answer followed by a close must open nothing and must not take the area down
        // with the gate.
        game.Click(GateGame.Wrong(gate));
        game.Click(gate._Close!);
        game.Step(TestKit.Frames.For(1f));
        Assert.False(gate.IsAlive);
        Assert.True(area.IsAlive);
        Assert.Empty(game.Opened);

        game.Click(area.m_privacyTarget!);
        game.Step(TestKit.Frames.For(ParentInterface.LinkDelaySeconds) + 2 + GateGame.OpenFrames);
        game.AnswerRight();
        Assert.Equal(new[] { ParentLinks.InternationalSite + "/privacy/" }, game.Opened);
        Assert.True(area.IsAlive);
    }

    /// <summary>
    /// Contact and terms follow the language alone: CN gets the Chinese site and the others, HK
    /// included, the international one. Privacy does the same except in the two Huawei editions,
    /// which keep their own Chinese page even for EN and JA. The complaint link goes to the Chinese
    /// contact page in each row.
    /// </summary>
    [Theory]
    [InlineData(ExportType.GoogleFree, "EN", "https://www.quillomar.com/contact/", "https://www.quillomar.com/terms/", "https://www.quillomar.com/privacy/")]
    [InlineData(ExportType.GoogleFree, "CN", "https://www.quillomar.cn/contact/", "https://www.quillomar.cn/terms/", "https://www.quillomar.cn/privacy/")]
    [InlineData(ExportType.AmazonPaid, "HK", "https://www.quillomar.com/contact/", "https://www.quillomar.com/terms/", "https://www.quillomar.com/privacy/")]
    [InlineData(ExportType.ApplePay, "CN", "https://www.quillomar.cn/contact/", "https://www.quillomar.cn/terms/", "https://www.quillomar.cn/privacy/")]
    [InlineData(ExportType.HuaWeiFree, "CN", "https://www.quillomar.cn/contact/", "https://www.quillomar.cn/terms/", "https://www.quillomar.cn/privacy-huawei")]
    [InlineData(ExportType.HuaWeiPaid, "EN", "https://www.quillomar.com/contact/", "https://www.quillomar.com/terms/", "https://www.quillomar.cn/privacy-huawei")]
    [InlineData(ExportType.HuaWeiFree, "JA", "https://www.quillomar.com/contact/", "https://www.quillomar.com/terms/", "https://www.quillomar.cn/privacy-huawei")]
    public void The_links_follow_the_edition_and_the_language_when_they_open(ExportType edition, string language, string contact, string terms, string privacy)
    {
        var (game, button) = Screen(GateGame.Build(edition, kidLock: false, language: language));
        using var _ = game;
        var area = OpenArea(game, button);

        // The methods are called directly with no frames between them, so neither the press lock
        // nor the link delay applies and all four links open at once.
        area.OpenContact();
        area.OpenTerms();
        area.OpenPrivacy();
        area.OpenComplaint();

        Assert.Equal(new[] { contact, terms, privacy, "https://www.quillomar.cn/contact/" }, game.Opened);
    }

    [Fact]
    public void The_language_is_read_when_the_link_opens_after_the_gate()
    {
        var (game, button) = Screen(GateGame.Build());
        using var _ = game;
        var area = OpenArea(game, button);

        area.OpenTerms();
        // The language changes while the gate is waiting. An address worked out when OpenTerms was
        // called would still point to the international site.
        App.Language.SetLanguage(LanguageType.Chinese);
        game.Step(GateGame.OpenFrames);
        game.AnswerRight();

        Assert.Equal(new[] { "https://www.quillomar.cn/terms/" }, game.Opened);
    }

    [Fact]
    public void The_rating_link_of_a_store_is_refused_on_the_desktop_and_the_area_stays_usable()
    {
        var (game, button) = Screen(GateGame.Build(ExportType.GooglePaid, kidLock: false));
        using var _ = game;
        var area = OpenArea(game, button);

        game.Click(area._Rate!);
        game.Step(TestKit.Frames.For(1f));

        Assert.Empty(game.Opened);
        // The store's own link scheme has no handler on the desktop, so the attempt shows up only
        // as a log entry and never in Opened.
        Assert.Contains(game.Game.Log.Entries, e => e.Text.StartsWith("Failed to open URL: market://", StringComparison.Ordinal));
        // A refused link must still release the press lock, or this second button would stay dead.
        game.Click(area._ContactUs!);
        game.Step(TestKit.Frames.For(1f));
        Assert.Single(game.Opened);
    }

    /// <summary>
    /// Both conditions are needed: language CN and the free Huawei edition. HK does not count as
    /// Chinese here, and the paid edition is left out.
    /// </summary>
    [Theory]
    [InlineData("CN", ExportType.HuaWeiFree, true)]
    [InlineData("EN", ExportType.HuaWeiFree, false)]
    [InlineData("CN", ExportType.HuaWeiPaid, false)]
    [InlineData("HK", ExportType.HuaWeiFree, false)]
    public void Chinese_players_of_the_Huawei_edition_see_the_complaint_button_and_the_filing_number(string language, ExportType edition, bool shown)
    {
        var (game, button) = Screen(GateGame.Build(edition, kidLock: false, language: language));
        using var _ = game;
        // Stored before the area opens, because an empty number keeps the label hidden even where
        // it would otherwise show.
        App.Data.SetProductIcp("粤ICP备12345678号-1");
        var area = OpenArea(game, button);

        Assert.Equal(shown, area._ReportComplain!.ActiveSelf);
        Assert.Equal(shown, area._ICP!.GameObject.ActiveSelf);
        // The complaint button needs room in the row, so terms moves from -300 to -455 and privacy
        // from 300 to -147, which frees the right end at 550.5.
        Assert.Equal(shown ? -455f : -300f, area._TermsOfUse!.Transform.LocalPosition.X);
        Assert.Equal(shown ? -147f : 300f, area._PrivacyPolicy!.Transform.LocalPosition.X);
        if (!shown) return;
        Assert.Equal(new Vector3(550.5f, area._TermsOfUse.Transform.LocalPosition.Y, 0f), area._ReportComplain.Transform.LocalPosition);
        Assert.Equal("粤ICP备12345678号-1", area._ICP.Text);
        // The filing number is a link as well as a label, and leads to the filing site.
        game.Click(area._ICP.GameObject);
        game.Step(TestKit.Frames.For(1f));
        Assert.Equal(new[] { ParentLinks.FilingSite }, game.Opened);
    }

    [Fact]
    public void Without_a_stored_filing_number_the_label_is_hidden_and_the_gap_is_logged()
    {
        var (game, button) = Screen(GateGame.Build(ExportType.HuaWeiFree, language: "CN"));
        using var _ = game;
        var area = OpenArea(game, button);

        // Edition and language would show the label here, so the missing number alone hides it.
        Assert.False(area._ICP!.GameObject.ActiveSelf);
        Assert.Contains(game.Game.Log.Entries, e => e.Text == "ICP备案号为空！！！");
    }

    /// <summary>
    /// Surrounding white space is trimmed, tags are kept as ordinary characters, and null becomes
    /// an empty string.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>ICP</color>", "<color=#ff0000>ICP</color>")]
    [InlineData("  沪ICP备1号\n\t", "沪ICP备1号")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_downloaded_filing_number_is_shown_as_plain_text(string? stored, string shown)
    {
        Assert.Equal(shown, ParentInterface.PlainFilingNumber(stored));
    }

    [Fact]
    public void A_downloaded_filing_number_is_capped_and_never_read_as_mark_up()
    {
        var (game, button) = Screen(GateGame.Build(ExportType.HuaWeiFree, language: "CN"));
        using var _ = game;
        // The stored text is 503 characters, over the cap, and its opening tag must be drawn
        // literally, which is why markup is off on the label.
        App.Data.SetProductIcp("<b>" + new string('9', 500));
        var area = OpenArea(game, button);

        Assert.Equal(ParentInterface.MaxFilingNumberLength, area._ICP!.Text.Length);
        Assert.False(area._ICP.SupportMarkup);
    }

    /// <summary>
    /// An empty list removes no language child, a list removes the named ones, and null removes
    /// them all, which leaves only the button itself as a target.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "JA")]          // the template has the player's language
    [InlineData(new[] { "JA" }, "EN")]         // ...or falls back to English
    [InlineData(null, "TermsOfUse")]           // ...or to the button itself
    public void A_landscape_area_without_the_players_language_falls_back_to_English_then_to_the_button(string[]? removed, string target)
    {
        var (game, _) = Screen(GateGame.Build(kidLock: false, language: "JA"));
        using var __ = game;
        // Placed directly instead of through the corner button, so that children can be removed
        // before the first frame chooses the target.
        var area = GateGame.Place(game.Screen.Root.GameObject, ParentButton.ViewName).GetComponent<ParentInterface>()!;
        // The children are copied first because destroying them at once changes the collection
        // being walked.
        foreach (Transform child in area._TermsOfUse!.Transform.Children.ToArray())
        {
            if (removed is null || removed.Contains(child.GameObject.Name)) GameObject.DestroyImmediate(child.GameObject);
        }
        game.Step();

        Assert.Equal(target, area.m_termsTarget!.Name);
    }
}
