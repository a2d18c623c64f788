/*
 * Draws the car pictures in code and registers them in a PictureLibrary under names built from
 * kind and number. RegisterCar is the way in: it skips names the library already holds, and
 * otherwise has a Make method build a Drawing to register. MakeBody adds its parts from back to
 * front, so the order of its calls decides what covers what. Helpers given the CarShape follow its
 * outline, while the others sit at fixed body coordinates and rely on the outline reaching those
 * places. C turns body units into canvas pixels; offsets added to its result are pixels with Y
 * pointing down.
 */
using System.Numerics;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>
/// The pictures of the battle cars: a body per kind and number (the kind's silhouette, the number's colours and
/// one accessory), its white tint silhouette, a wheel per kind and the caterpillar track. Bodies are drawn facing
/// right on a canvas centred on the body's origin, 100 canvas pixels per body unit; the enemy's are flipped.
/// </summary>
public static class CarArt
{
    /// <summary>
    /// Canvas pixels per body unit. Raising it alone would scale what goes through C but not the
    /// stroke widths, radii and pixel offsets written as plain numbers, so small details would
    /// shrink against the body.
    /// </summary>
    private const float Ppu = 100f;
    private const float CanvasW = CarShape.HalfWidth * 2f * Ppu;
    private const float CanvasH = CarShape.HalfHeight * 2f * Ppu;

    private static readonly Color Ink = Stroke.DarkInk;
    private static readonly Color Glass = Color.FromHex("#BDEBFF");
    private static readonly Color Gold = Color.FromHex("#FFC93C");
    private static readonly Color Chrome = Color.FromHex("#D9E1EA");
    private static readonly Color Cheek = Color.FromHex("#FF8FA3");

    /// <summary>
    /// The number goes into the name as it is, while colours and accessories repeat every three.
    /// Number 4 therefore gets its own picture, "Cars/basic4" for a basic car, drawn in number 1's
    /// colours with number 1's star.
    /// </summary>
    public static string BodyName(CarKind kind, int number) => $"Cars/{kind}{number}";
    public static string TintName(CarKind kind, int number) => $"Cars/{kind}{number}/Tint";
    /// <summary>
    /// No number here: cars of one kind share a single wheel picture.
    /// </summary>
    public static string WheelName(CarKind kind) => $"Cars/Wheel/{kind}";
    public const string IceBlock = "Cars/IceBlock";

    /// <summary>The whole canvas in body units, for the sprite size.</summary>
    public static Vector2 BodySize => new(CarShape.HalfWidth * 2f, CarShape.HalfHeight * 2f);

    /// <summary>Main, second and accent colour of each kind's numbers 1 to 3 (higher numbers repeat them).</summary>
    public static (Color Main, Color Trim, Color Accent) Scheme(CarKind kind, int number)
    {
        // Each row is a car number and its three columns are main, trim and accent. The last arm
        // serves technology and would also catch a kind that has no arm of its own.
        string[][] table = kind switch
        {
            CarKind.basic => new[] { new[] { "#F0483E", "#FFD23F", "#3FA7F5" }, new[] { "#3D8BFF", "#FFFFFF", "#FFB52E" }, new[] { "#FFD23F", "#4DB33D", "#F0483E" } },
            CarKind.engine => new[] { new[] { "#FF7A1A", "#2B2233", "#FFD23F" }, new[] { "#8C4DE0", "#D9E1EA", "#FF5FA8" }, new[] { "#2EBD6B", "#FFD23F", "#2B2233" } },
            CarKind.ghost => new[] { new[] { "#E9FFF6", "#9BF0D2", "#6A5ACD" }, new[] { "#EFE4FF", "#C6A8FF", "#FF7EB6" }, new[] { "#E6F5FF", "#9FD4FF", "#FFB52E" } },
            CarKind.monster => new[] { new[] { "#7ED321", "#2B2233", "#FF5A36" }, new[] { "#8C4DE0", "#FFD23F", "#36D6C3" }, new[] { "#FF8A1F", "#2B2233", "#FFFFFF" } },
            CarKind.myth => new[] { new[] { "#1FAE7A", "#FFC93C", "#F0483E" }, new[] { "#FF8FD0", "#FFC93C", "#8FE3FF" }, new[] { "#E5383B", "#FFC93C", "#FF9A3C" } },
            _ => new[] { new[] { "#21B5B0", "#E6EEF5", "#39FF9E" }, new[] { "#4A6CF7", "#D9E1EA", "#38F3FF" }, new[] { "#B8C4D0", "#4A5568", "#FF4FD8" } },
        };
        // Wraps the number onto rows 0 to 2: 3 gives row 2, 4 gives row 0, 5 gives row 1. Max
        // sends zero and negative numbers to row 0, so the index stays in range.
        var s = table[(Math.Max(1, number) - 1) % 3];
        return (Color.FromHex(s[0]), Color.FromHex(s[1]), Color.FromHex(s[2]));
    }

