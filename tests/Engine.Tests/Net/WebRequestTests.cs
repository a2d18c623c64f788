/*
 * Covers how a WebRequest turns statuses, timeouts, missing servers, size limits, redirects and
 * form posts into a result, and what happens when the routine waiting on it is destroyed. Tests
 * that need a server start a LocalHttpServer, send the request from a routine in a headless
 * TestGame and step frames until the routine resumes. Socket work takes real time while the game
 * clock is fake, so real pauses go between the frames. The address rules for redirects and for
 * unusable addresses are checked without a server.
 */
using System.Collections;
using System.Diagnostics;
using Engine.Net;
using Engine.Objects;
using Engine.Tests.Hosting;
using static TestKit.LocalHttpServer;

namespace Engine.Tests.Net;

/// <summary>Real requests against a server on 127.0.0.1, polled by routines of a headless runtime.</summary>
public sealed class WebRequestTests : IDisposable
{
    // Short enough that no test waits on a socket for more than about a second.
    private static readonly WebRequestLimits Quick = new(TimeSpan.FromMilliseconds(300), 1024);

    private readonly TestGame _game = new();

    public WebRequestTests() => _game.Step();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Has no behaviour of its own; it is there because a routine is started on a component, which
    /// then owns it.
    /// </summary>
    private sealed class Host : Component
    {
    }

    /// <summary>Steps frames, with a short real pause between them, until the condition holds or a second has passed.</summary>
    private void StepUntil(Func<bool> condition) => RealWait.StepUntil(() => _game.Step(), condition);

    /// <summary>
    /// Sends the request from a routine and steps frames until the routine has resumed after its
    /// yield, so the result is ready to read on return. The caller still owns the request and
    /// disposes it.
    /// </summary>
    private WebRequest Run(WebRequest request)
    {
        bool resumed = false;
        IEnumerator Poll()
        {
            yield return request.Send();
            resumed = true;
        }
        new GameObject("Host").AddComponent<Host>().StartRoutine(Poll());
        StepUntil(() => resumed);
        return request;
    }

    [Theory]
    [InlineData(200, "hello, 世界", WebRequestResult.Success, null)]
    [InlineData(200, "", WebRequestResult.Success, null)]
    [InlineData(404, "no such page", WebRequestResult.ProtocolError, "HTTP/1.1 404 Not Found")]
    [InlineData(500, "it broke", WebRequestResult.ProtocolError, "HTTP/1.1 500 Internal Server Error")]
    public void An_answer_is_read_whole_and_a_status_of_400_or_more_is_a_protocol_error(int status, string body, WebRequestResult result, string? error)
    {
        using var server = new LocalHttpServer(_ => Answer.Text(status, body));
        using var request = Run(WebRequest.Get(server.Url("/page"), Quick));

        Assert.Equal(result, request.Result);
        Assert.Equal(status, request.ResponseCode);
        Assert.Equal(error, request.Error);
        // The body stays readable on a protocol error, so a 404 gives both the status line as its
        // error and the text of the page.
        Assert.Equal(body, request.Text);
        // Single also shows that an error status does not make the request try again.
        Assert.Equal("GET", Assert.Single(server.Requests).Method);
    }

    [Fact]
    public void A_server_that_answers_too_late_times_out_as_a_connection_error()
    {
        // The answer is held back for 3 s, ten times the 300 ms that Quick allows.
        using var server = new LocalHttpServer(_ => Answer.Text(200, "late") with { Delay = TimeSpan.FromSeconds(3) });
        var watch = Stopwatch.StartNew();
        using var request = Run(WebRequest.Get(server.Url("/slow"), Quick));

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.StartsWith("Request timeout", request.Error);
        Assert.Equal("", request.Text);
        // The lower bound shows that the request did wait, with some slack for the timer; the
        // upper one shows that it gave up well before the answer was due at 3 s.
        Assert.InRange(watch.Elapsed.TotalSeconds, 0.25, 1.5);
    }

    [Fact]
    public void No_server_on_the_port_is_a_connection_error_not_a_protocol_error()
    {
        int port;
        // Starting a server and disposing it at once yields a port that nothing should be
        // listening on any more.
        using (var closed = new LocalHttpServer(_ => Answer.Text(200, ""))) port = closed.Port;
        using var request = Run(WebRequest.Get($"http://127.0.0.1:{port}/", Quick));

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        // No status line arrived, so the code stays 0.
        Assert.Equal(0, request.ResponseCode);
        Assert.False(string.IsNullOrEmpty(request.Error));
    }

    /// <summary>
    /// Quick allows 1024 bytes and the limit is inclusive: 1024 succeeds and 1025 does not.
    /// </summary>
    [Theory]
    [InlineData(1024, null, WebRequestResult.Success)]
    [InlineData(1025, null, WebRequestResult.DataProcessingError)]   // declared too long: refused before reading
    [InlineData(10, 100L, WebRequestResult.ConnectionError)]          // cut short against its declared length
    public void Bodies_are_bounded_and_a_truncated_one_is_no_success(int bytes, long? declared, WebRequestResult result)
    {
        using var server = new LocalHttpServer(_ => new Answer(200, new byte[bytes]) { DeclaredLength = declared });
        using var request = Run(WebRequest.Get(server.Url("/big"), Quick));

        Assert.Equal(result, request.Result);
        // A failed request exposes no partial data: in the last row ten bytes are sent, yet Data
        // is empty.
        Assert.Equal(result == WebRequestResult.Success ? bytes : 0, request.Data.Length);
    }

