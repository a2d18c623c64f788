using Engine.Objects;

namespace Engine.Animation;

/// <summary>
/// Fades its object between two opacities, through the object's <see cref="IAlphaTarget"/> or else its
/// <see cref="IColorTarget"/> (whose tint is kept). Without either it does nothing.
/// </summary>
public sealed class TweenAlpha : TweenComponent
{
    [EditorField] private float _from = 1f;
    [EditorField] private float _to = 1f;

    public float From { get => _from; set => _from = value; }
    public float To { get => _to; set => _to = value; }

    public float Value
    {
        get
        {
            if (GetComponent<IAlphaTarget>() is { } alpha) return alpha.Alpha;
            return GetComponent<IColorTarget>() is { } colour ? colour.Color.A : 1f;
        }
        set
        {
            if (GetComponent<IAlphaTarget>() is { } alpha) alpha.Alpha = value;
            else if (GetComponent<IColorTarget>() is { } colour) colour.Color = colour.Color with { A = value };
        }
    }

    public static TweenAlpha Begin(GameObject go, float duration, float alpha)
    {
        var tween = Prepare<TweenAlpha>(go, duration);
        tween._from = tween.Value;
        tween._to = alpha;
        return Launch(tween);
    }

    protected override void Apply(float t, bool isFinished) => Value = _from * (1f - t) + _to * t;
}
