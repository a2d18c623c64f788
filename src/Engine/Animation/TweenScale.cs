using System.Numerics;
using Engine.Objects;

namespace Engine.Animation;

/// <summary>Scales its object between two local scales.</summary>
public sealed class TweenScale : TweenComponent
{
    [EditorField] private Vector3 _from = Vector3.One;
    [EditorField] private Vector3 _to = Vector3.One;

    public Vector3 From { get => _from; set => _from = value; }
    public Vector3 To { get => _to; set => _to = value; }

    public Vector3 Value { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    /// <summary>Scales <paramref name="go"/> from its current scale to <paramref name="scale"/>, replacing its running scale tween.</summary>
    public static TweenScale Begin(GameObject go, float duration, Vector3 scale)
    {
        var tween = Prepare<TweenScale>(go, duration);
        tween._from = tween.Value;
        tween._to = scale;
        return Launch(tween);
    }

    protected override void Apply(float t, bool isFinished) => Value = _from * (1f - t) + _to * t;
}
