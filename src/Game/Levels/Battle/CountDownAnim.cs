using System.Collections;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;
using Engine.Time;
using CarBattle.Core;

namespace CarBattle.Levels;

/// <summary>
/// The "3", "2", "1", "GO" at the start of a battle: a figure whose animation events ring the ready beeps, faded
/// out after four seconds. The figure stays where it is, fully transparent, afterwards.
/// </summary>
public sealed class CountDownAnim : Component
{
    public const string ReadyRed = "anm_ready_red";
    public const string ReadyGreen = "anm_ready_green";
    public const float ShowSeconds = 4f;
    public const float FadeSeconds = 0.5f;

    public SkeletonAnimator? m_skeletonAnim;

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        if (m_skeletonAnim is not null) m_skeletonAnim.Event += OnCountEvent;
        yield return new WaitSeconds(ShowSeconds);
        if (m_skeletonAnim is not { } skeleton) yield break;
        var colour = skeleton.Color;
        Tweens.To(() => skeleton.Color.A, a => { if (skeleton.IsAlive) skeleton.Color = new Color(colour.R, colour.G, colour.B, a); }, 0f, FadeSeconds)
            .SetEase(Ease.Linear).SetTarget(skeleton.GameObject);
    }

    public void OnCountEvent(TrackEntry entry, SkeletonEvent e)
    {
        string? clip = e.Name switch
        {
            "3" or "2" or "1" => ReadyRed,
            "GO" => ReadyGreen,
            _ => null,
        };
        if (clip is not null) App.Audio.PlayMultAudio(clip, 1f, 1f, false);
    }
}