    [Theory]
    [InlineData(3, WebRequestResult.Success)]
    [InlineData(4, WebRequestResult.ConnectionError)]
    public void At_most_three_redirects_are_followed(int hops, WebRequestResult result)
    {
        using var server = new LocalHttpServer(r =>
        {
            // The path is the hop number: /0 redirects to /1 and so on, until n equals hops and
            // the page is served.
            int n = int.Parse(r.Target.TrimStart('/'));
            return n < hops ? Answer.Redirect(302, "/" + (n + 1)) : Answer.Text(200, "arrived");
        });
        using var request = Run(WebRequest.Get(server.Url("/0"), Quick));

        Assert.Equal(result, request.Result);
        // Both rows make four requests, /0 to /3. With 3 hops the last one gets the page; with 4
        // it gets one more redirect, which is not followed.
        Assert.Equal(Math.Min(hops, 3) + 1, server.Requests.Count);
    }

    /// <summary>
    /// RefuseRedirect returns null to allow a redirect. A change of host is allowed, and so is
    /// moving up from http to https; a drop to http is refused even on the same host, as is a
    /// scheme other than these two.
    /// </summary>
    [Theory]
    [InlineData("https://a.example/x", "http://a.example/y", true)]
    [InlineData("https://a.example/x", "https://b.example/y", false)]
    [InlineData("http://a.example/x", "https://a.example/y", false)]
    [InlineData("http://a.example/x", "http://a.example/y", false)]
    [InlineData("http://a.example/x", "file:///etc/passwd", true)]
    [InlineData("https://a.example/x", "ftp://a.example/y", true)]
    public void A_redirect_never_steps_down_from_https_or_leaves_the_web(string from, string to, bool refused) =>
        Assert.Equal(refused, WebTransport.RefuseRedirect(new Uri(from), new Uri(to)) is not null);

    [Fact]
    public void A_form_is_posted_encoded_and_a_see_other_continues_as_a_get()
    {
        // Every POST gets the redirect, so the client reaches the thanks page only by switching to
        // GET.
        using var server = new LocalHttpServer(r => r.Method == "POST"
            ? Answer.Redirect(303, "/done")
            : Answer.Text(200, "thanks"));
        var form = new WebForm();
        form.AddField("name", "Anna Bell");
        form.AddField("note", "a&b=ç");
        using var request = Run(WebRequest.Post(server.Url("/form"), form, Quick));

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal("thanks", request.Text);
        var post = server.Requests[0];
        // A space becomes a plus, & and = inside a value are escaped so that they cannot split the
        // field, and ç is sent as its two UTF-8 bytes, C3 A7.
        Assert.Equal("name=Anna+Bell&note=a%26b%3D%C3%A7", post.BodyText);
        Assert.Equal(WebForm.ContentType, post.Headers["Content-Type"]);
        Assert.Equal(("GET", "/done"), (server.Requests[1].Method, server.Requests[1].Target));
    }

    [Fact]
    public void Requests_carry_no_identifying_headers()
    {
        using var server = new LocalHttpServer(_ => Answer.Text(200, "ok"));
        using var request = Run(WebRequest.Get(server.Url("/"), Quick));

        var headers = Assert.Single(server.Requests).Headers;
        Assert.DoesNotContain("User-Agent", headers.Keys);
        Assert.DoesNotContain("Cookie", headers.Keys);
    }

    [Fact]
    public async Task A_request_whose_routine_owner_is_destroyed_is_disposed_and_lets_go_of_its_connection()
    {
        // The held connection keeps the request from finishing on its own. Quick is not used
        // below, because its 300 ms timeout could end the request before the destroy does.
        using var server = new LocalHttpServer(_ => new Answer(200, Array.Empty<byte>()) { Hold = true });
        var request = WebRequest.Get(server.Url("/held"), WebRequestLimits.Text);
        bool resumed = false;
        IEnumerator Poll()
        {
            // The routine is suspended inside this block when its owner is destroyed. Disposing
            // the iterator then leaves the block, which disposes the request, without running the
            // line after the yield.
            using (request)
            {
                yield return request.Send();
                resumed = true;
            }
        }
        var host = new GameObject("Host").AddComponent<Host>();
        host.StartRoutine(Poll());
        // Waits until the server has seen the request, so that the destroy meets a connection in
        // use.
        StepUntil(() => server.Requests.Count == 1);

        GameObject.Destroy(host.GameObject);
        // Gives the destroy and the clean-up of the routine frames in which to take effect.
        _game.Step(2);

        Assert.True(request.IsDisposed);
        // The connection and the worker end outside the frame loop, so both are awaited, for a
        // second at most, before the error and data are read.
        await server.HeldConnectionClosed.WaitAsync(TimeSpan.FromSeconds(1));
        await request.Worker!.WaitAsync(TimeSpan.FromSeconds(1));
        Assert.Equal("Request aborted", request.Error);
        Assert.False(resumed);
        Assert.Empty(request.Data);
    }

    /// <summary>
    /// On Unix, Uri takes a path with a leading slash for an absolute file address, so parsing
    /// alone would not turn the last row away.
    /// </summary>
    [Theory]
    [InlineData("not a url")]
    [InlineData("file:///etc/hostname")]
    [InlineData("/relative/path")]
    public void Only_web_addresses_are_requested(string url)
    {
        // No frame is stepped and no routine runs: Send finishes a request with an unusable
        // address at once and reports it through the result, not by throwing.
        using var request = WebRequest.Get(url, Quick).Send();

        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Contains("Not a web address", request.Error);
    }
}