    /// <summary>
    /// Can be called repeatedly, since a name already in the library is not drawn again. The first
    /// shape registered for a kind and number therefore wins, and a later call with another shape
    /// leaves the body and tint unchanged.
    /// </summary>
    public static void RegisterCar(PictureLibrary pictures, CarIdentity identity, CarShape shape)
    {
        string body = BodyName(identity.Kind, identity.Number);
        if (!pictures.Contains(body)) MakeBody(identity.Kind, identity.Number, shape).Register(pictures, body);
        string tint = TintName(identity.Kind, identity.Number);
        if (!pictures.Contains(tint)) MakeTint(shape).Register(pictures, tint);
        string wheel = WheelName(identity.Kind);
        if (!pictures.Contains(wheel)) MakeWheel(identity.Kind).Register(pictures, wheel);
        if (!pictures.Contains(IceBlock)) MakeIceBlock().Register(pictures, IceBlock);
        // Done for each tracked car without a Contains check here, unlike the pictures above.
        if (identity.IsTracked) TrackArt.Register(pictures);
    }

    /// <summary>
    /// Moves the origin from the body's centre to the canvas's top left corner and flips Y, as body
    /// units point up and pixels down. The point (-HalfWidth, HalfHeight) becomes (0, 0), and (0,
    /// 0) becomes (HalfWidth * 100, HalfHeight * 100).
    /// </summary>
    private static Vector2 C(Vector2 unit) => new((unit.X + CarShape.HalfWidth) * Ppu, (CarShape.HalfHeight - unit.Y) * Ppu);
    private static Vector2 C(float x, float y) => C(new Vector2(x, y));
    private static Vector2[] C(Vector2[] units) => units.Select(C).ToArray();

    /// <summary>
    /// Covers the silhouette only; horns, spoilers, wings and other extras are left out.
    /// </summary>
    public static Drawing MakeTint(CarShape shape)
    {
        var d = new Drawing(CanvasW, CanvasH);
        // Stroke width 5 and rounding 12 repeat the body polygon's values in MakeBody. Change them
        // together, or the tint's edge will no longer match the body's.
        d.Add(new Polygon(C(shape.Outline)) { Fill = Color.White, Outline = new Stroke(5, Color.White), Rounding = 12 });
        return d;
    }

