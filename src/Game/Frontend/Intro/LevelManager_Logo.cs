using System.Collections;
using CarBattle.Core;
using Engine.Animation;
using Engine.Objects;
using Engine.Time;
using Engine.Input;

namespace CarBattle.Frontend;

/// <summary>
/// The intro: the figure plays its "start" animation; after 1.1 s a tap, or the end of the animation, opens the
/// title, once.
/// </summary>
public sealed class LevelManager_Logo : Component
{
    public const string StartAnimation = "start";

    public SkeletonAnimator? m_skeleton;
    public bool m_canChangeScene;

    protected override void OnStart() => StartRoutine(Intro());

    private IEnumerator Intro()
    {
        yield return new WaitSeconds(0.1f);
        App.Audio.PlaySound("anm_intro", false, 1f, 1f, null, false);
        if (m_skeleton is { IsAlive: true } skeleton)
        {
            skeleton.Transform.Parent?.GameObject.SetActive(true);
            skeleton.SetAnimation(0, StartAnimation, false);
            skeleton.Complete += OnIntroComplete;
        }
        yield return new WaitSeconds(1f);
        m_canChangeScene = true;
    }

    protected override void OnUpdate()
    {
        if (!m_canChangeScene || !PressedThisFrame()) return;
        m_canChangeScene = false;
        App.Audio.StopSound("anm_intro");
        OpenTitle();
    }

    // Any new press of the mouse or a finger counts, wherever it lands.
    private bool PressedThisFrame()
    {
        if (Engine.Hosting.Runtime.Current?.Input is not { } input) return false;
        if (input.GetPointerDown(0)) return true;
        foreach (var pointer in input.Pointers)
        {
            if (pointer.Phase == PointerPhase.Began) return true;
        }
        return false;
    }

    public void OnIntroComplete(TrackEntry entry)
    {
        if (!m_canChangeScene) return;
        m_canChangeScene = false;
        OpenTitle();
    }

    private static void OpenTitle() => App.Level.LoadLevel(SceneNames.Title, 0f, LoadType.StreamFadeAsync, 0f, true, true);
}
