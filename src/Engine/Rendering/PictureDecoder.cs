using StbImageSharp;

namespace Engine.Rendering;

/// <summary>
/// Turns downloaded picture bytes into pixels, refusing anything that is not plainly a PNG or a JPEG of a sane
/// size: the signature is checked first, then the size the header declares, and only then is it decoded. A
/// server's HTML error page or a huge declared image never reaches the decoder's allocations.
/// </summary>
public static class PictureDecoder
{
    public const int DefaultMaxSide = 2048;

    private static ReadOnlySpan<byte> PngSignature => new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };
    private static ReadOnlySpan<byte> JpegSignature => new byte[] { 0xFF, 0xD8, 0xFF };

    public static bool HasPictureSignature(ReadOnlySpan<byte> data) => data.StartsWith(PngSignature) || data.StartsWith(JpegSignature);

    /// <summary>The pixels of <paramref name="data"/>, or null with the reason in <paramref name="error"/>.</summary>
    public static PixelImage? TryDecode(byte[] data, out string? error, int maxSide = DefaultMaxSide)
    {
        error = null;
        if (!HasPictureSignature(data))
        {
            error = "not a PNG or JPEG picture";
            return null;
        }
        try
        {
            using (var header = new MemoryStream(data, writable: false))
            {
                var info = ImageInfo.FromStream(header);
                if (info is not { } declared)
                {
                    error = "the picture's header cannot be read";
                    return null;
                }
                if (declared.Width <= 0 || declared.Height <= 0 || declared.Width > maxSide || declared.Height > maxSide)
                {
                    error = $"the picture declares {declared.Width}x{declared.Height}, more than {maxSide}x{maxSide}";
                    return null;
                }
            }
            var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            if (image.Width <= 0 || image.Height <= 0 || image.Data.Length != image.Width * image.Height * 4)
            {
                error = "the picture did not decode";
                return null;
            }
            return new PixelImage(image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports a broken stream with plain exceptions of several kinds.
            error = "the picture did not decode: " + e.Message;
            return null;
        }
    }
}
