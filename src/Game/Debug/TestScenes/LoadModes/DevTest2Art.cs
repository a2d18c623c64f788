using System.Numerics;
using Engine.Rendering;

namespace CarBattle.Debug;

/// <summary>The pictures of the second test scene: a night sky, a smiling moon, a twinkling star and dark hills.</summary>
public static class DevTest2Art
{
    public const string NightSky = "DevTest2/NightSky";
    public const string Moon = "DevTest2/Moon";
    public const string Star = "DevTest2/Star";
    public const string Hills = "DevTest2/Hills";

    private static readonly Color Ink = Stroke.DarkInk;

    public static void Register(PictureLibrary pictures)
    {
        if (pictures.Contains(NightSky)) return;
        MakeNightSky().Register(pictures, NightSky);
        MakeMoon().Register(pictures, Moon);
        MakeStar().Register(pictures, Star);
        MakeHills().Register(pictures, Hills);
    }

    /// <summary>Canvas 260 x 100: deep indigo at the top to a violet glow at the horizon.</summary>
    public static Drawing MakeNightSky()
    {
        var d = new Drawing(260, 100);
        d.Add(new RoundedRect(0, 0, 260, 100) { Fill = Paint.Linear(Color.FromHex("#141A4A"), Color.FromHex("#5B4C9E")) });
        return d;
    }

    /// <summary>Canvas 200 x 200: a pale crescent-lit full moon with craters and a sleepy smile.</summary>
    public static Drawing MakeMoon()
    {
        var d = new Drawing(200, 200);
        var c = new Vector2(100, 100);
        d.Add(new Circle(c, 92) { Fill = Color.FromHex("#FFF6C8").WithAlpha(0.18f) });
        d.Add(new Circle(c, 70) { Fill = Paint.Radial(Color.FromHex("#FFFBE6"), Color.FromHex("#F2D98A"), new Vector2(-0.2f, -0.2f)), Outline = Stroke.Dark(5) });
        d.Add(new Circle(128, 70, 11) { Fill = Color.FromHex("#E6C872") });
        d.Add(new Circle(72, 132, 8) { Fill = Color.FromHex("#E6C872") });
        d.Add(new Circle(136, 128, 6) { Fill = Color.FromHex("#E6C872") });
        // Closed, sleepy eyes and a small smile.
        d.Add(new Arc(new Vector2(80, 92), 10, 20, 160, 5.5f) { Fill = Ink });
        d.Add(new Arc(new Vector2(118, 92), 10, 20, 160, 5.5f) { Fill = Ink });
        d.Add(new Arc(new Vector2(99, 112), 14, 30, 150, 5.5f) { Fill = Ink });
        d.Add(new Ellipse(70, 112, 9, 6) { Fill = Color.FromHex("#FF9FB0").WithAlpha(0.7f) });
        d.Add(new Ellipse(128, 112, 9, 6) { Fill = Color.FromHex("#FF9FB0").WithAlpha(0.7f) });
        return d;
    }

    /// <summary>Canvas 60 x 60: a plump golden star with a glow.</summary>
    public static Drawing MakeStar()
    {
        var d = new Drawing(60, 60);
        var c = new Vector2(30, 31);
        d.Add(new Circle(c, 27) { Fill = Color.FromHex("#FFF3A0").WithAlpha(0.22f) });
        var star = Polygon.Star(c, 5, 22, 10);
        star.Rounding = 3;
        star.Fill = Paint.Radial(Color.FromHex("#FFFBD0"), Color.FromHex("#FFC93C"));
        star.Outline = Stroke.Dark(3);
        d.Add(star);
        return d;
    }

    /// <summary>Canvas 1300 x 200, shown 26 x 4 units: layered night hills, the near ones darkest, with lit windows.</summary>
    public static Drawing MakeHills()
    {
        var d = new Drawing(1300, 200);
        var far = Paint.TopLight(Color.FromHex("#2F3F7A"));
        d.Add(new Ellipse(250, 80, 320, 60) { Fill = far, Outline = Stroke.Dark(4) });
        d.Add(new Ellipse(1000, 70, 380, 62) { Fill = far, Outline = Stroke.Dark(4) });
        d.Add(new RoundedRect(-40, 95, 1380, 150, 30) { Fill = Paint.Linear(Color.FromHex("#24506A"), Color.FromHex("#142C40")), Outline = Stroke.Dark(5) });
        // Little houses on the far hills, their windows lit for the night.
        foreach (var (x, y) in new[] { (180f, 40f), (930f, 30f), (1110f, 44f) })
        {
            d.Add(new RoundedRect(x, y, 46, 34, 5) { Fill = Color.FromHex("#3B2F5E"), Outline = Stroke.Dark(3) });
            d.Add(new Polygon(new Vector2(x - 6, y + 2), new Vector2(x + 23, y - 20), new Vector2(x + 52, y + 2)) { Fill = Color.FromHex("#7A3550"), Outline = Stroke.Dark(3), Rounding = 2 });
            d.Add(new RoundedRect(x + 9, y + 10, 11, 11, 2) { Fill = Color.FromHex("#FFD66B") });
            d.Add(new RoundedRect(x + 27, y + 10, 11, 11, 2) { Fill = Color.FromHex("#FFD66B") });
        }
        for (int i = 0; i < 16; i++)
        {
            var at = new Vector2(50 + i * 80 + (i % 2) * 25, 140 + (i % 3) * 16);
            d.Add(new Circle(at, 4.5f) { Fill = Color.FromHex("#D9FF7A").WithAlpha(0.85f) });
            d.Add(new Circle(at, 9f) { Fill = Color.FromHex("#D9FF7A").WithAlpha(0.2f) });
        }
        return d;
    }
}
