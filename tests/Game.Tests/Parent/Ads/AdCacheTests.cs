/*
 * Runs the game's ad caching against a fixture server and compares four things: the requests made,
 * the files on disk, the stored list of missing pictures and the log. The fixture's data folder
 * outlives a game, so a second _fx.Start plays the next launch on top of what the first one left.
 * A test usually edits the server's files or faults, calls Start, lets RunCaching step until both
 * caches report their end, and then asserts. Requests add up over all starts of a test, so later
 * ones are singled out by skipping an earlier count.
 */
using System.Text.Json.Nodes;
using CarBattle.Core;
using CarBattle.Parent.Ads;
using static TestKit.AdFixtureServer;

namespace Game.Tests.Parent.Ads;

/// <summary>The house-ad cache against the fixture server: what is fetched, what is stored, what waits for the next start.</summary>
public sealed class AdCacheTests : IDisposable
{
    /// <summary>
    /// xunit creates a new instance of the class for each test case, so the cases share no server,
    /// data folder or request list; Dispose ends them after the case.
    /// </summary>
    private readonly AdCacheFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Four apps with three pictures each give 12 names. The 4 has to match the number of apps that
    /// the fixture builds.
    /// </summary>
    private static readonly string[] AllAdPictures = Enumerable.Range(1, 4)
        .SelectMany(id => new[] { $"title{id}_en.png", $"icon{id}.png", $"poster{id}.jpg" }).ToArray();

    /// <summary>
    /// A folder that does not exist yet counts as an empty cache. The names are sorted because the
    /// directory listing promises no order.
    /// </summary>
    private string[] CachedAdPictures() =>
        Directory.Exists(_fx.TextureFolder) ? Directory.GetFiles(_fx.TextureFolder).Select(f => Path.GetFileName(f)).Order().ToArray() : Array.Empty<string>();

    [Fact]
    public void A_first_start_fetches_exactly_the_absent_pictures_and_then_writes_the_configuration()
    {
        Directory.CreateDirectory(_fx.TextureFolder);
        // One picture is in place before the first start, so 11 of the 12 are left to fetch, the
        // number that the log line below must report.
        File.WriteAllBytes(Path.Combine(_fx.TextureFolder, "icon2.png"), _fx.Server.Files["/ad2/Texture/icon2.png"]);

        var game = _fx.Start();
        _fx.RunCaching();

        var fetched = _fx.PictureRequests.Where(r => r.StartsWith("/ad2/", StringComparison.Ordinal)).Select(r => r["/ad2/Texture/".Length..]).Order();
        Assert.Equal(AllAdPictures.Where(p => p != "icon2.png").Order(), fetched);
        Assert.Equal(AllAdPictures.Order(), CachedAdPictures());
        // The configuration is compared byte for byte: it is stored as received, not written out
        // anew from parsed values.
        Assert.Equal(_fx.Server.Files["/ad2/AdConfig.json"], File.ReadAllBytes(Path.Combine(_fx.DataFolder, "AD", "AdConfig.json")));
        Assert.Equal(new[] { "top1.png", "top2.png", "top3.png" }, Directory.GetFiles(_fx.TopTextureFolder).Select(Path.GetFileName).Order());
        Assert.Equal(_fx.Server.Files["/adtop/AdTopConfig.json"], File.ReadAllBytes(Path.Combine(_fx.DataFolder, "AIAD", "AdTopConfig.json")));
        Assert.Contains("-------------------------------------------LoadAdTextureComplete:开始缓存", game.Log.Lines);
        Assert.Contains("AD/AdConfig 不存在，需要创建新的文件", game.Log.Lines);
        Assert.Contains("需要下载的文件数量：11", game.Log.Lines);
        Assert.Contains("AIAD Download count : 3", game.Log.Lines);
        Assert.DoesNotContain(game.Log.Lines, l => l.EndsWith(".part", StringComparison.Ordinal));
        // Finished downloads leave no .part file behind anywhere under the data folder.
        Assert.Empty(Directory.GetFiles(_fx.DataFolder, "*.part", SearchOption.AllDirectories));
        // Nothing that could tell the device or the player apart: no agent, cookie or tracing header.
        Assert.Equal(new[] { "host" }, _fx.Server.HeaderNames.Select(h => h.ToLowerInvariant()));
    }

