using System.Diagnostics;

namespace TestKit;

/// <summary>For tests whose requests need real time on the socket: frames go on, with short real pauses between.</summary>
public static class RealWait
{
    /// <summary>Runs <paramref name="step"/> until the condition holds, for at most five seconds, and fails if it never does.</summary>
    public static void StepUntil(Action step, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition() && watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            step();
            Thread.Sleep(2);
        }
        if (!condition()) throw new TimeoutException("the condition did not come true within five seconds of real time");
    }
}
