namespace Engine.Audio.Synthesis;

/// <summary>
/// A running oscillator. Square and saw are smoothed at their jumps (poly-BLEP), which keeps them from sounding
/// harsh or aliased at high notes.
/// </summary>
public struct Oscillator
{
    private readonly Waveform _waveform;
    private readonly int _sampleRate;
    private double _phase;
    private NoiseGenerator _noise;

    public Oscillator(Waveform waveform, int seed = 1, int sampleRate = AudioClip.DefaultSampleRate, double phase = 0)
    {
        _waveform = waveform;
        _sampleRate = sampleRate;
        _phase = phase - Math.Floor(phase);
        _noise = new NoiseGenerator(seed);
        PulseWidth = 0.5f;
    }

    /// <summary>Share of the period a square wave spends high.</summary>
    public float PulseWidth { get; set; }

    /// <summary>The next sample at <paramref name="frequency"/> Hz, -1..1.</summary>
    public float Next(double frequency)
    {
        double dt = frequency / _sampleRate;
        double t = _phase;
        _phase += dt;
        _phase -= Math.Floor(_phase);
        switch (_waveform)
        {
            case Waveform.Sine:
                return MathF.Sin(2f * MathF.PI * (float)t);
            case Waveform.Triangle:
                return (float)(t < 0.5 ? 4 * t - 1 : 3 - 4 * t);
            case Waveform.Saw:
                return (float)(2 * t - 1 - PolyBlep(t, dt));
            case Waveform.Square:
            {
                double pw = PulseWidth;
                double v = t < pw ? 1 : -1;
                v += PolyBlep(t, dt);
                double t2 = t - pw;
                if (t2 < 0) t2 += 1;
                v -= PolyBlep(t2, dt);
                return (float)v;
            }
            default:
                return _noise.Next();
        }
    }

    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
