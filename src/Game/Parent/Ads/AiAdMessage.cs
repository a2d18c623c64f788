namespace CarBattle.Parent.Ads;

/// <summary>The root of "AdTopConfig.json": the top panel's background and which three apps it shows.</summary>
public sealed class AiAdMessage
{
    public int Type;
    public AdColor? BGColor;
    public int MaxNum;
    public bool _GeneralMode;
    public int _GeneralAdType;
    public List<int> _GeneralFixedAdList = new();
    public List<int> _GeneralSmartAdList = new();
    public List<AdUnitMessage> ADUnitMessages = new();
}
