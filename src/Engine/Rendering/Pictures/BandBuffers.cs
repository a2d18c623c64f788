using System.Collections.Concurrent;

namespace Engine.Rendering;

/// <summary>
/// The float buffers the rasteriser paints bands in, shared by every thread that paints while pictures are being
/// made and let go as soon as the last picture in progress is done. A scene's pictures come in bursts, so buffers
/// are reused within a burst, and between bursts the memory goes back to the collector instead of staying with
/// each thread that ever painted (a full-width band of a wide picture is a couple of megabytes).
/// </summary>
internal static class BandBuffers
{
    private static readonly ConcurrentBag<float[]> Free = new();
    private static int _picturesInProgress;

    /// <summary>Buffers waiting to be reused now.</summary>
    internal static int FreeCount => Free.Count;

    public static void BeginPicture() => Interlocked.Increment(ref _picturesInProgress);

    public static void EndPicture()
    {
        if (Interlocked.Decrement(ref _picturesInProgress) == 0) Free.Clear();
    }

    /// <summary>A buffer of at least <paramref name="length"/> floats, not cleared.</summary>
    public static float[] Rent(int length)
    {
        // A free buffer too small for this band is dropped: the pictures of a burst are mostly of a few sizes.
        while (Free.TryTake(out var buffer))
        {
            if (buffer.Length >= length) return buffer;
        }
        return new float[length];
    }

    public static void Return(float[] buffer) => Free.Add(buffer);
}
