namespace Engine.Hosting;

/// <summary>
/// Marks a static method without parameters that the engine runs once when a game starts, before its first
/// scene: <see cref="GameStartHooks.Run"/> finds and runs them for the game's assembly.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class RunAtGameStartAttribute : Attribute
{
}
