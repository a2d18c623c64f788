using System.Numerics;

namespace Engine.Input;

public enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    KeyDown,
    KeyUp,
}

/// <summary>
/// One input edge, as the host queued it. Pointer positions are window pixels from the top left;
/// the mouse is pointer 0, touches use their own ids.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, int PointerId, Vector2 Position, Key Key)
{
    public static InputEvent Down(int id, Vector2 at) => new(InputEventKind.PointerDown, id, at, Key.None);
    public static InputEvent Move(int id, Vector2 at) => new(InputEventKind.PointerMove, id, at, Key.None);
    public static InputEvent Up(int id, Vector2 at) => new(InputEventKind.PointerUp, id, at, Key.None);
    public static InputEvent KeyPressed(Key key) => new(InputEventKind.KeyDown, 0, default, key);
    public static InputEvent KeyReleased(Key key) => new(InputEventKind.KeyUp, 0, default, key);
}
