using System.Collections;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Physics;
using Engine.UI;

namespace CarBattle.Parent.Ads;

/// <summary>One of the three icons of the top ad panel: loads its picture, wobbles when asked, opens the store page.</summary>
public sealed class AiAdIcon : Component
{
    public static readonly Vector2 IconSize = new(82f, 82f);

    public GameObject? _Empty;
    public GameObject? _Loading;

    private UITexture? _texture;
    private AdUnitMessage? _unit;
    private AdIconAnimator? _animator;
    private int _retries;
    private readonly AdPicture _picture = new();

    public AdUnitMessage? Unit => _unit;
    public bool IsLoaded => _Empty is null && _Loading is null && _unit is not null;

    protected override void OnCreate()
    {
        _texture = GetComponentInChildren<UITexture>();
        _animator = GetComponentInChildren<AdIconAnimator>();
    }

    public void Load(AdUnitMessage unit) => StartRoutine(LoadIconRoutine(unit));

    public void Shake()
    {
        if (_Empty is not null) return;
        _animator?.Play(AdIconAnimator.Rotetion);
    }

    public IEnumerator LoadIconRoutine(AdUnitMessage unit)
    {
        _unit = unit;
        yield return _picture.Load(AdCacheKind.AIAD, unit.iconName + ".png", AiAdPanel.AdUrl + "Texture/");
        if (_picture.Image is null)
        {
            Log.Warning(_picture.Error ?? "");
            if (_retries++ >= AdItem.MaxRetries) yield break;
            StartRoutine(LoadIconRoutine(unit));
            yield break;
        }
        if (_texture is not null)
        {
            _texture.Image = _picture.Image;
            _texture.Size = IconSize;
        }
        if (GetComponent<BoxCollider2D>() is { } box) box.Size = IconSize;
        if (_Empty is not null) GameObject.Destroy(_Empty);
        if (_Loading is not null) GameObject.Destroy(_Loading);
        _Empty = null;
        _Loading = null;
        Log.Info("AIAD :" + _picture.Address);
        UIEventListener.Get(GameObject).OnClick = OnClick;
    }

    public void OnClick(GameObject button)
    {
        if (_unit is null || _Loading is not null) return;
        AdClick.Open(_unit.GoogleAdd, _unit.AmazonAdd, _unit.HuaWeiAdd);
    }
}
