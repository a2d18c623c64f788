namespace CarBattle.Parent.Ads;

/// <summary>One app of "AdTopConfig.json": its icon and store pages, and in the game's own unit the lists of apps to show.</summary>
public sealed class AdUnitMessage
{
    public int AppID;
    public int SortID;
    public int Version;
    public string ChineseName = "";
    public string EnglishName = "";
    public string AppleAdd = "";
    public string GoogleAdd = "";
    public string AmazonAdd = "";
    public string HuaWeiAdd = "";
    public string iconName = "";
    public List<int> AppleSmartAdList = new();
    public List<int> AppleFixedAdList = new();
    public List<int> GoogleSmartAdList = new();
    public List<int> GoogleFixedAdList = new();
    public List<int> AmazonSmartAdList = new();
    public List<int> AmazonFixedAdList = new();
    public List<int> HuaWeiSmartAdList = new();
    public List<int> HuaWeiFixedAdList = new();
}
