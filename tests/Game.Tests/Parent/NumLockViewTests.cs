/*
 * Drives the parental sum gate through the GateGame harness: each test opens a gate or redraws its
 * question, presses its buttons or the back key, steps frames, and then reads the harness's Passes
 * and Closes counters and whether the gate is alive. Waits are turned from seconds into frames
 * with Frames.For, and a few frames are taken off or added so that a test pins when an effect
 * lands. Two tests first set Clock.TimeScale to zero, so the waits they measure have to run on
 * real time.
 */
using CarBattle.Core;
using CarBattle.Parent;
using Engine.Objects;
using Engine.Time;

namespace Game.Tests.Parent;

/// <summary>The parental gate, answered and closed by presses at its buttons' screen points.</summary>
public class NumLockViewTests
{
    [Fact]
    public void Questions_are_small_sums_with_three_different_labels_and_the_sum_in_each_slot_about_a_third_of_the_time()
    {
        using var game = new GateGame();
        var gate = game.Open();
        var rightSlots = new int[3];
        const int questions = 900;
        for (int i = 0; i < questions; i++)
        {
            // The same gate is asked for a new question each time, so the labels, the slot and the
            // button texts must all be replaced together or the checks below disagree.
            gate.MakeQuestion();
            var (a, b, labels) = gate.Question;
            Assert.InRange(a, 1, 5);
            Assert.InRange(b, 1, 4);
            Assert.Equal(3, labels.Distinct().Count());
            // The largest sum is 5 + 4 = 9, so wrong labels are held to the same single-digit
            // range as right ones.
            Assert.All(labels, n => Assert.InRange(n, 1, 9));
            Assert.Equal(a + b, labels[gate.m_rightSlot]);
            Assert.Equal(1, labels.Count(n => n == a + b));
            Assert.Equal(a.ToString(), gate._AddNum1!.Text);
            Assert.Equal(b.ToString(), gate._AddNum2!.Text);
            for (int slot = 0; slot < 3; slot++) Assert.Equal(labels[slot].ToString(), gate._AnsNums[slot]!.Text);
            rightSlots[gate.m_rightSlot]++;
        }
        // An even spread puts 300 of the 900 sums in each slot. The bounds are 225 and 375, more
        // than five standard deviations (about 14 each) away, so a fair draw practically never
        // fails here.
        Assert.All(rightSlots, n => Assert.InRange(n, questions / 4, questions * 5 / 12));
    }

    [Fact]
    public void While_the_game_is_paused_a_right_release_passes_exactly_once_after_half_a_second_and_the_gate_is_gone_at_six_tenths()
    {
        using var game = new GateGame();
        var gate = game.Open();
        Clock.TimeScale = 0f;
        var right = GateGame.Right(gate);

        game.Press(right, down: true);
        game.Step(TestKit.Frames.For(0.7f));
        Assert.Equal(0, game.Passes);        // held: only the pulse
        Assert.True(gate.IsAlive);

        game.Press(right, down: false);
        game.Click(right);                   // a second release finds no listener
        // If half a second is N frames, no pass is allowed by step N - 4 and one is required by
        // step N - 2, so the callback is pinned to a two-frame window.
        game.Step(TestKit.Frames.For(0.5f) - 4);
        Assert.Equal(0, game.Passes);
        game.Step(2);
        Assert.Equal(1, game.Passes);
        Assert.True(gate.IsAlive);
        game.Step(TestKit.Frames.For(0.1f));
        Assert.False(gate.IsAlive);
        // The released answer has travelled to the question mark's place by the time the gate is
        // gone.
        Assert.Equal(gate._QuePos!.LocalPosition, right.Transform.LocalPosition);
        game.Step(TestKit.Frames.For(1f));
        Assert.Equal(1, game.Passes);
        Assert.Equal(0, game.Closes);
        Assert.Equal(0f, Clock.TimeScale);
    }

