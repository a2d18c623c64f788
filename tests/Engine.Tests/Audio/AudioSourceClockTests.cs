/*
 * Checks when an AudioSource starts, holds, wraps and ends, using its clock alone and never mixing
 * a sample. A step is one sixtieth of a second and NewRuntime has already spent the first frame,
 * which lasts nothing, so step counts convert directly to seconds. Most tests stop one step short
 * of an expected end and then take that step, which pins the end to a single frame.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Objects;
using static Engine.Tests.Audio.AudioTestKit;

namespace Engine.Tests.Audio;

public class AudioSourceClockTests
{
    /// <summary>
    /// The frame count is 60 divided by the pitch: at pitch 2 a one-second clip lasts 30 steps, at
    /// 0.5 it lasts 120.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(2f, 30)]
    [InlineData(0.5f, 120)]
    public void A_one_second_clip_stops_when_its_length_has_elapsed_at_its_pitch(float pitch, int frames)
    {
        using var runtime = NewRuntime();
        var source = Source(Sine(1f), pitch: pitch);
        source.Play();

        runtime.Run(frames - 1);
        Assert.True(source.IsPlaying);
        runtime.Step();
        Assert.False(source.IsPlaying);
        // A clip that runs out rewinds to zero, just as Stop does.
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// Scale 0 is the telling case: scaled game time stands still, yet 30 steps must still bring
    /// the source to 0.5 seconds.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(1f)]
    public void The_clock_runs_on_real_time_whatever_the_time_scale(float timeScale)
    {
        using var runtime = NewRuntime();
        runtime.Time.TimeScale = timeScale;
        var source = Source(Sine(1f));
        source.Play();

        for (int i = 0; i < 30; i++) runtime.Step();

        Assert.Equal(0.5f, source.Time, 3);
        for (int i = 0; i < 30; i++) runtime.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_never_stops_and_wraps_its_time()
    {
        using var runtime = NewRuntime();
        var source = Source(Sine(1f), loop: true);
        source.Play();

        // 315 steps are 5.25 seconds, so after five wraps 0.25 remains.
        for (int i = 0; i < 60 * 5 + 15; i++) runtime.Step();

        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);
    }

    [Fact]
    public void Pause_holds_the_time_and_play_resumes_from_it_while_stop_rewinds()
    {
        using var runtime = NewRuntime();
        var source = Source(Sine(1f));
        source.Play();
        for (int i = 0; i < 15; i++) runtime.Step();

        source.Pause();
        // Two seconds of pause outlast the one-second clip, so a clock that kept running would
        // have ended it.
        for (int i = 0; i < 120; i++) runtime.Step();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.25f, source.Time, 3);

        source.Play();
        for (int i = 0; i < 15; i++) runtime.Step();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        source.Play();
        // From zero the clip survives 59 steps; had Stop kept the 0.5 seconds, it would have ended
        // after 30.
        for (int i = 0; i < 59; i++) runtime.Step();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Seeking_before_play_says_where_it_starts()
    {
        using var runtime = NewRuntime();
        var source = Source(Sine(1f));
        source.Time = 0.75f;
        source.Play();

        // A quarter of a second is left, which is 15 steps: still playing after 14, ended by the
        // next.
        for (int i = 0; i < 14; i++) runtime.Step();
        Assert.True(source.IsPlaying);
        runtime.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_and_end_by_themselves()
    {
        using var runtime = NewRuntime();
        var source = Source(Sine(1f));
        var shortClip = Sine(0.25f, name: "short");

        // The short clip lasts 15 steps. The first shot therefore ends at step 15 and the second,
        // begun at step 6, at step 21.
        source.PlayOneShot(shortClip, 0.5f);
        for (int i = 0; i < 6; i++) runtime.Step();
        source.PlayOneShot(shortClip);
        Assert.Equal(2, source.OneShotCount);
        // Play was not called, so one-shots alone are enough to make the source count as playing.
        Assert.True(source.IsPlaying);

        for (int i = 0; i < 9; i++) runtime.Step();
        Assert.Equal(1, source.OneShotCount);
        for (int i = 0; i < 6; i++) runtime.Step();
        Assert.Equal(0, source.OneShotCount);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_source_plays_on_creation_only_when_asked_and_falls_silent_when_disabled()
    {
        using var runtime = NewRuntime();
        var clip = Sine(1f);
        // The template keeps PlayOnCreate at its default, unlike sources from the test kit, so the
        // live copy starts without a call to Play or a step.
        var template = GameObject.CreateDetached("Jingle");
        template.AddComponent<AudioSource>().Clip = clip;

        var copy = GameObject.Instantiate(template);
        var source = copy.GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        Assert.Same(clip, source.Clip);

        copy.SetActive(false);
        Assert.False(source.IsPlaying);

        var quiet = Source(clip);
        Assert.False(quiet.IsPlaying);
    }

    /// <summary>
    /// Volume is clamped to 0 through 1 and a negative pitch to 0. At pitch 0 the source still
    /// counts as playing, but even two seconds of steps leave its time at zero.
    /// </summary>
    [Fact]
    public void Volume_and_pitch_stay_in_range_and_pitch_zero_holds_the_clock()
    {
        using var runtime = NewRuntime();
        var source = Source(Sine(1f));
        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
        source.Volume = -1f;
        Assert.Equal(0f, source.Volume);
        source.Pitch = -2f;
        Assert.Equal(0f, source.Pitch);

        source.Play();
        for (int i = 0; i < 120; i++) runtime.Step();
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void One_audio_system_per_runtime_counts_its_sources()
    {
        using var runtime = NewRuntime();
        Source(Sine());
        Source(Sine());

        Assert.Same(runtime.System<AudioSystem>(), runtime.GetSystem<AudioSystem>());
        // Both sources are counted as soon as they are created, before any further step.
        Assert.Equal(2, runtime.GetSystem<AudioSystem>()!.SourceCount);
    }
}
