/*
 * Draws the garage's pictures in code and registers them by name. Register pairs each name with a
 * drawing function, and FrontendPictures.Add runs that function only when the library lacks the
 * name. The functions lay shapes back to front on a fixed canvas, so shadows come first and shines
 * last. Frames, shadows, coins and icon buttons share helpers that take a size, colour or icon, so
 * a change in a helper reaches several pictures.
 */
using System.Numerics;
using Engine.Rendering;

namespace CarBattle.Frontend;

/// <summary>
/// The garage's pictures: the workshop behind the display car, the floor, the card frames (plain and chosen), the
/// price badge, the coin, the next button's arrow and the back button's home and back icons, and the edge
/// pointer's arrows. Canvases are drawn at 100 pixels a world unit (UI pictures at their UI size).
/// </summary>
public static class GarageArt
{
    /// <summary>
    /// These names are the library keys. Registration skips a key that is present, so the first
    /// drawing under a name stays.
    /// </summary>
    public const string Wall = "Garage/Wall";
    public const string Floor = "Garage/Floor";
    public const string DriverFrame = "Garage/DriverFrame";
    public const string DriverFrameChosen = "Garage/DriverFrameChosen";
    public const string CarFrame = "Garage/CarFrame";
    public const string CarFrameChosen = "Garage/CarFrameChosen";
    public const string CardShadow = "Garage/CardShadow";
    public const string CarShadow = "Garage/CarShadow";
    public const string PriceBadge = "Garage/PriceBadge";
    public const string Coin = "Garage/Coin";
    public const string NextButton = "Garage/NextButton";
    public const string PlayArrow = "Garage/PlayArrow";
    public const string Home = "Garage/Home";
    public const string Back = "Garage/Back";
    public const string CoinPanel = "Garage/CoinPanel";
    public const string PointerArrow = "Garage/PointerArrow";

    /// <summary>
    /// Wall and floor canvases work out at 40 pixels a unit (1600 / 40 and 640 / 16), the car card
    /// and badge at 100 (340 / 3.4). Keep the proportions of size and canvas together, or the
    /// picture will look stretched when shown at that size.
    /// </summary>
    public static readonly Vector2 WallSize = new(40f, 16f);
    public static readonly Vector2 FloorSize = new(40f, 6f);
    public static readonly Vector2 DriverCardSize = new(1.7f, 1.95f);
    public static readonly Vector2 CarCardSize = new(3.4f, 2.3f);
    public static readonly Vector2 BadgeSize = new(1.3f, 0.7f);
    /// <summary>
    /// This also sets the canvas of the round and icon buttons, but their shapes are placed with
    /// fixed numbers for 150 x 150, so changing it alone would not scale them.
    /// </summary>
    public static readonly Vector2 UiButtonSize = new(150f, 150f);
    public static readonly Vector2 CoinPanelSize = new(230f, 86f);

    private static readonly Color Ink = Stroke.DarkInk;
    private static readonly Color Gold = Color.FromHex("#FFC93C");

    public static void Register(PictureLibrary pictures)
    {
        FrontendPictures.Add(pictures, Wall, MakeWall);
        FrontendPictures.Add(pictures, Floor, MakeFloor);
        FrontendPictures.Add(pictures, DriverFrame, () => MakeFrame(180, 210, Color.FromHex("#7CC8FF"), Color.FromHex("#FFFFFF")));
        // Same canvas as the plain frame, so swapping the two pictures changes the colours but not
        // the card's outline.
        FrontendPictures.Add(pictures, DriverFrameChosen, () => MakeFrame(180, 210, Color.FromHex("#FFB23C"), Color.FromHex("#FFF4C2")));
        FrontendPictures.Add(pictures, CarFrame, () => MakeFrame(340, 230, Color.FromHex("#7CE06A"), Color.FromHex("#FFFFFF")));
        FrontendPictures.Add(pictures, CarFrameChosen, () => MakeFrame(340, 230, Color.FromHex("#FFB23C"), Color.FromHex("#FFF4C2")));
        FrontendPictures.Add(pictures, CardShadow, () => Blob(200, 60, 0.3f));
        FrontendPictures.Add(pictures, CarShadow, () => Blob(400, 80, 0.35f));
        FrontendPictures.Add(pictures, PriceBadge, MakeBadge);
        FrontendPictures.Add(pictures, Coin, MakeCoin);
        FrontendPictures.Add(pictures, NextButton, () => MakeRoundButton(Color.FromHex("#2EC46B")));
        FrontendPictures.Add(pictures, PlayArrow, MakePlayArrow);
        FrontendPictures.Add(pictures, Home, () => MakeIconButton(Color.FromHex("#3FA7F5"), HomeIcon));
        FrontendPictures.Add(pictures, Back, () => MakeIconButton(Color.FromHex("#FF9A3C"), BackIcon));
        FrontendPictures.Add(pictures, CoinPanel, MakeCoinPanel);
        FrontendPictures.Add(pictures, PointerArrow, MakePointerArrow);
    }

