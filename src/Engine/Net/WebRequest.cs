using System.Globalization;
using System.Text;
using Engine.Time;

namespace Engine.Net;

/// <summary>
/// One GET or POST, run on the shared client off the main thread and polled by a routine: yield the request
/// (it is an <see cref="IAsyncOperation"/>) and read the result once <see cref="IsDone"/> is set. The worker
/// only fills this object's own fields; it never touches a game object. Dispose it when done, also when the
/// routine is stopped while waiting (a <c>using</c> in the routine does both): a running request is then
/// cancelled and its connection dropped.
/// </summary>
public sealed class WebRequest : IAsyncOperation, IDisposable
{
    private readonly object _gate = new();
    private readonly CancellationTokenSource _abort = new();
    private readonly byte[]? _body;
    private readonly string? _contentType;
    private Task? _worker;
    private bool _workerEnded;
    private volatile bool _done;
    private long _received;
    private long _expected = -1;
    private byte[] _data = Array.Empty<byte>();
    private string? _text;

    private WebRequest(string method, string url, byte[]? body, string? contentType, WebRequestLimits limits)
    {
        Method = method;
        Url = url;
        _body = body;
        _contentType = contentType;
        Limits = limits;
    }

    public static WebRequest Get(string url, WebRequestLimits? limits = null) => new("GET", url, null, null, limits ?? WebRequestLimits.Text);

    public static WebRequest Post(string url, WebForm form, WebRequestLimits? limits = null)
    {
        ArgumentNullException.ThrowIfNull(form);
        return new("POST", url, form.Encode(), WebForm.ContentType, limits ?? WebRequestLimits.Text);
    }

    public string Method { get; }
    public string Url { get; }
    public WebRequestLimits Limits { get; }

    public bool IsDone => _done;
    public bool IsDisposed { get; private set; }

    /// <summary>The share of the body received so far, when the server said how long it is; 1 once done.</summary>
    public float Progress
    {
        get
        {
            if (_done) return 1f;
            long expected = Interlocked.Read(ref _expected);
            return expected > 0 ? Math.Clamp(Interlocked.Read(ref _received) / (float)expected, 0f, 1f) : 0f;
        }
    }

    public WebRequestResult Result { get; private set; } = WebRequestResult.InProgress;

    /// <summary>The status of the last answer (after redirects); 0 when no server answered.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>What went wrong, in words fit for the log; null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The body of the answer (also of an error answer); empty while running and after disposal.</summary>
    public byte[] Data => _done && !IsDisposed ? _data : Array.Empty<byte>();

    /// <summary>The body as UTF-8 text.</summary>
    public string Text => _done && !IsDisposed ? _text ??= Encoding.UTF8.GetString(_data) : "";

    /// <summary>The worker, for tests that wait for a cancelled request to let go of its connection.</summary>
    internal Task? Worker => _worker;

