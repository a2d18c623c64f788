using CarBattle.Core;

namespace CarBattle.Launcher;

/// <summary>What the command line asked for. Build-setting flags are kept apart: they override settings.json.</summary>
internal sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public bool Help { get; init; }
    public bool Headless { get; init; }

    /// <summary>The window draws as fast as it can, for measuring frame times.</summary>
    public bool Uncapped { get; init; }
    public long? Frames { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public string? Scene { get; init; }
    public string? DataDir { get; init; }
    public string? ScreenshotFile { get; init; }
    public string? DumpFile { get; init; }
    public string? ScriptFile { get; init; }
    public int? Seed { get; init; }

    public ExportModel? Model { get; init; }
    public ExportType? Edition { get; init; }
    public AssetType? Assets { get; init; }
    public bool? KidLock { get; init; }
    public bool? HttpLinks { get; init; }
    public IReadOnlyList<string>? LinkHosts { get; init; }

    /// <summary>Already checked and upper case.</summary>
    public string? LanguageCode { get; init; }

    /// <summary>Already checked; "" switches a family's house ads off.</summary>
    public string? AdServerGoogle { get; init; }
    public string? AdServerAmazon { get; init; }
    public string? AdServerHuaWei { get; init; }
    public string? AdServerApple { get; init; }

    /// <summary>The settings file's values with the flags that were given laid over them.</summary>
    public BuildSettings ApplyTo(BuildSettings settings) => settings with
    {
        Model = Model ?? settings.Model,
        Edition = Edition ?? settings.Edition,
        Assets = Assets ?? settings.Assets,
        UseKidLock = KidLock ?? settings.UseKidLock,
        LanguageCode = LanguageCode ?? settings.LanguageCode,
        AllowHttpLinks = HttpLinks ?? settings.AllowHttpLinks,
        LinkHosts = LinkHosts ?? settings.LinkHosts,
        AdServerGoogle = AdServerGoogle ?? settings.AdServerGoogle,
        AdServerAmazon = AdServerAmazon ?? settings.AdServerAmazon,
        AdServerHuaWei = AdServerHuaWei ?? settings.AdServerHuaWei,
        AdServerApple = AdServerApple ?? settings.AdServerApple,
    };
}
