/*
 * Checks the red and blue tints of a car: the state they combine into, the way they fade and blink
 * over time, and what remains when a hit's invincibility ends. Red and blue act as two independent
 * switches, with redAndBlue as the state where both are on. SetShowColor changes one of them, and
 * the tests then read ShowColorState, the overlay sprite and the body sprite. The timed tests
 * advance the world frame by frame, since the tint animation only moves with it.
 */
using System.Numerics;
using CarBattle.Battle;
using Engine.Rendering;

namespace Game.Tests.Battle;

public class ShowColorTests
{
    private const string Basic = "experiencecarplayerbasic1big";

    /// <summary>
    /// Switching on adds a colour and switching off removes just that one: redAndBlue without red
    /// leaves blue. Switching off a colour that is not on keeps the state and logs a line, while
    /// switching on one that is already on is silent.
    /// </summary>
    [Theory]
    [InlineData(CarShowColorState.none, CarShowColorState.red, true, CarShowColorState.red, null)]
    [InlineData(CarShowColorState.blue, CarShowColorState.red, true, CarShowColorState.redAndBlue, null)]
    [InlineData(CarShowColorState.redAndBlue, CarShowColorState.red, true, CarShowColorState.redAndBlue, null)]
    [InlineData(CarShowColorState.red, CarShowColorState.red, true, CarShowColorState.red, null)]
    [InlineData(CarShowColorState.red, CarShowColorState.red, false, CarShowColorState.none, null)]
    [InlineData(CarShowColorState.redAndBlue, CarShowColorState.red, false, CarShowColorState.blue, null)]
    [InlineData(CarShowColorState.none, CarShowColorState.red, false, CarShowColorState.none, "   不需要退出red，当前状态为：none")]
    [InlineData(CarShowColorState.blue, CarShowColorState.red, false, CarShowColorState.blue, "   不需要退出red，当前状态为：blue")]
    [InlineData(CarShowColorState.none, CarShowColorState.blue, true, CarShowColorState.blue, null)]
    [InlineData(CarShowColorState.red, CarShowColorState.blue, true, CarShowColorState.redAndBlue, null)]
    [InlineData(CarShowColorState.redAndBlue, CarShowColorState.blue, true, CarShowColorState.redAndBlue, null)]
    [InlineData(CarShowColorState.blue, CarShowColorState.blue, true, CarShowColorState.blue, null)]
    [InlineData(CarShowColorState.blue, CarShowColorState.blue, false, CarShowColorState.none, null)]
    [InlineData(CarShowColorState.redAndBlue, CarShowColorState.blue, false, CarShowColorState.red, null)]
    [InlineData(CarShowColorState.none, CarShowColorState.blue, false, CarShowColorState.none, "   不需要退出blue,当前状态为：none")]
    [InlineData(CarShowColorState.red, CarShowColorState.blue, false, CarShowColorState.red, "   不需要退出blue,当前状态为：red")]
    public void The_tint_follows_its_table_and_a_needless_switch_off_only_logs(CarShowColorState from, CarShowColorState request, bool on,
        CarShowColorState expected, string? logTail)
    {
        using var w = new BattleWorld();
        var car = w.RestingCar(Basic);
        // The starting state is put straight into the field, so no tint animation or log line from
        // reaching it gets in the way.
        car.m_carShowColorState = from;
        w.Game.Log.Clear();

        car.SetShowColor(request, on);

        Assert.Equal(expected, car.ShowColorState);
        // SingleOrDefault gives null when no such line was logged and throws when there are two,
        // so a repeated message also fails the test.
        var line = w.Game.Log.Lines.SingleOrDefault(l => l.Contains("不需要退出", StringComparison.Ordinal));
        Assert.Equal(logTail is null ? null : car.Name + logTail, line);
    }

    [Fact]
    public void The_red_tint_fades_out_of_the_overlay_and_the_body_blinks_with_legs_of_07_05_03_then_02()
    {
        using var w = new BattleWorld();
        var car = w.RestingCar(Basic);
        var body = car.m_carBaseSprites[0];
        var overlay = car.m_showColorSprites[0];

        car.SetShowColor(CarShowColorState.red, true);
        Assert.Equal(car.m_carShowColor_Red, overlay.GetColor());

        // Record when the blink reaches its faintest: the first blink waits for the tint's length (0.7 s).
        var minima = new List<float>();
        // A faintest point is found as the last frame before the alpha rises again after a fall,
        // hence one frame is taken off the time. Changes below 1e-4 count as flat, and a flat
        // stretch after a fall keeps falling true so that a pause at the bottom is not missed.
        float t = 0f, last = 1f;
        bool falling = false;
        // 300 frames are 5 s, enough for the fifth minimum at 4.3 s.
        for (int frame = 0; frame < 300; frame++)
        {
            w.Steps(1);
            t += 1f / 60f;
            float a = body.Color.A;
            if (a > last + 1e-4f && falling) minima.Add(t - 1f / 60f);
            falling = a < last - 1e-4f || (falling && a <= last);
            last = a;
        }
        Assert.Equal(0f, overlay.GetColor().A, 3);
        // Each blink is a leg down and an equal leg up after the 0.7 s wait. The first bottom is
        // 0.7 + 0.7 = 1.4; up 0.7 and down 0.5 gives 2.6; up 0.5 and down 0.3 gives 3.4; up 0.3
        // and down 0.2 gives 3.9; two more legs of 0.2 give 4.3.
        var expected = new[] { 1.4f, 2.6f, 3.4f, 3.9f, 4.3f };
        Assert.True(minima.Count >= expected.Length, "blinks at " + string.Join(", ", minima));
        for (int i = 0; i < expected.Length; i++) Assert.InRange(minima[i], expected[i] - 0.05f, expected[i] + 0.05f);
    }

    [Fact]
    public void A_car_hit_under_snow_pulses_blue_again_when_its_invincibility_ends()
    {
        using var w = new BattleWorld();
        var car = w.RestingCar(Basic);
        car.m_bloodBar = new RecordingHealthBar();
        car.OnSnowBallHit(car.GameObject);
        Assert.True(car.TryBeHit(car.Transform.Position2));
        Assert.Equal(CarShowColorState.redAndBlue, car.ShowColorState);

        // Blue can only be left if the snow outlasts the invincibility, so this wait has to stay
        // below the five seconds that a snowball slows the car.
        w.Seconds(car.m_invincibleInterval + 0.1f);

        Assert.True(car.m_canHit);
        Assert.Equal(CarShowColorState.blue, car.ShowColorState);
        // White means that the blink has ended with the body at full colour and alpha, not stopped
        // halfway.
        Assert.Equal(Color.White, car.m_carBaseSprites[0].Color);
    }
}
