using CarBattle.Core.Sounds;
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace CarBattle.Battle.Sounds;

/// <summary>Seamless hums the cars loop and re-pitch with speed: the engine and the electric motor.</summary>
public static class CarLoopRecipes
{
    public static IEnumerable<(string Name, Func<AudioClip> Render)> All()
    {
        yield return ("car_engine_02", Engine);
        yield return ("car_motor_02", Motor);
    }

    private static AudioClip Engine()
    {
        var b = SoundParts.LoopCanvas();
        var hold = Envelope.Organ with { Attack = 0f, Release = 0f };
        float seconds = b.Seconds;
        // A low rumble: saw and square an octave apart, with a filtered growl of noise.
        b.Add(new Tone { Wave = Waveform.Saw, Frequency = 55f, Duration = seconds, Envelope = hold, Volume = 0.5f, LowPass = 500f, VibratoRate = 7f, VibratoDepth = 0.3f });
        b.Add(new Tone { Wave = Waveform.Square, Frequency = 27.5f, Duration = seconds, Envelope = hold, Volume = 0.3f, LowPass = 300f });
        b.Add(new Tone { Wave = Waveform.Noise, Duration = seconds, Envelope = hold, Volume = 0.25f, Band = 180f, BandQ = 2f, Seed = 200 });
        return b.ToLoopClip("car_engine_02", SoundParts.LoopSeconds, SoundParts.LoopCrossfade, 0.65f);
    }

    private static AudioClip Motor()
    {
        var b = SoundParts.LoopCanvas();
        var hold = Envelope.Organ with { Attack = 0f, Release = 0f };
        float seconds = b.Seconds;
        // An electric whine over a soft hum.
        b.Add(new Tone { Wave = Waveform.Triangle, Frequency = 330f, Duration = seconds, Envelope = hold, Volume = 0.35f, VibratoRate = 4f, VibratoDepth = 0.1f });
        b.Add(new Tone { Wave = Waveform.Square, Frequency = 110f, Duration = seconds, Envelope = hold, Volume = 0.2f, LowPass = 900f });
        b.Add(new Tone { Frequency = 660f, Duration = seconds, Envelope = hold, Volume = 0.1f });
        return b.ToLoopClip("car_motor_02", SoundParts.LoopSeconds, SoundParts.LoopCrossfade, 0.6f);
    }
}
