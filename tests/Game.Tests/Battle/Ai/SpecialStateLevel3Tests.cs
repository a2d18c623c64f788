/*
 * Checks how the level 3 special state steers an enemy car inside a left or right area. The helper
 * settles an enemy, hooks its AI to a player car, attaches the special state and may lay a tagged
 * trigger box over the car. The tests then call IsControlling by hand and read the move state,
 * area state and decision timer it leaves behind. The choice is random, so the shares are measured
 * over many draws.
 */
using System.Numerics;
using CarBattle.Battle;
using Engine.Objects;
using Engine.Physics;
using static Game.Tests.Battle.EnemyKit;

namespace Game.Tests.Battle;

public class SpecialStateLevel3Tests
{
    /// <summary>
    /// A null tag gives a world with no area, so the special state is attached but senses nothing.
    /// </summary>
    private static (EnemyCarBase Car, SpecialState_Level3 Special) InArea(BattleWorld w, string? areaTag)
    {
        var (car, _) = w.RestingEnemy();
        var player = w.Car(Player, new Vector2(-12f, 1f));
        var ai = car.GetComponent<AiComponent>()!;
        // The player car has to be known before Init and AttachTo, since the special state is
        // later expected to hold it as m_playerCar.
        ai.m_playerCar = player;
        ai.Init();
        var special = SpecialState_Level3.AttachTo(car);
        if (areaTag is not null)
        {
            var area = new GameObject("Area") { Tag = areaTag };
            area.Transform.Position = car.Transform.Position;
            var box = area.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(6f, 4f);
            box.IsTrigger = true;
        }
        // The overlap is reported by the physics steps, so without them m_areaState would not yet
        // show the area.
        w.Steps(5);
        return (car, special);
    }

    [Fact]
    public void Attaching_watches_the_wheels_body_and_vulnerable_zone_and_reaches_every_state()
    {
        using var w = new BattleWorld();
        var (car, special) = InArea(w, null);
        // One watched collider per wheel, plus one each for the body and the vulnerable zone.
        Assert.Equal(car.m_wheels.Length + 2, special.m_carColliders.Count);
        Assert.All(special.m_carColliders, c => Assert.Equal(SpecialState_Level3.AreaTags, c.m_tags));
        Assert.All(car.GetComponent<AiComponent>()!.m_AiStateArray, s => Assert.Same(special, s.m_specialState));
        Assert.True(special.m_playerCar!.m_isPlayer);
        Assert.False(special.IsControlling());
        Assert.Equal(Level3AreaState.none, special.m_areaState);
    }

    /// <summary>
    /// The last three numbers are the expected shares of moving toward the area's side, braking and
    /// moving away, and add up to 1. Braking beforehand rules out the toward move and gives its
    /// tenth to the brake.
    /// </summary>
    [Theory]
    [InlineData(CarTags.Level3LeftArea, CarMoveState.LeftMove, 0.1f, 0.4f, 0.5f)]
    [InlineData(CarTags.Level3LeftArea, CarMoveState.RightMove, 0.1f, 0.4f, 0.5f)]
    [InlineData(CarTags.Level3RightArea, CarMoveState.RightMove, 0.1f, 0.4f, 0.5f)]
    [InlineData(CarTags.Level3LeftArea, CarMoveState.Brake, 0f, 0.5f, 0.5f)]
    [InlineData(CarTags.Level3RightArea, CarMoveState.Brake, 0f, 0.5f, 0.5f)]
    public void In_an_area_the_car_mostly_brakes_or_turns_away(string areaTag, CarMoveState from, float toward, float brake, float away)
    {
        using var w = new BattleWorld();
        var (car, special) = InArea(w, areaTag);
        bool left = areaTag == CarTags.Level3LeftArea;
        var towardState = left ? CarMoveState.LeftMove : CarMoveState.RightMove;
        var awayState = left ? CarMoveState.RightMove : CarMoveState.LeftMove;
        var counts = new Dictionary<CarMoveState, int>();
        const int draws = 5000;
        for (int i = 0; i < draws; i++)
        {
            // The previous draw overwrote the move state, and the shares depend on it, so it is
            // put back; the zeroed timer forces a new decision.
            car.m_carMoveState = from;
            special.m_timerDecision = 0f;
            Assert.True(special.IsControlling());
            counts[car.m_carMoveState] = counts.GetValueOrDefault(car.m_carMoveState) + 1;
            // Within the 0.2 s the decision stands.
            Assert.True(special.IsControlling());
            Assert.InRange(special.m_timerDecision, 0.19f, 0.2f);
        }
        Assert.Equal(left ? Level3AreaState.inLeftArea : Level3AreaState.inRightArea, special.m_areaState);
        // With 5000 draws a share of 0.5 has a standard deviation of about 0.007, so the 0.025
        // margin is some 3.5 deviations wide.
        Assert.InRange(counts.GetValueOrDefault(towardState) / (float)draws, toward - 0.025f, toward + 0.025f);
        Assert.InRange(counts.GetValueOrDefault(CarMoveState.Brake) / (float)draws, brake - 0.025f, brake + 0.025f);
        Assert.InRange(counts.GetValueOrDefault(awayState) / (float)draws, away - 0.025f, away + 0.025f);
    }

    [Fact]
    public void An_idle_car_in_an_area_is_not_steered_but_the_decision_time_still_runs()
    {
        using var w = new BattleWorld();
        var (car, special) = InArea(w, CarTags.Level3LeftArea);
        car.m_carMoveState = CarMoveState.Idle;
        special.m_timerDecision = 0f;
        Assert.False(special.IsControlling());
        Assert.Equal(CarMoveState.Idle, car.m_carMoveState);
        // The refused first call still restarted the timer, so this second call reports control
        // although nothing was steered.
        Assert.True(special.IsControlling());
        // Longer than the 0.2 s a decision lasts, so the next call decides afresh and again finds
        // an idle car.
        w.Seconds(0.25f);
        Assert.False(special.IsControlling());
    }
}
