/*
 * Runs the heal animation as a countdown that drives the states init, normal, end and destory,
 * with the skeleton's alpha worked out from the time left. Play starts the countdown or refills
 * it, while OnUpdate moves the states on and finally destroys the object. Until Play is called the
 * state stays none and nothing is shown or removed by the update.
 */
using Engine.Animation;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.Time;

namespace CarBattle.Battle;

/// <summary>
/// The short heal effect over a car that took a health pack: half a second in, two seconds shown, half a second
/// out; another pack while it shows keeps it up longer.
/// </summary>
public sealed class HealthAnim : Component
{
    public const float FreshLife = 3f;
    public const float ProlongedLife = 2.5f;
    public const float FadeTime = 0.5f;

    public SkeletonAnimator? m_skeleton;
    public Color m_color = Color.White;
    public float m_timer;
    public HealthAnimState m_state = HealthAnimState.none;

    protected override void OnStart()
    {
        if (m_skeleton is not null) m_color = m_skeleton.Color;
    }

    /// <summary>
    /// A call during init or destory matches no case, so a running fade-in keeps its timer and an
    /// effect about to go is not revived.
    /// </summary>
    public void Play()
    {
        switch (m_state)
        {
            case HealthAnimState.none:
                m_timer = FreshLife;
                m_state = HealthAnimState.init;
                break;
            case HealthAnimState.normal:
                // The refill leaves out the fade-in: 2.5 s down to FadeTime gives 2 s more at full
                // alpha.
                m_timer = ProlongedLife;
                break;
            case HealthAnimState.end:
                m_state = HealthAnimState.normal;
                SetAlpha(1f);
                m_timer = ProlongedLife;
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (m_timer > 0f) m_timer -= Clock.DeltaTime;
        switch (m_state)
        {
            case HealthAnimState.init:
                SetAlpha(MathUtil.Clamp01(MathF.Abs(FreshLife - m_timer) * 2f));
                if (m_timer <= ProlongedLife) m_state = HealthAnimState.normal;
                break;
            case HealthAnimState.normal:
                if (m_timer <= FadeTime) m_state = HealthAnimState.end;
                break;
            case HealthAnimState.end:
                // With 0.25 s left the alpha is 1 - 0.25 * 2 = 0.5.
                if (m_timer > 0f) SetAlpha(1f - MathUtil.Clamp01(MathF.Abs(FadeTime - m_timer) * 2f));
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
        if (m_skeleton is not null) m_skeleton.Color = new Color(m_color.R, m_color.G, m_color.B, alpha);
    }
}
