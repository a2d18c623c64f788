/*
 * Turns each entry into one line: a severity prefix, then the text with its mark-up converted to
 * ANSI colours or stripped.
 */
namespace Engine.Diagnostics;

/// <summary>Writes log lines to standard error: coloured on a terminal, plain when redirected.</summary>
public sealed class TerminalLogSink : ILogSink
{
    private readonly TextWriter _writer;
    private readonly bool _colours;

    public TerminalLogSink(TextWriter? writer = null, bool? colours = null)
    {
        _writer = writer ?? Console.Error;
        // An explicit choice wins; otherwise colours need the real error stream, no redirection
        // and no NO_COLOR variable, so a custom writer gets plain text.
        _colours = colours ?? (ReferenceEquals(_writer, Console.Error) && !Console.IsErrorRedirected
                                && Environment.GetEnvironmentVariable("NO_COLOR") is null);
    }

    public void Write(in LogEntry entry)
    {
        string prefix = entry.Level switch
        {
            LogLevel.Warning => "warning: ",
            LogLevel.Error => "error: ",
            _ => "",
        };
        string text = _colours ? ColorMarkup.ToAnsi(entry.Text) : ColorMarkup.Strip(entry.Text);
        _writer.WriteLine(prefix + text);
    }
}
