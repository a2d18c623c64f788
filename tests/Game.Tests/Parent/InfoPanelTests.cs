using CarBattle.Core;
using CarBattle.Parent;
using Engine.Objects;
using Engine.Storage;
using Engine.Time;

namespace Game.Tests.Parent;

/// <summary>The contact and privacy buttons, their panels and the consent dialog of the Huawei edition.</summary>
public class InfoPanelTests
{
    private static GateGame Screen(BuildSettings settings, params string[] pieces) => new(root =>
    {
        foreach (var piece in pieces) GateGame.Place(root, piece);
    }, settings);

    private static int Panels() => GameObject.FindObjectsOfType<PrivacyPolicy>().Count;

    [Theory]
    [InlineData("CN", InfoPanels.ContactChinese)]
    [InlineData("FR", InfoPanels.ContactEnglish)]
    public void Two_quick_clicks_on_the_contact_button_open_one_panel_and_half_a_second_later_another(string language, string panel)
    {
        using var game = Screen(GateGame.Build(language: language), PanelTemplates.ContactButtonName);
        var button = GameObject.FindObjectOfType<ContactUs>()!;
        game.Step();

        // The second tap comes before the panel is up: a tap at the button's point would land on the new panel's dim.
        var click = Engine.UI.UIEventListener.Get(button._Button!).OnClick!;
        click(button._Button!);
        click(button._Button!);
        Assert.Equal(1, Panels());
        Assert.Equal(panel, GameObject.FindObjectOfType<PrivacyPolicy>()!.Name);
        game.Step(TestKit.Frames.For(ContactUs.ReadySeconds) - 3);
        click(button._Button!);
        Assert.Equal(1, Panels());
        game.Step(4);
        click(button._Button!);
        Assert.Equal(2, Panels());
        Assert.Equal(language == "CN", button._Chinese!.ActiveSelf);
        Assert.Equal(language != "CN", button._English!.ActiveSelf);
    }

    [Fact]
    public void A_panel_link_asks_the_sum_first_and_its_close_button_and_dim_close_it()
    {
        using var game = Screen(GateGame.Build(language: "DE"), PanelTemplates.PrivacyButtonName);
        var button = GameObject.FindObjectOfType<PrivacyButton>()!;
        game.Step();
        Assert.True(button._English!.ActiveSelf);

        game.Click(button._English);
        var panel = GameObject.FindObjectOfType<PrivacyPolicy>()!;
        Assert.Equal(InfoPanels.PrivacyEnglish, panel.Name);
        game.Step(GateGame.OpenFrames);
        game.Click(panel._UrlButton!);
        Assert.Empty(game.Opened);
        game.Step(GateGame.OpenFrames);
        game.AnswerRight();
        Assert.Equal(new[] { ParentLinks.InternationalSite + ParentLinks.PrivacyPath }, game.Opened);

        game.Click(panel._CloseButton!);
        game.Step();
        Assert.False(panel.IsAlive);
        game.Step(TestKit.Frames.For(0.6f));
        game.Click(button._English);
        var second = GameObject.FindObjectOfType<PrivacyPolicy>()!;
        game.Step(GateGame.OpenFrames);
        game.Click(second._Mask!);
        game.Step();
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void A_panel_without_a_link_button_still_closes_and_the_back_key_removes_a_panel()
    {
        using var game = Screen(GateGame.Build(kidLock: false));
        var panel = InfoPanels.Open(InfoPanels.ContactEnglish)!.GetComponent<PrivacyPolicy>()!;
        GameObject.DestroyImmediate(panel._UrlButton!);
        panel._UrlButton = null;
        game.Step(GateGame.OpenFrames);
        game.Click(panel._CloseButton!);
        game.Step();
        Assert.False(panel.IsAlive);

        var other = InfoPanels.Open(InfoPanels.PrivacyChinese)!;
        game.Step();
        game.Screen.PressBack();
        game.Step();
        Assert.False(other.IsAlive);
        Assert.Empty(game.Opened);
    }

    private static PrivacyView Consent(GateGame game) => GameObject.FindObjectOfType<PrivacyView>()!;

    [Fact]
    public void Consent_is_asked_once_stored_and_asked_again_when_the_key_is_gone()
    {
        using (var game = Screen(GateGame.Build(ExportType.HuaWeiFree, language: "CN"), PanelTemplates.ConsentName))
        {
            var consent = Consent(game);
            game.Step(TestKit.Frames.For(PrivacyView.ChineseDelaySeconds) - 3);
            Assert.False(consent._View!.ActiveSelf);
            game.Step(4);
            Assert.True(consent._View.ActiveSelf);
            Assert.Equal(0f, Clock.TimeScale);

            game.Click(consent._Agree!);
            game.Click(consent._Refuse!);      // after agreeing, refusing does nothing
            Assert.Equal("true", Prefs.GetString(PrivacyView.AgreedKey));
            game.Step(TestKit.Frames.For(PrivacyView.CloseDelaySeconds) + 1);
            Assert.False(consent.IsAlive);
            Assert.Equal(1f, Clock.TimeScale);
            Assert.False(game.Game.Runtime.QuitRequested);

            game.Screen.Game.Runtime.Scenes.LoadSceneNow(BackKeyGame.Screen);
            game.Step(TestKit.Frames.For(PrivacyView.ChineseDelaySeconds) + 2);
            Assert.False(Consent(game)._View!.ActiveSelf);    // stored: never shown again

            PrivacyView.SetAgreed(false);
            game.Screen.Game.Runtime.Scenes.LoadSceneNow(BackKeyGame.Screen);
            game.Step(TestKit.Frames.For(PrivacyView.ChineseDelaySeconds) + 2);
            Assert.True(Consent(game)._View!.ActiveSelf);
        }
    }

    [Fact]
    public void Refusing_the_consent_quits_and_its_links_open_without_the_gate()
    {
        using var game = Screen(GateGame.Build(ExportType.HuaWeiFree, language: "HK"), PanelTemplates.ConsentName);
        var consent = Consent(game);
        game.Step(TestKit.Frames.For(PrivacyView.ChineseDelaySeconds) + 2);

        game.Click(consent._Url!);
        game.Click(consent._ChildUrl[0]!);
        Assert.Equal(new[] { consent.m_url, consent.m_ChildUrl }, game.Opened);
        Assert.Null(GameObject.FindObjectOfType<NumLockView>());
        game.Click(consent._Refuse!);
        Assert.True(game.Game.Runtime.QuitRequested);
        Assert.False(PrivacyView.HasAgreed());
    }

    [Theory]
    [InlineData(ExportType.HuaWeiFree, "EN")]
    [InlineData(ExportType.GoogleFree, "CN")]
    public void Other_players_never_see_the_consent_and_the_game_runs_on(ExportType edition, string language)
    {
        using var game = Screen(GateGame.Build(edition, language: language), PanelTemplates.ConsentName);
        game.Step(TestKit.Frames.For(4f));

        Assert.False(Consent(game)._View!.ActiveSelf);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.Equal(edition == ExportType.HuaWeiFree, game.Game.Log.Entries.Any(e => e.Text == "其他语言"));
    }
}
