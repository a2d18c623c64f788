/*
 * Synthesizes the clips for car collisions, tyre bumps, sparks, coins, healing and dizziness. All
 * lists name and render function pairs; nothing is rendered until a caller invokes a function. The
 * numbered hits and bumps come from pitch tables, with one shared renderer per family, while the
 * other clips have a renderer each. Every renderer works on its own SynthBuffer, and the shared
 * bonk, thump and sparkle layers come from SoundParts.
 */
using CarBattle.Core.Sounds;
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace CarBattle.Battle.Sounds;

/// <summary>What the cars sound like when they meet: bonks, tyre thumps, sparks, and the coins, healing and dizziness of a battle.</summary>
public static class CarHitRecipes
{
    public static IEnumerable<(string Name, Func<AudioClip> Render)> All()
    {
        yield return ("act_hit_dizzy", Dizzy);
        yield return ("act_get_money", Money);
        yield return ("act_item_heal", Heal);
        yield return ("car_hit_lizi", Sparks);
        // Metallic bonks of different pitch.
        float[] bonks = { 330f, 262f, 392f, 220f };
        for (int i = 0; i < bonks.Length; i++)
        {
            // Names count from 1, so the four pitches become car_hit_1 to car_hit_4; adding a
            // pitch to the table adds a clip.
            string name = "car_hit_" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The pitch and seed are copied into locals because the lambda runs later: a for loop
            // has one shared i, which would by then be 4, past the end of the table.
            float f = bonks[i];
            int seed = 40 + i;
            yield return (name, () => CarHit(name, f, seed));
        }
        // Tyre thumps, low to high.
        float[] thumps = { 70f, 85f, 100f, 120f, 140f };
        for (int i = 0; i < thumps.Length; i++)
        {
            string name = "player_car_bump" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            float f = thumps[i];
            int seed = 60 + i;
            yield return (name, () => Bump(name, f, seed));
        }
    }

    private static AudioClip Dizzy()
    {
        var b = new SynthBuffer(1.1f);
        // A wobbly slide whistle going down and up, with little birdie chirps.
        b.Add(new Tone { Frequency = 1200f, EndFrequency = 700f, Duration = 0.9f, Envelope = new Envelope(0.03f, 0.1f, 0.8f, 0.15f), Volume = 0.5f, VibratoRate = 7f, VibratoDepth = 1.5f });
        for (int i = 0; i < 3; i++)
        {
            // The chirps start at 0.2, 0.45 and 0.7 s, all within the 0.9 s slide.
            b.Add(new Tone { Frequency = 2600f, EndFrequency = 3400f, Duration = 0.05f, Envelope = new Envelope(0.005f, 0.05f, 0f, 0.02f), Volume = 0.2f }, 0.2f + i * 0.25f);
        }
        return b.ToClip("act_hit_dizzy", 0.7f, 0.05f);
    }

    private static AudioClip Money()
    {
        var b = new SynthBuffer(0.5f);
        // A coin clink: two bright metallic notes, the second higher.
        foreach (var (f, at) in new[] { (1976f, 0f), (2637f, 0.07f) })
        {
            b.Add(new Tone { Wave = Waveform.Square, Frequency = f, Duration = 0.02f, Envelope = new Envelope(0.001f, 0.25f, 0f, 0.1f), Volume = 0.25f, PulseWidth = 0.5f, LowPass = 7000f }, at);
            // A quiet overtone at 2.7 times the note, not a whole multiple, gives the metallic
            // ring: about 5335 Hz over 1976 Hz.
            b.Add(new Tone { Frequency = f * 2.7f, Duration = 0.01f, Envelope = new Envelope(0.001f, 0.08f, 0f, 0.03f), Volume = 0.12f }, at);
        }
        return b.ToClip("act_get_money", 0.75f);
    }

    private static AudioClip Heal()
    {
        var b = new SynthBuffer(0.9f);
        SoundParts.Sparkle(b, 784f, 6, 0.07f);
        b.Add(new Tone { Wave = Waveform.Triangle, Frequency = 523f, EndFrequency = 1046f, Duration = 0.45f, Envelope = new Envelope(0.05f, 0.1f, 0.6f, 0.2f), Volume = 0.2f });
        // The reverb comes last so that it covers both layers.
        return b.Reverb(0.5f, 0.2f).ToClip("act_item_heal", 0.75f, 0.05f);
    }

    private static AudioClip Sparks()
    {
        var b = new SynthBuffer(0.5f);
        var rng = new NoiseGenerator(91);
        for (int i = 0; i < 18; i++)
        {
            // Multiplying two random units crowds the clicks toward the start, so the sparks thin
            // out: 0.5 and 0.5 give 0.0875 s. No click starts later than 0.35 s, inside the 0.5 s
            // buffer.
            b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.002f, Envelope = Envelope.Click, Volume = 0.4f, Band = rng.Range(3000f, 8000f), BandQ = 4f, Seed = 92 + i }, 0.35f * rng.NextUnit() * rng.NextUnit());
        }
        return b.ToClip("car_hit_lizi", 0.7f);
    }

    private static AudioClip CarHit(string name, float frequency, int seed)
    {
        var b = new SynthBuffer(0.5f);
        SoundParts.Bonk(b, frequency, seed);
        // The thump sits at a third of the bonk's pitch, 110 Hz under 330 Hz, and takes the next
        // seed so the layers differ.
        SoundParts.Thump(b, frequency / 3f, seed + 1);
        return b.ToClip(name, 0.8f);
    }

    private static AudioClip Bump(string name, float frequency, int seed)
    {
        var b = new SynthBuffer(0.3f);
        SoundParts.Thump(b, frequency, seed);
        return b.ToClip(name, 0.75f);
    }
}
