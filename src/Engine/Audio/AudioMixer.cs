namespace Engine.Audio;

/// <summary>
/// Sums the sounding voices into interleaved stereo at 44.1 kHz. The game thread publishes what sounds at the end
/// of each frame; the output device pulls samples whenever it needs them, from any thread. Each voice keeps its own
/// read cursor so playback stays continuous between frames, and jumps back onto its source's clock when the two
/// drift further apart than <see cref="DriftToleranceSeconds"/> (a stalled device, a long frame): the game's
/// clock rules. A block limiter and a soft clipper keep any number of voices under full scale.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = AudioClip.DefaultSampleRate;
    public const int Channels = 2;

    /// <summary>How far a voice may run ahead of or behind its source's clock before it follows the clock.</summary>
    public const double DriftToleranceSeconds = 0.25;

    // A voice first seen this close to its clip's start counts as just started, not as resumed.
    private const double JustStartedSeconds = 0.05;

    // Volume changes glide over a few milliseconds instead of clicking.
    private const int GainRampFrames = 128;

    // The limiter aims at this peak; the soft clipper bends everything above the knee towards 1.
    private const float LimiterCeiling = 0.9f;
    private const float ClipKnee = 0.8f;
    private const double LimiterReleaseSeconds = 0.25;

    private readonly object _gate = new();
    private AudioVoice[] _published = new AudioVoice[32];
    private int _publishedCount;
    private int _publishedVersion;
    private int _appliedVersion;

    private MixVoice[] _voices = new MixVoice[32];
    private MixVoice[] _spare = new MixVoice[32];
    private int _voiceCount;
    private float[] _scratch = new float[2048 * Channels];

    private float _masterVolume = 1f;
    private float _limiterGain = 1f;
    private long _framesMixed;

    /// <summary>Scales everything, 0..1.</summary>
    public float MasterVolume
    {
        get => Volatile.Read(ref _masterVolume);
        set => Volatile.Write(ref _masterVolume, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Frames handed out since the start, for diagnostics.</summary>
    public long FramesMixed
    {
        get
        {
            lock (_gate) return _framesMixed;
        }
    }

    /// <summary>Voices the mixer is playing now (including ones fading out).</summary>
    public int ActiveVoiceCount
    {
        get
        {
            lock (_gate) return _voiceCount;
        }
    }

    /// <summary>Replaces the set of sounding voices. Called by the game thread once per frame.</summary>
    public void Publish(ReadOnlySpan<AudioVoice> voices)
    {
        lock (_gate)
        {
            if (_published.Length < voices.Length) _published = new AudioVoice[Math.Max(voices.Length, _published.Length * 2)];
            voices.CopyTo(_published);
            // Stale entries past the count would pin clips; clear them.
            if (_publishedCount > voices.Length) Array.Clear(_published, voices.Length, _publishedCount - voices.Length);
            _publishedCount = voices.Length;
            _publishedVersion++;
        }
    }

    /// <summary>Fills <paramref name="buffer"/> (interleaved left, right) with the next samples of every voice.</summary>
    public void Mix(Span<float> buffer)
    {
        if (buffer.Length % Channels != 0) throw new ArgumentException("The buffer must hold whole stereo frames.", nameof(buffer));
        int frames = buffer.Length / Channels;
        buffer.Clear();
        lock (_gate)
        {
            if (_appliedVersion != _publishedVersion) FollowPublished();
            if (_scratch.Length < frames * Channels) _scratch = new float[frames * Channels];
            int kept = 0;
            for (int i = 0; i < _voiceCount; i++)
            {
                ref var voice = ref _voices[i];
                bool alive = MixVoiceInto(ref voice, buffer, frames);
                if (alive) _voices[kept++] = voice;
            }
            if (kept < _voiceCount) Array.Clear(_voices, kept, _voiceCount - kept);
            _voiceCount = kept;
            Finish(buffer, frames);
            _framesMixed += frames;
        }
    }

    private void FollowPublished()
    {
        _appliedVersion = _publishedVersion;
        int needed = _publishedCount + _voiceCount;
        if (_spare.Length < needed) _spare = new MixVoice[Math.Max(needed, _spare.Length * 2)];
        int count = 0;

        for (int p = 0; p < _publishedCount; p++)
        {
            ref var wanted = ref _published[p];
            if (wanted.Clip is null || wanted.Clip.Frames == 0) continue;
            int old = Find(wanted.Id);
            var next = new MixVoice
            {
                Id = wanted.Id, Generation = wanted.Generation, Clip = wanted.Clip, Loop = wanted.Loop, Pitch = wanted.Pitch,
                TargetGain = wanted.Gain, Cursor = wanted.Position,
            };
            if (old >= 0 && _voices[old].Generation == wanted.Generation && ReferenceEquals(_voices[old].Clip, wanted.Clip) && !_voices[old].Releasing)
            {
                ref var current = ref _voices[old];
                current.Matched = true;
                next.Gain = current.Gain;
                if (!Drifted(current.Cursor, wanted)) next.Cursor = current.Cursor;
            }
            else
            {
                // A voice that starts mid-clip (resumed, seeked) fades in so the jump does not click; one that
                // has just started plays its attack at full volume.
                bool justStarted = wanted.Position < JustStartedSeconds * wanted.Clip.SampleRate * Math.Max(1.0, wanted.Pitch);
                next.Gain = justStarted ? wanted.Gain : 0f;
            }
            _spare[count++] = next;
        }

        // Voices that are no longer wanted fade out quickly instead of stopping dead.
        for (int i = 0; i < _voiceCount; i++)
        {
            ref var old = ref _voices[i];
            if (old.Matched) continue;
            if (old.Releasing && old.Gain <= 0f) continue;
            var fading = old;
            fading.Releasing = true;
            fading.TargetGain = 0f;
            _spare[count++] = fading;
        }

        Array.Clear(_voices, 0, _voiceCount);
        (_voices, _spare) = (_spare, _voices);
        _voiceCount = count;
        if (_voices.Length < _spare.Length) Array.Resize(ref _voices, _spare.Length);
        for (int i = 0; i < _voiceCount; i++) _voices[i].Matched = false;
    }

    private int Find(int id)
    {
        for (int i = 0; i < _voiceCount; i++)
        {
            if (_voices[i].Id == id && !_voices[i].Matched && !_voices[i].Releasing) return i;
        }
        return -1;
    }

    private static bool Drifted(double cursor, in AudioVoice wanted)
    {
        double frames = wanted.Clip.Frames;
        double diff = cursor - wanted.Position;
        if (wanted.Loop)
        {
            diff %= frames;
            if (diff > frames / 2) diff -= frames;
            else if (diff < -frames / 2) diff += frames;
        }
        double tolerance = DriftToleranceSeconds * wanted.Clip.SampleRate * Math.Max(1.0, wanted.Pitch);
        return Math.Abs(diff) > tolerance;
    }

    /// <summary>Adds one voice to the buffer; false when it has finished and can be dropped.</summary>
    private bool MixVoiceInto(ref MixVoice voice, Span<float> output, int frames)
    {
        var clip = voice.Clip;
        double step = voice.Pitch * (double)clip.SampleRate / SampleRate;
        float from = voice.Gain;
        float to = voice.TargetGain;

        if (from <= 0f && to <= 0f)
        {
            // Silent (muted): the cursor moves on without reading a sample.
            voice.Cursor += step * frames;
            voice.Gain = 0f;
            if (voice.Releasing) return false;
            if (voice.Cursor < clip.Frames) return true;
            if (!voice.Loop) return false;
            voice.Cursor %= clip.Frames;
            return true;
        }

        int channels = clip.Channels;
        var scratch = _scratch.AsSpan(0, frames * channels);
        int rendered = Resample(ref voice, scratch, frames, step);

        int ramp = Math.Min(rendered, GainRampFrames);
        float delta = ramp > 0 ? (to - from) / ramp : 0f;
        float gain = from;
        if (channels == 1)
        {
            for (int i = 0; i < rendered; i++)
            {
                if (i < ramp) gain += delta;
                else gain = to;
                float s = scratch[i] * gain;
                output[2 * i] += s;
                output[2 * i + 1] += s;
            }
        }
        else
        {
            for (int i = 0; i < rendered; i++)
            {
                if (i < ramp) gain += delta;
                else gain = to;
                output[2 * i] += scratch[2 * i] * gain;
                output[2 * i + 1] += scratch[2 * i + 1] * gain;
            }
        }
        voice.Gain = to;
        if (voice.Releasing) return false;
        return !voice.Finished;
    }

    /// <summary>Reads <paramref name="frames"/> frames at the voice's cursor with linear interpolation; fewer when a clip ends.</summary>
    private static int Resample(ref MixVoice voice, Span<float> dst, int frames, double step)
    {
        short[] data = voice.Clip.Data;
        float unit = voice.Clip.Scale;
        int length = voice.Clip.Frames;
        int channels = voice.Clip.Channels;
        double cursor = voice.Cursor;
        int i = 0;
        while (i < frames)
        {
            if (cursor >= length)
            {
                if (!voice.Loop)
                {
                    voice.Finished = true;
                    break;
                }
                cursor %= length;
            }

            // Frames whose right neighbour is inside the clip run in the tight loop below.
            double room = length - 1 - cursor;
            int safe = room <= 0 ? 0 : step <= 0 ? frames - i : (int)Math.Min(frames - i, Math.Ceiling(room / step));
            if (safe == 0)
            {
                // The last frame leans towards the loop's start, or towards silence.
                int idx = (int)cursor;
                float frac = (float)(cursor - idx);
                for (int c = 0; c < channels; c++)
                {
                    float s0 = data[idx * channels + c] * unit;
                    float s1 = voice.Loop ? data[c] * unit : 0f;
                    dst[i * channels + c] = s0 + (s1 - s0) * frac;
                }
                cursor += step;
                i++;
                continue;
            }

            if (channels == 1)
            {
                for (int k = 0; k < safe; k++, i++)
                {
                    int idx = (int)cursor;
                    float frac = (float)(cursor - idx);
                    float s0 = data[idx] * unit;
                    dst[i] = s0 + (data[idx + 1] * unit - s0) * frac;
                    cursor += step;
                }
            }
            else
            {
                for (int k = 0; k < safe; k++, i++)
                {
                    int idx = (int)cursor;
                    float frac = (float)(cursor - idx);
                    int at = idx * 2;
                    float l0 = data[at] * unit, r0 = data[at + 1] * unit;
                    dst[2 * i] = l0 + (data[at + 2] * unit - l0) * frac;
                    dst[2 * i + 1] = r0 + (data[at + 3] * unit - r0) * frac;
                    cursor += step;
                }
            }
        }
        voice.Cursor = cursor;
        return i;
    }

    private void Finish(Span<float> buffer, int frames)
    {
        float master = MasterVolume;
        float peak = 0f;
        for (int i = 0; i < buffer.Length; i++) peak = MathF.Max(peak, MathF.Abs(buffer[i]));
        peak *= master;

        // The gain drops at once to what this block needs and recovers slowly, so loud moments do not pump.
        float previous = _limiterGain;
        float wanted = peak > LimiterCeiling ? LimiterCeiling / peak : 1f;
        float recovered = previous + (1f - previous) * (float)(1.0 - Math.Exp(-frames / (LimiterReleaseSeconds * SampleRate)));
        float target = MathF.Min(wanted, recovered);
        _limiterGain = target;

        float delta = frames > 0 ? (target - previous) / frames : 0f;
        float gain = previous;
        for (int f = 0; f < frames; f++)
        {
            gain += delta;
            float g = gain * master;
            buffer[2 * f] = SoftClip(buffer[2 * f] * g);
            buffer[2 * f + 1] = SoftClip(buffer[2 * f + 1] * g);
        }
    }

    /// <summary>Linear below the knee, then bends smoothly towards (never reaching) full scale.</summary>
    internal static float SoftClip(float x)
    {
        float a = MathF.Abs(x);
        if (a <= ClipKnee) return x;
        float bent = ClipKnee + (1f - ClipKnee) * MathF.Tanh((a - ClipKnee) / (1f - ClipKnee));
        return x < 0 ? -bent : bent;
    }

    private struct MixVoice
    {
        public int Id;
        public int Generation;
        public AudioClip Clip;
        public double Cursor;
        public float Pitch;
        public float Gain;
        public float TargetGain;
        public bool Loop;
        public bool Releasing;
        public bool Finished;
        public bool Matched;
    }
}
