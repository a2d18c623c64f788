namespace CarBattle.Core;

/// <summary>How <see cref="MgrLevel.LoadLevel(string, float, LoadType, float, bool, bool)"/> moves to the next scene.</summary>
public enum LoadType
{
    Default = 0,
    FadeAsync = 1,
    StreamAsync = 2,
    CustomAsync = 3,
    StreamFadeAsync = 4,
    LoadingFadeAsync = 5,
    LoadingCustomAsync = 6,
    LoadingStreamFadeAsync = 7,
    LoadingCacheStreamFadeAsync = 8,
    LoadingCacheStreamFadeInAsync = 9,
    LoadingCustomCacheStreamFadeAsync = 10,
}
