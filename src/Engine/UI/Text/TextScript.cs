namespace Engine.UI.Text;

/// <summary>
/// The writing systems the shipped fonts are chosen by. <see cref="Common"/> covers spaces, digits and
/// punctuation, which take the script of the text around them; <see cref="Inherited"/> marks combine with the
/// character before them.
/// </summary>
public enum TextScript
{
    Common,
    Inherited,
    Latin,
    Cyrillic,
    Greek,
    Han,
    Hangul,
    Thai,
    Arabic,
}
