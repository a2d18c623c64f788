using System.Numerics;
using Engine.Objects;

namespace Engine.Animation;

/// <summary>Moves its object between two positions, local unless <see cref="WorldSpace"/> is set.</summary>
public sealed class TweenPosition : TweenComponent
{
    [EditorField] private Vector3 _from;
    [EditorField] private Vector3 _to;
    [EditorField] private bool _worldSpace;

    public Vector3 From { get => _from; set => _from = value; }
    public Vector3 To { get => _to; set => _to = value; }
    public bool WorldSpace { get => _worldSpace; set => _worldSpace = value; }

    public Vector3 Value
    {
        get => _worldSpace ? Transform.Position : Transform.LocalPosition;
        set
        {
            if (_worldSpace) Transform.Position = value;
            else Transform.LocalPosition = value;
        }
    }

    /// <summary>Moves <paramref name="go"/> from where it stands to <paramref name="position"/>, replacing its running position tween.</summary>
    public static TweenPosition Begin(GameObject go, float duration, Vector3 position, bool worldSpace = false)
    {
        var tween = Prepare<TweenPosition>(go, duration);
        tween._worldSpace = worldSpace;
        tween._from = tween.Value;
        tween._to = position;
        return Launch(tween);
    }

    protected override void Apply(float t, bool isFinished) => Value = _from * (1f - t) + _to * t;
}
