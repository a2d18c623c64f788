using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// A clipping <see cref="UIPanel"/> (on the same object) whose <see cref="Content"/> child is dragged along
/// <see cref="Movement"/>. Released, the content glides on with its momentum, slowed by <see cref="Damping"/>, and
/// springs back when it was pulled past an edge (pulling past an edge follows the finger at half speed).
/// <see cref="MoveTo"/> springs the content to an offset, as centring on an item needs. Touches reach it through
/// its own hit area, or from items below that forward them (<see cref="UIDragScrollView"/>); drags of items without
/// drag listeners bubble up to it anyway. Offsets are the content's local position, in the scroll view's units.
/// Everything runs in real time, so a paused game still scrolls.
/// </summary>
public sealed class UIScrollView : Component, IPressHandler, IDragHandler, IDragEndHandler
{
    private Vector2 _startOffset;
    private Vector2 _dragThisFrame;
    private bool _pressed;
    private bool _dragging;
    private Vector2? _moveTarget;
    private float _moveStrength;
    private Action? _moveFinished;

    /// <summary>The moved child; the first child when not set.</summary>
    [EditorField] public Transform? Content;

    [field: EditorField] public ScrollMovement Movement { get; set; } = ScrollMovement.Horizontal;

    /// <summary>Keeps the content's bounds inside the clip rectangle: a rubber band while dragged, a spring after.</summary>
    [field: EditorField] public bool RestrictWithinPanel { get; set; } = true;

    /// <summary>How fast momentum dies away, per second (exponential).</summary>
    [field: EditorField] public float Damping { get; set; } = 9f;

    /// <summary>How hard the content springs back inside its bounds, per second.</summary>
    [field: EditorField] public float Elasticity { get; set; } = 13f;

    /// <summary>The component that centres an item when a drag ends, if the list has one (it registers itself).</summary>
    public ScrollContentAdapter? CenterOnChild { get; set; }

    /// <summary>Raised when a drag of the content starts and when it ends (the touch lifted).</summary>
    public Action? DragStarted { get; set; }
    public Action? DragFinished { get; set; }

    /// <summary>The content's velocity in units per second, along the allowed axes.</summary>
    public Vector2 Momentum { get; set; }

    public bool IsPressed => _pressed;
    public bool IsDragging => _dragging;
    public bool IsMoving => _moveTarget is not null;

    public UIPanel? Panel => GetComponent<UIPanel>();

    public Vector2 ContentOffset
    {
        get
        {
            var c = ContentTransform;
            return c is null ? Vector2.Zero : new Vector2(c.LocalPosition.X, c.LocalPosition.Y);
        }
        set
        {
            var c = ContentTransform;
            if (c is not null) c.LocalPosition = new Vector3(value, c.LocalPosition.Z);
        }
    }

    private Transform? ContentTransform => Content ??= Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    protected override void OnCreate() => _startOffset = ContentOffset;

    /// <summary>Back to the offset the content had at creation, with no momentum.</summary>
    public void ResetPosition()
    {
        StopMoving();
        Momentum = Vector2.Zero;
        ContentOffset = _startOffset;
    }

    /// <summary>Left, bottom, right, top of the widgets below the content, in the scroll view's local units.</summary>
    public Vector4 ContentBounds()
    {
        var content = ContentTransform;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        if (content is not null) Accumulate(content, ref min, ref max);
        if (min.X > max.X)
        {
            var o = ContentOffset;
            return new Vector4(o.X, o.Y, o.X, o.Y);
        }
        return new Vector4(min.X, min.Y, max.X, max.Y);
    }

