/*
 * Checks the enemy car's AI state machine: which state follows which, and how the states steer.
 * Started puts a resting enemy and a player's car into a BattleWorld, assigns the player and calls
 * Init, which leaves the machine waiting. Some tests then call a state's OnEnter, OnUpdate or
 * GetNextStateType directly, without the machine switching; others raise request flags on the car
 * and step frames so that the machine switches by itself. Touching is faked through the shelf's
 * collision list.
 */
using System.Numerics;
using CarBattle.Battle;
using Engine.Objects;
using static Game.Tests.Battle.EnemyKit;

namespace Game.Tests.Battle;

public class AiTests
{
    /// <summary>The enemy resting on the floor with its AI started against a player's car standing at <paramref name="playerX"/>.</summary>
    private static (EnemyCarBase Car, AiComponent Ai, CarBase Player) Started(BattleWorld w, float playerX = -10f)
    {
        var (car, _) = w.RestingEnemy();
        var player = w.Car(Player, new Vector2(playerX, 1f));
        var ai = car.GetComponent<AiComponent>()!;
        ai.m_playerCar = player;
        ai.Init();
        return (car, ai, player);
    }

    /// <summary>
    /// Single throws when there is no such state or more than one, so each lookup also checks that
    /// the type occurs exactly once.
    /// </summary>
    private static T State<T>(AiComponent ai) where T : AiState => ai.m_AiStateArray.OfType<T>().Single();

    private static void Touch(EnemyCarBase car, bool touching)
    {
        // Clearing first means repeated calls never pile up entries: the list ends with one object
        // or none. The contact is written straight into the list, with no physics step behind it.
        car.m_carShelf!.m_collisionObjs.Clear();
        if (touching) car.m_carShelf.m_collisionObjs.Add(new GameObject("Player part"));
    }

    [Fact]
    public void Init_builds_attack_escape_and_wait_and_starts_waiting_without_entering()
    {
        using var w = new BattleWorld();
        var (car, _) = w.RestingEnemy();
        car.m_needChangeIntoWait = true;
        var ai = car.GetComponent<AiComponent>()!;
        Assert.False(ai.HasCurrentState);
        ai.Init();

        // The order is part of the check, not just which states exist.
        Assert.Equal(new[] { enum_AiStateType.attack, enum_AiStateType.escape, enum_AiStateType.wait }, ai.m_AiStateArray.Select(s => s.m_type));
        Assert.Same(ai.m_defaultState, ai.m_curState);
        Assert.Equal(enum_AiStateType.wait, ai.m_curState!.m_type);
        Assert.True(car.m_needChangeIntoWait);   // the first state's enter step is not run
        Assert.All(ai.m_AiStateArray, s => Assert.Same(car, s.m_Car));
    }

    [Theory]
    [InlineData(true, true, enum_AiStateType.attack)]   // both standing: attack wins
    [InlineData(true, false, enum_AiStateType.attack)]
    [InlineData(false, true, enum_AiStateType.escape)]
    [InlineData(false, false, enum_AiStateType.wait)]
    public void Waiting_answers_the_requests(bool attack, bool escape, enum_AiStateType next)
    {
        using var w = new BattleWorld();
        var (car, ai, _) = Started(w);
        car.m_needChangeIntoAttack = attack;
        car.m_needChangeIntoEscape = escape;
        // This only asks for the answer; the machine's current state does not change.
        Assert.Equal(next, State<AiStateWait>(ai).GetNextStateType());
    }

