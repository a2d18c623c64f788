using Engine.Objects;

namespace CarBattle.Battle;

/// <summary>
/// What the emoji reactions need of a car's health bar: its bubbles, the two callbacks it runs on every gain and
/// after every loss (with the new last filled index, below 0 once empty), and where it stands.
/// </summary>
public interface IEmojiBar
{
    Transform Transform { get; }
    List<EmojiBubble> m_emojiBubbles { get; }
    Action? m_actionAddBlood { get; set; }
    Action<int>? m_actionReduceBlood { get; set; }
    int LastFullIndex { get; }
}