    private void Accumulate(Transform t, ref Vector2 min, ref Vector2 max)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        Span<Vector2> corners = stackalloc Vector2[4];
        var components = t.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UIWidget { IsActiveAndEnabled: true } widget) continue;
            widget.GetWorldCorners(corners);
            for (int k = 0; k < 4; k++)
            {
                var local = Transform.InverseTransformPoint(corners[k]);
                min = Vector2.Min(min, local);
                max = Vector2.Max(max, local);
            }
        }
        for (int i = 0; i < t.ChildCount; i++) Accumulate(t.GetChild(i), ref min, ref max);
    }

    /// <summary>The clip rectangle (left, bottom, right, top) in local units; without a panel, the content's bounds.</summary>
    public Vector4 ViewBounds()
    {
        var panel = Panel;
        if (panel is null || !panel.Clipping) return ContentBounds();
        var half = panel.ClipSize * 0.5f;
        return new Vector4(panel.ClipCenter.X - half.X, panel.ClipCenter.Y - half.Y, panel.ClipCenter.X + half.X, panel.ClipCenter.Y + half.Y);
    }

    /// <summary>
    /// How far the content must move to lie within the view: zero when it does. Content smaller than the view is
    /// kept at the view's left or top edge.
    /// </summary>
    public Vector2 ConstrainOffset()
    {
        var b = ContentBounds();
        var v = ViewBounds();
        float dx = 0f, dy = 0f;
        if (Movement != ScrollMovement.Vertical)
        {
            if (b.Z - b.X <= v.Z - v.X || b.X > v.X) dx = v.X - b.X;
            else if (b.Z < v.Z) dx = v.Z - b.Z;
        }
        if (Movement != ScrollMovement.Horizontal)
        {
            if (b.W - b.Y <= v.W - v.Y || b.W < v.W) dy = v.W - b.W;
            else if (b.Y > v.Y) dy = v.Y - b.Y;
        }
        return new Vector2(dx, dy);
    }

    /// <summary>Moves the content by a step in local units, along the allowed axes.</summary>
    public void MoveRelative(Vector2 step) => ContentOffset += Restrict(step);

    /// <summary>Springs the content to <paramref name="offset"/>; <paramref name="finished"/> runs once it arrives.</summary>
    public void MoveTo(Vector2 offset, float strength = 8f, Action? finished = null)
    {
        _moveTarget = offset;
        _moveStrength = MathF.Max(0.01f, strength);
        _moveFinished = finished;
        Momentum = Vector2.Zero;
    }

    public void StopMoving()
    {
        _moveTarget = null;
        _moveFinished = null;
    }

    /// <summary>The content offset that puts <paramref name="child"/> at the centre of the view.</summary>
    public Vector2 GetCenterOffset(Transform child)
    {
        var v = ViewBounds();
        var centre = new Vector2((v.X + v.Z) * 0.5f, (v.Y + v.W) * 0.5f);
        var at = Transform.InverseTransformPoint(child.Position2);
        return ContentOffset + Restrict(centre - at);
    }

    /// <summary>Springs the content so that <paramref name="child"/> sits at the centre of the view.</summary>
    public void CenterOn(Transform child, float strength = 8f, Action? finished = null) => MoveTo(GetCenterOffset(child), strength, finished);

    /// <summary>Where the content would come to rest if nothing touched it: the offset plus the momentum's glide.</summary>
    public Vector2 PredictRestingOffset() => ContentOffset + (Damping > 0f ? Momentum / Damping : Vector2.Zero);

    private Vector2 Restrict(Vector2 v) => Movement switch
    {
        ScrollMovement.Horizontal => new Vector2(v.X, 0f),
        ScrollMovement.Vertical => new Vector2(0f, v.Y),
        _ => v,
    };

    /// <summary>A press on the content or an item: it stops any glide. Public for forwarders.</summary>
    public void Press(bool pressed)
    {
        _pressed = pressed;
        if (pressed)
        {
            StopMoving();
            Momentum = Vector2.Zero;
            _dragThisFrame = Vector2.Zero;
        }
        else if (_dragging)
        {
            _dragging = false;
            DragFinished?.Invoke();
        }
    }

    /// <summary>A drag step in world (UI) units. Public for forwarders.</summary>
    public void Drag(Vector2 worldDelta) => Drag(worldDelta, null);

    /// <summary>
    /// A drag step that never pulls the content more than <paramref name="maxPull"/> local units past its bounds
    /// (null: the usual rubber band only); a step back inside is always taken.
    /// </summary>
    public void Drag(Vector2 worldDelta, float? maxPull)
    {
        if (!_dragging)
        {
            _dragging = true;
            _pressed = true;
            StopMoving();
            DragStarted?.Invoke();
        }
        var step = Restrict(Transform.InverseTransformVector(worldDelta));
        var start = ContentOffset;
        var overBefore = RestrictWithinPanel ? ConstrainOffset() : Vector2.Zero;
        ContentOffset = start + step;
        if (RestrictWithinPanel)
        {
            // What the step pulls past an edge follows at half speed, so the edge is felt.
            var overAfter = ConstrainOffset();
            float gx = MathF.Abs(overAfter.X) - MathF.Abs(overBefore.X);
            float gy = MathF.Abs(overAfter.Y) - MathF.Abs(overBefore.Y);
            var back = new Vector2(gx > 0f ? gx * 0.5f * MathF.Sign(step.X) : 0f, gy > 0f ? gy * 0.5f * MathF.Sign(step.Y) : 0f);
            ContentOffset -= back;
            step -= back;
        }
        if (maxPull is { } limit)
        {
            var over = ConstrainOffset();
            var cut = new Vector2(Excess(over.X, limit), Excess(over.Y, limit));
            ContentOffset += cut;
            step += cut;
        }
        _dragThisFrame += step;
    }

    // The move back toward the bounds that keeps a pull of at most limit: over is how far the content must move to fit.
    private static float Excess(float over, float limit) => MathF.Abs(over) > limit ? over - MathF.Sign(over) * limit : 0f;

    void IPressHandler.OnPress(bool pressed) => Press(pressed);

    void IDragHandler.OnDrag(Vector2 delta) => Drag(delta);

    void IDragEndHandler.OnDragEnd()
    {
        if (_dragging) Press(false);
    }

    protected override void OnUpdate()
    {
        float dt = GameObject.Runtime?.Time.UnscaledDeltaTime ?? 0f;
        if (dt <= 0f) return;
        if (_pressed)
        {
            // The momentum follows the finger's recent speed.
            Momentum = Vector2.Lerp(Momentum, _dragThisFrame / dt, 0.5f);
            _dragThisFrame = Vector2.Zero;
            return;
        }

        if (_moveTarget is { } target)
        {
            var offset = ContentOffset;
            var next = Vector2.Lerp(offset, target, 1f - MathF.Exp(-_moveStrength * dt));
            if (Vector2.Distance(next, target) < 0.5f)
            {
                ContentOffset = target;
                var finished = _moveFinished;
                StopMoving();
                finished?.Invoke();
            }
            else
            {
                ContentOffset = next;
            }
            return;
        }

        if (Momentum != Vector2.Zero)
        {
            ContentOffset += Restrict(Momentum) * dt;
            Momentum *= MathF.Exp(-Damping * dt);
            if (Momentum.LengthSquared() < 1f) Momentum = Vector2.Zero;
        }
        // A list that centres its items settles where its centring puts it, even when an end item sits mid-view.
        if (RestrictWithinPanel && CenterOnChild is not { Enabled: true })
        {
            var over = ConstrainOffset();
            if (over != Vector2.Zero)
            {
                // Momentum that pushes further out is spent fast; the spring brings the content back.
                if (over.X != 0f && MathF.Sign(over.X) != MathF.Sign(Momentum.X)) Momentum = Momentum with { X = Momentum.X * MathF.Exp(-4f * Elasticity * dt) };
                if (over.Y != 0f && MathF.Sign(over.Y) != MathF.Sign(Momentum.Y)) Momentum = Momentum with { Y = Momentum.Y * MathF.Exp(-4f * Elasticity * dt) };
                var step = over * (1f - MathF.Exp(-Elasticity * dt));
                if (over.LengthSquared() < 0.25f) step = over;
                ContentOffset += step;
            }
        }
    }
}
