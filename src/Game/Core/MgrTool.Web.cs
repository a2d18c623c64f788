using System.Collections;
using System.Text;
using Engine.Diagnostics;
using Engine.Net;

namespace CarBattle.Core;

/// <summary>
/// Form posts and queries as routines: each sends its request, waits for it while the frames go on, reports
/// through its action and disposes the request, also when the routine is stopped while it waits (then nothing
/// is reported). Nothing retries.
/// </summary>
public sealed partial class MgrTool
{
    /// <summary>What <see cref="MgrTool.PostFormWithCallbacks"/> reports when the server answered with nothing.</summary>
    public const string EmptyAnswer = "服务器返回数据为空！";

    /// <summary>Time-out and body limit of the posts and queries below.</summary>
    public WebRequestLimits WebLimits { get; set; } = WebRequestLimits.Text;

    /// <summary>The routine (not started) that posts <paramref name="form"/>; on success <paramref name="onText"/> gets the answer.</summary>
    public IEnumerator PostForm(string url, WebForm form, Action<string>? onText)
    {
        using var request = WebRequest.Post(url, form, WebLimits);
        yield return request.Send();
        if (request.Result == WebRequestResult.Success) onText?.Invoke(request.Text);
        else Log.Warning(request.Error ?? "");
    }

    /// <summary>Posts <paramref name="form"/> on this toolbox; an empty answer counts as a failure here.</summary>
    public void PostFormWithCallbacks(string url, WebForm form, Action<string>? onSuccess, Action<string>? onFailure) =>
        StartRoutine(PostFormRoutine(url, form, (error, text) =>
        {
            if (!string.IsNullOrEmpty(error)) onFailure?.Invoke(error);
            else if (!string.IsNullOrEmpty(text)) onSuccess?.Invoke(text);
            else onFailure?.Invoke(EmptyAnswer);
        }));

    /// <summary>The routine (not started) of a post that reports (error, nothing) or (nothing, answer).</summary>
    public IEnumerator PostFormRoutine(string url, WebForm form, Action<string?, string?>? onDone)
    {
        using var request = WebRequest.Post(url, form, WebLimits);
        yield return request.Send();
        Report(request, onDone);
    }

    /// <summary>The routine (not started) of a GET of <paramref name="url"/> with <paramref name="query"/> appended.</summary>
    public IEnumerator GetWithQuery(string url, IReadOnlyDictionary<string, string>? query, Action<string?, string?>? onDone)
    {
        using var request = WebRequest.Get(QueryUrl(url, query), WebLimits);
        yield return request.Send();
        Report(request, onDone);
    }

    /// <summary>
    /// <paramref name="url"/>, then for a non-empty query "?" and each entry as key=value&amp; in the dictionary's own order,
    /// keys and values percent-encoded (a space as %20); the address ends with "&amp;", as the servers expect.
    /// </summary>
    public static string QueryUrl(string url, IReadOnlyDictionary<string, string>? query)
    {
        // An empty dictionary adds nothing either: a bare "?" would be all it could add.
        if (query is null || query.Count == 0) return url;
        var sb = new StringBuilder(url).Append('?');
        foreach (var (key, value) in query)
        {
            sb.Append(Uri.EscapeDataString(key)).Append('=').Append(Uri.EscapeDataString(value ?? "")).Append('&');
        }
        return sb.ToString();
    }

    private static void Report(WebRequest request, Action<string?, string?>? onDone)
    {
        if (request.Result == WebRequestResult.Success)
        {
            onDone?.Invoke(null, request.Text);
            return;
        }
        string error = request.Error ?? "";
        Log.Warning(error);
        onDone?.Invoke(error, null);
    }
}
