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
}
