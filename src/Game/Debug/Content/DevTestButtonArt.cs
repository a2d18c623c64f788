using System.Numerics;
using Engine.Rendering;

namespace CarBattle.Debug;

/// <summary>
/// The pictures of the test scene's UI: five big rounded buttons with a drop shadow and an icon each (a star, a
/// heart, a music note, a sun and the hourglass of the input block) and the card that holds the greeting. Canvases
/// are drawn at the size they are shown in UI units, so the outlines keep the house width.
/// </summary>
public static class DevTestButtonArt
{
    public const string Star = "DevTest/ButtonStar";
    public const string Heart = "DevTest/ButtonHeart";
    public const string Music = "DevTest/ButtonMusic";
    public const string Sun = "DevTest/ButtonSun";
    public const string Block = "DevTest/ButtonBlock";
    public const string Card = "DevTest/Card";
    public const string Tag = "DevTest/Tag";

    /// <summary>Canvas of a button: its face plus the shadow below it.</summary>
    public static readonly Vector2 ButtonSize = new(132f, 140f);

    public static readonly Vector2 CardSize = new(640f, 136f);

    public static readonly Vector2 TagSize = new(100f, 40f);

    private static readonly Color Ink = Stroke.DarkInk;
    private static readonly Color Sunny = Color.FromHex("#FFC93C");
    private static readonly Color White = Color.White;

    public static void Register(PictureLibrary pictures)
    {
        MakeButton(Color.FromHex("#3FA7F5"), StarIcon).Register(pictures, Star);
        MakeButton(Color.FromHex("#9B6CF0"), HeartIcon).Register(pictures, Heart);
        MakeButton(Color.FromHex("#FF9A3C"), MusicIcon).Register(pictures, Music);
        MakeButton(Color.FromHex("#2EC4B6"), SunIcon).Register(pictures, Sun);
        MakeButton(Color.FromHex("#F0483E"), HourglassIcon).Register(pictures, Block);
        MakeCard().Register(pictures, Card);
        MakeTag().Register(pictures, Tag);
    }

    /// <summary>A yellow pill that carries a button's caption across its lower edge.</summary>
    public static Drawing MakeTag()
    {
        var d = new Drawing(TagSize.X, TagSize.Y);
        d.Add(new RoundedRect(3, 3, 94, 34, 17) { Fill = Paint.TopLight(Sunny, 0.35f, 0.1f), Outline = Stroke.Dark(4) });
        return d;
    }

    /// <summary>A rounded square face with a top light, a thick outline, a shine and the icon centred on the face.</summary>
    public static Drawing MakeButton(Color face, Action<Drawing, Vector2> icon)
    {
        var d = new Drawing(ButtonSize.X, ButtonSize.Y);
        d.Add(new RoundedRect(6, 16, 120, 120, 34) { Fill = Color.Black.WithAlpha(0.28f) });
        d.Add(new RoundedRect(6, 6, 120, 120, 34) { Fill = Paint.TopLight(face, 0.3f, 0.16f), Outline = Stroke.Dark(6) });
        d.Add(new Capsule(new Vector2(30, 24), new Vector2(62, 20), 10) { Fill = White.WithAlpha(0.5f) });
        icon(d, new Vector2(66, 70));
        return d;
    }

    private static void StarIcon(Drawing d, Vector2 c)
    {
        var star = Polygon.Star(c + new Vector2(0, 2), 5, 38, 17);
        star.Rounding = 4;
        star.Fill = Paint.TopLight(Sunny);
        star.Outline = Stroke.Dark(5);
        d.Add(star);
        d.Add(new Circle(c + new Vector2(-7, 4), 3.5f) { Fill = Ink });
        d.Add(new Circle(c + new Vector2(7, 4), 3.5f) { Fill = Ink });
        d.Add(new Arc(c + new Vector2(0, 9), 6, 20, 160, 3f) { Fill = Ink });
    }