    [Theory]
    [InlineData(false, false, 0.5f, 0.0f, enum_AiStateType.attack)]   // apart: keep going for the player
    [InlineData(false, true, 0.0f, 0.0f, enum_AiStateType.escape)]    // no push at all: off at the first touch
    [InlineData(false, true, 0.5f, 0.0f, enum_AiStateType.attack)]    // pushing
    [InlineData(false, true, 0.5f, 0.49f, enum_AiStateType.escape)]   // the push time runs out this frame
    [InlineData(true, false, 0.5f, 0.0f, enum_AiStateType.escape)]    // asked to escape
    public void Attacking_pushes_while_touching_then_backs_off(bool escapeRequest, bool touching, float pushTime, float pushed, enum_AiStateType next)
    {
        using var w = new BattleWorld();
        var (car, ai, _) = Started(w);
        var attack = State<AiStateAttack>(ai);
        // OnEnter draws a push time of its own, so it has to run before the values of the case are
        // written, or it would overwrite them.
        attack.OnEnter();
        attack.m_attackTime = pushTime;
        attack.m_timer = pushed;
        car.m_needChangeIntoEscape = escapeRequest;
        Touch(car, touching);
        // In the fourth case 0.01 s of pushing is left. A frame, at about 60 to the second, is
        // longer than that, so this one call must count the frame's time and already answer
        // escape.
        Assert.Equal(next, attack.GetNextStateType());
    }

    [Fact]
    public void Entering_attack_clears_the_request_and_three_in_ten_attacks_do_not_push()
    {
        using var w = new BattleWorld();
        var (car, ai, _) = Started(w);
        var attack = State<AiStateAttack>(ai);
        int zero = 0;
        const int draws = 4000;
        for (int i = 0; i < draws; i++)
        {
            // Raised again on each round, because the previous OnEnter cleared it.
            car.m_needChangeIntoAttack = true;
            attack.OnEnter();
            Assert.False(car.m_needChangeIntoAttack);
            // Exactly zero means an attack without a push. Any other draw must lie in the push
            // range.
            if (attack.m_attackTime == 0f) zero++;
            else Assert.InRange(attack.m_attackTime, AiStateAttack.PushMin, AiStateAttack.PushMax);
        }
        // About 1200 of the 4000 draws should be zero. The spread of that share is about 0.007, so
        // 0.03 either way leaves room for chance and still catches a wrong rate.
        Assert.InRange(zero / (float)draws, 0.27f, 0.33f);
    }

    [Theory]
    [InlineData(new[] { enum_AiStateType.escape }, enum_AiStateType.escape)]
    [InlineData(new[] { enum_AiStateType.special1 }, enum_AiStateType.special1)]
    [InlineData(new[] { enum_AiStateType.special1, enum_AiStateType.attack }, enum_AiStateType.attack)]   // the last subscriber's "attack" falls through
    [InlineData(new[] { enum_AiStateType.attack, enum_AiStateType.escape }, enum_AiStateType.escape)]
    public void An_override_of_the_attack_state_counts_by_its_last_subscriber(enum_AiStateType[] answers, enum_AiStateType next)
    {
        using var w = new BattleWorld();
        var (car, ai, _) = Started(w);
        var attack = State<AiStateAttack>(ai);
        // Calling a delegate with several subscribers returns the last one's result, so earlier
        // answers are lost. With special1 then attack the result is attack, which does not count
        // as an override and leaves the decision to the state's own rules.
        foreach (var answer in answers) attack.AddNextStateOverride(() => answer);
        // Apart from the player, the state's own rules answer attack, so any other result comes
        // from an override.
        Touch(car, false);
        Assert.Equal(next, attack.GetNextStateType());
        // The last answer is remembered even when it was attack and fell through.
        Assert.Equal(answers[^1], attack.m_overrideType);
    }

    [Fact]
    public void A_removed_override_no_longer_answers()
    {
        using var w = new BattleWorld();
        var (_, ai, _) = Started(w);
        var attack = State<AiStateAttack>(ai);
        // Kept in a variable because removal looks for an equal delegate; writing the same lambda
        // out a second time would not reliably match.
        StateCallback toSeesaw = () => enum_AiStateType.special1;
        attack.AddNextStateOverride(toSeesaw);
        attack.RemoveNextStateOverride(toSeesaw);
        Assert.Equal(enum_AiStateType.attack, attack.GetNextStateType());
    }

