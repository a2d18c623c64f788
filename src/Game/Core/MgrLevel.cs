using Engine.Objects;

namespace CarBattle.Core;

/// <summary>
/// Loads scenes, clearing the old one first, with the transition the caller asks for.
/// One lives on the "App" object for the whole run and is reached through <see cref="App"/>.
/// </summary>
public sealed class MgrLevel : Component
{
}
