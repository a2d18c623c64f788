/*
 * Draws the pictures in code and stores them in the picture library under the names that the
 * templates use. Register is the entry point: it calls one Make method per shape and varies the
 * colours and the icon. Each Make method adds its shapes from back to front, usually shadow, body,
 * shine and details, so the order of the Add calls decides what covers what. Coordinates are
 * canvas units with y growing downward, and the templates stretch the result to the size they
 * need.
 */
using System.Numerics;
using Engine.Rendering;

namespace CarBattle.Parent;

/// <summary>
/// The pictures of the parent's side: the corner badge, the big panel, wide buttons with an icon each, the small
/// information panels and the rating prompt's card and stars.
/// </summary>
public static class ParentArt
{
    /// <summary>
    /// These names are the link between Register and the templates: a picture is found only under
    /// the name it was registered with.
    /// </summary>
    public const string Corner = "Parent/Corner";
    public const string Panel = "Parent/Panel";
    public const string Card = "Parent/Card";
    public const string RateButton = "Parent/Button/Rate";
    public const string ContactButton = "Parent/Button/Contact";
    public const string TermsButton = "Parent/Button/Terms";
    public const string PrivacyButton = "Parent/Button/Privacy";
    public const string ComplaintButton = "Parent/Button/Complaint";
    public const string LinkButton = "Parent/Button/Link";
    public const string PlainButton = "Parent/Button/Plain";
    public const string LaterButton = "Parent/Button/Later";
    public const string Stars = "Parent/Stars";
    public const string StoreGoogle = "Parent/Store/Google";
    public const string StoreAmazon = "Parent/Store/Amazon";
    public const string StoreHuawei = "Parent/Store/Huawei";

    /// <summary>
    /// None has no case in AddIcon, so such a button stays plain.
    /// </summary>
    private enum Icon { None, Star, Envelope, Page, Shield, Flag, Globe }

    public static void Register(PictureLibrary pictures)
    {
        // Corner is registered first and stands for the whole set, so a second call does nothing.
        // A picture added above this check would be registered again on each call.
        if (pictures.Contains(Corner)) return;
        MakeCorner().Register(pictures, Corner);
        // Panel and Card share one drawing and differ in colour: blue for the full-screen area,
        // cream for the small cards.
        MakePanel(Color.FromHex("#CDEBFF"), Color.FromHex("#7CC4FA")).Register(pictures, Panel);
        MakePanel(Color.FromHex("#FFF4D6"), Color.FromHex("#FFC857")).Register(pictures, Card);
        MakeButton(Color.FromHex("#FFB703"), Icon.Star).Register(pictures, RateButton);
        MakeButton(Color.FromHex("#3FA9F5"), Icon.Envelope).Register(pictures, ContactButton);
        MakeButton(Color.FromHex("#43C463"), Icon.Page).Register(pictures, TermsButton);
        MakeButton(Color.FromHex("#9B5DE5"), Icon.Shield).Register(pictures, PrivacyButton);
        MakeButton(Color.FromHex("#FF5D5D"), Icon.Flag).Register(pictures, ComplaintButton);
        MakeButton(Color.FromHex("#2EC4B6"), Icon.Globe).Register(pictures, LinkButton);
        MakeButton(Color.FromHex("#46C35A"), Icon.None).Register(pictures, PlainButton);
        MakeButton(Color.FromHex("#A0AEC0"), Icon.None).Register(pictures, LaterButton);
        MakeStars().Register(pictures, Stars);
        MakeStore(Color.FromHex("#34A853"), Color.FromHex("#FBBC05")).Register(pictures, StoreGoogle);
        MakeStore(Color.FromHex("#FF9900"), Color.FromHex("#232F3E")).Register(pictures, StoreAmazon);
        MakeStore(Color.FromHex("#E4002B"), Color.FromHex("#FFFFFF")).Register(pictures, StoreHuawei);
    }

