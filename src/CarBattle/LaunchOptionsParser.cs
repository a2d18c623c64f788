/*
 * Turns the command-line arguments into one LaunchOptions record, or throws a LaunchException at
 * the first mistake. Parse walks the arguments from left to right and replaces the record with a
 * changed copy for each option. Numbers and sizes are converted by helpers here, while
 * SettingValues and LanguageCodes judge the build-setting words. Build settings that were not
 * given stay null, which is how LaunchOptions.ApplyTo knows to keep the settings file's value.
 */
using System.Globalization;
using CarBattle.Core;

namespace CarBattle.Launcher;

/// <summary>
/// Reads the command line into <see cref="LaunchOptions"/>. Every option takes its value as the next argument;
/// a mistake throws a <see cref="LaunchException"/> that names the option and what is wrong with it.
/// </summary>
internal static class LaunchOptionsParser
{
    /// <summary>
    /// Lower limit for width and height alike; all three limits are themselves allowed sizes.
    /// </summary>
    public const int MinSize = 160;
    public const int MaxWidth = 7680;
    public const int MaxHeight = 4320;

    /// <summary>
    /// The option names here are plain text: a new option needs a line here, an arm in Parse and,
    /// if it takes a value, an entry in ValueOptions.
    /// </summary>
    public static readonly string Usage = string.Join('\n',
        "usage: CarBattle [options]",
        "  --headless               run without a window on a fixed 1/60 s clock, as fast as possible",
        "                           (it runs until --frames, a script's quit or the game ends it)",
        "  --frames N               quit after N frames (N >= 1)",
        "  --uncapped               window only: lift the 60 Hz frame cap, for measuring frame times",
        $"  --size WxH               window or surface size (default {LaunchOptions.DefaultWidth}x{LaunchOptions.DefaultHeight})",
        "  --scene NAME             start in this scene",
        "  --data-dir DIR           folder for stored preferences",
        "  --seed N                 random seed, so a scripted run repeats exactly",
        "  --script FILE            timed input, 'SECONDS VERB ARGS' per line, SECONDS of real time since the start;",
        "                           verbs: " + InputScript.Verbs,
        "  --dump FILE              write the game's state as JSON when the run ends",
        "  --screenshot FILE        save the last frame as PNG (window only)",
        $"  --model {SettingValues.Models}",
        $"  --edition {SettingValues.Editions}",
        $"  --assets {SettingValues.AssetTypes}",
        "  --kidlock on|off",
        "  --http-links on|off      whether links out may be plain http (default off: https only)",
        "  --link-hosts H1,H2       the only hosts links out may go to",
        "  --lang CODE              " + string.Join(' ', LanguageCodes.All),
        "  --ad-server-google URL   house-ad server of the Google editions ('' for none; likewise",
        "  --ad-server-amazon URL   for the Amazon, Huawei and Apple editions); no server, no house ads",
        "  --ad-server-huawei URL",
        "  --ad-server-apple URL",
        "  --help                   show this and exit",
        "Build settings come from settings.json beside the executable; the flags above override them.");

    /// <summary>
    /// Asking for help does not end the parse: "--help --bogus" still throws for the second
    /// argument.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Ordinal, like the switches below, so option names are case-sensitive: "--Size" is
        // unknown.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Also catches a value given to a plain switch: in "--headless on" the "on" is read as
            // the next option and refused.
            if (!name.StartsWith("--", StringComparison.Ordinal))
                throw new LaunchException($"unexpected argument '{name}' (options start with --)");
            // Add returns false for a name already in the set; only --help may be repeated.
            if (!seen.Add(name) && name != "--help")
                throw new LaunchException($"{name} is given twice");

            // Each continue moves the for loop on, so these switches never reach the value
            // handling below.
            switch (name)
            {
                case "--help": options = options with { Help = true }; continue;
                case "--headless": options = options with { Headless = true }; continue;
                case "--uncapped": options = options with { Uncapped = true }; continue;
            }

