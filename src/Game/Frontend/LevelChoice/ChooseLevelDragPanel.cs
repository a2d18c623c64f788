namespace CarBattle.Frontend;

/// <summary>The level strip's background: dragging between the cards moves the strip; a tap does nothing.</summary>
public sealed class ChooseLevelDragPanel : LevelStripItem
{
    protected override void OnTap()
    {
    }
}
