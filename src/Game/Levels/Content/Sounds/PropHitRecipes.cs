/*
 * Synthesises the impact sounds of the props, one private method per sound, and lists them as
 * pairs of a name and a render function for LevelsContent to register. Each method works alone: it
 * creates a buffer, lays noise bursts, pitched tones or a splash over each other at chosen start
 * times, and ends with ToClip. Filters and reverb that belong to the whole sound are chained after
 * the last layer. Seeds are constants, so the random-looking parts come out the same on each
 * render.
 */
using CarBattle.Core.Sounds;
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace CarBattle.Levels.Sounds;

/// <summary>The props of the levels hitting a car: food, crates, bombs, fists, plungers, ice and snow.</summary>
public static class PropHitRecipes
{
    /// <summary>
    /// Yields method groups, so walking the list renders nothing. Each name is written again in the
    /// ToClip call of its method; rename both together.
    /// </summary>
    public static IEnumerable<(string Name, Func<AudioClip> Render)> All()
    {
        yield return ("act_hit_tomato", Tomato);
        yield return ("act_hit_egg", Egg);
        yield return ("act_hit_box", Box);
        yield return ("act_hit_bomb", Bomb);
        yield return ("act_hit_fist", Fist);
        yield return ("act_hit_plunger", Plunger);
        yield return ("act_hit_ice_freeze", IceFreeze);
        yield return ("act_hit_ice_break", IceBreak);
        yield return ("act_snow_hit", SnowHit);
    }

    private static AudioClip Tomato()
    {
        var b = new SynthBuffer(0.45f);
        b.Add(new Tone { Frequency = 180f, EndFrequency = 70f, Duration = 0.02f, Envelope = new Envelope(0.002f, 0.1f, 0f, 0.03f), Volume = 0.5f });
        // Starts 5 milliseconds in, so the low thud is heard first and the splash seems to come
        // from it.
        SoundParts.Splash(b, 11, 0.005f, 1.1f);
        // The low-pass works on the finished mix, thud and splash alike; a layer added after it
        // would keep its highs.
        return b.LowPass(6000f).ToClip("act_hit_tomato", 0.8f);
    }

