using Engine.Objects;

namespace Engine.Audio;

/// <summary>
/// Plays a clip on an object. Its clock is the engine's own: the position advances in real seconds × pitch every
/// frame, whatever the time scale, and <see cref="IsPlaying"/> turns false exactly when a non-looping clip's length
/// has elapsed. No sound device is ever asked, so a machine without one behaves exactly like one with a card.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MaxPitch = 3f;

    [EditorField] private AudioClip? _clip;
    [EditorField] private bool _loop;
    [EditorField] private float _volume = 1f;
    [EditorField] private float _pitch = 1f;
    [EditorField] private bool _mute;
    [EditorField] private bool _playOnCreate = true;

    private readonly List<OneShot> _oneShots = new();
    private AudioSystem? _system;
    private double _position;
    private bool _playing;
    private bool _paused;
    private int _generation;
    private double? _cuedPosition;

    internal int VoiceId = -1;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            // A new clip starts from its beginning; the old one stops.
            _clip = value;
            _playing = false;
            _paused = false;
            _position = 0;
            _generation++;
        }
    }

    public bool Loop
    {
        get => _loop;
        set => _loop = value;
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch together; 0 holds the position while the source still counts as playing.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, MaxPitch);
    }

    /// <summary>Silences the source; its clock runs on.</summary>
    public bool Mute
    {
        get => _mute;
        set => _mute = value;
    }

    /// <summary>Starts the clip as soon as the source is created (and whenever it is enabled again).</summary>
    public bool PlayOnCreate
    {
        get => _playOnCreate;
        set => _playOnCreate = value;
    }

    /// <summary>True while the clip plays (also when muted or at pitch 0) or a one-shot still sounds; false once paused.</summary>
    public bool IsPlaying => (_playing && !_paused) || _oneShots.Count > 0;

    public bool IsPaused => _playing && _paused;

    /// <summary>One-shots still sounding.</summary>
    public int OneShotCount => _oneShots.Count;

    /// <summary>Seconds into the clip; setting it seeks (clamped to the clip).</summary>
    public float Time
    {
        get => _clip is null ? 0f : (float)(_position / _clip.SampleRate);
        set
        {
            if (_clip is null) return;
            double frames = float.IsNaN(value) ? 0 : value * (double)_clip.SampleRate;
            _position = Math.Clamp(frames, 0, _clip.Frames);
            // A seek before playing says where the next Play starts.
            _cuedPosition = _playing ? null : _position;
            _generation++;
        }
    }

    /// <summary>Clip frames into the clip.</summary>
    public long TimeSamples => (long)_position;

    /// <summary>Plays the clip: from the start, or from where it was paused.</summary>
    public void Play()
    {
        if (_clip is null) return;
        if (_playing && _paused)
        {
            UnPause();
            return;
        }
        _position = _cuedPosition ?? 0;
        _cuedPosition = null;
        _playing = true;
        _paused = false;
        _generation++;
        _system?.NoteStarted(this, _clip);
    }

    public void Pause()
    {
        if (!_playing || _paused) return;
        _paused = true;
        _generation++;
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        _generation++;
    }

    /// <summary>Stops the clip and every one-shot, and rewinds.</summary>
    public void Stop()
    {
        _cuedPosition = null;
        _playing = false;
        _paused = false;
        _position = 0;
        _oneShots.Clear();
        _generation++;
    }

    /// <summary>Plays <paramref name="clip"/> once on top of whatever plays, at this source's volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || clip.Frames == 0) return;
        var system = _system ?? throw new InvalidOperationException("A one-shot needs a source on an active object.");
        _oneShots.Add(new OneShot(clip, Math.Clamp(float.IsNaN(volumeScale) ? 0f : volumeScale, 0f, 1f), system.NextVoiceId()));
        system.NoteStarted(this, clip);
    }

    protected override void OnEnable()
    {
        _system = (GameObject.Runtime ?? throw new InvalidOperationException("An audio source needs a running game.")).System<AudioSystem>();
        _system.Add(this);
        if (_playOnCreate && _clip is not null) Play();
    }

    protected override void OnDisable()
    {
        // A disabled source falls silent, as a switched-off speaker would.
        _playing = false;
        _paused = false;
        _position = 0;
        _oneShots.Clear();
        _system?.Remove(this);
        _system = null;
    }

    /// <summary>Moves the clock on by <paramref name="realSeconds"/> × pitch.</summary>
    internal void Advance(double realSeconds)
    {
        if (_playing && !_paused && _clip is not null)
        {
            _position += realSeconds * _clip.SampleRate * _pitch;
            if (EndReached(_position, _clip.Frames))
            {
                if (_loop && _clip.Frames > 0)
                {
                    _position %= _clip.Frames;
                    if (EndReached(_position, _clip.Frames)) _position = 0;
                }
                else
                {
                    _playing = false;
                    _position = 0;
                    _generation++;
                }
            }
        }
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            shot.Position += realSeconds * shot.Clip.SampleRate * _pitch;
            if (EndReached(shot.Position, shot.Clip.Frames)) _oneShots.RemoveAt(i);
            else _oneShots[i] = shot;
        }
    }

    // Half a frame of slack: frame deltas are floats, and 60 × (1/60) must end a one-second clip.
    private static bool EndReached(double position, int frames) => position >= frames - 0.5;

    /// <summary>Appends what sounds now to <paramref name="voices"/>.</summary>
    internal void CollectVoices(List<AudioVoice> voices)
    {
        float gain = _mute ? 0f : _volume;
        if (_playing && !_paused && _clip is not null)
        {
            voices.Add(new AudioVoice
            {
                Id = VoiceId, Generation = _generation, Clip = _clip, Position = _position, Pitch = _pitch, Gain = gain, Loop = _loop,
            });
        }
        foreach (var shot in _oneShots)
        {
            voices.Add(new AudioVoice
            {
                Id = shot.Id, Generation = 0, Clip = shot.Clip, Position = shot.Position, Pitch = _pitch, Gain = gain * shot.VolumeScale, Loop = false,
            });
        }
    }

    private struct OneShot
    {
        public readonly AudioClip Clip;
        public readonly float VolumeScale;
        public readonly int Id;
        public double Position;

        public OneShot(AudioClip clip, float volumeScale, int id)
        {
            Clip = clip;
            VolumeScale = volumeScale;
            Id = id;
            Position = 0;
        }
    }
}
