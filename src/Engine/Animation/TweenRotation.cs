/*
 * TweenComponent runs the clock and easing and hands Apply a shaped factor, which becomes the
 * local angle.
 */
using Engine.Objects;

namespace Engine.Animation;

/// <summary>Turns its object between two local angles in degrees about z.</summary>
public sealed class TweenRotation : TweenComponent
{
    [EditorField] private float _from;
    [EditorField] private float _to;

    public float From { get => _from; set => _from = value; }
    public float To { get => _to; set => _to = value; }

    public float Value { get => Transform.LocalRotation; set => Transform.LocalRotation = value; }

    public static TweenRotation Begin(GameObject go, float duration, float degrees)
    {
        var tween = Prepare<TweenRotation>(go, duration);
        // Read before Launch, which with zero duration writes the end angle at once.
        tween._from = tween.Value;
        tween._to = degrees;
        return Launch(tween);
    }

    /// <summary>
    /// Blends plain numbers, not the shortest way: 350 to 10 passes 180 at t = 0.5.
    /// </summary>
    protected override void Apply(float t, bool isFinished) => Value = _from * (1f - t) + _to * t;
}
