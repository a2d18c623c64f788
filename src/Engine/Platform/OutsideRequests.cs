using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Platform;

/// <summary>
/// What the game asked of the world outside it: links to open, in order, each opened or refused, and store
/// reviews. Every backend's run goes through here, so a check of the run sees the same with a window or without;
/// the backend is handed only the links let through, after they are recorded. A link leaves the game only when
/// <see cref="LinkCheck"/> lets it (https, plain http only when <see cref="AllowHttp"/> is set, the
/// <see cref="AllowedHosts"/> when they are named); anything else is refused with a log line.
/// </summary>
public sealed class OutsideRequests
{
    private readonly IBackend _backend;
    private readonly List<Link> _links = new();

    public OutsideRequests(IBackend backend) => _backend = backend;

    /// <summary>One link the game asked for, and whether it was handed to the backend.</summary>
    public readonly record struct Link(string Url, bool Opened);

    public IReadOnlyList<Link> Links => _links;

    /// <summary>How many times the game asked for the store's review prompt.</summary>
    public int ReviewsRequested { get; private set; }

    /// <summary>Whether plain http links may leave the game too (a setting of the game's).</summary>
    public bool AllowHttp { get; set; }

    /// <summary>The only hosts links may go to; null or empty for no such limit.</summary>
    public IReadOnlyCollection<string>? AllowedHosts { get; set; }

    /// <summary>Records the link and opens it when it may leave the game; false when it was refused, with a log line.</summary>
    public bool OpenUrl(string url)
    {
        var refusal = TryOpenUrl(url);
        if (refusal is not null) Log.Warning($"Not opening '{url}': {refusal}.");
        return refusal is null;
    }

    /// <summary>
    /// Records the link and opens it when it may leave the game; otherwise returns why not, for a caller that
    /// reports refusals in its own words. Null when it was opened.
    /// </summary>
    public string? TryOpenUrl(string? url)
    {
        url ??= "";
        var refusal = LinkCheck.Refusal(url, AllowHttp, AllowedHosts);
        _links.Add(new Link(url, refusal is null));
        if (refusal is null) _backend.OpenUrl(url);
        return refusal;
    }

    /// <summary>Counts a request for the store's review flow (the store review service calls it).</summary>
    public void RequestReview() => ReviewsRequested++;
}
