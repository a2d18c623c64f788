namespace Engine.Audio.Synthesis;

/// <summary>
/// A mono canvas a recipe draws a sound on: tones placed in time, then filters and room, then out as a clip
/// with its peak set and its ends faded so it never clicks.
/// </summary>
public sealed class SynthBuffer
{
    public SynthBuffer(float seconds, int sampleRate = AudioClip.DefaultSampleRate)
    {
        if (seconds <= 0) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A sound lasts some time.");
        SampleRate = sampleRate;
        Samples = new float[(int)Math.Ceiling(seconds * sampleRate)];
    }

    public int SampleRate { get; }
    public float[] Samples { get; }
    public float Seconds => Samples.Length / (float)SampleRate;

    public int FrameAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    public SynthBuffer Add(Tone tone, double at = 0, float gain = 1f)
    {
        SignalOps.MixInto(Samples, tone.Render(SampleRate), FrameAt(at), gain);
        return this;
    }

    public SynthBuffer Add(ReadOnlySpan<float> samples, double at = 0, float gain = 1f)
    {
        SignalOps.MixInto(Samples, samples, FrameAt(at), gain);
        return this;
    }

    public SynthBuffer LowPass(float cutoff)
    {
        OnePoleFilter.LowPass(cutoff, SampleRate).Process(Samples);
        return this;
    }

    public SynthBuffer HighPass(float cutoff)
    {
        OnePoleFilter.HighPass(cutoff, SampleRate).Process(Samples);
        return this;
    }

    public SynthBuffer Echo(float delaySeconds, float feedback, float wet)
    {
        Synthesis.Echo.Apply(Samples, delaySeconds, feedback, wet, SampleRate);
        return this;
    }

    public SynthBuffer Reverb(float roomSize, float wet)
    {
        Synthesis.Reverb.Apply(Samples, roomSize, wet, SampleRate);
        return this;
    }

    public SynthBuffer Gain(float gain)
    {
        SignalOps.Gain(Samples, gain);
        return this;
    }

    /// <summary>A one-shot clip: peak at <paramref name="peak"/>, a millisecond fade in and a short fade out.</summary>
    public AudioClip ToClip(string name, float peak = 0.8f, float fadeOutSeconds = 0.01f)
    {
        var samples = (float[])Samples.Clone();
        SignalOps.Normalize(samples, peak);
        SignalOps.FadeIn(samples, Math.Max(1, SampleRate / 1000));
        SignalOps.FadeOut(samples, Math.Max(2, (int)(fadeOutSeconds * SampleRate)));
        return new AudioClip(name, samples, 1, SampleRate);
    }

    /// <summary>
    /// A seamless loop of <paramref name="loopSeconds"/>: the buffer must run at least <paramref name="crossfadeSeconds"/>
    /// longer, and that overhang crossfades into the start.
    /// </summary>
    public AudioClip ToLoopClip(string name, float loopSeconds, float crossfadeSeconds, float peak = 0.7f)
    {
        int loop = FrameAt(loopSeconds);
        if (loop <= 0 || loop >= Samples.Length) throw new ArgumentOutOfRangeException(nameof(loopSeconds), loopSeconds, "The loop must be shorter than the buffer.");
        var samples = SignalOps.CrossfadeLoop(Samples, loop, FrameAt(crossfadeSeconds));
        SignalOps.Normalize(samples, peak);
        return new AudioClip(name, samples, 1, SampleRate);
    }
}
