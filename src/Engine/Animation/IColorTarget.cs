using Engine.Rendering;

namespace Engine.Animation;

/// <summary>Anything with a tint that tweens can change: sprites, labels, widgets, animated figures.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
