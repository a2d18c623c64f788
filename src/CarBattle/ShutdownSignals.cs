using System.Runtime.InteropServices;

namespace CarBattle.Launcher;

/// <summary>
/// SIGTERM and SIGINT end the run the way closing the window does: the loop stops after its frame, then the quit
/// listeners, the dump and the last save of the preferences run as usual and the game exits with 0. A second
/// signal ends the process at once, for a game that no longer gets to the end of its frame.
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    private readonly Action _requestQuit;
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;

    public ShutdownSignals(Action requestQuit)
    {
        _requestQuit = requestQuit;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // No such signal here: the system's own handling stays.
            }
        }
    }

    private void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        if (Interlocked.Increment(ref _received) == 1)
        {
            _requestQuit();
            return;
        }
        // The shell's convention for a death by signal.
        Environment.Exit(128 + (context.Signal == PosixSignal.SIGINT ? 2 : 15));
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}
