using System.Numerics;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>
/// The pictures of the driving controls: a big round drive pad with an arrow pointing left (the right button shows
/// it mirrored), a jump bubble with a curved arrow, and the pointing hand of the finger guide.
/// </summary>
public static class ControlArt
{
    public const string DrivePad = "Controls/DrivePad";
    public const string JumpBubble = "Controls/JumpBubble";
    public const string Finger = "Controls/Finger";

    public static void Register(PictureLibrary pictures)
    {
        if (pictures.Contains(DrivePad)) return;
        MakeDrivePad().Register(pictures, DrivePad);
        MakeJumpBubble().Register(pictures, JumpBubble);
        MakeFinger().Register(pictures, Finger);
    }

    /// <summary>Canvas 220 x 160: a chunky orange pad with a drop shadow and a fat white arrow to the left.</summary>
    public static Drawing MakeDrivePad()
    {
        var d = new Drawing(220, 160);
        d.Add(new RoundedRect(6, 16, 208, 140, 56) { Fill = Stroke.DarkInk.WithAlpha(0.35f) });
        d.Add(new RoundedRect(6, 6, 208, 140, 56) { Fill = Paint.TopLight(Color.FromHex("#FF9F1C"), 0.35f, 0.2f), Outline = Stroke.Dark(6) });
        d.Add(new RoundedRect(30, 16, 160, 22, 11) { Fill = Color.White.WithAlpha(0.45f) });
        d.Add(new Polygon(new Vector2(44, 76), new Vector2(104, 30), new Vector2(104, 56), new Vector2(172, 56), new Vector2(172, 96), new Vector2(104, 96), new Vector2(104, 122))
            { Fill = Color.White, Outline = Stroke.Dark(5), Rounding = 6 });
        return d;
    }

    /// <summary>Canvas 140 x 140: a sky-blue bubble with an arrow curving up and over.</summary>
    public static Drawing MakeJumpBubble()
    {
        var d = new Drawing(140, 140);
        d.Add(new Circle(70, 76, 62) { Fill = Stroke.DarkInk.WithAlpha(0.35f) });
        d.Add(new Circle(70, 68, 62) { Fill = Paint.TopLight(Color.FromHex("#4FC3F7"), 0.35f, 0.2f), Outline = Stroke.Dark(6) });
        d.Add(new Ellipse(52, 38, 22, 10) { Fill = Color.White.WithAlpha(0.5f), Rotation = -25f });
        d.Add(new Arc(new Vector2(74, 86), 32, 200, 340, 16) { Fill = Color.White });
        d.Add(new Polygon(new Vector2(24, 84), new Vector2(58, 76), new Vector2(34, 108)) { Fill = Color.White, Rounding = 3 });
        return d;
    }

    /// <summary>Canvas 120 x 140: a friendly pointing hand with a sleeve.</summary>
    public static Drawing MakeFinger()
    {
        var d = new Drawing(120, 140);
        var skin = Paint.TopLight(Color.FromHex("#FFD7B0"));
        d.Add(new RoundedRect(48, 8, 26, 70, 13) { Fill = skin, Outline = Stroke.Dark(5) });
        d.Add(new RoundedRect(28, 52, 70, 56, 22) { Fill = skin, Outline = Stroke.Dark(5) });
        d.Add(new RoundedRect(48, 14, 26, 40, 13) { Fill = skin });
        d.Add(new RoundedRect(34, 102, 58, 30, 8) { Fill = Paint.TopLight(Color.FromHex("#4F8FE8")), Outline = Stroke.Dark(5) });
        return d;
    }
}
