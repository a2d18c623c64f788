using System.Diagnostics;

namespace Engine.Diagnostics;

/// <summary>
/// How long each frame's own work took (input to the end of the frame, never the wait for the frame cap), kept
/// as a histogram so that recording a frame allocates nothing. The first frame is left out: it carries the
/// start-up's first-pass costs and would hide what a player sees afterwards.
/// </summary>
public sealed class FrameTimes
{
    // Buckets of a twentieth of a millisecond up to a quarter of a second; longer frames share the last one.
    private const double BucketMilliseconds = 0.05;
    private const int BucketCount = 5000;

    private readonly int[] _buckets = new int[BucketCount];
    private long _seen;
    private long _startTicks;

    public long Count { get; private set; }
    public double TotalMilliseconds { get; private set; }
    public double MaxMilliseconds { get; private set; }

    /// <summary>The last recorded frame's work, in milliseconds (0 before the second frame).</summary>
    public double LastMilliseconds { get; private set; }

    public double MeanMilliseconds => Count == 0 ? 0 : TotalMilliseconds / Count;

    public void BeginFrame() => _startTicks = Stopwatch.GetTimestamp();

    public void EndFrame()
    {
        double ms = Stopwatch.GetElapsedTime(_startTicks).TotalMilliseconds;
        if (_seen++ == 0) return;
        Record(ms);
    }

    public void Record(double milliseconds)
    {
        LastMilliseconds = milliseconds;
        Count++;
        TotalMilliseconds += milliseconds;
        if (milliseconds > MaxMilliseconds) MaxMilliseconds = milliseconds;
        int bucket = (int)(milliseconds / BucketMilliseconds);
        _buckets[Math.Clamp(bucket, 0, BucketCount - 1)]++;
    }

    /// <summary>The frame time that <paramref name="fraction"/> of the frames stayed within, to a bucket's width.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        long rank = (long)Math.Ceiling(Math.Clamp(fraction, 0, 1) * Count);
        long seen = 0;
        for (int i = 0; i < BucketCount; i++)
        {
            seen += _buckets[i];
            if (seen < rank) continue;
            // The last bucket holds every longer frame: only the longest is known exactly there.
            return i == BucketCount - 1 ? MaxMilliseconds : Math.Min((i + 1) * BucketMilliseconds, MaxMilliseconds);
        }
        return MaxMilliseconds;
    }
}