    /// <summary>Canvas 100 x 100: an orange badge with a grown-up and a child side by side.</summary>
    public static Drawing MakeCorner()
    {
        var d = new Drawing(100, 100);
        d.Add(new Circle(50, 55, 44) { Fill = Color.Black.WithAlpha(0.25f) });
        d.Add(new Circle(50, 50, 44) { Fill = Paint.TopLight(Color.FromHex("#FF9F1C")), Outline = Stroke.Dark(5) });
        var skin = Color.FromHex("#FFE0BD");
        d.Add(new Circle(40, 36, 11) { Fill = skin, Outline = Stroke.Dark(3) });
        d.Add(new RoundedRect(27, 49, 26, 28, 11) { Fill = Color.FromHex("#3FA9F5"), Outline = Stroke.Dark(3) });
        d.Add(new Circle(64, 47, 8) { Fill = skin, Outline = Stroke.Dark(3) });
        // Both bodies end at y = 77 (49 + 28 and 56 + 21), so the two figures stand on one level.
        d.Add(new RoundedRect(55, 56, 18, 21, 8) { Fill = Color.FromHex("#FF5D8F"), Outline = Stroke.Dark(3) });
        d.Add(new Capsule(new Vector2(28, 24), new Vector2(46, 18), 8) { Fill = Color.White.WithAlpha(0.45f) });
        return d;
    }

    /// <summary>Canvas 540 x 300: a big rounded panel with a border band, a shadow and a shine.</summary>
    public static Drawing MakePanel(Color fill, Color band)
    {
        var d = new Drawing(540, 300);
        // The shadow lies 3 to the right of the band and 8 below it, and ends at 535 and 296,
        // still inside the canvas.
        d.Add(new RoundedRect(7, 12, 528, 284, 40) { Fill = Color.Black.WithAlpha(0.25f) });
        d.Add(new RoundedRect(4, 4, 528, 284, 40) { Fill = Paint.TopLight(band), Outline = Stroke.Dark(5) });
        // Inset by 14 on each side, which leaves the band visible as a frame 14 wide.
        d.Add(new RoundedRect(18, 18, 500, 256, 30) { Fill = Paint.TopLight(fill, 0.2f, 0.06f) });
        d.Add(new RoundedRect(40, 26, 456, 16, 8) { Fill = Color.White.WithAlpha(0.5f) });
        return d;
    }

    /// <summary>Canvas 200 x 60: a wide rounded button with a drop shadow and an icon at its left end.</summary>
    private static Drawing MakeButton(Color color, Icon icon)
    {
        var d = new Drawing(200, 60);
        d.Add(new RoundedRect(4, 8, 192, 50, 22) { Fill = Color.Black.WithAlpha(0.25f) });
        d.Add(new RoundedRect(4, 3, 192, 50, 22) { Fill = Paint.TopLight(color), Outline = Stroke.Dark(4) });
        d.Add(new Capsule(new Vector2(24, 12), new Vector2(176, 12), 4) { Fill = Color.White.WithAlpha(0.45f) });
        // Added last so that it covers the shine; y = 28 is the middle of the button's face, 3 +
        // 50 / 2.
        AddIcon(d, icon, new Vector2(29, 28));
        return d;
    }

