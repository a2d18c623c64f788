using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>
/// One emoji bubble beside a car: it pops up on the side facing the other car, plays the face of an emotion,
/// beats twice, and shrinks away when hidden. The left anchor is mirrored, so a bubble there faces right.
/// </summary>
public sealed class EmojiBubble : Component
{
    public const string LeftParentName = "LeftParent";
    public const string RightParentName = "RightParent";

    public SkeletonAnimator? m_skeleton;
    public SpriteRenderer? m_spriteEmoji;
    public IEmojiBar? m_bloodBar;
    public float m_sizeInit;
    public float m_sizeAppear = 1f;
    public float m_durationScale = 0.3f;
    public Curve? m_curve;
    public Transform? m_leftParent;
    public Transform? m_rightParent;
    public string m_scaleTag = "";
    public Tween? m_scaleTweener;
    public Transform? m_transEmoji;
    public Vector3 m_targetScale1 = Vector3.One;
    public Vector3 m_targetScale2 = Vector3.One;
    public float m_scaleDuration1;
    public float m_scaleDuration2;
    public float m_scaleDelay;

    private readonly Tween?[] _pulse = new Tween?[4];

    /// <summary>Hangs the bubble, hidden, beside <paramref name="holder"/> and lists it on the bar.</summary>
    public void AttachToBloodBar(IEmojiBar bar, GameObject holder)
    {
        m_bloodBar = bar;
        m_leftParent = Anchor(holder, LeftParentName, EmojiTuning.LeftAnchor, mirrored: true);
        m_rightParent = Anchor(holder, RightParentName, EmojiTuning.RightAnchor, mirrored: false);
        Transform.SetParent(m_leftParent, worldPositionStays: false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.Zero;
        bar.m_emojiBubbles.Add(this);
        GameObject.SetActive(false);
    }

    // Turning a bubble half round about the vertical axis is, on a flat screen, a mirror: the anchor carries it,
    // so the bubble's own scale stays free for its pop.
    private static Transform Anchor(GameObject holder, string name, Vector3 at, bool mirrored)
    {
        var anchor = new GameObject(name);
        anchor.Transform.SetParent(holder.Transform, worldPositionStays: true);
        anchor.Transform.LocalScale = mirrored ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        anchor.Transform.LocalPosition = at;
        return anchor.Transform;
    }

    public bool IsOnLeft() => m_leftParent is not null && Transform.Parent == m_leftParent;

    public void Show(EmojiType type, bool onLeft)
    {
        Hang(onLeft);
        m_scaleTweener?.Kill();
        var pop = Transform.TweenLocalScale(m_sizeAppear, m_durationScale);
        m_scaleTweener = m_curve is not null ? pop.SetEase(m_curve) : pop;
        m_skeleton?.SetAnimation(0, App.Data.PickEmojiAnimation(type), true);
        Pulse();
        GameObject.SetActive(true);
    }

    private void Pulse()
    {
        for (int i = 0; i < _pulse.Length; i++)
        {
            _pulse[i]?.Kill();
            _pulse[i] = null;
        }
        if (m_transEmoji is not { } inner) return;
        float d1 = m_scaleDuration1, d2 = m_scaleDuration2, at = m_scaleDelay;
        _pulse[0] = inner.TweenLocalScale(m_targetScale1, d1).SetEase(Ease.OutSine).SetDelay(at);
        _pulse[1] = inner.TweenLocalScale(m_targetScale2, d2).SetEase(Ease.InSine).SetDelay(at + d1);
        _pulse[2] = inner.TweenLocalScale(m_targetScale1, d1).SetEase(Ease.OutSine).SetDelay(at + d1 + d2);
        _pulse[3] = inner.TweenLocalScale(m_targetScale2, d2).SetEase(Ease.InSine).SetDelay(at + 2f * d1 + d2);
    }

    public void Hide()
    {
        m_scaleTweener?.Kill();
        m_scaleTweener = Transform.TweenLocalScale(m_sizeInit, m_durationScale).SetEase(Ease.Linear)
            .OnComplete(() => { if (IsAlive) GameObject.SetActive(false); });
    }

    /// <summary>Moves a shown bubble to the other side; a hidden one stays where it is.</summary>
    public void SetSide(bool onLeft)
    {
        if (!GameObject.ActiveSelf) return;
        Hang(onLeft);
    }

    private void Hang(bool onLeft)
    {
        var parent = onLeft ? m_leftParent : m_rightParent;
        if (parent is null) return;
        Transform.SetParent(parent, worldPositionStays: false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = 0f;
    }
}
