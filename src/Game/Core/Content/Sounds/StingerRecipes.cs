/*
 * Synthesises five short clips in code and offers them as name and render-function pairs. All
 * hands out the functions without running them, so a clip is built only when a caller invokes its
 * function. Each function fills its own SynthBuffer by layering tones at start times given in
 * seconds, then turns the mix into a clip, in four of the five cases after adding reverb. The
 * functions share no state and can be rendered in any order.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace CarBattle.Core.Sounds;

/// <summary>The screens' stingers: the intro, the titles, the fireworks of a win and the slide of a loss.</summary>
public static class StingerRecipes
{
    /// <summary>
    /// Each name here is repeated as a literal in the ToClip call of its function, so a rename has
    /// to change both places.
    /// </summary>
    public static IEnumerable<(string Name, Func<AudioClip> Render)> All()
    {
        yield return ("anm_firework", Firework);
        yield return ("anm_lose", Lose);
        yield return ("anm_intro", Intro);
        yield return ("anm_title_cn", TitleCn);
        yield return ("anm_title_en", TitleEn);
    }

    private static AudioClip Firework()
    {
        var b = new SynthBuffer(1.6f);
        // The whistle up, then the pop and crackle.
        b.Add(new Tone { Frequency = 900f, EndFrequency = 2400f, Duration = 0.6f, Envelope = new Envelope(0.05f, 0.1f, 0.7f, 0.05f), Volume = 0.25f, VibratoRate = 30f, VibratoDepth = 0.15f });
        // The pop is two layers, this falling low tone and a burst of noise. Both start at 0.68,
        // just after the whistle's 0.6 duration, so move them together.
        b.Add(new Tone { Frequency = 160f, EndFrequency = 50f, Duration = 0.03f, Envelope = new Envelope(0.002f, 0.35f, 0f, 0.1f), Volume = 0.8f }, 0.68f);
        b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.03f, Envelope = new Envelope(0.002f, 0.25f, 0f, 0.1f), Volume = 0.5f, LowPass = 3000f, Seed = 7 }, 0.68f);
        var rng = new NoiseGenerator(8);
        for (int i = 0; i < 20; i++)
        {
            // Each crackle draws its band first and its start second, from one seeded generator,
            // so reordering the draws changes the pattern. Starts fall between 0.75 and 1.35,
            // leaving room before the buffer ends at 1.6.
            b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.002f, Envelope = Envelope.Click, Volume = 0.3f, Band = rng.Range(2000f, 6000f), BandQ = 3f, Seed = 9 + i }, 0.75f + rng.Range(0f, 0.6f));
        }
        return b.Reverb(0.6f, 0.2f).ToClip("anm_firework", 0.8f, 0.08f);
    }

    private static AudioClip Lose()
    {
        var b = new SynthBuffer(1.5f);
        // A sad trombone-ish slide: three falling steps, the last one drooping.
        float[] notes = { 392f, 370f, 349f };
        for (int i = 0; i < notes.Length; i++)
        {
            // The steady notes start at 0, 0.32 and 0.64.
            b.Add(new Tone { Wave = Waveform.Saw, Frequency = notes[i], Duration = 0.25f, Envelope = new Envelope(0.02f, 0.1f, 0.7f, 0.08f), Volume = 0.35f, LowPass = 1500f, VibratoRate = 5f, VibratoDepth = 0.1f }, i * 0.32f);
        }
        // The droop is a fourth note, placed at 0.96 = 3 * 0.32 to keep the beat. A change to the
        // loop's spacing or note count must move it too.
        b.Add(new Tone { Wave = Waveform.Saw, Frequency = 330f, EndFrequency = 250f, Duration = 0.45f, Envelope = new Envelope(0.02f, 0.1f, 0.7f, 0.15f), Volume = 0.35f, LowPass = 1300f, VibratoRate = 6f, VibratoDepth = 0.4f }, 0.96f);
        return b.ToClip("anm_lose", 0.75f, 0.05f);
    }

    private static AudioClip Intro()
    {
        var b = new SynthBuffer(1.6f);
        // A whoosh up into a bright major chord.
        b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.5f, Envelope = new Envelope(0.4f, 0.1f, 0f, 0.1f), Volume = 0.35f, Band = 400f, BandEnd = 3000f, BandQ = 2f, Seed = 130 });
        foreach (float f in new[] { 523f, 659f, 784f, 1046f })
        {
            // The chord enters at 0.5, when the whoosh's duration ends. Volume is low because four
            // notes sound at once, nominally adding up to 0.48.
            b.Add(new Tone { Wave = Waveform.Square, Frequency = f, Duration = 0.5f, Envelope = new Envelope(0.01f, 0.2f, 0.5f, 0.4f), Volume = 0.12f, PulseWidth = 0.3f, LowPass = 3500f, VibratoRate = 5f, VibratoDepth = 0.08f }, 0.5f);
        }
        return b.Reverb(0.6f, 0.2f).ToClip("anm_intro", 0.75f, 0.08f);
    }

    private static AudioClip TitleCn()
    {
        var b = new SynthBuffer(1.4f);
        // The title lands with a plucked pentatonic flourish and a gong-like ring.
        float[] notes = { 587f, 659f, 784f, 880f, 1175f };
        for (int i = 0; i < notes.Length; i++)
        {
            b.Add(new Tone { Wave = Waveform.Triangle, Frequency = notes[i], Duration = 0.02f, Envelope = new Envelope(0.002f, 0.35f, 0f, 0.1f), Volume = 0.4f }, i * 0.07f);
        }
        // The plucks start at 0 to 0.28, so 0.35 = 5 * 0.07 is the next step of the run.
        b.Add(new Tone { Frequency = 196f, Duration = 0.05f, Envelope = new Envelope(0.005f, 0.9f, 0f, 0.2f), Volume = 0.35f, VibratoRate = 3f, VibratoDepth = 0.1f }, 0.35f);
        // The factor 2.4 is not a whole number, so this partial (about 470 Hz) is inharmonic,
        // which gives the ring its metallic colour.
        b.Add(new Tone { Frequency = 196f * 2.4f, Duration = 0.05f, Envelope = new Envelope(0.005f, 0.6f, 0f, 0.2f), Volume = 0.15f }, 0.35f);
        return b.Reverb(0.6f, 0.2f).ToClip("anm_title_cn", 0.75f, 0.08f);
    }

    private static AudioClip TitleEn()
    {
        var b = new SynthBuffer(1.2f);
        // A short brassy "ta-da".
        foreach (var (at, length, notes) in new[] { (0f, 0.12f, new[] { 392f, 494f, 587f }), (0.16f, 0.6f, new[] { 523f, 659f, 784f }) })
        {
            foreach (float f in notes)
            {
                // The first chord lasts 0.12 and the second starts at 0.16, and that small gap
                // separates "ta" from "da".
                b.Add(new Tone { Wave = Waveform.Saw, Frequency = f, Duration = length, Envelope = new Envelope(0.02f, 0.15f, 0.6f, 0.2f), Volume = 0.15f, LowPass = 2500f, Detune = 6f, VibratoRate = 5f, VibratoDepth = 0.06f }, at);
            }
        }
        return b.Reverb(0.5f, 0.2f).ToClip("anm_title_en", 0.75f, 0.08f);
    }
}