    [Fact]
    public void A_raised_version_fetches_every_flagged_picture_of_that_app_again()
    {
        _fx.Start();
        _fx.RunCaching();
        var config = _fx.Config();
        _fx.Item(config, 3)["Version"] = 2;
        // Config parses a fresh copy on each call, so an edit reaches the server only through
        // SetConfig.
        _fx.SetConfig(config);
        int before = _fx.PictureRequests.Count();

        var game = _fx.Start();
        _fx.RunCaching();

        var again = _fx.PictureRequests.Skip(before).Where(r => r.StartsWith("/ad2/", StringComparison.Ordinal)).Order();
        // All three pictures of app 3 are already on disk from the first start. The higher version
        // alone, 2 on the server against 1 stored, causes them to be fetched again, and the other
        // apps' pictures stay as they are.
        Assert.Equal(new[] { "/ad2/Texture/icon3.png", "/ad2/Texture/poster3.jpg", "/ad2/Texture/title3_en.png" }, again);
        Assert.Contains("server/local 2 : 1", game.Log.Lines);
        Assert.Contains("[覆盖下载]title3_en.png|icon3.png|poster3.jpg", game.Log.Lines);
    }

    [Fact]
    public void A_missing_picture_is_remembered_once_and_fetched_first_at_the_next_start()
    {
        _fx.Server.Faults["/ad2/Texture/icon3.png"] = Fault.NotFound;
        _fx.Start();
        _fx.RunCaching();
        // Each name in the stored list is followed by a bar, so a single entry reads "icon3.png|".
        Assert.Equal("icon3.png|", _fx.Missing(MgrData.AdMissingKey));
        Assert.DoesNotContain("icon3.png", CachedAdPictures());

        _fx.Server.Faults.Clear();
        int before = _fx.PictureRequests.Count();
        _fx.Start();
        _fx.RunCaching();

        Assert.Equal("/ad2/Texture/icon3.png", _fx.PictureRequests.Skip(before).First());
        // The other 11 pictures are on disk and cause no request, so the retry is the only one.
        Assert.Single(_fx.PictureRequests.Skip(before));
        // The entry goes once the picture has arrived. Missing returns an empty text for an absent
        // key as well, so either form passes.
        Assert.Equal("", _fx.Missing(MgrData.AdMissingKey));
        Assert.Contains("icon3.png", CachedAdPictures());
    }

