using Engine.Hosting;

namespace Engine.Input;

/// <summary>The running game's keys as this frame sees them.</summary>
public static class Keyboard
{
    private static readonly InputState Idle = new();

    private static InputState State => Runtime.Current?.Input ?? Idle;

    public static bool Held(Key key) => State.GetKey(key);
    public static bool PressedThisFrame(Key key) => State.GetKeyDown(key);
    public static bool ReleasedThisFrame(Key key) => State.GetKeyUp(key);
}
