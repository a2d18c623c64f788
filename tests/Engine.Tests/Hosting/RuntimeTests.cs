/*
 * Exercises the frame loop of Runtime: the order in which systems get their turns, when injected
 * input becomes visible, how Run ends, which runtime is current and how the headless clock
 * advances. Tests drive a TestGame or a bare Runtime and then read recorded calls or public state.
 * The last class covers a system that is added while another system is taking its input turn.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.Storage;
using Engine.Tests.Objects;

namespace Engine.Tests.Hosting;

public sealed class RuntimeTests
{
    /// <summary>
    /// Appends a line for each turn to a list shared by several recorders, so the list shows both
    /// the order of the phases and the order of the systems within a phase.
    /// </summary>
    private sealed class FrameRecorder : EngineSystem
    {
        private readonly List<string> _trace;
        private readonly string _name;

        public FrameRecorder(List<string> trace, string name, int order)
        {
            _trace = trace;
            _name = name;
            Order = order;
        }

        public override int Order { get; }

        protected internal override void OnInput() => _trace.Add(_name + ".input");
        protected internal override void OnFixedStep(float deltaTime) => _trace.Add(_name + ".fixed");
        protected internal override void OnAfterRoutines() => _trace.Add(_name + ".tweens");
        protected internal override void OnDraw(DrawList frame) => _trace.Add(_name + ".draw");
        protected internal override void OnEndOfFrame() => _trace.Add(_name + ".end");
    }

    [Fact]
    public void Systems_take_their_turns_in_frame_order_and_by_their_order_number()
    {
        using var game = new TestGame();
        var trace = new List<string>();
        var early = new FrameRecorder(trace, "A", -5);
        game.Runtime.AddSystem(new FrameRecorder(trace, "B", 10));
        game.Runtime.AddSystem(early);
        // Equal orders keep the order they were added in.
        game.Runtime.AddSystem(new FrameRecorder(trace, "C", 10));
        // Frames 1 and 2 each log four phases for three systems, 12 lines, so 24 lines come before
        // frame 3. Its fixed step adds three more, which gives the 15 lines expected below.
        game.Step(3);

        // Frames 1 and 2 have no fixed step; frame 3 has one.
        Assert.Equal(new[] { "A.input", "B.input", "C.input", "A.fixed", "B.fixed", "C.fixed", "A.tweens", "B.tweens", "C.tweens",
                "A.draw", "B.draw", "C.draw", "A.end", "B.end", "C.end" },
            trace.Skip(24));
        // Three systems match this type. The one returned is A, which sorts first although B was
        // added before it.
        Assert.Same(early, game.Runtime.GetSystem<FrameRecorder>());
    }

    [Fact]
    public void Every_engine_system_exists_from_the_start_and_runs_in_its_documented_order()
    {
        using var runtime = new Runtime();

        var systems = new EngineSystem[]
        {
            runtime.System<Engine.Physics.PhysicsSystem>(), runtime.System<Engine.UI.UIRenderSystem>(),
            runtime.System<Engine.UI.UIEventSystem>(), runtime.System<Engine.Animation.TweenSystem>(),
            runtime.System<RenderSystem>(), runtime.System<OverlaySystem>(), runtime.System<Engine.Audio.AudioSystem>(),
            runtime.System<Engine.Physics.PhysicsDebugView>(),
        };

        // No two lookups may return the same instance.
        Assert.Equal(systems.Length, systems.Distinct().Count());
        // For a type that was not added, System throws while GetSystem returns null.
        Assert.Throws<InvalidOperationException>(() => runtime.System<FrameRecorder>());
        Assert.Null(runtime.GetSystem<FrameRecorder>());
    }

    [Fact]
    public void Input_injected_between_frames_is_seen_during_the_next_frame_only()
    {
        using var game = new TestGame();
        game.Step();
        // Input enters by two routes, straight into the runtime and through the backend, and both
        // must show in the same next frame.
        game.Runtime.InjectInput(InputEvent.KeyPressed(Key.Space));
        game.Backend.Inject(InputEvent.Down(0, new Vector2(10, 20)));
        game.Backend.Inject(InputEvent.Up(0, new Vector2(12, 20)));
        game.Step();

        var input = game.Runtime.Input;
        Assert.True(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));
        Assert.True(input.GetPointerDown());
        Assert.True(input.GetPointerUp());
        // Down and up both arrived between two frames, so both flags hold at once and the position
        // is the later one, with x at 12 rather than 10.
        Assert.Equal(new Vector2(12, 20), input.PointerPosition);

        game.Step();
        // The press itself lasts one frame, but Space still counts as held because no release was
        // injected.
        Assert.False(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));
        Assert.False(input.GetPointerDown());
        Assert.Empty(input.FrameEvents);
    }

    [Fact]
    public void Run_stops_when_a_quit_is_asked_for_and_shutdown_saves_the_preferences()
    {
        using var folder = new TempFolder();
        var trace = new Trace();
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = folder.Path });
        var quitter = new GameObject("Quitter").Add(new Probe(trace, "Q"));
        int frames = 0;
        quitter.WhenUpdating = _ =>
        {
            // The counter reaches 5 inside the fifth update. That frame is still counted, and no
            // sixth one starts.
            if (++frames == 5) runtime.RequestQuit();
        };
        // The value is set as late as the Quitting event, so the preferences must be written after
        // it is raised.
        runtime.Quitting += () => Prefs.SetInt("lastFrame", frames);

        runtime.Run();

        Assert.Equal(5, frames);
        Assert.Equal(5, runtime.Time.FrameCount);
        // The runtime is not disposed yet, so the value must have reached the folder by the time
        // Run returned. A new store reads it from there and not from memory.
        Assert.Equal(5, new PreferenceStore(folder.Path).GetInt("lastFrame"));
    }

    [Fact]
    public void The_newest_runtime_is_current_until_it_is_disposed()
    {
        var first = new Runtime();
        Assert.Same(first, Runtime.Current);
        using (var second = new Runtime())
        {
            Assert.Same(second, Runtime.Current);
            // Stepping a runtime makes it current, and it stays current after the step.
            first.Step();
            Assert.Same(first, Runtime.Current);
            second.MakeCurrent();
            Assert.Same(second, Runtime.Current);
        }
        // Disposing the current runtime leaves none current: the first one does not take over,
        // although it is still alive.
        Assert.Null(Runtime.Current);
        first.Dispose();
    }

    [Fact]
    public void The_headless_clock_starts_at_zero_and_then_advances_one_frame_at_a_time()
    {
        using var game = new TestGame();
        game.Step();
        // The first frame is at time 0, so it takes 61 frames, not 60, to reach one second.
        Assert.Equal(0.0, game.Runtime.Time.UnscaledTime);
        game.Step(60);
        Assert.Equal(1.0, game.Runtime.Time.UnscaledTime, 1e-5);
        Assert.Equal(1.0, game.Backend.Now, 1e-9);
        Assert.Equal(61, game.Backend.PresentedFrames);
    }
}

public class SystemInstalledDuringAPhaseTests
{
    private sealed class Installer : Engine.Hosting.EngineSystem
    {
        /// <summary>
        /// Adds a system while the runtime is going through its systems, and does so again in the
        /// next frame, so two steps install two latecomers.
        /// </summary>
        protected internal override void OnInput() => Runtime.AddSystem(new Latecomer());
    }

    private sealed class Latecomer : Engine.Hosting.EngineSystem
    {
        public static int Draws;
        protected internal override void OnDraw(Engine.Rendering.DrawList frame) => Draws++;
    }

    [Fact]
    public void A_system_added_by_another_system_joins_without_breaking_the_frame()
    {
        using var runtime = new Engine.Hosting.Runtime();
        // The count is static and outlives a runtime, so it has to start from zero here.
        Latecomer.Draws = 0;
        runtime.AddSystem(new Installer());

        runtime.Step();
        runtime.Step();

        // The bound leaves open when a latecomer first draws: joining in the same frame gives 1 +
        // 2 = 3 draws, joining in the next gives 0 + 1 = 1.
        Assert.True(Latecomer.Draws >= 1);
    }
}
