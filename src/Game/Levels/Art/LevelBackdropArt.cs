/*
 * Paints one backdrop per level theme out of vector shapes and stores it under the name PictureOf
 * gives. Register asks Make for a theme's drawing, and Make picks the method that composes it. A
 * scene method starts with Sky, which creates the Drawing, then adds shapes to that same object,
 * directly or through helpers such as Hills, Cloud and Tree. Later shapes cover earlier ones, so
 * the order of the calls is the depth order, from far to near. The helpers that scatter things
 * take a fixed seed, so a theme keeps its layout from run to run.
 */
using System.Numerics;
using Engine.Rendering;

namespace CarBattle.Levels;

/// <summary>
/// The backdrop of every level theme: one wide picture (canvas 1800 x 800, shown 36 x 16 units, so it covers the
/// widest screen) with the sky, the far scenery and the things that say where the battle is: a smoking volcano, a
/// glacier under the sun, icebergs under the aurora, a funfair by day and by night, a farm meadow, a beach with
/// palms, a factory with chimneys, a playground with a slide and swings. The play area stays clear in the middle.
/// </summary>
public static class LevelBackdropArt
{
    public const string Folder = "Levels/Backdrop/";
    /// <summary>
    /// The canvas size divided by Px: 1800 / 50 is 36 and 800 / 50 is 16. W, H, Px, this size and
    /// the 900 and 400 in At have to change together, or the scenery stops lining up with the
    /// world.
    /// </summary>
    public static readonly System.Numerics.Vector2 ShownSize = new(36f, 16f);
    private const int W = 1800;
    private const int H = 800;

    // Canvas pixels per world unit; world y 0 is canvas y 400, world x 0 is canvas x 900.
    private const float Px = 50f;

    private static readonly Color Ink = Stroke.DarkInk;

    /// <summary>
    /// The key ends in the enum member's own name, for example Levels/Backdrop/Beach, so renaming a
    /// LevelTheme member renames its picture too.
    /// </summary>
    public static string PictureOf(LevelTheme theme) => Folder + theme;

    /// <summary>The camera's clear colour: the top of the theme's sky, so a frame drawn before the backdrop never flashes.</summary>
    public static Color SkyColourOf(LevelTheme theme) => Color.FromHex(theme switch
    {
        LevelTheme.Volcano => "#5A2A5E",
        LevelTheme.Glacier => "#3FA3F2",
        LevelTheme.PolarSea => "#14235A",
        LevelTheme.FunfairDay => "#5CC3FF",
        LevelTheme.FunfairNight => "#1B1446",
        LevelTheme.Beach => "#36B3F5",
        LevelTheme.Factory => "#7C8FB3",
        LevelTheme.Playground => "#6FD0FF",
        _ => "#8FD3FF",
    });

    public static void Register(PictureLibrary pictures)
    {
        foreach (var theme in Enum.GetValues<LevelTheme>())
        {
            // TestMeadow gets no picture here, and a theme already in the library is left alone,
            // so calling this again does not redraw it.
            if (theme == LevelTheme.TestMeadow || pictures.Contains(PictureOf(theme))) continue;
            Make(theme).Register(pictures, PictureOf(theme));
        }
    }

    /// <summary>
    /// The last arm gives the meadow to a theme without an arm of its own instead of throwing. A
    /// new LevelTheme member would therefore be registered under its own name but look like the
    /// meadow until it gets an arm here.
    /// </summary>
    public static Drawing Make(LevelTheme theme) => theme switch
    {
        LevelTheme.Volcano => Volcano(),
        LevelTheme.Glacier => Glacier(),
        LevelTheme.PolarSea => PolarSea(),
        LevelTheme.FunfairDay => Funfair(night: false),
        LevelTheme.FunfairNight => Funfair(night: true),
        LevelTheme.Meadow => Meadow(),
        LevelTheme.Beach => Beach(),
        LevelTheme.Factory => Factory(),
        LevelTheme.Playground => Playground(),
        _ => Meadow(),
    };

    /// <summary>
    /// World y grows upwards and canvas y downwards, hence the minus: At(-11, 0) is (350, 400) and
    /// At(13, -3.6) is (1550, 580). Offsets that callers add to the result are in canvas pixels, so
    /// there a negative y means up.
    /// </summary>
    private static Vector2 At(float worldX, float worldY) => new(900f + worldX * Px, 400f - worldY * Px);

    private static Drawing Sky(Color top, Color bottom)
    {
        var d = new Drawing(W, H);
        d.Add(new RoundedRect(0, 0, W, H) { Fill = Paint.Linear(top, bottom) });
        return d;
    }

