/*
 * Checks how frame time is divided into fixed physics steps of 0.02 seconds. TestGame drives
 * frames of a sixtieth of a second, and a ClockReader component records what Clock shows inside
 * its callbacks. The first frame advances no time, so the expected numbers count from the second
 * frame on.
 */
using Engine.Objects;
using Engine.Tests.Hosting;
using Engine.Time;

namespace Engine.Tests.Time;

public sealed class FixedStepTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Clock.DeltaTime depends on where it is read: the fixed step inside OnPhysicsStep, the scaled
    /// frame time inside OnUpdate. Both are recorded to tell them apart.
    /// </summary>
    private sealed class ClockReader : Component
    {
        public int PhysicsSteps;
        public readonly List<float> PhysicsDeltas = new();
        public readonly List<double> PhysicsTimes = new();
        public readonly List<float> UpdateDeltas = new();

        protected override void OnPhysicsStep()
        {
            PhysicsSteps++;
            PhysicsDeltas.Add(Clock.DeltaTime);
            PhysicsTimes.Add(Clock.Time);
        }

        protected override void OnUpdate() => UpdateDeltas.Add(Clock.DeltaTime);
    }

    [Theory]
    [InlineData(1f, 3, 2)]
    [InlineData(1f, 60, 50)]
    [InlineData(1f, 600, 500)]
    [InlineData(0.3f, 60, 15)]
    [InlineData(0.3f, 200, 50)]
    [InlineData(0f, 120, 0)]
    public void Sixtieth_of_a_second_frames_run_fixed_steps_of_scaled_time(float timeScale, int frames, int expectedSteps)
    {
        // Steps are the scaled time divided by 0.02, with the remainder carried over. Three frames
        // give 0.05 s, hence 2 steps; sixty frames at scale 0.3 give 0.3 s, hence 15. That total
        // lies right on a step boundary, so a sum rounded slightly low would lose a step.
        _game.Runtime.Time.TimeScale = timeScale;
        var reader = new GameObject("Reader").AddComponent<ClockReader>();
        _game.Step();
        Assert.Equal(0, reader.PhysicsSteps);

        _game.Step(frames);

        Assert.Equal(expectedSteps, reader.PhysicsSteps);
        Assert.All(reader.PhysicsDeltas, d => Assert.Equal(0.02f, d));
        // Skips the first update, whose delta is zero.
        Assert.All(reader.UpdateDeltas.Skip(1), d => Assert.Equal(timeScale / 60f, d, 1e-6f));
    }

    [Fact]
    public void The_clock_inside_a_fixed_step_advances_by_the_fixed_step()
    {
        var reader = new GameObject("Reader").AddComponent<ClockReader>();
        // One frame without time and thirty of 1/60 s make 0.5 s, which is 25 steps.
        _game.Step(31);

        Assert.Equal(25, reader.PhysicsTimes.Count);
        for (int i = 0; i < reader.PhysicsTimes.Count; i++) Assert.Equal(0.02 * (i + 1), reader.PhysicsTimes[i], 1e-5);
        // Outside the physics steps, Clock.Time is the frame's time again.
        Assert.Equal(30 / 60.0, Clock.Time, 1e-5);
    }

    [Fact]
    public void A_long_frame_is_clamped_and_runs_a_bounded_number_of_fixed_steps()
    {
        var reader = new GameObject("Reader").AddComponent<ClockReader>();
        _game.Step();
        // Unclamped, five seconds would call for 250 steps in one frame.
        _game.Backend.FrameSeconds = 5.0;
        _game.Step();

        Assert.InRange(reader.PhysicsSteps, 1, Engine.Hosting.Runtime.MaxFixedStepsPerFrame);
        Assert.Equal(TimeState.MaximumDeltaTime, Clock.UnscaledDeltaTime);
    }
}
