using System.Numerics;
using CarBattle.Battle;

namespace Game.Tests.Battle;

/// <summary>Every car template measured on flat ground: all kinds and sizes drive alike enough for a fair battle.</summary>
public class CarTuningTests
{
    public const float CommonTopSpeed = 7.5f;

    public static TheoryData<string> Templates()
    {
        var data = new TheoryData<string>();
        foreach (var name in CarCatalog.AllCarNames.Where(n => CarCatalog.TryParse(n, out _)).Distinct()) data.Add(name);
        return data;
    }

    /// <summary>3 s to settle, then 5 s of driving: the top speed, and when 90 % of it was first reached.</summary>
    public static (float Top, float Time90, float MaxTilt) Measure(string name)
    {
        using var w = new BattleWorld();
        var car = w.CarOnLongFloor(name);
        car.Init(null);
        car.MoveState = CarMoveState.Idle;
        w.Seconds(3f);
        car.MoveState = CarMoveState.RightMove;
        var speeds = new List<float>();
        float tilt = 0f;
        for (int i = 0; i < Frames.For(5f); i++)
        {
            w.Steps(1);
            speeds.Add(MathF.Abs(car.m_rigidSelf!.Velocity.X));
            tilt = MathF.Max(tilt, MathF.Abs(RotateStateBase.SignedAngle((car.m_rigidSelf.Rotation % 360f + 360f) % 360f)));
        }
        float top = speeds.Skip(speeds.Count - Frames.For(1.5f)).Average();
        int first = speeds.FindIndex(s => s >= 0.9f * top);
        return (top, (first + 1) * (float)Frames.Duration, tilt);
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_car_tops_out_near_the_common_speed_gets_there_quickly_and_stays_on_its_wheels(string name)
    {
        var (top, time90, tilt) = Measure(name);
        Assert.InRange(top, CommonTopSpeed * 0.95f, CommonTopSpeed * 1.05f);
        Assert.True(time90 <= 1.2f, $"{name}: 90 % of {top:0.00} u/s after {time90:0.00} s");
        // A quick start lifts the nose a little, never so far that the car could tip over by driving alone.
        Assert.True(tilt < 30f, $"{name} tilted {tilt:0} degrees");
    }
}
