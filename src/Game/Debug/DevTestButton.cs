using CarBattle.Core;
using Engine.Objects;
using Engine.UI;

namespace CarBattle.Debug;

/// <summary>
/// A button of the test scene: a click bounces it with the house press bounce and pops. With
/// <see cref="m_blockSeconds"/> set it also switches the UI's touches off for that long, so a person can try the block.
/// </summary>
public sealed class DevTestButton : Component, IClickHandler
{
    public float m_blockSeconds;

    public void OnClick()
    {
        App.Audio.PlayUiAudio("button_press", false);
        App.Tool.PlayPressShake(GameObject, 0f, false);
        if (m_blockSeconds > 0f) App.Tool.BlockUiInput(m_blockSeconds);
    }
}