    /// <summary>
    /// Lays down the rear parts, the body polygon, belt and shine, then windows and face, the
    /// kind's own details, the lamps and the accessory. Moving a call changes what it hides.
    /// </summary>
    public static Drawing MakeBody(CarKind kind, int number, CarShape shape)
    {
        var (main, trim, accent) = Scheme(kind, number);
        var d = new Drawing(CanvasW, CanvasH);
        var outline = Stroke.Dark(5);

        // Behind the body: what sticks out of the silhouette.
        switch (kind)
        {
            case CarKind.ghost: GhostTail(d, main, trim); break;
            case CarKind.myth: Wing(d, trim, accent, back: true); break;
            case CarKind.technology: Antenna(d, accent); break;
            case CarKind.monster: Horns(d, trim); break;
        }
        // Drawn before the body so that the foot of its strut disappears behind the outline.
        // Numbers 2, 5, 8 and so on get it; the other accessories come last.
        if (number % 3 == 2) Spoiler(d, shape, trim);

        var bodyFill = kind == CarKind.ghost ? Paint.Linear(Color.White, main) : Paint.TopLight(main, 0.3f, 0.18f);
        // The ghost's 0.88 opacity lets the roots of its tail, drawn earlier, show faintly through
        // the body.
        d.Add(new Polygon(C(shape.Outline)) { Fill = bodyFill, Outline = outline, Rounding = 12, Opacity = kind == CarKind.ghost ? 0.88f : 1f });

        // A lighter belt along the flank and a shine on top read as a rounded, toy-like body.
        float beltY = shape.Outline.Min(p => p.Y) + 0.22f;
        // The belt hangs from the outline's lowest point, not from the origin. With a lowest Y of
        // -0.3, beltY is -0.08 and the belt's centre line lies at -0.03. Its ends are fixed at
        // -1.3 and 1.25.
        d.Add(new Capsule(C(-1.3f, beltY + 0.05f), C(1.25f, beltY + 0.05f), 9) { Fill = trim.WithAlpha(kind == CarKind.ghost ? 0.55f : 0.9f), Outline = Stroke.Dark(3) });
        d.Add(new Capsule(C(-1.0f, shape.RoofY - 0.55f), C(-0.2f, shape.RoofY - 0.55f), 6) { Fill = Color.White.WithAlpha(0.4f) });

        Windows(d, kind, shape);
        Face(d, kind, shape, accent);

        // Details that lie on top of the body. Wing is called a second time for myth, now for the
        // near wing, after Scales so that it overlaps them.
        switch (kind)
        {
            case CarKind.basic: Grille(d); break;
            case CarKind.engine: EngineBlock(d); Flames(d); break;
            case CarKind.monster: Teeth(d); break;
            case CarKind.myth: Scales(d, trim); Wing(d, trim, accent, back: false); UnicornHorn(d, number); break;
            case CarKind.technology: Panels(d, accent); break;
            case CarKind.ghost: break;
        }
        // Comes after the kind's details so that the lamps stay visible over them.
        Lights(d, shape);

        // One accessory per number: a star on the door, a spoiler (drawn behind), a beacon on the roof.
        switch (number % 3)
        {
            case 1: Star(d, C(-0.35f, beltY + 0.08f), accent); break;
            case 0: Beacon(d, shape, accent); break;
        }

        return d;
    }

    private static void Windows(Drawing d, CarKind kind, CarShape shape)
    {
        // The cabin: between the outline's highest points, inset so the body colour frames it.
        var cabin = shape.Outline.Where(p => p.Y > shape.RoofY - 0.55f).ToArray();
        // Min and Max throw on an empty array, so at least one outline point must lie above RoofY
        // - 0.55. Points from -0.9 to 0.7 give left -0.72 and right 0.58. The points must span
        // more than 0.38 units, or the pane widths below fall to zero or less.
        float left = cabin.Min(p => p.X) + 0.18f, right = cabin.Max(p => p.X) - 0.12f;
        float top = shape.RoofY - 0.12f, bottom = shape.RoofY - 0.5f;
        // The engine kind's cabin is pinned to the rear, which keeps the panes clear of the block
        // that EngineBlock puts from x 0.33 to 0.97.
        if (kind == CarKind.engine) { left = -1.2f; right = -0.6f; }
        float mid = (left + right) * 0.5f;
        var a = C(left, top);
        var glass = Paint.Linear(Color.White, Glass);
        // Each pane stops 0.04 short of the middle, leaving an 8 pixel post. From -0.72 to 0.58
        // the middle is -0.07, and both panes come out 61 pixels wide and 38 high.
        d.Add(new RoundedRect(a.X, a.Y, (mid - left - 0.04f) * Ppu, (top - bottom) * Ppu, 14) { Fill = glass, Outline = Stroke.Dark(4) });
        var b = C(mid + 0.04f, top);
        d.Add(new RoundedRect(b.X, b.Y, (right - mid - 0.04f) * Ppu, (top - bottom) * Ppu, 14) { Fill = glass, Outline = Stroke.Dark(4) });
        d.Add(new Capsule(C(left + 0.1f, bottom + 0.1f), C(left + 0.22f, top - 0.08f), 4) { Fill = Color.White.WithAlpha(0.8f) });
    }

