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

    public AudioClip Render(string name, float peak = 0.7f, int sampleRate = AudioClip.DefaultSampleRate)
    {
        int loopFrames = (int)Math.Round(LengthSeconds * sampleRate);
        float tail = 1.5f;
        foreach (var track in Tracks) tail = MathF.Max(tail, track.Instrument.Tail + 1f);
        int length = loopFrames + (int)(tail * sampleRate);
        // Tracks render side by side, each into its own buffer, then sum in track order: the result does not
        // depend on how the work was scheduled.
        var seeds = new int[Tracks.Count];
        for (int t = 1; t < Tracks.Count; t++) seeds[t] = seeds[t - 1] + Tracks[t - 1].Notes.Count;
        var parts = new float[Tracks.Count][];
        Parallel.For(0, Tracks.Count, t =>
        {
            var track = Tracks[t];
            var part = new float[length];
            int seed = seeds[t] + 1;
            foreach (var note in track.Notes)
            {
                int offset = (int)Math.Round(note.Step * StepSeconds * sampleRate) % loopFrames;
                float held = (float)(note.Steps * StepSeconds);
                track.Instrument.Render(part, offset, note.Key, held, note.Velocity * track.Volume, seed++, sampleRate);
            }
            parts[t] = part;
        });
        var buffer = new float[length];
        foreach (var part in parts)
        {
            for (int i = 0; i < length; i++) buffer[i] += part[i];
        }
        if (ReverbWet > 0) Reverb.Apply(buffer, RoomSize, ReverbWet, sampleRate);
        // Kick sweeps leave a little offset; take it out so the mix keeps its headroom.
        OnePoleFilter.HighPass(20f, sampleRate).Process(buffer);
        var loop = SignalOps.WrapTail(buffer, loopFrames);
        SignalOps.Normalize(loop, peak);
        return new AudioClip(name, loop, 1, sampleRate);
    }
}
