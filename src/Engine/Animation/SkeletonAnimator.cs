using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Plays the named animations of a figure (<see cref="SkeletonData"/>) on its parts: child objects that it finds
/// by name or creates, each with a <see cref="SkeletonPart"/>. It only moves, turns, scales and tints those
/// parts; sprites on the part objects draw them. Animations play on numbered tracks: <see cref="SetAnimation"/>
/// replaces what a track plays, <see cref="AddAnimation"/> queues after it; higher tracks override the channels
/// they key. It advances in the tween pass by scaled game time times <see cref="TimeScale"/>, or by real time
/// when <see cref="UseRealTime"/> is set.
/// </summary>
public class SkeletonAnimator : AnimatedComponent, IColorTarget
{
    private const int Channels = 6;

    // Frame times are floats: a key time reached within this counts as reached.
    private const float Tolerance = 1e-5f;

    [EditorField] private string? _dataName;
    [EditorField] private SkeletonData? _data;
    [EditorField] private float _timeScale = 1f;
    [EditorField] private Color _color = Color.White;
    [EditorField] private bool _useRealTime;
    [EditorField] private string? _startAnimation;
    [EditorField] private bool _startLoop = true;

    private readonly List<TrackState> _tracks = new();
    private SkeletonPart[] _parts = Array.Empty<SkeletonPart>();
    private float[] _pose = Array.Empty<float>();

    private sealed class TrackState
    {
        public TrackEntry? Current;
        public TrackEntry? Pending;
        public float IdleTime;
    }

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    public SkeletonData? Data => _data;

    /// <summary>The name of the figure in the resource store, resolved when the animator is created.</summary>
    public string? DataName { get => _dataName; set => _dataName = value; }

    /// <summary>An animation to start on track 0 when the animator is created.</summary>
    public string? StartAnimation { get => _startAnimation; set => _startAnimation = value; }
    public bool StartLoop { get => _startLoop; set => _startLoop = value; }

    public float TimeScale { get => _timeScale; set => _timeScale = Math.Max(0f, value); }
    public bool UseRealTime { get => _useRealTime; set => _useRealTime = value; }

