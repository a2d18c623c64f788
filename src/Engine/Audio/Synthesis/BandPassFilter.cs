namespace Engine.Audio.Synthesis;

/// <summary>
/// A resonant state-variable filter used as a band pass: vowels and formants, the hollow ring of wood and metal,
/// wah sweeps (change the centre while processing).
/// </summary>
public struct BandPassFilter
{
    private readonly int _sampleRate;
    private float _f;
    private float _damping;
    private float _low;
    private float _band;

    public BandPassFilter(float centre, float q, int sampleRate = AudioClip.DefaultSampleRate)
    {
        _sampleRate = sampleRate;
        _low = 0f;
        _band = 0f;
        _f = 0f;
        _damping = 1f / MathF.Max(0.5f, q);
        SetCentre(centre);
    }

    public void SetCentre(float centre)
    {
        // Kept well below a sixth of the rate, where this filter form stays stable.
        float c = Math.Clamp(centre, 20f, _sampleRate / 6.5f);
        _f = 2f * MathF.Sin(MathF.PI * c / _sampleRate);
    }

    public float Process(float x)
    {
        _low += _f * _band;
        float high = x - _low - _damping * _band;
        _band += _f * high;
        return _band;
    }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }
}
