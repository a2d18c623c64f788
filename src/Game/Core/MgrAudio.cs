using Engine.Objects;

namespace CarBattle.Core;

/// <summary>
/// Plays music and sounds by clip name and keeps their registries.
/// One lives on the "App" object for the whole run and is reached through <see cref="App"/>.
/// </summary>
public sealed class MgrAudio : Component
{
}
