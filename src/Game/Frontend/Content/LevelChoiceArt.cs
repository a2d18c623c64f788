/*
 * Draws the level choice's pictures and adds them to the library under string keys. Themes holds
 * one row of colours for each family; Register turns each row into a card picture whose key comes
 * from CardOf, so a screen can find a card from its family character alone. MakeCard draws the
 * common frame, sky and ground, and picks the scenery between them by family. The glow and the
 * star burst are separate pictures, not part of a card.
 */
using System.Numerics;
using Engine.Rendering;

namespace CarBattle.Frontend;

/// <summary>
/// The level choice's pictures: the stadium backdrop and one card per level family (grassland, beach, volcano,
/// ice, funfair, factory), each a little window onto its course with a "VS" star between the two cars' spots.
/// </summary>
public static class LevelChoiceArt
{
    public const string Backdrop = "LevelChoice/Backdrop";
    public const string CardGlow = "LevelChoice/CardGlow";
    public const string VsStar = "LevelChoice/Vs";

    /// <summary>
    /// Matches the 560 by 420 card picture at 100 pixels a unit, so a card drawn at this size keeps
    /// its proportions.
    /// </summary>
    public static readonly Vector2 CardSize = new(5.6f, 4.2f);

    public static string CardOf(char family) => "LevelChoice/Card" + family;

    /// <summary>
    /// Colours are kept as hex text and parsed in MakeCard. The accent tints a different thing in
    /// each family, such as the sun's rim, the sea or the lava.
    /// </summary>
    private static readonly (char Family, string Sky, string Ground, string Accent)[] Themes =
    {
        ('1', "#8FD8FF", "#7CE06A", "#FFD23F"),
        ('2', "#7FD0FF", "#FFE08A", "#3FA7F5"),
        ('3', "#FFB08A", "#6B4A3A", "#FF5A1F"),
        ('4', "#CFEFFF", "#F4FBFF", "#8FD3FF"),
        ('5', "#FFC8E8", "#9B6CF0", "#FFC93C"),
        ('6', "#C8D2DE", "#6B6F80", "#FF9A3C"),
    };

    public static void Register(PictureLibrary pictures)
    {
        FrontendPictures.Add(pictures, Backdrop, MakeBackdrop);
        FrontendPictures.Add(pictures, CardGlow, MakeGlow);
        FrontendPictures.Add(pictures, VsStar, MakeVs);
        // Each pass of foreach has its own theme variable, so every lambda keeps its own row even
        // if it runs after the loop.
        foreach (var theme in Themes) FrontendPictures.Add(pictures, CardOf(theme.Family), () => MakeCard(theme.Family, theme.Sky, theme.Ground, theme.Accent));
    }

    private static Drawing MakeBackdrop()
    {
        var d = new Drawing(1600, 900);
        d.Add(new RoundedRect(0, 0, 1600, 900) { Fill = Paint.Linear(Color.FromHex("#5B3FA0"), Color.FromHex("#9B6CF0")) });
        for (int i = 0; i < 9; i++)
        {
            float x = 90 + i * 180;
            // A beam widens from 60 at the top to 240 at the bottom while beams stand 180 apart,
            // so neighbours overlap below y 600 and look brighter there.
            d.Add(new Polygon(new Vector2(x - 30, 0), new Vector2(x + 30, 0), new Vector2(x + 120, 900), new Vector2(x - 120, 900)) { Fill = Color.White.WithAlpha(0.07f) });
        }
        for (int i = 0; i < 40; i++)
        {
            // Remainders scatter the lights without a random source, so the picture is the same
            // every time. For i = 10, x is 1730 % 1600 = 130, y is 40 + 970 % 300 = 110 and the
            // radius is 4 + 1 * 2 = 6.
            float x = (i * 173) % 1600, y = 40 + (i * 97) % 300;
            d.Add(new Circle(x, y, 4 + i % 3 * 2) { Fill = Color.FromHex("#FFE27A").WithAlpha(0.8f) });
        }
        d.Add(new RoundedRect(0, 760, 1600, 140) { Fill = Paint.TopLight(Color.FromHex("#3A2A70")), Outline = Stroke.Dark(8) });
        return d;
    }

