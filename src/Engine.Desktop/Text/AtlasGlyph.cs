using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Text;

/// <summary>
/// One glyph of an atlas: where its padded cell lies on the atlas, where that cell sits relative to the pen
/// position and the line's top at the atlas's pixel size, and how far the pen then moves.
/// </summary>
internal readonly record struct AtlasGlyph(int Codepoint, Rectangle Source, Vector2 Offset, float Advance);
