/*
 * Composes the background tunes from short text strings and renders them to clips. Each tune
 * method gives Arrange a tempo, a chord list, a melody, one drum bar, a bass style and a lead
 * sound. Arrange derives bass, pad and optional bell notes from the chords, adds them to a Song
 * together with the melody and drums, and renders it. The chord count sets the length, so the
 * melody must be written for the same number of bars.
 */
using Engine.Audio;
using Engine.Audio.Sequencing;
using Engine.Audio.Synthesis;

namespace CarBattle.Core.Sounds;

/// <summary>
/// The game's music: cheerful major-key loops for the menus and driving minor-key loops for the battles. Each is a
/// chord per bar, a melody in eighth notes and a drum bar; bass, chords and sparkle follow from the chords.
/// </summary>
public static class MusicRecipes
{
    // Twelve bars of 4/4 in 21.5 s: the battle loops' length, at about 134 beats a minute.
    private const float BattleTempo = 12 * 4 * 60f / 21.5f;

    /// <summary>
    /// Yields method references, so a tune is composed only when its function is called. Each name
    /// is written again in the tune's Arrange call; change both together.
    /// </summary>
    public static IEnumerable<(string Name, Func<AudioClip> Render)> All()
    {
        yield return ("bgm_title", Title);
        yield return ("bgm_choose_car", ChooseCar);
        yield return ("bgm_choose_level", ChooseLevel);
        yield return ("bgm_game-001", Battle1);
        yield return ("bgm_game-002", Battle2);
        yield return ("bgm_game-003", Battle3);
    }

    /// <summary>
    /// Eight bars of four beats at 120 beats a minute last 16 seconds.
    /// </summary>
    private static AudioClip Title() => Arrange("bgm_title", 120f,
        "C G Am F C G F C",
        "E5 - G5 - C6 - G5 E5 | D5 - G5 - B5 - A5 G5 | C5 - E5 - A5 - G5 E5 | F5 - A5 - C6 - A5 F5 |" +
        "E5 G5 C6 - B5 C6 D6 - | B5 - G5 - D5 - G5 - | A5 - C6 - A5 F5 G5 A5 | G5 - E5 - C5 - - .",
        "k.h.s.h.k.hks.h.", BassStyle.RootFifth, SynthInstrument.Lead(Waveform.Square), sparkle: true);

    private static AudioClip ChooseCar() => Arrange("bgm_choose_car", 126f,
        "G D Em C G D C D",
        "B4 D5 G5 - D5 - B4 - | A4 D5 F#5 - A5 - F#5 - | G5 - E5 - B4 - E5 G5 | E5 - G5 - C6 - B5 A5 |" +
        "B5 - A5 G5 D5 - G5 - | F#5 - A5 - D6 - C6 A5 | G5 E5 C5 E5 G5 - A5 - | F#5 - - - A5 - D5 .",
        "k.hhs.h.k.hks.hh", BassStyle.Bouncy, SynthInstrument.Lead(Waveform.Triangle), sparkle: false);

    private static AudioClip ChooseLevel() => Arrange("bgm_choose_level", 112f,
        "F Dm Bb C F Dm Bb C",
        "C5 - F5 - A5 - G5 F5 | D5 - F5 - A5 - D6 - | Bb5 - A5 G5 F5 - D5 - | E5 - G5 - C6 - Bb5 G5 |" +
        "A5 - C6 - A5 F5 C5 F5 | D6 - C6 A5 F5 - A5 - | G5 - Bb5 - D6 - C6 Bb5 | A5 - G5 - E5 - C5 .",
        "k.h.s.hhk.h.s.ho", BassStyle.RootFifth, SynthInstrument.Lead(Waveform.Square, pulseWidth: 0.25f), sparkle: true);

    /// <summary>
    /// Three phrases of four bars match the twelve chords. BattleTempo gives 21.5 seconds only for
    /// twelve bars, so adding a chord would lengthen the loop.
    /// </summary>
    private static AudioClip Battle1() => Arrange("bgm_game-001", BattleTempo,
        "Am F C G Am F C E Am F G E",
        Phrase("A4 C5 E5 A5 G5 E5 C5 E5 | F5 - E5 D5 C5 - A4 C5 | E5 - G5 - C6 - B5 G5 | D5 - G5 B5 D6 - B5 G5",
               "A5 - E5 A5 C6 - B5 A5 | F5 A5 C6 - A5 - F5 A5 | G5 - B5 - D6 - B5 G5 | G#5 - B5 - E6 - - .",
               "A4 C5 E5 A5 G5 E5 C5 E5 | F5 - E5 D5 C5 - A4 C5 | E5 - G5 - C6 - B5 G5 | B4 - E5 - G#5 - B5 -"),
        "k.hhs.hhk.hks.hh", BassStyle.Driving, SynthInstrument.Lead(Waveform.Saw, lowPass: 3200f), sparkle: false);

    private static AudioClip Battle2() => Arrange("bgm_game-002", BattleTempo,
        "Dm Bb C A Dm Bb C A Gm Bb A A",
        Phrase("D5 - F5 - A5 - F5 D5 | Bb4 D5 F5 - D5 - Bb4 D5 | C5 E5 G5 - E5 - C5 E5 | C#5 - E5 - A5 - G5 E5",
               "D5 F5 A5 D6 C6 A5 F5 A5 | D6 - Bb5 - F5 - D5 F5 | E5 - G5 - C6 - G5 E5 | A5 - C#6 - E6 - C#6 A5",
               "G5 - Bb5 - D6 - Bb5 G5 | F5 - D5 - Bb4 - D5 F5 | E5 - C#5 - A4 - C#5 E5 | A5 - - - A4 . . ."),
        "k.h.skh.k.hkskhh", BassStyle.Driving, SynthInstrument.Lead(Waveform.Square, pulseWidth: 0.3f), sparkle: false);

