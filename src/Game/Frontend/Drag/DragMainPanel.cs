using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.UI;

namespace CarBattle.Frontend;

/// <summary>Which axes a <see cref="DragMainPanel"/> follows the finger on.</summary>
public enum DragDirection
{
    Normal = 0,
    Horizontal = 1,
    Vertical = 2,
}

/// <summary>
/// A panel dragged within its borders: beyond a border it follows the finger ever more slowly, like a rubber band,
/// up to <see cref="bufferLength"/> out; let go, it slides back inside, or to its nearest snap point when it has
/// any. The slide is the position tween on the moved object, in unscaled time.
/// </summary>
public sealed class DragMainPanel : DragObject
{
    public DragDirection dragDirection = DragDirection.Horizontal;
    public Transform? dragTarget;
    public TweenPosition? m_tweenPos;
    public bool canDrag;
    public Vector2 dragScale = Vector2.One;
    public Vector2 m_dragScale;
    public Vector3 m_curLocalPos;
    public Vector2 minBorder = Vector2.Zero;
    public Vector2 maxBorder = new(0f, 120f);
    public float bufferLength = 100f;
    public float m_rubberLength;
    public Vector2 m_softMin;
    public Vector2 m_softMax;
    public Vector2[] nearPoints = Array.Empty<Vector2>();
    public Vector3 m_lastPoint;

    protected override void OnStart()
    {
        dragTarget ??= Transform;
        m_tweenPos = dragTarget.GameObject.GetComponent<TweenPosition>();
        if (m_tweenPos is not null) m_tweenPos.IgnoreTimeScale = true;
        m_softMin = minBorder - new Vector2(bufferLength, bufferLength);
        m_softMax = maxBorder + new Vector2(bufferLength, bufferLength);
        m_rubberLength = bufferLength * 1.1f;
        m_dragScale = FullScale();
    }

    private Vector2 FullScale() => dragDirection switch
    {
        DragDirection.Horizontal => new Vector2(dragScale.X, 0f),
        DragDirection.Vertical => new Vector2(0f, dragScale.Y),
        _ => dragScale,
    };

    protected override void OnUpdate()
    {
        if (!canDrag || dragTarget is null) return;
        m_curLocalPos = dragTarget.LocalPosition;
        float x = m_curLocalPos.X, y = m_curLocalPos.Y;
        if (bufferLength > 0f)
        {
            var full = FullScale();
            m_dragScale = new Vector2(RubberScale(x, minBorder.X, maxBorder.X, full.X), RubberScale(y, minBorder.Y, maxBorder.Y, full.Y));
        }
        dragTarget.LocalPosition = new Vector3(Math.Clamp(x, m_softMin.X, m_softMax.X), Math.Clamp(y, m_softMin.Y, m_softMax.Y), 0f);
    }

    /// <summary>
    /// The drag scale on one axis at <paramref name="value"/>: full inside the borders (so a panel pulled back in
    /// follows the finger again), less the further out it is.
    /// </summary>
    public float RubberScale(float value, float min, float max, float full)
    {
        float over = value > max ? value - max : value < min ? min - value : 0f;
        return full * (1f - Math.Clamp(over / m_rubberLength, 0f, 1f));
    }

    public override void OnPress(bool pressed)
    {
        if (!canDrag) return;
        if (pressed)
        {
            if (m_isPressed) return;
            BeginPress();
            if (m_tweenPos is not null) m_tweenPos.Enabled = false;
            return;
        }
        if (!m_isPressed || UIEventSystem.Current?.CurrentTouchId != m_touchId || !Enabled || dragTarget is null) return;
        m_isPressed = false;
        var p = dragTarget.LocalPosition;
        if (m_tweenPos is not null) m_tweenPos.From = p;
        if (p.X < minBorder.X || p.X > maxBorder.X || p.Y < minBorder.Y || p.Y > maxBorder.Y)
        {
            TweenTo(new Vector3(Math.Clamp(p.X, minBorder.X, maxBorder.X), Math.Clamp(p.Y, minBorder.Y, maxBorder.Y), 0f));
        }
        if (nearPoints.Length > 0)
        {
            var nearest = nearPoints[0];
            foreach (var point in nearPoints)
            {
                if (Vector2.DistanceSquared(point, new Vector2(p.X, p.Y)) < Vector2.DistanceSquared(nearest, new Vector2(p.X, p.Y))) nearest = point;
            }
            TweenTo(new Vector3(nearest, 0f));
        }
    }

    public void TweenTo(Vector3 target)
    {
        if (m_tweenPos is null) return;
        m_tweenPos.To = target;
        m_tweenPos.ResetToBeginning();
        m_tweenPos.PlayForward();
    }

    // The step is measured on the plane through the point the press hit, as for every drag: the ray's origin on a
    // perspective camera is the camera itself, which does not move with the finger.
    public override void OnDrag(Vector2 delta)
    {
        if (!canDrag || dragTarget is null || !TryStep(out var step)) return;
        m_lastPoint = _CurrentPos;
        if (step == Vector3.Zero) return;
        float r = dragTarget.Rotation * (MathF.PI / 180f);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        float lx = (step.X * cos + step.Y * sin) * m_dragScale.X;
        float ly = (-step.X * sin + step.Y * cos) * m_dragScale.Y;
        dragTarget.Position += new Vector3(lx * cos - ly * sin, lx * sin + ly * cos, 0f);
    }
}
