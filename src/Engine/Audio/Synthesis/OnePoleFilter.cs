/*
 * Holds one running low-passed value that each sample pulls toward itself; the high-pass output is
 * the input minus that value. Samples must therefore arrive in order, with one instance per
 * signal.
 */
namespace Engine.Audio.Synthesis;

/// <summary>A gentle 6 dB/octave low- or high-pass: dulls noise, takes the boom out of hits.</summary>
public struct OnePoleFilter
{
    private readonly bool _highPass;
    private float _coefficient;
    private float _low;

    private OnePoleFilter(float cutoff, bool highPass, int sampleRate)
    {
        _highPass = highPass;
        _low = 0f;
        _coefficient = 0f;
        SampleRate = sampleRate;
        SetCutoff(cutoff);
    }

    public int SampleRate { get; }

    public static OnePoleFilter LowPass(float cutoff, int sampleRate = AudioClip.DefaultSampleRate) => new(cutoff, false, sampleRate);
    public static OnePoleFilter HighPass(float cutoff, int sampleRate = AudioClip.DefaultSampleRate) => new(cutoff, true, sampleRate);

    public void SetCutoff(float cutoff)
    {
        float c = Math.Clamp(cutoff, 1f, SampleRate * 0.49f);
        // At 44100 Hz a 1000 Hz cutoff gives about 0.133, closing 13% of the gap per sample. The
        // clamp above keeps this strictly between 0 and 1.
        _coefficient = 1f - MathF.Exp(-2f * MathF.PI * c / SampleRate);
    }

    public float Process(float x)
    {
        _low += _coefficient * (x - _low);
        return _highPass ? x - _low : _low;
    }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }
}
