namespace CarBattle.Parent.Ads;

/// <summary>Which of the two house-ad caches: the list ("AD", "AdConfig.json") or the top panel ("AIAD", "AdTopConfig.json").</summary>
public enum AdCacheKind
{
    AD = 0,
    AIAD = 1,
}
