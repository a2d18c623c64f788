using System.Collections;
using System.Numerics;
using CarBattle.Core;
using Engine.Objects;
using Engine.UI;

namespace CarBattle.Parent.Ads;

/// <summary>
/// One big poster of the house-ad carousel: a swipe of more than 20 pixels steps the carousel, a click opens the
/// app's store page once the picture has arrived.
/// </summary>
public sealed class AdPoster : Component
{
    public const float DragThreshold = 20f;
    public static readonly Vector2 PosterSize = new(556f, 268f);

    public GameObject? _Empty;
    public GameObject? _Loading;

    private AdItemMessage? _item;
    private PosterMove? _carousel;
    private UITexture? _texture;
    private int _retries;
    private readonly AdPicture _picture = new();

    public AdItemMessage? Item => _item;

    protected override void OnCreate() => _texture = GetComponentInChildren<UITexture>();

    protected override void OnStart()
    {
        _carousel = Transform.Parent?.GameObject.GetComponent<PosterMove>();
        UIEventListener.Get(GameObject).OnDrag = OnDrag;
    }

    public void Load(AdItemMessage item) => StartRoutine(LoadPosterRoutine(item));

    public void OnDrag(GameObject button, Vector2 delta)
    {
        if (_carousel is null) return;
        if (delta.X > DragThreshold && !_carousel.isMove) _carousel.MovePoster(-1);
        else if (delta.X < -DragThreshold && !_carousel.isMove) _carousel.MovePoster(1);
        else if (MathF.Abs(delta.X) > DragThreshold) _carousel.ResetTimer();
    }

    public IEnumerator LoadPosterRoutine(AdItemMessage item)
    {
        _item = item;
        yield return _picture.Load(AdCacheKind.AD, item.BigAdTexName + ".jpg", AdView.AdUrlRoot + "Texture/");
        if (_picture.Image is null)
        {
            if (_retries++ >= AdItem.MaxRetries) yield break;
            StartRoutine(LoadPosterRoutine(item));
            yield break;
        }
        if (_texture is not null)
        {
            _texture.Image = _picture.Image;
            _texture.Size = PosterSize;
        }
        if (_Empty is not null) GameObject.Destroy(_Empty);
        if (_Loading is not null) GameObject.Destroy(_Loading);
        _Empty = null;
        _Loading = null;
        UIEventListener.Get(GameObject).OnClick = OnClick;
    }

    public void OnClick(GameObject button)
    {
        if (_item is null || _Loading is not null) return;
        AdClick.Open(_item.GoogleAdd, _item.AmazonAdd, _item.HuaWeiAdd);
    }
}
