namespace Engine.Audio.Synthesis;

/// <summary>Gain, fades, peaks and loop seams on mono sample buffers.</summary>
public static class SignalOps
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static void Gain(Span<float> samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/>; silence stays silence.</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        float current = Peak(samples);
        if (current > 1e-9f) Gain(samples, peak / current);
    }

    /// <summary>Adds <paramref name="source"/> × <paramref name="gain"/> into <paramref name="target"/> from <paramref name="offset"/> on, cut at the end.</summary>
    public static void MixInto(Span<float> target, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        for (int i = 0; i < source.Length; i++)
        {
            int at = offset + i;
            if (at < 0) continue;
            if (at >= target.Length) break;
            target[at] += source[i] * gain;
        }
    }

    /// <summary>A linear fade from silence over the first <paramref name="frames"/> samples.</summary>
    public static void FadeIn(Span<float> samples, int frames)
    {
        frames = Math.Min(frames, samples.Length);
        for (int i = 0; i < frames; i++) samples[i] *= i / (float)frames;
    }

    /// <summary>A linear fade to silence over the last <paramref name="frames"/> samples, ending on zero.</summary>
    public static void FadeOut(Span<float> samples, int frames)
    {
        frames = Math.Min(frames, samples.Length);
        int start = samples.Length - frames;
        for (int i = 0; i < frames; i++) samples[start + i] *= (frames - 1 - i) / (float)Math.Max(1, frames - 1);
    }

    /// <summary>
    /// Folds everything past <paramref name="loopFrames"/> back onto the start, so notes that ring over the loop's
    /// end are heard at its beginning and the seam is continuous. Returns the loop's samples.
    /// </summary>
    public static float[] WrapTail(ReadOnlySpan<float> rendered, int loopFrames)
    {
        var loop = new float[loopFrames];
        for (int i = 0; i < rendered.Length; i++) loop[i % loopFrames] += rendered[i];
        return loop;
    }

    /// <summary>
    /// Turns a sound rendered <paramref name="fadeFrames"/> longer than the loop into a seamless loop: the extra
    /// samples crossfade into the start, so the last sample of the loop leads straight into its first.
    /// </summary>
    public static float[] CrossfadeLoop(ReadOnlySpan<float> rendered, int loopFrames, int fadeFrames)
    {
        fadeFrames = Math.Min(fadeFrames, Math.Min(loopFrames, rendered.Length - loopFrames));
        var loop = rendered[..loopFrames].ToArray();
        for (int i = 0; i < fadeFrames; i++)
        {
            float w = i / (float)fadeFrames;
            loop[i] = loop[i] * w + rendered[loopFrames + i] * (1f - w);
        }
        return loop;
    }
}
