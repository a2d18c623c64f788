/*
 * Renders a drum hit by choosing one or two fixed Tone recipes from the key and mixing them into
 * the caller's buffer. Pattern.Drums writes the key constants into notes, and Song.Render passes
 * them back here for each stretch a note reaches. Nothing is kept between calls, so a hit depends
 * only on its arguments and Volume.
 */
using Engine.Audio.Synthesis;

namespace Engine.Audio.Sequencing;

/// <summary>
/// Drums made of sine sweeps and filtered noise. Keys follow the usual drum map: 36 kick, 38 snare, 39 clap,
/// 42 closed hat, 45 tom, 46 open hat.
/// </summary>
public sealed class DrumKit : Instrument
{
    public const int Kick = 36;
    public const int Snare = 38;
    public const int Clap = 39;
    public const int Hat = 42;
    public const int Tom = 45;
    public const int OpenHat = 46;

    public float Volume { get; init; } = 0.6f;

    /// <summary>
    /// Song adds this and one more second to the held time to decide which stretches a hit reaches,
    /// so a longer drum recipe may need a larger value.
    /// </summary>
    public override float Tail => 0.35f;

    /// <summary>
    /// The held time in seconds is not read, so a drum sounds the same however many steps its note
    /// lasts. The offset is negative when Song renders a stretch that begins after the hit did.
    /// </summary>
    public override void Render(Span<float> target, int offset, int key, float seconds, float velocity, int seed, int sampleRate)
    {
        float v = Volume * velocity;
        switch (key)
        {
            case Kick:
                Add(target, offset, sampleRate, new Tone { Frequency = 150f, EndFrequency = 45f, SweepTime = 0.12f, Duration = 0.02f, Envelope = new Envelope(0.001f, 0.28f, 0f, 0.05f), Volume = v });
                Add(target, offset, sampleRate, new Tone { Wave = Waveform.Noise, Duration = 0.004f, Envelope = Envelope.Click, Volume = v * 0.25f, LowPass = 3000f, Seed = seed });
                break;
            case Snare:
                Add(target, offset, sampleRate, new Tone { Wave = Waveform.Triangle, Frequency = 220f, EndFrequency = 160f, SweepTime = 0.05f, Duration = 0.01f, Envelope = new Envelope(0.001f, 0.08f, 0f, 0.03f), Volume = v * 0.6f });
                Add(target, offset, sampleRate, new Tone { Wave = Waveform.Noise, Duration = 0.01f, Envelope = new Envelope(0.001f, 0.16f, 0f, 0.04f), Volume = v * 0.5f, HighPass = 1200f, LowPass = 8000f, Seed = seed });
                break;
            case Clap:
                // Three noise bursts 10 ms apart, at 0, 441 and 882 samples for a rate of 44100.
                // Only the last has the long 0.12 s decay, and seed + i gives each burst its own
                // noise.
                for (int i = 0; i < 3; i++)
                {
                    Add(target, offset + i * sampleRate / 100, sampleRate, new Tone { Wave = Waveform.Noise, Duration = 0.005f, Envelope = new Envelope(0.001f, i == 2 ? 0.12f : 0.02f, 0f, 0.02f), Volume = v * 0.5f, Band = 1400f, BandQ = 1.5f, Seed = seed + i });
                }
                break;
            case Tom:
                Add(target, offset, sampleRate, new Tone { Frequency = 220f, EndFrequency = 120f, SweepTime = 0.15f, Duration = 0.02f, Envelope = new Envelope(0.001f, 0.25f, 0f, 0.05f), Volume = v * 0.8f });
                break;
            case OpenHat:
                Add(target, offset, sampleRate, new Tone { Wave = Waveform.Noise, Duration = 0.02f, Envelope = new Envelope(0.001f, 0.25f, 0f, 0.05f), Volume = v * 0.22f, HighPass = 6000f, Seed = seed });
                break;
            // Hat lands here, and so does any key without a case, so an unknown key plays a closed
            // hat instead of failing.
            default:
                Add(target, offset, sampleRate, new Tone { Wave = Waveform.Noise, Duration = 0.005f, Envelope = new Envelope(0.001f, 0.04f, 0f, 0.01f), Volume = v * 0.22f, HighPass = 7000f, Seed = seed });
                break;
        }
    }

    private static void Add(Span<float> target, int offset, int sampleRate, Tone tone) => tone.MixInto(target, offset, sampleRate);
}
