/*
 * Takes the ad button from its first picture to an opened store link, using a game started against
 * a fixture ad server. DressedButton waits until the button has its picture, and OpenView builds
 * on it to click the button and return the list view; most tests start from one of the two.
 * Downloads are awaited by a condition, while slides and the icon grid are awaited by game time.
 * Store pages are checked through the links the screen records, so a test can also show that a
 * click opened nothing.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using CarBattle.Core;
using CarBattle.Parent;
using CarBattle.Parent.Ads;
using Engine.Objects;
using Engine.UI;

namespace Game.Tests.Parent.Ads;

/// <summary>The ad button, the list view with its icon grid, and the clicks that lead to a store page.</summary>
public sealed class AdButtonAndViewTests
{
    /// <summary>
    /// The image is null until the configuration has been read and the title picture has arrived,
    /// so waiting for it covers both. It needs a screen started with a server, since without one
    /// the image stays null.
    /// </summary>
    private static AdButton DressedButton(AdScreen screen)
    {
        var button = screen.Find<AdButton>();
        screen.StepUntil(() => button._Button!.GetComponent<UITexture>()!.Image is not null);
        return button;
    }

    private static AdView OpenView(AdScreen screen)
    {
        var button = DressedButton(screen);
        // The button slides in once dressed and rests at its final position by 0.6 s; clicking
        // earlier would aim at a moving target.
        screen.Game.RunSeconds(0.6f);
        screen.Game.Click(button._Button!);
        screen.Game.Step(2);
        return screen.Find<AdView>();
    }

    [Fact]
    public void The_button_wears_the_first_poster_app_and_slides_in_and_the_configuration_is_read_once_a_run()
    {
        using var screen = new AdScreen(editList: c => c["PosterList"] = new JsonArray(AdScreen.OwnId, 3, 1)).Start(templates: AdTemplates.ButtonPath);
        var button = DressedButton(screen);

        Assert.Equal(3, button.TargetId);   // the own id first: the second dresses the button
        Assert.Contains("/ad2/Texture/title3_en.png", screen.Server.Requested);
        Assert.True(button._Tween!.IsForward);
        screen.Game.RunSeconds(0.6f);
        Assert.Equal(Vector3.Zero, button._Button!.Transform.LocalPosition);
        Assert.Equal("ICP-0000-27", PrefsStore.GetString(MgrData.ProductIcpKey));

        // A second button of the same run reads no configuration.
        var second = UIRoot.AddChild(screen.Root.GameObject, screen.Game.Runtime.Resources.Load<GameObject>(AdTemplates.ButtonPath)!);
        // The copy starts its work when activated. It still has to get a picture, so the wait
        // below shows that it is dressed without a new configuration request.
        second.SetActive(true);
        screen.StepUntil(() => second.GetComponent<AdButton>()!._Button!.GetComponent<UITexture>()!.Image is not null);
        Assert.Single(screen.Server.Requested, r => r == "/ad2/AdConfig.json");
        // The log line says that the ad json is already cached locally and is not pulled from the
        // server again.
        Assert.Contains("不在从服务器拉取，广告json已经缓存到本地。", screen.Game.Log.Lines);
    }

    [Fact]
    public void In_loop_mode_the_button_slides_out_after_its_stay_and_comes_back()
    {
        using var screen = new AdScreen().Start(templates: AdTemplates.ButtonPath);
        var button = DressedButton(screen);
        int titles = screen.Server.Requested.Count(r => r.Contains("/title", StringComparison.Ordinal));

        // By 6.6 s the stay is over and the tween runs backwards, which is the slide out.
        screen.Game.RunSeconds(6.6f);
        Assert.False(button._Tween!.IsForward);
        screen.StepUntil(() => button._Tween.IsForward);
        // More title requests than before show that the button fetches a picture again for its
        // next appearance.
        Assert.True(screen.Server.Requested.Count(r => r.Contains("/title", StringComparison.Ordinal)) > titles);
    }

    [Fact]
    public void Without_a_server_the_button_stays_hidden_contacts_nothing_and_a_click_only_sounds()
    {
        using var screen = new AdScreen().Start(server: false, templates: AdTemplates.ButtonPath);
        var button = screen.Find<AdButton>();
        screen.Game.RunSeconds(1f);

        Assert.Empty(screen.Server.Requested);
        Assert.Null(button._Button!.GetComponent<UITexture>()!.Image);
        Assert.Single(screen.Game.Log.Lines, l => l == MgrData.AdsOffLine);
        // The handler is called directly, so the result doesn't depend on whether a button without
        // a picture can be hit on screen.
        button.OnClick(button._Button);
        screen.Game.Step(2);
        Assert.Null(GameObject.FindObjectOfType<AdView>());
    }

    [Fact]
    public void Thirteen_icons_fill_rows_0_to_2_one_every_six_hundredths_and_the_marker_sits_below_the_last_row()
    {
        // The list has 15 entries; the own id and 99, which has no item, drop out and leave the 13
        // icons expected below.
        using var screen = new AdScreen(apps: 13, editList: c => c["GoogleList"] = new JsonArray(
            1, 2, AdScreen.OwnId, 3, 4, 99, 5, 6, 7, 8, 9, 10, 11, 12, 13)).Start(templates: AdTemplates.ButtonPath);
        var view = OpenView(screen);

        screen.Game.RunSeconds(0.3f);
        int early = screen.All<AdItem>().Count(i => i.GameObject.ActiveSelf);
        // At one icon every 0.06 s, 0.3 s gives about five. The range leaves room for the frames
        // OpenView has already stepped.
        Assert.InRange(early, 4, 7);

        // All 13 icons need about 0.78 s, so 1.3 s in total is enough.
        screen.Game.RunSeconds(1f);
        // Cells without an Item are skipped. Sorting by id gives the list order, because the ids
        // in GoogleList ascend, so index n below is also the grid position.
        var icons = screen.All<AdItem>().Where(i => i.Item is not null).OrderBy(i => i.Item!.AppID).ToList();
        Assert.Equal(Enumerable.Range(1, 13), icons.Select(i => i.Item!.AppID));
        // Six icons make a row, and n / 6 is an integer division that gives the row. Icon n = 7 is
        // in column 1 of row 1, at x = -310 + 122 = -188 and y = -345 - 128 = -473.
        for (int n = 0; n < 13; n++)
        {
            // The own id and an id without an item leave no gap.
            Assert.Equal(new Vector3(-310f + n % 6 * 122f, -345f - n / 6 * 128f, 0f), icons[n].Transform.LocalPosition);
        }
        float h = view._MoveView!.GetComponentInParent<UIPanel>()!.ClipSize.Y;
        Assert.Equal(AdView.DownPosition(13, h), view._Down!.LocalPosition);
        // Thirteen icons take three rows, which end at 345 + 384 + 10 = 739. A clip lower than
        // that puts the marker at y = -738, below the last row; a taller one puts it 1 above the
        // clip's lower edge, so h = 800 gives -799.
        Assert.Equal(h < 345f + 3 * 128f + 10f ? new Vector3(0f, -345f - 384f - 10f + 1f, 0f) : new Vector3(0f, 1f - h, 0f), view._Down.LocalPosition);
    }

    /// <summary>
    /// The third value is the link expected right after the click, and null means that none may
    /// open.
    /// </summary>
    public static TheoryData<ExportType, bool, string?> ClickCases => new()
    {
        { ExportType.GoogleFree, false, "https://store.example/app/2" },
        { ExportType.ApplePay, false, null },
        { ExportType.GoogleFree, true, null },   // behind the kid lock the click opens the parental gate first
    };

    [Theory]
    [MemberData(nameof(ClickCases))]
    public void A_loaded_icon_opens_the_edition_store_page_directly_or_behind_the_gate(ExportType edition, bool kidLock, string? opened)
    {
        using var screen = new AdScreen().Start(edition, kidLock, templates: AdTemplates.ButtonPath);
        OpenView(screen);
        // An icon that is still loading ignores clicks, so the test waits for all four before it
        // picks one.
        screen.StepUntil(() => screen.All<AdItem>().Count(i => i.IsLoaded) == 4);
        var icon = screen.All<AdItem>().First(i => i.Item?.AppID == 2);
        screen.Game.RunSeconds(0.6f);

        screen.Game.Click(icon.GameObject);
        screen.Game.Step(2);

        Assert.Equal(opened is null ? Array.Empty<string>() : new[] { opened }, screen.Links);
        // The line about a missing gate must appear exactly when the lock is on and the gate
        // prefab can't be loaded, so the test holds with or without that prefab.
        Assert.Equal(kidLock && App.Resource.Load<GameObject>(MgrPrefab.NumLockViewPath, ResourceRoot.Root) is null,
            screen.Game.Log.Contains(AdClick.GateMissingLine));
    }

    [Fact]
    public void Behind_the_kid_lock_an_icon_opens_its_store_page_once_the_gate_is_answered_right()
    {
        using var screen = new AdScreen().Start(ExportType.GoogleFree, kidLock: true, templates: AdTemplates.ButtonPath);
        OpenView(screen);
        screen.StepUntil(() => screen.All<AdItem>().Count(i => i.IsLoaded) == 4);
        var icon = screen.All<AdItem>().First(i => i.Item?.AppID == 2);
        screen.Game.RunSeconds(0.6f);

        screen.Game.Click(icon.GameObject);
        screen.Game.Step(Game.Tests.Parent.GateGame.OpenFrames);
        var gate = GameObject.FindObjectOfType<NumLockView>();
        Assert.NotNull(gate);
        // Opening the gate must not open the link yet; only the right answer below does.
        Assert.Empty(screen.Links);

        screen.Game.Click(Game.Tests.Parent.GateGame.Right(gate!));
        screen.Game.RunSeconds(0.7f);

        Assert.Equal(new[] { "https://store.example/app/2" }, screen.Links);
        // The link must reach the backend too, and only once, not just the screen's own record.
        Assert.Equal(new[] { "https://store.example/app/2" }, screen.Game.Backend.OpenedUrls);
    }

    [Fact]
    public void An_icon_still_loading_ignores_clicks_and_a_failing_one_stops_after_four_tries()
    {
        using var screen = new AdScreen().Start(templates: AdTemplates.ButtonPath);
        screen.Server.Faults["/ad2/Texture/icon1.png"] = AdFixtureServer.Fault.NotFound;
        OpenView(screen);
        screen.StepUntil(() => screen.All<AdItem>().Count(i => i.IsLoaded) == 3);
        // The extra half second gives a fifth request time to show up if the retries did not stop
        // at four.
        screen.Game.RunSeconds(0.5f);

        var broken = screen.All<AdItem>().First(i => i.Item?.AppID == 1);
        Assert.Equal(4, screen.Server.Requested.Count(r => r == "/ad2/Texture/icon1.png"));
        // A loading mark that is still present identifies the icon as not loaded, even though its
        // tries are used up, so the click below must do nothing.
        Assert.NotNull(broken._Loading);
        broken.OnClick(broken.GameObject);
        screen.Game.Step(2);
        Assert.Empty(screen.Links);
    }

    [Fact]
    public void Each_opening_shows_the_same_posters_trimmed_to_the_poster_count()
    {
        using var screen = new AdScreen(apps: 6, editList: c =>
        {
            c["PosterNum"] = 3;
            // Own ids are passed over before the count applies: the first three others are 1, 2
            // and 3, while 4 and 5 are cut.
            c["PosterList"] = new JsonArray(1, AdScreen.OwnId, 2, 3, AdScreen.OwnId, 4, 5);
        }).Start(templates: AdTemplates.ButtonPath);

        for (int opening = 0; opening < 2; opening++)
        {
            var view = OpenView(screen);
            screen.Game.RunSeconds(0.5f);
            Assert.Equal(new[] { 1, 2, 3 }, view.Carousel!._PosterLists.Select(p => p.GetComponent<AdPoster>()!.Item!.AppID));
            view.Close();
            // The closed view has to be gone before the next round, or OpenView could find the old
            // one.
            screen.Game.Step(2);
        }
        // Message is static and serves each opening, so the trimming must work on something other
        // than its list. All seven entries are still there after two openings.
        Assert.Equal(new[] { 1, AdScreen.OwnId, 2, 3, AdScreen.OwnId, 4, 5 }, AdView.Message!.PosterList);
    }

    [Fact]
    public void The_back_key_closes_the_view_and_the_button_resumes_its_loop()
    {
        using var screen = new AdScreen().Start(templates: AdTemplates.ButtonPath);
        var view = OpenView(screen);
        var button = screen.Find<AdButton>();
        // isShow is false while the view is open and true again after it closes, which is how the
        // test sees the loop pause and resume.
        Assert.False(button.isShow);

        screen.Game.RunSeconds(0.6f);
        screen.Game.TapKey(CarBattle.Parent.QuitApp.BackKey);
        screen.Game.Step(2);

        Assert.False(view.IsAlive);
        Assert.True(button.isShow);
    }

    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(60, 1280, 720)]
    [InlineData(60, 0, 720)]
    public void The_list_clip_follows_the_screen_and_a_zero_width_divides_by_nothing(float title, int width, int height)
    {
        var (centre, size) = FixAdView.ClipFor(width, height, title);
        // The screen is scaled to a width of 1024, so 1280 x 720 gives h = 576. A title of 60
        // leaves a clip of height 516 centred at -318, reaching from -60 to -576. With width 0, h
        // is 0 and the height is held at 0 instead of becoming -60.
        float h = width > 0 ? height * 1024f / width : 0f;
        Assert.Equal(new Vector2(0f, -h / 2f - title / 2f), centre);
        Assert.Equal(new Vector2(2000f, Math.Max(0f, h - title)), size);
        Assert.True(float.IsFinite(centre.Y) && float.IsFinite(size.Y));
    }
}