    /// <summary>The whole figure's tint, multiplied into every part's colour.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            ApplyPose();
        }
    }

    public float Alpha
    {
        get => _color.A;
        set => Color = _color with { A = value };
    }

    public IReadOnlyList<SkeletonPart> Parts => _parts;

    public SkeletonPart? FindPart(string name)
    {
        int i = _data?.IndexOfPart(name) ?? -1;
        return i >= 0 && i < _parts.Length ? _parts[i] : null;
    }

    /// <summary>Takes <paramref name="data"/> as the figure and builds or finds its parts (templates call this when built).</summary>
    public void SetData(SkeletonData data)
    {
        _data = data ?? throw new ArgumentNullException(nameof(data));
        _dataName = data.Name;
        ClearTracks();
        BindParts();
        ApplyPose();
    }

    protected override void OnCreate()
    {
        if (_data is null && !string.IsNullOrEmpty(_dataName))
        {
            var found = GameObject.Runtime?.Resources.Load<SkeletonData>(SkeletonData.ResourcePath(_dataName));
            if (found is null) Log.Warning($"Skeleton data '{_dataName}' not found for {GameObject.Transform.Path}.");
            else _data = found;
        }
        if (_data is not null)
        {
            BindParts();
            ApplyPose();
        }
        if (!string.IsNullOrEmpty(_startAnimation)) SetAnimation(0, _startAnimation, _startLoop);
    }

    /// <summary>Plays <paramref name="name"/> on <paramref name="track"/> at once, dropping what it played and queued.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        var animation = Find(name);
        if (animation is null) return null;
        var state = TrackAt(track);
        if (state.Current is { } old) EndEntry(old);
        state.Pending = null;
        var entry = new TrackEntry(track, animation, loop);
        state.Current = entry;
        StartEntry(entry);
        ApplyPose();
        return entry;
    }

    /// <summary>
    /// Queues <paramref name="name"/> after the last entry of <paramref name="track"/>. A delay of 0 or less counts
    /// from the end of that entry (the end of the pass under way for a looping one); a positive delay counts from
    /// that entry's start. On an empty track the entry starts after <paramref name="delay"/>.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0f)
    {
        var animation = Find(name);
        if (animation is null) return null;
        var state = TrackAt(track);
        var entry = new TrackEntry(track, animation, loop);

        var last = state.Current ?? state.Pending;
        if (last is null)
        {
            if (delay <= 0f)
            {
                state.Current = entry;
                StartEntry(entry);
                ApplyPose();
            }
            else
            {
                entry.Delay = delay;
                state.Pending = entry;
                state.IdleTime = 0f;
            }
            return entry;
        }

        while (last.Next is not null) last = last.Next;
        if (delay <= 0f)
        {
            float d = last.Animation.Duration;
            if (ReferenceEquals(last, state.Current) && last.Loop && d > 0f) delay += d * (1f + MathF.Floor(last.TrackTime / d));
            else delay += Math.Max(d, ReferenceEquals(last, state.Current) ? last.TrackTime : 0f);
        }
        entry.Delay = Math.Max(0f, delay);
        last.Next = entry;
        return entry;
    }

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track].Current : null;

    public void ClearTrack(int track)
    {
        if (track < 0 || track >= _tracks.Count) return;
        var state = _tracks[track];
        var current = state.Current;
        state.Current = null;
        state.Pending = null;
        if (current is not null) EndEntry(current);
        ApplyPose();
    }

    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Count; i++) ClearTrack(i);
    }

    internal override void Animate(float deltaTime, float unscaledDeltaTime)
    {
        if (_data is null) return;
        float dt = (_useRealTime ? unscaledDeltaTime : deltaTime) * _timeScale;
        for (int i = 0; i < _tracks.Count; i++) AdvanceTrack(_tracks[i], dt);
        ApplyPose();
    }

    private void AdvanceTrack(TrackState state, float dt)
    {
        if (state.Current is null)
        {
            var pending = state.Pending;
            if (pending is null) return;
            state.IdleTime += dt;
            if (state.IdleTime < pending.Delay - Tolerance) return;
            dt = Math.Max(0f, state.IdleTime - pending.Delay);
            state.Pending = null;
            state.Current = pending;
            StartEntry(pending);
        }

        var entry = state.Current;
        while (entry is not null && ReferenceEquals(state.Current, entry))
        {
            float step = dt * entry.TimeScale;
            var next = entry.Next;
            if (next is null || entry.TrackTime + step < next.Delay - Tolerance)
            {
                AdvanceEntry(entry, step);
                return;
            }

            // The queued entry takes over part way through this frame; the rest of the frame is its own.
            float untilSwitch = Math.Max(0f, next.Delay - entry.TrackTime);
            AdvanceEntry(entry, untilSwitch);
            if (!ReferenceEquals(state.Current, entry)) return;
            dt = entry.TimeScale > 0f ? Math.Max(0f, dt - untilSwitch / entry.TimeScale) : 0f;
            EndEntry(entry);
            state.Current = next;
            StartEntry(next);
            entry = next;
        }
    }

    private void AdvanceEntry(TrackEntry entry, float step)
    {
        float d = entry.Animation.Duration;
        float previous = entry.TrackTime;
        float now = previous + step;
        bool first = !entry.HasAdvanced;
        entry.HasAdvanced = true;
        entry.TrackTime = now;

        if (d <= 0f)
        {
            if (first) CompletePass(entry);
            return;
        }

        if (!entry.Loop)
        {
            if (previous >= d - Tolerance && !first) return;
            if (!FireEvents(entry, previous, Math.Min(now, d), first)) return;
            if (now >= d - Tolerance) CompletePass(entry);
            return;
        }

        // The same tolerance on both ends of a frame, so a pass boundary or event is crossed exactly once.
        long fromPass = (long)MathF.Floor((previous + Tolerance) / d);
        long toPass = (long)MathF.Floor((now + Tolerance) / d);
        if (fromPass == toPass)
        {
            FireEvents(entry, Math.Max(0f, previous - fromPass * d), Math.Max(0f, now - toPass * d), first);
            return;
        }
        if (!FireEvents(entry, Math.Max(0f, previous - fromPass * d), d, first) || !CompletePass(entry)) return;
        // A frame longer than a pass still reports each pass it covered.
        for (long pass = fromPass + 1; pass < toPass; pass++)
        {
            if (!FireEvents(entry, 0f, d, includeStart: true) || !CompletePass(entry)) return;
        }
        FireEvents(entry, 0f, Math.Max(0f, now - toPass * d), includeStart: true);
    }

    /// <summary>Fires the events in (from, to], or [from, to] when the pass starts here. False when a handler ended the entry.</summary>
    private bool FireEvents(TrackEntry entry, float from, float to, bool includeStart)
    {
        var events = entry.Animation.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            bool after = includeStart ? e.Time >= from - Tolerance : e.Time > from + Tolerance;
            if (!after || e.Time > to + Tolerance) continue;
            entry.RaiseEvent(e);
            Event?.Invoke(entry, e);
            if (entry.IsEnded) return false;
        }
        return true;
    }

    private bool CompletePass(TrackEntry entry)
    {
        entry.CompletedPasses++;
        entry.RaiseComplete();
        Complete?.Invoke(entry);
        return !entry.IsEnded;
    }

    private void StartEntry(TrackEntry entry)
    {
        entry.RaiseStart();
        Start?.Invoke(entry);
    }

    private void EndEntry(TrackEntry entry)
    {
        if (entry.IsEnded) return;
        entry.IsEnded = true;
        entry.RaiseEnd();
        End?.Invoke(entry);
    }

    private SkeletonAnimationData? Find(string name)
    {
        if (_data is null)
        {
            Log.Warning($"{GameObject.Transform.Path} has no skeleton data: animation '{name}' not played.");
            return null;
        }
        var animation = _data.FindAnimation(name);
        if (animation is null) Log.Warning($"Animation '{name}' not found in skeleton '{_data.Name}' of {GameObject.Transform.Path}.");
        return animation;
    }

    private TrackState TrackAt(int track)
    {
        if (track < 0) throw new ArgumentOutOfRangeException(nameof(track), "Tracks are numbered from 0.");
        while (_tracks.Count <= track) _tracks.Add(new TrackState());
        return _tracks[track];
    }

    private void BindParts()
    {
        var data = _data!;
        _parts = new SkeletonPart[data.Parts.Count];
        _pose = new float[data.Parts.Count * Channels];
        for (int i = 0; i < data.Parts.Count; i++)
        {
            var partData = data.Parts[i];
            var parent = partData.Parent is null ? Transform : _parts[data.IndexOfPart(partData.Parent)].Transform;
            var existing = parent.Find(partData.Name);
            bool created = existing is null;
            var go = existing?.GameObject ?? new GameObject(partData.Name, parent);
            var part = go.GetComponent<SkeletonPart>() ?? go.AddComponent<SkeletonPart>();
            part.Picture = partData.Picture;
            part.Pivot = partData.Pivot;
            part.DrawOrder = partData.DrawOrder;
            _parts[i] = part;
            if (created && partData.Picture.Length > 0)
            {
                // A part made here gets the sprite that draws it; parts placed by a builder bring their own.
                var sprite = go.AddComponent<SpriteRenderer>();
                sprite.Picture = partData.Picture;
                sprite.Size = partData.Size;
                sprite.Pivot = partData.Pivot;
                sprite.SortingOrder = partData.DrawOrder;
                sprite.Color = partData.Color;
            }
        }
    }

    /// <summary>Rest pose, then each track's keyed channels, written to the part transforms and colours.</summary>
    private void ApplyPose()
    {
        var data = _data;
        if (data is null || _parts.Length != data.Parts.Count) return;
        for (int i = 0; i < _parts.Length; i++)
        {
            int o = i * Channels;
            _pose[o] = 0f;
            _pose[o + 1] = 0f;
            _pose[o + 2] = 0f;
            _pose[o + 3] = 1f;
            _pose[o + 4] = 1f;
            _pose[o + 5] = 1f;
        }
        for (int t = 0; t < _tracks.Count; t++)
        {
            var entry = _tracks[t].Current;
            if (entry is null) continue;
            float time = entry.AnimationTime;
            var timelines = entry.Animation.Timelines;
            for (int k = 0; k < timelines.Count; k++)
            {
                var line = timelines[k];
                _pose[line.PartIndex * Channels + (int)line.Channel] = line.Curve.Evaluate(time);
            }
        }
        for (int i = 0; i < _parts.Length; i++)
        {
            var part = _parts[i];
            if (!part.IsAlive) continue;
            var rest = data.Parts[i];
            int o = i * Channels;
            var transform = part.Transform;
            transform.LocalPosition = new Vector3(rest.Position.X + _pose[o], rest.Position.Y + _pose[o + 1], transform.LocalPosition.Z);
            transform.LocalRotation = rest.Rotation + _pose[o + 2];
            transform.LocalScale = new Vector3(rest.Scale.X * _pose[o + 3], rest.Scale.Y * _pose[o + 4], transform.LocalScale.Z);
            var c = _color * rest.Color;
            part.Color = c with { A = c.A * _pose[o + 5] };
        }
    }
}
