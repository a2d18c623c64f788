namespace Engine.Net;

/// <summary>
/// How long a request may take from sending to its last body byte, and how large a body it accepts. Each kind of
/// request has its own: a picture is allowed more time and more bytes than a small text.
/// </summary>
public sealed record WebRequestLimits(TimeSpan Timeout, int MaxBodyBytes)
{
    /// <summary>A configuration document: 10 s, 256 KiB.</summary>
    public static readonly WebRequestLimits Configuration = new(TimeSpan.FromSeconds(10), 256 * 1024);

    /// <summary>A downloaded picture: 20 s, 4 MiB.</summary>
    public static readonly WebRequestLimits Picture = new(TimeSpan.FromSeconds(20), 4 * 1024 * 1024);

    /// <summary>
    /// The answer to a form post or a query: 15 s, since the server may do some work before it answers, and
    /// 1 MiB, more than any text answer needs.
    /// </summary>
    public static readonly WebRequestLimits Text = new(TimeSpan.FromSeconds(15), 1024 * 1024);
}
