using Engine.Objects;

namespace CarBattle.Core;

/// <summary>
/// Finds the game's resources and creates objects from templates.
/// One lives on the "App" object for the whole run and is reached through <see cref="App"/>.
/// </summary>
public sealed class MgrResource : Component
{
}
