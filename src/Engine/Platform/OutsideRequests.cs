using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Platform;

/// <summary>
/// What the game asked of the world outside it: links to open, in order, each opened or refused, and store
/// reviews. Every backend's run goes through here, so a check of the run sees the same with a window or without;
/// the backend is handed only the links let through, after they are recorded. Only https links leave the game:
/// anything else (plain http, store schemes, files) is refused with a log line.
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

    public static bool MayOpen(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;

    /// <summary>Records the link and opens it when it may leave the game; false when it was refused.</summary>
    public bool OpenUrl(string url)
    {
        url ??= "";
        bool open = MayOpen(url);
        _links.Add(new Link(url, open));
        if (open) _backend.OpenUrl(url);
        else Log.Warning($"Not opening '{url}': only https links leave the game.");
        return open;
    }

    /// <summary>Counts a request for the store's review prompt; a desktop build has no store to show one.</summary>
    public void RequestReview() => ReviewsRequested++;
}
