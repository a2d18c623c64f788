using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace CarBattle.Frontend;

/// <summary>
/// Turns a press into a drag plane and each drag event into a world step measured by a ray through the touch, so
/// that what the finger holds stays under it on any camera, perspective ones included. The plane lies through the
/// point the press hit, facing the camera (our cameras look along +z, so it is the plane z = hit depth).
/// Subclasses decide what the step moves; this base moves its own object, scaled by <see cref="_DragScale"/>.
/// </summary>
public class DragObject : Component, IPressHandler, IDragHandler
{
    public Vector2 _DragScale = Vector2.One;
    public Vector3 _CurrentPos;
    public Transform? m_trans;
    public float m_dragPlane;
    public bool m_isDragStarted;
    public bool m_isPressed;
    public Vector3 m_lastPos;
    public int m_touchId = -1;

    protected override void OnEnable() => m_trans = Transform;

    protected override void OnDisable() => m_isDragStarted = false;

    public virtual void OnPress(bool pressed)
    {
        if (pressed) BeginPress();
        else m_isPressed = false;
    }

    public virtual void OnDrag(Vector2 delta)
    {
        if (!TryStep(out var step)) return;
        Transform.Position += ScaleInLocalAxes(step);
    }

    /// <summary>Takes the touch and the plane through the point the press hit.</summary>
    protected void BeginPress()
    {
        var events = UIEventSystem.Current;
        m_touchId = events?.CurrentTouchId ?? -1;
        m_isDragStarted = false;
        m_isPressed = true;
        m_dragPlane = events?.LastHitPoint.Z ?? Transform.Position.Z;
    }

    /// <summary>
    /// The world step of this drag event: zero on the first one of a press; false (no step) for another touch, for
    /// a touch that is not pressed, or when the ray finds no plane.
    /// </summary>
    protected bool TryStep(out Vector3 step)
    {
        step = Vector3.Zero;
        var events = UIEventSystem.Current;
        if (!m_isPressed || events is null || events.CurrentTouchId != m_touchId || !Enabled) return false;
        var touch = events.CurrentTouch;
        if (touch is null) return false;
        // A press that barely moved is still a tap.
        touch.ClickNotification = ClickNotification.BasedOnDelta;
        var camera = touch.PressCamera ?? events.CurrentCamera;
        if (camera is null) return false;
        var view = camera.View;
        if (view.IsPerspective && m_dragPlane - view.Eye.Z <= 1e-4f) return false;
        var hit = view.ScreenToWorld(touch.Position, m_dragPlane);
        _CurrentPos = hit;
        if (!m_isDragStarted)
        {
            m_isDragStarted = true;
            m_lastPos = hit;
            return true;
        }
        step = hit - m_lastPos;
        m_lastPos = hit;
        return true;
    }

    /// <summary>The step in the object's local axes, scaled by <see cref="_DragScale"/>, its local z dropped.</summary>
    protected Vector3 ScaleInLocalAxes(Vector3 step)
    {
        if (step == Vector3.Zero) return step;
        float r = Transform.Rotation * (MathF.PI / 180f);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        float lx = step.X * cos + step.Y * sin, ly = -step.X * sin + step.Y * cos;
        lx *= _DragScale.X;
        ly *= _DragScale.Y;
        return new Vector3(lx * cos - ly * sin, lx * sin + ly * cos, 0f);
    }
}
