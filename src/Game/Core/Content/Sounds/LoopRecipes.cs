/*
 * Synthesises one-second clips meant to repeat without an audible seam. Each recipe layers tones
 * over a canvas slightly longer than the loop, then gives ToLoopClip the loop and crossfade
 * lengths. All hands out names with render functions, so no sound is made until one of those
 * functions is called.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace CarBattle.Core.Sounds;

/// <summary>Seamless hums the game loops and re-pitches with speed: the engine, the electric motor, the laser.</summary>
public static class LoopRecipes
{
    /// <summary>The laser's steady note; its start sound rises to it.</summary>
    public const float LaserFrequency = 220f;

    private const float LoopSeconds = 1f;
    private const float Crossfade = 0.15f;

    /// <summary>
    /// The tuples carry no kind: GameSounds.Add must be given ClipKind.Loop with them, since its
    /// default of OneShot would keep the names out of Loops.
    /// </summary>
    public static IEnumerable<(string Name, Func<AudioClip> Render)> All()
    {
        yield return ("car_engine_02", Engine);
        yield return ("car_motor_02", Motor);
        yield return ("anm_laser_loop", Laser);
    }

    /// <summary>
    /// 1 + 0.15 + 0.05 = 1.2 seconds: the loop, the extra sound for the crossfade, and a little
    /// spare.
    /// </summary>
    private static SynthBuffer Canvas() => new(LoopSeconds + Crossfade + 0.05f);

    private static AudioClip Engine()
    {
        var b = Canvas();
        // Zero attack and release keep the tones from fading at the ends of the canvas, which
        // could be heard as a dip on each pass.
        var hold = Envelope.Organ with { Attack = 0f, Release = 0f };
        float seconds = b.Seconds;
        // A low rumble: saw and square an octave apart, with a filtered growl of noise.
        b.Add(new Tone { Wave = Waveform.Saw, Frequency = 55f, Duration = seconds, Envelope = hold, Volume = 0.5f, LowPass = 500f, VibratoRate = 7f, VibratoDepth = 0.3f });
        // 27.5 Hz gives 27.5 cycles in a one-second loop, so this wave ends half a cycle off its
        // start and relies on the crossfade.
        b.Add(new Tone { Wave = Waveform.Square, Frequency = 27.5f, Duration = seconds, Envelope = hold, Volume = 0.3f, LowPass = 300f });
        b.Add(new Tone { Wave = Waveform.Noise, Duration = seconds, Envelope = hold, Volume = 0.25f, Band = 180f, BandQ = 2f, Seed = 200 });
        return b.ToLoopClip("car_engine_02", LoopSeconds, Crossfade, 0.65f);
    }

    private static AudioClip Motor()
    {
        var b = Canvas();
        var hold = Envelope.Organ with { Attack = 0f, Release = 0f };
        float seconds = b.Seconds;
        // An electric whine over a soft hum.
        b.Add(new Tone { Wave = Waveform.Triangle, Frequency = 330f, Duration = seconds, Envelope = hold, Volume = 0.35f, VibratoRate = 4f, VibratoDepth = 0.1f });
        b.Add(new Tone { Wave = Waveform.Square, Frequency = 110f, Duration = seconds, Envelope = hold, Volume = 0.2f, LowPass = 900f });
        b.Add(new Tone { Frequency = 660f, Duration = seconds, Envelope = hold, Volume = 0.1f });
        return b.ToLoopClip("car_motor_02", LoopSeconds, Crossfade, 0.6f);
    }

    private static AudioClip Laser()
    {
        var b = Canvas();
        var hold = Envelope.Organ with { Attack = 0f, Release = 0f };
        float seconds = b.Seconds;
        b.Add(new Tone { Wave = Waveform.Saw, Frequency = LaserFrequency, Duration = seconds, Envelope = hold, Volume = 0.3f, LowPass = 3000f, VibratoRate = 8f, VibratoDepth = 0.15f });
        // Derived from LaserFrequency so that it stays an octave above the saw when the note
        // changes.
        b.Add(new Tone { Wave = Waveform.Square, Frequency = LaserFrequency * 2f, Duration = seconds, Envelope = hold, Volume = 0.12f, LowPass = 2500f, Detune = 10f });
        return b.ToLoopClip("anm_laser_loop", LoopSeconds, Crossfade, 0.6f);
    }
}
