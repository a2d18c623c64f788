using System.Numerics;
using Engine.Rendering;

namespace CarBattle.Core;

/// <summary>The pictures of the confirm dialog: a rounded card, a green tick button and a red cross button.</summary>
public static class ConfirmArt
{
    public const string Card = "Confirm/Card";
    public const string Yes = "Confirm/Yes";
    public const string No = "Confirm/No";

    private static readonly Color CardColor = Color.FromHex("#FFF4D6");
    private static readonly Color Green = Color.FromHex("#46C35A");
    private static readonly Color Red = Color.FromHex("#F0483E");

    public static void Register(PictureLibrary pictures)
    {
        MakeCard().Register(pictures, Card);
        MakeButton(Green, tick: true).Register(pictures, Yes);
        MakeButton(Red, tick: false).Register(pictures, No);
    }

    /// <summary>Canvas 160 x 100: a cream card with a soft shadow and a thick outline.</summary>
    public static Drawing MakeCard()
    {
        var d = new Drawing(160, 100);
        d.Add(new RoundedRect(6, 9, 150, 88, 18) { Fill = Color.Black.WithAlpha(0.25f) });
        d.Add(new RoundedRect(4, 4, 150, 88, 18) { Fill = Paint.TopLight(CardColor, 0.2f, 0.08f), Outline = Stroke.Dark(4) });
        d.Add(new RoundedRect(12, 10, 134, 14, 7) { Fill = Color.White.WithAlpha(0.55f) });
        return d;
    }

    /// <summary>Canvas 100 x 100: a round button with a drop shadow and a tick or a cross.</summary>
    public static Drawing MakeButton(Color color, bool tick)
    {
        var d = new Drawing(100, 100);
        d.Add(new Circle(50, 55, 43) { Fill = Color.Black.WithAlpha(0.25f) });
        d.Add(new Circle(50, 50, 43) { Fill = Paint.TopLight(color), Outline = Stroke.Dark(5) });
        d.Add(new Capsule(new Vector2(30, 26), new Vector2(46, 20), 12) { Fill = Color.White.WithAlpha(0.5f) });
        if (tick)
        {
            d.Add(new StrokePath(11, new Vector2(29, 52), new Vector2(44, 67), new Vector2(72, 36))
                { Fill = Color.White, Outline = Stroke.Dark(3) });
        }
        else
        {
            d.Add(new Capsule(new Vector2(33, 33), new Vector2(67, 67), 12) { Fill = Color.White, Outline = Stroke.Dark(3) });
            d.Add(new Capsule(new Vector2(67, 33), new Vector2(33, 67), 12) { Fill = Color.White, Outline = Stroke.Dark(3) });
        }
        return d;
    }
}
