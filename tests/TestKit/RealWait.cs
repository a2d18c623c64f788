using System.Diagnostics;

namespace TestKit;

/// <summary>For tests whose requests need real time on the socket: frames go on, with short real pauses between.</summary>
public static class RealWait
{
    /// <summary>The longest a test waits in real time for something outside the game (a loopback server, a signal): it only bounds a failure.</summary>
    public static readonly TimeSpan Guard = TimeSpan.FromSeconds(5);

    /// <summary>Runs <paramref name="step"/> until the condition holds, for at most five seconds, and fails if it never does.</summary>
    public static void StepUntil(Action step, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition() && watch.Elapsed < Guard)
        {
            step();
            Thread.Sleep(2);
        }
        if (!condition()) throw new TimeoutException("the condition did not come true within five seconds of real time");
    }
}