    private static void Face(Drawing d, CarKind kind, CarShape shape, Color accent)
    {
        // Eyes in the front window (ghosts get big ones on the body), a smile and a cheek at the front.
        bool ghost = kind == CarKind.ghost;
        // Uses the same 0.55 cabin limit as Windows, so change both together. With a foremost
        // cabin point at 0.7, eyeX is 0.25 and the eyes sit at 0.15 and 0.37, inside the front
        // pane that runs from -0.03 to 0.58.
        float eyeX = ghost ? 0.75f : shape.Outline.Where(p => p.Y > shape.RoofY - 0.55f).Max(p => p.X) - 0.45f;
        // Follows the fixed engine cabin in Windows: the eyes land at -0.85 and -0.63, within its
        // front pane from -0.86 to -0.6.
        if (kind == CarKind.engine) eyeX = -0.75f;
        float eyeY = ghost ? 0.5f : shape.RoofY - 0.3f;
        float size = ghost ? 1.7f : 1f;
        Eye(d, C(eyeX - 0.1f * size, eyeY), size);
        Eye(d, C(eyeX + 0.12f * size, eyeY), size);
        float front = shape.Outline.Max(p => p.X);
        d.Add(new Ellipse(C(front - 0.45f, 0.02f), new Vector2(9, 6)) { Fill = Cheek.WithAlpha(0.75f) });
        // Monster and basic are left out because Teeth and Grille draw their mouths later.
        if (kind != CarKind.monster && kind != CarKind.basic)
        {
            d.Add(new Arc(C(front - 0.28f, 0.12f), 12, 20, 160, 5f) { Fill = Ink });
        }
        if (ghost) d.Add(new Ellipse(C(0.6f, 0.18f), new Vector2(14, 10)) { Fill = Ink, Outline = Stroke.Dark(2) });
    }

    /// <summary>
    /// Every offset is multiplied by size, so the ghost's 1.7 eyes keep the same look. The pupil
    /// sits right of and below the centre, which turns the gaze toward the car's front, and the
    /// white glint goes on last to lie over it.
    /// </summary>
    private static void Eye(Drawing d, Vector2 centre, float size)
    {
        d.Add(new Ellipse(centre, new Vector2(8.5f, 11.5f) * size) { Fill = Color.White, Outline = Stroke.Dark(3) });
        d.Add(new Circle(centre + new Vector2(2.5f, 2f) * size, 5f * size) { Fill = Ink });
        d.Add(new Circle(centre + new Vector2(3.8f, -0.2f) * size, 1.8f * size) { Fill = Color.White });
    }

    private static void Grille(Drawing d)
    {
        // A wide smile in chrome on the front bumper.
        d.Add(new Arc(C(1.28f, 0.18f), 16, 15, 165, 7f) { Fill = Ink });
        // Thinner and shorter than the dark arc on the same centre, so an ink edge remains around
        // the chrome.
        d.Add(new Arc(C(1.28f, 0.18f), 16, 30, 150, 3f) { Fill = Chrome });
    }

