namespace Engine.Diagnostics;

/// <summary>A line written to the log: its text keeps the colour mark-up the game wrote.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>Something that shows or keeps log lines: the terminal, a file, a test's capture.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>
/// Where the game's log lines go. <see cref="Enabled"/> is the engine's log output switch: while it is off,
/// lines are neither shown nor kept (the release model runs that way). Error sinks get every error whatever the
/// switch says, so a fault is never silent.
/// </summary>
public sealed class LogHub
{
    public const int KeptLines = 4000;

    private readonly List<ILogSink> _sinks = new();
    private readonly List<ILogSink> _errorSinks = new();
    private readonly Queue<LogEntry> _recent = new();
    // The game may be set up on another thread while the window opens, and both may write.
    private readonly object _gate = new();

    public bool Enabled { get; set; } = true;

    /// <summary>The latest lines, oldest first (at most <see cref="KeptLines"/>).</summary>
    public IReadOnlyCollection<LogEntry> Recent => _recent;

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    /// <summary>Adds a sink for errors only, which gets them while the log is off too.</summary>
    public void AddErrorSink(ILogSink sink) => _errorSinks.Add(sink);

    public void RemoveSink(ILogSink sink)
    {
        _sinks.Remove(sink);
        _errorSinks.Remove(sink);
    }

    public void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text);
        lock (_gate)
        {
            if (Enabled)
            {
                _recent.Enqueue(entry);
                if (_recent.Count > KeptLines) _recent.Dequeue();
                foreach (var sink in _sinks) sink.Write(entry);
            }
            if (level != LogLevel.Error) return;
            foreach (var sink in _errorSinks)
            {
                // A sink that shows the whole log already has the line.
                if (!Enabled || !_sinks.Contains(sink)) sink.Write(entry);
            }
        }
    }
}
