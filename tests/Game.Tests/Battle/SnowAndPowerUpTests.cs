/*
 * Checks the two timed effects on a car, the snowball's slow-down and the power-up, and how each
 * cancels the other. Both change the torque and speed multipliers, and snow also swaps the wheels'
 * friction, so ending one has to restore what it changed. The tests start an effect by calling its
 * entry method, let the world run and read multipliers, friction and particle rates just before
 * and after the expected end.
 */
using System.Numerics;
using CarBattle.Battle;

namespace Game.Tests.Battle;

public class SnowAndPowerUpTests
{
    private const string Basic = "experiencecarplayerbasic1big";

    [Fact]
    public void Two_snowballs_three_seconds_apart_end_the_slow_down_five_seconds_after_the_first()
    {
        using var w = new BattleWorld();
        var car = w.RestingCar(Basic);
        car.OnSnowBallHit(car.GameObject);
        Assert.Equal(0.5f, car.TorqueMultiplier);
        Assert.Equal(0.5f, car.SpeedMultiplier);
        Assert.All(car.m_wheels, wheel => Assert.Equal(CarTuning.SnowFriction, wheel.Material!.Friction));

        w.Seconds(3f);
        car.OnSnowBallHit(car.GameObject);
        // 3 + 1.9 = 4.9 s after the first hit the snow is still on, and the 0.2 s below take it to
        // 5.1 s, when it is off. A second hit that restarted the time would keep it on until 8 s.
        w.Seconds(1.9f);
        Assert.True(car.m_isCoveredBySnow);
        Assert.True(car.m_frozenParticle_Continue!.RateOverTime.Max >= CarTuning.SnowSlowRate.Min);

        w.Seconds(0.2f);
        Assert.False(car.m_isCoveredBySnow);
        Assert.Equal(CarShowColorState.none, car.ShowColorState);
        Assert.Equal(CarTuning.NoParticles, car.m_frozenParticle_Continue.RateOverTime);
        Assert.Equal(1f, car.TorqueMultiplier);
    }

    [Fact]
    public void A_power_up_ends_the_snow_at_once_and_gives_each_wheel_its_own_grip_back()
    {
        using var w = new BattleWorld();
        var car = w.RestingCar(Basic);
        // Each wheel gets a different grip (0.8, 0.9 and so on), so putting one shared value back
        // on all of them would fail.
        for (int i = 0; i < car.m_wheels.Length; i++) car.m_wheels[i].m_initFriction = 0.8f + 0.1f * i;
        car.OnSnowBallHit(car.GameObject);
        w.Seconds(1f);

        car.EnterImproveEffect();

        Assert.False(car.m_isCoveredBySnow);
        Assert.Equal(CarShowColorState.none, car.ShowColorState);
        for (int i = 0; i < car.m_wheels.Length; i++) Assert.Equal(0.8f + 0.1f * i, car.m_wheels[i].Material!.Friction, 4);
        Assert.Equal(2f, car.TorqueMultiplier);
        Assert.Equal(1.5f, car.SpeedMultiplier);
        Assert.Equal(CarTuning.ImproveSparkleRate, car.m_particleImproveItem!.RateOverTime);

        // Just past the five seconds that the power-up lasts.
        w.Seconds(5.1f);
        Assert.False(car.m_isInImproveEffect);
        Assert.Equal(0f, car.m_timerImproveEffect);
        Assert.Equal(CarTuning.NoParticles, car.m_particleImproveItem.RateOverTime);
    }

    [Fact]
    public void A_snowball_ends_a_power_up_and_the_falling_snow_follows_the_speed()
    {
        using var w = new BattleWorld();
        var car = w.RestingCar(Basic);
        car.EnterImproveEffect();
        car.OnSnowBallHit(car.GameObject);
        Assert.False(car.m_isInImproveEffect);
        // The emission rate is read after a frame has run, for the slow car here and again once it
        // has been given a speed of 3.
        w.Steps(1);
        Assert.Equal(CarTuning.SnowSlowRate, car.m_frozenEmissionRate);
        car.m_rigidSelf!.Velocity = new Vector2(3f, 0f);
        w.Steps(1);
        Assert.Equal(CarTuning.SnowFastRate, car.m_frozenEmissionRate);
    }

    [Theory]
    [InlineData("none", 0.95f, 1.05f)]
    [InlineData("power-up", 1.4f, 1.55f)]   // twice the pull, half as fast again at most
    [InlineData("snow", 0.2f, 0.55f)]       // half the pull on slippery wheels, half the top speed at most
    public void Power_ups_and_snow_change_how_fast_a_car_may_drive(string effect, float low, float high)
    {
        using var w = new BattleWorld();
        var car = w.CarOnLongFloor(Basic);
        car.MoveState = CarMoveState.Idle;
        // The car settles on the floor before the effect starts, so the drop does not use up the
        // effect's time.
        w.Seconds(2f);
        if (effect == "power-up") car.EnterImproveEffect();
        if (effect == "snow") car.OnSnowBallHit(car.GameObject);
        car.MoveState = CarMoveState.RightMove;
        // Speeding up for 3.5 s and measuring for 1 s ends at 4.5 s, still inside the five seconds
        // of either effect.
        w.Seconds(3.5f);
        float top = 0f;
        for (int i = 0; i < Frames.For(1f); i++)
        {
            w.Steps(1);
            top = MathF.Max(top, car.m_rigidSelf!.Velocity.X);
        }
        // The fastest frame is compared with the car's own maximum, so 1 means an unchanged top
        // speed and 1.5 half as fast again.
        Assert.InRange(top / car.m_maxVelocity, low, high);
    }
}
