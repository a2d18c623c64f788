namespace Engine.Audio;

/// <summary>
/// A piece of sound in memory, interleaved when stereo. Clips are made by code (the synthesiser renders them in
/// floats) and never change afterwards, so the mixer thread may read them freely. They are kept as 16-bit
/// samples, half the memory of floats and as fine as a CD; a clip louder than full scale is scaled into them
/// rather than cut, so it reads back as it was made.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private const float FullScale = short.MaxValue;

    private readonly short[] _samples;

    // What one step of a stored sample is worth as a float.
    private readonly float _scale;

    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = DefaultSampleRate)
        : this(name, Quantise(samples, out float scale), scale, channels, sampleRate)
    {
    }

    /// <summary>A clip of <paramref name="samples"/>, read once; for makers that render into a buffer of their own.</summary>
    internal static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int channels, int sampleRate) =>
        new(name, Quantise(samples, out float scale), scale, channels, sampleRate);

    private AudioClip(string name, short[] samples, float scale, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        if (samples.Length % channels != 0) throw new ArgumentException("The samples do not fill whole frames.", nameof(samples));
        Name = name;
        _samples = samples;
        _scale = scale;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = samples.Length / channels;
    }

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    public AudioSamples Samples => new(_samples, _scale);

    // The mixer indexes the array directly in its inner loop, and scales what it reads.
    internal short[] Data => _samples;
    internal float Scale => _scale;

    /// <summary>The largest absolute sample value.</summary>
    public float Peak()
    {
        int peak = 0;
        foreach (short s in _samples) peak = Math.Max(peak, Math.Abs((int)s));
        return peak * _scale;
    }

    /// <summary>A clip of the same sound under another name; the samples are shared, as neither can change them.</summary>
    public AudioClip Copy(string? name = null) => new(name ?? Name, _samples, _scale, Channels, SampleRate);

    private static short[] Quantise(float[] samples, out float scale)
    {
        ArgumentNullException.ThrowIfNull(samples);
        return Quantise(samples.AsSpan(), out scale);
    }

    private static short[] Quantise(ReadOnlySpan<float> samples, out float scale)
    {
        float peak = 1f;
        foreach (float s in samples)
        {
            if (float.IsFinite(s)) peak = MathF.Max(peak, MathF.Abs(s));
        }
        scale = peak / FullScale;
        float toSteps = FullScale / peak;
        // Clips are large and long-lived: on the pinned heap they never sit between the short-lived scratch
        // buffers of synthesis and pictures on the large-object heap, which can then be handed back whole.
        var data = GC.AllocateUninitializedArray<short>(samples.Length, pinned: true);
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            data[i] = float.IsFinite(s) ? (short)MathF.Round(s * toSteps) : (short)0;
        }
        return data;
    }

    public override string ToString() => Name;
}
