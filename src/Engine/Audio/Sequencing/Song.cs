using Engine.Audio.Synthesis;

namespace Engine.Audio.Sequencing;

/// <summary>
/// A looping piece of music on a step grid: tempo, bars and tracks. Rendered into a clip that is exactly the
/// song's length; notes and room that ring past the end are folded onto the start, so the loop has no seam.
/// </summary>
public sealed class Song
{
    public float Tempo { get; init; } = 120f;
    public int BeatsPerBar { get; init; } = 4;
    public int StepsPerBeat { get; init; } = 4;
    public int Bars { get; init; } = 8;

    public float RoomSize { get; init; } = 0.5f;
    public float ReverbWet { get; init; } = 0.15f;

    public List<SongTrack> Tracks { get; } = new();

    public int StepsPerBar => BeatsPerBar * StepsPerBeat;
    public int TotalSteps => Bars * StepsPerBar;
    public double StepSeconds => 60.0 / Tempo / StepsPerBeat;
    public double LengthSeconds => TotalSteps * StepSeconds;

    public Song Add(Instrument instrument, IEnumerable<SongNote> notes, float volume = 1f)
    {
        Tracks.Add(new SongTrack(instrument, notes, volume));
        return this;
    }

    // The song is rendered in this many stretches side by side; each stretch renders every note that sounds in it.
    private const int Stretches = 8;

    public AudioClip Render(string name, float peak = 0.7f, int sampleRate = AudioClip.DefaultSampleRate)
    {
        int loopFrames = (int)Math.Round(LengthSeconds * sampleRate);
        float tail = 1.5f;
        foreach (var track in Tracks) tail = MathF.Max(tail, track.Instrument.Tail + 1f);
        int length = loopFrames + (int)(tail * sampleRate);
        var notes = Place(sampleRate, loopFrames);

        // Stretches of the song render side by side, each summing its tracks in track order and each track's notes
        // in note order, so every sample is the same sum whatever the schedule. A note is synthesised from its own
        // start in every stretch it reaches, so it sounds the same across their borders. Only the song's buffer
        // and one stretch per thread are held, not a whole buffer per track.
        var buffer = new float[length];
        int stretch = (length + Stretches - 1) / Stretches;
        Parallel.For(0, Stretches, k =>
        {
            int start = k * stretch, end = Math.Min(length, start + stretch);
            if (start >= end) return;
            var window = buffer.AsSpan(start, end - start);
            var part = new float[end - start];
            for (int t = 0; t < Tracks.Count; t++)
            {
                var track = Tracks[t];
                Array.Clear(part);
                foreach (var note in notes[t])
                {
                    if (note.Offset >= end || note.Offset + note.Reach <= start) continue;
                    track.Instrument.Render(part, note.Offset - start, note.Key, note.Held, note.Velocity * track.Volume, note.Seed, sampleRate);
                }
                for (int i = 0; i < part.Length; i++) window[i] += part[i];
            }
        });
        if (ReverbWet > 0) Reverb.Apply(buffer, RoomSize, ReverbWet, sampleRate);
        // Kick sweeps leave a little offset; take it out so the mix keeps its headroom.
        OnePoleFilter.HighPass(20f, sampleRate).Process(buffer);
        // Notes and room that ring past the end fold onto the start, so the seam is continuous.
        for (int i = loopFrames; i < length; i++) buffer[i % loopFrames] += buffer[i];
        var loop = buffer.AsSpan(0, loopFrames);
        SignalOps.Normalize(loop, peak);
        return AudioClip.FromSamples(name, loop, 1, sampleRate);
    }

    private readonly record struct PlacedNote(int Offset, int Reach, int Key, float Held, float Velocity, int Seed);

    // Where each note starts in the loop, how far it may ring, and its seed: the notes of all tracks are numbered in
    // order, so a note's noise does not depend on how the song is rendered.
    private List<PlacedNote>[] Place(int sampleRate, int loopFrames)
    {
        var placed = new List<PlacedNote>[Tracks.Count];
        int seed = 1;
        for (int t = 0; t < Tracks.Count; t++)
        {
            var track = Tracks[t];
            placed[t] = new List<PlacedNote>(track.Notes.Count);
            foreach (var note in track.Notes)
            {
                int offset = (int)Math.Round(note.Step * StepSeconds * sampleRate) % loopFrames;
                float held = (float)(note.Steps * StepSeconds);
                // Held time, the instrument's tail and a second to spare: no note rings that long.
                int reach = (int)Math.Ceiling((held + track.Instrument.Tail + 1f) * sampleRate);
                placed[t].Add(new PlacedNote(offset, reach, note.Key, held, note.Velocity, seed++));
            }
        }
        return placed;
    }
}
