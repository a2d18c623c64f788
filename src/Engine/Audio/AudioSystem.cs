using Engine.Hosting;

namespace Engine.Audio;

/// <summary>
/// Runs the clocks of every enabled audio source on real time, at the start of each frame, and at the end of the
/// frame tells the mixer what sounds. One per runtime, created with it.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioVoice> _voices = new();
    private int _nextVoiceId;

    public AudioSystem(AudioMixer? mixer = null)
    {
        Mixer = mixer ?? new AudioMixer();
    }

    /// <summary>Where the sounding voices go; an output device pulls from it, or nothing does (headless).</summary>
    public AudioMixer Mixer { get; }

    public int SourceCount => _sources.Count;

    /// <summary>The clips started since <see cref="RecordStartedClips"/>; null while nobody asked.</summary>
    public SoundLog? StartedClips { get; private set; }

    /// <summary>Keeps a log of every clip started from now on (for a dump of the run), and returns it.</summary>
    public SoundLog RecordStartedClips() => StartedClips ??= new SoundLog();

    internal void NoteStarted(AudioSource source, AudioClip clip) => StartedClips?.Add(Runtime.Time.UnscaledTime, clip, source);

    internal int NextVoiceId() => _nextVoiceId++;

    internal void Add(AudioSource source)
    {
        if (_sources.Contains(source)) return;
        source.VoiceId = NextVoiceId();
        _sources.Add(source);
    }

    internal void Remove(AudioSource source) => _sources.Remove(source);

    protected internal override void OnInput()
    {
        // Real seconds: a paused or slowed game does not stretch its sounds.
        double delta = Runtime.Time.UnscaledDeltaTime;
        if (delta <= 0) return;
        foreach (var source in _sources) source.Advance(delta);
    }

    protected internal override void OnEndOfFrame() => Publish();

    /// <summary>Hands the mixer the voices that sound now.</summary>
    public void Publish()
    {
        _voices.Clear();
        foreach (var source in _sources) source.CollectVoices(_voices);
        Mixer.Publish(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_voices));
    }
}
