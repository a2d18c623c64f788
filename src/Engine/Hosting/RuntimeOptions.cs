using Engine.Platform;

namespace Engine.Hosting;

/// <summary>How a runtime is set up: its backend, folders, language and random seed.</summary>
public sealed class RuntimeOptions
{
    public IBackend? Backend { get; set; }

    /// <summary>Where preferences are stored; null keeps them in memory only.</summary>
    public string? DataFolder { get; set; }

    public PlatformInfo Platform { get; set; } = new();

    public int? Seed { get; set; }

    /// <summary>Writes log lines to the terminal as well as keeping them.</summary>
    public bool LogToTerminal { get; set; }

    /// <summary>Writes errors to the terminal whether the log is on or off.</summary>
    public bool ErrorsToTerminal { get; set; }

    /// <summary>The terminal: standard error when not given.</summary>
    public TextWriter? Terminal { get; set; }
}