    private static AudioClip Egg()
    {
        var b = new SynthBuffer(0.45f);
        // The crack: a few sharp clicks, then the splat.
        for (int i = 0; i < 3; i++)
        {
            // The clicks start at 0, 0.018 and 0.036 seconds with bands at 3000, 3800 and 4600,
            // each sharper than the last. Their seeds are 20 to 22, and the splash goes on with
            // 23.
            b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.003f, Envelope = Envelope.Click, Volume = 0.6f, Band = 3000f + 800f * i, BandQ = 3f, Seed = 20 + i }, i * 0.018f);
        }
        SoundParts.Splash(b, 23, 0.06f, 0.8f);
        return b.ToClip("act_hit_egg", 0.8f);
    }

    private static AudioClip Box()
    {
        var b = new SynthBuffer(0.6f);
        // The generator hands out its values in call order, so an extra or a moved draw changes
        // the pitch and timing of every later plank.
        var rng = new NoiseGenerator(31);
        // Planks knocking as the crate falls apart: hollow wooden tones.
        for (int i = 0; i < 5; i++)
        {
            float f = rng.Range(180f, 420f);
            // The first plank lands at once, without a draw, so that the hit has no delay. The
            // other four fall anywhere from 0.03 to 0.3 seconds, in no fixed order.
            float at = i == 0 ? 0f : rng.Range(0.03f, 0.3f);
            // The knock's band follows the pitch of the tone below, which makes the two sound like
            // one plank: a pitch of 300 gives a band at 690 and a tone falling to 255. The first
            // plank is the loudest.
            b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.01f, Envelope = new Envelope(0.001f, 0.09f, 0f, 0.03f), Volume = i == 0 ? 0.9f : 0.5f, Band = f * 2.3f, BandQ = 6f, Seed = 32 + i }, at);
            b.Add(new Tone { Wave = Waveform.Triangle, Frequency = f, EndFrequency = f * 0.85f, Duration = 0.01f, Envelope = new Envelope(0.001f, 0.08f, 0f, 0.02f), Volume = i == 0 ? 0.5f : 0.3f }, at);
        }
        b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.02f, Envelope = new Envelope(0.001f, 0.15f, 0f, 0.05f), Volume = 0.4f, LowPass = 1500f, Seed = 39 });
        return b.ToClip("act_hit_box", 0.8f);
    }

    private static AudioClip Bomb()
    {
        var b = new SynthBuffer(1.2f);
        // A soft boom: a deep sweep and a rumble, kept round by a low-pass.
        b.Add(new Tone { Frequency = 120f, EndFrequency = 35f, SweepTime = 0.4f, Duration = 0.05f, Envelope = new Envelope(0.003f, 0.7f, 0f, 0.2f), Volume = 0.9f });
        b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.1f, Envelope = new Envelope(0.005f, 0.8f, 0f, 0.2f), Volume = 0.7f, LowPass = 600f, Seed = 41 });
        // A short burst whose band falls from 1800 to 400 marks the onset, which the sweep and the
        // rumble are too deep to do.
        b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.02f, Envelope = new Envelope(0.002f, 0.2f, 0f, 0.05f), Volume = 0.3f, Band = 1800f, BandEnd = 400f, BandQ = 1f, Seed = 42 });
        return b.LowPass(2500f).ToClip("act_hit_bomb", 0.85f, 0.05f);
    }

    private static AudioClip Fist()
    {
        var b = new SynthBuffer(0.4f);
        // Whoosh in, then a cartoon "pow".
        b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.08f, Envelope = new Envelope(0.06f, 0.02f, 0f, 0.02f), Volume = 0.3f, Band = 800f, BandEnd = 2500f, BandQ = 1.5f, Seed = 51 });
        // Both layers of the blow start at 0.09 seconds, just after the 0.08 seconds of the
        // whoosh. Move them together, or the punch splits in two.
        b.Add(new Tone { Frequency = 220f, EndFrequency = 80f, SweepTime = 0.08f, Duration = 0.02f, Envelope = new Envelope(0.001f, 0.18f, 0f, 0.05f), Volume = 0.9f }, 0.09f);
        b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.01f, Envelope = new Envelope(0.001f, 0.07f, 0f, 0.02f), Volume = 0.6f, LowPass = 2500f, Seed = 52 }, 0.09f);
        return b.ToClip("act_hit_fist", 0.85f);
    }

    private static AudioClip Plunger()
    {
        var b = new SynthBuffer(0.35f);
        // A suction pop: a quick upward sweep with a hollow ring.
        b.Add(new Tone { Frequency = 250f, EndFrequency = 900f, SweepTime = 0.05f, Duration = 0.03f, Envelope = new Envelope(0.002f, 0.08f, 0f, 0.03f), Volume = 0.8f });
        b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.02f, Envelope = new Envelope(0.001f, 0.06f, 0f, 0.02f), Volume = 0.4f, Band = 700f, BandQ = 5f, Seed = 55 });
        // Enters at 0.05 seconds, when the upward sweep of the pop has reached its top.
        b.Add(new Tone { Wave = Waveform.Triangle, Frequency = 520f, Duration = 0.02f, Envelope = new Envelope(0.002f, 0.15f, 0f, 0.05f), Volume = 0.3f }, 0.05f);
        return b.ToClip("act_hit_plunger", 0.8f);
    }

    private static AudioClip IceFreeze()
    {
        var b = new SynthBuffer(0.9f);
        var rng = new NoiseGenerator(61);
        // A crystal crackle: tiny high ticks growing denser, over a glassy shimmer.
        for (int i = 0; i < 26; i++)
        {
            // The square root crowds the ticks towards the end: a draw of 0.25 lands at 0.3
            // seconds, so about a quarter of them fall in the first half and the rest in the
            // second.
            float at = 0.6f * MathF.Sqrt(rng.NextUnit());
            b.Add(new Tone { Frequency = rng.Range(2500f, 6000f), Duration = 0.004f, Envelope = new Envelope(0.001f, 0.03f, 0f, 0.01f), Volume = 0.3f }, at);
        }
        // The two shimmer tones have slow attacks, 0.2 and 0.25 seconds, so they swell under the
        // ticks and don't strike with them.
        b.Add(new Tone { Wave = Waveform.Triangle, Frequency = 1568f, Duration = 0.4f, Envelope = new Envelope(0.2f, 0.2f, 0.5f, 0.25f), Volume = 0.15f, VibratoRate = 9f, VibratoDepth = 0.1f });
        b.Add(new Tone { Wave = Waveform.Triangle, Frequency = 2093f, Duration = 0.4f, Envelope = new Envelope(0.25f, 0.2f, 0.5f, 0.25f), Volume = 0.1f }, 0.05f);
        return b.Reverb(0.6f, 0.2f).ToClip("act_hit_ice_freeze", 0.75f, 0.05f);
    }

    private static AudioClip IceBreak()
    {
        var b = new SynthBuffer(0.9f);
        var rng = new NoiseGenerator(71);
        b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.02f, Envelope = new Envelope(0.001f, 0.2f, 0f, 0.05f), Volume = 0.6f, HighPass = 2000f, Seed = 72 });
        // Shards tinkling down.
        for (int i = 0; i < 14; i++)
        {
            float f = rng.Range(1800f, 5000f);
            // Each shard takes three draws in a fixed order: pitch, decay, then start time. Unlike
            // the ticks of the freeze, the starts are spread evenly, and none comes before 0.01
            // seconds, which leaves the burst in front.
            b.Add(new Tone { Wave = Waveform.Triangle, Frequency = f, Duration = 0.005f, Envelope = new Envelope(0.001f, rng.Range(0.05f, 0.15f), 0f, 0.03f), Volume = 0.3f }, rng.Range(0.01f, 0.6f));
        }
        return b.Reverb(0.5f, 0.2f).ToClip("act_hit_ice_break", 0.8f, 0.05f);
    }

    private static AudioClip SnowHit()
    {
        var b = new SynthBuffer(0.35f);
        // A soft crunchy puff.
        b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.03f, Envelope = new Envelope(0.002f, 0.2f, 0f, 0.05f), Volume = 0.7f, LowPass = 2500f, Seed = 81 });
        // A low, falling tone gives the noise some body, so that the puff still sounds like a hit.
        b.Add(new Tone { Frequency = 140f, EndFrequency = 80f, Duration = 0.02f, Envelope = new Envelope(0.002f, 0.1f, 0f, 0.03f), Volume = 0.4f });
        return b.ToClip("act_snow_hit", 0.75f);
    }
}
