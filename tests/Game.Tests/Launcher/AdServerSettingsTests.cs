/*
 * Follows a house-ad server from its sources to the addresses the game uses. SettingsFile reads
 * the JSON into BuildSettings, LaunchOptionsParser reads the flags, and ApplyTo lays the flags
 * over the file. These steps need no running game; only the last test builds a GameHarness, to ask
 * App.Data for the roots that come out. An empty string means "no server" all along the way.
 */
using CarBattle.Core;
using CarBattle.Launcher;

namespace Game.Tests.Launcher;

/// <summary>The four house-ad servers as build settings: empty by default, checked, and overridable by flags.</summary>
public sealed class AdServerSettingsTests
{
    [Fact]
    public void The_servers_are_empty_by_default_and_in_the_shipped_file()
    {
        var defaults = new BuildSettings();
        Assert.Equal(("", "", "", ""), (defaults.AdServerGoogle, defaults.AdServerAmazon, defaults.AdServerHuaWei, defaults.AdServerApple));
        // The file in the source tree is loaded as well, since it could set a server even with the
        // defaults empty.
        var shipped = SettingsFile.Load(Path.Combine(RepoPaths.Root, "src", "CarBattle", SettingsFile.FileName));
        Assert.Equal(("", "", "", ""), (shipped.AdServerGoogle, shipped.AdServerAmazon, shipped.AdServerHuaWei, shipped.AdServerApple));
    }

    [Fact]
    public void Settings_json_and_the_flags_set_each_server_and_a_flag_wins()
    {
        // The closing slash of the first address is dropped on reading while the path of the third
        // is kept. The ad roots add "/ad2/" or "/adtop/" themselves, so a slash left in place
        // would be doubled.
        var file = SettingsFile.Parse("""
            { "adservergoogle": "https://ads.example/", "adserveramazon": "http://127.0.0.1:8765",
              "adserverhuawei": "https://cn.example/ads", "adserverapple": "" }
            """u8.ToArray(), "settings.json");
        Assert.Equal(("https://ads.example", "http://127.0.0.1:8765", "https://cn.example/ads", ""),
            (file.AdServerGoogle, file.AdServerAmazon, file.AdServerHuaWei, file.AdServerApple));

        // A flag set to an empty string must stay distinct from a flag not given. Here Google's ""
        // wipes the file's address, Amazon has no flag and keeps its own, and Apple's flag fills
        // an empty one.
        var options = LaunchOptionsParser.Parse(["--ad-server-google", "", "--ad-server-apple", "https://apple.example"]);
        var merged = options.ApplyTo(file);
        Assert.Equal(("", "http://127.0.0.1:8765", "https://apple.example"), (merged.AdServerGoogle, merged.AdServerAmazon, merged.AdServerApple));
    }

    [Theory]
    [InlineData("ads.example")]                       // relative: would make relative addresses
    [InlineData("ftp://ads.example")]
    [InlineData("file:///tmp/ads")]
    [InlineData("https://user:pw@ads.example")]
    [InlineData("https://ads.example/?q=1")]
    [InlineData("https://ads.example/#top")]
    [InlineData("https://ads example")]
    public void A_server_that_is_not_a_plain_web_address_is_refused(string server)
    {
        var error = Assert.Throws<LaunchException>(() => LaunchOptionsParser.Parse(["--ad-server-huawei", server]));
        // The message has to name the flag here and the JSON key below, so that the user knows
        // which of the two places to correct.
        Assert.Contains("--ad-server-huawei: ", error.Message, StringComparison.Ordinal);
        // Serialize quotes and escapes the address, so the JSON around it is valid and the refusal
        // can only be about the address.
        var fileError = Assert.Throws<LaunchException>(() => SettingsFile.Parse(System.Text.Encoding.UTF8.GetBytes(
            "{ \"adserverhuawei\": " + System.Text.Json.JsonSerializer.Serialize(server) + " }"), "settings.json"));
        Assert.Contains("\"adserverhuawei\"", fileError.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(ExportType.GoogleFree, "https://g.example/ad2/", "https://g.example/adtop/")]
    [InlineData(ExportType.AmazonPaid, "https://a.example/ad2/", "https://a.example/adtop/")]
    [InlineData(ExportType.HuaWeiFree, "", "")]      // no server for that family: ads off
    [InlineData(ExportType.ApplePay, "https://i.example/ad2/", "https://i.example/adtop/")]
    public void The_edition_picks_its_family_server(ExportType edition, string adRoot, string topRoot)
    {
        // AdServerHuaWei is left unset for the third row. The harness comes first because its
        // constructor passes these settings to the game's registration, on which App.Data's
        // answers depend.
        using var game = new GameHarness(new BuildSettings
        {
            Edition = edition, AdServerGoogle = "https://g.example", AdServerAmazon = "https://a.example", AdServerApple = "https://i.example",
        });
        Assert.Equal(adRoot, App.Data.GetAdServerRoot());
        Assert.Equal(topRoot, App.Data.GetTopAdServerRoot());
    }
}
