/*
 * Builds a whole PNG in memory and returns its bytes. Encode asks a callback for each pixel, row
 * by row from the top, compresses the rows, then has Chunk write header, data and end mark in the
 * order the format demands. Sample only supplies such a callback, so its output depends on nothing
 * but its arguments.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace TestKit;

/// <summary>A minimal PNG encoder (8-bit RGBA, no filtering) for pictures that tests and the ad fixture server serve.</summary>
public static class PngFile
{
    public static byte[] Encode(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        // Each row takes one filter byte plus four bytes per pixel: a 2 by 2 picture needs 2 * (1
        // + 8) = 18.
        var raw = new byte[height * (1 + width * 4)];
        int at = 0;
        for (int y = 0; y < height; y++)
        {
            raw[at++] = 0; // no filter
            for (int x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixel(x, y);
                raw[at++] = r;
                raw[at++] = g;
                raw[at++] = b;
                raw[at++] = a;
            }
        }
        using var compressed = new MemoryStream();
        // Disposing the ZLibStream writes its last block and checksum, so it must close before
        // ToArray; leaveOpen keeps the buffer usable.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);

        using var png = new MemoryStream();
        png.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        // Bytes 10 to 12 stay zero: deflate, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    /// <summary>A bright test picture: a two-colour gradient with a round spot, its hue taken from <paramref name="seed"/>.</summary>
    public static byte[] Sample(int width, int height, int seed)
    {
        var hues = new (byte, byte, byte)[] { (255, 92, 92), (255, 184, 48), (96, 200, 88), (64, 160, 255), (180, 110, 255), (255, 120, 200) };
        var (r, g, b) = hues[Math.Abs(seed) % hues.Length];
        // Two entries further on, wrapping round: seed 5 pairs entry 5 with entry 1.
        var (r2, g2, b2) = hues[(Math.Abs(seed) + 2) % hues.Length];
        float cx = width * 0.5f, cy = height * 0.5f, radius = Math.Min(width, height) * 0.3f;
        return Encode(width, height, (x, y) =>
        {
            // Runs from 0 in the top row to 1 in the bottom; a single row would divide zero by
            // zero.
            float t = height > 1 ? y / (float)(height - 1) : 0f;
            float dx = x - cx, dy = y - cy;
            if (dx * dx + dy * dy < radius * radius) return (255, 255, 255, 255);
            return ((byte)(r + (r2 - r) * t), (byte)(g + (g2 - g) * t), (byte)(b + (b2 - b) * t), 255);
        });
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(data);
        // The checksum covers type and data but not the length, so the running value passes
        // through both calls and is inverted only at the end.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        Span<byte> sum = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(sum, crc);
        png.Write(sum);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes)
        {
            crc ^= b;
            // Shifts out one bit at a time, lowest first, hence the bit-reversed CRC-32
            // polynomial.
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc;
    }
}
