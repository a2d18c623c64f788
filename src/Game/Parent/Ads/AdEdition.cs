using CarBattle.Core;

namespace CarBattle.Parent.Ads;

/// <summary>The store family of an edition and what it picks from the house-ad records: store page, lists, counts.</summary>
public static class AdEdition
{
    public enum Family
    {
        None,
        Google,
        Amazon,
        HuaWei,
        Apple,
    }

    public static Family Of(ExportType edition) => edition switch
    {
        ExportType.GoogleFree or ExportType.GooglePaid => Family.Google,
        ExportType.AmazonFree or ExportType.AmazonPaid => Family.Amazon,
        ExportType.HuaWeiFree or ExportType.HuaWeiPaid => Family.HuaWei,
        ExportType.ApplePay => Family.Apple,
        _ => Family.None,
    };

    /// <summary>The store page a click opens; Apple builds open none, so null there and for unknown editions.</summary>
    public static string? ClickAddress(ExportType edition, string google, string amazon, string huawei) => Of(edition) switch
    {
        Family.Google => google,
        Family.Amazon => amazon,
        Family.HuaWei => huawei,
        _ => null,
    };

    /// <summary>The store field random mode needs non-empty for an icon to be shown in this edition.</summary>
    public static string? StoreField(ExportType edition, AdItemMessage item) => Of(edition) switch
    {
        Family.Google => item.GoogleAdd,
        Family.Amazon => item.AmazonAdd,
        Family.HuaWei => item.HuaWeiAdd,
        Family.Apple => item.AppleAdd,
        _ => null,
    };

    /// <summary>Fixed mode: the icon list of this edition; null (no icons) for editions outside the four families.</summary>
    public static List<int>? IconList(ExportType edition, AdMessage message) => Of(edition) switch
    {
        Family.Google => message.GoogleList,
        Family.Amazon => message.AmazonList,
        Family.HuaWei => message.HuaWeiList,
        Family.Apple => message.AppleList,
        _ => null,
    };

    /// <summary>Random mode: the number of icons of this edition, or null for no icons.</summary>
    public static int? IconCount(ExportType edition, AdMessage message) => Of(edition) switch
    {
        Family.Google => message.GoogleMaxNum,
        Family.Amazon => message.AmazonMaxNum,
        Family.HuaWei => message.HuaWeiMaxNum,
        Family.Apple => message.AppMaxNum,
        _ => null,
    };

    /// <summary>The top panel's list of the game's own unit: the fixed one when <paramref name="useFixed"/>, else the smart one.</summary>
    public static List<int>? TopList(ExportType edition, AdUnitMessage unit, bool useFixed) => Of(edition) switch
    {
        Family.Google => useFixed ? unit.GoogleFixedAdList : unit.GoogleSmartAdList,
        Family.Amazon => useFixed ? unit.AmazonFixedAdList : unit.AmazonSmartAdList,
        Family.HuaWei => useFixed ? unit.HuaWeiFixedAdList : unit.HuaWeiSmartAdList,
        Family.Apple => useFixed ? unit.AppleFixedAdList : unit.AppleSmartAdList,
        _ => null,
    };
}