    private static void Lights(Drawing d, CarShape shape)
    {
        // The lamps take their X from the outline's extremes and so follow any shape, but their
        // heights are fixed at 0.12 and 0.2.
        float front = shape.Outline.Max(p => p.X);
        float back = shape.Outline.Min(p => p.X);
        d.Add(new Circle(C(front - 0.1f, 0.12f), 7) { Fill = Paint.Radial(Color.FromHex("#FFF8C0"), Gold), Outline = Stroke.Dark(3.5f) });
        var tail = C(back + 0.02f, 0.2f);
        d.Add(new RoundedRect(tail.X - 4, tail.Y - 8, 10, 16, 5) { Fill = Color.FromHex("#FF5A36"), Outline = Stroke.Dark(3.5f) });
    }

    /// <summary>
    /// Only the points of Polygon.Star are used; a new polygon carries the fill, outline and
    /// rounding.
    /// </summary>
    private static void Star(Drawing d, Vector2 at, Color color) =>
        d.Add(new Polygon(Polygon.Star(at, 5, 15, 7).Points.ToArray()) { Fill = Paint.TopLight(color), Outline = Stroke.Dark(3.5f), Rounding = 1.5f });

    private static void Spoiler(Drawing d, CarShape shape, Color color)
    {
        float back = shape.Outline.Min(p => p.X);
        // Finds the body's height at the tail from the points within 0.3 of the rear edge. The
        // rearmost point itself always qualifies, so Max has a value to work on.
        float y = shape.Outline.Where(p => p.X < back + 0.3f).Max(p => p.Y);
        d.Add(new Capsule(C(back + 0.25f, y - 0.02f), C(back + 0.2f, y + 0.28f), 5) { Fill = Ink });
        // The plate spans y + 0.38 down to y + 0.26, so it covers the strut's upper end at y +
        // 0.28.
        d.Add(new RoundedRect(C(back - 0.1f, y + 0.38f).X, C(back - 0.1f, y + 0.38f).Y, 0.55f * Ppu, 0.12f * Ppu, 6) { Fill = Paint.TopLight(color), Outline = Stroke.Dark(4) });
    }

    private static void Beacon(Drawing d, CarShape shape, Color color)
    {
        // Rides on RoofY, so it rises with taller shapes, but its X is fixed. The two rays mirror
        // each other, and their negative Y offsets point up.
        var at = C(-0.2f, shape.RoofY + 0.1f);
        d.Add(new RoundedRect(at.X - 14, at.Y - 6, 28, 14, 6) { Fill = Paint.Radial(Color.White, color), Outline = Stroke.Dark(3.5f) });
        d.Add(new Capsule(at + new Vector2(-20, -14), at + new Vector2(-26, -22), 3) { Fill = color.WithAlpha(0.8f) });
        d.Add(new Capsule(at + new Vector2(20, -14), at + new Vector2(26, -22), 3) { Fill = color.WithAlpha(0.8f) });
    }

    private static void EngineBlock(Drawing d)
    {
        // Chrome engine with its air scoop and pipes, on the bonnet.
        var a = C(0.33f, 0.76f);
        // Fills x 0.33 to 0.97 and y 0.76 down to 0.32 in body units. The four pipes, 0.15 apart
        // from 0.42 to 0.87, stay inside it.
        d.Add(new RoundedRect(a.X, a.Y, 0.64f * Ppu, 0.44f * Ppu, 10) { Fill = Paint.TopLight(Chrome, 0.3f, 0.3f), Outline = Stroke.Dark(4) });
        for (int i = 0; i < 4; i++)
        {
            var x = C(0.42f + i * 0.15f, 0.7f);
            d.Add(new Capsule(x, x + new Vector2(0, 30), 4) { Fill = Color.FromHex("#8A96A6") });
        }
        var s = C(0.45f, 0.95f);
        // The scoop's lower edge, at y 0.75, just overlaps the block's top at 0.76, so no gap
        // shows.
        d.Add(new RoundedRect(s.X, s.Y, 0.4f * Ppu, 0.2f * Ppu, 7) { Fill = Paint.TopLight(Ink, 0.4f, 0f), Outline = Stroke.Dark(3) });
    }

