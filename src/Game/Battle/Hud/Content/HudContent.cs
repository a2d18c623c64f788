using Engine.Hosting;

namespace CarBattle.Battle;

/// <summary>What the battle's on-screen parts own: the health bar and coin counter templates, their pictures and texts.</summary>
public static class HudContent
{
    public static void Register(Runtime runtime)
    {
        HudTexts.Table.Register();
        BloodBarTemplate.Register(runtime.Resources, runtime.Pictures);
        CoinCounterTemplate.Register(runtime.Resources, runtime.Pictures);
    }
}
