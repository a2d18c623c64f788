/*
 * Adds decaying repeats to the samples in place, through a ring buffer one delay long; repeats due
 * after the last sample are dropped.
 */
namespace Engine.Audio.Synthesis;

/// <summary>A feedback delay: each repeat <paramref name="feedback"/> times quieter than the one before.</summary>
public static class Echo
{
    public static void Apply(Span<float> samples, float delaySeconds, float feedback, float wet, int sampleRate = AudioClip.DefaultSampleRate)
    {
        int delay = Math.Max(1, (int)(delaySeconds * sampleRate));
        feedback = Math.Clamp(feedback, 0f, 0.95f);
        var line = new float[delay];
        int at = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float delayed = line[at];
            float dry = samples[i];
            // Read before this write, the slot held the value from one delay ago. With feedback
            // and wet at 0.5, an impulse of 1 repeats as 0.5, 0.25, 0.125.
            line[at] = dry + delayed * feedback;
            samples[i] = dry + delayed * wet;
            if (++at == delay) at = 0;
        }
    }
}
