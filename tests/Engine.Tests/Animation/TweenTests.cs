/*
 * Checks tweens made from code: moves, scales, turns, colours, volumes and plain values, with
 * their delays, loops, kills, clocks and sequences. Each test makes an AnimationWorld first,
 * starts tweens through extension methods or Tweens, and steps frames of a sixtieth of a second;
 * the world's tween system advances them. Expected frames are the seconds times 60, so 0.5 s ends
 * on frame 30. Many asserts compare floats exactly, because a finished tween must stand on its
 * target and not merely near it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Animation;

public class TweenTests
{
    /// <summary>
    /// Not a component, which shows that a colour tween needs no game object behind its target.
    /// </summary>
    private sealed class Tint : IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }

    private sealed class Sound : IVolumeTarget
    {
        public float Volume { get; set; } = 1f;
    }

    [Fact]
    public void A_move_lands_exactly_on_its_target_at_the_end_and_completes_once()
    {
        using var world = new AnimationWorld();
        var t = world.Make().Transform;
        var to = new Vector3(3.3f, -2.7f, 1.1f);
        int completed = 0;
        // OutBack runs past the target before it settles, and the end value must still match
        // exactly.
        t.TweenLocalMove(to, 0.5f).SetEase(Ease.OutBack).OnComplete(() => completed++);

        // One frame before the end: neither the value nor the callback may be early.
        world.Step(29);
        Assert.NotEqual(to, t.LocalPosition);
        Assert.Equal(0, completed);

        world.Step();
        Assert.Equal(to, t.LocalPosition);
        Assert.Equal(1, completed);

        world.Step(30);
        Assert.Equal(1, completed);
        // A finished tween also leaves the active list, so it costs nothing from then on.
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void World_moves_and_single_axes_leave_the_other_axes_alone()
    {
        using var world = new AnimationWorld();
        var parent = world.Make("Parent").Transform;
        // The parent's offset sets world and local apart: the child's world X is 10 + 1 = 11 while
        // its local X stays 1.
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        var child = new GameObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(1f, 2f, 3f);

        // Both tweens write the same position during the same 6 frames. Each must change its own
        // axis only, or one would undo the other.
        child.TweenMoveY(-5f, 0.1f);
        child.TweenLocalMoveZ(-1f, 0.1f);
        world.Step(6);

        Assert.Equal(new Vector3(11f, -5f, -1f), child.Position);
        Assert.Equal(1f, child.LocalPosition.X);
    }

    [Fact]
    public void Delay_holds_the_start_value_then_the_tween_plays_its_full_length()
    {
        using var world = new AnimationWorld();
        var t = world.Make().Transform;
        var tween = t.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f);

        // The delay takes 15 frames, so after 14 the value has not moved.
        world.Step(14);
        Assert.Equal(0f, t.LocalPosition.X);
        // Frame 30 is 15 frames of delay and 15 of the 30 that the move takes.
        world.Step(16);
        Assert.Equal(0.5f, t.LocalPosition.X, 4); // half of its length played after the delay
        Assert.True(tween.IsActive);
        world.Step(30);
        Assert.Equal(1f, t.LocalPosition.X);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_yoyo_pair_of_loops_goes_out_and_comes_back_to_the_start()
    {
        using var world = new AnimationWorld();
        var t = world.Make().Transform;
        t.LocalScale = Vector3.One;
        int passes = 0;
        // Each loop is one way, so two of them are a single trip out and back, 60 frames in all.
        // The step callback runs at the end of each way.
        t.TweenLocalScale(2f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnStepComplete(() => passes++);

        world.Step(30);
        Assert.Equal(2f, t.LocalScale.X, 3);
        Assert.Equal(1, passes);
        // Frame 45 is halfway back from 2 to 1.
        world.Step(15);
        Assert.Equal(1.5f, t.LocalScale.X, 2);
        world.Step(15);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.Equal(2, passes);
    }

    [Fact]
    public void An_endless_loop_keeps_going_and_restarts_from_its_start_value()
    {
        using var world = new AnimationWorld();
        var t = world.Make().Transform;
        int passes = 0, completed = 0;
        // Relative adds 360 to the angle at the start, and -1 loops means without end.
        var tween = t.TweenLocalRotate(360f, 1f).SetEase(Ease.Linear).SetRelative().SetLoops(-1)
            .OnStepComplete(() => passes++).OnComplete(() => completed++);

        // 615 frames are 10.25 s: ten finished passes and a quarter of the next, which is 90
        // degrees. An endless loop counts its passes but does not complete.
        world.Step(600 + 15);

        Assert.True(tween.IsActive);
        Assert.Equal(10, passes);
        Assert.Equal(0, completed);
        Assert.Equal(90f, t.LocalRotation, 1);
    }

    [Fact]
    public void An_incremental_loop_carries_on_from_where_the_last_pass_ended()
    {
        using var world = new AnimationWorld();
        var t = world.Make().Transform;
        // Incremental adds the distance of each pass to the last: 0 to 1, 1 to 2, 2 to 3, at 15
        // frames a pass.
        t.TweenLocalMoveX(1f, 0.25f).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);

        world.Step(45);

        Assert.Equal(3f, t.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void Kills_by_id_or_target_stop_where_they_stand_or_jump_to_the_end(bool byId, bool complete)
    {
        using var world = new AnimationWorld();
        var go = world.Make();
        var other = world.Make("Other").Transform;
        int completed = 0;
        go.Transform.TweenLocalMoveX(4f, 1f).SetEase(Ease.Linear).SetId("PanelMove").OnComplete(() => completed++);
        // A bystander on another object, which must survive both kinds of kill and reach its
        // target.
        other.TweenLocalMoveX(4f, 1f).SetEase(Ease.Linear).SetId("Other");
        // Half of the 60 frames, so the value stands at 2 of 4.
        world.Step(30);

        // Killing by the object also finds tweens made on its transform.
        int killed = byId ? TweenSystem.Kill("PanelMove", complete) : TweenSystem.Kill(go, complete);
        // Read before any further step, since a kill that completes must jump to the end at once.
        float atKill = go.Transform.LocalPosition.X;
        world.Step(30);

        Assert.Equal(1, killed);
        Assert.Equal(complete ? 4f : 2f, atKill, 3);
        Assert.Equal(atKill, go.Transform.LocalPosition.X);
        // The completion callback belongs to the jump to the end; a plain kill leaves it out.
        Assert.Equal(complete ? 1 : 0, completed);
        Assert.Equal(4f, other.LocalPosition.X);
    }

    [Fact]
    public void Kill_all_stops_every_tween_and_completing_an_endless_one_ends_it_on_its_target()
    {
        using var world = new AnimationWorld();
        var a = world.Make("A").Transform;
        var b = world.Make("B").Transform;
        a.TweenLocalMoveX(1f, 1f);
        bool endlessDone = false;
        b.TweenLocalMoveY(2f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => endlessDone = true);
        world.Step(10);

        // The return value counts the tweens stopped. Without the complete flag they stay where
        // they are and run no completion callback.
        Assert.Equal(2, TweenSystem.KillAll());
        float ax = a.LocalPosition.X;
        world.Step(10);
        Assert.Equal(0, world.Tweens.ActiveCount);
        Assert.Equal(ax, a.LocalPosition.X);

        b.TweenLocalMoveY(5f, 1f).SetLoops(-1);
        world.Step(3);
        // An endless loop has no last pass, so completing it puts it on the target of its move.
        world.Tweens.KillEvery(complete: true);
        Assert.Equal(5f, b.LocalPosition.Y);
        // This flag belongs to the first endless tween, which was killed without completing.
        Assert.False(endlessDone);
    }

    /// <summary>
    /// The frame count is the duration divided by the time scale, times 60: 0.5 / 0.3 * 60 = 100. A
    /// count of -1 stands for a tween that does not end.
    /// </summary>
    [Theory]
    [InlineData(0f, false, -1)]     // paused game: a game-time tween stands still
    [InlineData(0f, true, 30)]      // ...but a real-time one runs on
    [InlineData(0.3f, false, 100)]  // slow motion stretches 0.5 s of game time to 100 frames
    [InlineData(0.3f, true, 30)]
    [InlineData(1f, false, 30)]
    public void Tweens_follow_the_clock_they_were_given(float timeScale, bool realTime, int framesToEnd)
    {
        using var world = new AnimationWorld();
        var t = world.Make().Transform;
        // True puts the tween on real time, false on game time, which the world's time scale slows
        // or stops.
        var tween = t.TweenLocalMoveX(1f, 0.5f).SetUpdate(realTime);
        world.TimeScale = timeScale;

        int frames = 0;
        // The cap ends the loop for the paused tween, which stays active, and is well above the
        // longest run of 100 frames.
        while (tween.IsActive && frames < 300)
        {
            world.Step();
            frames++;
        }

        if (framesToEnd < 0)
        {
            Assert.True(tween.IsActive);
            Assert.Equal(0f, t.LocalPosition.X);
        }
        else
        {
            Assert.Equal(framesToEnd, frames);
            Assert.Equal(1f, t.LocalPosition.X);
        }
    }

    [Fact]
    public void A_tween_whose_object_is_destroyed_stops_silently()
    {
        using var world = new AnimationWorld();
        var go = world.Make();
        bool completed = false, killed = false;
        go.Transform.TweenLocalMoveX(1f, 0.5f).OnComplete(() => completed = true).OnKill(() => killed = true);
        var tint = go.AddComponent<TintComponent>();
        // A second tween whose target is a component on the object, so both kinds of target are
        // gone after the destroy.
        tint.TweenFade(0f, 0.5f);
        world.Step(5);

        GameObject.Destroy(go);
        // Longer than both tweens had left, so a late callback or a write to the dead object would
        // have come by now.
        world.Step(60);

        Assert.False(completed);
        // Losing the target counts neither as completing nor as being killed, so code that must
        // run in either case cannot rely on these callbacks here.
        Assert.False(killed);
        Assert.Equal(0, world.Tweens.ActiveCount);
        Assert.DoesNotContain(world.Log.Entries, e => e.Level >= Engine.Diagnostics.LogLevel.Warning);
    }

    /// <summary>
    /// Unlike Tint this is a component, so it is destroyed together with its game object.
    /// </summary>
    private sealed class TintComponent : Component, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }

    [Fact]
    public void Values_colours_fades_and_volumes_tween_through_their_setters()
    {
        using var world = new AnimationWorld();
        var tint = new Tint { Color = new Color(1f, 0f, 0f, 1f) };
        var sound = new Sound();
        float drag = 0f;
        var seen = new List<float>();

        // This form reads its start value through the getter; Float below is told both ends and
        // only has a setter.
        Tweens.To(() => drag, v => drag = v, 3f, 0.5f).SetEase(Ease.Linear).SetId("car_angularDrag");
        // Goes from 1 to 0.2 and back in two passes of 30 frames, so the last value seen is 1 and
        // the lowest about 0.2.
        Tweens.Float(1f, 0.2f, 0.5f, v => seen.Add(v)).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        tint.TweenFade(0.25f, 0.5f);
        sound.TweenVolume(0f, 0.5f).SetEase(Ease.Linear);
        // Ends the fade, so that the colour tween started next has the tint to itself.
        world.Step(30);
        Assert.Equal(0.25f, tint.Color.A);
        Assert.Equal(1f, tint.Color.R);
        // A colour tween changes all four channels, while the fade before it left red at 1.
        tint.TweenColor(new Color(0f, 0f, 1f, 0f), 0.5f);
        world.Step(30);

        Assert.Equal(3f, drag);
        Assert.Equal(0f, sound.Volume);
        Assert.Equal(new Color(0f, 0f, 1f, 0f), tint.Color);
        Assert.Equal(1f, seen[^1]);
        Assert.Equal(0.2f, seen.Min(), 3);
    }

    [Fact]
    public void A_call_in_the_middle_of_a_sequence_fires_on_the_frame_its_time_is_reached()
    {
        using var world = new AnimationWorld();
        var t = world.Make().Transform;
        // -1 means not fired yet. The frame number and the position are both recorded inside the
        // callback, as later frames would hide them.
        long firedOnFrame = -1;
        float xWhenFired = float.NaN;
        long startFrame = world.Runtime.Time.FrameCount;
        Tweens.Sequence()
            .Append(t.TweenLocalMoveX(1f, 0.5f))
            .AppendCallback(() => { firedOnFrame = world.Runtime.Time.FrameCount; xWhenFired = t.LocalPosition.X; })
            .Append(t.TweenLocalMoveX(3f, 0.5f));

        // The callback sits at 0.5 s, right after the first move, so frame 29 is too early and
        // frame 30 is due.
        world.Step(29);
        Assert.Equal(-1, firedOnFrame);
        world.Step();
        Assert.Equal(startFrame + 30, firedOnFrame);
        // When the callback runs, the first move has landed on its target and the second has not
        // yet moved the object.
        Assert.Equal(1f, xWhenFired);
        world.Step(30);
        Assert.Equal(3f, t.LocalPosition.X);
    }

    [Fact]
    public void Sequences_join_insert_and_wait_intervals_and_a_restart_loop_rewinds_them()
    {
        using var world = new AnimationWorld();
        var t = world.Make().Transform;
        int calls = 0, completed = 0;
        // Times within a pass: wait 0 to 0.25, X from 0.25 to 0.5, Y joined to the start of X and
        // so from 0.25 to 0.75, scale from 0 to 0.25. The latest end sets the length of 0.75 s, or
        // 45 frames.
        var seq = Tweens.Sequence()
            .AppendInterval(0.25f)
            .Append(t.TweenLocalMoveX(1f, 0.25f).SetEase(Ease.Linear))
            .Join(t.TweenLocalMoveY(2f, 0.5f).SetEase(Ease.Linear))
            .Insert(0f, t.TweenLocalScale(3f, 0.25f).SetEase(Ease.Linear))
            .InsertCallback(0f, () => calls++)
            .SetLoops(2)
            .OnComplete(() => completed++);

        Assert.Equal(0.75f, seq.Duration, 5);
        // Frame 15 ends the interval: the inserted scale is done and X is just about to start.
        world.Step(15);
        Assert.Equal(0f, t.LocalPosition.X, 4);
        Assert.Equal(3f, t.LocalScale.X, 4);
        // At frame 30 X has finished, and Y is halfway to 2. Y is rounded because it is still
        // moving.
        world.Step(15);
        Assert.Equal(new Vector3(1f, 1f, 0f), t.LocalPosition with { Y = MathF.Round(t.LocalPosition.Y, 3) });
        // Frame 46 is the first one after the loop, still inside the interval, so the moves must
        // be back at their start values.
        world.Step(16);
        // Second pass: rewound to the starts and playing again.
        Assert.Equal(0f, t.LocalPosition.X, 4);
        Assert.Equal(0f, t.LocalPosition.Y, 1);
        // The callback at time 0 runs once in each pass.
        Assert.Equal(2, calls);
        // Completes the 90 frames of both passes; completion is reported once, for the sequence as
        // a whole.
        world.Step(44);
        Assert.Equal(new Vector3(1f, 2f, 0f), t.LocalPosition);
        Assert.Equal(1, completed);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Killing_a_sequence_ends_its_tweens_too()
    {
        using var world = new AnimationWorld();
        var t = world.Make().Transform;
        var move = t.TweenLocalMoveX(1f, 1f);
        var seq = Tweens.Sequence().Append(move);
        world.Step(10);

        // Once appended, a tween is owned by its sequence: killing it alone has no effect, and it
        // ends with the sequence.
        move.Kill();
        Assert.True(move.IsActive);
        seq.Kill();

        Assert.False(move.IsActive);
    }

    [Fact]
    public void Steps_chained_on_completion_each_start_from_where_the_last_ended()
    {
        using var world = new AnimationWorld();
        var badge = world.Make().Transform;
        var angles = new List<float>();
        // Each step is created inside the completion callback of the one before, so it takes its
        // start from the angle just reached. The exact values recorded show that the target is set
        // before the callback runs.
        badge.TweenLocalRotate(-7f, 0.075f).SetEase(Ease.InOutBack).OnComplete(() =>
        {
            angles.Add(badge.LocalRotation);
            badge.TweenLocalRotate(7f, 0.075f).SetEase(Ease.InBack).OnComplete(() =>
            {
                angles.Add(badge.LocalRotation);
                badge.TweenLocalRotate(0f, 0.1f).SetEase(Ease.InOutBounce).OnComplete(() => angles.Add(badge.LocalRotation));
            });
        });

        // 0.075 s are 4.5 frames and so take 5; with 6 for the last step the chain needs about 16
        // of these 30 frames.
        world.Step(30);

        Assert.Equal(new[] { -7f, 7f, 0f }, angles);
    }

    [Fact]
    public void A_shake_wanders_within_its_strength_and_comes_home()
    {
        using var world = new AnimationWorld();
        var t = world.Make().Transform;
        t.LocalPosition = new Vector3(2f, 1f, 0f);
        float widest = 0f;
        // The distance is measured on each update, because the end position alone would not show
        // that the object moved at all.
        t.TweenShakePosition(1f, new Vector3(0.5f, 0.5f, 0f), vibrato: 20).SetId("FrozenShakePlayer")
            .OnUpdate(() => widest = MathF.Max(widest, Vector3.Distance(t.Position, new Vector3(2f, 1f, 0f))));

        world.Step(61);

        // The lower bound proves it did shake. The upper one limits the whole offset to 0.5: a
        // full 0.5 on both axes at once would be about 0.71 and fail.
        Assert.InRange(widest, 0.05f, 0.5f + 1e-4f);
        Assert.Equal(new Vector3(2f, 1f, 0f), t.Position);
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween()
    {
        using var world = new AnimationWorld();
        var go = world.Make();
        var host = go.AddComponent<Host>();
        var tween = go.Transform.TweenLocalMoveX(1f, 0.25f);
        bool resumed = false;
        host.StartRoutine(WaitFor(tween, () => resumed = true));

        // The tween takes 15 frames, so after 14 the routine must still be waiting.
        world.Step(14);
        Assert.False(resumed);
        // Reaches frame 16, one past the end, which leaves the routine a frame to resume.
        world.Step(2);
        Assert.True(resumed);
    }

    /// <summary>
    /// The callback runs only when the routine is resumed after the yield, so it marks the end of
    /// the wait.
    /// </summary>
    private static System.Collections.IEnumerator WaitFor(Tween tween, Action done)
    {
        yield return tween.WaitForCompletion();
        done();
    }

    /// <summary>
    /// Adds nothing to Component; it is there to start the routine on.
    /// </summary>
    private sealed class Host : Component
    {
    }
}
