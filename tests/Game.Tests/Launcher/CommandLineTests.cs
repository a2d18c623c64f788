/*
 * Checks how the command line, settings.json and the language codes turn into the settings a game
 * starts with. Tests that care about exit codes, printed text or the merged result go through
 * LaunchRun, which runs the launcher and keeps its output; the others call LaunchOptionsParser and
 * LanguageCodes directly. The hook passed to Run gets the runtime in time to register a scene that
 * --scene then names.
 */
using CarBattle.Core;
using CarBattle.Launcher;
using Engine.Platform;

namespace Game.Tests.Launcher;

public sealed class CommandLineTests
{
    /// <summary>
    /// A row gives the arguments and a part of the expected message. Two are easy to misread:
    /// "--frames -3" takes -3 as the value and refuses it as such, whereas "--scene --frames 1"
    /// finds no value, because a word with two dashes is the next option. "--edition 3" must be
    /// refused on purpose, as .NET's enum parsing would accept a number.
    /// </summary>
    [Theory]
    [InlineData("--headless --bogus", "unknown option --bogus")]
    [InlineData("--headless stray", "unexpected argument 'stray'")]
    [InlineData("--headless --frames 0", "--frames: '0'")]
    [InlineData("--headless --frames x", "--frames: 'x'")]
    [InlineData("--headless --frames -3", "--frames: '-3'")]
    [InlineData("--headless --size 10", "--size: '10' is not WIDTHxHEIGHT")]
    [InlineData("--headless --size axb", "--size: 'axb'")]
    [InlineData("--headless --size 100x100", "--size: 100x100 is outside")]
    [InlineData("--headless --size 8000x600", "--size: 8000x600 is outside")]
    [InlineData("--headless --model foo", "--model: 'foo' is not one of release|test")]
    [InlineData("--headless --edition Nokia", "--edition: 'Nokia'")]
    [InlineData("--headless --edition 3", "--edition: '3'")]
    [InlineData("--headless --assets disk", "--assets: 'disk'")]
    [InlineData("--headless --kidlock maybe", "--kidlock: 'maybe' is not one of on|off")]
    [InlineData("--headless --lang XX", "--lang: 'XX'")]
    [InlineData("--headless --http-links yes", "--http-links: 'yes' is not one of on|off")]
    [InlineData("--headless --link-hosts a.com,,b.com", "--link-hosts: 'a.com,,b.com' is not a comma-separated list")]
    [InlineData("--headless --link-hosts http://a.com", "--link-hosts: 'http://a.com'")]
    [InlineData("--headless --seed 1.5", "--seed: '1.5' is not a whole number")]
    [InlineData("--headless --seed 99999999999", "--seed: '99999999999'")]
    [InlineData("--headless --screenshot shot.png", "--screenshot needs the window")]
    [InlineData("--headless --frames 2 --frames 3", "--frames is given twice")]
    [InlineData("--headless --frames", "--frames needs a value")]
    [InlineData("--headless --scene --frames 1", "--scene needs a value")]
    [InlineData("--headless --frames 1 --scene Nowhere", "--scene: 'Nowhere' is not registered; registered scenes: ")]
    public void A_bad_command_line_exits_with_2_and_names_the_problem(string commandLine, string expected)
    {
        using var run = new LaunchRun();
        // Splitting at spaces means that no argument in a row can contain one. Probe is registered
        // so that the Nowhere row has a scene to list.
        int code = run.Run(commandLine.Split(' '), runtime => runtime.Scenes.Register("Probe", _ => { }));

        Assert.Equal(2, code);
        Assert.Contains(expected, run.Stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        using var run = new LaunchRun();
        Assert.Equal(0, run.Run(["--help"]));
        Assert.Contains("--headless", run.Stdout, StringComparison.Ordinal);
        Assert.Contains("--lang CODE", run.Stdout, StringComparison.Ordinal);
        // Help that was asked for is not an error, so it goes to standard output and leaves the
        // error stream empty.
        Assert.Equal("", run.Stderr);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The odd casing is deliberate: "640X480", "TEST", "huaweipaid" and "sa" must be read
        // regardless of case, and "A.com" comes out in lower case. "-7" shows that a negative
        // number is taken as a value.
        var options = LaunchOptionsParser.Parse(
        [
            "--headless", "--uncapped", "--frames", "12", "--size", "640X480", "--scene", "title", "--data-dir", "/tmp/x",
            "--seed", "-7", "--script", "s.txt", "--dump", "d.json", "--model", "TEST", "--edition", "huaweipaid",
            "--assets", "bundle", "--kidlock", "off", "--lang", "sa", "--http-links", "on", "--link-hosts", "A.com,b.org",
        ]);
        Assert.Equal(["a.com", "b.org"], options.LinkHosts);
        Assert.True(options.HttpLinks);
        // Record equality compares a collection by reference, so two equal host lists would still
        // differ. The link options are therefore checked on their own above and cleared before the
        // whole record is compared.
        options = options with { LinkHosts = null, HttpLinks = null };

        Assert.Equal(
            new LaunchOptions
            {
                Headless = true, Uncapped = true, Frames = 12, Width = 640, Height = 480, Scene = "title", DataDir = "/tmp/x", Seed = -7,
                ScriptFile = "s.txt", DumpFile = "d.json", Model = ExportModel.Debug, Edition = ExportType.HuaWeiPaid,
                Assets = AssetType.Bundle, KidLock = false, LanguageCode = "SA",
            },
            options);
    }

    [Fact]
    public void Flags_override_settings_json_and_the_language_code_sets_the_device_language()
    {
        // The file and the flags overlap on purpose. Edition and language are in both, so ApplePay
        // and CN from the flags must win; model and kidlock are only in the file and must survive;
        // assets is in neither and takes its default.
        using var run = new LaunchRun("""{ "model": "test", "edition": "AmazonPaid", "kidlock": false, "lang": "de" }""");
        DeviceLanguage? language = null;
        int code = run.Run(["--headless", "--frames", "1", "--scene", "Probe", "--edition", "ApplePay", "--lang", "cn"],
            runtime =>
            {
                // Read inside the hook, which shows that the language is already set on the
                // platform before any scene of the game is loaded.
                language = runtime.Platform.Language;
                runtime.Scenes.Register("Probe", _ => { });
            });

        Assert.Equal(0, code);
        Assert.Equal(
            new BuildSettings
            {
                Model = ExportModel.Debug, Edition = ExportType.ApplePay, Assets = AssetType.Resource, UseKidLock = false,
                LanguageCode = "CN",
            },
            run.Settings);
        Assert.Equal(DeviceLanguage.ChineseSimplified, language);
    }

    /// <summary>
    /// Several codes follow the country and not the ISO language code: SE is Swedish, SA Arabic, VN
    /// Vietnamese and MY Malay, where ISO has sv, ar, vi and ms. CN and HK tell the two Chinese
    /// scripts apart. Replacing them by ISO codes would break the settings that use them.
    /// </summary>
    [Theory]
    [InlineData("cn", DeviceLanguage.ChineseSimplified)]
    [InlineData("HK", DeviceLanguage.ChineseTraditional)]
    [InlineData("se", DeviceLanguage.Swedish)]
    [InlineData("SA", DeviceLanguage.Arabic)]
    [InlineData("UK", DeviceLanguage.Ukrainian)]
    [InlineData("VN", DeviceLanguage.Vietnamese)]
    [InlineData("MY", DeviceLanguage.Malay)]
    public void Language_codes_name_the_game_s_languages(string code, DeviceLanguage expected)
    {
        Assert.True(LanguageCodes.TryGetDeviceLanguage(code, out var language));
        Assert.Equal(expected, language);
        Assert.Equal(code.ToUpperInvariant(), LanguageCodes.Normalize(code));
    }

    [Fact]
    public void Every_language_code_is_two_letters_and_stands_for_its_own_language()
    {
        // Adding or removing a language means changing this number too.
        Assert.Equal(26, LanguageCodes.All.Count);
        var languages = new HashSet<DeviceLanguage>();
        foreach (var code in LanguageCodes.All)
        {
            Assert.Matches("^[A-Z]{2}$", code);
            Assert.True(LanguageCodes.TryGetDeviceLanguage(code, out var language));
            Assert.NotEqual(DeviceLanguage.Unknown, language);
            // Add returns false for a language already in the set, which catches two codes that
            // stand for the same one.
            Assert.True(languages.Add(language), $"{code} repeats {language}");
        }
        // Only the bare two letters are known: a code with a region is refused, not cut down to
        // its first part, and Normalize answers null for an unknown code.
        Assert.False(LanguageCodes.TryGetDeviceLanguage("EN-US", out _));
        Assert.Null(LanguageCodes.Normalize("XX"));
    }
}