    private static AudioClip Battle3() => Arrange("bgm_game-003", BattleTempo,
        "Em C D B Em C D B C D Em B",
        Phrase("E5 G5 B5 - G5 E5 B4 E5 | C5 E5 G5 - E5 - C5 E5 | D5 F#5 A5 - F#5 - D5 F#5 | D#5 - F#5 - B5 - A5 F#5",
               "E5 - B5 - E6 - D6 B5 | G5 - C6 - E6 - C6 G5 | A5 - D6 - F#6 - D6 A5 | B5 - D#6 - F#6 - D#6 B5",
               "C6 - B5 A5 G5 - E5 G5 | D6 - C6 B5 A5 - F#5 A5 | B5 - G5 - E5 - G5 B5 | D#5 - F#5 - B4 - - ."),
        "kkh.s.hhk.hhs.hs", BassStyle.Driving, SynthInstrument.Lead(Waveform.Saw, lowPass: 2600f, detune: 8f), sparkle: true);

    /// <summary>
    /// Puts a bar mark between the phrases, as the phrases themselves carry none at their ends.
    /// </summary>
    private static string Phrase(string a, string b, string c) => a + " | " + b + " | " + c;

    private enum BassStyle
    {
        RootFifth,
        Bouncy,
        Driving,
    }

    private static AudioClip Arrange(string name, float tempo, string chords, string melody, string drumBar, BassStyle bass, SynthInstrument lead, bool sparkle)
    {
        var bars = chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var song = new Song { Tempo = tempo, Bars = bars.Length, ReverbWet = 0.12f, RoomSize = 0.45f };
        int barSteps = song.StepsPerBar;

        // Two steps per token let eight tokens fill a bar of sixteen steps, the same grid that the
        // bass and sparkle offsets below are written for.
        song.Add(lead, Pattern.Melody(melody, stepsPerToken: 2), 1f);
        song.Add(new DrumKit { Volume = 0.55f }, Pattern.Repeat(Pattern.Drums(drumBar), bars.Length, barSteps), 1f);

        var bassNotes = new List<SongNote>();
        var padNotes = new List<SongNote>();
        var sparkleNotes = new List<SongNote>();
        for (int b = 0; b < bars.Length; b++)
        {
            var (root, minor) = ParseChord(bars[b]);
            // Semitones above the root: 3 for a minor third, 4 for a major one. The fifth is 7 in
            // both.
            int third = minor ? 3 : 4;
            // Folds the root into 36 to 47 whatever octave it came from. A4 is 69, so 33 % 12 = 9
            // gives 45. Adding 12 before the second remainder handles roots below 36: 34 gives -2,
            // then 10, so 46.
            int bassRoot = 36 + ((root - 36) % 12 + 12) % 12; // C2..B2
            int start = b * barSteps;
            switch (bass)
            {
                case BassStyle.RootFifth:
                    // Notes on steps 0, 4, 8 and 12 alternate root and fifth, each 3 steps long so
                    // a gap follows. A C chord gives 36, 43, 36, 43.
                    for (int q = 0; q < 4; q++) bassNotes.Add(new SongNote(start + q * 4, 3, q % 2 == 0 ? bassRoot : bassRoot + 7, q == 0 ? 1f : 0.8f));
                    break;
                case BassStyle.Bouncy:
                    // Eighth notes alternate the root with its octave; lasting one step of two,
                    // they stay detached, and the upper ones are quieter.
                    for (int e = 0; e < 8; e++) bassNotes.Add(new SongNote(start + e * 2, 1, e % 2 == 0 ? bassRoot : bassRoot + 12, e % 2 == 0 ? 1f : 0.6f));
                    break;
                // Driving lands here, and so would any style added to the enum without its own
                // case.
                default:
                    // Eighth notes without gaps hold the root until the last one moves to the
                    // fifth, leading into the next bar.
                    for (int e = 0; e < 8; e++) bassNotes.Add(new SongNote(start + e * 2, 2, e == 7 ? bassRoot + 7 : bassRoot, e % 2 == 0 ? 1f : 0.75f));
                    break;
            }
            // The same folding into 60 to 71. The pad then holds the triad for the whole bar: Am
            // gives 69, 72 and 76.
            int padRoot = 60 + ((root - 60) % 12 + 12) % 12;
            foreach (int interval in new[] { 0, third, 7 }) padNotes.Add(new SongNote(start, barSteps, padRoot + interval, 1f));
            if (sparkle)
            {
                // Offsets that climb the triad to the octave and come back, played an octave above
                // the pad. C major gives 72, 76, 79, 84, 79, 76, 72, 79.
                int[] arp = { 0, third, 7, 12, 7, third, 0, 7 };
                for (int e = 0; e < 8; e++) sparkleNotes.Add(new SongNote(start + e * 2, 1, padRoot + 12 + arp[e], 0.7f));
            }
        }
        song.Add(SynthInstrument.Bass(), bassNotes, 1f);
        song.Add(SynthInstrument.Pad(), padNotes, 1f);
        if (sparkle) song.Add(SynthInstrument.Bell(), sparkleNotes, 0.35f);
        return song.Render(name, peak: 0.7f);
    }

    /// <summary>
    /// Handles plain major and minor names only. A trailing m marks minor and is cut off before the
    /// octave is added: Dm is parsed as D4 and minor, Bb as Bb4 and major.
    /// </summary>
    private static (int Root, bool Minor) ParseChord(string chord)
    {
        bool minor = chord.EndsWith('m');
        var rootName = minor ? chord[..^1] : chord;
        return (Pitch.Parse(rootName + "4"), minor);
    }
}