    private static void Sun(Drawing d, Vector2 c, float r, Color inner, Color outer)
    {
        // Both star radii are larger than r, so the disc added next hides the star's middle and
        // only the tips show. For r = 55 the points reach 79.75 and the notches 61.6.
        var rays = Polygon.Star(c, 12, r * 1.45f, r * 1.12f);
        rays.Rounding = 6;
        rays.Fill = Paint.Radial(inner, outer);
        rays.Outline = Stroke.Dark(5);
        d.Add(rays);
        d.Add(new Circle(c, r) { Fill = Paint.Radial(Color.FromHex("#FFF7B0"), inner, new Vector2(-0.15f, -0.2f)), Outline = Stroke.Dark(5) });
        // The face is placed in fractions of r, but its line widths are fixed pixels, so they need
        // a look if a much smaller or larger sun is drawn.
        d.Add(new Arc(c + new Vector2(-r * 0.36f, -r * 0.1f), r * 0.16f, 200, 340, 6) { Fill = Ink });
        d.Add(new Arc(c + new Vector2(r * 0.36f, -r * 0.1f), r * 0.16f, 200, 340, 6) { Fill = Ink });
        d.Add(new Arc(c + new Vector2(0, r * 0.12f), r * 0.4f, 30, 150, 6.5f) { Fill = Ink });
    }

    private static void Moon(Drawing d, Vector2 c, float r)
    {
        d.Add(new Circle(c, r) { Fill = Paint.Radial(Color.FromHex("#FFFBE0"), Color.FromHex("#F3D36B")), Outline = Stroke.Dark(5) });
        d.Add(new Circle(c + new Vector2(-r * 0.3f, r * 0.25f), r * 0.16f) { Fill = Color.FromHex("#E6C35A") });
        d.Add(new Circle(c + new Vector2(r * 0.35f, -r * 0.3f), r * 0.11f) { Fill = Color.FromHex("#E6C35A") });
        // These eyes sweep the same half of the circle as the mouth, where the sun's eyes sweep
        // the opposite half, so the moon looks asleep.
        d.Add(new Arc(c + new Vector2(-r * 0.3f, -r * 0.1f), r * 0.14f, 20, 160, 5) { Fill = Ink });
        d.Add(new Arc(c + new Vector2(r * 0.25f, -r * 0.1f), r * 0.14f, 20, 160, 5) { Fill = Ink });
        d.Add(new Arc(c + new Vector2(0, r * 0.2f), r * 0.3f, 30, 150, 5) { Fill = Ink });
    }