    private static Drawing MakeCard(char family, string sky, string ground, string accent)
    {
        var d = new Drawing(560, 420);
        var outline = Stroke.Dark(8);
        d.Add(new RoundedRect(10, 22, 540, 390, 44) { Fill = Color.Black.WithAlpha(0.25f) });
        d.Add(new RoundedRect(10, 10, 540, 390, 44) { Fill = Paint.TopLight(Color.FromHex("#FFFFFF"), 0.05f, 0.12f), Outline = outline });
        d.Add(new RoundedRect(30, 30, 500, 350, 30) { Fill = Paint.Linear(Color.FromHex(sky), Color.Lerp(Color.FromHex(sky), Color.White, 0.5f)), Outline = Stroke.Dark(5) });
        var a = Color.FromHex(accent);
        // Scenery goes between sky and ground: the ground strip added afterwards starts at y 300
        // and covers whatever reaches below that, such as the last 10 pixels of the sea.
        switch (family)
        {
            case '1':
                d.Add(new Circle(440, 90, 40) { Fill = Paint.Radial(Color.FromHex("#FFFBE0"), a), Outline = Stroke.Dark(4) });
                break;
            case '2':
                d.Add(new RoundedRect(30, 250, 500, 60) { Fill = Paint.Linear(a, Color.FromHex("#1E6FD0")) });
                break;
            case '3':
                d.Add(new Polygon(new Vector2(300, 250), new Vector2(400, 90), new Vector2(440, 90), new Vector2(530, 250)) { Fill = Paint.TopLight(Color.FromHex("#8A5A3C")), Outline = Stroke.Dark(5), Rounding = 8 });
                d.Add(new Ellipse(420, 92, 28, 12) { Fill = a });
                break;
            case '4':
                foreach (var (x, y) in new[] { (100f, 90f), (250f, 60f), (420f, 100f) })
                {
                    var flake = Polygon.Star(new Vector2(x, y), 6, 22, 8);
                    flake.Fill = Color.White;
                    flake.Outline = new Stroke(3, Color.FromHex("#8FD3FF"));
                    d.Add(flake);
                }
                break;
            case '5':
                d.Add(new Circle(420, 140, 80) { Fill = Paint.None, Outline = new Stroke(10, a) });
                // Eight spokes, 45 degrees apart, run from the hub to the rim's radius of 80.
                for (int i = 0; i < 8; i++)
                {
                    float r = i * MathF.PI / 4f;
                    d.Add(new Capsule(new Vector2(420, 140), new Vector2(420 + MathF.Cos(r) * 80, 140 + MathF.Sin(r) * 80), 3) { Fill = a });
                }
                break;
            // Family '6' is drawn here, and so would be a new row in Themes that has no case of
            // its own.
            default:
                d.Add(new Circle(110, 110, 44) { Fill = Paint.TopLight(Color.FromHex("#9AA8BC")), Outline = Stroke.Dark(5) });
                d.Add(new Circle(110, 110, 16) { Fill = a, Outline = Stroke.Dark(4) });
                d.Add(new RoundedRect(360, 70, 140, 110, 10) { Fill = Paint.TopLight(Color.FromHex("#B8C4D0")), Outline = Stroke.Dark(5) });
                break;
        }
        d.Add(new RoundedRect(30, 300, 500, 80, 30) { Fill = Paint.TopLight(Color.FromHex(ground), 0.2f, 0.15f), Outline = Stroke.Dark(5) });
        d.Add(new Capsule(new Vector2(60, 42), new Vector2(260, 42), 8) { Fill = Color.White.WithAlpha(0.5f) });
        return d;
    }

    private static Drawing MakeGlow()
    {
        var d = new Drawing(600, 460);
        d.Add(new RoundedRect(6, 6, 588, 448, 60) { Fill = Paint.None, Outline = new Stroke(18, Color.FromHex("#FFE27A")) });
        // The picture is 40 pixels larger than a card each way, so at the same scale this inner
        // line follows the card's 560 by 420 bounds and the wide stroke lies outside it.
        d.Add(new RoundedRect(20, 20, 560, 420, 50) { Fill = Paint.None, Outline = new Stroke(6, Color.White) });
        return d;
    }

    private static Drawing MakeVs()
    {
        var d = new Drawing(140, 140);
        // Eight points with radii of 62 and 44 give a blunt burst; the picture holds no letters.
        d.Add(FrontendPictures.Star(new Vector2(70, 72), 8, 62, 44, Color.FromHex("#F0483E"), 6, 4));
        return d;
    }
}
