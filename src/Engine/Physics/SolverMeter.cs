using System.Diagnostics;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Counts the time and the bytes spent inside the solver's own step while it is attached to a physics world: the
/// benchmarks compare a frame with exactly the solver work of that frame's world, in the state the game drove it to.
/// </summary>
internal sealed class SolverMeter
{
    public long Steps { get; private set; }
    public long Ticks { get; private set; }
    public long AllocatedBytes { get; private set; }

    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(0, Ticks);

    public void Step(World world, float deltaTime)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        world.Step(deltaTime);
        Ticks += Stopwatch.GetTimestamp() - start;
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        Steps++;
    }

    public void Reset()
    {
        Steps = 0;
        Ticks = 0;
        AllocatedBytes = 0;
    }
}