    [Fact]
    public void An_escape_of_two_seconds_while_apart_ends_after_about_one()
    {
        using var w = new BattleWorld();
        var (car, ai, _) = Started(w);
        car.m_needChangeIntoEscape = true;
        w.Steps(1);
        Assert.Equal(enum_AiStateType.escape, ai.m_curState!.m_type);
        var escape = State<AiStateEscape>(ai);
        w.Steps(1);   // the request is cleared only when escape is left: release it by hand
        car.m_needChangeIntoEscape = false;
        // Timer and length are set by hand so that the frame count does not depend on the length
        // drawn on entering or on the frames already spent.
        escape.m_timer = 0f;
        escape.m_escapeTime = 2f;
        int frames = w.Game.RunUntil(() => ai.m_curState!.m_type == enum_AiStateType.attack, 200, "the escape to end");
        // Two seconds would be about 120 frames, but while the cars are apart the escape is over
        // in half that, about 60.
        Assert.InRange(frames, 58, 62);
    }

    [Fact]
    public void While_an_escape_request_stands_only_an_attack_request_ends_the_escape()
    {
        using var w = new BattleWorld();
        var (car, ai, _) = Started(w);
        car.m_needChangeIntoEscape = true;
        // Five seconds pass with the request still raised, so running out of escape time is not
        // enough to leave the state.
        w.Seconds(5f);
        Assert.Equal(enum_AiStateType.escape, ai.m_curState!.m_type);
        car.m_needChangeIntoAttack = true;
        w.Steps(1);
        Assert.Equal(enum_AiStateType.attack, ai.m_curState!.m_type);
        Assert.False(car.m_needChangeIntoEscape);   // cleared on leaving escape
        Assert.False(car.m_needChangeIntoAttack);   // cleared on entering attack
    }

    [Theory]
    [InlineData(-10f, CarMoveState.LeftMove, CarMoveState.RightMove)]
    [InlineData(10f, CarMoveState.RightMove, CarMoveState.LeftMove)]
    public void Attack_steers_toward_the_player_and_escape_away(float playerX, CarMoveState attacking, CarMoveState escaping)
    {
        using var w = new BattleWorld();
        var (car, ai, _) = Started(w, playerX);
        // Both states are updated directly, though neither is current: the direction depends only
        // on which side the player is.
        State<AiStateAttack>(ai).OnUpdate();
        Assert.Equal(attacking, car.MoveState);
        State<AiStateEscape>(ai).OnUpdate();
        Assert.Equal(escaping, car.MoveState);
    }

    private sealed class Steering : SpecialState
    {
        /// <summary>
        /// Set by the test to say whether the special controller is in charge.
        /// </summary>
        public bool Controls;
        public bool IsControlling() => Controls;
    }

    [Fact]
    public void A_special_controller_in_charge_leaves_the_move_state_alone()
    {
        using var w = new BattleWorld();
        var (car, ai, _) = Started(w);
        var special = new Steering { Controls = true };
        foreach (var state in ai.m_AiStateArray) state.SetSpecialState(special);
        // Brake is a value the attack would not choose here, so finding it unchanged proves that
        // OnUpdate wrote nothing.
        car.MoveState = CarMoveState.Brake;
        State<AiStateAttack>(ai).OnUpdate();
        Assert.Equal(CarMoveState.Brake, car.MoveState);
        special.Controls = false;
        State<AiStateAttack>(ai).OnUpdate();
        // The player stands at -10, to the enemy's left, so the same call now steers left.
        Assert.Equal(CarMoveState.LeftMove, car.MoveState);
    }

    [Fact]
    public void Asking_for_a_state_that_is_missing_logs_and_gives_the_wait_state()
    {
        using var w = new BattleWorld();
        var (_, ai, _) = Started(w);
        // Init built only attack, escape and wait, so special2 is missing. The caller still gets a
        // usable state, never null.
        Assert.Same(ai.m_defaultState, ai.GetState(enum_AiStateType.special2));
        Assert.Contains("找不到special2的状态", w.Game.Log.Lines);
        Assert.Same(State<AiStateEscape>(ai), ai.GetState(enum_AiStateType.escape));
    }

