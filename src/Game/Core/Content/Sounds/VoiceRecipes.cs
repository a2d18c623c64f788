/*
 * Renders the crowd reactions and the jingle pieces, listed by All as name and render-function
 * pairs that do their work only when invoked. The crowd clips come from two parameterised
 * functions, Cheer and Aww, which pass a seed, a length and a pitch glide to SoundParts.Crowd. The
 * jingle pieces each have a function of their own and end with reverb, which the crowd clips do
 * without.
 */
using System.Globalization;
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace CarBattle.Core.Sounds;

/// <summary>The audience (cheers and an "aww") and the pieces of the splash screen's brand jingle.</summary>
public static class VoiceRecipes
{
    /// <summary>
    /// Number of versions of each of the three reactions; their name suffixes run from 1 to this
    /// value.
    /// </summary>
    public const int AudienceVariants = 4;

    public static IEnumerable<(string Name, Func<AudioClip> Render)> All()
    {
        for (int i = 1; i <= AudienceVariants; i++)
        {
            // The lambdas run later and would share the loop variable, which is 5 once the loop
            // ends. This copy keeps each variant's own number, so the seeds are 301 to 304, 401 to
            // 404 and 501 to 504.
            int n = i;
            string suffix = n.ToString(CultureInfo.InvariantCulture);
            yield return ("vo_audience_start_" + suffix, () => Cheer("vo_audience_start_" + suffix, 300 + n, 2.2f, 1.25f));
            yield return ("vo_audience_happy_" + suffix, () => Cheer("vo_audience_happy_" + suffix, 400 + n, 1.6f, 1.15f));
            yield return ("vo_audience_sad_" + suffix, () => Aww("vo_audience_sad_" + suffix, 500 + n));
        }
        yield return ("quillomar_aha", Aha);
        yield return ("quillomar_idea", Idea);
        yield return ("quillomar_water", Water);
        yield return ("quillomar_new_brand", NewBrand);
        yield return ("quillomar_end", End);
    }

    /// <summary>
    /// A glide above 1 makes voices rise: at 1.25 a voice starting at 200 Hz ends near 250, give or
    /// take 5 percent.
    /// </summary>
    private static AudioClip Cheer(string name, int seed, float seconds, float glide)
    {
        // A voice starts by 0.15 and lasts at most 0.9 of the length, so for 2.2 seconds the
        // latest ends its duration at 2.13, inside the 2.4 buffer.
        var b = new SynthBuffer(seconds + 0.2f);
        // "Yay!": bright "ah"/"eh" voices gliding up, with clapping.
        SoundParts.Crowd(b, seed, 14, seconds, glide, 750f, 1300f, 180f, 420f);
        SoundParts.Claps(b, seed, 24, seconds);
        return b.ToClip(name, 0.75f, 0.15f);
    }

    private static AudioClip Aww(string name, int seed)
    {
        var b = new SynthBuffer(1.6f);
        // "Aww": rounded "oh" voices sliding down together.
        SoundParts.Crowd(b, seed, 14, 1.4f, 0.7f, 550f, 900f, 200f, 360f);
        return b.ToClip(name, 0.7f, 0.15f);
    }

    // The jingle is in C major; each piece stands alone but they follow one another on the splash screen.

    private static AudioClip Aha()
    {
        var b = new SynthBuffer(0.8f);
        SoundParts.Vowel(b, 0f, 0.15f, 262f, 262f, 700f, 1200f, 0.6f, 600);
        // Vowel uses its seed and the next one for its two bands, so the second syllable takes 602
        // rather than 601.
        SoundParts.Vowel(b, 0.2f, 0.35f, 392f, 440f, 700f, 1200f, 0.6f, 602);
        return b.Reverb(0.4f, 0.15f).ToClip("quillomar_aha", 0.75f, 0.05f);
    }

    private static AudioClip Idea()
    {
        var b = new SynthBuffer(0.9f);
        // The light bulb: a "ding" and a sparkle.
        b.Add(new Tone { Frequency = 1568f, Duration = 0.02f, Envelope = new Envelope(0.002f, 0.6f, 0f, 0.2f), Volume = 0.4f });
        // The ratio 2.76 matches the second partial in SoundParts.Bonk and makes the ding sound
        // struck rather than sung.
        b.Add(new Tone { Frequency = 1568f * 2.76f, Duration = 0.02f, Envelope = new Envelope(0.002f, 0.2f, 0f, 0.1f), Volume = 0.12f });
        SoundParts.Sparkle(b, 2093f, 4, 0.05f, 0.1f, 0.2f);
        return b.Reverb(0.5f, 0.2f).ToClip("quillomar_idea", 0.75f, 0.08f);
    }

    private static AudioClip Water()
    {
        var b = new SynthBuffer(0.9f);
        // Bubbles rising through the jingle's notes.
        float[] notes = { 523f, 659f, 784f, 1046f, 784f, 1046f };
        for (int i = 0; i < notes.Length; i++)
        {
            // Each bubble starts at 0.7 of its note and slides up to it, so the first goes from
            // about 366 to 523 Hz.
            b.Add(new Tone { Frequency = notes[i] * 0.7f, EndFrequency = notes[i], SweepTime = 0.04f, Duration = 0.04f, Envelope = new Envelope(0.002f, 0.08f, 0f, 0.03f), Volume = 0.5f }, i * 0.1f);
        }
        return b.Reverb(0.4f, 0.15f).ToClip("quillomar_water", 0.75f, 0.05f);
    }

    private static AudioClip NewBrand()
    {
        var b = new SynthBuffer(1.2f);
        // A little fanfare: C - F - G - C.
        float[][] chords = { new[] { 523f, 659f, 784f }, new[] { 523f, 698f, 880f }, new[] { 587f, 784f, 988f }, new[] { 659f, 784f, 1046f } };
        for (int c = 0; c < chords.Length; c++)
        {
            foreach (float f in chords[c])
            {
                // Index 3 is the closing chord, held for 0.35 instead of 0.12. Adding or removing
                // chords means changing this test as well.
                b.Add(new Tone { Wave = Waveform.Square, Frequency = f, Duration = c == 3 ? 0.35f : 0.12f, Envelope = new Envelope(0.005f, 0.1f, 0.6f, 0.15f), Volume = 0.12f, PulseWidth = 0.3f, LowPass = 4000f }, c * 0.16f);
            }
        }
        return b.Reverb(0.5f, 0.2f).ToClip("quillomar_new_brand", 0.75f, 0.08f);
    }

    private static AudioClip End()
    {
        var b = new SynthBuffer(1.8f);
        // The closing chord with a bass note and a shimmer on top.
        foreach (float f in new[] { 131f, 262f, 330f, 392f, 523f })
        {
            b.Add(new Tone { Wave = Waveform.Triangle, Frequency = f, Duration = 0.8f, Envelope = new Envelope(0.01f, 0.3f, 0.5f, 0.6f), Volume = 0.2f, VibratoRate = 5f, VibratoDepth = 0.05f });
        }
        // Five bell notes from 0.05 to 0.29 climb over the held chord, from 1046 to about 2636 Hz,
        // quietly enough to stay a shimmer.
        SoundParts.Sparkle(b, 1046f, 5, 0.06f, 0.05f, 0.15f);
        return b.Reverb(0.6f, 0.2f).ToClip("quillomar_end", 0.75f, 0.15f);
    }
}
