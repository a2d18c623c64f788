using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>The drawing library's key codes for the engine's keys, both ways.</summary>
internal static class KeyMap
{
    private static readonly Dictionary<KeyboardKey, Key> ToEngine = Build();

    public static bool TryGet(KeyboardKey raylibKey, out Key key) => ToEngine.TryGetValue(raylibKey, out key);

    public static IEnumerable<(KeyboardKey Raylib, Key Engine)> All => ToEngine.Select(p => (p.Key, p.Value));

    private static Dictionary<KeyboardKey, Key> Build()
    {
        var map = new Dictionary<KeyboardKey, Key>();
        for (int i = 0; i < 26; i++) map[KeyboardKey.A + i] = Key.A + i;
        for (int i = 0; i < 10; i++) map[KeyboardKey.Zero + i] = Key.Digit0 + i;
        for (int i = 0; i < 12; i++) map[KeyboardKey.F1 + i] = Key.F1 + i;
        map[KeyboardKey.Escape] = Key.Escape;
        map[KeyboardKey.Space] = Key.Space;
        map[KeyboardKey.Enter] = Key.Enter;
        map[KeyboardKey.KpEnter] = Key.Enter;
        map[KeyboardKey.Backspace] = Key.Backspace;
        map[KeyboardKey.Tab] = Key.Tab;
        map[KeyboardKey.Left] = Key.Left;
        map[KeyboardKey.Right] = Key.Right;
        map[KeyboardKey.Up] = Key.Up;
        map[KeyboardKey.Down] = Key.Down;
        map[KeyboardKey.LeftShift] = Key.LeftShift;
        map[KeyboardKey.RightShift] = Key.RightShift;
        map[KeyboardKey.LeftControl] = Key.LeftControl;
        map[KeyboardKey.RightControl] = Key.RightControl;
        map[KeyboardKey.LeftAlt] = Key.LeftAlt;
        map[KeyboardKey.RightAlt] = Key.RightAlt;
        map[KeyboardKey.Grave] = Key.BackQuote;
        map[KeyboardKey.Minus] = Key.Minus;
        map[KeyboardKey.Equal] = Key.Equals;
        map[KeyboardKey.Comma] = Key.Comma;
        map[KeyboardKey.Period] = Key.Period;
        map[KeyboardKey.Slash] = Key.Slash;
        return map;
    }
}
