using System.Diagnostics;
using Engine.Physics;

namespace Battle.Benchmarks;

/// <summary>
/// The frame against the solver's step of the same world: it runs the driven battles' frames and times, inside
/// those very frames, every step of the solver (the wrapper's world step with the cars' motors and forces as the
/// game's own steps set them). A round's ratio is its frames' time over the solver's time within them, so both
/// sides share the machine's load of that moment. Run: <c>dotnet run -c Release -- --solver-share [rounds] [frames] [course|level]</c>.
/// </summary>
public static class SolverShareProbe
{
    public const string Switch = "--solver-share";

    public static void Run(string[] args)
    {
        int rounds = args.Length > 1 ? int.Parse(args[1]) : 15;
        int frames = args.Length > 2 ? int.Parse(args[2]) : 1200;
        string only = args.Length > 3 ? args[3] : "";
        if (only is "" or "course") Measure(DrivenBattle.Course, rounds, frames);
        if (only is "" or "level") Measure(DrivenBattle.Level, rounds, frames);
    }

    private static void Measure(Func<DrivenBattle> open, int rounds, int frames)
    {
        using var battle = open();
        var meter = new SolverMeter();
        battle.Physics.Meter = meter;
        // Long enough for the runtime to finish compiling the frame's hot paths at full optimisation.
        for (int i = 0; i < 4000; i++) battle.Frame();

        var ratio = new double[rounds];
        var frame = new double[rounds];
        var solver = new double[rounds];
        var ours = new double[rounds];
        var theirs = new double[rounds];
        var steps = new double[rounds];
        for (int r = 0; r < rounds; r++)
        {
            meter.Reset();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < frames; i++) battle.Frame();
            var elapsed = Stopwatch.GetElapsedTime(start);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;

            frame[r] = elapsed.TotalMicroseconds / frames;
            solver[r] = meter.Elapsed.TotalMicroseconds / frames;
            ratio[r] = frame[r] / solver[r];
            theirs[r] = (double)meter.AllocatedBytes / frames;
            steps[r] = (double)meter.Steps / frames;
            ours[r] = (double)(allocated - meter.AllocatedBytes) / frames;
        }
        Console.WriteLine($"{battle.Name}: {rounds} rounds of {frames} frames after 4000 frames of warm-up");
        Console.WriteLine($"  frame      {Summary(frame)} us");
        Console.WriteLine($"  solver     {Summary(solver)} us per frame");
        Console.WriteLine($"  ratio      {Summary(ratio)}");
        Console.WriteLine($"  steps      {Summary(steps)} solver steps per frame");
        if (Environment.GetEnvironmentVariable("SOLVER_SHARE_ROUNDS") is not null)
        {
            for (int r = 0; r < rounds; r++) Console.WriteLine($"    round {r}: frame {frame[r]:0.0} us, solver {solver[r]:0.0} us, {steps[r]:0.00} steps");
        }
        Console.WriteLine($"  alloc ours {Summary(ours)} B per frame, solver {Summary(theirs)} B per frame");
    }

    /// <summary>
    /// The frames' time and the solver's within them, over every frame a benchmark ran (its pilot and warm-up
    /// included), so the ratio compares the very same frames.
    /// </summary>
    internal static void Report(DrivenBattle battle, SolverMeter meter)
    {
        int frames = Math.Max(1, battle.Frames);
        double frame = battle.FramesTime.TotalMicroseconds / frames;
        double solver = meter.Elapsed.TotalMicroseconds / frames;
        Console.WriteLine($"// same frames, {battle.Name}: {battle.Frames} frames, {frame:0.00} us a frame, solver {solver:0.00} us " +
            $"({meter.Steps} steps), ratio {frame / solver:0.00}; solver allocates {(double)meter.AllocatedBytes / frames:0} B a frame");
    }

    private static string Summary(double[] values)
    {
        var sorted = values.Order().ToArray();
        double median = sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        return $"median {median,8:0.00} (range {sorted[0]:0.00} to {sorted[^1]:0.00})";
    }
}