    /// <summary>
    /// Draws around the centre c in the button's canvas units. The shapes reach at most 16 above or
    /// below c, before their outlines, so they fit the face, which is 50 high; a new icon should
    /// keep to that.
    /// </summary>
    private static void AddIcon(Drawing d, Icon icon, Vector2 c)
    {
        var ink = Stroke.Dark(2.5f);
        switch (icon)
        {
            case Icon.Star:
                d.Add(new Polygon(StarPoints(c, 15f, 6.5f)) { Fill = Color.FromHex("#FFF3B0"), Outline = ink, Rounding = 1.5f });
                break;
            case Icon.Envelope:
                d.Add(new RoundedRect(c.X - 15, c.Y - 10, 30, 21, 4) { Fill = Color.White, Outline = ink });
                // The flap is a V from both upper corners to a point 3 below the centre.
                d.Add(new StrokePath(2.5f, new Vector2(c.X - 13, c.Y - 8), c + new Vector2(0, 3), new Vector2(c.X + 13, c.Y - 8)) { Fill = Stroke.DarkInk });
                break;
            case Icon.Page:
                d.Add(new RoundedRect(c.X - 11, c.Y - 15, 22, 30, 4) { Fill = Color.White, Outline = ink });
                for (int i = 0; i < 3; i++) d.Add(new Capsule(new Vector2(c.X - 6, c.Y - 7 + i * 7), new Vector2(c.X + 6, c.Y - 7 + i * 7), 1.3f) { Fill = Stroke.DarkInk });
                break;
            case Icon.Shield:
                d.Add(new Polygon(c + new Vector2(-13, -14), c + new Vector2(13, -14), c + new Vector2(11, 4), c + new Vector2(0, 16), c + new Vector2(-11, 4))
                    { Fill = Color.White, Outline = ink, Rounding = 3f });
                d.Add(new StrokePath(3f, c + new Vector2(-6, 0), c + new Vector2(-1, 5), c + new Vector2(7, -5)) { Fill = Color.FromHex("#43C463") });
                break;
            case Icon.Flag:
                d.Add(new Capsule(new Vector2(c.X - 10, c.Y + 15), new Vector2(c.X - 10, c.Y - 15), 2.2f) { Fill = Stroke.DarkInk });
                d.Add(new Polygon(c + new Vector2(-8, -15), c + new Vector2(14, -9), c + new Vector2(-8, -1)) { Fill = Color.White, Outline = ink, Rounding = 1.5f });
                break;
            case Icon.Globe:
                d.Add(new Circle(c, 14) { Fill = Color.White, Outline = ink });
                // Has an outline but no fill, so the white disc shows through: it forms the
                // globe's meridian and the next line its equator.
                d.Add(new Ellipse(c.X, c.Y, 6, 14) { Fill = Paint.None, Outline = Stroke.Dark(2) });
                d.Add(new Capsule(new Vector2(c.X - 13, c.Y), new Vector2(c.X + 13, c.Y), 1f) { Fill = Stroke.DarkInk });
                break;
        }
    }

    /// <summary>Canvas 200 x 44: five golden stars in a row.</summary>
    public static Drawing MakeStars()
    {
        var d = new Drawing(200, 44);
        for (int i = 0; i < 5; i++)
        {
            // The centres are at x = 22, 61, 100, 139 and 178. The side tips reach about 18 from
            // the centre, so neighbours stay nearly 3 apart and the row runs from about 4 to 196.
            d.Add(new Polygon(StarPoints(new Vector2(22 + i * 39, 23), 19f, 8.5f))
                { Fill = Paint.TopLight(Color.FromHex("#FFC93C")), Outline = Stroke.Dark(3), Rounding = 1.5f });
        }
        return d;
    }

    /// <summary>Canvas 60 x 60: a rounded store tile with a shopping bag.</summary>
    private static Drawing MakeStore(Color tile, Color bag)
    {
        var d = new Drawing(60, 60);
        d.Add(new RoundedRect(4, 6, 52, 52, 14) { Fill = Color.Black.WithAlpha(0.25f) });
        d.Add(new RoundedRect(4, 3, 52, 52, 14) { Fill = Paint.TopLight(tile), Outline = Stroke.Dark(3) });
        d.Add(new RoundedRect(17, 22, 26, 24, 5) { Fill = bag, Outline = Stroke.Dark(2.5f) });
        // The angles from 180 to 360 pass over the top, so this is the upper half of a circle: a
        // handle whose ends meet the bag's top edge at y = 22.
        d.Add(new Arc(new Vector2(30, 22), 7, 180, 360, 3f) { Fill = Stroke.DarkInk });
        return d;
    }

    /// <summary>
    /// Returns the corners in order around the star, tips and notches in turn, as the polygon needs
    /// them.
    /// </summary>
    private static Vector2[] StarPoints(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up, as y grows downward, and turns 36 degrees a step. With radii 15
            // and 6.5, point 0 lies at (0, -15) from the centre and point 1 at about (3.8, -5.3).
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return points;
    }
}
