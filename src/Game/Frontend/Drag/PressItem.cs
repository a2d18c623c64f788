using Engine.Objects;

namespace CarBattle.Frontend;

/// <summary>
/// A card or strip of a choice screen that can hold the screen's one running press. A new press asks the old holder
/// to let go, so that its later release does nothing.
/// </summary>
public interface PressItem
{
    void CancelPress();

    GameObject GetItemObject();
}