    private static void Flames(Drawing d)
    {
        // Exhaust flames out of the back: yellow inside orange.
        var pipe = C(-1.78f, 0.02f);
        // The longest tongue reaches 36 pixels behind the pipe, to x -2.14, so CarShape.HalfWidth
        // must be larger than that for it to stay on the canvas.
        d.Add(new Polygon(pipe + new Vector2(2, -12), pipe + new Vector2(-28, -16), pipe + new Vector2(-18, -4), pipe + new Vector2(-36, 2), pipe + new Vector2(-16, 8), pipe + new Vector2(-26, 18), pipe + new Vector2(2, 12))
            { Fill = Paint.Linear(Color.FromHex("#FF5A1F"), Color.FromHex("#FFB52E"), 0f), Outline = Stroke.Dark(3), Rounding = 3 });
        d.Add(new Polygon(pipe + new Vector2(2, -6), pipe + new Vector2(-16, -6), pipe + new Vector2(-10, 2), pipe + new Vector2(-18, 8), pipe + new Vector2(2, 6)) { Fill = Color.FromHex("#FFF07A"), Rounding = 2 });
        // Added last to cover the ends where both flames begin.
        d.Add(new RoundedRect(pipe.X - 4, pipe.Y - 8, 14, 16, 5) { Fill = Chrome, Outline = Stroke.Dark(3) });
    }

    private static void GhostTail(Drawing d, Color main, Color trim)
    {
        // Wispy tail trailing behind, three curls.
        for (int i = 0; i < 3; i++)
        {
            // The curls start at heights 0.75, 0.45 and 0.15, each thinner than the one above.
            // Their roots at x -1.4 are covered only where the ghost's outline reaches that far
            // back.
            var start = C(-1.4f, 0.75f - i * 0.3f);
            d.Add(new StrokePath(12 - i * 2, start, start + new Vector2(-30, -8), start + new Vector2(-52, 6), start + new Vector2(-66, -6))
                { Fill = Paint.Linear(main, trim, 0f), Outline = Stroke.Dark(3), Opacity = 0.85f });
        }
    }

    private static void Horns(Drawing d, Color trim)
    {
        // The lean sign moves the tip 16 pixels, so the rear horn tilts back and the front one
        // forward. MakeBody draws both before the body, which hides whatever part of them falls
        // inside the outline.
        foreach (var (x, lean) in new[] { (-0.55f, -1f), (0.15f, 1f) })
        {
            var b = C(x, 1.0f);
            d.Add(new Polygon(b + new Vector2(-12, 4), b + new Vector2(12, 4), b + new Vector2(lean * 16, -38)) { Fill = Paint.TopLight(Color.FromHex("#FFF3D6")), Outline = Stroke.Dark(4), Rounding = 4 });
        }
        d.Add(new Capsule(C(-0.75f, 1.06f), C(0.35f, 1.06f), 5) { Fill = trim });
    }

    private static void Teeth(Drawing d)
    {
        // A toothy grin on the front bumper.
        var m = C(1.42f, 0.12f);
        d.Add(new RoundedRect(m.X - 30, m.Y - 14, 44, 28, 10) { Fill = Ink });
        for (int i = 0; i < 4; i++)
        {
            // Upper teeth start every 10 pixels and are 9 wide, leaving 1 pixel between them. The
            // lower row is shifted by 4 so the rows interlock. Upper tips end at -1 and lower tips
            // at 2, so a dark 3 pixel line stays open.
            var t = m + new Vector2(-26 + i * 10, -12);
            d.Add(new Polygon(t, t + new Vector2(9, 0), t + new Vector2(4.5f, 11)) { Fill = Color.White, Rounding = 1 });
            var u = m + new Vector2(-22 + i * 10, 12);
            d.Add(new Polygon(u, u + new Vector2(9, 0), u + new Vector2(4.5f, -10)) { Fill = Color.White, Rounding = 1 });
        }
    }

