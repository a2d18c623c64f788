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
}
