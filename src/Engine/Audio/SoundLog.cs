using Engine.Objects;

namespace Engine.Audio;

/// <summary>
/// The clips started in a run, for checking it from outside: the last <see cref="Capacity"/> starts, oldest first,
/// each with its unscaled time and the playing object's path as it stood then. Kept only when a run asks for it
/// (<see cref="AudioSystem.RecordStartedClips"/>), since naming the source builds a string per start.
/// </summary>
public sealed class SoundLog
{
    public const int Capacity = 500;

    private readonly Entry[] _ring = new Entry[Capacity];
    private int _next;

    /// <summary>One start: unscaled seconds since the run began, the clip's name, the source object's path.</summary>
    public readonly record struct Entry(double Time, string Clip, string Source);

    /// <summary>How many starts are kept (at most <see cref="Capacity"/>).</summary>
    public int Count { get; private set; }

    /// <summary>Every start since the run began, counting those no longer kept.</summary>
    public long Total { get; private set; }

    /// <summary>The kept starts, oldest first.</summary>
    public IEnumerable<Entry> Entries
    {
        get
        {
            int first = Count < Capacity ? 0 : _next;
            for (int i = 0; i < Count; i++) yield return _ring[(first + i) % Capacity];
        }
    }

    internal void Add(double time, AudioClip clip, Component source)
    {
        _ring[_next] = new Entry(time, clip.Name, source.Transform.Path);
        _next = (_next + 1) % Capacity;
        if (Count < Capacity) Count++;
        Total++;
    }
}
