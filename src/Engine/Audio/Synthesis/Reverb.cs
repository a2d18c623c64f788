/*
 * Feeds each sample to the combs side by side, passes their sum through the all-passes in turn,
 * and adds the result to the dry sample in place. Delay lines start silent on each call, so a
 * sound must be processed whole, and its tail is cut where the span ends.
 */
namespace Engine.Audio.Synthesis;

/// <summary>
/// A small room: four parallel damped combs into two all-passes. Enough to take the dryness off synthesised
/// notes; <paramref name="wet"/> around 0.15 sounds like a friendly room, not a cathedral.
/// </summary>
public static class Reverb
{
    private static readonly int[] CombLengths = { 1116, 1188, 1277, 1356 };
    private static readonly int[] AllPassLengths = { 556, 441 };

    public static void Apply(Span<float> samples, float roomSize, float wet, int sampleRate = AudioClip.DefaultSampleRate)
    {
        // Delay lengths count samples at 44100 Hz; at 22050 Hz, 1116 becomes 558. The minimum of 1
        // below keeps every line indexable.
        float scale = sampleRate / 44100f;
        // Ranges from 0.7 to 0.98; staying below 1 makes the echoes die away.
        float feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0f, 1f);
        const float damping = 0.3f;
        var combs = new float[CombLengths.Length][];
        var combAt = new int[CombLengths.Length];
        var combLow = new float[CombLengths.Length];
        for (int c = 0; c < combs.Length; c++) combs[c] = new float[Math.Max(1, (int)(CombLengths[c] * scale))];
        var passes = new float[AllPassLengths.Length][];
        var passAt = new int[AllPassLengths.Length];
        for (int a = 0; a < passes.Length; a++) passes[a] = new float[Math.Max(1, (int)(AllPassLengths[a] * scale))];

        for (int i = 0; i < samples.Length; i++)
        {
            float input = samples[i] * 0.25f;
            float sum = 0f;
            for (int c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                // Read before overwriting: this slot holds what was written one full line length
                // ago.
                float y = line[combAt[c]];
                combLow[c] = y * (1f - damping) + combLow[c] * damping;
                line[combAt[c]] = input + combLow[c] * feedback;
                if (++combAt[c] == line.Length) combAt[c] = 0;
                sum += y;
            }
            for (int a = 0; a < passes.Length; a++)
            {
                var line = passes[a];
                float buffered = line[passAt[a]];
                // A lone 1 comes out as -1 at once, 1 after one line length, then 0.5.
                float output = buffered - sum;
                line[passAt[a]] = sum + buffered * 0.5f;
                if (++passAt[a] == line.Length) passAt[a] = 0;
                sum = output;
            }
            samples[i] += sum * wet;
        }
    }
}