    /// <summary>A cosy workshop wall: warm stripes, a tool board, a window with sky and a round lamp.</summary>
    public static Drawing MakeWall()
    {
        var d = new Drawing(1600, 640);
        d.Add(new RoundedRect(0, 0, 1600, 640) { Fill = Paint.Linear(Color.FromHex("#FFE3A8"), Color.FromHex("#FFC978")) });
        for (int i = 0; i < 16; i++)
        {
            // Stripes 40 wide every 100, from x = 40 to 1580, over the gradient; being
            // translucent, they let it show through.
            d.Add(new RoundedRect(i * 100 + 40, 0, 40, 640) { Fill = Color.FromHex("#FFD58E").WithAlpha(0.6f) });
        }
        foreach (float x in new[] { 230f, 1130f })
        {
            d.Add(new RoundedRect(x, 90, 240, 170, 24) { Fill = Paint.Linear(Color.FromHex("#9FE0FF"), Color.FromHex("#D8F4FF")), Outline = Stroke.Dark(8) });
            // The window's middle bar: 120 is half the pane's width, and its ends stop short of
            // the frame at 90 and 260.
            d.Add(new Capsule(new Vector2(x + 120, 96), new Vector2(x + 120, 254), 5) { Fill = Ink });
            d.Add(new Ellipse(x + 70, 200, 40, 18) { Fill = Color.White.WithAlpha(0.9f) });
            d.Add(new Ellipse(x + 185, 150, 30, 14) { Fill = Color.White.WithAlpha(0.9f) });
        }
        d.Add(new RoundedRect(620, 70, 360, 220, 20) { Fill = Paint.TopLight(Color.FromHex("#B77A4A")), Outline = Stroke.Dark(8) });
        for (int i = 0; i < 4; i++)
        {
            // Four tools at x = 670, 755, 840 and 925, nearly centred on the board, which spans
            // 620 to 980. Each round head is added after its handle to cover the top end.
            float x = 670 + i * 85;
            d.Add(new Capsule(new Vector2(x, 110), new Vector2(x, 230), 9) { Fill = Color.FromHex("#D9E1EA"), Outline = Stroke.Dark(4) });
            d.Add(new Circle(x, 110, 20) { Fill = i % 2 == 0 ? Color.FromHex("#F0483E") : Color.FromHex("#3C8CF0"), Outline = Stroke.Dark(4) });
        }
        // Bunting along the top.
        for (int i = 0; i < 16; i++)
        {
            float x = i * 100 + 20;
            // Red, blue, gold in turn. The sixteenth flag, i = 15, is red again.
            var flag = i % 3 == 0 ? Color.FromHex("#F0483E") : i % 3 == 1 ? Color.FromHex("#3C8CF0") : Gold;
            d.Add(new Polygon(new Vector2(x, 20), new Vector2(x + 70, 20), new Vector2(x + 35, 70)) { Fill = Paint.TopLight(flag), Outline = Stroke.Dark(4), Rounding = 3 });
        }
        // Added last so that it covers the lower ends of the stripes.
        d.Add(new RoundedRect(0, 560, 1600, 80) { Fill = Color.FromHex("#E39A52") });
        return d;
    }

