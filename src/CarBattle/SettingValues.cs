using CarBattle.Core;

namespace CarBattle.Launcher;

/// <summary>
/// The spellings of build-setting values, shared by the command line and settings.json so both accept the same
/// words. Case is ignored.
/// </summary>
internal static class SettingValues
{
    public const string Models = "release|test";
    public const string AssetTypes = "resource|bundle";
    public static readonly string Editions = string.Join('|', Enum.GetNames<ExportType>());

    public static bool TryParseModel(string text, out ExportModel model)
    {
        // "test" is the build model that shows the debug tools.
        model = ExportModel.Release;
        switch (text.ToLowerInvariant())
        {
            case "release": return true;
            case "test": model = ExportModel.Debug; return true;
            default: return false;
        }
    }

    public static bool TryParseEdition(string text, out ExportType edition)
    {
        // Enum.TryParse would also take numbers and comma lists; only the names are meant.
        foreach (var candidate in Enum.GetValues<ExportType>())
        {
            if (string.Equals(candidate.ToString(), text, StringComparison.OrdinalIgnoreCase))
            {
                edition = candidate;
                return true;
            }
        }
        edition = default;
        return false;
    }

    public static bool TryParseAssets(string text, out AssetType assets)
    {
        assets = AssetType.Resource;
        switch (text.ToLowerInvariant())
        {
            case "resource": return true;
            case "bundle": assets = AssetType.Bundle; return true;
            default: return false;
        }
    }

    public const int MaxLinkHosts = 64;

    /// <summary>Host names for the list of allowed link hosts: plain names such as "www.example.com", lower-cased.</summary>
    public static bool TryParseHosts(IEnumerable<string> items, out IReadOnlyList<string> hosts)
    {
        var list = new List<string>();
        hosts = list;
        foreach (var item in items)
        {
            var host = item.Trim().ToLowerInvariant();
            if (Uri.CheckHostName(host) is not (UriHostNameType.Dns or UriHostNameType.IPv4)) return false;
            list.Add(host);
        }
        return list.Count is > 0 and <= MaxLinkHosts;
    }

    public static bool TryParseOnOff(string text, out bool on)
    {
        on = text.Equals("on", StringComparison.OrdinalIgnoreCase);
        return on || text.Equals("off", StringComparison.OrdinalIgnoreCase);
    }
}