    [Fact]
    public void A_query_name_is_requested_with_its_query_and_stored_and_found_without_it()
    {
        var config = _fx.Config();
        // The game adds .png to the configured name, so the request ends in
        // "icon1.png?t=1700.png". For the file, everything from the question mark on is dropped,
        // which leaves icon1.png.
        _fx.Item(config, 1)["IconAdTexName"] = "icon1.png?t=1700";
        _fx.SetConfig(config);

        _fx.Start();
        _fx.RunCaching();

        Assert.Contains("/ad2/Texture/icon1.png?t=1700.png", _fx.PictureRequests);
        Assert.Contains("icon1.png", CachedAdPictures());
        Assert.DoesNotContain(CachedAdPictures(), f => f.Contains('?'));
        Assert.True(App.Data.IsPictureCached(AdCacheKind.AD, "icon1.png?t=1700.png"));

        int before = _fx.PictureRequests.Count();
        _fx.Start();
        _fx.RunCaching();
        // The second start looks for the picture under the shortened name, finds it and requests
        // nothing. A lookup by the full name would fetch it at each start.
        Assert.Empty(_fx.PictureRequests.Skip(before));
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("/abs")]
    [InlineData("a\\b")]
    [InlineData("a|b")]
    [InlineData(".")]       // "..png"
    [InlineData("a\0b")]
    [InlineData("dir/../../x")]
    [InlineData("long")]    // 300 characters, below
    public void A_hostile_picture_name_is_neither_requested_nor_stored_nor_listed(string icon)
    {
        // Attribute arguments must be constants, so the word "long" selects a name that is built
        // here.
        if (icon == "long") icon = new string('a', 300);
        var config = _fx.Config();
        _fx.Item(config, 1)["IconAdTexName"] = icon;
        // Two apps carry the same name so that the single log line at the end shows one report for
        // the name, not one for each use.
        _fx.Item(config, 2)["IconAdTexName"] = icon;
        _fx.SetConfig(config);
        // The server does offer a sound picture under this name, so its absence from the cache
        // can't be put down to a failed download.
        _fx.Server.Files["/ad2/Texture/" + icon + ".png"] = _fx.Server.Files["/ad2/Texture/icon3.png"];

        var game = _fx.Start();
        _fx.RunCaching();

        Assert.DoesNotContain(_fx.PictureRequests, r => r.Contains("icon1", StringComparison.Ordinal) || r.Contains("x.png", StringComparison.Ordinal) || r.Contains("abs", StringComparison.Ordinal));
        Assert.Equal(AllAdPictures.Where(p => p is not "icon1.png" and not "icon2.png").Order(), CachedAdPictures());
        // The data folder must remain the only entry in its parent, which shows that no name led
        // to a write one level up.
        Assert.Equal(new[] { "data" }, Directory.EnumerateFileSystemEntries(_fx.Outer).Select(Path.GetFileName));
        // A refused name is not put on the missing list, so it is not kept for a retry at the next
        // start.
        Assert.Equal("", _fx.Missing(MgrData.AdMissingKey));
        Assert.Single(game.Log.Lines, l => l.StartsWith("House-ad picture name refused: ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Fault.Html)]
    [InlineData(Fault.Truncated)]
    [InlineData(Fault.Hold)]
    [InlineData(Fault.Oversized)]
    [InlineData(Fault.RedirectToHttp)]
    [InlineData(Fault.RedirectToFile)]
    [InlineData(Fault.ServerError)]
    public void A_picture_that_does_not_arrive_whole_and_sound_is_not_cached_but_remembered(Fault fault)
    {
        // With Hold the server never completes the answer; the 400 ms limit that the fixture sets
        // ends the request.
        _fx.Server.Faults["/ad2/Texture/poster2.jpg"] = fault;

        _fx.Start();
        _fx.RunCaching();

        Assert.DoesNotContain("poster2.jpg", CachedAdPictures());
        Assert.Equal("poster2.jpg|", _fx.Missing(MgrData.AdMissingKey));
        // A bad picture costs only itself: the other 11 are stored and the configuration is still
        // written.
        Assert.Equal(AllAdPictures.Length - 1, CachedAdPictures().Length);
        Assert.True(File.Exists(Path.Combine(_fx.DataFolder, "AD", "AdConfig.json")));
    }

    [Fact]
    public void A_configuration_that_is_not_one_leaves_the_cache_untouched()
    {
        _fx.Start();
        _fx.RunCaching();
        // The snapshot maps each file's path to its content as Base64 text, so added, removed and
        // changed files all make the comparison fail.
        var before = _fx.Snapshot();

        foreach (var fault in new[] { Fault.Html, Fault.Truncated, Fault.Oversized })
        {
            _fx.Server.Faults["/ad2/AdConfig.json"] = fault;
            _fx.Server.Faults["/adtop/AdTopConfig.json"] = fault;
            var game = _fx.Start();
            // The usual end lines contain 耗时 (time taken) and don't come when the configuration is
            // rejected. The wait therefore ends when the log has named both configurations, and it
            // can't succeed once such an end line is there.
            _fx.RunCaching(() => game.Log.Contains("AdConfig.json") && game.Log.Contains("AdTopConfig.json") && !game.Log.Contains("耗时"));
            // Running on for a moment gives a late write the chance to show up in the snapshot.
            _fx.Game!.RunSeconds(0.3f);
            Assert.Equal(before, _fx.Snapshot());
        }
    }

    [Fact]
    public void Offline_or_with_ads_off_the_cache_stays_byte_identical()
    {
        _fx.Start();
        _fx.RunCaching();
        var before = _fx.Snapshot();
        int requests = _fx.Server.Requested.Count;

        // Ads off: no server for the edition, nothing contacted, one line says so.
        var off = _fx.Start(server: "");
        off.RunSeconds(0.5f);
        Assert.Equal(requests, _fx.Server.Requested.Count);
        Assert.Single(off.Log.Lines, l => l == MgrData.AdsOffLine);
        Assert.Equal("", App.Data.GetAdServerRoot());
        Assert.Equal(before, _fx.Snapshot());

        // Offline: the server's port refuses connections.
        string closed;
        // Starting a server and disposing it at once yields an address on which nothing listens
        // any more.
        using (var gone = new AdFixtureServer()) closed = gone.Root;
        var offline = _fx.Start(server: closed);
        // No caching run completes here, so the wait is for a log entry with each of the two
        // configuration addresses.
        RealWait.StepUntil(() => offline.Step(), () => offline.Log.Contains(closed + "/adtop/AdTopConfig.json") && offline.Log.Contains(closed + "/ad2/AdConfig.json"));
        Assert.Equal(before, _fx.Snapshot());
    }

    [Fact]
    public async Task A_start_ended_in_the_middle_of_a_download_leaves_nothing_that_counts_as_cached()
    {
        _fx.Server.Faults["/ad2/Texture/poster1.jpg"] = Fault.Hold;
        var game = _fx.Start();
        // The held request has to reach the server first, so that Dispose falls in the middle of
        // the download.
        RealWait.StepUntil(() => game.Step(), () => _fx.PictureRequests.Contains("/ad2/Texture/poster1.jpg"));

        game.Dispose();
        // WaitAsync throws if the held connection is still open after a second, which fails the
        // test.
        await _fx.Server.HeldConnectionClosed.WaitAsync(TimeSpan.FromSeconds(1));

        Assert.False(File.Exists(Path.Combine(_fx.TextureFolder, "poster1.jpg")));
        // The configuration is written after the pictures, so a start that was cut short leaves
        // none and can't pass for a finished one.
        Assert.False(File.Exists(Path.Combine(_fx.DataFolder, "AD", "AdConfig.json")));
        // Pictures that arrived before the end may stay, but each must equal the server's bytes.
        // Assert.All also passes on an empty folder.
        Assert.All(Directory.GetFiles(_fx.TextureFolder), f => Assert.Equal(_fx.Server.Files["/ad2/Texture/" + Path.GetFileName(f)], File.ReadAllBytes(f)));
    }

    [Fact]
    public void The_missing_list_holds_whole_entries_up_to_its_cap()
    {
        // With ads off no caching routine runs, so only the direct calls below change the lists.
        _fx.Start(server: "");
        var data = App.Data;
        data.AddMissingTexture(AdCacheKind.AD, "icon10.png");
        data.AddMissingTexture(AdCacheKind.AD, "icon1.png");   // a substring of a listed name is its own entry
        data.AddMissingTexture(AdCacheKind.AD, "icon1.png");
        // The bar separates the entries of the stored text, so a name that contains one is not
        // added; it would read back as two.
        data.AddMissingTexture(AdCacheKind.AD, "a|b.png");
        Assert.Equal("icon10.png|icon1.png|", _fx.Missing(MgrData.AdMissingKey));

        data.RemoveMissingTexture(AdCacheKind.AD, "icon1.png");
        Assert.Equal("icon10.png|", _fx.Missing(MgrData.AdMissingKey));

        for (int i = 0; i < 100; i++) data.AddMissingTexture(AdCacheKind.AIAD, $"p{i}.png");
        // A hundred different names are offered, but the list stops at the cap. The AD list,
        // checked next, is kept apart and not affected.
        Assert.Equal(MgrData.MaxMissingEntries, data.GetMissingTextures(AdCacheKind.AIAD).Count);
        Assert.Equal(new[] { "icon10.png" }, data.GetMissingTextures(AdCacheKind.AD));

        // Reading filters the stored text again: the name with a path is dropped, the empty entry
        // between two bars is skipped and the repeated ok.png counts once, which leaves one name.
        PrefsStore.SetString(MgrData.AdMissingKey, "../x.png|ok.png||ok.png|");
        Assert.Equal(new[] { "ok.png" }, data.GetMissingTextures(AdCacheKind.AD));
    }
}
