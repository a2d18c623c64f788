using CarBattle.Core;

namespace CarBattle.Battle;

/// <summary>The battle's on-screen texts: only the digits of the coin counter, the same in every language.</summary>
public static class HudTexts
{
    public const string Digits = "Digits";

    public static readonly TextTable Table = new("Hud")
    {
        [Digits] = TextRow.Untranslated("0123456789"),
    };
}
