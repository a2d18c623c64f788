namespace Engine.Desktop.Text;

/// <summary>
/// Places glyph bitmaps on one atlas, shelf by shelf, tallest first. The atlas is sized from the glyphs themselves,
/// so every glyph gets a padded cell wholly inside it whatever their number: one glyph or thousands, and glyphs
/// taller than the font's pixel size (stacked marks, tall brackets) as well.
/// </summary>
public static class GlyphPacker
{
    private const int MinimumWidth = 16;

    /// <summary>
    /// The atlas size for glyphs of the given pixel sizes, each with <paramref name="padding"/> free pixels on
    /// every side; <paramref name="places"/> gets the top-left corner of each glyph's own pixels, in input order.
    /// </summary>
    public static (int Width, int Height) Pack(IReadOnlyList<(int Width, int Height)> glyphs, int padding, out (int X, int Y)[] places)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        long area = 0;
        int widest = 0;
        foreach (var (w, h) in glyphs)
        {
            if (w < 0 || h < 0) throw new ArgumentOutOfRangeException(nameof(glyphs), "A glyph has a negative size.");
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }

        var order = Enumerable.Range(0, glyphs.Count).OrderByDescending(i => glyphs[i].Height).ThenBy(i => i).ToArray();
        int width = MinimumWidth;
        while (width < widest || (long)width * width < area) width *= 2;
        places = new (int X, int Y)[glyphs.Count];
        while (true)
        {
            int height = Shelve(glyphs, order, padding, width, places);
            // Shelves waste a little height, so a square guess can come out tall: a wider atlas keeps it near square.
            if (height <= width) return (width, Math.Max(1, height));
            width *= 2;
        }
    }

    private static int Shelve(IReadOnlyList<(int Width, int Height)> glyphs, int[] order, int padding, int width, (int X, int Y)[] places)
    {
        int x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            int cellWidth = glyphs[i].Width + 2 * padding, cellHeight = glyphs[i].Height + 2 * padding;
            if (x + cellWidth > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            places[i] = (x + padding, y + padding);
            x += cellWidth;
            shelf = Math.Max(shelf, cellHeight);
        }
        return y + shelf;
    }
}
