using Engine.Audio;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Objects;
using Engine.Time;

namespace CarBattle.Core;

/// <summary>
/// Plays every sound and piece of music of the game by clip name: named sounds that exist once per name (music,
/// loops, voices), one-shots that clean up after themselves (hits, clicks), sounds bound to a scene object, and
/// volume ducking. Sound objects belong to the current scene, gathered under "Audio Root" and "MultAudio Root";
/// the registries are emptied at every scene switch.
/// </summary>
public sealed class MgrAudio : Component
{
    public const string AudioRootName = "Audio Root";
    public const string MultAudioRootName = "MultAudio Root";
    public const string SoundPrefix = "Audio:";
    public const string OneShotPrefix = "MultAudio:";
    public const string MissingClip = "There is no this audio clip : ";

    public static Transform? AudioRoot;
    public static Transform? MultAudioRoot;

    public bool m_isDucked;
    public float VolumeRatio = 0.25f;
    public Dictionary<string, AudioSource> m_soundSources = new();
    public Dictionary<string, AudioSource> m_objectSources = new();
    public Dictionary<string, AudioSource> m_jointSources = new();
    public Dictionary<string, AudioSource> m_clipSources = new();
    public Dictionary<string, AudioSource> m_persistentSources = new();
    public Dictionary<string, object> m_clipCache = new();
    public List<string> m_soundNames = new();
    public List<string> m_clipNames = new();
    public List<string> m_objectNames = new();
    public List<string> m_jointNames = new();
    public List<string> m_persistentNames = new();

    // The volume each duckable source was asked for, so un-ducking restores it exactly.
    private readonly Dictionary<AudioSource, float> _baseVolumes = new(ReferenceEqualityComparer.Instance);

    public AudioSource? PlaySound(string name, float volume) => PlaySound(name, false, volume, 1f, null, false);
    public AudioSource? PlaySound(string name, float volume, bool unducked) => PlaySound(name, false, volume, 1f, null, unducked);
    public AudioSource? PlaySound(string name, bool loop, float volume, bool unducked) => PlaySound(name, loop, volume, 1f, null, unducked);

    /// <summary>
    /// Plays the named sound. While the name is registered its source is reused: a stopped one plays again with the
    /// settings of its first call, a playing one is left alone. The callback runs before the call returns.
    /// </summary>
    public AudioSource? PlaySound(string name, bool loop, float volume, float pitch, Action<AudioSource>? callback, bool unducked)
    {
        if (m_soundSources.TryGetValue(name, out var registered))
        {
            if (!registered.IsAlive)
            {
                m_soundSources.Remove(name);
                m_soundNames.Remove(name);
                return PlaySound(name, loop, volume, pitch, callback, false);
            }
            if (!registered.IsPlaying) registered.Play();
            callback?.Invoke(registered);
            return registered;
        }

        var clip = LoadClip(name);
        if (clip is null) return null;
        var source = NewSource(SoundPrefix + name, Root(ref AudioRoot, AudioRootName));
        m_soundSources[name] = source;
        m_soundNames.Add(name);
        source.Clip = clip;
        source.Loop = loop;
        SetVolume(source, volume, duckable: !unducked);
        source.Pitch = pitch;
        source.Play();
        if (!loop)
        {
            App.Tool.DelayCall(clip.Length, () =>
            {
                if (source.IsAlive) ScheduleForget(name, 0f, false);
            }, false);
        }
        callback?.Invoke(source);
        return source;
    }

    /// <summary>Stops the named sound (and the bundle clip of that name); nothing is forgotten.</summary>
    public void StopSound(string name)
    {
        if (m_soundSources.TryGetValue(name, out var sound) && sound.IsAlive) sound.Stop();
        if (m_clipSources.TryGetValue(name, out var clip) && clip.IsAlive) clip.Stop();
    }

    /// <summary>The source registered under <paramref name="name"/>, even when its object is gone; null when no channel has it.</summary>
    public AudioSource? GetAudioSource(string name) =>
        m_soundSources.GetValueOrDefault(name) ?? m_clipSources.GetValueOrDefault(name) ?? m_persistentSources.GetValueOrDefault(name);

