using System.Numerics;
using Engine.Desktop.Platform;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>
/// Turns the drawing library's polled input state into queued edges. The library only remembers the state at
/// each poll, so the backend polls often (also while it waits for the next frame) and samples after every poll;
/// the edges pile up here until the engine collects them.
/// </summary>
internal sealed class InputPump
{
    private const int MousePointer = 0;

    private readonly List<InputEvent> _queue = new();
    private readonly HashSet<KeyboardKey> _keysDown = new();
    private readonly List<KeyboardKey> _released = new();
    private readonly Dictionary<int, Vector2> _touches = new();
    private readonly HashSet<int> _touchesSeen = new();
    private readonly List<int> _touchesGone = new();
    private readonly RawClickWatcher? _clicks;
    private Vector2 _mouse;
    private bool _mouseKnown;
    private bool _mouseDown;
    private long _clicksSeen;
    private long _clicksUnexplained;

    public InputPump(RawClickWatcher? clicks)
    {
        _clicks = clicks;
    }

    /// <summary>
    /// Lets go of every held key, button and touch, and forgets the clicks made meanwhile elsewhere on the screen:
    /// the window takes no input (it is minimised). Call it in place of <see cref="Sample"/>.
    /// </summary>
    public void ReleaseAll()
    {
        foreach (var raylibKey in _keysDown)
            if (KeyMap.TryGet(raylibKey, out var key)) _queue.Add(InputEvent.KeyReleased(key));
        _keysDown.Clear();
        if (_mouseDown) _queue.Add(InputEvent.Up(MousePointer, _mouse));
        _mouseDown = false;
        foreach (var (id, at) in _touches) _queue.Add(InputEvent.Up(id, at));
        _touches.Clear();
        // Drain the library's own queue of presses, so none of them lands after the window comes back.
        while (Raylib.GetKeyPressed() != 0)
        {
        }
        if (_clicks is null) return;
        _clicks.Pump();
        _clicksSeen = _clicks.Clicks;
        _clicksUnexplained = 0;
    }

    /// <summary>Reads the edges of the poll that just ran; call exactly once after each poll.</summary>
    public void Sample()
    {
        SampleMouse();
        SampleKeys();
        SampleTouches();
    }

    private void SampleMouse()
    {
        var at = Raylib.GetMousePosition();
        if (!_mouseKnown || at != _mouse)
        {
            if (_mouseKnown) _queue.Add(InputEvent.Move(MousePointer, at));
            _mouse = at;
            _mouseKnown = true;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            _queue.Add(InputEvent.Down(MousePointer, at));
            _mouseDown = true;
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            if (_mouseDown) _queue.Add(InputEvent.Up(MousePointer, at));
            _mouseDown = false;
            _clicksSeen++;
        }
        RecoverMergedClicks(at);
    }

    // A click the server reported but the library did not is only trusted one poll later: by then the library has
    // read the same events, so a click still unexplained was merged away. Clicks elsewhere on the screen (another
    // window, the title bar) are dropped the same way, without an event.
    private void RecoverMergedClicks(Vector2 at)
    {
        if (_clicks is null) return;
        _clicks.Pump();
        long unexplained = Math.Max(0, _clicks.Clicks - _clicksSeen);
        long merged = Math.Min(unexplained, _clicksUnexplained);
        if (merged > 0)
        {
            _clicksSeen += merged;
            bool ours = Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen() && !Raylib.IsMouseButtonDown(MouseButton.Left);
            for (long i = 0; ours && i < merged; i++)
            {
                _queue.Add(InputEvent.Down(MousePointer, at));
                _queue.Add(InputEvent.Up(MousePointer, at));
            }
        }
        _clicksUnexplained = unexplained - merged;
    }

    private void SampleKeys()
    {
        // Presses come from the library's queue, which keeps a key pressed and released within one poll.
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var raylibKey = (KeyboardKey)code;
            if (!KeyMap.TryGet(raylibKey, out var key)) continue;
            if (_keysDown.Add(raylibKey)) _queue.Add(InputEvent.KeyPressed(key));
        }
        foreach (var raylibKey in _keysDown)
            if (!Raylib.IsKeyDown(raylibKey)) _released.Add(raylibKey);
        foreach (var raylibKey in _released)
        {
            _keysDown.Remove(raylibKey);
            if (KeyMap.TryGet(raylibKey, out var key)) _queue.Add(InputEvent.KeyReleased(key));
        }
        _released.Clear();
    }

    // Touches are pointers 1 and up, keyed by the device's touch id.
    private void SampleTouches()
    {
        int count = Raylib.GetTouchPointCount();
        if (count == 0 && _touches.Count == 0) return;
        _touchesSeen.Clear();
        for (int i = 0; i < count; i++)
        {
            int id = Raylib.GetTouchPointId(i) + 1;
            var at = Raylib.GetTouchPosition(i);
            _touchesSeen.Add(id);
            if (!_touches.TryGetValue(id, out var was)) _queue.Add(InputEvent.Down(id, at));
            else if (was != at) _queue.Add(InputEvent.Move(id, at));
            _touches[id] = at;
        }
        foreach (var (id, at) in _touches)
            if (!_touchesSeen.Contains(id)) _touchesGone.Add(id);
        foreach (int id in _touchesGone)
        {
            _queue.Add(InputEvent.Up(id, _touches[id]));
            _touches.Remove(id);
        }
        _touchesGone.Clear();
    }

    public void Drain(List<InputEvent> into)
    {
        into.AddRange(_queue);
        _queue.Clear();
    }
}
