using System.Numerics;
using Engine.Rendering;

namespace CarBattle.Frontend;

/// <summary>What the front end's picture sets share: registering a drawing once, and the outlined star.</summary>
public static class FrontendPictures
{
    /// <summary>Registers <paramref name="name"/> unless a scene registered it already.</summary>
    public static void Add(PictureLibrary pictures, string name, Func<Drawing> make)
    {
        if (!pictures.Contains(name)) make().Register(pictures, name);
    }

    /// <summary>A plump star with a top light and the house outline.</summary>
    public static Polygon Star(Vector2 centre, int tips, float outer, float inner, Color colour, float outline, float rounding)
    {
        var star = Polygon.Star(centre, tips, outer, inner);
        star.Fill = Paint.TopLight(colour);
        star.Outline = Stroke.Dark(outline);
        star.Rounding = rounding;
        return star;
    }
}
