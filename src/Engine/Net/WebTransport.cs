using System.Net;
using System.Net.Http.Headers;

namespace Engine.Net;

/// <summary>
/// The one HTTP client of the game, shared by every request so connections are pooled. It follows no redirect
/// by itself: <see cref="WebRequest"/> follows them, so it can count them and refuse a step down from https to
/// http. It sends no cookies and no identifying headers.
/// </summary>
internal static class WebTransport
{
    public const int MaxRedirects = 3;

    public static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        AutomaticDecompression = DecompressionMethods.None,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        ConnectTimeout = TimeSpan.FromSeconds(10),
    })
    {
        // Each request has its own time-out; the client's would cut every kind off at one length.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    public static bool IsWebAddress(Uri uri) => uri.IsAbsoluteUri && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>Why a redirect from <paramref name="from"/> to <paramref name="to"/> is not followed; null when it is.</summary>
    public static string? RefuseRedirect(Uri from, Uri to)
    {
        if (!IsWebAddress(to)) return $"Redirect to a non-web address refused: {to}";
        if (from.Scheme == Uri.UriSchemeHttps && to.Scheme == Uri.UriSchemeHttp) return $"Redirect from https to http refused: {to}";
        return null;
    }

    public static HttpRequestMessage NewMessage(HttpMethod method, Uri uri, byte[]? body, string? contentType)
    {
        var message = new HttpRequestMessage(method, uri);
        if (body is not null)
        {
            message.Content = new ByteArrayContent(body);
            if (contentType is not null) message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        }
        return message;
    }
}
