using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>Tweens of plain values and sequences, on the running game's tween system.</summary>
public static class Tweens
{
    /// <summary>Tweens a float read by <paramref name="getter"/> and written by <paramref name="setter"/>.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Start(new Tweener<float>(getter, setter, endValue, duration, FloatMath.Instance), null, null);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Start(new Tweener<Vector2>(getter, setter, endValue, duration, Vector2Math.Instance), null, null);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Start(new Tweener<Vector3>(getter, setter, endValue, duration, Vector3Math.Instance), null, null);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Start(new Tweener<Color>(getter, setter, endValue, duration, ColorMath.Instance), null, null);

    /// <summary>Runs a value from <paramref name="from"/> to <paramref name="to"/>, handing each step to <paramref name="onValue"/>.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        var box = new float[] { from };
        var tween = To(() => box[0], v => { box[0] = v; onValue(v); }, to, duration);
        return tween.From(from);
    }

    /// <summary>An empty sequence to fill with <see cref="Sequence.Append"/>, <see cref="Sequence.Join"/> and the rest.</summary>
    public static Sequence Sequence() => Start(new Sequence(), null, null);

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds (scaled unless <paramref name="realTime"/>).</summary>
    public static Sequence DelayedCall(float delay, Action action, bool realTime = false) =>
        Sequence().AppendInterval(delay).AppendCallback(action).SetUpdate(realTime);

    internal static T Start<T>(T tween, object? target, GameObject? owner) where T : Tween
    {
        TweenSystem.For(owner).Add(tween);
        if (target is not null) tween.SetTarget(target);
        return tween;
    }

    internal static Tweener<float> Float(object target, GameObject? owner, Func<float> getter, Action<float> setter, float to, float duration) =>
        Start(new Tweener<float>(getter, setter, to, duration, FloatMath.Instance), target, owner);

    internal static Tweener<Vector3> Vector(object target, GameObject? owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Start(new Tweener<Vector3>(getter, setter, to, duration, Vector3Math.Instance), target, owner);

    internal static Tweener<Color> Colour(object target, GameObject? owner, Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Start(new Tweener<Color>(getter, setter, to, duration, ColorMath.Instance), target, owner);
}
