/*
 * Checks how the game leaves for a web link or a store page, judged by what a headless run
 * records. Each test builds its own harness, makes the call, then compares the backend's opened
 * addresses, the captured log or callback counters. The country code is static and outlives a
 * harness, so that test sets it back to null even when an assertion fails.
 */
using CarBattle.Core;
using CarBattle.Parent;
using Engine.Diagnostics;

namespace Game.Tests.Parent;

/// <summary>Links out of the game: what reaches the opener and what is refused with the failure line.</summary>
public class SafeOpenURLTests
{
    private static GameHarness Game(bool allowHttp = false, string[]? hosts = null)
    {
        var game = new GameHarness(new BuildSettings { Model = ExportModel.Debug, AllowHttpLinks = allowHttp, LinkHosts = hosts });
        _ = App.Instance;
        return game;
    }

    /// <summary>
    /// The refused addresses that are not http run with allowHttp true, so the http switch cannot
    /// be what stops them. Only the http pair changes its result with the switch.
    /// </summary>
    [Theory]
    [InlineData("https://www.quillomar.com/contact/", false, true)]
    [InlineData("http://www.quillomar.com/contact/", false, false)]
    [InlineData("http://www.quillomar.com/contact/", true, true)]
    [InlineData("file:///home/player/.bashrc", true, false)]
    [InlineData("javascript:void(0)", true, false)]
    [InlineData("data:text/plain,hello", true, false)]
    [InlineData("/bin/sh", true, false)]
    [InlineData("https://a:b@www.quillomar.com/", true, false)]
    [InlineData("https://www.quillomar.com/ terms", true, false)]
    [InlineData("https://www.quillomar.com/\0", true, false)]
    [InlineData("market://details?id=com.quillomar.carbattle", true, false)]
    public void A_link_opens_once_or_is_refused_with_the_failure_line(string url, bool allowHttp, bool opens)
    {
        using var game = Game(allowHttp);

        SafeOpenURL.OpenURL(url);

        // Comparing the whole list also proves that the address arrives unchanged and only once.
        Assert.Equal(opens ? new[] { url } : Array.Empty<string>(), game.Backend.OpenedUrls);
        var failures = game.Log.Entries.Where(e => e.Text.StartsWith("Failed to open URL: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(opens ? 0 : 1, failures.Count);
        if (!opens)
        {
            Assert.Equal(LogLevel.Error, failures[0].Level);
            Assert.Contains(". Exception: ", failures[0].Text, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_long_address_is_refused_and_logged_cut_short()
    {
        using var game = Game();
        // The address is 3,026 characters long, 26 before the run of x, so a line under 400 cannot
        // hold all of it.
        SafeOpenURL.OpenURL("https://www.quillomar.com/" + new string('x', 3000));

        Assert.Empty(game.Backend.OpenedUrls);
        var line = Assert.Single(game.Log.Entries, e => e.Text.StartsWith("Failed to open URL: ", StringComparison.Ordinal));
        Assert.True(line.Text.Length < 400);
    }

    [Fact]
    public void With_a_host_list_only_those_hosts_open()
    {
        using var game = Game(hosts: new[] { "www.quillomar.com" });

        // The refused host goes first, which also shows that a refusal does not block a later
        // link.
        SafeOpenURL.OpenURL("https://www.quillomar.cn/contact/");
        SafeOpenURL.OpenURL("https://www.quillomar.com/contact/");

        Assert.Equal(new[] { "https://www.quillomar.com/contact/" }, game.Backend.OpenedUrls);
    }

    [Theory]
    [InlineData("CN", true)]
    [InlineData("CHN", true)]
    [InlineData("cn", false)]
    [InlineData("CHN ", false)]
    [InlineData("US", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_store_country_is_China_only_for_CN_or_CHN_exactly(string? code, bool expected)
    {
        using var game = Game();
        GetAppstore.CountryCode = code;
        try
        {
            Assert.Equal(expected, GetAppstore.IsChine());
            // A null code joins as nothing, so for null and for an empty code the expected line
            // ends right after the colon and space.
            Assert.Contains(game.Log.Entries, e => e.Text == "current CountryCode show : " + code);
        }
        finally
        {
            GetAppstore.CountryCode = null;
        }
    }

    [Fact]
    public void The_store_page_understands_its_four_messages_only_and_runs_a_finish_once_a_frame()
    {
        using var game = Game();
        var view = StoreProductView.Instance;
        int finished = 0, succeeded = 0;
        view.AppStoreFinished = () => finished++;
        view.AppStoreSuccess = () => succeeded++;

        view.Receive("OnOpenAppStoreFinished", "");
        view.Receive("OnOpenAppStoreFailed", "");
        // Destroy must not be obeyed as a message: the view has to stay alive and remain the
        // shared instance.
        view.Receive("Destroy", "");
        view.Receive("OnOpenAppStoreSuccess", "");
        view.Receive("OnOpenAppStoreSuccess", "");
        // Receiving the finish message does not run its callback at once; the count moves when the
        // frame is stepped. Two success messages before that frame still give one success call.
        Assert.Equal(0, finished);
        game.Step();

        Assert.Equal(1, finished);
        Assert.Equal(1, succeeded);
        Assert.True(view.IsAlive);
        Assert.Same(view, StoreProductView.Instance);
        Assert.Contains(game.Log.Entries, e => e.Text == "OnOpenAppStoreFailed");
        Assert.Contains(game.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("unknown message", StringComparison.Ordinal));
    }
}
