namespace Engine.UI.Text;

/// <summary>The base direction of a paragraph: from its first strong letter, or forced.</summary>
public enum TextDirection
{
    Auto,
    LeftToRight,
    RightToLeft,
}