    [Fact]
    public void A_wrong_press_shakes_the_card_and_nothing_else_happens()
    {
        using var game = new GateGame();
        var gate = game.Open(withCancel: true);
        var card = gate.m_shakeTarget!;
        var rest = card.Transform.LocalPosition;

        game.Press(GateGame.Wrong(gate), down: true);
        // The shake starts on the press, so a few frames with the button still held are enough to
        // see the card displaced.
        game.Step(3);
        Assert.NotEqual(rest, card.Transform.LocalPosition);
        game.Press(GateGame.Wrong(gate), down: false);
        game.Step(TestKit.Frames.For(1.5f));

        Assert.True(gate.IsAlive);
        // Exact equality: a shake that ended slightly off its rest position would let the card
        // drift with each wrong press.
        Assert.Equal(rest, card.Transform.LocalPosition);
        Assert.Equal(0, game.Passes);
        Assert.Equal(0, game.Closes);
        Assert.Empty(game.Game.Backend.OpenedUrls);

        game.Click(GateGame.Right(gate));    // the question stays answerable
        game.Step(TestKit.Frames.For(0.6f));
        Assert.Equal(1, game.Passes);
    }

    [Fact]
    public void Two_close_presses_close_once_after_four_tenths_of_real_time()
    {
        using var game = new GateGame();
        var gate = game.Open(withCancel: true);
        Clock.TimeScale = 0f;

        game.Click(gate._Close!);
        game.Click(gate._Close!);
        // The close may land only in the four frames stepped after this check, and the gate must
        // be gone at most one frame later.
        game.Step(TestKit.Frames.For(NumLockView.CloseDelaySeconds) - 5);
        Assert.Equal(0, game.Closes);
        Assert.True(gate.IsAlive);
        game.Step(4);
        Assert.Equal(1, game.Closes);
        game.Step();
        Assert.False(gate.IsAlive);
        game.Step(TestKit.Frames.For(1f));
        Assert.Equal(1, game.Closes);
        Assert.Equal(0, game.Passes);
    }

    [Theory]
    [InlineData(false, 0)]   // the back key just removes the gate
    [InlineData(true, 0)]    // ...or runs its close step
    [InlineData(true, 1)]    // the rating character's restyled gate behaves the same
    public void The_back_key_closes_each_kind_of_gate(bool withCancel, int variant)
    {
        using var game = new GateGame();
        var gate = game.Open(withCancel, variant);

        game.Screen.PressBack();
        game.Step();

        Assert.False(gate.IsAlive);
        // A gate made without a cancel callback has nothing to report to, so its count stays at
        // zero although the gate goes away.
        Assert.Equal(withCancel ? 1 : 0, game.Closes);
        Assert.Equal(0, game.Passes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_in_the_wait_after_the_right_answer_neither_cancels_the_pass_nor_runs_the_close(bool withCancel)
    {
        using var game = new GateGame();
        var gate = game.Open(withCancel);

        game.Click(GateGame.Right(gate));
        // Both presses fall inside the half second between the right answer and its pass, when the
        // outcome is already decided.
        game.Screen.PressBack();
        game.Click(gate._Close!);
        game.Step(TestKit.Frames.For(1f));

        Assert.Equal(1, game.Passes);
        Assert.Equal(0, game.Closes);
        Assert.False(gate.IsAlive);
    }

    [Fact]
    public void The_gate_is_modal_no_second_gate_stacks_and_nothing_behind_it_can_be_pressed()
    {
        int behind = 0;
        // The button is built with the screen, so it lies under the gate that is opened later.
        using var game = new GateGame(root =>
        {
            var button = new GameObject("Behind", root.Transform) { Layer = root.Layer };
            button.AddComponent<Engine.Physics.BoxCollider2D>().Size = new System.Numerics.Vector2(300f, 300f);
        });
        var under = GameObject.Find("Behind")!;
        Engine.UI.UIEventListener.Get(under).OnClick += _ => behind++;
        var gate = game.Open();

        // Creation returns null while a gate is open, so callers have to expect no view back.
        Assert.Null(App.Prefab.CreateNumLockView(game.Pass));
        Assert.Null(App.Prefab.CreateNumLockViewWithCancel(game.Pass, game.Close));
        Assert.Single(GameObject.FindObjectsOfType<NumLockView>());
        game.Click(under);
        Assert.Equal(0, behind);

        game.Click(GateGame.Right(gate));
        // Lasts longer than the six tenths the gate needs to go, after which presses reach the
        // button and a new gate can be made.
        game.Step(TestKit.Frames.For(0.7f));
        game.Click(under);
        Assert.Equal(1, behind);
        Assert.NotNull(App.Prefab.CreateNumLockView(game.Pass));
    }
}
