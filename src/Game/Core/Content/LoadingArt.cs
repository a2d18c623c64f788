using System.Numerics;
using Engine.Rendering;

namespace CarBattle.Core;

/// <summary>The pictures of the "Loading" scene: a soft evening sky and a big cartoon tyre that turns.</summary>
public static class LoadingArt
{
    public const string Background = "Loading/Background";
    public const string Wheel = "Loading/Wheel";
    public const string Dot = "Loading/Dot";

    private static readonly Color Tyre = Color.FromHex("#3A3344");
    private static readonly Color Rim = Color.FromHex("#FFC93C");
    private static readonly Color Hub = Color.FromHex("#F0483E");

    public static void Register(PictureLibrary pictures)
    {
        MakeBackground().Register(pictures, Background);
        MakeWheel().Register(pictures, Wheel);
        MakeDot().Register(pictures, Dot);
    }

    public static Drawing MakeBackground()
    {
        // The same aspect as the sprite that shows it (23 x 10.5 units), so the bubbles stay round.
        var d = new Drawing(230, 105);
        d.Add(new RoundedRect(0, 0, 230, 105, 0) { Fill = Paint.Linear(Color.FromHex("#6EC6FF"), Color.FromHex("#B9F2C8")) });
        // A few soft bubbles so the screen never looks empty.
        foreach (var (x, y, r) in new[] { (40f, 18f, 8f), (200f, 26f, 11f), (52f, 82f, 10f), (176f, 84f, 7f), (115f, 12f, 5f) })
        {
            d.Add(new Circle(x, y, r) { Fill = Color.White.WithAlpha(0.25f) });
        }
        return d;
    }

    /// <summary>Canvas 100 x 100: tyre with treads, a sunny rim, five spokes and a red hub with a shine.</summary>
    public static Drawing MakeWheel()
    {
        var d = new Drawing(100, 100);
        var centre = new Vector2(50, 50);
        for (int i = 0; i < 12; i++)
        {
            float angle = i * MathF.PI / 6f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            d.Add(new Capsule(centre + dir * 40f, centre + dir * 46f, 4.5f) { Fill = Tyre, Outline = Stroke.Dark(2f) });
        }
        d.Add(new Circle(50, 50, 42) { Fill = Paint.TopLight(Tyre), Outline = Stroke.Dark(4) });
        d.Add(new Circle(50, 50, 26) { Fill = Paint.TopLight(Rim), Outline = Stroke.Dark(3.5f) });
        for (int i = 0; i < 5; i++)
        {
            float angle = i * 2f * MathF.PI / 5f - MathF.PI / 2f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            d.Add(new Capsule(centre + dir * 8f, centre + dir * 22f, 3.5f) { Fill = Rim.Shade(-0.25f), Outline = Stroke.Dark(2f) });
        }
        d.Add(new Circle(50, 50, 9) { Fill = Paint.Radial(Hub.Shade(0.3f), Hub), Outline = Stroke.Dark(3) });
        d.Add(new Circle(46, 46, 3) { Fill = Color.White.WithAlpha(0.8f) });
        return d;
    }

    public static Drawing MakeDot()
    {
        var d = new Drawing(20, 20);
        d.Add(new Circle(10, 10, 8) { Fill = Paint.TopLight(Color.White), Outline = Stroke.Dark(2.5f) });
        return d;
    }
}
