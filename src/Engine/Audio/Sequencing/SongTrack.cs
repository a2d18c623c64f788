/*
 * Pairs an instrument with its own copy of the notes and a volume that Song multiplies into each
 * note's velocity.
 */
namespace Engine.Audio.Sequencing;

/// <summary>One instrument and the notes it plays.</summary>
public sealed class SongTrack
{
    public SongTrack(Instrument instrument, IEnumerable<SongNote> notes, float volume = 1f)
    {
        Instrument = instrument;
        Notes = notes.ToList();
        Volume = volume;
    }

    public Instrument Instrument { get; }
    public List<SongNote> Notes { get; }
    public float Volume { get; }
}
