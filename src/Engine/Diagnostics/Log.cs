using Engine.Hosting;

namespace Engine.Diagnostics;

/// <summary>The game's log: lines go to the running game's hub (or to the start-up hub before one runs).</summary>
public static class Log
{
    private static readonly LogHub StartupHub = new();

    public static LogHub Hub => Runtime.Current?.Log ?? StartupHub;

    public static void Info(string text) => Hub.Write(LogLevel.Info, text);
    public static void Warning(string text) => Hub.Write(LogLevel.Warning, text);
    public static void Error(string text) => Hub.Write(LogLevel.Error, text);

    public static void Exception(Exception e, string? where = null) =>
        Hub.Write(LogLevel.Error, where is null ? e.ToString() : $"{where}: {e}");
}
