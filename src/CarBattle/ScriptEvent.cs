using System.Numerics;
using Engine.Input;

namespace CarBattle.Launcher;

/// <summary>
/// One line of an input script: at <see cref="Seconds"/> of unscaled time, do <see cref="Verb"/>.
/// Points are window pixels from the top left; <see cref="To"/> and <see cref="Duration"/> belong to a drag,
/// <see cref="File"/> to a dump or a screenshot, <see cref="Target"/> (a name or a path) to a tap on an object.
/// </summary>
internal sealed record ScriptEvent(int Line, double Seconds, ScriptVerb Verb)
{
    public Key Key { get; init; }
    public Vector2 At { get; init; }
    public Vector2 To { get; init; }
    public double Duration { get; init; }
    public string? File { get; init; }
    public string? Target { get; init; }
}
