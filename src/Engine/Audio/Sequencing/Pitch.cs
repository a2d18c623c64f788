using System.Globalization;

namespace Engine.Audio.Sequencing;

/// <summary>Note names ("C4", "F#3", "Bb5") and MIDI keys to frequencies, equal temperament at A4 = 440 Hz.</summary>
public static class Pitch
{
    /// <summary>
    /// Twelve keys double the frequency: key 69 gives 440 Hz, 81 gives 880 and 60 about 261.6.
    /// </summary>
    public static float Frequency(int key) => 440f * MathF.Pow(2f, (key - 69) / 12f);

    public static int Parse(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"'{name}' is not a note name."),
        };
        int at = 1;
        // Accidentals add up, and only a lower-case b is a flat, though the note letter may be in
        // either case.
        while (at < name.Length && name[at] is '#' or 'b')
        {
            semitone += name[at] == '#' ? 1 : -1;
            at++;
        }
        if (!int.TryParse(name.AsSpan(at), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave))
        {
            throw new FormatException($"'{name}' has no octave.");
        }
        // C4 gives 5 * 12 + 0 = 60 and Bb5 gives 6 * 12 + 10 = 82. The semitone may leave 0..11,
        // so Cb4 is 59, the same key as B3.
        return (octave + 1) * 12 + semitone;
    }
}
