using Engine.Objects;

namespace CarBattle.Core;

/// <summary>
/// Loads and unloads the asset bundles that hold scenes, views and sounds.
/// One lives on the "App" object for the whole run and is reached through <see cref="App"/>.
/// </summary>
public sealed class MgrBundle : Component
{
}
