using CarBattle.Core;

namespace CarBattle.Frontend;

/// <summary>The garage's scene manager: after the scene has loaded it refreshes every car card's coin badge.</summary>
public sealed class Mgr_SelectCar : MgrScene
{
    public ChooseCarLevelManager? m_levelManager;

    public override void Prepare()
    {
        base.Prepare();
        m_levelManager?.RefreshCarButtons();
    }

    public override void Release()
    {
        base.Release();
        m_levelManager?.RefreshCarButtons();
    }
}
