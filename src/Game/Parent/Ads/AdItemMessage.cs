/*
 * Holds one entry of the advertised-app list, filled by AdConfigReader through reflection. Field
 * names must equal the JSON member names exactly; a renamed field would silently keep its default.
 */
namespace CarBattle.Parent.Ads;

/// <summary>One advertised app of "AdConfig.json": its id, picture version and names, store pages and picture names.</summary>
public sealed class AdItemMessage
{
    /// <summary>
    /// AdButton compares this with its target and the game's own id; an entry with 0 never dresses
    /// the button.
    /// </summary>
    public int AppID;
    public int SortID;
    public int Version;
    public bool RandomAd;
    public bool RandomAdPoster;
    public string IconChineseName = "";
    public string IconEnglishName = "";
    public string AppleAdd = "";
    public string GoogleAdd = "";
    public string AmazonAdd = "";
    public string HuaWeiAdd = "";
    public string ICP = "";
    public string OthersAdd = "";
    public string TitleButtonTexNameEn = "";
    public string TitleButtonTexNameCn = "";
    public string BigAdTexName = "";
    public string IconAdTexName = "";
    public int BigAdTexHeightEn;
    public int BigAdTexHeightCn;
    public int IconAdTexHeightEn;
    public int IconAdTexHeightCn;
}
