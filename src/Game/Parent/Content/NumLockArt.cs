using System.Numerics;
using Engine.Rendering;

namespace CarBattle.Parent;

/// <summary>
/// The pictures of the parental gate in its two looks: a rounded card with a padlock badge, round answer bubbles
/// and the dashed box where the right answer lands.
/// </summary>
public static class NumLockArt
{
    public const string QuestionBox = "Lock/QuestionBox";

    /// <summary>The colours of one look of the gate: card, badge and the three answer bubbles.</summary>
    public sealed record Look(string Name, Color Card, Color Badge, Color[] Bubbles);

    public static readonly Look[] Looks =
    {
        new("Lock/Sunny", Color.FromHex("#FFF1C9"), Color.FromHex("#FF9F1C"),
            new[] { Color.FromHex("#FF7A45"), Color.FromHex("#3FA9F5"), Color.FromHex("#9B5DE5") }),
        new("Lock/Mint", Color.FromHex("#D9F7EA"), Color.FromHex("#2EC4B6"),
            new[] { Color.FromHex("#FF5D8F"), Color.FromHex("#43C463"), Color.FromHex("#4D7CFE") }),
    };

    public static string Card(int look) => Looks[look].Name + "/Card";
    public static string Bubble(int look, int slot) => Looks[look].Name + "/Bubble" + slot;

    public static void Register(PictureLibrary pictures)
    {
        if (pictures.Contains(QuestionBox)) return;
        MakeQuestionBox().Register(pictures, QuestionBox);
        for (int look = 0; look < Looks.Length; look++)
        {
            MakeCard(Looks[look].Card, Looks[look].Badge).Register(pictures, Card(look));
            for (int slot = 0; slot < Looks[look].Bubbles.Length; slot++) MakeBubble(Looks[look].Bubbles[slot]).Register(pictures, Bubble(look, slot));
        }
    }

    /// <summary>Canvas 360 x 240: a card with a shadow, a thick outline, a shine and a padlock badge on top.</summary>
    public static Drawing MakeCard(Color card, Color badge)
    {
        var d = new Drawing(360, 240);
        d.Add(new RoundedRect(8, 32, 346, 204, 32) { Fill = Color.Black.WithAlpha(0.25f) });
        d.Add(new RoundedRect(5, 25, 346, 204, 32) { Fill = Paint.TopLight(card, 0.2f, 0.08f), Outline = Stroke.Dark(5) });
        d.Add(new RoundedRect(26, 36, 306, 18, 9) { Fill = Color.White.WithAlpha(0.55f) });
        // The padlock: a shackle arc over a rounded body with a keyhole.
        d.Add(new Arc(new Vector2(178, 26), 17, 180, 360, 8f) { Fill = Stroke.DarkInk });
        d.Add(new RoundedRect(153, 21, 50, 38, 10) { Fill = Paint.TopLight(badge), Outline = Stroke.Dark(4) });
        d.Add(new Circle(178, 36, 5.5f) { Fill = Stroke.DarkInk });
        d.Add(new Capsule(new Vector2(178, 38), new Vector2(178, 50), 3f) { Fill = Stroke.DarkInk });
        return d;
    }

    /// <summary>Canvas 100 x 100: a round answer bubble with a drop shadow and a shine.</summary>
    public static Drawing MakeBubble(Color color)
    {
        var d = new Drawing(100, 100);
        d.Add(new Circle(50, 55, 43) { Fill = Color.Black.WithAlpha(0.25f) });
        d.Add(new Circle(50, 50, 43) { Fill = Paint.TopLight(color), Outline = Stroke.Dark(5) });
        d.Add(new Capsule(new Vector2(30, 26), new Vector2(46, 20), 10) { Fill = Color.White.WithAlpha(0.5f) });
        return d;
    }

    /// <summary>Canvas 100 x 100: a soft rounded box where the right answer lands.</summary>
    public static Drawing MakeQuestionBox()
    {
        var d = new Drawing(100, 100);
        d.Add(new RoundedRect(6, 6, 88, 88, 22) { Fill = Color.White.WithAlpha(0.75f), Outline = Stroke.Dark(4) });
        for (int i = 0; i < 4; i++)
        {
            float x = 20 + i * 18;
            d.Add(new Capsule(new Vector2(x, 80), new Vector2(x + 8, 80), 2.5f) { Fill = Color.FromHex("#C9B79C") });
        }
        return d;
    }
}
