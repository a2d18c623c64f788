/*
 * Checks the parts of FlipBook that work on plain values: picking a book's frames by name prefix,
 * filling up its table of frame times, and stepping from one frame to the next. The tests pass in
 * names, times and an index directly, so no game object or clock is needed.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class FlipBookTests
{
    /// <summary>
    /// Ordinal order compares characters, not numbers, so run10 comes before run2.
    /// </summary>
    [Theory]
    [InlineData("run", new[] { "run1", "run2", "idle", "run10" }, new[] { "run1", "run10", "run2" })]
    [InlineData("", new[] { "b", "a", "B" }, new[] { "B", "a", "b" })]                 // no prefix: every picture, ordinal
    [InlineData("walk", new[] { "run1", "run2" }, new string[0])]
    [InlineData("Run", new[] { "run1", "Run1" }, new[] { "Run1" })]                      // the prefix is case-sensitive
    public void Frames_are_the_prefixed_pictures_in_ordinal_order(string prefix, string[] pictures, string[] frames)
    {
        // The leftover entry proves that CollectFrames empties the list before filling it.
        var into = new List<string> { "stale" };
        FlipBook.CollectFrames(pictures, prefix, into);
        Assert.Equal(frames, into);
    }

    /// <summary>
    /// In the last row four times for two frames come back whole: the table is padded but never
    /// cut.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 3, new[] { 0.1f, 0.1f, 0.1f })]
    [InlineData(new[] { 0.5f }, 3, new[] { 0.5f, 0.1f, 0.1f })]
    [InlineData(new[] { 0.5f, 0.2f, 0.3f, 0.4f }, 2, new[] { 0.5f, 0.2f, 0.3f, 0.4f })]
    public void A_short_time_table_is_padded_with_the_default(float[] times, int frames, float[] padded) =>
        Assert.Equal(padded, FlipBook.PadTimes(times, frames, 0.1f));

    [Theory]
    [InlineData(0, 0.10f, true, 0, FlipBookStep.Held)]      // exactly its time: not over yet
    [InlineData(0, 0.11f, true, 1, FlipBookStep.Stepped)]
    [InlineData(2, 0.11f, true, 3, FlipBookStep.PastEnd)]
    [InlineData(1, 0.11f, false, 0, FlipBookStep.Stepped)]
    [InlineData(0, 0.11f, false, -1, FlipBookStep.PastEnd)]
    [InlineData(5, 0.11f, true, 6, FlipBookStep.PastEnd)]  // past the time table: the default time, no read past its end
    public void Advance_steps_once_the_frame_shown_is_over(int index, float elapsed, bool forward, int next, FlipBookStep step)
    {
        var times = new[] { 0.1f, 0.1f, 0.1f };
        Assert.Equal(step, FlipBook.Advance(ref index, ref elapsed, times, 0.1f, forward, 3));
        // After PastEnd the index stays outside 0..2, at 3 or -1 for a single step, so the caller
        // must bring it back.
        Assert.Equal(next, index);
        // A step sets the elapsed time to 0 and drops the 0.01 left over from 0.11.
        Assert.Equal(step == FlipBookStep.Held ? 0.1f : 0f, elapsed);
    }
}
