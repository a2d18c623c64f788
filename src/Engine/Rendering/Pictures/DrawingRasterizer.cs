using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Rendering;

/// <summary>
/// Turns a <see cref="Drawing"/> into pixels. Each shape is sampled once per pixel at the pixel centre; its signed
/// distance gives the coverage over one pixel's width, which anti-aliases as well as 4x4 supersampling at a
/// sixteenth of the cost. Pixels are composited "over" in premultiplied floats and stored with straight alpha.
/// </summary>
internal static class DrawingRasterizer
{
    private const int Tile = 8;

    // Pictures are painted in bands of rows, so the float buffer stays small whatever the picture's size; every
    // pixel comes out exactly as it would from one buffer of the whole picture. Bands are independent, so a large
    // picture (a full-screen sky) is shared out among a few threads, each with its own buffer (see BandBuffers).
    // 32 rows keep the few buffers of a wide picture under a megabyte each, with no measurable cost in time.
    private const int BandRows = 32;
    private const int SharedFromPixels = 256 * 256;
    private static readonly ParallelOptions Sharing = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) };

    public static PixelImage Render(Drawing drawing, int width, int height) => Render(drawing, width, height, BandRows);

    internal static PixelImage Render(Drawing drawing, int width, int height, int bandRows)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        if (bandRows <= 0) throw new ArgumentOutOfRangeException(nameof(bandRows), "A band needs at least one row.");
        var job = new BandJob(drawing, new PixelImage(width, height), Math.Min(height, bandRows));
        int bands = (height + job.Rows - 1) / job.Rows;
        BandBuffers.BeginPicture();
        try
        {
            if (bands > 1 && (long)width * height >= SharedFromPixels) Parallel.For(0, bands, Sharing, job.Paint);
            else
            {
                for (int b = 0; b < bands; b++) job.Paint(b);
            }
        }
        finally
        {
            BandBuffers.EndPicture();
        }
        return job.Image;
    }

    private sealed class BandJob
    {
        private readonly Drawing _drawing;
        private readonly float _sx, _sy, _pixel;

        public BandJob(Drawing drawing, PixelImage image, int rows)
        {
            _drawing = drawing;
            Image = image;
            Rows = rows;
            _sx = image.Width / drawing.Width;
            _sy = image.Height / drawing.Height;
            // Canvas units covered by one pixel; the geometric mean keeps edges soft by the same amount when stretched.
            _pixel = 1f / MathF.Sqrt(_sx * _sy);
        }

        public PixelImage Image { get; }
        public int Rows { get; }

        public void Paint(int band)
        {
            int width = Image.Width, height = Image.Height;
            int bandStart = band * Rows;
            int bandEnd = Math.Min(height, bandStart + Rows) - 1;
            int used = width * (bandEnd - bandStart + 1) * 4;
            var buffer = BandBuffers.Rent(width * Rows * 4);
            try
            {
                Array.Clear(buffer, 0, used);
                foreach (var shape in _drawing.Shapes) DrawingRasterizer.Paint(shape, buffer, width, height, _sx, _sy, _pixel, bandStart, bandEnd);
                ToPixels(buffer, used, Image.Pixels, bandStart * width * 4);
            }
            finally
            {
                BandBuffers.Return(buffer);
            }
        }
    }

    // The first screen's pictures are rasterised moments after start-up: this loop is compiled fully optimised at
    // once, rather than run first as unoptimised code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Paint(Shape shape, float[] buffer, int width, int height, float sx, float sy, float pixel,
        int bandStart, int bandEnd)
    {
        if (shape.Opacity <= 0f) return;
        var stroke = shape.Outline;
        float outline = stroke is { } s && s.Width > 0f && s.Color.A > 0f ? s.Width : 0f;
        if (shape.Fill.Kind == PaintKind.None && outline == 0f) return;

        var pivot = shape.ResolvedPivot;
        float radians = shape.Rotation * (MathF.PI / 180f);
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);

        // Canvas bounds of the transformed shape, outline and one pixel of soft edge included.
        var (lmin, lmax) = shape.Bounds;
        float pad = shape.BoundsPadding;
        lmin -= new Vector2(pad);
        lmax += new Vector2(pad);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = lmin;
        corners[1] = new Vector2(lmax.X, lmin.Y);
        corners[2] = lmax;
        corners[3] = new Vector2(lmin.X, lmax.Y);
        foreach (var c in corners)
        {
            var d = c - pivot;
            var world = pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos) + shape.Offset;
            min = Vector2.Min(min, world);
            max = Vector2.Max(max, world);
        }
        var fillMin = min;
        var fillMax = max;
        float reach = outline * 0.5f + pixel;
        int x0 = Math.Max(0, (int)MathF.Floor((min.X - reach) * sx));
        int y0 = Math.Max(0, (int)MathF.Floor((min.Y - reach) * sy));
        // Tiles keep the grid of the whole picture, so the tile tests (and the pixels) match an unbanded pass.
        int firstTileRow = y0;
        int x1 = Math.Min(width - 1, (int)MathF.Ceiling((max.X + reach) * sx));
        int y1 = Math.Min(height - 1, (int)MathF.Ceiling((max.Y + reach) * sy));
        if (x0 > x1 || y0 > y1 || y1 < bandStart || y0 > bandEnd) return;

        var gradient = new GradientSampler(shape.Fill, fillMin, fillMax);
        var outlineColor = stroke?.Color ?? Color.Clear;
        float halfOutline = outline * 0.5f;
        float invPixel = 1f / pixel;
        float opacity = Math.Clamp(shape.Opacity, 0f, 1f);
        var offset = shape.Offset;

        // Tiles whose centre lies far from the edge are wholly outside (skipped) or wholly inside (fill only, no
        // distance per pixel): the distance changes by at most the distance moved, times the shape's slack.
        float tileRadius = 0.5f * MathF.Sqrt((Tile / sx) * (Tile / sx) + (Tile / sy) * (Tile / sy)) * shape.DistanceSlack;
        float edgeReach = halfOutline + pixel;
        if (bandStart > y0) firstTileRow = y0 + (bandStart - y0) / Tile * Tile;
        int lastRow = Math.Min(y1, bandEnd);
        for (int ty = firstTileRow; ty <= lastRow; ty += Tile)
        {
            int tyEnd = Math.Min(y1, ty + Tile - 1);
            int rowStart = Math.Max(ty, bandStart);
            int rowEnd = Math.Min(tyEnd, bandEnd);
            for (int tx = x0; tx <= x1; tx += Tile)
            {
                int txEnd = Math.Min(x1, tx + Tile - 1);
                var tc = new Vector2((tx + txEnd + 1) * 0.5f / sx, (ty + tyEnd + 1) * 0.5f / sy);
                var tq = tc - offset - pivot;
                float tileDistance = shape.Distance(pivot + new Vector2(tq.X * cos + tq.Y * sin, -tq.X * sin + tq.Y * cos));
                if (tileDistance - tileRadius > edgeReach) continue;
                bool inside = tileDistance + tileRadius < -edgeReach;
                if (inside && shape.Fill.Kind == PaintKind.None) continue;

                for (int y = rowStart; y <= rowEnd; y++)
                {
                    float cy = (y + 0.5f) / sy;
                    int row = (y - bandStart) * width;
                    for (int x = tx; x <= txEnd; x++)
                    {
                        var p = new Vector2((x + 0.5f) / sx, cy);
                        float coverage = 1f;
                        float dist = -float.MaxValue;
                        if (!inside)
                        {
                            // Back into shape space: undo the offset, then the rotation about the pivot.
                            var q = p - offset - pivot;
                            var local = pivot + new Vector2(q.X * cos + q.Y * sin, -q.X * sin + q.Y * cos);
                            dist = shape.Distance(local);
                            coverage = Saturate(0.5f - (dist - halfOutline) * invPixel);
                            if (coverage <= 0f) continue;
                        }

                        // Premultiplied colour of the shape here: fill inside, outline on the band around the edge.
                        float r, g, b, a;
                        if (shape.Fill.Kind == PaintKind.None)
                        {
                            float band = outline > 0f ? Saturate(0.5f + (dist + halfOutline) * invPixel) : 0f;
                            a = outlineColor.A * band;
                            r = outlineColor.R * a;
                            g = outlineColor.G * a;
                            b = outlineColor.B * a;
                        }
                        else
                        {
                            var fill = gradient.Sample(p);
                            float fa = fill.A;
                            r = fill.R * fa;
                            g = fill.G * fa;
                            b = fill.B * fa;
                            a = fa;
                            if (outline > 0f && !inside)
                            {
                                float t = Saturate(0.5f + (dist + halfOutline) * invPixel);
                                float oa = outlineColor.A;
                                r += (outlineColor.R * oa - r) * t;
                                g += (outlineColor.G * oa - g) * t;
                                b += (outlineColor.B * oa - b) * t;
                                a += (oa - a) * t;
                            }
                        }
                        float k = coverage * opacity;
                        a *= k;
                        if (a <= 0f) continue;
                        r *= k;
                        g *= k;
                        b *= k;

                        int i = (row + x) * 4;
                        float keep = 1f - a;
                        buffer[i] = r + buffer[i] * keep;
                        buffer[i + 1] = g + buffer[i + 1] * keep;
                        buffer[i + 2] = b + buffer[i + 2] * keep;
                        buffer[i + 3] = a + buffer[i + 3] * keep;
                    }
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ToPixels(float[] buffer, int length, byte[] pixels, int offset)
    {
        for (int i = 0; i < length; i += 4)
        {
            float a = buffer[i + 3];
            if (a <= 0f) continue;
            float inv = 1f / a;
            int o = offset + i;
            pixels[o] = ToByte(buffer[i] * inv);
            pixels[o + 1] = ToByte(buffer[i + 1] * inv);
            pixels[o + 2] = ToByte(buffer[i + 2] * inv);
            pixels[o + 3] = ToByte(a);
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    private static float Saturate(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    /// <summary>A paint resolved against one shape's canvas bounds.</summary>
    private readonly struct GradientSampler
    {
        private readonly Paint _paint;
        private readonly Vector2 _direction;
        private readonly float _start;
        private readonly float _invLength;
        private readonly Vector2 _centre;

        public GradientSampler(Paint paint, Vector2 min, Vector2 max)
        {
            _paint = paint;
            _direction = default;
            _start = 0f;
            _invLength = 0f;
            _centre = default;
            var size = max - min;
            if (paint.Kind == PaintKind.Linear)
            {
                float radians = paint.Angle * (MathF.PI / 180f);
                _direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
                // The gradient runs from the first to the last corner of the bounds met along its direction.
                float a = Vector2.Dot(min, _direction);
                float b = Vector2.Dot(max, _direction);
                float c = Vector2.Dot(new Vector2(min.X, max.Y), _direction);
                float d = Vector2.Dot(new Vector2(max.X, min.Y), _direction);
                _start = MathF.Min(MathF.Min(a, b), MathF.Min(c, d));
                float end = MathF.Max(MathF.Max(a, b), MathF.Max(c, d));
                _invLength = end - _start > 1e-6f ? 1f / (end - _start) : 0f;
            }
            else if (paint.Kind == PaintKind.Radial)
            {
                _centre = (min + max) * 0.5f + paint.Centre * size;
                float radius = MathF.Max(size.X, size.Y) * 0.5f + (paint.Centre * size).Length();
                _invLength = radius > 1e-6f ? 1f / radius : 0f;
            }
        }

        public Color Sample(Vector2 p) => _paint.Kind switch
        {
            PaintKind.Linear => Mix(_paint.From, _paint.To, (Vector2.Dot(p, _direction) - _start) * _invLength),
            PaintKind.Radial => Mix(_paint.From, _paint.To, Vector2.Distance(p, _centre) * _invLength),
            _ => _paint.From,
        };

        // Mixed in premultiplied terms, so a gradient into transparency does not darken at the fringe.
        private static Color Mix(Color a, Color b, float t)
        {
            t = Saturate(t);
            float alpha = a.A + (b.A - a.A) * t;
            if (alpha <= 0f) return Color.Clear;
            float r = (a.R * a.A + (b.R * b.A - a.R * a.A) * t) / alpha;
            float g = (a.G * a.A + (b.G * b.A - a.G * a.A) * t) / alpha;
            float bl = (a.B * a.A + (b.B * b.A - a.B * a.A) * t) / alpha;
            return new Color(r, g, bl, alpha);
        }
    }
}
