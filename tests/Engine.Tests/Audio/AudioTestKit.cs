/*
 * Builds the clips, runtimes and sources the audio tests share; NewRuntime has to come before
 * Source, because a new GameObject belongs to the current runtime.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Objects;

namespace Engine.Tests.Audio;

/// <summary>Clips and sources for the audio tests.</summary>
internal static class AudioTestKit
{
    /// <summary>
    /// Channels are interleaved and carry the same value. The default 441 Hz gives 100 samples a
    /// cycle, so peaks fall exactly on samples.
    /// </summary>
    public static AudioClip Sine(float seconds = 1f, float frequency = 441f, string name = "sine", int channels = 1)
    {
        int frames = (int)Math.Round(seconds * AudioClip.DefaultSampleRate);
        var samples = new float[frames * channels];
        for (int i = 0; i < frames; i++)
        {
            float s = MathF.Sin(2f * MathF.PI * frequency * i / AudioClip.DefaultSampleRate);
            for (int c = 0; c < channels; c++) samples[i * channels + c] = s;
        }
        return new AudioClip(name, samples, channels);
    }

    /// <summary>
    /// The caller owns the runtime and disposes it.
    /// </summary>
    public static Runtime NewRuntime()
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.Step(); // the first frame only starts the clock
        return runtime;
    }

    public static AudioSource Source(AudioClip clip, bool loop = false, float pitch = 1f, float volume = 1f)
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        // Turned off before the clip is given, so the source waits for Play.
        source.PlayOnCreate = false;
        source.Clip = clip;
        source.Loop = loop;
        source.Pitch = pitch;
        source.Volume = volume;
        return source;
    }
}