    /// <summary>A one-shot that may overlap copies of itself; its object goes when the clip has played.</summary>
    public AudioSource? PlayMultAudio(string name, float volume, float pitch, bool unscaled)
    {
        var clip = LoadClip(name);
        if (clip is null) return null;
        var parent = unscaled ? Root(ref AudioRoot, AudioRootName) : Root(ref MultAudioRoot, MultAudioRootName);
        var source = NewSource(OneShotPrefix + name, parent);
        source.Clip = clip;
        source.Loop = false;
        SetVolume(source, volume, duckable: !unscaled);
        source.Pitch = pitch;
        source.Play();
        var holder = source.GameObject;
        App.Tool.DelayCall(clip.Length, () =>
        {
            if (holder.IsAlive) GameObject.Destroy(holder);
        }, unscaled);
        return source;
    }

    /// <summary>The click of views that run while the game is stopped.</summary>
    public AudioSource? PlayUiAudio(string name, bool unscaled) => PlayMultAudio(name, 1f, 1f, unscaled);

    public AudioSource? PlayRandom(string[] names, bool named)
    {
        if (names.Length == 0) return null;
        var pick = names[Rng.Range(0, names.Length)];
        return named ? PlaySound(pick, true, 1f, 1f, null, false) : PlayMultAudio(pick, 1f, 1f, false);
    }

    /// <summary>Plays on the object's own source (added when missing), registered under the object's name.</summary>
    public AudioSource? PlayObjectAudio(GameObject target, string name, bool loop, float volume, float pitch)
    {
        var clip = LoadClip(name);
        if (clip is null) return null;
        var source = target.GetComponent<AudioSource>() ?? target.AddComponent<AudioSource>();
        string key = target.Name;
        if (!m_objectSources.ContainsKey(key))
        {
            m_objectSources[key] = source;
            m_objectNames.Add(key);
        }
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        source.Pitch = pitch;
        source.PlayOnCreate = false;
        source.Play();
        if (!loop)
        {
            App.Tool.DelayCall(clip.Length, () =>
            {
                if (!source.IsAlive) return;
                m_objectSources.Remove(key);
                m_objectNames.Remove(key);
            }, false);
        }
        return source;
    }

    public AudioSource? PlayObjectAudioSimple(GameObject target, string name, bool loop) => PlayObjectAudio(target, name, loop, 1f, 1f);

    public AudioSource? PlayObjectAudioRandom(GameObject target, string[] names, bool loop) =>
        names.Length == 0 ? null : PlayObjectAudio(target, names[Rng.Range(0, names.Length)], loop, 1f, 1f);

    public void MuteObjectAudio(GameObject target, bool mute)
    {
        if (GetObjectAudioSource(target) is { IsAlive: true } source) source.Mute = mute;
    }

    public bool IsObjectAudioPlaying(GameObject target) => GetObjectAudioSource(target) is { IsAlive: true, IsPlaying: true };

    public bool IsObjectAudioMuted(GameObject target) => GetObjectAudioSource(target) is { IsAlive: true, Mute: true };

    public AudioSource? GetObjectAudioSource(GameObject target) => m_objectSources.GetValueOrDefault(target.Name);

    public List<AudioSource> GetObjectAudioSources() =>
        m_objectNames.Where(m_objectSources.ContainsKey).Select(n => m_objectSources[n]).ToList();

    /// <summary>
    /// Forgets a named (or persistent) sound after <paramref name="delay"/>, destroying its sound object; the wait
    /// counts real time whenever the game is not running at normal speed.
    /// </summary>
    public void ScheduleForget(string name, float delay, bool persistent)
    {
        bool realtime = Clock.TimeScale != 1f;
        App.Tool.DelayCall(delay, () => Forget(name, persistent), realtime);
    }

    private void Forget(string name, bool persistent)
    {
        if (persistent)
        {
            if (m_persistentSources.Remove(name, out var kept))
            {
                GetRidOf(kept);
                m_persistentNames.Remove(name);
            }
            return;
        }
        if (m_soundSources.Remove(name, out var sound))
        {
            GetRidOf(sound);
            m_soundNames.Remove(name);
        }
        if (m_clipSources.Remove(name, out var clip))
        {
            GetRidOf(clip);
            m_clipCache.Remove(name);
            m_clipNames.Remove(name);
            Engine.Hosting.Runtime.Current?.ReleaseUnusedAssets();
        }
    }

