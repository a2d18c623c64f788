using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Objects;

namespace CarBattle.Frontend;

/// <summary>
/// What a car card and a driver card of the garage share: the plain and selected looks, the tilt-and-grow of a
/// chosen card, the size rule that shrinks the chosen card away from the middle, and the carousel wrap at the
/// strip's edges through the card's cyclic chain.
/// </summary>
public abstract class GarageCard<TCard> : StripDragItem where TCard : GarageCard<TCard>
{
    public const float ChosenTilt = -6f;
    public const float ChosenGrow = 1.3f;

    public ChooseCarLevelManager? m_levelManager;
    public bool m_isChosen;
    public GameObject? m_goSelected;
    public GameObject? m_goNotSelected;
    public Transform? m_transScaleAndRotate;
    public float m_selectDuration = FrontendTuning.CardSelectSeconds;
    public float m_normalLimit = FrontendTuning.CardNormalLimit;
    public float m_maxLimit = FrontendTuning.CardMaxLimit;
    public float m_maxSize = 0.7f;
    public float m_curSize = 1f;
    public Tween? m_tweenRotate;
    public Tween? m_tweenScale;
    public Transform? m_transLeftEdge;
    public Transform? m_transRightEdge;
    public TCard? m_preButton;
    public TCard? m_nextButton;

    protected override PressItem? Holder
    {
        get => m_levelManager?.m_curPressDownButton;
        set
        {
            if (m_levelManager is not null) m_levelManager.m_curPressDownButton = value;
        }
    }

    protected override void OnDragReleased(float step)
    {
        if (m_dragTarget is not null) GlideBy(m_dragTarget, step);
    }

    protected override void OnUpdate()
    {
        float x = Transform.Position.X;
        float s = m_isChosen ? SizeAt(x, m_normalLimit, m_maxLimit, m_maxSize) : 1f;
        if (m_isChosen) m_curSize = s;
        Transform.LocalScale = new Vector3(s, s, s);
        Wrap();
    }

    /// <summary>
    /// The chosen card's size at world x: 1 inside the normal limit, down to <paramref name="maxSize"/> at the far
    /// limit. Equal limits make a step at the limit rather than a division by zero.
    /// </summary>
    public static float SizeAt(float x, float normalLimit, float maxLimit, float maxSize)
    {
        float d = MathF.Abs(x);
        if (d <= normalLimit) return 1f;
        float span = maxLimit - normalLimit;
        float t = span > 1e-6f ? Math.Clamp((d - normalLimit) / span, 0f, 1f) : 1f;
        return 1f + (maxSize - 1f) * t;
    }

    private void Wrap()
    {
        var p = Transform.Position;
        if (m_transRightEdge is not null && p.X > m_transRightEdge.Position.X && m_nextButton is not null)
        {
            Transform.Position = new Vector3(m_nextButton.Transform.Position.X - FrontendTuning.CardSpacing, p.Y, p.Z);
        }
        else if (m_transLeftEdge is not null && p.X < m_transLeftEdge.Position.X && m_preButton is not null)
        {
            Transform.Position = new Vector3(m_preButton.Transform.Position.X + FrontendTuning.CardSpacing, p.Y, p.Z);
        }
    }

    /// <summary>Tilts and grows the card's face into its chosen look; the two tweens are kept to be killed later.</summary>
    protected void PlaySelectTweens()
    {
        KillSelectTweens();
        if (m_transScaleAndRotate is not { } face) return;
        face.LocalScale = Vector3.One;
        face.LocalRotation = 0f;
        var curve = App.Data.m_curveChooseCarButton;
        m_tweenRotate = face.TweenLocalRotate(ChosenTilt, m_selectDuration).SetEase(curve);
        m_tweenScale = face.TweenLocalScale(new Vector3(ChosenGrow, ChosenGrow, 0f), m_selectDuration).SetEase(curve);
    }

    /// <summary>Back to the plain face; returns the two tweens so the driver card can keep them.</summary>
    protected (Tween? Rotate, Tween? Scale) PlayUnselectTweens()
    {
        KillSelectTweens();
        if (m_transScaleAndRotate is not { } face) return (null, null);
        var curve = App.Data.m_curveChooseCarButton;
        var rotate = face.TweenLocalRotate(0f, m_selectDuration).SetEase(curve);
        var scale = face.TweenLocalScale(new Vector3(1f, 1f, 0f), m_selectDuration).SetEase(curve);
        return (rotate, scale);
    }

    private void KillSelectTweens()
    {
        if (m_tweenRotate is { IsActive: true }) m_tweenRotate.Kill();
        if (m_tweenScale is { IsActive: true }) m_tweenScale.Kill();
    }
}
