/*
 * Maps each kind of solid to the colours and band thickness it is drawn with, through one fixed
 * table in Of. Each call builds a fresh Look value, so callers share no state that one could
 * change for another.
 */
using Engine.Rendering;

namespace CarBattle.Levels;

/// <summary>The colours of each kind of solid: its body, the band along its top and how thick that band is.</summary>
public static class SolidPalette
{
    public readonly record struct Look(Color Body, Color Band, float BandWidth, Color Outline);

    private static readonly Color Ink = Stroke.DarkInk;

    /// <summary>
    /// Ice and Snow take a blue outline in place of the common ink. A kind without its own arm
    /// falls to the last one, which repeats Grass, so it draws as grass instead of throwing.
    /// </summary>
    public static Look Of(SolidLook look) => look switch
    {
        SolidLook.Grass => new(Color.FromHex("#B87A45"), Color.FromHex("#5CBF3A"), 0.3f, Ink),
        SolidLook.Sand => new(Color.FromHex("#F2C572"), Color.FromHex("#FFE3A3"), 0.22f, Ink),
        SolidLook.Rock => new(Color.FromHex("#6E4A52"), Color.FromHex("#D08A5C"), 0.22f, Ink),
        SolidLook.Ice => new(Color.FromHex("#9FDCF5"), Color.FromHex("#E8FAFF"), 0.22f, Color.FromHex("#2F5F8A")),
        SolidLook.Snow => new(Color.FromHex("#B9D7EE"), Color.FromHex("#FFFFFF"), 0.34f, Color.FromHex("#2F5F8A")),
        SolidLook.Brick => new(Color.FromHex("#E07A4F"), Color.FromHex("#F5A57A"), 0.12f, Ink),
        SolidLook.Metal => new(Color.FromHex("#8C99A8"), Color.FromHex("#FFCE3A"), 0.2f, Ink),
        SolidLook.Wood => new(Color.FromHex("#C98A4B"), Color.FromHex("#E7B274"), 0.14f, Ink),
        SolidLook.Candy => new(Color.FromHex("#F58FB8"), Color.FromHex("#FFF1A8"), 0.26f, Ink),
        SolidLook.Rubber => new(Color.FromHex("#4F8FE8"), Color.FromHex("#FF6F59"), 0.26f, Ink),
        _ => new(Color.FromHex("#B87A45"), Color.FromHex("#5CBF3A"), 0.3f, Ink),
    };
}
