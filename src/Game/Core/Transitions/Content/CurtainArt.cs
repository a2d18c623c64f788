using System.Numerics;
using Engine.Rendering;

namespace CarBattle.Core;

/// <summary>
/// The curtain's pictures: a fold of red velvet (repeated across each half), the gold-fringed hem of each half,
/// the gold-braided door bands, and the medallion whose halves meet in the middle. Canvases match the shown
/// sizes at 720 p so the outlines keep the house width.
/// </summary>
public static class CurtainArt
{
    public const string FoldUp = "Curtain/FoldUp";
    public const string FoldDown = "Curtain/FoldDown";
    public const string HemUp = "Curtain/HemUp";
    public const string HemDown = "Curtain/HemDown";
    public const string Band = "Curtain/Band";
    public const string MedallionUp = "Curtain/MedallionUp";
    public const string MedallionDown = "Curtain/MedallionDown";

    public static readonly Color VelvetDeep = Color.FromHex("#7A0E1E");
    public static readonly Color Velvet = Color.FromHex("#C8213A");
    public static readonly Color VelvetLight = Color.FromHex("#F0566A");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color GoldDeep = Color.FromHex("#C98A12");

    public static void Register(PictureLibrary pictures)
    {
        if (pictures.Contains(FoldUp)) return;
        MakeFold(flip: false).Register(pictures, FoldUp);
        MakeFold(flip: true).Register(pictures, FoldDown);
        MakeHem(up: true).Register(pictures, HemUp);
        MakeHem(up: false).Register(pictures, HemDown);
        MakeBand().Register(pictures, Band);
        MakeMedallion(up: true).Register(pictures, MedallionUp);
        MakeMedallion(up: false).Register(pictures, MedallionDown);
    }

    /// <summary>
    /// Canvas 144 x 403 (2 x 5.6 units): one fold, dark in its valleys and lit on its crest, with a soft sheen.
    /// The lower half's fold is the same picture upside down, so the light still falls from the seam outward.
    /// </summary>
    public static Drawing MakeFold(bool flip)
    {
        var d = new Drawing(144, 403);
        d.Add(new RoundedRect(-2, -2, 75, 407) { Fill = Paint.Linear(VelvetDeep, Velvet, 0f) });
        d.Add(new RoundedRect(71, -2, 75, 407) { Fill = Paint.Linear(Velvet, VelvetDeep, 0f) });
        d.Add(new RoundedRect(50, -2, 44, 407) { Fill = Paint.Linear(Velvet, Velvet.Shade(0.12f), 0f) });
        float y0 = flip ? 60 : 40, y1 = flip ? 360 : 340;
        d.Add(new Capsule(new Vector2(66, y0), new Vector2(64, y1), 16) { Fill = VelvetLight.WithAlpha(0.45f) });
        d.Add(new Capsule(new Vector2(68, y0 + 30), new Vector2(67, y1 - 60), 6) { Fill = Color.White.WithAlpha(0.22f) });
        // The valleys at both sides keep a dark line, so repeated folds read as one heavy drape.
        d.Add(new Capsule(new Vector2(2, -10), new Vector2(2, 413), 5) { Fill = VelvetDeep.Shade(-0.25f) });
        d.Add(new Capsule(new Vector2(142, -10), new Vector2(142, 413), 5) { Fill = VelvetDeep.Shade(-0.25f) });
        return d;
    }

    /// <summary>Canvas 144 x 40 (2 x 0.55 units): a gold rope along the inner edge with a row of tassels.</summary>
    public static Drawing MakeHem(bool up)
    {
        var d = new Drawing(144, 40);
        float rope = up ? 9 : 31;
        float tasselFrom = up ? 14 : 26, tasselTo = up ? 33 : 7;
        for (int i = 0; i < 6; i++)
        {
            float x = 12 + i * 24;
            d.Add(new Capsule(new Vector2(x, tasselFrom), new Vector2(x, tasselTo), 7) { Fill = Paint.TopLight(Gold), Outline = Stroke.Dark(2.5f) });
        }
        d.Add(new RoundedRect(-4, rope - 6, 152, 12, 6) { Fill = Paint.TopLight(Gold, 0.4f, 0.2f), Outline = Stroke.Dark(3) });
        for (int i = 0; i < 9; i++)
        {
            float x = 4 + i * 18;
            d.Add(new Capsule(new Vector2(x, rope + 4), new Vector2(x + 9, rope - 4), 3) { Fill = GoldDeep });
        }
        return d;
    }

    /// <summary>Canvas 144 x 90 (2 x 1.25 units): deep velvet between two gold braids, studded with gold diamonds.</summary>
    public static Drawing MakeBand()
    {
        var d = new Drawing(144, 90);
        d.Add(new RoundedRect(-4, 0, 152, 90) { Fill = Paint.Linear(Velvet.Shade(-0.1f), VelvetDeep) });
        foreach (float y in new[] { 12f, 78f })
        {
            d.Add(new RoundedRect(-4, y - 7, 152, 14, 7) { Fill = Paint.TopLight(Gold, 0.4f, 0.2f), Outline = Stroke.Dark(3) });
            for (int i = 0; i < 9; i++)
            {
                float x = 4 + i * 18;
                d.Add(new Capsule(new Vector2(x, y + 4), new Vector2(x + 9, y - 4), 3) { Fill = GoldDeep });
            }
        }
        foreach (float x in new[] { 36f, 108f })
        {
            d.Add(new Polygon(new Vector2(x, 30), new Vector2(x + 13, 45), new Vector2(x, 60), new Vector2(x - 13, 45))
                { Fill = Paint.TopLight(Gold), Outline = Stroke.Dark(3), Rounding = 2 });
        }
        return d;
    }

    /// <summary>
    /// Canvas 122 x 61 (1.7 x 0.85 units): one half of a round gold medallion with a star, cut along the seam so the
    /// two doors put it together when they meet.
    /// </summary>
    public static Drawing MakeMedallion(bool up)
    {
        var d = new Drawing(122, 61);
        var centre = new Vector2(61, up ? 61 : 0);
        d.Add(new Circle(centre, 57) { Fill = Paint.Radial(Color.FromHex("#FFF0A8"), GoldDeep), Outline = Stroke.Dark(5) });
        d.Add(new Circle(centre, 44) { Fill = Paint.Radial(VelvetLight, VelvetDeep), Outline = Stroke.Dark(3.5f) });
        var star = Polygon.Star(centre, 5, 34, 15);
        star.Rounding = 2;
        star.Fill = Paint.Radial(Color.FromHex("#FFF59A"), Gold);
        star.Outline = Stroke.Dark(3.5f);
        d.Add(star);
        return d;
    }
}
