/*
 * Synthesises the sounds the level props make by themselves and lists them as pairs of a name and
 * a render function. LevelsContent passes both lists to GameSounds, the second one marked as
 * loops. Listing the pairs renders nothing: a clip is built when its function is called, by
 * filling a buffer with tones or splashes and turning it into a clip. The laser's start and loop
 * share LaserFrequency, so that one leads into the other.
 */
using System.Globalization;
using CarBattle.Core.Sounds;
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace CarBattle.Levels.Sounds;

/// <summary>What the level props do on their own: splashes, the coloured water, the laser and the duck.</summary>
public static class LevelPropRecipes
{
    /// <summary>The laser's steady note; its start sound rises to it.</summary>
    public const float LaserFrequency = 220f;

    public static IEnumerable<(string Name, Func<AudioClip> Render)> All()
    {
        for (int i = 1; i <= 3; i++)
        {
            // The lambda below captures variables, not values, and a for loop has a single i for
            // all its passes, so a late call using i would see 4. These locals are new in each
            // pass: seeds 101 to 103, sizes 1.05, 1.3 and 1.55.
            string name = "in_water" + i.ToString(CultureInfo.InvariantCulture);
            int seed = 100 + i;
            float size = 0.8f + 0.25f * i;
            yield return (name, () => InWater(name, seed, size));
        }
        yield return ("anm_color_water", ColorWater);
        yield return ("anm_laser_start", LaserStart);
        yield return ("wrong_duck", Duck);
    }

    /// <summary>The hums of the props, made to loop without a seam.</summary>
    public static IEnumerable<(string Name, Func<AudioClip> Render)> Loops()
    {
        yield return ("anm_laser_loop", Laser);
    }

    private static AudioClip InWater(string name, int seed, float size)
    {
        // The buffer grows with the splash: size 1.05 gives 0.725 seconds, size 1.55 gives 0.975.
        var b = new SynthBuffer(0.5f * size + 0.2f);
        b.Add(new Tone { Frequency = 120f, EndFrequency = 60f, Duration = 0.03f, Envelope = new Envelope(0.002f, 0.12f, 0f, 0.04f), Volume = 0.5f });
        SoundParts.Splash(b, seed, 0.01f, size);
        return b.ToClip(name, 0.8f, 0.05f);
    }

    private static AudioClip ColorWater()
    {
        var b = new SynthBuffer(0.8f);
        SoundParts.Splash(b, 120, 0f, 1.4f);
        SoundParts.Splash(b, 121, 0.12f, 0.9f);
        return b.ToClip("anm_color_water", 0.8f, 0.05f);
    }

    private static AudioClip LaserStart()
    {
        var b = new SynthBuffer(0.8f);
        // A rising buzz that ends on the laser loop's note.
        b.Add(new Tone { Wave = Waveform.Saw, Frequency = 60f, EndFrequency = LaserFrequency, Duration = 0.7f, Envelope = new Envelope(0.05f, 0.1f, 0.9f, 0.05f), Volume = 0.4f, LowPass = 3000f, VibratoRate = 12f, VibratoDepth = 0.2f });
        // Runs from 120 to 440 while the saw runs from 60 to 220, so it starts and ends an octave
        // above it, as the loop's square does.
        b.Add(new Tone { Wave = Waveform.Square, Frequency = 120f, EndFrequency = LaserFrequency * 2f, Duration = 0.7f, Envelope = new Envelope(0.1f, 0.1f, 0.9f, 0.05f), Volume = 0.15f, LowPass = 2500f });
        return b.ToClip("anm_laser_start", 0.7f, 0.03f);
    }

    private static AudioClip Laser()
    {
        var b = SoundParts.LoopCanvas();
        // No attack and no release, as a fade at either end would be heard as a dip at every
        // repeat. The tones also last the whole canvas for that reason.
        var hold = Envelope.Organ with { Attack = 0f, Release = 0f };
        float seconds = b.Seconds;
        b.Add(new Tone { Wave = Waveform.Saw, Frequency = LaserFrequency, Duration = seconds, Envelope = hold, Volume = 0.3f, LowPass = 3000f, VibratoRate = 8f, VibratoDepth = 0.15f });
        b.Add(new Tone { Wave = Waveform.Square, Frequency = LaserFrequency * 2f, Duration = seconds, Envelope = hold, Volume = 0.12f, LowPass = 2500f, Detune = 10f });
        return b.ToLoopClip("anm_laser_loop", SoundParts.LoopSeconds, SoundParts.LoopCrossfade, 0.6f);
    }

    private static AudioClip Duck()
    {
        var b = new SynthBuffer(0.55f);
        // Two nasal quacks: a buzzy voice through duck-like formants, the pitch dropping.
        foreach (var at in new[] { 0f, 0.24f })
        {
            // Both passes add the same two tones, seeds included, so the second quack is the first
            // one moved by 0.24 seconds.
            b.Add(new Tone { Wave = Waveform.Saw, Frequency = 420f, EndFrequency = 300f, Duration = 0.13f, Envelope = new Envelope(0.005f, 0.05f, 0.7f, 0.05f), Volume = 0.7f, Band = 1100f, BandEnd = 800f, BandQ = 3f, Seed = 150 }, at);
            b.Add(new Tone { Wave = Waveform.Square, Frequency = 420f, EndFrequency = 300f, Duration = 0.13f, Envelope = new Envelope(0.005f, 0.05f, 0.7f, 0.05f), Volume = 0.3f, PulseWidth = 0.2f, Band = 2600f, BandQ = 4f, Seed = 151 }, at);
        }
        return b.ToClip("wrong_duck", 0.75f, 0.03f);
    }
}
