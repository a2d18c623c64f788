namespace Engine.Animation;

/// <summary>
/// Something whose opacity is its own value rather than its colour's (a panel that fades its children).
/// Fades prefer it over <see cref="IColorTarget"/> when an object offers both.
/// </summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