    private static void Stars(Drawing d, int count, int seed)
    {
        // The seed fixes the whole pattern, and so does the order of the Next calls: one more call
        // in the loop would move the stars after it. Centres stay at least 20 pixels from the side
        // edges and above y 330, in the sky.
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            var c = new Vector2(random.Next(20, W - 20), random.Next(20, 330));
            var star = Polygon.Star(c, 5, 9 + random.Next(0, 6), 4);
            star.Rounding = 1.5f;
            star.Fill = Color.FromHex("#FFF3A0");
            star.Outline = Stroke.Dark(2.5f);
            d.Add(star);
        }
    }

    private static void Cloud(Drawing d, Vector2 c, float s, Color tint)
    {
        (Vector2 O, float R)[] puffs = { (new(-50, 10), 34), (new(-10, -12), 44), (new(40, -2), 38), (new(70, 16), 26), (new(0, 18), 30) };
        // The three passes must each finish all puffs before the next begins. The tint discs have
        // the same radii as the outlined ones, so they cover the outline parts that fall inside
        // neighbouring puffs and leave one line around the whole cloud. In a single loop per puff,
        // the inner lines would show.
        foreach (var (o, r) in puffs) d.Add(new Circle(c + o * s, r * s) { Fill = Color.White, Outline = Stroke.Dark(6) });
        foreach (var (o, r) in puffs) d.Add(new Circle(c + o * s, r * s) { Fill = tint });
        // Six smaller in radius and moved 3 left and 6 up, the white disc meets the puff's top
        // edge but leaves 12 pixels of tint at the bottom and 9 at the right, against 3 at the
        // left (times s). That rim is the cloud's shading. Radii in the table have to stay above
        // 6.
        foreach (var (o, r) in puffs) d.Add(new Circle(c + (o + new Vector2(-3, -6)) * s, (r - 6) * s) { Fill = Color.White });
    }

    private static void Hills(Drawing d, float baseY, Color colour, int seed, float height)
    {
        var random = new Random(seed);
        // Steps run from 230 to 319 and half widths from 170 to 249, so neighbouring hills always
        // overlap: even the smallest pair spans 340. Starting at -80 puts the first hill across
        // the left edge.
        for (float x = -80; x < W + 120; x += 230 + random.Next(0, 90))
        {
            float rx = 170 + random.Next(0, 80);
            d.Add(new Ellipse(x, baseY, rx, height + random.Next(0, 40)) { Fill = Paint.TopLight(colour), Outline = Stroke.Dark(4) });
        }
        // Covers the lower halves of the ellipses and fills down past the canvas bottom, so only
        // the crests show above baseY. With baseY 610 and height 50 the crests lie between y 560
        // and 521.
        d.Add(new RoundedRect(-20, baseY, W + 40, H - baseY + 20) { Fill = Paint.TopLight(colour, 0.1f, 0.2f) });
    }

    /// <summary>
    /// Draws peaks with a flat foot at baseY and no ground below them. Scenes call Hills afterwards
    /// with a baseY 40 or 50 lower, and its crests reach up over that foot.
    /// </summary>
    private static void Mountains(Drawing d, float baseY, Color rock, Color cap, int seed)
    {
        var random = new Random(seed);
        for (float x = -100; x < W + 150; x += 260 + random.Next(0, 80))
        {
            float h = 170 + random.Next(0, 110), half = 150 + random.Next(0, 60);
            var peak = new Vector2(x, baseY - h);
            d.Add(new Polygon(new Vector2(x - half, baseY), new Vector2(x + half, baseY), peak) { Fill = Paint.TopLight(rock), Outline = Stroke.Dark(4), Rounding = 8 });
            // The outer corners sit 30% down the height and 30% of the half width out, which is
            // exactly on the slopes, so the cap fits any peak. The two teeth dip to 38%. For h =
            // 200 and half = 150 the corners are 45 out and 60 down, the teeth 76 down.
            d.Add(new Polygon(peak + new Vector2(-half * 0.3f, h * 0.3f), peak + new Vector2(-half * 0.1f, h * 0.38f), peak + new Vector2(0, h * 0.3f),
                peak + new Vector2(half * 0.12f, h * 0.38f), peak + new Vector2(half * 0.3f, h * 0.3f), peak) { Fill = cap, Rounding = 4 });
        }
    }

    /// <summary>
    /// The foot is the bottom centre of the trunk, and s scales everything but the outlines. The
    /// crown's centre is 85 up with radius 42, so it overlaps the top 17 pixels of the 60 pixel
    /// trunk and the tree stands 127 * s tall.
    /// </summary>
    private static void Tree(Drawing d, Vector2 foot, float s, Color leaf)
    {
        d.Add(new RoundedRect(foot.X - 9 * s, foot.Y - 60 * s, 18 * s, 60 * s, 6 * s) { Fill = Paint.TopLight(Color.FromHex("#9A6234")), Outline = Stroke.Dark(4) });
        d.Add(new Circle(foot + new Vector2(0, -85 * s), 42 * s) { Fill = Paint.TopLight(leaf), Outline = Stroke.Dark(4) });
        d.Add(new Circle(foot + new Vector2(-14 * s, -98 * s), 12 * s) { Fill = Color.White.WithAlpha(0.3f) });
    }

    private static Drawing Volcano()
    {
        var d = Sky(Color.FromHex("#5A2A5E"), Color.FromHex("#FF9A5C"));
        Stars(d, 10, 31);
        Mountains(d, 560, Color.FromHex("#6E4A6B"), Color.FromHex("#8E5F82"), 7);
        // The volcano itself, off to the left so the arena in the middle stays clear, with lava and smoke.
        var c = At(-11f, 0f);
        // The centre is (350, 400), so the crater is at y 250 and the base at y 730. The base is
        // meant to vanish: the Hills call at the end paints over everything below y 610.
        d.Add(new Polygon(c + new Vector2(-300, 330), c + new Vector2(300, 330), c + new Vector2(70, -150), c + new Vector2(-70, -150)) { Fill = Paint.TopLight(Color.FromHex("#4A3648")), Outline = Stroke.Dark(5), Rounding = 14 });
        // The first two points are the crater's own corners, so the lava starts flush with the
        // rim; the others are the uneven drips down the slope.
        d.Add(new Polygon(c + new Vector2(-70, -150), c + new Vector2(70, -150), c + new Vector2(40, -60), c + new Vector2(10, -20), c + new Vector2(-20, -80), c + new Vector2(-50, -40)) { Fill = Paint.Linear(Color.FromHex("#FFE14D"), Color.FromHex("#FF5A1F")), Outline = Stroke.Dark(4), Rounding = 6 });
        // Offsets count from the cone's centre, and the puffs grow as they rise. The highest
        // reaches 388 above it, y 12 on the canvas, so there is no room to move the smoke up.
        foreach (var (o, r) in new[] { (new Vector2(-10, -200), 38f), (new Vector2(30, -260), 48f), (new Vector2(-20, -330), 58f) })
        {
            d.Add(new Circle(c + o, r) { Fill = Color.FromHex("#8A7A8E"), Outline = Stroke.Dark(4) });
            d.Add(new Circle(c + o + new Vector2(-6, -8), r * 0.7f) { Fill = Color.FromHex("#B3A4B5") });
        }
        var right = At(12.5f, 0f);
        d.Add(new Polygon(right + new Vector2(-220, 330), right + new Vector2(220, 330), right + new Vector2(50, -60), right + new Vector2(-50, -60)) { Fill = Paint.TopLight(Color.FromHex("#553C52")), Outline = Stroke.Dark(5), Rounding = 10 });
        // The half width of 50 matches the flat top of the cone above, so the glow closes the
        // crater from edge to edge.
        d.Add(new Ellipse(right.X, right.Y - 60, 50, 16) { Fill = Color.FromHex("#FF7A2A"), Outline = Stroke.Dark(4) });
        Hills(d, 610, Color.FromHex("#3F2E44"), 11, 50);
        return d;
    }

    private static Drawing Glacier()
    {
        var d = Sky(Color.FromHex("#3FA3F2"), Color.FromHex("#D9F4FF"));
        Sun(d, At(-11.5f, 5f), 55, Color.FromHex("#FFE066"), Color.FromHex("#FFB52E"));
        Cloud(d, At(9f, 5.6f), 1.0f, Color.FromHex("#E3F2FC"));
        Cloud(d, At(-3f, 6.3f), 0.7f, Color.FromHex("#E3F2FC"));
        Mountains(d, 560, Color.FromHex("#7FB6E0"), Color.White, 3);
        Hills(d, 600, Color.FromHex("#CFE9FA"), 5, 45);
        // Ice crystals poking up on both sides.
        foreach (var x in new[] { -15f, -13.2f, 12.8f, 14.6f })
        {
            // The feet are at canvas y 580, on the snow, and the crystals are added after Hills so
            // that it does not bury them. The x values keep them over 12 units from the centre.
            var foot = At(x, -3.6f);
            d.Add(new Polygon(foot + new Vector2(-40, 0), foot + new Vector2(40, 0), foot + new Vector2(14, -150), foot + new Vector2(-8, -170)) { Fill = Paint.Linear(Color.FromHex("#F2FCFF"), Color.FromHex("#8FD3F5")), Outline = new Stroke(5, Color.FromHex("#2F5F8A")), Rounding = 6 });
        }
        return d;
    }

    private static Drawing PolarSea()
    {
        var d = Sky(Color.FromHex("#14235A"), Color.FromHex("#3E6FB0"));
        Stars(d, 26, 17);
        // The aurora: soft ribbons of green and violet.
        d.Add(new StrokePath(46, new(0, 170), new(400, 120), new(800, 190), new(1200, 110), new(1800, 170)) { Fill = Color.FromHex("#57F2A8").WithAlpha(0.45f) });
        // Both ribbons are partly transparent and come after the stars, which shine through them;
        // the moon is added later and stays solid in front.
        d.Add(new StrokePath(30, new(0, 230), new(500, 180), new(900, 240), new(1400, 170), new(1800, 220)) { Fill = Color.FromHex("#B887FF").WithAlpha(0.4f) });
        Moon(d, At(11.5f, 5.2f), 48);
        // Icebergs on a dark sea.
        d.Add(new RoundedRect(-20, 560, W + 40, 260) { Fill = Paint.Linear(Color.FromHex("#2A64A8"), Color.FromHex("#173D73")) });
        foreach (var (x, w, h) in new[] { (-14f, 260f, 170f), (-6.5f, 160f, 100f), (6f, 200f, 130f), (13.5f, 280f, 190f) })
        {
            // World y -3.2 is canvas y 560, the top edge of the sea rectangle, so each flat base
            // rests on the waterline. Moving the sea means changing this too.
            var foot = At(x, -3.2f);
            // The tallest point is 1.1 * h, so an entry with h = 190 stands 209 pixels high.
            // Widths and heights in the table are canvas pixels, while x is in world units.
            d.Add(new Polygon(foot + new Vector2(-w * 0.5f, 0), foot + new Vector2(w * 0.5f, 0), foot + new Vector2(w * 0.25f, -h), foot + new Vector2(-w * 0.05f, -h * 1.1f), foot + new Vector2(-w * 0.3f, -h * 0.7f)) { Fill = Paint.Linear(Color.White, Color.FromHex("#A8DDF5")), Outline = new Stroke(5, Color.FromHex("#1E3E6E")), Rounding = 8 });
        }
        for (int i = 0; i < 9; i++) d.Add(new Arc(new Vector2(100 + i * 200, 610), 26, 200, 340, 5) { Fill = Color.FromHex("#7FB8F0") });
        return d;
    }

    private static Drawing Funfair(bool night)
    {
        // Day and night share one layout; night only swaps colours, puts stars and a moon in place
        // of the sun and cloud, and adds bulbs to the bunting.
        var d = night ? Sky(Color.FromHex("#1B1446"), Color.FromHex("#6A3C9E")) : Sky(Color.FromHex("#5CC3FF"), Color.FromHex("#FFE9C7"));
        if (night) { Stars(d, 22, 23); Moon(d, At(-3.5f, 6f), 40); }
        else { Sun(d, At(-4f, 6f), 45, Color.FromHex("#FFE066"), Color.FromHex("#FFB52E")); Cloud(d, At(4f, 6.2f), 0.8f, Color.FromHex("#E8F4FF")); }
        Hills(d, 590, night ? Color.FromHex("#3B2B6E") : Color.FromHex("#8ED15A"), 13, 40);
        // A big wheel on the left, a striped tent on the right, bunting across the top.
        var hub = At(-12.5f, 1.5f);
        var spoke = night ? Color.FromHex("#FFD84D") : Color.FromHex("#FF6F91");
        // The hub is at (275, 325), so the legs end at y 645, below the hills' base line at 590.
        // They come after Hills and so stand in front of it.
        d.Add(new Polygon(hub + new Vector2(-120, 320), hub + new Vector2(-20, 0), hub + new Vector2(20, 0), hub + new Vector2(120, 320)) { Fill = Paint.TopLight(Color.FromHex("#8C6BD6")), Outline = Stroke.Dark(5), Rounding = 6 });
        d.Add(new Arc(hub, 210, 0, 360, 14) { Fill = spoke });
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            // Eight points 45 degrees apart on the 210 pixel rim; the first is straight right of
            // the hub at (485, 325).
            var rim = hub + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 210f;
            d.Add(new StrokePath(7, hub, rim) { Fill = spoke });
            // The cabin is placed from the rim point without being turned, 10 pixels above to 30
            // below it, so each one hangs upright wherever it is on the wheel.
            d.Add(new RoundedRect(rim.X - 26, rim.Y - 10, 52, 40, 12) { Fill = Paint.TopLight(i % 2 == 0 ? Color.FromHex("#4FC3F7") : Color.FromHex("#FFCA3A")), Outline = Stroke.Dark(4) });
        }
        // Added after the spokes to hide the place where their ends meet.
        d.Add(new Circle(hub, 24) { Fill = Paint.TopLight(Color.FromHex("#FFCA3A")), Outline = Stroke.Dark(4) });
        var tent = At(12.5f, -3.8f);
        for (int i = 0; i < 6; i++)
        {
            // Six strips of 60 make up the 360 pixel wall, from 180 left of the centre to 180
            // right. They carry no outline of their own; the unfilled rectangle after the loop
            // frames them as one.
            float x0 = tent.X - 180 + i * 60;
            d.Add(new RoundedRect(x0, tent.Y - 200, 60, 200) { Fill = i % 2 == 0 ? Color.FromHex("#FF4D6D") : Color.White });
        }
        d.Add(new RoundedRect(tent.X - 180, tent.Y - 200, 360, 200, 4) { Fill = Paint.None, Outline = Stroke.Dark(5) });
        d.Add(new Polygon(new Vector2(tent.X - 200, tent.Y - 200), new Vector2(tent.X + 200, tent.Y - 200), new Vector2(tent.X, tent.Y - 330)) { Fill = Paint.TopLight(Color.FromHex("#FF4D6D")), Outline = Stroke.Dark(5), Rounding = 8 });
        d.Add(new Polygon(Polygon.Star(new Vector2(tent.X, tent.Y - 345), 5, 22, 9).Points.ToArray()) { Fill = Paint.TopLight(Color.FromHex("#FFD84D")), Outline = Stroke.Dark(3.5f), Rounding = 2 });
        var flags = new[] { "#FF4D6D", "#FFD84D", "#4FC3F7", "#7ED957" };
        d.Add(new StrokePath(4, new(0, 60), new(450, 110), new(900, 60), new(1350, 110), new(1800, 60)) { Fill = Ink });
        for (int i = 0; i < 24; i++)
        {
            // With a step of 75, the 24 flags run from x 40 to x 1765, nearly the full width, and
            // the four colours repeat in turn.
            float x = 40 + i * 75;
            float y = 60 + 50 * MathF.Abs(MathF.Sin((x % 450) / 450f * MathF.PI));
            d.Add(new Polygon(new Vector2(x - 16, y), new Vector2(x + 16, y), new Vector2(x, y + 34)) { Fill = Color.FromHex(flags[i % 4]), Outline = Stroke.Dark(3), Rounding = 2 });
            if (night) d.Add(new Circle(x, y + 2, 6) { Fill = Color.FromHex("#FFF6B0"), Outline = Stroke.Dark(2) });
        }
        return d;
    }

    private static Drawing Meadow()
    {
        var d = Sky(Color.FromHex("#4FA8F0"), Color.FromHex("#CDEFFF"));
        Sun(d, At(-12f, 5f), 55, Color.FromHex("#FFE066"), Color.FromHex("#FFB52E"));
        Cloud(d, At(-2f, 6f), 0.9f, Color.FromHex("#D8ECFB"));
        Cloud(d, At(10f, 5.2f), 1.1f, Color.FromHex("#D8ECFB"));
        Hills(d, 580, Color.FromHex("#8ED15A"), 2, 60);
        // A red barn and a windmill far off, trees at the sides.
        var barn = At(12.8f, -2.8f);
        // The barn's foot is at (1540, 540), and its walls, roof and door are all measured from
        // there. The roof overhangs the walls by 20 on each side, and the door's two crossed
        // boards run corner to corner, so door and boards have to be resized together.
        d.Add(new RoundedRect(barn.X - 110, barn.Y - 140, 220, 140, 8) { Fill = Paint.TopLight(Color.FromHex("#E0453A")), Outline = Stroke.Dark(5) });
        d.Add(new Polygon(new Vector2(barn.X - 130, barn.Y - 140), new Vector2(barn.X + 130, barn.Y - 140), new Vector2(barn.X, barn.Y - 230)) { Fill = Paint.TopLight(Color.FromHex("#9B2B25")), Outline = Stroke.Dark(5), Rounding = 8 });
        d.Add(new RoundedRect(barn.X - 40, barn.Y - 90, 80, 90, 6) { Fill = Color.White, Outline = Stroke.Dark(4) });
        d.Add(new StrokePath(8, new(barn.X - 40, barn.Y - 90), new(barn.X + 40, barn.Y)) { Fill = Color.FromHex("#E0453A") });
        d.Add(new StrokePath(8, new(barn.X + 40, barn.Y - 90), new(barn.X - 40, barn.Y)) { Fill = Color.FromHex("#E0453A") });
        var mill = At(-13.5f, -2.6f);
        d.Add(new Polygon(mill + new Vector2(-50, 0), mill + new Vector2(50, 0), mill + new Vector2(24, -200), mill + new Vector2(-24, -200)) { Fill = Paint.TopLight(Color.FromHex("#F3E2C2")), Outline = Stroke.Dark(5), Rounding = 6 });
        var axle = mill + new Vector2(0, -200);
        for (int i = 0; i < 4; i++)
        {
            // The 45 degree start makes the four blades an X rather than a plus. Each runs from 20
            // to 120 pixels out from the axle, and the cap added after the loop covers the gap in
            // the middle.
            float a = MathF.PI / 4f + i * MathF.PI / 2f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            d.Add(new Capsule(axle + dir * 20f, axle + dir * 120f, 16) { Fill = Paint.TopLight(Color.FromHex("#7FC8F8")), Outline = Stroke.Dark(4) });
        }
        d.Add(new Circle(axle, 14) { Fill = Paint.TopLight(Color.FromHex("#FFCA3A")), Outline = Stroke.Dark(4) });
        Tree(d, At(-16.5f, -3.5f), 1.2f, Color.FromHex("#4DB33D"));
        Tree(d, At(16.5f, -3.5f), 1.1f, Color.FromHex("#5CC44A"));
        return d;
    }

    private static Drawing Beach()
    {
        var d = Sky(Color.FromHex("#36B3F5"), Color.FromHex("#FFF1C9"));
        Sun(d, At(11f, 5.3f), 55, Color.FromHex("#FFE066"), Color.FromHex("#FFA41B"));
        Cloud(d, At(-8f, 5.8f), 0.9f, Color.FromHex("#E1F3FF"));
        // The sea to the horizon with its waves and a sailing boat.
        d.Add(new RoundedRect(-20, 470, W + 40, 350) { Fill = Paint.Linear(Color.FromHex("#3FC7E8"), Color.FromHex("#1C8FC9")) });
        // Odd and even waves sit at y 530 and 500, which breaks them into two staggered rows from
        // x 70 to x 1720.
        for (int i = 0; i < 12; i++) d.Add(new Arc(new Vector2(70 + i * 150, 500 + (i % 2) * 30), 24, 200, 340, 5) { Fill = Color.White.WithAlpha(0.8f) });
        var boat = At(-4f, 1.9f);
        d.Add(new Polygon(boat + new Vector2(-70, 0), boat + new Vector2(70, 0), boat + new Vector2(50, 30), boat + new Vector2(-50, 30)) { Fill = Paint.TopLight(Color.FromHex("#E0453A")), Outline = Stroke.Dark(4), Rounding = 4 });
        d.Add(new Polygon(boat + new Vector2(-4, -4), boat + new Vector2(50, -4), boat + new Vector2(-4, -110)) { Fill = Color.White, Outline = Stroke.Dark(4), Rounding = 4 });
        // Palms and a beach umbrella at the sides.
        foreach (var (x, lean) in new[] { (-14.5f, 1f), (15f, -1f) })
        {
            var foot = At(x, -3.6f);
            // The lean is a sign: 1 for the left palm and -1 for the right, so both trunks bend
            // towards the middle, with tops at x 215 and x 1610.
            var top = foot + new Vector2(40 * lean, -260);
            d.Add(new StrokePath(26, foot, foot + new Vector2(25 * lean, -140), top) { Fill = Paint.TopLight(Color.FromHex("#B07A45")), Outline = Stroke.Dark(4) });
            for (int k = 0; k < 5; k++)
            {
                // Five fronds spread over the upper half turn, from straight left (k = 0) to
                // straight right (k = 4).
                float a = MathF.PI + k * MathF.PI / 4f;
                // The 0.6 flattens the fan and the 0.5 pulls it down, so the outer fronds droop: k
                // = 0 ends 120 left and 60 below the top, while k = 2 ends only 12 above it.
                var tip = top + new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.6f + 0.5f) * 120f;
                // The middle point is lifted 20 above the straight line from top to tip, which
                // gives the frond its arch.
                d.Add(new StrokePath(26, top, (top + tip) * 0.5f + new Vector2(0, -20), tip) { Fill = Paint.TopLight(Color.FromHex("#3DBE4E")), Outline = Stroke.Dark(4) });
            }
            d.Add(new Circle(top + new Vector2(-12, 14), 14) { Fill = Color.FromHex("#7A4B2A"), Outline = Stroke.Dark(3) });
            d.Add(new Circle(top + new Vector2(12, 16), 14) { Fill = Color.FromHex("#7A4B2A"), Outline = Stroke.Dark(3) });
        }
        var umbrella = At(11.8f, -3.6f);
        d.Add(new StrokePath(8, umbrella, umbrella + new Vector2(0, -150)) { Fill = Ink });
        d.Add(new Arc(umbrella + new Vector2(0, -150), 80, 180, 360, 30) { Fill = Color.FromHex("#FF5C8A") });
        return d;
    }

    private static Drawing Factory()
    {
        var d = Sky(Color.FromHex("#7C8FB3"), Color.FromHex("#F2D6B0"));
        Cloud(d, At(3f, 6.2f), 0.8f, Color.FromHex("#DADFEA"));
        // Brick halls with saw-tooth roofs and chimneys puffing smoke, big gears turning in the windows.
        foreach (var (x, w) in new[] { (-14f, 6f), (13.5f, 6.5f) })
        {
            // The table holds each hall's centre and width in world units, and this is its bottom
            // left corner. For (-14, 6) that is (50, 580) with a width of 300 pixels; the rest of
            // the hall is measured from it.
            var left = At(x - w * 0.5f, -3.6f);
            float width = w * Px;
            d.Add(new RoundedRect(left.X, left.Y - 230, width, 230, 6) { Fill = Paint.TopLight(Color.FromHex("#C8643F")), Outline = Stroke.Dark(5) });
            for (int k = 0; k < 3; k++)
            {
                float x0 = left.X + k * width / 3f;
                // Each tooth is a right triangle a third of the hall wide and 70 high, with its
                // upright side on the right. The three bases join up along the top of the wall.
                d.Add(new Polygon(new Vector2(x0, left.Y - 230), new Vector2(x0 + width / 3f, left.Y - 230), new Vector2(x0 + width / 3f, left.Y - 300)) { Fill = Paint.TopLight(Color.FromHex("#6E7C8E")), Outline = Stroke.Dark(4), Rounding = 3 });
            }
            // The anchor is level with the tips of the roof teeth, y 280 for both halls; shaft,
            // rim and smoke are placed from it.
            var chimney = new Vector2(left.X + width * 0.7f, left.Y - 300);
            d.Add(new RoundedRect(chimney.X - 22, chimney.Y - 170, 44, 170, 4) { Fill = Paint.TopLight(Color.FromHex("#8A4A35")), Outline = Stroke.Dark(4) });
            d.Add(new RoundedRect(chimney.X - 28, chimney.Y - 176, 56, 18, 4) { Fill = Paint.TopLight(Color.FromHex("#FFCE3A")), Outline = Stroke.Dark(3) });
            foreach (var (o, r) in new[] { (new Vector2(10, -215), 28f), (new Vector2(40, -260), 36f), (new Vector2(20, -310), 44f) })
            {
                d.Add(new Circle(chimney + o, r) { Fill = Color.FromHex("#C9C9D6"), Outline = Stroke.Dark(4) });
                d.Add(new Circle(chimney + o + new Vector2(-5, -6), r * 0.7f) { Fill = Color.FromHex("#EDEDF5") });
            }
            var gear = new Vector2(left.X + width * 0.32f, left.Y - 110);
            var teeth = Polygon.Star(gear, 10, 62, 48);
            teeth.Rounding = 4;
            teeth.Fill = Paint.TopLight(Color.FromHex("#FFCE3A"));
            teeth.Outline = Stroke.Dark(4);
            d.Add(teeth);
            d.Add(new Circle(gear, 18) { Fill = Color.FromHex("#6E7C8E"), Outline = Stroke.Dark(4) });
        }
        // A hazard stripe along the horizon.
        for (int i = 0; i < 30; i++) d.Add(new Polygon(new Vector2(i * 60, 600), new Vector2(i * 60 + 30, 600), new Vector2(i * 60 + 10, 630), new Vector2(i * 60 - 20, 630)) { Fill = Color.FromHex("#FFCE3A") });
        // Starts at y 630, where the stripe ends, and runs past the bottom edge, so it is the
        // ground of this scene, which does not call Hills.
        d.Add(new RoundedRect(-20, 630, W + 40, 200) { Fill = Paint.TopLight(Color.FromHex("#55606E"), 0.1f, 0.2f) });
        return d;
    }

    private static Drawing Playground()
    {
        var d = Sky(Color.FromHex("#6FD0FF"), Color.FromHex("#FFF4D6"));
        Sun(d, At(-5f, 6f), 48, Color.FromHex("#FFE066"), Color.FromHex("#FFB52E"));
        Cloud(d, At(6f, 5.8f), 0.9f, Color.FromHex("#E5F5FF"));
        Hills(d, 590, Color.FromHex("#7ED957"), 19, 50);
        // A slide on the right, swings on the left, a sandpit and balloons.
        var slide = At(13f, -3.6f);
        d.Add(new RoundedRect(slide.X + 50, slide.Y - 230, 16, 230, 6) { Fill = Paint.TopLight(Color.FromHex("#4F8FE8")), Outline = Stroke.Dark(4) });
        d.Add(new RoundedRect(slide.X + 110, slide.Y - 230, 16, 230, 6) { Fill = Paint.TopLight(Color.FromHex("#4F8FE8")), Outline = Stroke.Dark(4) });
        // The rungs are 76 wide, from the left edge of one post to the right edge of the other,
        // and climb from 40 to 220 above the foot, just under the 230 pixel post tops.
        for (int k = 0; k < 5; k++) d.Add(new RoundedRect(slide.X + 50, slide.Y - 40 - k * 45, 76, 10, 4) { Fill = Color.FromHex("#FFCA3A"), Outline = Stroke.Dark(3) });
        // Comes after the ladder so that the chute lies over its top. It runs down to the left,
        // towards the middle of the picture.
        d.Add(new StrokePath(34, new(slide.X + 55, slide.Y - 225), new(slide.X - 40, slide.Y - 120), new(slide.X - 140, slide.Y - 10)) { Fill = Paint.TopLight(Color.FromHex("#FF6F59")), Outline = Stroke.Dark(5) });
        var swing = At(-13.5f, -3.6f);
        d.Add(new StrokePath(14, swing + new Vector2(-140, 0), swing + new Vector2(-100, -240), swing + new Vector2(100, -240), swing + new Vector2(140, 0)) { Fill = Paint.TopLight(Color.FromHex("#E0453A")), Outline = Stroke.Dark(4) });
        foreach (var sx in new[] { -50f, 50f })
        {
            // The ropes start at -236, within the thick bar at -240, and end at -70, inside the
            // seat that is added next and hides their ends.
            d.Add(new StrokePath(4, swing + new Vector2(sx - 20, -236), swing + new Vector2(sx - 20, -70)) { Fill = Ink });
            d.Add(new StrokePath(4, swing + new Vector2(sx + 20, -236), swing + new Vector2(sx + 20, -70)) { Fill = Ink });
            d.Add(new RoundedRect(swing.X + sx - 30, swing.Y - 74, 60, 14, 6) { Fill = Paint.TopLight(Color.FromHex("#FFCA3A")), Outline = Stroke.Dark(3) });
        }
        foreach (var (x, y, colour) in new[] { (-9f, 4.8f, "#FF4D6D"), (-8.2f, 5.4f, "#FFD84D"), (9.5f, 5f, "#4FC3F7") })
        {
            var c = At(x, y);
            // The string begins 40 below the balloon's centre, just under the ellipse's lower edge
            // at 38, and trails 6 to the right.
            d.Add(new StrokePath(3, c + new Vector2(0, 40), c + new Vector2(6, 110)) { Fill = Ink });
            d.Add(new Ellipse(c.X, c.Y, 30, 38) { Fill = Paint.Radial(Color.FromHex("#FFFFFF"), Color.FromHex(colour), new Vector2(-0.3f, -0.3f)), Outline = Stroke.Dark(4) });
        }
        Tree(d, At(16.8f, -3.5f), 1.1f, Color.FromHex("#4DB33D"));
        return d;
    }
}
