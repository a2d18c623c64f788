using Engine.Objects;
using Engine.UI;

namespace CarBattle.Frontend;

/// <summary>The on-screen back button of a choice screen: a click runs that screen's back action.</summary>
public sealed class BackButtonRelay : Component, IClickHandler
{
    public ChooseCarLevelManager? m_garage;
    public ChooseLevelManager? m_levelChoice;

    public void OnClick()
    {
        if (m_garage is { IsAlive: true } garage) garage.BackButton();
        else if (m_levelChoice is { IsAlive: true } levels) levels.BackButton();
    }
}
