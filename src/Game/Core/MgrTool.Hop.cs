using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Maths;
using Engine.Objects;

namespace CarBattle.Core;

public sealed partial class MgrTool
{
    /// <summary>
    /// After <paramref name="delay"/>, hands <paramref name="moved"/> to <paramref name="newParent"/> and glides it to
    /// the parent's origin over <paramref name="duration"/>, while <paramref name="jumper"/> hops up by
    /// <paramref name="height"/> and lands again in the same time; then <paramref name="done"/> runs.
    /// </summary>
    public void MoveAlongRoutine(Transform newParent, GameObject moved, GameObject jumper, float height, float duration, float delay,
        Action? done, bool realtime) =>
        StartRoutine(MoveAlong(newParent, moved, jumper, height, duration, delay, done, realtime));

    private static IEnumerator MoveAlong(Transform newParent, GameObject moved, GameObject jumper, float height, float duration, float delay,
        Action? done, bool realtime)
    {
        yield return Pause(delay, realtime);
        float half = duration / 2f;
        // The hop is a local move, so a jumper carried inside the moved object rides on its glide.
        if (moved.IsAlive && newParent.GameObject.IsAlive)
        {
            moved.Transform.SetParent(newParent, worldPositionStays: true);
            moved.Transform.TweenLocalMove(Vector3.Zero, duration).SetUpdate(realtime);
        }
        if (jumper.IsAlive) jumper.Transform.TweenLocalMoveY(height, half).SetRelative().SetEase(Ease.OutQuad).SetUpdate(realtime);
        yield return Pause(half, realtime);
        if (jumper.IsAlive) jumper.Transform.TweenLocalMoveY(-height, half).SetRelative().SetEase(Ease.InCubic).SetUpdate(realtime);
        yield return Pause(half, realtime);
        done?.Invoke();
    }

    /// <summary>A uniform draw in [<paramref name="min"/>, <paramref name="max"/>) other than <paramref name="excluded"/>; the range must hold another value.</summary>
    public static int RandomExcept(int min, int max, int excluded)
    {
        int draw;
        do draw = Rng.Range(min, max);
        while (draw == excluded);
        return draw;
    }
}
