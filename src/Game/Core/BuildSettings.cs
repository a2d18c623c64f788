namespace CarBattle.Core;

/// <summary>
/// The build settings that the "App" template carries, as the executable read them from settings.json and the
/// command line. <see cref="LanguageCode"/> replaces the device language when set (a two-letter code such as "EN").
/// </summary>
public sealed record BuildSettings
{
    public ExportModel Model { get; init; } = ExportModel.Release;
    public ExportType Edition { get; init; } = ExportType.GoogleFree;
    public AssetType Assets { get; init; } = AssetType.Resource;
    public bool UseKidLock { get; init; } = true;
    public string? LanguageCode { get; init; }

    /// <summary>Whether links out may be plain http as well as https.</summary>
    public bool AllowHttpLinks { get; init; }

    /// <summary>When set and not empty, the only hosts a link out may go to.</summary>
    public IReadOnlyList<string>? LinkHosts { get; init; }

    /// <summary>
    /// The house-ad server of each store family ("http(s)://host[:port][/path]"), empty when that family has none:
    /// with no server for the build's edition the game shows no house ads and contacts nothing.
    /// </summary>
    public string AdServerGoogle { get; init; } = "";
    public string AdServerAmazon { get; init; } = "";
    public string AdServerHuaWei { get; init; } = "";
    public string AdServerApple { get; init; } = "";
}
