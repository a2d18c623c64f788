using System.Numerics;
using Engine.Hosting;
using Engine.Objects;

namespace Engine.Animation;

/// <summary>
/// Tweens of a transform's position (world or local, whole or one axis, z included), scale and rotation
/// (degrees about z). Each tween's target is the transform, so <see cref="KillTweens(Transform, bool)"/> and
/// the system's kills by target find it, and it stops when the object is destroyed.
/// </summary>
public static class TransformTweens
{
    public static Tweener<Vector3> TweenMove(this Transform t, Vector3 to, float duration) =>
        Tweens.Vector(t, t.GameObject, () => t.Position, v => t.Position = v, to, duration);

    public static Tweener<float> TweenMoveX(this Transform t, float to, float duration) =>
        Tweens.Float(t, t.GameObject, () => t.Position.X, v => t.Position = t.Position with { X = v }, to, duration);

    public static Tweener<float> TweenMoveY(this Transform t, float to, float duration) =>
        Tweens.Float(t, t.GameObject, () => t.Position.Y, v => t.Position = t.Position with { Y = v }, to, duration);

    public static Tweener<float> TweenMoveZ(this Transform t, float to, float duration) =>
        Tweens.Float(t, t.GameObject, () => t.Position.Z, v => t.Position = t.Position with { Z = v }, to, duration);

    public static Tweener<Vector3> TweenLocalMove(this Transform t, Vector3 to, float duration) =>
        Tweens.Vector(t, t.GameObject, () => t.LocalPosition, v => t.LocalPosition = v, to, duration);

    public static Tweener<float> TweenLocalMoveX(this Transform t, float to, float duration) =>
        Tweens.Float(t, t.GameObject, () => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, to, duration);

    public static Tweener<float> TweenLocalMoveY(this Transform t, float to, float duration) =>
        Tweens.Float(t, t.GameObject, () => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, to, duration);

    public static Tweener<float> TweenLocalMoveZ(this Transform t, float to, float duration) =>
        Tweens.Float(t, t.GameObject, () => t.LocalPosition.Z, v => t.LocalPosition = t.LocalPosition with { Z = v }, to, duration);

    public static Tweener<Vector3> TweenLocalScale(this Transform t, Vector3 to, float duration) =>
        Tweens.Vector(t, t.GameObject, () => t.LocalScale, v => t.LocalScale = v, to, duration);

    /// <summary>Scales all three axes to <paramref name="to"/>.</summary>
    public static Tweener<Vector3> TweenLocalScale(this Transform t, float to, float duration) =>
        t.TweenLocalScale(new Vector3(to), duration);

    public static Tweener<float> TweenLocalScaleX(this Transform t, float to, float duration) =>
        Tweens.Float(t, t.GameObject, () => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, to, duration);

    public static Tweener<float> TweenLocalScaleY(this Transform t, float to, float duration) =>
        Tweens.Float(t, t.GameObject, () => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, to, duration);

    /// <summary>Turns to the world angle <paramref name="degrees"/> about z, the plain numeric way (no shortest path).</summary>
    public static Tweener<float> TweenRotate(this Transform t, float degrees, float duration) =>
        Tweens.Float(t, t.GameObject, () => t.Rotation, v => t.Rotation = v, degrees, duration);

    public static Tweener<float> TweenLocalRotate(this Transform t, float degrees, float duration) =>
        Tweens.Float(t, t.GameObject, () => t.LocalRotation, v => t.LocalRotation = v, degrees, duration);

    /// <summary>Shakes the world position and brings it back (see <see cref="ShakeTweener"/>).</summary>
    public static ShakeTweener TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Tweens.Start(new ShakeTweener(t, local: false, duration, strength, vibrato, randomness, snapping, fadeOut, RandomOf(t)), t, t.GameObject);

    public static ShakeTweener TweenShakeLocalPosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Tweens.Start(new ShakeTweener(t, local: true, duration, strength, vibrato, randomness, snapping, fadeOut, RandomOf(t)), t, t.GameObject);

    /// <summary>Kills the tweens of this transform (and of its object and components).</summary>
    public static int KillTweens(this Transform t, bool complete = false) => TweenSystem.For(t.GameObject).KillTarget(t.GameObject, complete);

    public static int KillTweens(this GameObject go, bool complete = false) => TweenSystem.For(go).KillTarget(go, complete);

    private static Maths.GameRandom RandomOf(Transform t) =>
        (t.GameObject.Runtime ?? Runtime.Current ?? throw new InvalidOperationException("Tweens need a running game.")).Random;
}
