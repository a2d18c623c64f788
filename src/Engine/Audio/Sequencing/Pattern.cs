namespace Engine.Audio.Sequencing;

/// <summary>
/// Notes written as text, one token per step. Melodies: a note name starts a note ("C5", chords as "C4+E4+G4"),
/// "-" holds the notes before it, "." rests; "|" between bars is only for the reader. Drums: one letter per step,
/// k kick, s snare, h hat, o open hat, c clap, t tom, "." nothing.
/// </summary>
public static class Pattern
{
    public static List<SongNote> Melody(string text, int stepsPerToken = 1, int firstStep = 0, float velocity = 1f)
    {
        var notes = new List<SongNote>();
        var open = new List<int>();
        int step = firstStep;
        foreach (var token in text.Replace('|', ' ').Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "-")
            {
                foreach (int index in open) notes[index] = notes[index] with { Steps = notes[index].Steps + stepsPerToken };
            }
            else if (token == ".")
            {
                open.Clear();
            }
            else
            {
                open.Clear();
                foreach (var name in token.Split('+'))
                {
                    open.Add(notes.Count);
                    notes.Add(new SongNote(step, stepsPerToken, Pitch.Parse(name), velocity));
                }
            }
            step += stepsPerToken;
        }
        return notes;
    }

    public static List<SongNote> Drums(string text, int stepsPerLetter = 1, int firstStep = 0, float velocity = 1f)
    {
        var notes = new List<SongNote>();
        int step = firstStep;
        foreach (char c in text)
        {
            if (char.IsWhiteSpace(c) || c == '|') continue;
            int key = c switch
            {
                'k' => DrumKit.Kick,
                's' => DrumKit.Snare,
                'h' => DrumKit.Hat,
                'o' => DrumKit.OpenHat,
                'c' => DrumKit.Clap,
                't' => DrumKit.Tom,
                '.' => -1,
                _ => throw new FormatException($"'{c}' is not a drum."),
            };
            if (key >= 0) notes.Add(new SongNote(step, stepsPerLetter, key, velocity));
            step += stepsPerLetter;
        }
        return notes;
    }

    /// <summary>The same notes again <paramref name="times"/> times, each copy <paramref name="length"/> steps later.</summary>
    public static List<SongNote> Repeat(IReadOnlyList<SongNote> notes, int times, int length)
    {
        var result = new List<SongNote>(notes.Count * times);
        for (int r = 0; r < times; r++)
        {
            foreach (var n in notes) result.Add(n with { Step = n.Step + r * length });
        }
        return result;
    }

    /// <summary>The notes moved by <paramref name="semitones"/>.</summary>
    public static List<SongNote> Transpose(IReadOnlyList<SongNote> notes, int semitones) =>
        notes.Select(n => n with { Key = n.Key + semitones }).ToList();
}