    private static void Scales(Drawing d, Color trim)
    {
        for (int row = 0; row < 2; row++)
        {
            for (int i = 0; i < 6; i++)
            {
                // The second row is shifted by 0.11, half the 0.22 spacing, which makes the arcs
                // overlap like roof tiles.
                var c = C(-1.25f + i * 0.22f + row * 0.11f, 0.28f - row * 0.16f);
                d.Add(new Arc(c, 9, 200, 340, 3f) { Fill = trim.WithAlpha(0.9f) });
            }
        }
        d.Add(new Capsule(C(-1.4f, -0.2f), C(1.45f, -0.2f), 4) { Fill = Gold, Outline = Stroke.Dark(2.5f) });
    }

    /// <summary>
    /// Called twice for myth cars: with back true before the body for the far wing, then with back
    /// false for the near one. Both grow from the same root, so move them together. The far wing
    /// rises 90 pixels against 46, and so shows above the near one.
    /// </summary>
    private static void Wing(Drawing d, Color trim, Color accent, bool back)
    {
        var root = C(-0.6f, 0.55f);
        if (back)
        {
            d.Add(new Polygon(root, root + new Vector2(-40, -90), root + new Vector2(-70, -70), root + new Vector2(-95, -78), root + new Vector2(-100, -40), root + new Vector2(-70, -6))
                { Fill = Paint.Linear(accent, trim), Outline = Stroke.Dark(4), Rounding = 5 });
            return;
        }
        d.Add(new Polygon(root + new Vector2(20, 0), root + new Vector2(-40, -46), root + new Vector2(-70, -30), root + new Vector2(-86, -36), root + new Vector2(-80, 4), root + new Vector2(-30, 18))
            { Fill = Paint.Linear(trim, accent), Outline = Stroke.Dark(4), Rounding = 5 });
    }

    private static void UnicornHorn(Drawing d, int number)
    {
        var b = C(1.3f, 0.38f);
        var horn = new Polygon(b + new Vector2(-12, 2), b + new Vector2(10, 2), b + new Vector2(26, -46)) { Fill = Paint.Linear(Gold, Color.White), Outline = Stroke.Dark(4), Rounding = 3 };
        d.Add(horn);
        // The horn itself is drawn for each myth number; only this ring is dropped, for 2, 5, 8
        // and so on.
        if (number % 3 != 2) d.Add(new Arc(b + new Vector2(6, -16), 7, 200, 340, 3f) { Fill = Color.FromHex("#C98A00") });
    }

    private static void Antenna(Drawing d, Color accent)
    {
        var b = C(0.3f, 1.0f);
        d.Add(new Capsule(b, b + new Vector2(14, -46), 3.5f) { Fill = Ink });
        // The ball's top is 59 pixels above y 1.0, at 1.59 before its outline, so
        // CarShape.HalfHeight has to leave that much room.
        d.Add(new Circle(b + new Vector2(14, -50), 9) { Fill = Paint.Radial(Color.White, accent), Outline = Stroke.Dark(3.5f) });
    }

    private static void Panels(Drawing d, Color neon)
    {
        // Bolted panels and a glowing stripe: a robot on wheels.
        foreach (var x in new[] { -1.0f, 0.0f, 1.0f })
        {
            var a = C(x - 0.35f, 0.3f);
            // Paint.None leaves the body colour visible inside the frame. Panels are 70 pixels
            // wide with 30 between them, and the bolts at 8 and 62 are equally far from the sides.
            d.Add(new RoundedRect(a.X, a.Y, 0.7f * Ppu, 0.38f * Ppu, 8) { Fill = Paint.None, Outline = new Stroke(3, Ink.WithAlpha(0.45f)) });
            d.Add(new Circle(a + new Vector2(8, 8), 3) { Fill = Ink.WithAlpha(0.5f) });
            d.Add(new Circle(a + new Vector2(62, 8), 3) { Fill = Ink.WithAlpha(0.5f) });
        }
        d.Add(new Capsule(C(-1.45f, 0.42f), C(1.4f, 0.42f), 5) { Fill = neon, Outline = Stroke.Dark(2.5f) });
        // A thinner white line over the neon one with the same ends makes the stripe seem to glow.
        d.Add(new Capsule(C(-1.45f, 0.42f), C(1.4f, 0.42f), 2) { Fill = Color.White.WithAlpha(0.8f) });
    }

