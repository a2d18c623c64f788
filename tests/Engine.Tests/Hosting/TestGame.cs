/*
 * Builds the runtime that engine tests run against and wires a headless backend and a log capture
 * into it; tests advance it with Step and end it with Dispose.
 */
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Hosting;

/// <summary>A fresh headless runtime on the fake 1/60 s clock, with every logged line captured.</summary>
internal sealed class TestGame : IDisposable
{
    public TestGame(string? dataFolder = null)
    {
        Backend = new HeadlessBackend();
        Runtime = new Runtime(new RuntimeOptions { Backend = Backend, DataFolder = dataFolder, Seed = 1 });
        Runtime.Log.AddSink(Log);
    }

    public Runtime Runtime { get; }
    public HeadlessBackend Backend { get; }
    /// <summary>
    /// Initialised before the constructor body runs, so it exists when the constructor registers it
    /// as a sink.
    /// </summary>
    public LogCapture Log { get; } = new();

    /// <summary>
    /// The filter runs when enumerated, so it reflects the log at that moment.
    /// </summary>
    public IEnumerable<string> Errors => Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step();
    }

    public void Dispose() => Runtime.Dispose();
}
