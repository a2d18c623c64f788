namespace CarBattle.Launcher;

/// <summary>What one line of an input script does.</summary>
internal enum ScriptVerb
{
    KeyDown,
    KeyUp,
    Press,
    Release,
    Tap,
    TapObject,
    Drag,
    Dump,
    Screenshot,
    Quit,
}
