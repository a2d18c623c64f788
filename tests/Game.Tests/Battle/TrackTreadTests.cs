using System.Numerics;
using CarBattle.Battle;
using Engine.Animation;

namespace Game.Tests.Battle;

public class TrackTreadTests
{
    [Fact]
    public void The_treads_run_as_fast_as_the_car_and_stand_still_on_a_pinned_car()
    {
        using var w = new BattleWorld();
        var car = w.CarOnLongFloor("experiencecarplayertechnology2big");
        car.Init(null);
        car.MoveState = CarMoveState.RightMove;
        w.Seconds(3f);
        var anim = car.GetComponentInChildren<TrackAnim>()!;
        var treads = anim.m_trackSkeletonAnim!;
        float speed = MathF.Abs(car.m_rigidSelf!.Velocity.X);
        Assert.True(speed > 5f);
        Assert.Equal(speed / anim.m_treadSpeedAtPace, treads.TimeScale, 1);

        // Held in place with the button still down: the treads stop with the car.
        car.m_rigidSelf.Constraints = Engine.Physics.RigidbodyConstraints2D.FreezeAll;
        w.Seconds(0.5f);
        Assert.True(treads.TimeScale < 0.05f, $"treads still at {treads.TimeScale}");
        Assert.Equal(CarMoveState.RightMove, car.MoveState);
    }
}