    private static void HeartIcon(Drawing d, Vector2 c)
    {
        // The classic heart curve, y flipped for the canvas.
        var points = new Vector2[48];
        for (int i = 0; i < points.Length; i++)
        {
            float t = i * 2f * MathF.PI / points.Length;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3);
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            points[i] = c + new Vector2(x, -y + 2f) * 2.1f;
        }
        d.Add(new Polygon(points) { Fill = Paint.TopLight(Color.FromHex("#FF4F7B")), Outline = Stroke.Dark(5), Rounding = 1f });
        d.Add(new Ellipse(c + new Vector2(-14, -14), new Vector2(7, 4.5f)) { Fill = White.WithAlpha(0.7f), Rotation = -35f });
    }

    private static void MusicIcon(Drawing d, Vector2 c)
    {
        var left = c + new Vector2(-20, 24);
        var right = c + new Vector2(18, 16);
        Shape[] Parts() => new Shape[]
        {
            new Capsule(left + new Vector2(10, 0), left + new Vector2(10, -52), 9),
            new Capsule(right + new Vector2(10, 0), right + new Vector2(10, -52), 9),
            new Polygon(left + new Vector2(6, -58), right + new Vector2(14, -58), right + new Vector2(14, -42), left + new Vector2(6, -42)) { Rounding = 2 },
            new Ellipse(left, new Vector2(14, 10)) { Rotation = -20f },
            new Ellipse(right, new Vector2(14, 10)) { Rotation = -20f },
        };
        // Outlines first, then the fills over them, so only the silhouette keeps its line.
        foreach (var part in Parts())
        {
            part.Fill = White;
            part.Outline = Stroke.Dark(5);
            d.Add(part);
        }
        foreach (var part in Parts())
        {
            part.Fill = White;
            d.Add(part);
        }
    }

    private static void SunIcon(Drawing d, Vector2 c)
    {
        var rays = Polygon.Star(c, 10, 40, 29);
        rays.Rounding = 3;
        rays.Fill = Paint.Radial(Color.FromHex("#FFE066"), Color.FromHex("#FFA41B"));
        rays.Outline = Stroke.Dark(5);
        d.Add(rays);
        d.Add(new Circle(c, 24) { Fill = Paint.Radial(Color.FromHex("#FFF59A"), Sunny, new Vector2(-0.15f, -0.2f)), Outline = Stroke.Dark(4.5f) });
        d.Add(new Circle(c + new Vector2(-8, -4), 3.5f) { Fill = Ink });
        d.Add(new Circle(c + new Vector2(8, -4), 3.5f) { Fill = Ink });
        d.Add(new Arc(c + new Vector2(0, 2), 10, 30, 150, 3.5f) { Fill = Ink });
    }

    private static void HourglassIcon(Drawing d, Vector2 c)
    {
        var glass = Paint.Linear(White, Color.FromHex("#DDF3FF"));
        d.Add(new Polygon(c + new Vector2(-24, -34), c + new Vector2(24, -34), c + new Vector2(4, 0), c + new Vector2(-4, 0))
            { Fill = glass, Outline = Stroke.Dark(5), Rounding = 3 });
        d.Add(new Polygon(c + new Vector2(-4, 0), c + new Vector2(4, 0), c + new Vector2(24, 34), c + new Vector2(-24, 34))
            { Fill = glass, Outline = Stroke.Dark(5), Rounding = 3 });
        // Sand running from the top half into a heap below.
        d.Add(new Polygon(c + new Vector2(-14, -18), c + new Vector2(14, -18), c + new Vector2(2, -3), c + new Vector2(-2, -3)) { Fill = Sunny });
        d.Add(new Capsule(c + new Vector2(0, -3), c + new Vector2(0, 24), 3) { Fill = Sunny });
        d.Add(new Polygon(c + new Vector2(-17, 32), c + new Vector2(0, 20), c + new Vector2(17, 32)) { Fill = Sunny, Rounding = 2 });
        d.Add(new Capsule(c + new Vector2(-30, -38), c + new Vector2(30, -38), 10) { Fill = Paint.TopLight(Color.FromHex("#A8693A")), Outline = Stroke.Dark(4) });
        d.Add(new Capsule(c + new Vector2(-30, 38), c + new Vector2(30, 38), 10) { Fill = Paint.TopLight(Color.FromHex("#A8693A")), Outline = Stroke.Dark(4) });
    }

    /// <summary>A cream card with a shadow, a thick outline and a steering wheel badge at its left end.</summary>
    public static Drawing MakeCard()
    {
        var d = new Drawing(CardSize.X, CardSize.Y);
        d.Add(new RoundedRect(6, 14, 628, 118, 40) { Fill = Color.Black.WithAlpha(0.25f) });
        d.Add(new RoundedRect(6, 6, 628, 118, 40) { Fill = Paint.TopLight(Color.FromHex("#FFF4D6"), 0.2f, 0.08f), Outline = Stroke.Dark(6) });
        d.Add(new Capsule(new Vector2(50, 22), new Vector2(590, 22), 10) { Fill = White.WithAlpha(0.55f) });
        var hub = new Vector2(68, 65);
        d.Add(new Circle(hub, 40) { Fill = Paint.TopLight(Color.FromHex("#F0483E")), Outline = Stroke.Dark(5) });
        d.Add(new Circle(hub, 26) { Fill = Color.FromHex("#FFF4D6"), Outline = Stroke.Dark(4) });
        foreach (var end in new[] { new Vector2(-26, 0), new Vector2(26, 0), new Vector2(0, 26) })
            d.Add(new Capsule(hub, hub + end, 9) { Fill = Paint.TopLight(Color.FromHex("#F0483E")), Outline = Stroke.Dark(3.5f) });
        d.Add(new Circle(hub, 10) { Fill = Paint.TopLight(Sunny), Outline = Stroke.Dark(3.5f) });
        return d;
    }
}
