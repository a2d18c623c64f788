using System.Collections.Concurrent;
using System.Text;

namespace TestKit;

/// <summary>
/// A house-ad server on 127.0.0.1: it serves a set of files by path ("/ad2/AdConfig.json", "/ad2/Texture/x.png",
/// "/adtop/...") and fails on chosen paths in each of the ways a real server or network can. Tests fill
/// <see cref="Files"/> in memory; a developer runs it on a folder through tests/AdServer. The query of a request is
/// ignored when choosing the file, as a static web server does.
/// </summary>
public sealed class AdFixtureServer : IDisposable
{
    public enum Fault
    {
        /// <summary>404.</summary>
        NotFound,

        /// <summary>An HTML page with status 200.</summary>
        Html,

        /// <summary>Declares the whole length, sends half, closes.</summary>
        Truncated,

        /// <summary>Sends nothing and keeps the connection open (a time-out for the client).</summary>
        Hold,

        /// <summary>Declares and sends 8 MiB.</summary>
        Oversized,

        /// <summary>A redirect to a plain-http address (refused after https; here the fixture itself is http).</summary>
        RedirectToHttp,

        /// <summary>A redirect to a file address, which no client should follow.</summary>
        RedirectToFile,

        /// <summary>500.</summary>
        ServerError,
    }

    private readonly LocalHttpServer _http;

    public AdFixtureServer(int port = 0)
    {
        _http = new LocalHttpServer(Serve, port);
    }

    public ConcurrentDictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);
    public ConcurrentDictionary<string, Fault> Faults { get; } = new(StringComparer.Ordinal);

    /// <summary>The address to give the game as its ad server.</summary>
    public string Root => _http.Root;
    public int Port => _http.Port;

    /// <summary>Every request target, query included, in arrival order.</summary>
    public IReadOnlyList<string> Requested => _http.Requests.Select(r => r.Target).ToList();

    /// <summary>The names of every header any request carried.</summary>
    public IReadOnlySet<string> HeaderNames => _http.Requests.SelectMany(r => r.Headers.Keys).ToHashSet(StringComparer.OrdinalIgnoreCase);

    /// <summary>A file from disk, read on every request so a developer can edit the folder while the game runs.</summary>
    public string? Folder { get; init; }

    public Task HeldConnectionClosed => _http.HeldConnectionClosed;

    public void Clear() => Files.Clear();

    private LocalHttpServer.Answer Serve(LocalHttpServer.Request request)
    {
        string path = Uri.UnescapeDataString(request.Target.Split('?')[0]);
        if (Faults.TryGetValue(path, out var fault)) return FaultAnswer(fault, path);
        var body = Files.TryGetValue(path, out var bytes) ? bytes : FromFolder(path);
        if (body is null) return LocalHttpServer.Answer.Text(404, "not found");
        return new LocalHttpServer.Answer(200, body) { ContentType = ContentTypeOf(path) };
    }

    private byte[]? FromFolder(string path)
    {
        if (Folder is null) return null;
        var root = Path.GetFullPath(Folder);
        var full = Path.GetFullPath(Path.Combine(root, path.TrimStart('/')));
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(full)) return null;
        return File.ReadAllBytes(full);
    }

    private LocalHttpServer.Answer FaultAnswer(Fault fault, string path)
    {
        var whole = Files.TryGetValue(path, out var bytes) ? bytes : Encoding.UTF8.GetBytes(new string('x', 4096));
        return fault switch
        {
            Fault.NotFound => LocalHttpServer.Answer.Text(404, "not found"),
            Fault.Html => new LocalHttpServer.Answer(200, Encoding.UTF8.GetBytes("<!DOCTYPE html><html><body>Sign in to the hotel Wi-Fi</body></html>")) { ContentType = "text/html" },
            Fault.Truncated => new LocalHttpServer.Answer(200, whole[..(whole.Length / 2)]) { DeclaredLength = whole.Length, ContentType = ContentTypeOf(path) },
            Fault.Hold => new LocalHttpServer.Answer(200, Array.Empty<byte>()) { Hold = true },
            Fault.Oversized => new LocalHttpServer.Answer(200, new byte[8 * 1024 * 1024]) { ContentType = ContentTypeOf(path) },
            Fault.RedirectToHttp => LocalHttpServer.Answer.Redirect(302, "http://127.0.0.1:9" + path),
            Fault.RedirectToFile => LocalHttpServer.Answer.Redirect(302, "file:///etc/passwd"),
            _ => LocalHttpServer.Answer.Text(500, "server error"),
        };
    }

    private static string ContentTypeOf(string path) => Path.GetExtension(path) switch
    {
        ".json" => "application/json",
        ".png" => "image/png",
        ".jpg" => "image/jpeg",
        _ => "application/octet-stream",
    };

    public void Dispose() => _http.Dispose();
}