    /// <summary>The floor: a blue checked tile floor with a bright edge line.</summary>
    public static Drawing MakeFloor()
    {
        var d = new Drawing(1600, 240);
        d.Add(new RoundedRect(0, 0, 1600, 240) { Fill = Paint.Linear(Color.FromHex("#5D8FD8"), Color.FromHex("#3A5FA8")) });
        for (int i = 0; i < 20; i++)
        {
            // Even columns get light tiles at y = 20 and 200, odd ones at 80 and 140. The tile at
            // 200 is 60 high and so runs 20 past the canvas.
            d.Add(new RoundedRect(i * 80, (i % 2) * 60 + 20, 80, 60) { Fill = Color.White.WithAlpha(0.12f) });
            d.Add(new RoundedRect(i * 80, ((i + 1) % 2) * 60 + 140, 80, 60) { Fill = Color.White.WithAlpha(0.12f) });
        }
        // The edge goes over the tiles' gradient in the top 20 pixels, just where the first tiles
        // begin. The dark line starts at 14, overlapping the bright one by 2 so no gap shows.
        d.Add(new RoundedRect(0, 0, 1600, 16) { Fill = Color.FromHex("#9CC4FF") });
        d.Add(new RoundedRect(0, 14, 1600, 6) { Fill = Ink.WithAlpha(0.5f) });
        return d;
    }

    /// <summary>A card: a rounded frame with a top light, a pale window and a shine along its top.</summary>
    public static Drawing MakeFrame(float w, float h, Color rim, Color window)
    {
        var d = new Drawing(w, h);
        d.Add(new RoundedRect(5, 5, w - 10, h - 10, 26) { Fill = Paint.TopLight(rim, 0.3f, 0.16f), Outline = Stroke.Dark(6) });
        // The window leaves 18 at the top and sides but 26 below, giving the card a heavier foot.
        // On a 180 x 210 card it measures 144 x 166. Width must exceed 36 and height 44, or
        // nothing is left for it.
        d.Add(new RoundedRect(18, 18, w - 36, h - 44, 18) { Fill = Paint.Linear(window, Color.Lerp(window, rim, 0.35f)), Outline = Stroke.Dark(3) });
        // The shine's right end follows the width: x = 81 on a driver card, 153 on a car card.
        d.Add(new Capsule(new Vector2(34, 30), new Vector2(w * 0.45f, 30), 6) { Fill = Color.White.WithAlpha(0.6f) });
        return d;
    }

    /// <summary>
    /// A flat, translucent ellipse kept 4 pixels inside the canvas on each side, so 200 x 60 gives
    /// radii of 96 and 26.
    /// </summary>
    private static Drawing Blob(float w, float h, float alpha)
    {
        var d = new Drawing(w, h);
        d.Add(new Ellipse(w / 2, h / 2, w / 2 - 4, h / 2 - 4) { Fill = Color.Black.WithAlpha(alpha) });
        return d;
    }

    /// <summary>The price badge: a red ribbon with a coin at its left (the number is written over it).</summary>
    public static Drawing MakeBadge()
    {
        var d = new Drawing(130, 70);
        d.Add(new RoundedRect(6, 8, 118, 54, 27) { Fill = Paint.TopLight(Color.FromHex("#F0483E")), Outline = Stroke.Dark(5) });
        // The coin ends at x = 56, which leaves the ribbon free from there to 124 for the number.
        CoinShape(d, new Vector2(34, 35), 22);
        return d;
    }

    public static Drawing MakeCoin()
    {
        var d = new Drawing(64, 64);
        CoinShape(d, new Vector2(32, 32), 27);
        return d;
    }

    /// <summary>
    /// Adds a coin to the caller's drawing, so the badge, the single coin and the coin panel share
    /// one look. Radii scale with r but line widths do not, so small coins look bolder.
    /// </summary>
    private static void CoinShape(Drawing d, Vector2 c, float r)
    {
        d.Add(new Circle(c, r) { Fill = Paint.Radial(Color.FromHex("#FFF2A0"), Color.FromHex("#F2A900")), Outline = Stroke.Dark(4) });
        // No fill, so the gold beneath stays visible. At r = 22 the ring's radius is about 14.5
        // and the star's 9.9, which keeps the star inside.
        d.Add(new Circle(c, r * 0.66f) { Fill = Paint.None, Outline = new Stroke(3, Color.FromHex("#C98500")) });
        var star = Polygon.Star(c, 5, r * 0.45f, r * 0.2f);
        star.Fill = Color.FromHex("#FFFBE0");
        d.Add(star);
        d.Add(new Ellipse(c + new Vector2(-r * 0.4f, -r * 0.45f), new Vector2(r * 0.22f, r * 0.12f)) { Fill = Color.White.WithAlpha(0.8f), Rotation = -35f });
    }

