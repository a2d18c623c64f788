using System.Collections;
using Engine.Animation;
using Engine.Objects;
using Engine.Time;
using Engine.UI;

namespace CarBattle.Core;

/// <summary>
/// Flips one UI sprite through the pictures of its atlas whose names start with <see cref="m_Prefix"/>, in
/// ordinal name order, each frame for its own time of scaled game time (so it freezes while the game is paused).
/// It can start by itself, run backwards, loop, and end on its last frame, hidden, or back on its first.
/// </summary>
public sealed class SpriteAnimation : Component
{
    public enum LastFrameType
    {
        /// <summary>Stay on the last frame.</summary>
        Null = 0,

        /// <summary>Hide the sprite at the end.</summary>
        Empty = 1,

        /// <summary>Go back to the first frame and stop.</summary>
        FirstFrame = 2,
    }

    public float m_Delay;
    public string m_Prefix = "";
    public bool m_Loop = true;
    public bool m_AutoPlay = true;
    public bool m_StartHide;
    public bool m_PixelPerfect;
    public LastFrameType m_LastFrameType = LastFrameType.Null;
    public float m_DefaultDelta = 0.1f;
    public int m_StartFrame;
    public float[] m_FixedDeltas = Array.Empty<float>();
    public bool m_isPlaying;
    public int m_frameIndex;
    public UISprite? m_sprite;
    public List<string> m_frameNames = new();
    public float m_elapsed;
    public bool m_forward = true;

    public string Prefix
    {
        get => m_Prefix;
        set
        {
            if (m_Prefix == value) return;
            m_Prefix = value ?? "";
            RebuildFrameList();
        }
    }

    public bool IsPlaying => m_isPlaying;
    public bool IsHidden => m_sprite is { IsAlive: true } sprite && sprite.Alpha == 0f;

    /// <summary>Collects the frames from the sprite's atlas and gives every frame without its own time the default one.</summary>
    public void RebuildFrameList()
    {
        if (m_sprite is null) m_sprite = GetComponent<UISprite>();
        m_frameNames.Clear();
        if (m_sprite is { IsAlive: true, Atlas: { } atlas }) FlipBook.CollectFrames(atlas.SpriteNames, m_Prefix, m_frameNames);
        // A table set for fewer frames than there are is padded with the default time, never read past its end.
        m_FixedDeltas = FlipBook.PadTimes(m_FixedDeltas, m_frameNames.Count, m_DefaultDelta);
    }

    protected override void OnStart()
    {
        RebuildFrameList();
        if (m_LastFrameType is LastFrameType.Empty or LastFrameType.FirstFrame) m_Loop = false;
        if (m_StartHide) Hide();
        if (m_AutoPlay) Play(true);
    }

    public void Play(bool forward)
    {
        m_forward = forward;
        RebuildFrameList();
        if (IsActiveAndEnabled) StartRoutine(ShowAfter(m_Delay));
        m_isPlaying = true;
        m_elapsed = -m_Delay;
        if (forward) m_frameIndex = m_StartFrame;
        else if (m_frameIndex == 0) m_frameIndex = m_frameNames.Count - 1;
        ShowFrame();
    }

    private IEnumerator ShowAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        Show();
    }

    public void Pause() => m_isPlaying = false;
    public void Resume() => m_isPlaying = true;

    public void SetFrame(int index)
    {
        m_isPlaying = false;
        m_frameIndex = index;
        ShowFrame();
        Show();
        if (m_PixelPerfect) m_sprite?.MakePixelPerfect();
    }

    public void ResetToFirstFrame()
    {
        m_isPlaying = false;
        m_frameIndex = 0;
        ShowFrame();
    }

    public void Show()
    {
        if (m_sprite is { IsAlive: true } sprite) sprite.Alpha = 1f;
    }

    public void Hide()
    {
        if (m_sprite is { IsAlive: true } sprite) sprite.Alpha = 0f;
    }

    protected override void OnUpdate()
    {
        if (!m_isPlaying || m_frameNames.Count < 2) return;
        m_elapsed += Clock.DeltaTime;
        if (m_FixedDeltas.Length < 2) return;
        if (FlipBook.Advance(ref m_frameIndex, ref m_elapsed, m_FixedDeltas, m_DefaultDelta, m_forward, m_frameNames.Count) == FlipBookStep.PastEnd)
        {
            if (m_LastFrameType == LastFrameType.FirstFrame) ResetToFirstFrame();
            else if (m_LastFrameType == LastFrameType.Empty) Hide();
            m_frameIndex = m_StartFrame;
            m_isPlaying = m_Loop;
            if (!m_Loop) return;
        }
        ShowFrame();
        if (m_PixelPerfect) m_sprite?.MakePixelPerfect();
    }

    private void ShowFrame()
    {
        if (m_sprite is { IsAlive: true } sprite && (uint)m_frameIndex < (uint)m_frameNames.Count) sprite.Picture = m_frameNames[m_frameIndex];
    }
}
