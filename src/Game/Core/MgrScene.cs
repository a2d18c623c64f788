using Engine.Objects;

namespace CarBattle.Core;

/// <summary>
/// Set-up of one scene once it has loaded. A scene that needs its own carries a subclass; every manager registers
/// itself with <see cref="App"/> when created, so <see cref="App.Scene"/> answers with the current scene's one.
/// </summary>
public class MgrScene : Component
{
    protected override void OnCreate() => App.SetScene(this);

    /// <summary>Nothing calls it; kept for scenes that want a set-up hook of their own.</summary>
    public virtual void Prepare()
    {
    }

    /// <summary>Called by the scene loader after every scene load.</summary>
    public virtual void Release()
    {
    }
}
