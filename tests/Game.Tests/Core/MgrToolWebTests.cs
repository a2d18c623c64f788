/*
 * Runs the web routines of App.Tool against a LocalHttpServer that gives a prepared answer and
 * records what it was asked. A test starts a post or query, steps the game until the report or the
 * request is there, then compares both what the callback received and what the server saw. The
 * constructor sets a 300 ms limit for the whole class, which a test that must outlast it has to
 * replace.
 */
using CarBattle.Core;
using Engine.Net;

using static TestKit.LocalHttpServer;

namespace Game.Tests.Core;

/// <summary>The toolbox's posts and queries against a server on 127.0.0.1, with the game stepping meanwhile.</summary>
public sealed class MgrToolWebTests : IDisposable
{
    private readonly GameHarness _game = new();

    public MgrToolWebTests()
    {
        _game.Step();
        // Short, so a test of the time-out waits a fraction of a second.
        App.Tool.WebLimits = new WebRequestLimits(TimeSpan.FromMilliseconds(300), 64 * 1024);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The server answers in real time, not in frames, so the tests step until a condition holds
    /// instead of counting frames.
    /// </summary>
    private void StepUntil(Func<bool> condition) => RealWait.StepUntil(() => _game.Step(), condition);

    private static WebForm Form()
    {
        var form = new WebForm();
        form.AddField("score", "12");
        return form;
    }

    /// <summary>
    /// Each row holds the answer, the expected success text and the expected failure text, one of
    /// the two being null. A 500 fails with its status line and its body is dropped, a 200 without
    /// a body fails as well, and an answer held back for 2 s runs into the 0.3 s limit.
    /// </summary>
    public static TheoryData<Answer, string?, string?> CallbackCases => new()
    {
        { Answer.Text(200, "saved"), "saved", null },
        { Answer.Text(500, "saved anyway?"), null, "HTTP/1.1 500 Internal Server Error" },
        { Answer.Text(200, ""), null, MgrTool.EmptyAnswer },
        { Answer.Text(200, "late") with { Delay = TimeSpan.FromSeconds(2) }, null, "Request timeout (0.3 s)" },
    };

    [Theory]
    [MemberData(nameof(CallbackCases))]
    public void A_post_with_callbacks_calls_exactly_one_of_them(Answer answer, string? success, string? failure)
    {
        using var server = new LocalHttpServer(_ => answer);
        var successes = new List<string>();
        var failures = new List<string>();

        App.Tool.PostFormWithCallbacks(server.Url("/save"), Form(), successes.Add, failures.Add);
        StepUntil(() => successes.Count + failures.Count > 0);
        // A few more frames give a second, unwanted callback the chance to show up.
        _game.Step(3);

        Assert.Equal(success is null ? Array.Empty<string>() : new[] { success }, successes);
        Assert.Equal(failure is null ? Array.Empty<string>() : new[] { failure }, failures);
        Assert.Equal("score=12", Assert.Single(server.Requests).BodyText);
    }

    [Theory]
    [InlineData(200, "ok", "ok", false)]
    [InlineData(500, "no", null, true)]
    public void A_plain_post_hands_over_the_answer_or_logs_the_error(int status, string body, string? handed, bool logged)
    {
        using var server = new LocalHttpServer(_ => Answer.Text(status, body));
        string? text = null;
        var routine = App.Tool.StartRoutine(App.Tool.PostForm(server.Url("/p"), Form(), t => text = t));
        // Waits for the routine and not for the text, because in the 500 case the callback is
        // never called and text stays null.
        StepUntil(() => routine.IsDone);

        Assert.Equal(handed, text);
        Assert.Equal(logged, _game.Log.Contains("HTTP/1.1 500 Internal Server Error"));
    }

    [Theory]
    [InlineData(200, "list", null, "list")]
    [InlineData(500, "", "HTTP/1.1 500 Internal Server Error", null)]
    public void A_query_reaches_the_server_encoded_and_reports_error_or_text(int status, string body, string? error, string? text)
    {
        using var server = new LocalHttpServer(_ => Answer.Text(status, body));
        (string? Error, string? Text)? report = null;
        var query = new Dictionary<string, string> { ["name"] = "Anna Bell", ["id"] = "7" };

        App.Tool.StartRoutine(App.Tool.GetWithQuery(server.Url("/find"), query, (e, t) => report = (e, t)));
        // The tuple is null only until the callback has run, so a report with a null error or a
        // null text ends the wait too.
        StepUntil(() => report is not null);

        Assert.Equal((error, text), report);
        Assert.Equal("/find?name=Anna%20Bell&id=7&", Assert.Single(server.Requests).Target);
    }

    /// <summary>
    /// Without pairs the address stays as it is, with no question mark. Otherwise each pair is
    /// followed by an ampersand, the last one included, and text is escaped as UTF-8 bytes, so an
    /// ampersand inside a value becomes %26 and cannot be taken for a separator.
    /// </summary>
    public static TheoryData<Dictionary<string, string>?, string> QueryTable => new()
    {
        { null, "http://h/p" },
        { new Dictionary<string, string>(), "http://h/p" },
        { new Dictionary<string, string> { ["k"] = "v" }, "http://h/p?k=v&" },
        { new Dictionary<string, string> { ["b"] = "2", ["a"] = "1" }, "http://h/p?b=2&a=1&" },          // the dictionary's order, not sorted
        { new Dictionary<string, string> { ["my key"] = "a b" }, "http://h/p?my%20key=a%20b&" },
        { new Dictionary<string, string> { ["名字"] = "Žofie&co=1" }, "http://h/p?%E5%90%8D%E5%AD%97=%C5%BDofie%26co%3D1&" },
    };

    [Theory]
    [MemberData(nameof(QueryTable))]
    public void The_query_address_encodes_keys_and_values_and_ends_each_pair_with_an_ampersand(Dictionary<string, string>? query, string url) =>
        Assert.Equal(url, MgrTool.QueryUrl("http://h/p", query));

    [Fact]
    public async Task A_query_stopped_with_the_toolbox_is_dropped_without_a_report()
    {
        using var server = new LocalHttpServer(_ => new Answer(200, Array.Empty<byte>()) { Hold = true });
        // Replaces the 300 ms limit of the constructor, under which the query could time out and
        // report before it is stopped.
        App.Tool.WebLimits = WebRequestLimits.Text;
        bool reported = false;
        App.Tool.StartRoutine(App.Tool.GetWithQuery(server.Url("/wait"), null, (_, _) => reported = true));
        // The request must have reached the server first, or there would be no held connection to
        // see closed.
        StepUntil(() => server.Requests.Count == 1);

        App.Tool.StopAllEffects();
        _game.Step(3);

        // Shows that stopping ends the connection itself and does not merely silence the callback;
        // WaitAsync throws if that takes over a second.
        await server.HeldConnectionClosed.WaitAsync(TimeSpan.FromSeconds(1));
        _game.Step(3);
        Assert.False(reported);
    }
}
