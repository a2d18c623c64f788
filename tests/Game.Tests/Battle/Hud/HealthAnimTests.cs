/*
 * Follows the heal effect through its fade in, hold and fade out by advancing game time and
 * reading the skeleton's alpha and the animation's state. It also checks that playing it again
 * refills the hold, or returns a fading effect to full strength.
 */
using CarBattle.Battle;
using Engine.Animation;
using Engine.Objects;
using TestKit;
using Xunit;

namespace Game.Tests.Battle.Hud;

public sealed class HealthAnimTests
{
    private static (HealthAnim Anim, SkeletonAnimator Skeleton) Make()
    {
        var go = new GameObject("Heal");
        var skeleton = go.AddComponent<SkeletonAnimator>();
        var anim = go.AddComponent<HealthAnim>();
        anim.m_skeleton = skeleton;
        return (anim, skeleton);
    }

    [Fact]
    public void A_heal_fades_in_holds_and_fades_out_in_three_seconds_then_goes()
    {
        using var game = new GameHarness();
        var (anim, skeleton) = Make();
        anim.Play();
        game.RunSeconds(0.25f);
        Assert.InRange(skeleton.Color.A, 0.4f, 0.6f);
        game.RunSeconds(1.5f);
        Assert.Equal(HealthAnimState.normal, anim.m_state);
        Assert.Equal(1f, skeleton.Color.A, 3);
        // The total is now 3.25 seconds, just past the three-second life.
        game.RunSeconds(1.5f);
        Assert.False(anim.IsAlive);
    }

    [Fact]
    public void A_second_heal_prolongs_the_hold_and_brings_a_fading_one_back()
    {
        using var game = new GameHarness();
        var (anim, skeleton) = Make();
        anim.Play();
        game.RunSeconds(1.5f);
        anim.Play();
        Assert.Equal(HealthAnim.HoldSeconds, anim.m_timer);
        // This is 3.7 seconds after the first heal. Without the refilled timer the effect would
        // already be gone; instead it is only fading out.
        game.RunSeconds(2.2f);
        Assert.Equal(HealthAnimState.end, anim.m_state);
        anim.Play();
        Assert.Equal(HealthAnimState.normal, anim.m_state);
        Assert.Equal(1f, skeleton.Color.A, 3);
    }
}