    /// <summary>
    /// Only the disc; the arrow is a picture of its own. The shadow lies 10 lower than the face and
    /// ends at y = 148, just within the canvas.
    /// </summary>
    public static Drawing MakeRoundButton(Color face)
    {
        var d = new Drawing(UiButtonSize.X, UiButtonSize.Y);
        d.Add(new Circle(75, 82, 66) { Fill = Color.Black.WithAlpha(0.28f) });
        d.Add(new Circle(75, 72, 66) { Fill = Paint.TopLight(face, 0.3f, 0.16f), Outline = Stroke.Dark(7) });
        d.Add(new Capsule(new Vector2(44, 34), new Vector2(82, 26), 10) { Fill = Color.White.WithAlpha(0.5f) });
        return d;
    }

    /// <summary>
    /// The tip is at 86 and the base at 30, which looks off to the right, but the triangle's centre
    /// of mass is at x = 48.7, so it appears centred.
    /// </summary>
    public static Drawing MakePlayArrow()
    {
        var d = new Drawing(100, 100);
        d.Add(new Polygon(new Vector2(30, 18), new Vector2(86, 50), new Vector2(30, 82)) { Fill = Color.White, Outline = Stroke.Dark(6), Rounding = 8 });
        return d;
    }

    /// <summary>
    /// The icon function runs last and must add its shapes to the drawing it is given, in the same
    /// 150 x 150 coordinates. The face spans 8 to 142 across and 8 to 132 down, so icons belong
    /// inside that.
    /// </summary>
    private static Drawing MakeIconButton(Color face, Action<Drawing> icon)
    {
        var d = new Drawing(UiButtonSize.X, UiButtonSize.Y);
        d.Add(new RoundedRect(8, 20, 134, 124, 36) { Fill = Color.Black.WithAlpha(0.28f) });
        d.Add(new RoundedRect(8, 8, 134, 124, 36) { Fill = Paint.TopLight(face, 0.3f, 0.16f), Outline = Stroke.Dark(7) });
        d.Add(new Capsule(new Vector2(36, 28), new Vector2(74, 24), 10) { Fill = Color.White.WithAlpha(0.5f) });
        icon(d);
        return d;
    }

    /// <summary>
    /// Roof first, then the walls, whose top at 64 hides the roof's lower edge at 68. The door ends
    /// at 110, level with the walls.
    /// </summary>
    private static void HomeIcon(Drawing d)
    {
        d.Add(new Polygon(new Vector2(75, 30), new Vector2(118, 68), new Vector2(32, 68)) { Fill = Color.FromHex("#F0483E"), Outline = Stroke.Dark(6), Rounding = 6 });
        d.Add(new RoundedRect(44, 64, 62, 46, 6) { Fill = Color.White, Outline = Stroke.Dark(6) });
        d.Add(new RoundedRect(66, 80, 20, 30, 4) { Fill = Color.FromHex("#B77A4A"), Outline = Stroke.Dark(4) });
    }

    /// <summary>
    /// The seven points run once around the outline from the tip at the left; out of order, the
    /// edges would cross. The head reaches 36 above and below the tip.
    /// </summary>
    private static void BackIcon(Drawing d)
    {
        d.Add(new Polygon(new Vector2(30, 70), new Vector2(74, 34), new Vector2(74, 56), new Vector2(118, 56), new Vector2(118, 86),
            new Vector2(74, 86), new Vector2(74, 106)) { Fill = Color.White, Outline = Stroke.Dark(6), Rounding = 5 });
    }

    /// <summary>
    /// The coin spans 10 to 78, rising 4 above the band, and the band stays free to its right for
    /// the amount.
    /// </summary>
    private static Drawing MakeCoinPanel()
    {
        var d = new Drawing(CoinPanelSize.X, CoinPanelSize.Y);
        d.Add(new RoundedRect(6, 14, 218, 64, 32) { Fill = Paint.TopLight(Color.FromHex("#6B3FA0")), Outline = Stroke.Dark(6) });
        CoinShape(d, new Vector2(44, 44), 34);
        return d;
    }

    /// <summary>
    /// Points to the right when unrotated, so any turn given to it counts from that direction.
    /// </summary>
    private static Drawing MakePointerArrow()
    {
        var d = new Drawing(80, 100);
        d.Add(new Polygon(new Vector2(14, 10), new Vector2(70, 50), new Vector2(14, 90)) { Fill = Paint.TopLight(Gold), Outline = Stroke.Dark(6), Rounding = 8 });
        return d;
    }
}
