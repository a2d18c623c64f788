using System.Collections;
using CarBattle.Core;
using Engine.Diagnostics;
using Engine.Net;
using Engine.Rendering;
using Engine.Storage;

namespace CarBattle.Parent.Ads;

/// <summary>
/// One picture of a house-ad view, loaded from the cache when the file is there and from the server otherwise,
/// and decoded with the same checks as the cache applies. A refused name is neither read nor requested.
/// </summary>
public sealed class AdPicture
{
    public PixelImage? Image { get; private set; }
    public string? Error { get; private set; }
    public string Address { get; private set; } = "";

    /// <summary>The routine that fills this picture; <paramref name="serverTexture"/> is the server's "…/Texture/".</summary>
    public IEnumerator Load(AdCacheKind kind, string name, string serverTexture)
    {
        Image = null;
        Error = null;
        var data = App.Data;
        if (data.CachedPicturePath(kind, name) is not { } path)
        {
            Error = "refused picture name";
            yield break;
        }
        if (File.Exists(path))
        {
            Address = data.LocalDownloadUrl + MgrData.KindFolder(kind) + "/Texture/" + Path.GetFileName(path);
            Log.Info(Address);
            try
            {
                Decode(BoundedFile.ReadAllBytes(path, WebRequestLimits.Picture.MaxBodyBytes));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Error = e.Message;
            }
            yield break;
        }
        Address = serverTexture + name;
        Log.Info(Address);
        using var request = WebRequest.Get(Address, data.AdPictureLimits);
        yield return request.Send();
        if (request.Result != WebRequestResult.Success)
        {
            Error = request.Error;
            yield break;
        }
        Decode(request.Data);
    }

    private void Decode(byte[] bytes)
    {
        Image = PictureDecoder.TryDecode(bytes, out var error);
        Error = error;
    }
}
