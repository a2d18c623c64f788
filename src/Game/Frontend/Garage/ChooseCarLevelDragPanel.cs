namespace CarBattle.Frontend;

/// <summary>The background of a garage strip: dragging it between the cards moves the strip, a flick glides it.</summary>
public sealed class ChooseCarLevelDragPanel : StripDragItem
{
    public ChooseCarLevelManager? m_levelManager;
    public ChooseCarLevelState m_needState = ChooseCarLevelState.chooseDriver;

    protected override PressItem? Holder
    {
        get => m_levelManager?.m_curPressDownButton;
        set
        {
            if (m_levelManager is not null) m_levelManager.m_curPressDownButton = value;
        }
    }

    protected override bool AcceptsPress() => AcceptsRelease();

    // A strip acts only in its own view, with a car and a driver chosen.
    protected override bool AcceptsRelease() =>
        m_levelManager is { m_chooseCarButtonCur: not null, m_chooseDriverButtonCur: not null } manager && manager.LevelState == m_needState;

    protected override void OnTap()
    {
    }

    protected override void OnDragReleased(float step)
    {
        if (m_dragTarget is not null) GlideBy(m_dragTarget, step);
    }
}
