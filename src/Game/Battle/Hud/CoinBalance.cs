using CarBattle.Core;

namespace CarBattle.Battle;

/// <summary>
/// The stored coin count "CoinNum". Changes saturate at the ends of the integer range, so a preference edited to
/// a huge value never wraps round to a debt (nor a huge debt to riches).
/// </summary>
public static class CoinBalance
{
    public const string Key = "CoinNum";

    public static int Read() => PrefsStore.GetInt(Key);

    public static int Add(int amount)
    {
        long sum = (long)Read() + amount;
        int stored = (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
        PrefsStore.SetInt(Key, stored);
        return stored;
    }
}
