using System.Numerics;

namespace Engine.Input;

public enum PointerPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>A pointer (mouse or touch) as seen during one frame.</summary>
public sealed class Pointer
{
    public int Id { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public PointerPhase Phase { get; internal set; }
    public bool IsDown => Phase != PointerPhase.Ended;
}

/// <summary>
/// The input of the current frame, built from the queued edges of the host. Edges are kept even when a press
/// and its release arrive within the same frame, so a quick click is never lost.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressedThisFrame = new();
    private readonly HashSet<Key> _releasedThisFrame = new();
    private readonly Dictionary<int, Pointer> _pointers = new();
    private readonly List<InputEvent> _frameEvents = new();
    private readonly List<int> _endedIds = new();
    private readonly Dictionary<int, Pointer> _spare = new();

    /// <summary>This frame's edges in arrival order, for the UI's hit testing and gestures.</summary>
    public IReadOnlyList<InputEvent> FrameEvents => _frameEvents;

    public IReadOnlyCollection<Pointer> Pointers => _pointers.Values;

    public bool GetKey(Key key) => _held.Contains(key);
    public bool GetKeyDown(Key key) => _pressedThisFrame.Contains(key);
    public bool GetKeyUp(Key key) => _releasedThisFrame.Contains(key);

    /// <summary>The mouse or first touch position, in window pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool GetPointerDown(int id = 0) => HasEdge(InputEventKind.PointerDown, id);
    public bool GetPointerUp(int id = 0) => HasEdge(InputEventKind.PointerUp, id);
    public bool GetPointer(int id = 0) => _pointers.TryGetValue(id, out var p) && p.IsDown;

    // A plain loop: a predicate capturing the id would allocate on every call, and these are asked every frame.
    private bool HasEdge(InputEventKind kind, int id)
    {
        for (int i = 0; i < _frameEvents.Count; i++)
        {
            if (_frameEvents[i].Kind == kind && _frameEvents[i].PointerId == id) return true;
        }
        return false;
    }

    /// <summary>Starts a frame with the edges queued since the previous one.</summary>
    internal void BeginFrame(IReadOnlyList<InputEvent> queued)
    {
        _pressedThisFrame.Clear();
        _releasedThisFrame.Clear();
        _frameEvents.Clear();
        foreach (var id in _endedIds)
        {
            if (_pointers.Remove(id, out var ended)) _spare[id] = ended;
        }
        _endedIds.Clear();
        foreach (var p in _pointers.Values)
        {
            p.Phase = PointerPhase.Stationary;
            p.Delta = Vector2.Zero;
        }

        // Indexed, not foreach: enumerating through the interface would allocate every frame that has input.
        for (int q = 0; q < queued.Count; q++)
        {
            var e = queued[q];
            _frameEvents.Add(e);
            switch (e.Kind)
            {
                case InputEventKind.KeyDown:
                    if (_held.Add(e.Key)) _pressedThisFrame.Add(e.Key);
                    break;
                case InputEventKind.KeyUp:
                    if (_held.Remove(e.Key)) _releasedThisFrame.Add(e.Key);
                    break;
                case InputEventKind.PointerDown:
                    // A pointer object is kept per id and reused, so pressing allocates nothing once warm.
                    if (!_pointers.TryGetValue(e.PointerId, out var down))
                    {
                        down = _spare.Remove(e.PointerId, out var kept) ? kept : new Pointer { Id = e.PointerId };
                        _pointers[e.PointerId] = down;
                    }
                    down.Position = e.Position;
                    down.PressPosition = e.Position;
                    down.Delta = Vector2.Zero;
                    down.Phase = PointerPhase.Began;
                    _endedIds.Remove(e.PointerId);
                    PointerPosition = e.Position;
                    break;
                case InputEventKind.PointerMove:
                    if (_pointers.TryGetValue(e.PointerId, out var moved))
                    {
                        moved.Delta += e.Position - moved.Position;
                        moved.Position = e.Position;
                        if (moved.Phase != PointerPhase.Began) moved.Phase = PointerPhase.Moved;
                    }
                    PointerPosition = e.Position;
                    break;
                case InputEventKind.PointerUp:
                    if (_pointers.TryGetValue(e.PointerId, out var up))
                    {
                        up.Delta += e.Position - up.Position;
                        up.Position = e.Position;
                        up.Phase = PointerPhase.Ended;
                        _endedIds.Add(e.PointerId);
                    }
                    PointerPosition = e.Position;
                    break;
            }
        }
    }

    /// <summary>Forgets every held key and pointer, as when the window loses focus.</summary>
    public void Reset()
    {
        _held.Clear();
        _pointers.Clear();
        _endedIds.Clear();
    }
}