    /// <summary>Starts the request; returns it, so a routine can write <c>yield return request.Send()</c>.</summary>
    public WebRequest Send()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (_worker is not null) throw new InvalidOperationException("A web request is sent only once.");
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || !WebTransport.IsWebAddress(uri))
        {
            Finish(WebRequestResult.ConnectionError, 0, $"Not a web address: '{Url}'");
            _workerEnded = true;
            _worker = Task.CompletedTask;
            return this;
        }
        _worker = Task.Run(() => RunAsync(uri));
        return this;
    }

    /// <summary>Stops a running request; it ends as a connection error "Request aborted".</summary>
    public void Abort()
    {
        lock (_gate)
        {
            if (!_workerEnded && !IsDisposed) _abort.Cancel();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (IsDisposed) return;
            IsDisposed = true;
            if (_workerEnded || _worker is null) _abort.Dispose();
            else _abort.Cancel();
        }
        _data = Array.Empty<byte>();
        _text = null;
    }

    private async Task RunAsync(Uri uri)
    {
        using var timeout = new CancellationTokenSource(Limits.Timeout);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token, timeout.Token);
        var token = linked.Token;
        try
        {
            var method = Method == "POST" ? HttpMethod.Post : HttpMethod.Get;
            byte[]? body = _body;
            for (int redirects = 0; ; redirects++)
            {
                using var message = WebTransport.NewMessage(method, uri, body, _contentType);
                using var response = await WebTransport.Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
                if (WebTransport.IsRedirect(response.StatusCode) && response.Headers.Location is { } location)
                {
                    if (redirects == WebTransport.MaxRedirects)
                    {
                        Finish(WebRequestResult.ConnectionError, (int)response.StatusCode, $"Redirect limit exceeded ({WebTransport.MaxRedirects})");
                        return;
                    }
                    var next = new Uri(uri, location);
                    if (WebTransport.RefuseRedirect(uri, next) is { } refusal)
                    {
                        Finish(WebRequestResult.ConnectionError, (int)response.StatusCode, refusal);
                        return;
                    }
                    // As browsers do: 303, and 301/302 after a post, continue with a plain GET; 307/308 repeat the request.
                    if (response.StatusCode == System.Net.HttpStatusCode.SeeOther
                        || (method == HttpMethod.Post && (int)response.StatusCode is 301 or 302))
                    {
                        method = HttpMethod.Get;
                        body = null;
                    }
                    uri = next;
                    continue;
                }

                int status = (int)response.StatusCode;
                var data = await ReadBodyAsync(response, token).ConfigureAwait(false);
                if (data is null)
                {
                    Finish(WebRequestResult.DataProcessingError, status, $"Response body larger than {Limits.MaxBodyBytes} bytes");
                    return;
                }
                _data = data;
                if (status >= 400)
                {
                    Finish(WebRequestResult.ProtocolError, status, $"HTTP/{response.Version} {status} {response.ReasonPhrase}".TrimEnd());
                }
                else
                {
                    Finish(WebRequestResult.Success, status, null);
                }
                return;
            }
        }
        catch (Exception e)
        {
            // A cancelled read may surface as a broken connection; the cause that was asked for wins.
            string error = _abort.IsCancellationRequested ? "Request aborted"
                : timeout.IsCancellationRequested ? string.Create(CultureInfo.InvariantCulture, $"Request timeout ({Limits.Timeout.TotalSeconds:0.###} s)")
                : e.Message;
            Finish(WebRequestResult.ConnectionError, 0, error);
        }
        finally
        {
            lock (_gate)
            {
                _workerEnded = true;
                if (IsDisposed) _abort.Dispose();
            }
        }
    }

    // Null when the body is larger than allowed; a declared length over the limit is refused before reading.
    private async Task<byte[]?> ReadBodyAsync(HttpResponseMessage response, CancellationToken token)
    {
        int max = Limits.MaxBodyBytes;
        long? declared = response.Content.Headers.ContentLength;
        if (declared > max) return null;
        Interlocked.Exchange(ref _expected, declared ?? -1);
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var buffer = new byte[Math.Max(1, (int)Math.Min(max, declared ?? 16 * 1024))];
        int filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (buffer.Length >= max)
                {
                    // Full at the limit: one more byte means the body is too large.
                    var probe = new byte[1];
                    if (await stream.ReadAsync(probe, token).ConfigureAwait(false) > 0) return null;
                    break;
                }
                Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, max));
            }
            int read = await stream.ReadAsync(buffer.AsMemory(filled), token).ConfigureAwait(false);
            if (read == 0) break;
            filled += read;
            Interlocked.Exchange(ref _received, filled);
        }
        if (filled != buffer.Length) Array.Resize(ref buffer, filled);
        return buffer;
    }

    private void Finish(WebRequestResult result, int status, string? error)
    {
        Result = result;
        ResponseCode = status;
        Error = error;
        if (result != WebRequestResult.Success && result != WebRequestResult.ProtocolError) _data = Array.Empty<byte>();
        _done = true;
    }
}
