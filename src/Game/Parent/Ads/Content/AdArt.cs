using System.Numerics;
using CarBattle.Core;
using Engine.Rendering;

namespace CarBattle.Parent.Ads;

/// <summary>
/// The house-ad frames drawn by the game around the downloaded pictures: the button's frame, the icon and
/// poster placeholders, the loading spinner, the close button and the top panel's card.
/// </summary>
public static class AdArt
{
    public const string ButtonFrame = "Ad/ButtonFrame";
    public const string Placeholder = "Ad/Placeholder";
    public const string PosterPlaceholder = "Ad/PosterPlaceholder";
    public const string Loading = "Ad/Loading";
    public const string Close = "Ad/Close";
    public const string PanelCard = "Ad/PanelCard";
    public const string ViewCard = "Ad/ViewCard";

    private static readonly Color Orange = Color.FromHex("#FFA62B");
    private static readonly Color Sky = Color.FromHex("#7FD3FF");
    private static readonly Color Cream = Color.FromHex("#FFF4D6");
    private static readonly Color Red = Color.FromHex("#F0483E");

    public static void Register(PictureLibrary pictures)
    {
        Frame(220, 100, Orange).Register(pictures, ButtonFrame);
        MakePlaceholder(100, 100).Register(pictures, Placeholder);
        MakePlaceholder(278, 134).Register(pictures, PosterPlaceholder);
        MakeSpinner().Register(pictures, Loading);
        ConfirmArt.MakeButton(Red, tick: false).Register(pictures, Close);
        Frame(300, 110, Color.White).Register(pictures, PanelCard);
        Frame(400, 300, Sky).Register(pictures, ViewCard);
    }

    /// <summary>A rounded card with a drop shadow, a top light and a thick outline.</summary>
    public static Drawing Frame(float width, float height, Color color)
    {
        var d = new Drawing(width, height);
        float r = Math.Min(width, height) * 0.18f;
        d.Add(new RoundedRect(4, 8, width - 8, height - 10, r) { Fill = Color.Black.WithAlpha(0.22f) });
        d.Add(new RoundedRect(4, 4, width - 8, height - 10, r) { Fill = Paint.TopLight(color, 0.22f, 0.1f), Outline = Stroke.Dark(4) });
        d.Add(new RoundedRect(12, 10, width - 24, Math.Max(6, height * 0.12f), r * 0.5f) { Fill = Color.White.WithAlpha(0.45f) });
        return d;
    }

    /// <summary>A soft cream tile with a sun and a hill: "a picture is coming".</summary>
    public static Drawing MakePlaceholder(float width, float height)
    {
        var d = new Drawing(width, height);
        float r = Math.Min(width, height) * 0.16f;
        d.Add(new RoundedRect(3, 3, width - 6, height - 6, r) { Fill = Paint.TopLight(Cream, 0.15f, 0.08f), Outline = Stroke.Dark(3) });
        float s = Math.Min(width, height);
        d.Add(new Circle(width * 0.68f, height * 0.34f, s * 0.12f) { Fill = Orange });
        d.Add(new Ellipse(width * 0.42f, height * 0.78f, width * 0.3f, height * 0.14f) { Fill = Color.FromHex("#8ED16A"), Outline = Stroke.Dark(2) });
        return d;
    }

    /// <summary>A ring of eight dots growing in size: the loading spinner (it is turned by its component).</summary>
    public static Drawing MakeSpinner()
    {
        var d = new Drawing(64, 64);
        for (int i = 0; i < 8; i++)
        {
            float a = i / 8f * MathF.Tau;
            var p = new Vector2(32 + MathF.Cos(a) * 22, 32 + MathF.Sin(a) * 22);
            d.Add(new Circle(p.X, p.Y, 3 + i * 0.6f) { Fill = Color.White.WithAlpha(0.35f + i * 0.08f), Outline = Stroke.Dark(1.5f) });
        }
        return d;
    }
}
