using Engine.Objects;

namespace CarBattle.Core;

/// <summary>
/// Delayed calls, press animations, timers and input blocking, shared by every screen.
/// One lives on the "App" object for the whole run and is reached through <see cref="App"/>.
/// </summary>
public sealed class MgrTool : Component
{
}
