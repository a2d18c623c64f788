namespace Engine.UI.Text;

/// <summary>One code point of a text being laid out, with the index of the colour span it came from (-1: none).</summary>
public readonly record struct StyledChar(int Codepoint, int Style);
