/*
 * Feeds the glyph packer sets of sizes that strain its first guess at an atlas, from one empty
 * glyph to 500 equal ones. Each result is checked by geometry alone, so the packing method may
 * change freely as long as cells stay inside the atlas and apart.
 */
using Engine.Desktop.Text;

namespace Game.Tests.Desktop;

public sealed class GlyphPackerTests
{
    public static TheoryData<string, (int, int)[]> GlyphSets()
    {
        // The fixed seed gives the same sizes on each run. The upper bounds are exclusive, so
        // widths reach 69 and heights 94, and zeros can occur.
        var random = new Random(7);
        var mixed = Enumerable.Range(0, 400).Select(_ => (random.Next(0, 70), random.Next(0, 95))).ToArray();
        return new TheoryData<string, (int, int)[]>
        {
            { "one glyph taller than the pixel size", new[] { (12, 90) } },
            { "one empty glyph", new[] { (0, 0) } },
            { "a space and a stacked mark", new[] { (18, 64), (9, 81) } },
            { "one glyph wider than any first guess", new[] { (300, 20) } },
            { "a few short glyphs and one tall one", new[] { (10, 12), (10, 12), (10, 12), (20, 110) } },
            { "a large even set", Enumerable.Repeat((64, 64), 500).ToArray() },
            { "a large mixed set", mixed },
        };
    }

    [Theory]
    [MemberData(nameof(GlyphSets))]
    public void Every_padded_glyph_lies_inside_the_atlas_and_apart_from_the_others(string what, (int, int)[] glyphs)
    {
        const int padding = 4;
        var (width, height) = GlyphPacker.Pack(glyphs, padding, out var places);

        Assert.True(width > 0 && height > 0, what);
        Assert.Equal(glyphs.Length, places.Length);
        // A place is the glyph's own corner, inside its padding. The cell around a 12 x 90 glyph
        // therefore starts 4 units before it and measures 20 x 98.
        var cells = glyphs.Select((g, i) => (X: places[i].X - padding, Y: places[i].Y - padding,
            W: g.Item1 + 2 * padding, H: g.Item2 + 2 * padding)).ToArray();
        foreach (var c in cells)
            Assert.True(c.X >= 0 && c.Y >= 0 && c.X + c.W <= width && c.Y + c.H <= height,
                $"{what}: cell {c} outside {width}x{height}");
        for (int a = 0; a < cells.Length; a++)
        for (int b = a + 1; b < cells.Length; b++)
        {
            var p = cells[a];
            var q = cells[b];
            // Two cells are apart when one ends before the other begins on either axis. Equality
            // is allowed, so neighbouring cells may share an edge.
            bool apart = p.X + p.W <= q.X || q.X + q.W <= p.X || p.Y + p.H <= q.Y || q.Y + q.H <= p.Y;
            Assert.True(apart, $"{what}: cells {a} and {b} overlap");
        }
    }

    [Fact]
    public void A_glyph_with_a_negative_size_is_refused()
    {
        // Only the height is negative here, so a check of the width alone would not pass.
        Assert.Throws<ArgumentOutOfRangeException>(() => GlyphPacker.Pack(new[] { (4, -1) }, 4, out _));
    }
}