            // "--frames --headless" lacks a value rather than having a strange one.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw UnknownOrMissing(name);
            // Steps onto the value, so the loop's own i++ lands on the next option: in "--frames
            // 10 --headless" i goes 0, 1, 2. Only a leading "--" marks a missing value, so "--seed
            // -5" gets through.
            string value = args[++i];
            // The last arm meets unknown names that are followed by a value, such as "--sed 5";
            // without one they were refused above.
            options = name switch
            {
                "--frames" => options with { Frames = ParseFrames(value) },
                "--size" => ParseSize(options, value),
                "--scene" => options with { Scene = NonEmpty(name, value) },
                "--data-dir" => options with { DataDir = NonEmpty(name, value) },
                "--seed" => options with { Seed = ParseSeed(value) },
                "--script" => options with { ScriptFile = NonEmpty(name, value) },
                "--dump" => options with { DumpFile = NonEmpty(name, value) },
                "--screenshot" => options with { ScreenshotFile = NonEmpty(name, value) },
                "--model" => options with { Model = SettingValues.TryParseModel(value, out var m) ? m : throw Bad(name, value, SettingValues.Models) },
                "--edition" => options with { Edition = SettingValues.TryParseEdition(value, out var e) ? e : throw Bad(name, value, SettingValues.Editions) },
                "--assets" => options with { Assets = SettingValues.TryParseAssets(value, out var a) ? a : throw Bad(name, value, SettingValues.AssetTypes) },
                "--kidlock" => options with { KidLock = SettingValues.TryParseOnOff(value, out var k) ? k : throw Bad(name, value, "on|off") },
                "--http-links" => options with { HttpLinks = SettingValues.TryParseOnOff(value, out var h) ? h : throw Bad(name, value, "on|off") },
                "--link-hosts" => options with
                {
                    LinkHosts = SettingValues.TryParseHosts(value.Split(','), out var hosts)
                        ? hosts
                        : throw new LaunchException($"--link-hosts: '{value}' is not a comma-separated list of 1 to {SettingValues.MaxLinkHosts} host names"),
                },
                "--ad-server-google" => options with { AdServerGoogle = AdServer(name, value) },
                "--ad-server-amazon" => options with { AdServerAmazon = AdServer(name, value) },
                "--ad-server-huawei" => options with { AdServerHuaWei = AdServer(name, value) },
                "--ad-server-apple" => options with { AdServerApple = AdServer(name, value) },
                "--lang" => options with { LanguageCode = LanguageCodes.Normalize(value) ?? throw Bad(name, value, string.Join(' ', LanguageCodes.All)) },
                _ => throw UnknownOrMissing(name),
            };
        }

        // Checked after the loop because the two options may come in either order.
        if (options.Headless && options.ScreenshotFile is not null)
            throw new LaunchException("--screenshot needs the window (it cannot be used with --headless)");
        return options;
    }

    /// <summary>
    /// Decides only the wording of an error. A valued option left out of this set would still work,
    /// but without its value it would be called unknown.
    /// </summary>
    private static readonly HashSet<string> ValueOptions = new(StringComparer.Ordinal)
    {
        "--frames", "--size", "--scene", "--data-dir", "--seed", "--script", "--dump", "--screenshot",
        "--model", "--edition", "--assets", "--kidlock", "--lang", "--http-links", "--link-hosts",
        "--ad-server-google", "--ad-server-amazon", "--ad-server-huawei", "--ad-server-apple",
    };

    /// <summary>
    /// Returns the exception so that it can stand after throw, including inside a switch
    /// expression's arm.
    /// </summary>
    private static LaunchException UnknownOrMissing(string name) => ValueOptions.Contains(name)
        ? new LaunchException($"{name} needs a value")
        : new LaunchException($"unknown option {name}");

    /// <summary>
    /// Expected is the list of accepted words, giving for example "--model: 'debug' is not one of
    /// release|test".
    /// </summary>
    private static LaunchException Bad(string name, string value, string expected) =>
        new($"{name}: '{value}' is not one of {expected}");

    /// <summary>
    /// An empty value is valid and comes back as "", not null, so ApplyTo lets it override the
    /// settings file. AdServerRule starts with "is not", which completes the message.
    /// </summary>
    private static string AdServer(string name, string value) =>
        SettingValues.TryParseAdServer(value, out var root) ? root : throw new LaunchException($"{name}: '{value}' {SettingValues.AdServerRule}");

    /// <summary>
    /// Refuses white space alone, but returns any other value untrimmed.
    /// </summary>
    private static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new LaunchException($"{name} needs a non-empty value") : value;

    /// <summary>
    /// NumberStyles.None takes digits only, so "+5", " 5" and "1,000" fail, as does a number too
    /// big for long; "0" parses and is then refused by the lower limit.
    /// </summary>
    private static long ParseFrames(string value)
    {
        if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out long frames) || frames < 1)
            throw new LaunchException($"--frames: '{value}' is not a whole number of frames of at least 1");
        return frames;
    }

    /// <summary>
    /// A leading minus or plus is allowed. Values outside the int range, such as 2147483648, fail
    /// with the same message as text that is no number.
    /// </summary>
    private static int ParseSeed(string value)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
            throw new LaunchException($"--seed: '{value}' is not a whole number");
        return seed;
    }

    /// <summary>
    /// Takes the whole record because one value sets two properties.
    /// </summary>
    private static LaunchOptions ParseSize(LaunchOptions options, string value)
    {
        // Either case of the letter separates. "1280x720x2" gives three parts and is refused by
        // the count; "x720" gives an empty first part, which fails to parse.
        var parts = value.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height))
            throw new LaunchException($"--size: '{value}' is not WIDTHxHEIGHT, such as 1280x720");
        // Width and height have different upper limits: 7680x4320 passes, while 4320x7680 is
        // refused for its height.
        if (width is < MinSize or > MaxWidth || height is < MinSize or > MaxHeight)
            throw new LaunchException($"--size: {width}x{height} is outside {MinSize}x{MinSize} .. {MaxWidth}x{MaxHeight}");
        return options with { Width = width, Height = height };
    }
}
