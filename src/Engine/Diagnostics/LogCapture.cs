namespace Engine.Diagnostics;

/// <summary>Keeps every line it receives, for tests and tools that inspect what was logged.</summary>
public sealed class LogCapture : ILogSink
{
    private readonly List<LogEntry> _entries = new();

    public IReadOnlyList<LogEntry> Entries => _entries;
    public IEnumerable<string> Lines => _entries.Select(e => e.Text);

    public void Write(in LogEntry entry) => _entries.Add(entry);

    public bool Contains(string text) => _entries.Any(e => e.Text.Contains(text, StringComparison.Ordinal));

    public void Clear() => _entries.Clear();
}
