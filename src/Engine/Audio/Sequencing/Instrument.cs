namespace Engine.Audio.Sequencing;

/// <summary>Turns a note into samples, added into a song's buffer.</summary>
public abstract class Instrument
{
    /// <summary>Seconds a note may ring past its held length.</summary>
    public abstract float Tail { get; }

    /// <summary>Adds the note (held for <paramref name="seconds"/>) into <paramref name="target"/> from <paramref name="offset"/> on.</summary>
    public abstract void Render(Span<float> target, int offset, int key, float seconds, float velocity, int seed, int sampleRate);
}
