using System.Collections;
using Engine.Diagnostics;
using Engine.Net;

namespace CarBattle.Parent.Ads;

/// <summary>One download of a house-ad configuration: its bytes on success, a warning line on failure.</summary>
public sealed class AdConfigDownload
{
    public byte[]? Bytes { get; private set; }

    public IEnumerator Fetch(string address, WebRequestLimits limits)
    {
        Bytes = null;
        using var request = WebRequest.Get(address, limits);
        yield return request.Send();
        if (request.Result == WebRequestResult.Success) Bytes = request.Data;
        else Log.Warning(request.Error + ":" + address);
    }
}