    [Fact]
    public void The_machine_switches_at_most_once_a_frame()
    {
        using var w = new BattleWorld();
        var (car, ai, _) = Started(w);
        // Attack would hand over to escape at once. If the machine followed answers in a loop, one
        // frame would run from wait through attack to escape, and the check after the first step
        // would fail.
        State<AiStateAttack>(ai).AddNextStateOverride(() => enum_AiStateType.escape);
        car.m_needChangeIntoAttack = true;
        w.Steps(1);
        Assert.Equal(enum_AiStateType.attack, ai.m_curState!.m_type);
        w.Steps(1);
        Assert.Equal(enum_AiStateType.escape, ai.m_curState!.m_type);
    }

    [Fact]
    public void A_go_to_point_state_drives_to_its_point_then_across_and_back_to_attack()
    {
        using var w = new BattleWorld();
        var (car, ai, _) = Started(w);
        var target = new GameObject("Left end");
        target.Transform.Position = new Vector3(car.Transform.Position.X - 1f, 0f, 0f);
        int entered = 0, exited = 0;
        var go = new AiStateGoToPoint(enum_AiStateType.special1);
        // The enter callback chooses the phase and the target, so the state has both before its
        // first update.
        go.m_actionEnter += () => { entered++; go.m_phase = SpecialStatePhase.prepare_Left; go.m_targetTrans = target.Transform; };
        go.m_actionExit += () => exited++;
        ai.AddState(go);
        // The override reads this variable on each call, so changing it later in the test changes
        // the answer.
        bool toSeesaw = true;
        State<AiStateAttack>(ai).AddNextStateOverride(() => toSeesaw ? enum_AiStateType.special1 : enum_AiStateType.attack);
        car.m_needChangeIntoAttack = true;
        // Two frames are needed, as there is one switch a frame: wait to attack, then attack to
        // special1 through the override.
        w.Steps(2);
        Assert.Same(go, ai.m_curState);
        Assert.Equal(1, entered);
        w.Steps(1);
        // The target is only one unit away, so a single frame is enough to get from prepare_Left
        // to enter.
        Assert.Equal(SpecialStatePhase.enter, go.m_phase);
        Assert.Equal(CarMoveState.LeftMove, car.MoveState);

        // Inside the area the errand is done: back to attacking in the same frame.
        go.m_isInArea = true;
        // Without this the override would send the attack back to special1 on a later frame.
        toSeesaw = false;
        w.Steps(1);
        Assert.Equal(enum_AiStateType.attack, ai.m_curState!.m_type);
        Assert.Equal(1, exited);
        // The exit callback only counts, so target and phase are cleared by the AI itself. A later
        // visit relies on the enter callback to set them again.
        Assert.Null(go.m_targetTrans);
        Assert.Equal(SpecialStatePhase.none, go.m_phase);
    }

    [Fact]
    public void Touching_the_player_on_the_way_sends_the_go_to_point_state_off_escaping()
    {
        using var w = new BattleWorld();
        var (car, ai, _) = Started(w);
        // The phase is preset because the state is added but never entered; its answers are asked
        // for directly.
        var go = new AiStateGoToPoint(enum_AiStateType.special1) { m_phase = SpecialStatePhase.enter };
        ai.AddState(go);
        // While nothing touches the car, the state answers with its own type, which means staying.
        Assert.Equal(enum_AiStateType.special1, go.GetNextStateType());
        Touch(car, true);
        Assert.Equal(enum_AiStateType.escape, go.GetNextStateType());
    }

    [Fact]
    public void The_ai_tells_the_rotate_states_whether_it_attacks()
    {
        using var w = new BattleWorld();
        var (car, ai, _) = Started(w);
        Assert.True(ai.HasCurrentState);
        // Waiting is a current state too, so having a state and attacking are separate answers.
        Assert.False(ai.IsAttacking);
        car.m_needChangeIntoAttack = true;
        w.Steps(1);
        Assert.True(ai.IsAttacking);
        // The enemy's rotate state flips back to normal in its next physics step.
        w.PhysicsSteps(2);
        Assert.Equal(RotateStateType.EnemyRotateNormal, car.m_rotateStateCur!.m_stateType);
    }
}
