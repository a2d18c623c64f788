using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Recognises taps and drags of every pointer from the raw input, whatever is under it. There is one for the
/// whole run: the first one created survives scene loads, and a copy that a later scene or template brings along
/// removes itself, so scenes may all carry one. Switching <see cref="Component.Enabled"/> off drops the gestures
/// in progress and reports nothing until it is on again.
/// </summary>
public sealed class GestureRecognizer : Component
{
    private sealed class Track
    {
        public Vector2 Start;
        public Vector2 Last;
        public double StartTime;
        public bool Dragging;
    }

    private readonly Dictionary<int, Track> _tracks = new();
    private readonly List<Track> _pool = new();

    /// <summary>Window pixels a pointer must move before its gesture is a drag, not a tap.</summary>
    [field: EditorField] public float DragThreshold { get; set; } = 12f;

    /// <summary>The longest press, in real seconds, that still counts as a tap.</summary>
    [field: EditorField] public float MaxTapSeconds { get; set; } = 0.5f;

    /// <summary>Leaves out gestures that start over a UI that takes the touch.</summary>
    [field: EditorField] public bool IgnoreOverUI { get; set; }

    public Action<Gesture>? Tapped { get; set; }
    public Action<Gesture>? DragStarted { get; set; }
    public Action<Gesture>? Dragged { get; set; }
    public Action<Gesture>? DragEnded { get; set; }

    /// <summary>The recogniser of the running game, or null.</summary>
    public static GestureRecognizer? Instance
    {
        get
        {
            var runtime = Runtime.Current;
            return runtime is null ? null : Find(runtime);
        }
    }

    private static GestureRecognizer? Find(Runtime runtime)
    {
        foreach (var root in runtime.Scenes.Persistent.RootObjects)
        {
            if (root.GetComponentInChildren<GestureRecognizer>(includeInactive: true) is { IsAlive: true } found) return found;
        }
        return null;
    }

    protected override void OnCreate()
    {
        var runtime = GameObject.Runtime!;
        var existing = Find(runtime);
        if (existing is not null && existing != this)
        {
            // The run already has one: this copy goes, with its object when the object holds nothing else.
            if (GameObject.Components.Count == 1 && Transform.ChildCount == 0) GameObject.Destroy(GameObject);
            else GameObject.Destroy(this);
            Enabled = false;
            return;
        }
        // Surviving loads takes the whole root along, so the recogniser leaves any parent first.
        if (Transform.Parent is not null) Transform.SetParent(null, worldPositionStays: true);
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDisable()
    {
        foreach (var t in _tracks.Values) _pool.Add(t);
        _tracks.Clear();
    }

    protected override void OnUpdate()
    {
        var runtime = GameObject.Runtime;
        if (runtime is null) return;
        var events = runtime.Input.FrameEvents;
        double now = runtime.Time.RealtimeSinceStartup;
        for (int i = 0; i < events.Count && IsActiveAndEnabled; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    if (IgnoreOverUI && UIEventSystem.Current is { } ui && ui.IsOverUI(e.Position, e.PointerId)) break;
                    var track = _pool.Count > 0 ? _pool[^1] : new Track();
                    if (_pool.Count > 0) _pool.RemoveAt(_pool.Count - 1);
                    track.Start = track.Last = e.Position;
                    track.StartTime = now;
                    track.Dragging = false;
                    if (_tracks.Remove(e.PointerId, out var old)) _pool.Add(old);
                    _tracks[e.PointerId] = track;
                    break;
                case InputEventKind.PointerMove when _tracks.TryGetValue(e.PointerId, out var moving):
                    Moved(e.PointerId, moving, e.Position, now);
                    break;
                case InputEventKind.PointerUp when _tracks.TryGetValue(e.PointerId, out var ending):
                    if (e.Position != ending.Last) Moved(e.PointerId, ending, e.Position, now);
                    if (!IsActiveAndEnabled) break;
                    _tracks.Remove(e.PointerId);
                    _pool.Add(ending);
                    var g = new Gesture(e.PointerId, e.Position, ending.Start, Vector2.Zero, (float)(now - ending.StartTime));
                    if (ending.Dragging) DragEnded?.Invoke(g);
                    else if (g.Duration <= MaxTapSeconds) Tapped?.Invoke(g);
                    break;
            }
        }
    }

    private void Moved(int id, Track track, Vector2 at, double now)
    {
        var delta = at - track.Last;
        track.Last = at;
        float duration = (float)(now - track.StartTime);
        if (!track.Dragging)
        {
            if (Vector2.DistanceSquared(at, track.Start) <= DragThreshold * DragThreshold) return;
            track.Dragging = true;
            DragStarted?.Invoke(new Gesture(id, at, track.Start, Vector2.Zero, duration));
            delta = at - track.Start;
        }
        Dragged?.Invoke(new Gesture(id, at, track.Start, delta, duration));
    }
}
