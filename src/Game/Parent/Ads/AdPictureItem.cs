using System.Collections;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Physics;
using Engine.UI;

namespace CarBattle.Parent.Ads;

/// <summary>
/// What the house-ad icons, posters and top-panel icons share: a placeholder and a spinner until the picture
/// arrives from the cache or the server (four attempts at most), then the picture at its size, its touch area
/// and a click listener. One that never arrives keeps its placeholder and never reacts.
/// </summary>
public abstract class AdPictureItem : Component
{
    public const int MaxRetries = 3;

    public GameObject? _Empty;
    public GameObject? _Loading;

    private UITexture? _texture;
    private int _retries;
    private readonly AdPicture _picture = new();

    public bool IsLoaded => _Empty is null && _Loading is null && _texture?.Image is not null;

    /// <summary>The address the picture came from, for the log.</summary>
    protected string PictureAddress => _picture.Address;

    protected override void OnCreate() => _texture = GetComponentInChildren<UITexture>();

    protected IEnumerator LoadPicture(AdCacheKind kind, string name, string serverTexture, Vector2 size, bool logErrors)
    {
        while (true)
        {
            yield return _picture.Load(kind, name, serverTexture);
            if (_picture.Image is not null) break;
            if (logErrors) Log.Warning(_picture.Error ?? "");
            if (_retries++ >= MaxRetries) yield break;
        }
        if (_texture is not null)
        {
            _texture.Image = _picture.Image;
            _texture.Size = size;
        }
        if (GetComponent<BoxCollider2D>() is { } box) box.Size = size;
        if (_Empty is not null) GameObject.Destroy(_Empty);
        if (_Loading is not null) GameObject.Destroy(_Loading);
        _Empty = null;
        _Loading = null;
        OnShown();
        UIEventListener.Get(GameObject).OnClick = OnClick;
    }

    protected virtual void OnShown()
    {
    }

    public abstract void OnClick(GameObject button);
}
