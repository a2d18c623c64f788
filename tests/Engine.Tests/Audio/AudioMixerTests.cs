/*
 * Drives an AudioSource through stepped runtimes and compares what the mixer writes with the clip
 * samples that should be heard. A test builds a runtime, starts sources, steps once so their
 * clocks move, then pulls one block through MixFrame. Expected samples are indexed from
 * source.TimeSamples, so that value must be read before the next Step moves it. The last two tests
 * need no runtime and check the limiter curve and the buffer rule directly.
 */
using Engine.Audio;
using Engine.Hosting;
using static Engine.Tests.Audio.AudioTestKit;

namespace Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// At 44100 samples a second this is one sixtieth of a second, the time one Step advances, so
    /// one mix per step keeps output and clock level.
    /// </summary>
    private const int FrameSamples = 735;

    private static float[] MixFrame(Runtime runtime)
    {
        var buffer = new float[FrameSamples * AudioMixer.Channels];
        runtime.System<AudioSystem>().Mixer.Mix(buffer);
        return buffer;
    }

    private static float Peak(float[] buffer) => buffer.Max(MathF.Abs);

    /// <summary>
    /// The default 441 Hz sine repeats every 100 samples and reaches exactly 1 at sample 25, so a
    /// 735-frame block is sure to contain the full peak and Peak equals the volume.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.5f)]
    [InlineData(1, 0.25f)]
    public void A_sine_mixes_to_its_volume_on_both_channels(int channels, float volume)
    {
        using var runtime = NewRuntime();
        var clip = Sine(1f, channels: channels);
        var source = Source(clip, volume: volume);
        source.Play();
        runtime.Step();

        var buffer = MixFrame(runtime);

        Assert.Equal(volume, Peak(buffer), 2);
        // The output reads the clip where the source's clock stands.
        long at = source.TimeSamples;
        for (int f = 0; f < FrameSamples; f++)
        {
            Assert.Equal(buffer[2 * f], buffer[2 * f + 1]);
            // Clip samples are interleaved, so the frame index is multiplied by the channel count;
            // frame 735 of a stereo clip starts at sample 1470.
            Assert.Equal(volume * clip.Samples[(int)(at + f) * channels], buffer[2 * f], 1e-4f);
        }
    }

    [Fact]
    public void Consecutive_mixes_continue_the_clip_without_a_seam()
    {
        using var runtime = NewRuntime();
        var clip = Sine(1f);
        var source = Source(clip, volume: 0.5f);
        source.Play();
        runtime.Step();

        // Taken before the second Step, so the second block is expected exactly FrameSamples
        // further on.
        int at = (int)source.TimeSamples;
        var first = MixFrame(runtime);
        runtime.Step();
        var second = MixFrame(runtime);

        for (int f = 0; f < FrameSamples; f++)
        {
            Assert.Equal(0.5f * clip.Samples[at + f], first[2 * f], 1e-3f);
            Assert.Equal(0.5f * clip.Samples[at + FrameSamples + f], second[2 * f], 1e-3f);
        }
    }

    [Fact]
    public void Pitch_two_reads_the_clip_twice_as_fast()
    {
        using var runtime = NewRuntime();
        var clip = Sine(1f, frequency: 100f);
        var source = Source(clip, pitch: 2f, volume: 0.5f);
        source.Play();
        runtime.Step();

        int at = (int)source.TimeSamples;
        var buffer = MixFrame(runtime);

        // One step at pitch 2 moves the clock by 1470 clip frames, and each output frame then
        // advances two more.
        Assert.Equal(2 * FrameSamples, at);
        for (int f = 0; f < 300; f++) Assert.Equal(0.5f * clip.Samples[at + 2 * f], buffer[2 * f], 3);
    }

    [Fact]
    public void Muted_stopped_and_finished_sources_are_silent()
    {
        using var runtime = NewRuntime();
        var muted = Source(Sine(1f));
        muted.Mute = true;
        muted.Play();
        var stopped = Source(Sine(1f));
        stopped.Play();
        runtime.Step();
        // Mixing before Stop lets the source be heard first, so the later silence is that of a
        // voice that really ended.
        MixFrame(runtime);
        stopped.Stop();
        runtime.Step();
        MixFrame(runtime); // the stopped voice fades out over this block

        runtime.Step();
        Assert.Equal(0f, Peak(MixFrame(runtime)));
        Assert.True(muted.IsPlaying);
    }

    [Fact]
    public void Thirty_two_full_sources_never_exceed_full_scale()
    {
        using var runtime = NewRuntime();
        // Equal sines started together add up in phase to 32 times full scale, the hardest case
        // for the limiter.
        for (int i = 0; i < 32; i++) Source(Sine(1f, frequency: 441f), loop: true).Play();
        runtime.Step();

        for (int block = 0; block < 20; block++)
        {
            var buffer = MixFrame(runtime);
            Assert.True(Peak(buffer) <= 1f, $"block {block} peaked at {Peak(buffer)}");
            // The lower bound keeps a mixer that answers overload with silence from passing.
            Assert.True(Peak(buffer) > 0.5f);
            runtime.Step();
        }
    }

    [Fact]
    public void Master_volume_scales_the_output()
    {
        using var runtime = NewRuntime();
        Source(Sine(1f), volume: 0.5f).Play();
        runtime.Step();
        var mixer = runtime.System<AudioSystem>().Mixer;
        mixer.MasterVolume = 0.5f;

        Assert.Equal(0.25f, Peak(MixFrame(runtime)), 2);
    }

    [Fact]
    public void The_output_follows_the_game_clock_when_it_has_fallen_far_behind()
    {
        using var runtime = NewRuntime();
        var clip = Sine(2f, frequency: 100f);
        var source = Source(clip, loop: true, volume: 0.5f);
        source.Play();
        runtime.Step();
        MixFrame(runtime);

        // Half a second of game time passes while the device pulls nothing.
        for (int i = 0; i < 30; i++) runtime.Step();
        // The clock stands at 31 * 735 = 22785, while the output has read only one block. The next
        // mix must jump to the clock instead of carrying on at 1470.
        int at = (int)source.TimeSamples;
        var buffer = MixFrame(runtime);

        Assert.Equal(31 * FrameSamples, at);
        for (int f = 0; f < 100; f++) Assert.Equal(0.5f * clip.Samples[at + f], buffer[2 * f], 3);
    }

    [Fact]
    public void Soft_clip_is_transparent_below_its_knee_and_bounded_above()
    {
        // Exact equality is meant here: below the knee the value must come back unchanged, not
        // merely close.
        Assert.Equal(0.5f, AudioMixer.SoftClip(0.5f));
        Assert.Equal(-0.75f, AudioMixer.SoftClip(-0.75f));
        Assert.InRange(AudioMixer.SoftClip(50f), 0.99f, 1f);
        Assert.InRange(AudioMixer.SoftClip(-50f), -1f, -0.99f);
    }

    [Fact]
    public void Odd_sized_buffers_are_refused()
    {
        var mixer = new AudioMixer();
        // Three floats are one and a half stereo frames, which cannot be filled.
        Assert.Throws<ArgumentException>(() => mixer.Mix(new float[3]));
    }
}
