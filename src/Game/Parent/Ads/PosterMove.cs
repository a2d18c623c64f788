using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Time;

namespace CarBattle.Parent.Ads;

/// <summary>
/// The poster carousel: every 5 s, or on a swipe, all posters slide one step; the poster that left one end then
/// jumps to the other end, so the row never runs out. With two posters or fewer nothing moves.
/// </summary>
public sealed class PosterMove : Component
{
    public Curve _AniCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public List<GameObject> _PosterLists = new();
    public int MoveDis = 532;
    public float MoveTime = 1f;
    public List<Vector3> m_targets = new();
    public bool isMove;
    public float m_autoInterval = 5f;
    public float m_autoTimer;

    protected override void OnUpdate()
    {
        if (m_autoTimer > m_autoInterval)
        {
            m_autoTimer = 0f;
            if (!isMove)
            {
                isMove = true;
                StartRoutine(MoveRoutine(-1));
            }
            return;
        }
        m_autoTimer += Clock.DeltaTime;
    }

    /// <summary>−1 moves the posters to the right, +1 to the left; ignored while a step runs (the timer restarts anyway).</summary>
    public void MovePoster(int direction)
    {
        ResetTimer();
        if (isMove) return;
        isMove = true;
        StartRoutine(MoveRoutine(direction));
    }

    public void ResetTimer() => m_autoTimer = 0f;

    public IEnumerator MoveRoutine(int direction)
    {
        _PosterLists.RemoveAll(p => !p.IsAlive);
        if (_PosterLists.Count <= 2)
        {
            // Clearing the flag here too: left set, a swipe in the first moments would stop the carousel for good.
            isMove = false;
            yield break;
        }
        m_targets.Clear();
        foreach (var poster in _PosterLists)
        {
            var at = poster.Transform.LocalPosition;
            m_targets.Add(new Vector3(at.X - direction * MoveDis, at.Y, 0f));
        }
        for (int i = 0; i < _PosterLists.Count; i++)
        {
            var tween = TweenPosition.Begin(_PosterLists[i], MoveTime, m_targets[i]);
            tween.Curve = _AniCurve;
        }
        yield return Wait.Seconds(MoveTime + 0.2f);
        WrapEnd(direction);
        isMove = false;
    }

    /// <summary>The poster that left the row at one end goes one step beyond the other end.</summary>
    public void WrapEnd(int direction)
    {
        _PosterLists.RemoveAll(p => !p.IsAlive);
        if (_PosterLists.Count == 0) return;
        GameObject min = _PosterLists[0], max = _PosterLists[0];
        foreach (var poster in _PosterLists)
        {
            if (poster.Transform.LocalPosition.X < min.Transform.LocalPosition.X) min = poster;
            if (poster.Transform.LocalPosition.X > max.Transform.LocalPosition.X) max = poster;
        }
        if (direction > 0) min.Transform.LocalPosition = max.Transform.LocalPosition + new Vector3(MoveDis, 0f, 0f);
        else max.Transform.LocalPosition = min.Transform.LocalPosition - new Vector3(MoveDis, 0f, 0f);
    }
}
