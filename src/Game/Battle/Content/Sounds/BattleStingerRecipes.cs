/*
 * Synthesizes the short clips for a battle's countdown, jumps, speed boost and cheers. All pairs
 * each clip name with a function that renders it, so listing the recipes does no synthesis; that
 * work waits until a caller invokes the function. Each renderer layers tones into a SynthBuffer of
 * its own and turns it into a clip, so the recipes share no state and can run in any order.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace CarBattle.Battle.Sounds;

/// <summary>The battle's own moments: the countdown beeps, the cars' jumps, the speed boost and the winner's cheers.</summary>
public static class BattleStingerRecipes
{
    /// <summary>
    /// Each name is written twice, as the key here and as the clip's own name, so a rename has to
    /// touch both; the second copy of car_speed is inside Speed.
    /// </summary>
    public static IEnumerable<(string Name, Func<AudioClip> Render)> All()
    {
        yield return ("anm_ready_red", () => Beep("anm_ready_red", 660f, 0.18f));
        yield return ("anm_ready_green", () => Beep("anm_ready_green", 1320f, 0.4f));
        yield return ("jump", () => Boing("jump", 180f, 1f));
        yield return ("jump2", () => Boing("jump2", 240f, 0.8f));
        yield return ("jump3", () => Boing("jump3", 140f, 1.2f));
        yield return ("car_speed", Speed);
        yield return ("win3_vo", () => Cheer("win3_vo", 330f, 3));
        yield return ("win4_vo", () => Cheer("win4_vo", 392f, 4));
        yield return ("win5_vo", () => Cheer("win5_vo", 440f, 5));
    }

    private static AudioClip Beep(string name, float frequency, float seconds)
    {
        // The extra 0.1 s leaves room for the tone's tail: the 0.18 s red beep gets a 0.28 s
        // buffer.
        var b = new SynthBuffer(seconds + 0.1f);
        b.Add(new Tone { Wave = Waveform.Square, Frequency = frequency, Duration = seconds, Envelope = new Envelope(0.005f, 0.05f, 0.7f, 0.06f), Volume = 0.4f, LowPass = 4000f });
        b.Add(new Tone { Frequency = frequency, Duration = seconds, Envelope = new Envelope(0.005f, 0.05f, 0.7f, 0.06f), Volume = 0.4f });
        return b.ToClip(name, 0.7f);
    }

    private static AudioClip Boing(string name, float frequency, float length)
    {
        // The length stretches buffer and sweep together: jump3 with 1.2 gets 0.7 s and climbs
        // from 140 to 420 Hz in 0.18 s.
        var b = new SynthBuffer(0.5f * length + 0.1f);
        // A springy boing: a sweep up with a fast wobble.
        b.Add(new Tone { Wave = Waveform.Triangle, Frequency = frequency, EndFrequency = frequency * 3f, SweepTime = 0.15f * length, Duration = 0.2f * length, Envelope = new Envelope(0.003f, 0.3f * length, 0f, 0.08f), Volume = 0.6f, VibratoRate = 18f, VibratoDepth = 0.8f });
        b.Add(new Tone { Frequency = frequency * 0.5f, EndFrequency = frequency, Duration = 0.05f, Envelope = new Envelope(0.002f, 0.08f, 0f, 0.03f), Volume = 0.4f });
        return b.ToClip(name, 0.7f, 0.03f);
    }

    // A child's "yay!": short rising vowels, one more for each bigger cheer.
    private static AudioClip Cheer(string name, float frequency, int calls)
    {
        const float call = 0.22f;
        var b = new SynthBuffer(calls * call + 0.3f);
        for (int i = 0; i < calls; i++)
        {
            // Each call starts 8% of the base pitch above the one before: 330, 356.4 and 382.8 Hz
            // for win3_vo, spaced 0.22 s apart.
            float f = frequency * (1f + 0.08f * i);
            b.Add(new Tone { Wave = Waveform.Saw, Frequency = f, EndFrequency = f * 1.4f, SweepTime = call, Duration = call * 0.9f, Envelope = new Envelope(0.02f, 0.08f, 0.6f, 0.06f), Volume = 0.3f, LowPass = 2200f, VibratoRate = 6f, VibratoDepth = 0.3f }, i * call);
        }
        return b.ToClip(name, 0.7f, 0.05f);
    }

    private static AudioClip Speed()
    {
        var b = new SynthBuffer(0.9f);
        // A turbo whoosh: a noise band sweeping up with a rising engine tone.
        b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.6f, Envelope = new Envelope(0.1f, 0.2f, 0.6f, 0.2f), Volume = 0.4f, Band = 500f, BandEnd = 4000f, BandQ = 2f, Seed = 140 });
        b.Add(new Tone { Wave = Waveform.Saw, Frequency = 110f, EndFrequency = 440f, Duration = 0.6f, Envelope = new Envelope(0.05f, 0.2f, 0.6f, 0.2f), Volume = 0.2f, LowPass = 1800f });
        return b.ToClip("car_speed", 0.75f, 0.05f);
    }
}
