using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace CarBattle.Parent.Ads;

/// <summary>
/// One big poster of the house-ad carousel: a swipe of more than 20 pixels steps the carousel, a click opens the
/// app's store page once the picture has arrived.
/// </summary>
public sealed class AdPoster : AdPictureItem
{
    public const float DragThreshold = 20f;
    public static readonly Vector2 PosterSize = new(556f, 268f);

    private AdItemMessage? _item;
    private PosterMove? _carousel;

    public AdItemMessage? Item => _item;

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
        // A swipe during a step is ignored, but the next automatic step waits its full interval from it.
        else if (MathF.Abs(delta.X) > DragThreshold) _carousel.ResetTimer();
    }

    public IEnumerator LoadPosterRoutine(AdItemMessage item)
    {
        _item = item;
        return LoadPicture(AdCacheKind.AD, item.BigAdTexName + ".jpg", AdView.AdUrlRoot + "Texture/", PosterSize, logErrors: false);
    }

    public override void OnClick(GameObject button)
    {
        if (_item is null || _Loading is not null) return;
        AdClick.Open(_item.GoogleAdd, _item.AmazonAdd, _item.HuaWeiAdd);
    }
}
