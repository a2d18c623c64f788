/*
 * Shows one advertised app as an icon with a caption in the current language. Load stores the
 * record and starts the picture load inherited from AdPictureItem; OnClick later hands the
 * record's store pages to AdClick.
 */
using System.Collections;
using System.Numerics;
using CarBattle.Core;
using Engine.Objects;
using Engine.UI;

namespace CarBattle.Parent.Ads;

/// <summary>One app icon of the house-ad list, with its caption; a click opens the app's store page.</summary>
public sealed class AdItem : AdPictureItem
{
    public static readonly Vector2 IconSize = new(100f, 100f);

    public UILabel? _IconName;

    private AdItemMessage? _item;

    public AdItemMessage? Item => _item;

    public void Load(AdItemMessage item) => StartRoutine(LoadIconRoutine(item));

    /// <summary>
    /// Has no yield of its own, so record and caption are set as soon as it is called, before the
    /// picture arrives.
    /// </summary>
    public IEnumerator LoadIconRoutine(AdItemMessage item)
    {
        _item = item;
        if (_IconName is not null)
        {
            _IconName.Text = App.Language.languageType == LanguageType.Chinese ? item.IconChineseName : item.IconEnglishName;
        }
        return LoadPicture(AdCacheKind.AD, item.IconAdTexName + ".png", AdView.AdUrlRoot + "Texture/", IconSize, logErrors: false);
    }

    public override void OnClick(GameObject button)
    {
        // Ignores clicks before a record is set or while _Loading is set.
        if (_item is null || _Loading is not null) return;
        AdClick.Open(_item.GoogleAdd, _item.AmazonAdd, _item.HuaWeiAdd);
    }
}
