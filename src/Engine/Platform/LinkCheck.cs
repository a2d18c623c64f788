namespace Engine.Platform;

/// <summary>
/// Decides whether an address may leave the game. Only absolute https addresses pass (http too when the caller
/// allows it), with a host, without user info, whitespace or control characters, at most
/// <see cref="MaxLength"/> characters long, and, when a list of hosts is given, on one of those hosts. Anything
/// else (store schemes, files, scripts, bare paths) is refused with the reason.
/// </summary>
public static class LinkCheck
{
    public const int MaxLength = 2048;

    /// <summary>Why <paramref name="url"/> may not be opened, or null when it may.</summary>
    public static string? Refusal(string? url, bool allowHttp = false, IReadOnlyCollection<string>? allowedHosts = null)
    {
        if (string.IsNullOrEmpty(url)) return "the address is empty";
        if (url.Length > MaxLength) return $"the address is longer than {MaxLength} characters";
        foreach (char c in url)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return "the address holds whitespace or a control character";
        }
        // A bare path counts as a file address to the parser: the scheme test below refuses it.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return "the address is not absolute";
        bool https = uri.Scheme == Uri.UriSchemeHttps;
        bool http = uri.Scheme == Uri.UriSchemeHttp;
        if (!https && !(http && allowHttp)) return http ? "plain http addresses are not allowed" : $"the scheme \"{uri.Scheme}\" is not allowed";
        if (string.IsNullOrEmpty(uri.Host)) return "the address has no host";
        if (!string.IsNullOrEmpty(uri.UserInfo) || HasUserInfo(url)) return "the address carries user info";
        if (allowedHosts is { Count: > 0 } && !allowedHosts.Contains(uri.IdnHost, StringComparer.OrdinalIgnoreCase))
            return $"the host \"{uri.IdnHost}\" is not on the list of allowed hosts";
        return null;
    }

    public static bool MayOpen(string? url, bool allowHttp = false, IReadOnlyCollection<string>? allowedHosts = null) =>
        Refusal(url, allowHttp, allowedHosts) is null;

    // "https://@host" has an empty user info that the parser drops; it is still not a plain address.
    private static bool HasUserInfo(string url)
    {
        int start = url.IndexOf("://", StringComparison.Ordinal);
        if (start < 0) return false;
        int end = url.IndexOfAny(new[] { '/', '?', '#' }, start + 3);
        var authority = end < 0 ? url[(start + 3)..] : url[(start + 3)..end];
        return authority.Contains('@', StringComparison.Ordinal);
    }
}
