/*
 * Checks the frame time statistics: mean and maximum are exact, while percentiles come from a
 * histogram with steps of 0.05 ms. Times enter either through Record or as a BeginFrame and
 * EndFrame pair.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public sealed class FrameTimesTests
{
    [Fact]
    public void Percentiles_come_from_the_recorded_frames_to_a_twentieth_of_a_millisecond()
    {
        var times = new FrameTimes();
        for (int i = 1; i <= 100; i++) times.Record(i);   // 1 ms to 100 ms

        Assert.Equal(100, times.Count);
        Assert.Equal(50.5, times.MeanMilliseconds, 9);
        Assert.Equal(100, times.MaxMilliseconds);
        // A percentile gives the upper edge of its step, so 95 ms may read as 95.05 but never as
        // less than 95.
        Assert.InRange(times.Percentile(0.95), 95.0, 95.0501);
        Assert.InRange(times.Percentile(0.5), 50.0, 50.0501);
    }

    [Fact]
    public void A_frame_longer_than_the_histogram_still_counts_as_the_longest()
    {
        var times = new FrameTimes();
        times.Record(2);
        times.Record(900);

        // 900 ms lies beyond the histogram, so the top percentile falls back on the recorded
        // maximum.
        Assert.Equal(900, times.Percentile(1.0));
        Assert.Equal(2.05, times.Percentile(0.5), 9);
    }

    [Fact]
    public void The_first_frame_is_left_out_and_recording_allocates_nothing()
    {
        var times = new FrameTimes();
        times.BeginFrame();
        times.EndFrame();
        Assert.Equal(0, times.Count);

        // The frame above has already run both methods once, so start-up costs stay outside the
        // count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            times.BeginFrame();
            times.EndFrame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1000, times.Count);
    }
}
