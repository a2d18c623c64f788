namespace Engine.Audio.Synthesis;

/// <summary>
/// One synthesised sound event: an oscillator with a pitch sweep, vibrato, an envelope and optional filters.
/// Recipes combine a few of these into a clip.
/// </summary>
public sealed class Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Start frequency in Hz.</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Where the pitch sweeps to (exponentially), reached after <see cref="SweepTime"/>; null keeps it steady.</summary>
    public float? EndFrequency { get; init; }

    /// <summary>Seconds the sweep takes; null sweeps over the whole gate.</summary>
    public float? SweepTime { get; init; }

    /// <summary>Seconds the note is held before its release.</summary>
    public float Duration { get; init; } = 0.2f;

    public Envelope Envelope { get; init; } = Envelope.Pluck;

    public float Volume { get; init; } = 0.5f;

    public float VibratoRate { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>A second oscillator detuned by this many cents thickens the sound; 0 leaves one.</summary>
    public float Detune { get; init; }

    public float PulseWidth { get; init; } = 0.5f;

    public float? LowPass { get; init; }
    public float? HighPass { get; init; }

    /// <summary>Band-pass centre; with <see cref="BandEnd"/> it sweeps over the sound's length.</summary>
    public float? Band { get; init; }
    public float? BandEnd { get; init; }
    public float BandQ { get; init; } = 2f;

    public int Seed { get; init; } = 1;

    // Samples between updates of the pitch and the filter sweep; a power of two.
    private const int ControlInterval = 16;

    /// <summary>Seconds from the start to the end of the release.</summary>
    public float Length => Envelope.Duration(Duration);

    public float[] Render(int sampleRate = AudioClip.DefaultSampleRate)
    {
        var samples = new float[FramesAt(sampleRate)];
        Write(samples, 0, sampleRate, mix: false);
        return samples;
    }

    /// <summary>
    /// Adds the tone into <paramref name="target"/> from <paramref name="offset"/> on, cut at its end: the same
    /// samples as <see cref="Render"/> mixed in, without an array of its own for every note of a song.
    /// </summary>
    public void MixInto(Span<float> target, int offset, int sampleRate = AudioClip.DefaultSampleRate) =>
        Write(target, offset, sampleRate, mix: true);

    private int FramesAt(int sampleRate) => Math.Max(1, (int)(Length * sampleRate));

    private void Write(Span<float> target, int offset, int sampleRate, bool mix)
    {
        int frames = FramesAt(sampleRate);
        var osc = new Oscillator(Wave, Seed, sampleRate) { PulseWidth = PulseWidth };
        var second = new Oscillator(Wave, Seed + 7919, sampleRate, 0.25) { PulseWidth = PulseWidth };
        double detune = Math.Pow(2, Detune / 1200.0);
        float sweep = SweepTime ?? Duration;
        double ratio = EndFrequency is { } end && Frequency > 0 ? end / (double)Frequency : 1.0;
        var low = LowPass is { } lp ? OnePoleFilter.LowPass(lp, sampleRate) : default;
        var high = HighPass is { } hp ? OnePoleFilter.HighPass(hp, sampleRate) : default;
        var band = Band is { } bp ? new BandPassFilter(bp, BandQ, sampleRate) : default;
        // The filter rings Q times louder at its centre; scale back to unity there.
        float bandGain = 1f / MathF.Max(0.5f, BandQ);
        double f = Frequency;
        bool hasLow = LowPass is not null, hasHigh = HighPass is not null, hasBand = Band is not null, detuned = Detune != 0f;
        float volume = Volume, gate = Duration;
        var envelope = Envelope;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)sampleRate;
            // Pitch moves slowly next to the waveform: recomputing it every few samples is inaudible and much cheaper.
            if ((i & (ControlInterval - 1)) == 0)
            {
                f = Frequency;
                if (ratio != 1.0) f *= Math.Pow(ratio, Math.Min(1f, sweep <= 0 ? 1f : t / sweep));
                if (VibratoDepth != 0f) f *= Math.Pow(2, VibratoDepth * Math.Sin(2 * Math.PI * VibratoRate * t) / 12.0);
                if (BandEnd is { } bandEnd && Band is { } bandStart) band.SetCentre(bandStart * MathF.Pow(bandEnd / bandStart, i / (float)frames));
            }
            float s = osc.Next(f);
            if (detuned) s = (s + second.Next(f * detune)) * 0.5f;
            if (hasLow) s = low.Process(s);
            if (hasHigh) s = high.Process(s);
            if (hasBand) s = band.Process(s) * bandGain;
            int at = offset + i;
            if (at < 0) continue;
            if (at >= target.Length) break;
            float sample = s * envelope.Level(t, gate) * volume;
            if (mix) target[at] += sample;
            else target[at] = sample;
        }
    }
}