    private void GetRidOf(AudioSource source)
    {
        _baseVolumes.Remove(source);
        if (!source.IsAlive) return;
        if (source.GameObject.Name.StartsWith(SoundPrefix, StringComparison.Ordinal)) GameObject.Destroy(source.GameObject);
        else GameObject.Destroy(source);
    }

    /// <summary>Forgets every registry but the persistent one; nothing is stopped, the sounds go with their scene.</summary>
    public void ClearAll()
    {
        m_clipCache.Clear();
        m_objectSources.Clear();
        m_jointSources.Clear();
        m_soundSources.Clear();
        m_soundNames.Clear();
        m_clipSources.Clear();
        m_clipNames.Clear();
        m_jointNames.Clear();
        m_objectNames.Clear();
        var persistent = new HashSet<AudioSource>(m_persistentSources.Values, ReferenceEqualityComparer.Instance);
        foreach (var source in _baseVolumes.Keys.ToArray())
        {
            if (!persistent.Contains(source)) _baseVolumes.Remove(source);
        }
    }

    public bool IsDucked() => m_isDucked;

    /// <summary>The music loop playing now, by clip name; null in silence. For checks of a run, not for a frame.</summary>
    public string? MusicClip()
    {
        foreach (var sources in new[] { m_soundSources, m_clipSources, m_persistentSources, m_objectSources })
        {
            foreach (var source in sources.Values)
            {
                if (source.IsAlive && source.IsPlaying && source.Clip is { } clip && Sounds.GameSounds.Music.Contains(clip.Name)) return clip.Name;
            }
        }
        return null;
    }

    /// <summary>
    /// Lowers (or restores) the game-time one-shots and the named, bundle, persistent and sequence sounds by
    /// <see cref="VolumeRatio"/>. Restoring gives each source back the volume it was asked for, so repeated
    /// switching never drifts and a source whose volume reached zero comes back.
    /// </summary>
    public void SetDucked(bool ducked)
    {
        if (ducked == m_isDucked) return;
        foreach (var source in DuckableSources())
        {
            if (!source.IsAlive) continue;
            float wanted = _baseVolumes.TryGetValue(source, out var v) ? v : (m_isDucked ? source.Volume / VolumeRatio : source.Volume);
            _baseVolumes[source] = wanted;
            source.Volume = ducked ? wanted * VolumeRatio : wanted;
        }
        m_isDucked = ducked;
    }

    private IEnumerable<AudioSource> DuckableSources()
    {
        if (MultAudioRoot is { } multRoot && multRoot.GameObject.IsAlive)
        {
            foreach (var child in multRoot.Children.ToArray())
            {
                if (child.GameObject.GetComponent<AudioSource>() is { } s) yield return s;
            }
        }
        foreach (var channel in new[] { m_soundSources, m_clipSources, m_persistentSources, m_jointSources })
        {
            foreach (var s in channel.Values.ToArray()) yield return s;
        }
    }

    private void SetVolume(AudioSource source, float volume, bool duckable)
    {
        if (duckable) _baseVolumes[source] = volume;
        source.Volume = duckable && m_isDucked ? volume * VolumeRatio : volume;
    }

    private static AudioClip? LoadClip(string name)
    {
        if (App.Resource.LoadResource(name, ResourceRoot.AudioRoot) is AudioClip clip) return clip;
        Log.Warning(MissingClip + name);
        return null;
    }

    private static AudioSource NewSource(string objectName, Transform parent)
    {
        var holder = new GameObject(objectName, parent);
        var source = holder.AddComponent<AudioSource>();
        source.PlayOnCreate = false;
        return source;
    }

    /// <summary>The root object of a kind of sound, made in the current scene when missing or gone with its scene.</summary>
    private static Transform Root(ref Transform? root, string name)
    {
        if (root is { GameObject.IsAlive: true }) return root;
        root = new GameObject(name).Transform;
        return root;
    }
}
