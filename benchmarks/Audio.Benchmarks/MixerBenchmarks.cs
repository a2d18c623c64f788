/*
 * Times the mixer filling one buffer, with and without publishing the voices first. Setup must run
 * before either benchmark, because mixing alone relies on the voices it published. Both benchmarks
 * share one mixer, voice array and output buffer.
 */
using BenchmarkDotNet.Attributes;
using Engine.Audio;

namespace Audio.Benchmarks;

/// <summary>One frame's worth of output (735 stereo frames at 44.1 kHz) with 32 voices playing.</summary>
[MemoryDiagnoser]
public class MixerBenchmarks
{
    private const int Voices = 32;
    private const int FrameSamples = 735;

    private readonly AudioMixer _mixer = new();
    private readonly AudioVoice[] _voices = new AudioVoice[Voices];
    private readonly float[] _buffer = new float[FrameSamples * AudioMixer.Channels];

    [Params(1f, 1.37f)]
    public float Pitch { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var mono = Tone(1, 2f);
        var stereo = Tone(2, 2f);
        for (int i = 0; i < Voices; i++)
        {
            // Every fourth voice is stereo, giving 8 stereo and 24 mono; starts lie 1000 apart, so
            // voices read different parts of the shared clips.
            _voices[i] = new AudioVoice
            {
                Id = i, Generation = 1, Clip = i % 4 == 0 ? stereo : mono, Position = i * 1000, Pitch = Pitch, Gain = 0.8f, Loop = true,
            };
        }
        _mixer.Publish(_voices);
        _mixer.Mix(_buffer);
    }

    private static AudioClip Tone(int channels, float seconds)
    {
        int frames = (int)(seconds * AudioClip.DefaultSampleRate);
        var samples = new float[frames * channels];
        // The sine runs over the flat sample index, so a stereo clip's neighbouring samples differ
        // slightly.
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(i * 0.05f);
        return new AudioClip("tone", samples, channels);
    }

    [Benchmark(Description = "mix 32 voices, 735 frames")]
    public void MixOneFrame() => _mixer.Mix(_buffer);

    [Benchmark(Description = "publish + mix 32 voices, 735 frames")]
    public void PublishAndMixOneFrame()
    {
        // Moves each voice on by what one buffer consumes: 735 at pitch 1, about 1007 at 1.37.
        for (int i = 0; i < Voices; i++) _voices[i].Position += FrameSamples * Pitch;
        _mixer.Publish(_voices);
        _mixer.Mix(_buffer);
    }
}