    /// <summary>Canvas 100 x 100: a chunky tyre; each kind its own rim, monsters a knobbly tread.</summary>
    public static Drawing MakeWheel(CarKind kind)
    {
        var d = new Drawing(100, 100);
        var c = new Vector2(50, 50);
        var rim = kind switch
        {
            CarKind.engine => Chrome,
            CarKind.ghost => Color.FromHex("#C6A8FF"),
            CarKind.myth => Gold,
            CarKind.technology => Color.FromHex("#38F3FF"),
            CarKind.monster => Color.FromHex("#FF5A36"),
            _ => Color.FromHex("#C5CCD6"),
        };
        if (kind == CarKind.monster)
        {
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.PI / 6f;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                // Twelve knobs, 30 degrees apart, are centred on the edge of the 42 pixel tyre, so
                // the tyre drawn next hides their inner halves. They reach 42 + 7 = 49 pixels,
                // just inside the canvas's 50, which is why the monster tyre is smaller than the
                // usual 45.
                d.Add(new Circle(c + dir * 42f, 7) { Fill = Color.FromHex("#1F1B25"), Outline = Stroke.Dark(3) });
            }
        }
        float tyre = kind == CarKind.monster ? 42f : 45f;
        d.Add(new Circle(c, tyre) { Fill = Paint.Linear(Color.FromHex("#4A4452"), Color.FromHex("#1F1B25")), Outline = Stroke.Dark(5) });
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Ten grip marks, 36 degrees apart, are measured from the tyre's edge: 36 to 42 pixels
            // out on a normal wheel, 33 to 39 on a monster's.
            d.Add(new Capsule(c + dir * (tyre - 9f), c + dir * (tyre - 3f), 5) { Fill = Color.FromHex("#5E5868") });
        }
        float hub = kind == CarKind.monster ? 22f : 25f;
        d.Add(new Circle(c, hub) { Fill = Paint.TopLight(rim, 0.4f, 0.2f), Outline = Stroke.Dark(4) });
        for (int i = 0; i < 5; i++)
        {
            // Starting at -90 degrees puts the first of five bolts at the top, because Y points
            // down. They sit at 0.56 of the hub radius, 14 pixels out for a hub of 25.
            float a = -MathF.PI / 2f + i * 2f * MathF.PI / 5f;
            d.Add(new Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (hub * 0.56f), 3.5f) { Fill = Ink.WithAlpha(0.55f) });
        }
        d.Add(new Circle(c, 7) { Fill = Paint.TopLight(Gold), Outline = Stroke.Dark(3) });
        return d;
    }

    /// <summary>Canvas 120 x 100: a translucent ice block for the freeze.</summary>
    public static Drawing MakeIceBlock()
    {
        var d = new Drawing(120, 100);
        // The 6 pixel margin leaves room for the outline, and the fill's alpha of about 0.7 lets
        // what lies behind show through. The canvas is its own size, not derived from CarShape.
        d.Add(new RoundedRect(6, 6, 108, 88, 16) { Fill = Paint.Linear(Color.FromHex("#E8FBFF").WithAlpha(0.75f), Color.FromHex("#7FD3F7").WithAlpha(0.7f)), Outline = new Stroke(4, Color.FromHex("#2F7FB5")) });
        d.Add(new Capsule(new(22, 22), new(50, 18), 5) { Fill = Color.White.WithAlpha(0.8f) });
        d.Add(new Capsule(new(90, 70), new(100, 60), 4) { Fill = Color.White.WithAlpha(0.6f) });
        return d;
    }
}
