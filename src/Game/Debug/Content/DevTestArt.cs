using System.Numerics;
using Engine.Rendering;

namespace CarBattle.Debug;

/// <summary>
/// The pictures of the developer test scene: a round family car with a face, its wheel, a sun, a cloud, a tomato,
/// the sky and a grassy ground. Each is a drawing on its own canvas; the scene shows them at matching aspects.
/// </summary>
public static class DevTestArt
{
    public const string Car = "DevTest/Car";
    public const string Wheel = "DevTest/Wheel";
    public const string Sun = "DevTest/Sun";
    public const string Cloud = "DevTest/Cloud";
    public const string Tomato = "DevTest/Tomato";
    public const string Sky = "DevTest/Sky";
    public const string Ground = "DevTest/Ground";

    private static readonly Color Ink = Stroke.DarkInk;
    private static readonly Color CarRed = Color.FromHex("#F0483E");
    private static readonly Color Glass = Color.FromHex("#BDEBFF");
    private static readonly Color Sunny = Color.FromHex("#FFC93C");
    private static readonly Color Cheek = Color.FromHex("#FF8FA3");
    private static readonly Color Leaf = Color.FromHex("#4DB33D");

    public static void Register(PictureLibrary pictures)
    {
        MakeCar().Register(pictures, Car);
        MakeWheel().Register(pictures, Wheel);
        MakeSun().Register(pictures, Sun);
        MakeCloud().Register(pictures, Cloud);
        MakeTomato().Register(pictures, Tomato);
        MakeSky().Register(pictures, Sky);
        MakeGround().Register(pictures, Ground);
    }

    /// <summary>Canvas 240 x 150; the wheels are separate sprites centred on the two arches (x 62 and 180, y 118).</summary>
    public static Drawing MakeCar()
    {
        var d = new Drawing(240, 150);
        var outline = Stroke.Dark(5);
        d.Add(new RoundedRect(52, 10, 126, 84, 40) { Fill = Paint.TopLight(CarRed), Outline = outline });
        d.Add(new RoundedRect(8, 58, 224, 64, 30) { Fill = Paint.TopLight(CarRed, 0.18f, 0.2f), Outline = outline });

        // Windows: the back one plain, the front one holds the eyes.
        d.Add(new RoundedRect(68, 24, 44, 36, 15) { Fill = Paint.Linear(Color.White, Glass), Outline = Stroke.Dark(4) });
        d.Add(new RoundedRect(120, 24, 46, 36, 15) { Fill = Paint.Linear(Color.White, Glass), Outline = Stroke.Dark(4) });
        d.Add(new Capsule(new(76, 50), new(90, 32), 5) { Fill = Color.White.WithAlpha(0.8f) });
        Eye(d, new Vector2(134, 42));
        Eye(d, new Vector2(153, 42));

        // Shine along the flank, a star on the door, lights, and a smiling grille at the front.
        d.Add(new Capsule(new(36, 70), new(100, 70), 7) { Fill = Color.White.WithAlpha(0.45f) });
        d.Add(new Polygon(Polygon.Star(new(121, 92), 5, 15, 7).Points.ToArray())
            { Fill = Paint.TopLight(Sunny), Outline = Stroke.Dark(3.5f), Rounding = 1.5f });
        d.Add(new Circle(225, 69, 6.5f) { Fill = Paint.Radial(Color.FromHex("#FFF8C0"), Sunny), Outline = Stroke.Dark(3.5f) });
        d.Add(new RoundedRect(6, 72, 11, 16, 5) { Fill = Color.FromHex("#FF9A3C"), Outline = Stroke.Dark(3.5f) });
        d.Add(new Ellipse(191, 81, 8, 5f) { Fill = Cheek.WithAlpha(0.75f) });
        d.Add(new Arc(new Vector2(207, 75), 11, 20, 160, 5f) { Fill = Ink });

        // Dark arches under the wheels.
        d.Add(new Circle(62, 120, 29) { Fill = Ink });
        d.Add(new Circle(180, 120, 29) { Fill = Ink });
        return d;
    }

    private static void Eye(Drawing d, Vector2 centre)
    {
        d.Add(new Ellipse(centre, new Vector2(8.5f, 11.5f)) { Fill = Color.White, Outline = Stroke.Dark(3) });
        d.Add(new Circle(centre + new Vector2(2.5f, 2f), 5f) { Fill = Ink });
        d.Add(new Circle(centre + new Vector2(3.8f, -0.2f), 1.8f) { Fill = Color.White });
    }

