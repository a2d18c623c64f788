using System.Collections;
using System.Numerics;
using CarBattle.Core;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Physics;
using Engine.UI;

namespace CarBattle.Parent.Ads;

/// <summary>
/// One app icon of the house-ad list: a placeholder and a spinner until its picture arrives (from the cache or
/// the server, four attempts at most), then the picture, its caption and a click that opens the app's store page.
/// </summary>
public sealed class AdItem : Component
{
    public const int MaxRetries = 3;
    public static readonly Vector2 IconSize = new(100f, 100f);

    public GameObject? _Empty;
    public GameObject? _Loading;
    public UILabel? _IconName;

    private AdItemMessage? _item;
    private UITexture? _texture;
    private int _retries;
    private readonly AdPicture _picture = new();

    public AdItemMessage? Item => _item;
    public bool IsLoaded => _Loading is null && _texture?.Image is not null;

    protected override void OnCreate() => _texture = GetComponentInChildren<UITexture>();

    public void Load(AdItemMessage item) => StartRoutine(LoadIconRoutine(item));

    public IEnumerator LoadIconRoutine(AdItemMessage item)
    {
        _item = item;
        string name = item.IconAdTexName + ".png";
        if (_IconName is not null)
        {
            _IconName.Text = App.Language.languageType == LanguageType.Chinese ? item.IconChineseName : item.IconEnglishName;
        }
        yield return _picture.Load(AdCacheKind.AD, name, AdView.AdUrlRoot + "Texture/");
        if (_picture.Image is null)
        {
            if (_retries++ >= MaxRetries) yield break;
            StartRoutine(LoadIconRoutine(item));
            yield break;
        }
        if (_texture is not null)
        {
            _texture.Image = _picture.Image;
            _texture.Size = IconSize;
            if (GetComponent<BoxCollider2D>() is { } box) box.Size = _texture.Size;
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
