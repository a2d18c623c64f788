using Engine.Objects;

namespace CarBattle.Core;

/// <summary>
/// Creates UI views from stored templates under the scene's UI root.
/// One lives on the "App" object for the whole run and is reached through <see cref="App"/>.
/// </summary>
public sealed class MgrPrefab : Component
{
}
