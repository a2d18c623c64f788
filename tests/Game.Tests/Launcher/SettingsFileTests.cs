/*
 * Checks how the launcher's settings.json is turned into a BuildSettings, and what happens when it
 * can't be. Bad files go through a whole LaunchRun, so the exit code and the text on standard
 * error are covered along with the parser. Good input goes straight to SettingsFile.Parse as UTF-8
 * bytes, or to SettingsFile.Load with a path. The two defaults tests keep the built-in values and
 * the shipped file in step.
 */
using CarBattle.Core;
using CarBattle.Launcher;

namespace Game.Tests.Launcher;

public sealed class SettingsFileTests
{
    /// <summary>
    /// Rows pair a file's text with a fragment of its message. Keys are matched by exact case, so
    /// "Model" is unknown. Trailing commas and comments are refused as invalid JSON, and so is the
    /// object nested five deep, which never gets as far as the "must be a string" message.
    /// </summary>
    [Theory]
    [InlineData("""{ "model": "release", "colour": "red" }""", "unknown key \"colour\"")]
    [InlineData("""{ "Model": "release" }""", "unknown key \"Model\"")]
    [InlineData("""{ "model": "debug" }""", "\"model\": \"debug\" is not one of release|test")]
    [InlineData("""{ "model": 1 }""", "\"model\" must be a string, not 1")]
    [InlineData("""{ "edition": "Nokia" }""", "\"edition\": \"Nokia\"")]
    [InlineData("""{ "assets": "disk" }""", "\"assets\": \"disk\"")]
    [InlineData("""{ "kidlock": "on" }""", "\"kidlock\" must be true or false")]
    [InlineData("""{ "lang": "XX" }""", "\"lang\": \"XX\"")]
    [InlineData("""{ "lang": 7 }""", "\"lang\" must be a string")]
    [InlineData("""{ "kidlock": true, "kidlock": false }""", "\"kidlock\" appears twice")]
    [InlineData("""{ "httplinks": "yes" }""", "\"httplinks\" must be true or false")]
    [InlineData("""{ "linkhosts": "example.com" }""", "\"linkhosts\" must be null or a list")]
    [InlineData("""{ "linkhosts": [] }""", "\"linkhosts\" must be null or a list")]
    [InlineData("""{ "linkhosts": ["https://example.com"] }""", "\"linkhosts\" must be null or a list")]
    [InlineData("""{ "linkhosts": ["ex ample.com"] }""", "\"linkhosts\" must be null or a list")]
    [InlineData("""{ "linkhosts": [3] }""", "\"linkhosts\" must be null or a list")]
    [InlineData("""{ "kidlock": true, }""", "not valid JSON")]
    [InlineData("""{ "kidlock": true } // on""", "not valid JSON")]
    [InlineData("""[ "release" ]""", "must hold one JSON object")]
    [InlineData("""{ "model": { "a": { "b": { "c": { "d": 1 } } } } }""", "not valid JSON")]
    [InlineData("", "not valid JSON")]
    public void A_bad_settings_file_stops_the_start_with_exit_2(string json, string expected)
    {
        using var run = new LaunchRun(json);
        int code = run.Run(["--headless", "--frames", "1"]);

        Assert.Equal(2, code);
        Assert.Contains("settings.json: ", run.Stderr, StringComparison.Ordinal);
        Assert.Contains(expected, run.Stderr, StringComparison.Ordinal);
        // No settings may come out of a refused file, not even the keys that were good.
        Assert.Null(run.Settings);
    }

    [Fact]
    public void An_oversized_settings_file_is_refused_unread()
    {
        // The text is valid JSON of MaxBytes + 12 characters: ten before the spaces and two after.
        // Only its size can therefore bring the "more than" message.
        using var run = new LaunchRun("{\"lang\": \"" + new string(' ', SettingsFile.MaxBytes) + "\"}");
        Assert.Equal(2, run.Run(["--headless", "--frames", "1"]));
        Assert.Contains("more than", run.Stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_means_the_defaults()
    {
        // The fresh GUID names a folder that does not exist, so the folder is missing as well as
        // the file. The comparison is with a new instance and so relies on BuildSettings comparing
        // by value.
        Assert.Equal(new BuildSettings(), SettingsFile.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "settings.json")));
    }

    [Fact]
    public void The_shipped_file_holds_the_defaults_and_every_key()
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, SettingsFile.FileName);
        Assert.True(File.Exists(shipped), $"{shipped} is not copied beside the executable");
        Assert.Equal(new BuildSettings(), SettingsFile.Load(shipped));
        string text = File.ReadAllText(shipped);
        // Equality with the defaults would also hold if the file left a key out, so the text is
        // searched for the quoted keys too. A new setting needs its key added here.
        foreach (var key in new[] { "\"model\"", "\"edition\"", "\"assets\"", "\"kidlock\"", "\"lang\"", "\"httplinks\"", "\"linkhosts\"" })
            Assert.Contains(key, text, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_value_is_read_and_case_is_ignored_in_values()
    {
        // The file's word "test" stands for ExportModel.Debug, while the word "debug" is refused.
        // The language comes back in upper case, "ja" as "JA".
        var settings = SettingsFile.Parse("""{ "model": "Test", "edition": "huaweifree", "assets": "BUNDLE", "kidlock": false, "lang": "ja" }"""u8.ToArray(), "settings.json");

        Assert.Equal(
            new BuildSettings
            {
                Model = ExportModel.Debug, Edition = ExportType.HuaWeiFree, Assets = AssetType.Bundle, UseKidLock = false,
                LanguageCode = "JA",
            },
            settings);
    }

    [Fact]
    public void The_link_settings_are_read_and_host_names_lower_cased()
    {
        var settings = SettingsFile.Parse("""{ "httplinks": true, "linkhosts": ["www.Quillomar.com", "quillomar.cn"] }"""u8.ToArray(), "settings.json");

        Assert.True(settings.AllowHttpLinks);
        Assert.Equal(["www.quillomar.com", "quillomar.cn"], settings.LinkHosts);
        // An explicit null is accepted and stays null, unlike the empty list, which is an error.
        Assert.Null(SettingsFile.Parse("""{ "linkhosts": null }"""u8.ToArray(), "settings.json").LinkHosts);
    }
}
