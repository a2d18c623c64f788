/*
 * Runs the heal effect as a state machine on one countdown, m_timer. Play sets the state and the
 * timer; OnUpdate lowers the timer, derives the skeleton's alpha from it and steps through init,
 * normal and end to destory, where the object destroys itself. A Play during init or destory
 * changes nothing.
 */
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;
using Engine.Time;

namespace CarBattle.Battle;

/// <summary>The short heal effect on a car: half a second in, two seconds shown, half a second out; a new heal prolongs it.</summary>
public sealed class HealthAnim : Component
{
    public const float FreshSeconds = 3f;
    public const float HoldSeconds = 2.5f;
    public const float FadeSeconds = 0.5f;

    public SkeletonAnimator? m_skeleton;
    public Color m_color = Color.White;
    public float m_timer;
    public HealthAnimState m_state = HealthAnimState.none;

    protected override void OnStart()
    {
        if (m_skeleton is not null) m_color = m_skeleton.Color;
    }

    public void Play()
    {
        switch (m_state)
        {
            case HealthAnimState.none:
                m_timer = FreshSeconds;
                m_state = HealthAnimState.init;
                break;
            case HealthAnimState.normal:
                m_timer = HoldSeconds;
                break;
            case HealthAnimState.end:
                // A heal during the fade-out jumps straight back to full alpha, without a second
                // fade-in, and holds again before fading.
                m_state = HealthAnimState.normal;
                SetAlpha(1f);
                m_timer = HoldSeconds;
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (m_timer > 0f) m_timer = MathF.Max(0f, m_timer - Clock.DeltaTime);
        switch (m_state)
        {
            case HealthAnimState.init:
                // Alpha follows the time gone since the start: with 2.75 seconds left it is 0.25 *
                // 2 = 0.5, and at 2.5 it reaches 1.
                SetAlpha(Math.Clamp(MathF.Abs(FreshSeconds - m_timer) * 2f, 0f, 1f));
                if (m_timer <= HoldSeconds) m_state = HealthAnimState.normal;
                break;
            case HealthAnimState.normal:
                if (m_timer <= FadeSeconds) m_state = HealthAnimState.end;
                break;
            case HealthAnimState.end:
                // The mirror of the fade-in: with 0.25 seconds left alpha is 1 - 0.5 = 0.5. At 0
                // the state changes, and the next update removes the object.
                if (m_timer > 0f) SetAlpha(1f - Math.Clamp(MathF.Abs(FadeSeconds - m_timer) * 2f, 0f, 1f));
                else m_state = HealthAnimState.destory;
                break;
            case HealthAnimState.destory:
                GameObject.SetActive(false);
                GameObject.Destroy(GameObject);
                break;
        }
    }

    private void SetAlpha(float alpha)
    {
        if (m_skeleton is null) return;
        m_skeleton.Color = new Color(m_color.R, m_color.G, m_color.B, alpha);
    }
}
