using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The engine part of a button: it tints its <see cref="Target"/> widget while the mouse is over it or it is held,
/// can grow or shrink a transform while held, and raises <see cref="Clicked"/> on a click. It needs a hit area
/// on its object (or a child). The look of the game's buttons is the game's own.
/// </summary>
public sealed class UIButton : Component, IPressHandler, IHoverHandler, IClickHandler
{
    private Color _normal = Color.White;
    private bool _normalTaken;
    private bool _pressed;
    private bool _hovered;
    private Vector3 _baseScale = Vector3.One;
    private bool _scaleTaken;

    /// <summary>The widget tinted; the first widget on the object or below it when not set.</summary>
    [EditorField] public UIWidget? Target;

    /// <summary>The transform scaled while held; none when not set.</summary>
    [EditorField] public Transform? ScaleTarget;

    [field: EditorField] public Color HoverColor { get; set; } = new(0.92f, 0.92f, 0.92f);
    [field: EditorField] public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    [field: EditorField] public Color DisabledColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>Multiplies <see cref="ScaleTarget"/>'s scale while held (1: no change).</summary>
    [field: EditorField] public float PressedScale { get; set; } = 1f;

    /// <summary>Seconds a tint or scale change takes, in real time (buttons answer under a paused game too).</summary>
    [field: EditorField] public float Duration { get; set; } = 0.08f;

    /// <summary>A button that is not interactable shows <see cref="DisabledColor"/> and ignores touches.</summary>
    [field: EditorField] public bool IsInteractable { get; set; } = true;

    /// <summary>Raised on every click of an interactable button; add, remove or replace freely.</summary>
    public Action? Clicked { get; set; }

    public bool IsPressed => _pressed;
    public bool IsHovered => _hovered;

    /// <summary>The colour the target shows when nothing happens to the button; taken from it at creation.</summary>
    public Color NormalColor
    {
        get => _normal;
        set
        {
            _normal = value;
            _normalTaken = true;
        }
    }

    protected override void OnCreate()
    {
        Target ??= GetComponent<UIWidget>() ?? GetComponentInChildren<UIWidget>();
        if (!_normalTaken && Target is not null) NormalColor = Target.Color;
        if (ScaleTarget is not null)
        {
            _baseScale = ScaleTarget.LocalScale;
            _scaleTaken = true;
        }
    }

    protected override void OnDisable()
    {
        _pressed = _hovered = false;
        if (Target is { IsAlive: true }) Target.Color = CurrentTargetColor;
        if (ScaleTarget is not null && _scaleTaken) ScaleTarget.LocalScale = _baseScale;
    }

    public void OnPress(bool pressed) => _pressed = pressed && IsInteractable;

    public void OnHover(bool over) => _hovered = over;

    public void OnClick()
    {
        if (IsInteractable) Clicked?.Invoke();
    }

    private Color CurrentTargetColor =>
        !IsInteractable ? _normal * DisabledColor : _pressed ? _normal * PressedColor : _hovered ? _normal * HoverColor : _normal;

    protected override void OnUpdate()
    {
        float dt = GameObject.Runtime?.Time.UnscaledDeltaTime ?? 0f;
        float t = Duration <= 0f ? 1f : Math.Clamp(dt / Duration, 0f, 1f);
        if (Target is { IsAlive: true } target)
        {
            // Alpha stays the target's own, so fades of the widget keep working on a button.
            var goal = CurrentTargetColor with { A = target.Color.A };
            if (target.Color != goal)
            {
                var next = Color.Lerp(target.Color, goal, MathF.Max(t, 0.25f));
                if (MathF.Abs(next.R - goal.R) + MathF.Abs(next.G - goal.G) + MathF.Abs(next.B - goal.B) < 0.01f) next = goal;
                target.Color = next;
            }
        }
        if (ScaleTarget is not null && PressedScale != 1f)
        {
            if (!_scaleTaken)
            {
                _baseScale = ScaleTarget.LocalScale;
                _scaleTaken = true;
            }
            var goal = _pressed ? _baseScale * PressedScale : _baseScale;
            var now = ScaleTarget.LocalScale;
            if (now != goal) ScaleTarget.LocalScale = Vector3.Distance(now, goal) < 1e-4f ? goal : Vector3.Lerp(now, goal, MathF.Max(t, 0.25f));
        }
    }
}
