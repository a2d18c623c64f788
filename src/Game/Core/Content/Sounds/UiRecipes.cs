/*
 * Builds the short interface sounds from a few synthesised tones each and lists them as name and
 * render-function pairs. Enumerating All renders nothing; the caller invokes a pair's function to
 * get its clip. Every function works on a fresh buffer, and two of them borrow SoundParts.Sparkle
 * for their bell notes. Only the title chime gets reverb; the others stay dry and brief.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace CarBattle.Core.Sounds;

/// <summary>Soft pops and clicks for buttons and cards; the title button gets a brighter start chime.</summary>
public static class UiRecipes
{
    /// <summary>
    /// The names are written again in each function's ToClip call, and the two must be kept equal.
    /// </summary>
    public static IEnumerable<(string Name, Func<AudioClip> Render)> All()
    {
        yield return ("button_press", Press);
        yield return ("button_click_start", ClickStart);
        yield return ("button_title", Title);
        yield return ("click_button_factory", Factory);
        yield return ("click_card_choose", Card);
    }

    private static AudioClip Press()
    {
        var b = new SynthBuffer(0.12f);
        // A bubble pop: a short upward blip.
        b.Add(new Tone { Frequency = 500f, EndFrequency = 1100f, SweepTime = 0.03f, Duration = 0.02f, Envelope = new Envelope(0.001f, 0.05f, 0f, 0.02f), Volume = 0.8f });
        return b.ToClip("button_press", 0.7f);
    }

    private static AudioClip ClickStart()
    {
        var b = new SynthBuffer(0.45f);
        b.Add(new Tone { Frequency = 600f, EndFrequency = 1200f, SweepTime = 0.03f, Duration = 0.02f, Envelope = new Envelope(0.001f, 0.05f, 0f, 0.02f), Volume = 0.7f });
        // Three bell notes follow the blip at 0.04, 0.10 and 0.16, on scale steps 0, 4 and 7:
        // about 1046, 1318 and 1567 Hz.
        SoundParts.Sparkle(b, 1046f, 3, 0.06f, 0.04f, 0.4f);
        return b.ToClip("button_click_start", 0.75f, 0.03f);
    }

    private static AudioClip Title()
    {
        var b = new SynthBuffer(1.1f);
        // A bright start chime: a rising major arpeggio into a held chord.
        SoundParts.Sparkle(b, 523f, 4, 0.08f, 0f, 0.4f);
        foreach (float f in new[] { 1046f, 1318f, 1568f })
        {
            // The arpeggio's four notes start at 0, 0.08, 0.16 and 0.24, so the chord at 0.32
            // lands on the next beat. Its lowest note, 1046 Hz, repeats the arpeggio's top one.
            b.Add(new Tone { Wave = Waveform.Triangle, Frequency = f, Duration = 0.3f, Envelope = new Envelope(0.01f, 0.3f, 0.3f, 0.3f), Volume = 0.2f, VibratoRate = 5f, VibratoDepth = 0.08f }, 0.32f);
        }
        return b.Reverb(0.5f, 0.2f).ToClip("button_title", 0.75f, 0.08f);
    }

    private static AudioClip Factory()
    {
        var b = new SynthBuffer(0.25f);
        // A mechanical click-clack.
        b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.003f, Envelope = Envelope.Click, Volume = 0.8f, Band = 2500f, BandQ = 5f, Seed = 3 });
        b.Add(new Tone { Wave = Waveform.Square, Frequency = 300f, Duration = 0.01f, Envelope = new Envelope(0.001f, 0.03f, 0f, 0.01f), Volume = 0.25f, LowPass = 2000f });
        // The "clack" is lower and quieter than the first click and has its own seed, so the two
        // do not use identical noise.
        b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.003f, Envelope = Envelope.Click, Volume = 0.6f, Band = 1800f, BandQ = 5f, Seed = 4 }, 0.07f);
        return b.ToClip("click_button_factory", 0.7f);
    }

    private static AudioClip Card()
    {
        var b = new SynthBuffer(0.3f);
        // A card flick: a swish and a soft pop.
        b.Add(new Tone { Wave = Waveform.Noise, Duration = 0.06f, Envelope = new Envelope(0.02f, 0.05f, 0f, 0.03f), Volume = 0.4f, Band = 1500f, BandEnd = 4000f, BandQ = 1.5f, Seed = 5 });
        // The pop waits until 0.07, just past the swish's 0.06 duration, so it reads as the end of
        // the flick.
        b.Add(new Tone { Frequency = 700f, EndFrequency = 1000f, SweepTime = 0.02f, Duration = 0.02f, Envelope = new Envelope(0.001f, 0.06f, 0f, 0.02f), Volume = 0.6f }, 0.07f);
        return b.ToClip("click_card_choose", 0.7f);
    }
}
