/*
 * Supplies the icon-specific parts of the picture loading that AdPictureItem carries out. Load
 * records the unit and starts the inherited routine, which calls OnShown and attaches OnClick once
 * the picture has arrived.
 */
using System.Collections;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;

namespace CarBattle.Parent.Ads;

/// <summary>One of the three icons of the top ad panel: loads its picture, wobbles when asked, opens the store page.</summary>
public sealed class AiAdIcon : AdPictureItem
{
    public static readonly Vector2 IconSize = new(82f, 82f);

    private AdUnitMessage? _unit;
    private AdIconAnimator? _animator;

    public AdUnitMessage? Unit => _unit;

    protected override void OnCreate()
    {
        base.OnCreate();
        _animator = GetComponentInChildren<AdIconAnimator>();
    }

    public void Load(AdUnitMessage unit) => StartRoutine(LoadIconRoutine(unit));

    public void Shake()
    {
        // The base class clears _Empty only after a successful load, so an icon still showing its
        // placeholder stays still.
        if (_Empty is not null) return;
        _animator?.Play(AdIconAnimator.Rotetion);
    }

    public IEnumerator LoadIconRoutine(AdUnitMessage unit)
    {
        // This method has no yield, so _unit is set as soon as it is called, before the returned
        // routine takes its first step.
        _unit = unit;
        return LoadPicture(AdCacheKind.AIAD, unit.iconName + ".png", AiAdPanel.AdUrl + "Texture/", IconSize, logErrors: true);
    }

    protected override void OnShown() => Log.Info("AIAD :" + PictureAddress);

    public override void OnClick(GameObject button)
    {
        if (_unit is null || _Loading is not null) return;
        AdClick.Open(_unit.GoogleAdd, _unit.AmazonAdd, _unit.HuaWeiAdd);
    }
}
