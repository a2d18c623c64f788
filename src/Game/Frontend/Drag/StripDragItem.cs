using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Time;
using Engine.UI;

namespace CarBattle.Frontend;

/// <summary>
/// What the cards and strip backgrounds of the two choice screens share: a press held by one item per screen, a
/// drag that moves the strip sideways only, and on release either a glide (a quick flick) or a tap. The screen
/// decides when presses count, what a tap does and where a glide may end.
/// </summary>
public abstract class StripDragItem : DragObject, PressItem
{
    /// <summary>A flick is a last step at least this long, made within <see cref="FlickSeconds"/> of the release.</summary>
    public const float FlickMinStep = 0.15f;
    public const float FlickSeconds = 0.1f;

    public Transform? m_dragTarget;
    public float m_lastDragTime;
    public float m_lastDragDeltaX;

    /// <summary>The screen's holder of the running press.</summary>
    protected abstract PressItem? Holder { get; set; }

    protected abstract bool AcceptsPress();

    /// <summary>Whether a release may act at all (the screen's state); checked after the pressed flag is cleared.</summary>
    protected abstract bool AcceptsRelease();

    protected abstract void OnTap();

    /// <summary>Starts the glide of a released drag; <paramref name="step"/> is the last drag step's x, 0 for a slow drag.</summary>
    protected abstract void OnDragReleased(float step);

    /// <summary>Where the strip may stand after a drag step.</summary>
    protected virtual float ClampX(float x) => x;

    public void CancelPress() => m_isPressed = false;

    public GameObject GetItemObject() => GameObject;

    public override void OnPress(bool pressed)
    {
        if (pressed)
        {
            if (m_isPressed || !AcceptsPress()) return;
            BeginPress();
            if (Holder is { } other && !ReferenceEquals(other, this)) other.CancelPress();
            Holder = this;
            TweenSystem.Kill(FrontendTuning.PanelMoveId);
            return;
        }
        if (!m_isPressed || UIEventSystem.Current?.CurrentTouchId != m_touchId) return;
        m_isPressed = false;
        if (!AcceptsRelease() || !ReferenceEquals(Holder, this)) return;
        Holder = null;
        if (m_isDragStarted) OnDragReleased(IsFlick() ? m_lastDragDeltaX : 0f);
        else OnTap();
        m_lastDragDeltaX = 0f;
    }

    public override void OnDrag(Vector2 delta)
    {
        if (m_dragTarget is not { } target || !target.GameObject.IsAlive || !TryStep(out var step)) return;
        step = ScaleInLocalAxes(step);
        step.Y = 0f;
        m_lastDragDeltaX = step.X;
        m_lastDragTime = (float)Clock.Time;
        var p = target.Position + step;
        p.X = ClampX(p.X);
        target.Position = p;
    }

    private bool IsFlick() => (float)Clock.Time - m_lastDragTime < FlickSeconds && MathF.Abs(m_lastDragDeltaX) >= FlickMinStep;

    /// <summary>The garage's glide: the inertia curves of the shared data, eased out, under the panel-move id.</summary>
    protected static void GlideBy(Transform target, float step)
    {
        if (step == 0f) return;
        var data = Core.App.Data;
        float d = MathF.Abs(step);
        float distance = data.m_curveChooseCarButtonInertiaDistance.Evaluate(d);
        float duration = data.m_curveChooseCarButtonInertiaDuration.Evaluate(d);
        float to = target.Position.X + (step > 0f ? distance : -distance);
        target.TweenMoveX(to, duration).SetEase(Ease.OutSine).SetId(FrontendTuning.PanelMoveId);
    }
}
