using CarBattle.Core;

namespace CarBattle.Frontend;

/// <summary>The screens' way out: the kept curtain, switched on when it was off, closes before the next scene.</summary>
public static class CurtainCalls
{
    public static void Close(ChangeLevelEffect? curtain)
    {
        if (curtain is not { IsAlive: true }) return;
        if (!curtain.GameObject.ActiveSelf) curtain.GameObject.SetActive(true);
        curtain.Close();
    }
}
