/*
 * Plays each note as a single Tone built from the instrument's settings and mixed into the
 * caller's buffer. The settings are fixed at construction, by the presets or an object
 * initializer, and Render keeps nothing between calls, so Song can render one note again in
 * several stretches.
 */
using Engine.Audio.Synthesis;

namespace Engine.Audio.Sequencing;

/// <summary>A pitched voice for leads, pads and bass: one oscillator shape, an envelope and a tone colour.</summary>
public sealed class SynthInstrument : Instrument
{
    public Waveform Wave { get; init; } = Waveform.Square;
    /// <summary>
    /// With these defaults a note held for 0.5 s peaks after 5 ms, falls to half level by 155 ms,
    /// and fades to silence in the 80 ms after its held time.
    /// </summary>
    public Envelope Envelope { get; init; } = new(0.005f, 0.15f, 0.5f, 0.08f);
    public float Volume { get; init; } = 0.3f;
    public float PulseWidth { get; init; } = 0.5f;
    public float Detune { get; init; }
    public float VibratoRate { get; init; } = 5.5f;
    public float VibratoDepth { get; init; }
    public float? LowPass { get; init; }
    public float? HighPass { get; init; }

    /// <summary>Semitones added to every key.</summary>
    public int Transpose { get; init; }

    /// <summary>A soft plucked or square lead.</summary>
    public static SynthInstrument Lead(Waveform wave = Waveform.Square, float pulseWidth = 0.35f, float lowPass = 5000f, float detune = 0f) => new()
    {
        Wave = wave, Envelope = new Envelope(0.005f, 0.12f, 0.55f, 0.09f), Volume = 0.28f, PulseWidth = pulseWidth,
        VibratoDepth = 0.12f, LowPass = lowPass, Detune = detune,
    };

    /// <summary>A round saw bass.</summary>
    public static SynthInstrument Bass() => new()
    {
        Wave = Waveform.Saw, Envelope = new Envelope(0.004f, 0.1f, 0.6f, 0.05f), Volume = 0.4f, LowPass = 700f,
    };

    /// <summary>A bell-like chime for sparkles and arpeggios.</summary>
    public static SynthInstrument Bell() => new()
    {
        Wave = Waveform.Triangle, Envelope = new Envelope(0.002f, 0.5f, 0f, 0.2f), Volume = 0.25f,
    };

    /// <summary>A soft held chord pad.</summary>
    public static SynthInstrument Pad() => new()
    {
        Wave = Waveform.Saw, Envelope = new Envelope(0.06f, 0.2f, 0.7f, 0.25f), Volume = 0.12f, Detune = 12f, LowPass = 1600f,
    };

    /// <summary>
    /// The release starts when the held time ends, so it sets the tail, with 0.05 s to spare: Pad
    /// gives 0.25 + 0.05 = 0.3 s.
    /// </summary>
    public override float Tail => Envelope.Release + 0.05f;

    public override void Render(Span<float> target, int offset, int key, float seconds, float velocity, int seed, int sampleRate)
    {
        // Transpose is added to the key before conversion, so 12 doubles the frequency. Velocity
        // already includes the track's volume when Song calls, and scales the tone linearly: 0.5
        // on a Lead gives 0.28 * 0.5 = 0.14.
        var tone = new Tone
        {
            Wave = Wave, Frequency = Pitch.Frequency(key + Transpose), Duration = seconds, Envelope = Envelope, Volume = Volume * velocity,
            PulseWidth = PulseWidth, Detune = Detune, VibratoRate = VibratoRate, VibratoDepth = VibratoDepth, LowPass = LowPass,
            HighPass = HighPass, Seed = seed,
        };
        tone.MixInto(target, offset, sampleRate);
    }
}
