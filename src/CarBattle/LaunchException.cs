namespace CarBattle.Launcher;

/// <summary>A mistake in what the game was started with (command line, settings.json, script): exit code 2.</summary>
internal sealed class LaunchException : Exception
{
    public LaunchException(string message) : base(message)
    {
    }
}
