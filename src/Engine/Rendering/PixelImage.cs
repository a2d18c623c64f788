/*
 * Keeps pixels in one flat byte array, four bytes each in R, G, B, A order, which both accessors
 * index the same way.
 */
namespace Engine.Rendering;

/// <summary>An RGBA8 picture in memory, rows from the top, straight alpha: what the host uploads as a texture.</summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "An image needs a positive size.");
        Width = width;
        Height = height;
        // A given array is kept, not copied, so its owner and the image share later writes.
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("The pixel buffer does not match the size.", nameof(pixels));
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public Color GetPixel(int x, int y)
    {
        // With Width 4, pixel (1, 2) starts at (2 * 4 + 1) * 4 = 36. Only the array's own limits
        // are checked: x equal to Width reaches the next row's first pixel.
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = c.R8;
        Pixels[i + 1] = c.G8;
        Pixels[i + 2] = c.B8;
        Pixels[i + 3] = c.A8;
    }
}
