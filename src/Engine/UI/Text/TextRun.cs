namespace Engine.UI.Text;

/// <summary>
/// A piece of one laid-out line drawn with one call: its code points in visual order, where it starts (pixels
/// from the block's left edge), its width, its line, and the colour span it came from (-1: the label's colour).
/// </summary>
public readonly record struct TextRun(string Text, float X, float Width, int Line, int Style, TextScript Script);
