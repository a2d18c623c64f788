using System.Numerics;
using CarBattle.Battle;
using Engine.Objects;
using Engine.Physics;

namespace Game.Tests.Battle;

public class SmoothDrawingTests
{
    [Theory]
    [InlineData("experiencecarplayerbasic1big")]
    [InlineData("experiencecarplayertechnology2big")]
    [InlineData("experiencecarenemymonster1medium")]
    public void A_second_of_driving_at_60_frames_moves_every_part_every_frame(string name)
    {
        // Physics steps at 50 Hz under 60 frames: every sixth frame has no step, and a body drawn where the last
        // step left it would stand still for that frame.
        using var w = new BattleWorld();
        var car = w.CarOnLongFloor(name);
        car.Init(null);
        car.MoveState = CarMoveState.RightMove;
        w.Seconds(2f);
        var parts = car.GameObject.GetComponentsInChildren<Rigidbody2D>().Select(rb => rb.Transform).ToList();
        Assert.True(parts.Count >= 3);
        var last = parts.Select(t => t.Position.X).ToArray();
        for (int frame = 0; frame < 60; frame++)
        {
            w.Steps(1);
            for (int i = 0; i < parts.Count; i++)
            {
                float x = parts[i].Position.X;
                Assert.True(MathF.Abs(x - last[i]) > 1e-3f, $"{parts[i].GameObject.Name} stood still at frame {frame}");
                last[i] = x;
            }
        }
    }
}
