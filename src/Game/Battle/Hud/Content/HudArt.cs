/*
 * Draws the pictures as vector shapes in code and registers each under a constant name, which the
 * templates and the health bar then use to pick a picture. Register is the way in: it calls one
 * small builder per picture, and the three filled segments share a builder that differs only in
 * colour. Within a drawing the order of the Add calls matters, since later shapes cover earlier
 * ones. Sizes on screen are set by the sprites, so a canvas fixes only the proportions.
 */
using System.Numerics;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>
/// The battle's on-screen pictures: the health segments (the player's green, the enemy's red, a gold bonus), their
/// empty slots and glow, the badge at the end of a bar, the coin and the coin counter's plate.
/// </summary>
public static class HudArt
{
    public const string PlayerSegment = "Hud/SegmentPlayer";
    public const string EnemySegment = "Hud/SegmentEnemy";
    public const string BonusSegment = "Hud/SegmentBonus";
    public const string EmptySegment = "Hud/SegmentEmpty";
    public const string SegmentGlow = "Hud/SegmentGlow";
    public const string Heart = "Hud/Heart";
    public const string Coin = "Hud/Coin";
    public const string CoinPlate = "Hud/CoinPlate";

    public static void Register(PictureLibrary pictures)
    {
        // Both templates call this with the library, so the second call must do nothing. The first
        // picture registered stands for the whole set: a new picture added below is covered by the
        // same test.
        if (pictures.Contains(PlayerSegment)) return;
        Segment(Color.FromHex("#5EDB4A")).Register(pictures, PlayerSegment);
        Segment(Color.FromHex("#FF5A4E")).Register(pictures, EnemySegment);
        Segment(Color.FromHex("#FFD23F")).Register(pictures, BonusSegment);
        Empty().Register(pictures, EmptySegment);
        Glow().Register(pictures, SegmentGlow);
        MakeHeart().Register(pictures, Heart);
        MakeCoin().Register(pictures, Coin);
        Plate().Register(pictures, CoinPlate);
    }

    /// <summary>Canvas 90 x 64: a rounded, glossy block.</summary>
    private static Drawing Segment(Color colour)
    {
        var d = new Drawing(90, 64);
        // The block leaves a margin of 4 on each side of the canvas (4 + 82 + 4 = 90), which gives
        // the outline room.
        d.Add(new RoundedRect(4, 4, 82, 56, 16) { Fill = Paint.TopLight(colour, 0.35f, 0.2f), Outline = Stroke.Dark(5) });
        d.Add(new RoundedRect(14, 11, 52, 12, 6) { Fill = Color.White.WithAlpha(0.55f) });
        return d;
    }

    /// <summary>
    /// Uses the same canvas and rounded rectangle as a filled segment, so at equal sprite size the
    /// block covers its slot exactly and hiding the block uncovers the slot in place. Change the
    /// two shapes together.
    /// </summary>
    private static Drawing Empty()
    {
        var d = new Drawing(90, 64);
        d.Add(new RoundedRect(4, 4, 82, 56, 16) { Fill = Color.FromHex("#3B3147").WithAlpha(0.75f), Outline = Stroke.Dark(5) });
        return d;
    }

    /// <summary>
    /// The canvas is larger than a segment's, 110 against 90 wide, in line with the 1.22 scale the
    /// health bar template gives this sprite, so a rim shows around the block.
    /// </summary>
    private static Drawing Glow()
    {
        var d = new Drawing(110, 84);
        d.Add(new RoundedRect(2, 2, 106, 80, 24) { Fill = Paint.Radial(Color.White.WithAlpha(0.9f), Color.FromHex("#FFF3B0").WithAlpha(0.2f)) });
        return d;
    }

    private static Drawing MakeHeart()
    {
        var d = new Drawing(100, 100);
        d.Add(new Circle(32, 38, 22) { Fill = Color.FromHex("#FF4D6D"), Outline = Stroke.Dark(5) });
        d.Add(new Circle(68, 38, 22) { Fill = Color.FromHex("#FF4D6D"), Outline = Stroke.Dark(5) });
        d.Add(new Polygon(new Vector2(12, 46), new Vector2(88, 46), new Vector2(50, 90)) { Fill = Color.FromHex("#FF4D6D"), Outline = Stroke.Dark(5), Rounding = 6 });
        // These two circles have no outline and paint over the inner lines where the lobes and the
        // triangle overlap. Their radius of 19 against 22 keeps the outer edge visible, and they
        // still meet in the middle: 32 + 19 = 51 passes 68 - 19 = 49.
        d.Add(new Circle(32, 38, 19) { Fill = Color.FromHex("#FF4D6D") });
        d.Add(new Circle(68, 38, 19) { Fill = Color.FromHex("#FF4D6D") });
        d.Add(new Ellipse(30, 32, 9, 6) { Fill = Color.White.WithAlpha(0.7f), Rotation = -30f });
        return d;
    }

    /// <summary>Canvas 100 x 100: a gold coin with a star and a shine.</summary>
    public static Drawing MakeCoin()
    {
        var d = new Drawing(100, 100);
        d.Add(new Circle(50, 50, 44) { Fill = Paint.Radial(Color.FromHex("#FFF0A0"), Color.FromHex("#F0A81C"), new Vector2(-0.2f, -0.25f)), Outline = Stroke.Dark(5) });
        d.Add(new Circle(50, 50, 32) { Fill = Paint.None, Outline = new Stroke(4, Color.FromHex("#C98314")) });
        // The star's points are copied into a new polygon so that it can have its own fill,
        // outline and rounding. Its outer radius of 20 stays inside the ring of 32.
        d.Add(new Polygon(Polygon.Star(new Vector2(50, 51), 5, 20, 9).Points.ToArray()) { Fill = Color.FromHex("#FFE066"), Outline = new Stroke(3, Color.FromHex("#C98314")), Rounding = 1.5f });
        d.Add(new Ellipse(34, 30, 10, 6) { Fill = Color.White.WithAlpha(0.75f), Rotation = -35f });
        return d;
    }

    private static Drawing Plate()
    {
        var d = new Drawing(300, 100);
        // The shadow has the plate's size but sits 6 lower, so only its bottom edge shows once the
        // plate is drawn over it.
        d.Add(new RoundedRect(4, 10, 292, 86, 40) { Fill = Stroke.DarkInk.WithAlpha(0.3f) });
        d.Add(new RoundedRect(4, 4, 292, 86, 40) { Fill = Paint.TopLight(Color.FromHex("#FFF3C4")), Outline = Stroke.Dark(5) });
        return d;
    }
}
