/*
 * Pins down when a routine started on a component resumes and what ends it. The bodies are local
 * iterator functions that record frame numbers or trace entries in captured variables, while Host
 * adds "update" and "late" to the same _trace, so the order of the list shows the order of phases
 * within a frame. The tests advance the game frame by frame and then compare what was recorded.
 */
using System.Collections;
using Engine.Objects;
using Engine.Tests.Hosting;
using Engine.Time;

namespace Engine.Tests.Time;

public sealed class RoutineTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<string> _trace = new();

    /// <summary>
    /// Gets the first frame, which advances no time, out of the way, so that sixty further steps
    /// make up one second.
    /// </summary>
    public RoutineTests() => _game.Step();

    public void Dispose() => _game.Dispose();

    private sealed class Host : Component
    {
        public List<string>? Trace;

        protected override void OnUpdate() => Trace?.Add("update");
        protected override void OnLateUpdate() => Trace?.Add("late");
    }

    private Host NewHost(string name = "Host", Transform? parent = null)
    {
        var host = new GameObject(name, parent).AddComponent<Host>();
        host.Trace = _trace;
        return host;
    }

    /// <summary>
    /// Read inside a routine body, this gives the frame in which the body resumed.
    /// </summary>
    private long Frame => _game.Runtime.Time.FrameCount;

    [Theory]
    [InlineData(1f, false, 60)]
    [InlineData(1f, true, 60)]
    [InlineData(0.3f, false, 200)]
    [InlineData(0.3f, true, 60)]
    [InlineData(0f, false, -1)]
    [InlineData(0f, true, 60)]
    public void A_one_second_wait_ends_when_its_own_clock_has_advanced_a_second(float timeScale, bool realTime, int expectedFrames)
    {
        // At scale 0.3 a frame adds 0.3/60 s, so a scaled second takes 200 frames, while a
        // real-time wait takes 60 at any scale. At scale 0 the scaled wait does not end, which the
        // table writes as -1.
        _game.Runtime.Time.TimeScale = timeScale;
        var host = NewHost();
        long start = Frame;
        long firedAt = -1;
        host.StartRoutine(Body());

        IEnumerator Body()
        {
            yield return realTime ? Wait.RealSeconds(1f) : Wait.Seconds(1f);
            firedAt = Frame;
        }

        // The limit of 400 leaves room for the longest expected wait, 200 frames, and ends the
        // loop in the case that never fires.
        for (int i = 0; i < 400 && firedAt < 0; i++) _game.Step();

        Assert.Equal(expectedFrames, firedAt < 0 ? -1 : firedAt - start);
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait_and_a_null_yield_resumes_next_frame()
    {
        var host = NewHost();
        var seen = new List<long>();

        IEnumerator Body()
        {
            seen.Add(Frame);
            yield return null;
            seen.Add(Frame);
            yield return Wait.NextFrame;
            seen.Add(Frame);
        }

        long start = Frame;
        var routine = host.StartRoutine(Body());
        // The first entry is there before any Step, so StartRoutine itself ran the body up to its
        // first yield.
        Assert.Equal(new[] { start }, seen);
        // Two steps finish the body; the third shows that nothing more runs afterwards.
        _game.Step(3);

        Assert.Equal(new[] { start, start + 1, start + 2 }, seen);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_routine_resumes_after_the_updates_and_before_the_late_steps_of_a_frame()
    {
        var host = NewHost();

        IEnumerator Body()
        {
            yield return null;
            _trace.Add("routine");
        }

        host.StartRoutine(Body());
        _trace.Clear();
        _game.Step();
        Assert.Equal(new[] { "update", "routine", "late" }, _trace);
    }

    [Fact]
    public void WaitUntil_resumes_in_the_frame_its_condition_becomes_true()
    {
        var host = NewHost();
        bool open = false;
        long resumedAt = -1;

        IEnumerator Body()
        {
            yield return Wait.Until(() => open);
            resumedAt = Frame;
        }

        host.StartRoutine(Body());
        _game.Step(5);
        Assert.Equal(-1, resumedAt);

        open = true;
        // The condition changed between frames, so this next step is the first that can notice it,
        // and the routine must resume within it.
        _game.Step();
        Assert.Equal(Frame, resumedAt);
    }

    [Fact]
    public void Yielding_another_routine_or_an_enumerator_waits_for_it_to_finish()
    {
        var host = NewHost();

        IEnumerator Inner(string name, int frames)
        {
            _trace.Add(name + " begins");
            for (int i = 0; i < frames; i++) yield return null;
            _trace.Add(name + " ends");
        }

        IEnumerator Outer()
        {
            // This yields the handle of a routine that is already running, whereas the bare
            // enumerator below has not begun: an iterator body runs only once something advances
            // it, which the waiting routine brings about.
            yield return host.StartRoutine(Inner("routine", 3));
            _trace.Add("after routine");
            yield return Inner("enumerator", 2);
            _trace.Add("after enumerator");
        }

        var outer = host.StartRoutine(Outer());
        // The inner bodies wait 3 and 2 frames, so ten steps leave room to spare.
        _game.Step(10);

        Assert.Equal(new[] { "routine begins", "routine ends", "after routine", "enumerator begins", "enumerator ends", "after enumerator" },
            _trace.Where(l => l is not ("update" or "late")));
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void Wait_EndOfFrame_resumes_after_the_frame_was_drawn_and_before_deferred_destroys()
    {
        var host = NewHost();
        var doomed = new GameObject("Doomed");
        long presentedAtResume = -1;
        bool doomedAliveAtResume = false;

        IEnumerator Body()
        {
            // Moves the rest of the body into the next Step, so that Destroy and the wait for the
            // end of the frame fall within the same frame.
            yield return null;
            GameObject.Destroy(doomed);
            yield return Wait.EndOfFrame;
            _trace.Add("end of frame");
            presentedAtResume = _game.Backend.PresentedFrames;
            doomedAliveAtResume = doomed.IsAlive;
        }

        host.StartRoutine(Body());
        _trace.Clear();
        _game.Step();

        Assert.Equal(new[] { "update", "late", "end of frame" }, _trace);
        // The counts match only if the current frame had already been presented when the routine
        // resumed.
        Assert.Equal(Frame, presentedAtResume);
        // Destroy takes effect after the routines waiting for the end of the frame, so the object
        // was alive then and is gone once Step returns.
        Assert.True(doomedAliveAtResume);
        Assert.False(doomed.IsAlive);
    }

    public enum Ending { DestroyNow, DestroyAtEndOfFrame, DeactivateObject, DeactivateParent, StopRoutine, StopAll }

    [Theory]
    [InlineData(Ending.DestroyNow)]
    [InlineData(Ending.DestroyAtEndOfFrame)]
    [InlineData(Ending.DeactivateObject)]
    [InlineData(Ending.DeactivateParent)]
    [InlineData(Ending.StopRoutine)]
    [InlineData(Ending.StopAll)]
    public void A_routine_stops_with_its_owner_or_when_stopped_and_its_finally_block_runs(Ending ending)
    {
        var parent = new GameObject("Parent");
        var host = NewHost("Host", parent.Transform);
        int ticks = 0;
        bool cleanedUp = false;

        IEnumerator Body()
        {
            try
            {
                while (true)
                {
                    ticks++;
                    yield return null;
                }
            }
            finally
            {
                cleanedUp = true;
            }
        }

        var routine = host.StartRoutine(Body());
        _game.Step(2);
        // One tick comes from StartRoutine and one from each of the two steps.
        Assert.Equal(3, ticks);

        switch (ending)
        {
            case Ending.DestroyNow: GameObject.DestroyImmediate(host.GameObject); break;
            // Destroy is deferred, so a step is needed to carry it out. The routine may tick once
            // more in that frame, which is why the count is taken after the switch.
            case Ending.DestroyAtEndOfFrame: GameObject.Destroy(host.GameObject); _game.Step(); break;
            case Ending.DeactivateObject: host.GameObject.SetActive(false); break;
            case Ending.DeactivateParent: parent.SetActive(false); break;
            case Ending.StopRoutine: host.StopRoutine(routine); break;
            case Ending.StopAll: host.StopAllRoutines(); break;
        }
        int ticksWhenStopped = ticks;
        _game.Step(3);

        // A finally block around a suspended yield runs only when the enumerator is disposed, so
        // this proves that stopping a routine disposes it and does not merely drop it.
        Assert.True(cleanedUp);
        Assert.True(routine.IsDone);
        Assert.Equal(ticksWhenStopped, ticks);
        Assert.Equal(0, _game.Runtime.Routines.Count);
    }

    [Fact]
    public void Reactivating_an_object_does_not_revive_its_stopped_routines()
    {
        var host = NewHost();
        int ticks = 0;

        IEnumerator Body()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        host.StartRoutine(Body());
        host.GameObject.SetActive(false);
        host.GameObject.SetActive(true);
        _game.Step(3);
        // The single tick is the one from StartRoutine; deactivation ended the routine for good
        // instead of pausing it.
        Assert.Equal(1, ticks);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        var host = NewHost();
        host.GameObject.SetActive(false);
        bool ran = false;

        IEnumerator Body()
        {
            ran = true;
            // Without a yield statement the compiler would not accept this body as an iterator.
            yield break;
        }

        var routine = host.StartRoutine(Body());
        Assert.False(ran);
        // A refused start still returns a handle, already done, so a caller can check it as usual.
        Assert.True(routine.IsDone);
        Assert.Contains(_game.Log.Lines, l => l.Contains("inactive", StringComparison.Ordinal));
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ended_while_the_others_go_on()
    {
        var host = NewHost();
        int healthyTicks = 0;
        bool faultyCleanedUp = false;

        IEnumerator Faulty()
        {
            try
            {
                // Waiting first makes the exception surface during a later frame and not inside
                // the StartRoutine call.
                yield return null;
                throw new InvalidOperationException("engine stalled");
            }
            finally
            {
                faultyCleanedUp = true;
            }
        }

        IEnumerator Healthy()
        {
            while (true)
            {
                healthyTicks++;
                yield return null;
            }
        }

        var faulty = host.StartRoutine(Faulty());
        host.StartRoutine(Healthy());
        _game.Step(3);

        Assert.True(faulty.IsDone);
        Assert.True(faultyCleanedUp);
        // One tick at the start plus three steps: the healthy routine missed no frame, not even
        // the one in which the other threw.
        Assert.Equal(4, healthyTicks);
        Assert.Contains(_game.Errors, e => e.Contains("engine stalled", StringComparison.Ordinal));
    }
}
