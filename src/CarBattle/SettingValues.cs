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

    public const int MaxAdServerLength = 512;

    public const string AdServerRule = "is not an http or https address with a host and no user, query or fragment (at most 512 characters), nor empty";

    /// <summary>
    /// An ad server: empty (none), or an absolute http/https address with a host and at most a path, returned without
    /// its trailing "/" so the game can append "/ad2/" and "/adtop/".
    /// </summary>
    public static bool TryParseAdServer(string text, out string root)
    {
        root = "";
        if (text.Length == 0) return true;
        if (text.Length > MaxAdServerLength || text.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))) return false;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (uri.Host.Length == 0 || uri.UserInfo.Length > 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0) return false;
        root = text.TrimEnd('/');
        return true;
    }
}
