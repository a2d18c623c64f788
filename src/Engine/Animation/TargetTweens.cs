using Engine.Objects;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>Fades, tints and volume ramps through the small target interfaces that renderers, widgets and sounds offer.</summary>
public static class TargetTweens
{
    public static Tweener<Color> TweenColor(this IColorTarget target, Color to, float duration) =>
        Tweens.Colour(target, OwnerOf(target), () => target.Color, c => target.Color = c, to, duration);

    /// <summary>Tweens the alpha of the colour, leaving the tint as it is at each step.</summary>
    public static Tweener<float> TweenFade(this IColorTarget target, float to, float duration) =>
        Tweens.Float(target, OwnerOf(target), () => target.Color.A, a => target.Color = target.Color with { A = a }, to, duration);

    public static Tweener<float> TweenFade(this IAlphaTarget target, float to, float duration) =>
        Tweens.Float(target, OwnerOf(target), () => target.Alpha, a => target.Alpha = a, to, duration);

    public static Tweener<float> TweenVolume(this IVolumeTarget target, float to, float duration) =>
        Tweens.Float(target, OwnerOf(target), () => target.Volume, v => target.Volume = v, to, duration);

    private static GameObject? OwnerOf(object target) => target is Component { IsAlive: true } c ? c.GameObject : null;
}
