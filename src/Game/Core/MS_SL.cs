namespace CarBattle.Core;

/// <summary>The manager of the choose-level scene: it registers itself like every scene manager and needs no set-up of its own.</summary>
public sealed class MS_SL : MgrScene
{
}
