namespace CarBattle.Parent.Ads;

/// <summary>The root of "AdConfig.json": which apps the house-ad button, list and posters show.</summary>
public sealed class AdMessage
{
    public int Type;
    public AdColor? BGColor;
    public int PosterNum;
    public int AppMaxNum;
    public int GoogleMaxNum;
    public int AmazonMaxNum;
    public int HuaWeiMaxNum;
    public int OthersMaxNum;
    public List<int> PosterList = new();
    public List<int> GoogleList = new();
    public List<int> AppleList = new();
    public List<int> AmazonList = new();
    public List<int> HuaWeiList = new();
    public List<int> OthersList = new();
    public List<AdItemMessage> ADItemMessages = new();
}
