using Engine.Audio.Synthesis;

namespace CarBattle.Core.Sounds;

/// <summary>
/// Pieces the recipes of several subsystems share: splashes, bonks, thumps, sparkles, sung vowels and the canvas of
/// a seamless loop. The engine has the oscillators and envelopes; these are this game's own sounds made of them.
/// </summary>
public static class SoundParts
{
    /// <summary>How long a hum's loop is, and how much of its tail is faded into its head.</summary>
    public const float LoopSeconds = 1f;
    public const float LoopCrossfade = 0.15f;

    /// <summary>A buffer long enough for a hum of <see cref="LoopSeconds"/> with its crossfade.</summary>
    public static SynthBuffer LoopCanvas() => new(LoopSeconds + LoopCrossfade + 0.05f);

    /// <summary>A wet splash: a falling noise band and a few rising bubbles.</summary>
    public static void Splash(SynthBuffer b, int seed, float at = 0f, float size = 1f)
    {
        b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.05f * size, Envelope = new Envelope(0.004f, 0.25f * size, 0f, 0.1f), Volume = 0.6f, Band = 2400f, BandEnd = 500f, BandQ = 1.2f, Seed = seed }, at);
        var rng = new NoiseGenerator(seed);
        for (int i = 0; i < 4; i++)
        {
            float f = rng.Range(350f, 700f) / MathF.Sqrt(size);
            b.Add(new Tone { Frequency = f, EndFrequency = f * 2.2f, Duration = 0.04f, Envelope = new Envelope(0.002f, 0.05f, 0f, 0.02f), Volume = 0.25f }, at + 0.03f + i * rng.Range(0.03f, 0.07f) * size);
        }
    }

    /// <summary>A metallic bonk: inharmonic partials ringing briefly.</summary>
    public static void Bonk(SynthBuffer b, float frequency, int seed, float at = 0f)
    {
        float[] ratios = { 1f, 2.76f, 5.4f };
        for (int i = 0; i < ratios.Length; i++)
        {
            b.Add(new Tone { Frequency = frequency * ratios[i], EndFrequency = frequency * ratios[i] * 0.93f, Duration = 0.01f, Envelope = new Envelope(0.001f, 0.25f / (i + 1), 0f, 0.05f), Volume = 0.5f / (i + 1) }, at);
        }
        b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.004f, Envelope = Envelope.Click, Volume = 0.3f, Band = frequency * 4f, BandQ = 2f, Seed = seed }, at);
    }

    /// <summary>A soft low thump, as of a tyre or a body landing.</summary>
    public static void Thump(SynthBuffer b, float frequency, int seed, float at = 0f)
    {
        b.Add(new Tone { Frequency = frequency * 1.8f, EndFrequency = frequency, SweepTime = 0.06f, Duration = 0.02f, Envelope = new Envelope(0.002f, 0.16f, 0f, 0.05f), Volume = 0.8f }, at);
        b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.01f, Envelope = new Envelope(0.001f, 0.06f, 0f, 0.02f), Volume = 0.35f, LowPass = 900f, Seed = seed }, at);
    }

    /// <summary>Bell tones running up a scale from <paramref name="frequency"/>.</summary>
    public static void Sparkle(SynthBuffer b, float frequency, int notes, float spacing, float at = 0f, float volume = 0.35f)
    {
        float[] major = { 0, 4, 7, 12, 16, 19, 24, 28 };
        for (int i = 0; i < notes; i++)
        {
            float f = frequency * MathF.Pow(2f, major[i % major.Length] / 12f);
            b.Add(new Tone { Wave = Waveform.Triangle, Frequency = f, Duration = 0.02f, Envelope = new Envelope(0.002f, 0.3f, 0f, 0.1f), Volume = volume }, at + i * spacing);
            b.Add(new Tone { Frequency = f * 2f, Duration = 0.02f, Envelope = new Envelope(0.002f, 0.15f, 0f, 0.05f), Volume = volume * 0.3f }, at + i * spacing);
        }
    }

    /// <summary>
    /// A sung vowel: a buzzy voice through two formant bands. (600, 1000) sounds like "ah", (400, 800) like "oh",
    /// (300, 2300) like "ee".
    /// </summary>
    public static void Vowel(SynthBuffer b, float at, float duration, float pitch, float endPitch, float formant1, float formant2, float volume, int seed)
    {
        var envelope = new Envelope(0.04f, 0.1f, 0.8f, 0.15f);
        b.Add(new Tone { Wave = Waveform.Saw, Frequency = pitch, EndFrequency = endPitch, Duration = duration, Envelope = envelope, Volume = volume, VibratoRate = 5f, VibratoDepth = 0.3f, Band = formant1, BandQ = 4f, Seed = seed }, at);
        b.Add(new Tone { Wave = Waveform.Saw, Frequency = pitch, EndFrequency = endPitch, Duration = duration, Envelope = envelope, Volume = volume * 0.6f, VibratoRate = 5f, VibratoDepth = 0.3f, Band = formant2, BandQ = 5f, Seed = seed + 1 }, at);
    }

    /// <summary>A small crowd: many voices on one vowel with their own pitches and glides, over a murmur.</summary>
    public static void Crowd(SynthBuffer b, int seed, int voices, float duration, float glide, float formant1, float formant2, float minPitch, float maxPitch)
    {
        var rng = new NoiseGenerator(seed);
        for (int i = 0; i < voices; i++)
        {
            float start = rng.Range(0f, 0.15f);
            float pitch = rng.Range(minPitch, maxPitch);
            float length = duration * rng.Range(0.6f, 0.9f);
            Vowel(b, start, length, pitch, pitch * glide * rng.Range(0.95f, 1.05f), formant1 * rng.Range(0.9f, 1.1f), formant2 * rng.Range(0.9f, 1.1f), 0.25f, seed * 100 + i);
        }
        b.Add(new Tone { Wave = Waveform.Noise, Duration = duration * 0.7f, Envelope = new Envelope(0.15f, 0.2f, 0.6f, 0.3f), Volume = 0.18f, Band = 900f, BandQ = 0.8f, Seed = seed });
    }

    /// <summary>Hand claps scattered over <paramref name="duration"/>.</summary>
    public static void Claps(SynthBuffer b, int seed, int count, float duration)
    {
        var rng = new NoiseGenerator(seed + 17);
        for (int i = 0; i < count; i++)
        {
            b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.003f, Envelope = new Envelope(0.001f, 0.04f, 0f, 0.02f), Volume = 0.35f, Band = rng.Range(1000f, 2000f), BandQ = 1.5f, Seed = seed + i }, rng.Range(0.05f, duration * 0.8f));
        }
    }
}
