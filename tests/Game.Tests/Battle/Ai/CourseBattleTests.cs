/*
 * Runs the enemy AI in a whole CourseWorld, with driving and contact simulated instead of faked.
 * One test follows a round of approach, push, escape and renewed attack by waiting for conditions
 * and comparing the gap between the cars. The other plays the same ten seconds twice and compares
 * the traces.
 */
using CarBattle.Battle;

namespace Game.Tests.Battle;

public class CourseBattleTests
{
    [Fact]
    public void On_the_test_course_the_enemy_drives_at_the_player_pushes_and_backs_off()
    {
        using var w = new CourseWorld();
        var enemy = (EnemyCarBase)w.Enemy;
        var ai = enemy.GetComponent<AiComponent>()!;
        ai.m_playerCar = w.Player;
        ai.Init();
        w.Seconds(0.5f);
        enemy.m_needChangeIntoAttack = true;

        // Positive while the enemy is to the right of the player, so LeftMove closes the gap and
        // RightMove widens it.
        float Gap() => enemy.Transform.Position.X - w.Player.Transform.Position.X;
        float startGap = Gap();
        int touchedAt = w.Game.RunUntil(() => enemy.IsShelfTouching, 600, "the enemy to reach the player");
        Assert.True(startGap > 5f && Gap() < 4f, $"gap {startGap} then {Gap()}");

        w.Game.RunUntil(() => ai.m_curState!.m_type == enum_AiStateType.escape, 120, "the enemy to back off");
        // Taken at the moment of the switch, so the growth below comes from the escape alone.
        float backingFrom = Gap();
        w.Seconds(0.8f);
        Assert.Equal(CarMoveState.RightMove, enemy.MoveState);
        Assert.True(Gap() > backingFrom + 1f, $"backed off from {backingFrom} to {Gap()}");

        // The escape ends on its own and the enemy comes again.
        w.Game.RunUntil(() => ai.IsAttacking, 300, "the next attack");
        w.Game.Step(1);   // a new state steers from the next frame
        Assert.Equal(CarMoveState.LeftMove, enemy.MoveState);
        Assert.True(touchedAt > 0);
    }

    [Fact]
    public void The_same_seed_gives_the_same_fight_bit_for_bit()
    {
        // Each run creates its own world and disposes it before the next starts, since the engine
        // keeps one current runtime in a static.
        static List<float> Run()
        {
            using var w = new CourseWorld();
            var enemy = (EnemyCarBase)w.Enemy;
            var ai = enemy.GetComponent<AiComponent>()!;
            ai.m_playerCar = w.Player;
            ai.Init();
            enemy.m_needChangeIntoAttack = true;
            var trace = new List<float>();
            for (int i = 0; i < 40; i++)
            {
                w.Seconds(0.25f);
                trace.Add(enemy.Transform.Position.X);
                trace.Add((float)ai.m_curState!.m_type);
                // The push time is drawn at random, so a difference in the random sequence shows
                // here even before the cars' positions drift apart.
                trace.Add(ai.m_AiStateArray.OfType<AiStateAttack>().Single().m_attackTime);
            }
            return trace;
        }
        // The lists are compared value by value with no tolerance: 40 samples of three numbers
        // each.
        Assert.Equal(Run(), Run());
    }
}
