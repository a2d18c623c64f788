/*
 * Answers real HTTP requests on the loopback address, one per connection. The constructor starts
 * listening and launches an accept loop, which hands each client to its own task; that task reads
 * the request, records it, asks the handler for an answer and writes it. Tests read the recorded
 * requests from other threads, so they sit in a concurrent queue. One cancellation token,
 * cancelled by Dispose, is passed to the waits of the loop and of the serving tasks.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TestKit;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 and a free port, for tests of real requests: one answer per connection,
/// chosen by a handler from the request's method, target and body. An answer can be delayed, held open until
/// the client lets go (which the test can wait for), or cut short against its declared length.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    public sealed record Request(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
    {
        public string BodyText => Encoding.UTF8.GetString(Body);
    }

    public sealed record Answer(int Status, byte[] Body)
    {
        public string Reason { get; init; } = "";
        public string ContentType { get; init; } = "text/plain; charset=utf-8";
        public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

        /// <summary>Waits this long before sending anything.</summary>
        public TimeSpan Delay { get; init; }

        /// <summary>Sends nothing and keeps the connection until the client closes it.</summary>
        public bool Hold { get; init; }

        /// <summary>Declares this length but sends only <see cref="Body"/>, then closes.</summary>
        public long? DeclaredLength { get; init; }

        public static Answer Text(int status, string text) => new(status, Encoding.UTF8.GetBytes(text));
        public static Answer Redirect(int status, string location) =>
            new(status, Array.Empty<byte>()) { Headers = new Dictionary<string, string> { ["Location"] = location } };
    }

    private readonly TcpListener _listener;
    private readonly Func<Request, Answer> _handler;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<Request> _requests = new();
    /// <summary>
    /// Continuations run asynchronously so that test code awaiting the signal does not run inside
    /// the serving task that sets it.
    /// </summary>
    private readonly TaskCompletionSource _heldClosed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task _acceptLoop;

    /// <param name="port">0 for any free port (tests); a fixed one for a server a developer runs.</param>
    public LocalHttpServer(Func<Request, Answer> handler, int port = 0)
    {
        _listener = new TcpListener(IPAddress.Loopback, port);
        _handler = handler;
        _listener.Start();
        // With port 0 the system picks the port during Start, so the real number can be read only
        // after it.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _acceptLoop = Task.Run(AcceptLoopAsync);
    }

    public int Port { get; }
    public string Root => $"http://127.0.0.1:{Port}";
    public string Url(string target) => Root + target;
    /// <summary>
    /// A snapshot: requests arriving later do not appear in a list already taken.
    /// </summary>
    public IReadOnlyList<Request> Requests => _requests.ToArray();

    /// <summary>Completes when a client closed a connection whose answer was held.</summary>
    public Task HeldConnectionClosed => _heldClosed.Task;

    private async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception)
            {
                // Cancelling the token or stopping the listener makes the accept throw, which is
                // how the loop ends on Dispose.
                return;
            }
            // Not awaited, so a delayed or held answer does not keep the next client waiting.
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await ReadRequestAsync(stream);
                if (request is null) return;
                // Recorded before the handler runs, so a client that has its answer can count on
                // its request being listed, and held requests are listed too.
                _requests.Enqueue(request);
                var answer = _handler(request);
                if (answer.Delay > TimeSpan.Zero) await Task.Delay(answer.Delay, _stop.Token);
                if (answer.Hold)
                {
                    var probe = new byte[1];
                    // Bytes the client still sends are thrown away; a read of 0 means it closed
                    // its side. The first such close sets the signal, and it stays set.
                    while (await stream.ReadAsync(probe, _stop.Token) > 0) { }
                    _heldClosed.TrySetResult();
                    return;
                }
                await WriteAnswerAsync(stream, answer);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
            }
            catch (IOException)
            {
                // The client went away first (a test's time-out or abort): nothing more to answer.
            }
        }
    }

    private async Task<Request?> ReadRequestAsync(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        // Reads one byte at a time to stop exactly at the blank line; a larger read could take the
        // start of the body with it.
        while (!EndsWithBlankLine(head))
        {
            if (await stream.ReadAsync(one, _stop.Token) == 0) return null;
            head.Add(one[0]);
            // Null for a head over 65,536 bytes, as for a client that closes early, makes
            // ServeAsync close the connection without recording or answering.
            if (head.Count > 64 * 1024) return null;
        }
        var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n");
        var first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            // Only the first colon splits, so "Host: localhost:8080" keeps its port in the value.
            // The empty strings after the blank line have no colon and are skipped; a repeated
            // name keeps its last value.
            if (colon > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
        int filled = 0;
        while (filled < body.Length)
        {
            // One read may return only part of the body, so it repeats until Content-Length bytes
            // are in. Without that header the body is empty and the loop does not run.
            int read = await stream.ReadAsync(body.AsMemory(filled), _stop.Token);
            if (read == 0) return null;
            filled += read;
        }
        return new Request(first[0], first[1], headers, body);
    }

    private static bool EndsWithBlankLine(List<byte> bytes) =>
        bytes.Count >= 4 && bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n';

    private async Task WriteAnswerAsync(NetworkStream stream, Answer answer)
    {
        var sb = new StringBuilder();
        sb.Append("HTTP/1.1 ").Append(answer.Status).Append(' ').Append(answer.Reason.Length > 0 ? answer.Reason : ReasonFor(answer.Status)).Append("\r\n");
        sb.Append("Content-Type: ").Append(answer.ContentType).Append("\r\n");
        // A declared length above the body's makes a cut-off answer: with 4,096 declared and 2,048
        // sent, the client still expects half when the connection closes.
        sb.Append("Content-Length: ").Append(answer.DeclaredLength ?? answer.Body.Length).Append("\r\n");
        sb.Append("Connection: close\r\n");
        foreach (var (name, value) in answer.Headers) sb.Append(name).Append(": ").Append(value).Append("\r\n");
        sb.Append("\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(sb.ToString()), _stop.Token);
        await stream.WriteAsync(answer.Body, _stop.Token);
        await stream.FlushAsync(_stop.Token);
    }

    private static string ReasonFor(int status) => status switch
    {
        200 => "OK",
        204 => "No Content",
        301 => "Moved Permanently",
        302 => "Found",
        303 => "See Other",
        307 => "Temporary Redirect",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };

    public void Dispose()
    {
        // Cancelling and stopping come before the wait, since the accept loop would otherwise sit
        // waiting for a client and use up the whole second.
        _stop.Cancel();
        _listener.Stop();
        try { _acceptLoop.Wait(TimeSpan.FromSeconds(1)); }
        catch (AggregateException) { }
        _stop.Dispose();
    }
}
