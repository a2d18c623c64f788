using Engine.Hosting;

namespace TestKit;

/// <summary>
/// The one rule for turning seconds into frames of the headless clock (1/60 s a frame): the fewest frames whose
/// time reaches <c>seconds</c>, that is the ceiling of seconds × 60. The product is taken less a thousandth of a
/// frame first, because float seconds such as 0.1 × 60 come out a hair above a whole number and would otherwise
/// cost a frame nobody meant. Rounding to the nearest frame (the other choice) can stop short of a wait that
/// ends within the last half frame, so a "has it happened by then" check would look one frame early.
/// The clock's first frame lasts nothing: a fresh game needs one frame more than this before its clock reads
/// <c>seconds</c>; tests that count from a fresh game add it themselves, with a word why.
/// </summary>
public static class Frames
{
    public const int PerSecond = 60;

    /// <summary>How long one frame of the headless clock lasts.</summary>
    public const double Duration = HeadlessBackend.DefaultFrameSeconds;

    public static int For(float seconds) => Math.Max(0, (int)MathF.Ceiling(seconds * PerSecond - 1e-3f));
}