    /// <summary>Canvas 100 x 100: a chunky tyre with a silver hub whose bolts show it turning.</summary>
    public static Drawing MakeWheel()
    {
        var d = new Drawing(100, 100);
        var c = new Vector2(50, 50);
        d.Add(new Circle(c, 45) { Fill = Paint.Linear(Color.FromHex("#4A4452"), Color.FromHex("#1F1B25")), Outline = Stroke.Dark(5) });
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            d.Add(new Capsule(c + dir * 36f, c + dir * 42f, 5) { Fill = Color.FromHex("#5E5868") });
        }
        d.Add(new Circle(c, 25) { Fill = Paint.TopLight(Color.FromHex("#C5CCD6"), 0.4f, 0.2f), Outline = Stroke.Dark(4) });
        for (int i = 0; i < 5; i++)
        {
            float a = -MathF.PI / 2f + i * 2f * MathF.PI / 5f;
            d.Add(new Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 14f, 3.5f) { Fill = Color.FromHex("#6B7280") });
        }
        d.Add(new Circle(c, 7) { Fill = Paint.TopLight(Sunny), Outline = Stroke.Dark(3) });
        return d;
    }

    /// <summary>Canvas 200 x 200: a beaming sun with rounded rays.</summary>
    public static Drawing MakeSun()
    {
        var d = new Drawing(200, 200);
        var c = new Vector2(100, 100);
        var rays = Polygon.Star(c, 12, 86, 64);
        rays.Rounding = 6;
        rays.Fill = Paint.Radial(Color.FromHex("#FFE066"), Color.FromHex("#FFA41B"));
        rays.Outline = Stroke.Dark(5);
        d.Add(rays);
        d.Add(new Circle(c, 60) { Fill = Paint.Radial(Color.FromHex("#FFF59A"), Sunny, new Vector2(-0.15f, -0.2f)), Outline = Stroke.Dark(5) });
        d.Add(new Arc(new Vector2(78, 94), 10, 200, 340, 6) { Fill = Ink });
        d.Add(new Arc(new Vector2(122, 94), 10, 200, 340, 6) { Fill = Ink });
        d.Add(new Arc(new Vector2(100, 106), 24, 30, 150, 6.5f) { Fill = Ink });
        d.Add(new Ellipse(66, 116, 11, 7) { Fill = Cheek.WithAlpha(0.7f) });
        d.Add(new Ellipse(134, 116, 11, 7) { Fill = Cheek.WithAlpha(0.7f) });
        d.Add(new Ellipse(78, 66, 12, 7) { Fill = Color.White.WithAlpha(0.55f), Rotation = -25f });
        return d;
    }

    /// <summary>Canvas 240 x 140: puffs with one outline around the whole, shaded a little at the bottom.</summary>
    public static Drawing MakeCloud()
    {
        var d = new Drawing(240, 140);
        (Vector2 Centre, float Radius)[] puffs =
        {
            (new(62, 88), 40), (new(112, 62), 50), (new(168, 74), 44), (new(200, 98), 30), (new(120, 100), 34),
        };
        // Outlines first, then the fills over them, so inner seams vanish and only the silhouette keeps its line.
        foreach (var (centre, radius) in puffs) d.Add(new Circle(centre, radius) { Fill = Color.White, Outline = Stroke.Dark(7) });
        foreach (var (centre, radius) in puffs) d.Add(new Circle(centre, radius) { Fill = Color.FromHex("#D8ECFB") });
        foreach (var (centre, radius) in puffs) d.Add(new Circle(centre + new Vector2(-3, -7), radius - 6) { Fill = Color.White });
        return d;
    }

    /// <summary>Canvas 120 x 120: a glossy tomato with a leafy green stalk.</summary>
    public static Drawing MakeTomato()
    {
        var d = new Drawing(120, 120);
        d.Add(new Ellipse(60, 68, 50, 44)
            { Fill = Paint.Radial(Color.FromHex("#FF7A66"), Color.FromHex("#D62A1E"), new Vector2(-0.18f, -0.22f)), Outline = Stroke.Dark(5) });
        d.Add(new Arc(new Vector2(60, 68), 30, 200, 250, 5) { Fill = Color.White.WithAlpha(0.6f) });
        d.Add(new Circle(34, 58, 4) { Fill = Color.White.WithAlpha(0.75f) });
        var leaves = Polygon.Star(new Vector2(60, 28), 5, 22, 8);
        leaves.Rounding = 2.5f;
        leaves.Fill = Paint.TopLight(Leaf);
        leaves.Outline = Stroke.Dark(4);
        d.Add(leaves);
        d.Add(new StrokePath(7, new(60, 26), new(62, 14), new(70, 8)) { Fill = Paint.TopLight(Leaf), Outline = Stroke.Dark(3.5f) });
        return d;
    }

    /// <summary>Canvas 260 x 100: the sky from deep blue at the top to pale at the horizon.</summary>
    public static Drawing MakeSky()
    {
        var d = new Drawing(260, 100);
        d.Add(new RoundedRect(0, 0, 260, 100) { Fill = Paint.Linear(Color.FromHex("#4FA8F0"), Color.FromHex("#CDEFFF")) });
        return d;
    }

    /// <summary>
    /// Canvas 1300 x 200, shown 26 x 4 units: rolling back hills, the grass in front with a dark edge, a few flowers.
    /// The canvas matches the shown size so the outlines keep the house width.
    /// </summary>
    public static Drawing MakeGround()
    {
        var d = new Drawing(1300, 200);
        var backHill = Paint.TopLight(Color.FromHex("#8ED15A"));
        d.Add(new Ellipse(225, 75, 300, 62) { Fill = backHill, Outline = Stroke.Dark(4) });
        d.Add(new Ellipse(750, 68, 350, 58) { Fill = backHill, Outline = Stroke.Dark(4) });
        d.Add(new Ellipse(1175, 80, 250, 55) { Fill = backHill, Outline = Stroke.Dark(4) });
        d.Add(new RoundedRect(-40, 85, 1380, 160, 30) { Fill = Paint.Linear(Color.FromHex("#6CC644"), Color.FromHex("#3E9A2C")), Outline = Stroke.Dark(5) });
        d.Add(new RoundedRect(-40, 90, 1380, 14, 7) { Fill = Color.FromHex("#A6E870").WithAlpha(0.8f) });
        var petals = new[] { Color.FromHex("#FFFFFF"), Color.FromHex("#FFD23F"), Color.FromHex("#FF7EB6") };
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector2(40 + i * 92 + (i % 2) * 20, 135 + (i % 3) * 18);
            for (int k = 0; k < 5; k++)
            {
                float a = k * 2f * MathF.PI / 5f;
                d.Add(new Circle(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 6f, 5f) { Fill = petals[i % 3], Outline = Stroke.Dark(2.5f) });
            }
            d.Add(new Circle(at, 4.5f) { Fill = Color.FromHex("#FF9A3C"), Outline = Stroke.Dark(2f) });
        }
        return d;
    }
}
