/*
 * Turns a driver id into a set of colours, and those colours into vector pictures. LookOf derives
 * a Look by arithmetic over two tables, while EnemyLook is fixed; Register then draws the head,
 * body, balloon and string for a template name and stores them in the picture library. MakeHead
 * hands one Drawing through the helpers Ears, Markings, Eye, Muzzle and Helmet, each adding its
 * shapes; later shapes cover earlier ones, so the order of calls is part of the picture. The name
 * methods are the link to DriverTemplates, whose sprites and balloon skeleton refer to the
 * pictures by the same strings.
 */
using System.Numerics;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>
/// The drivers' pictures: a head in a helmet (each animal or child with its own ears, face and colours), a body in
/// a racing suit and a balloon. Heads face right on a 200-pixel canvas whose middle is the neck's top; the
/// computer's driver is mirrored by its rig. Each of the 28 garage drivers has its own animal (14 of them) in one
/// of two outfits, the second with goggles and a different helmet, so no two look alike.
/// </summary>
public static class DriverArt
{
    /// <summary>
    /// Canvas units only set proportions; the size in the world comes from the sprite.
    /// DriverTemplates shows the square head at 1.45 x 1.45 and the 160 x 140 body at 0.86 x 0.75,
    /// nearly the same ratio, so changing a canvas here without that size stretches the figure.
    /// </summary>
    public const float HeadCanvas = 200f;
    public const float BodyCanvasW = 160f, BodyCanvasH = 140f;

    private static readonly Color Ink = Stroke.DarkInk;
    private static readonly Color Cheek = Color.FromHex("#FF8FA3");

    /// <summary>
    /// The order of the names carries no meaning here: LookOf picks by position in Animals and the
    /// drawing code switches on the name. An animal without a case in the helpers still gets a
    /// face, eyes, a dark nose, a smile and a helmet.
    /// </summary>
    public enum Animal { cat, dog, rabbit, fox, penguin, frog, lion, monkey, bear, panda, pig, mouse, girl, boy, tiger }

    /// <summary>What one driver looks like: the animal, its fur, the helmet, the suit, the balloon and the goggles.</summary>
    public readonly record struct Look(Animal Animal, Color Fur, Color Helmet, Color Stripe, Color Suit, Color Balloon, bool Goggles);

    /// <summary>
    /// The position is the driver's number, so reordering entries changes which figure a garage id
    /// shows. The tiger is absent, which keeps it out of LookOf's results. The length (14) is half
    /// of the 28 that LookOf wraps by, and the two must change together.
    /// </summary>
    private static readonly (Animal Animal, string Fur)[] Animals =
    {
        (Animal.cat, "#FF9F43"), (Animal.dog, "#C8915A"), (Animal.rabbit, "#F4EEF8"), (Animal.fox, "#FF7A2F"),
        (Animal.penguin, "#3B4A6B"), (Animal.frog, "#6CD25B"), (Animal.lion, "#FFC24A"), (Animal.monkey, "#9A6A44"),
        (Animal.bear, "#8E5B3A"), (Animal.panda, "#FFFFFF"), (Animal.pig, "#FFB3C6"), (Animal.mouse, "#B8BEC9"),
        (Animal.girl, "#FFD7B5"), (Animal.boy, "#F2C29B"),
    };

    // Helmet, stripe and suit of the two outfits, by animal; the second outfit is the first's opposite in hue.
    private static readonly string[] Helmets =
    {
        "#F0483E", "#3D8BFF", "#FF5FA8", "#2EBD6B", "#FFD23F", "#8C4DE0", "#21B5B0",
        "#FF7A1A", "#4A6CF7", "#E5383B", "#1FAE7A", "#FFC93C", "#B84DE0", "#36D6C3",
    };

    /// <summary>
    /// Ids 0 to 13 give each animal its first outfit, 14 to 27 the same animals again in the
    /// second, with goggles. Any int is accepted, because the id is wrapped into 0..27 first.
    /// </summary>
    public static Look LookOf(int id)
    {
        // C#'s remainder keeps the sign of the id, so 28 is added and the remainder taken again.
        // Id -1 gives -1, then 27, then animal 13 (the boy) in the second outfit.
        int animal = ((id % 28) + 28) % 28 % Animals.Length;
        bool second = ((id % 28) + 28) % 28 >= Animals.Length;
        // The second outfit shifts by half the table, so drivers n and n + 14 never share a
        // helmet. Id 15 is animal 1, the dog, and takes helmet 8, "#4A6CF7".
        var helmet = Color.FromHex(Helmets[(animal + (second ? 7 : 0)) % Helmets.Length]);
        var stripe = second ? Color.White : Color.FromHex("#FFD23F");
        // Suit and balloon reuse the helmet table at other offsets: 0, 10 and 2 for helmet, suit
        // and balloon in the first outfit, 7, 3 and 5 in the second. The offsets differ within an
        // outfit, so the three colours do too.
        var suit = Color.FromHex(Helmets[(animal + (second ? 3 : 10)) % Helmets.Length]);
        var balloon = Color.FromHex(Helmets[(animal + (second ? 5 : 2)) % Helmets.Length]);
        // This happens for id 4 alone: the penguin's first helmet is the same "#FFD23F" as the
        // stripe, which would vanish on it.
        if (stripe == helmet) stripe = Color.White;
        return new Look(Animals[animal].Animal, Color.FromHex(Animals[animal].Fur), helmet, stripe, suit, balloon, second);
    }

    /// <summary>The computer's driver: a tiger in a black-and-red helmet, seen only in the other car.</summary>
    public static readonly Look EnemyLook = new(Animal.tiger, Color.FromHex("#FF9A2E"), Color.FromHex("#2B2233"), Color.FromHex("#F0483E"),
        Color.FromHex("#F0483E"), Color.FromHex("#8C4DE0"), false);

    /// <summary>
    /// The driver argument is the template's name, not the garage id. Templates sharing a look,
    /// such as "garagedriver0" and "experiencedriver0", therefore have separate entries in the
    /// library.
    /// </summary>
    public static string HeadName(string driver) => "Drivers/" + driver + "/Head";
    public static string BodyName(string driver) => "Drivers/" + driver + "/Body";
    public static string BalloonName(string driver) => "Drivers/" + driver + "/Balloon";
    public const string BalloonString = "Drivers/BalloonString";

    /// <summary>
    /// Each name is checked before its picture is drawn, so building a template again costs no new
    /// drawing. It also means the first look registered under a name stays: a later call with
    /// another look changes nothing.
    /// </summary>
    public static void Register(PictureLibrary pictures, string driver, Look look)
    {
        if (!pictures.Contains(HeadName(driver))) MakeHead(look).Register(pictures, HeadName(driver));
        if (!pictures.Contains(BodyName(driver))) MakeBody(look).Register(pictures, BodyName(driver));
        if (!pictures.Contains(BalloonName(driver))) MakeBalloon(look.Balloon).Register(pictures, BalloonName(driver));
        // The string has no driver colour, so the first driver registered draws it for them all.
        if (!pictures.Contains(BalloonString)) MakeString().Register(pictures, BalloonString);
    }

    public static Drawing MakeHead(Look look)
    {
        var d = new Drawing(HeadCanvas, HeadCanvas);
        var c = new Vector2(100f, 108f);
        var fur = Paint.TopLight(look.Fur, 0.25f, 0.15f);
        var outline = Stroke.Dark(4);

        // Ears go in first so that the face and helmet hide their lower ends.
        Ears(d, look, c, fur, outline);
        if (look.Animal == Animal.lion)
        {
            // The mane is a 14-pointed star reaching 74 units out. The face, 46 by 42, is painted
            // over its middle and leaves a jagged ring.
            d.Add(Polygon.Star(c, 14, 74f, 58f).Painted(Paint.TopLight(Color.FromHex("#C86B1E"), 0.2f, 0.15f), outline));
        }
        if (look.Animal == Animal.girl)
        {
            // Two bunches of hair tied with bows.
            foreach (float side in new[] { -1f, 1f })
            {
                d.Add(new Circle(c + new Vector2(side * 52f, 18f), 18f) { Fill = Color.FromHex("#8A4B2A"), Outline = outline });
                // The bows take the helmet's colour, so they change with the outfit.
                d.Add(new Circle(c + new Vector2(side * 46f, 2f), 7f) { Fill = look.Helmet, Outline = Stroke.Dark(3) });
            }
        }

        var faceFill = look.Animal == Animal.penguin ? Paint.TopLight(look.Fur, 0.2f, 0.15f) : fur;
        d.Add(new Ellipse(c, new Vector2(46f, 42f)) { Fill = faceFill, Outline = outline });
        // Markings must come before the eyes: the panda's dark patches lie right behind them and
        // would otherwise cover them.
        Markings(d, look, c);

        // Eyes look forward (right), under the helmet's rim.
        var eye = c + new Vector2(12f, -2f);
        if (look.Animal == Animal.frog)
        {
            // The frog's eyes sit on two bumps above the face, at -6 and 22. The eyes land at 2
            // and 30, each 8 units ahead of its bump's middle, so the frog looks forward too.
            foreach (float dx in new[] { -6f, 22f }) d.Add(new Circle(c + new Vector2(dx, -40f), 15f) { Fill = fur, Outline = outline });
            eye = c + new Vector2(8f, -40f);
            Eye(d, eye + new Vector2(-6f, 0f), 1f);
            Eye(d, eye + new Vector2(22f, 0f), 1f);
        }
        else
        {
            Eye(d, eye, 1f);
            Eye(d, eye + new Vector2(22f, 1f), 1f);
        }
        Muzzle(d, look, c);
        d.Add(new Circle(c + new Vector2(-10f, 20f), 7f) { Fill = Cheek.WithAlpha(0.7f) });

        // The helmet goes on last, over the ears' lower ends and the forehead.
        Helmet(d, look, c);
        return d;
    }

    // Stars are made by a factory: this sets their paint in the same line.
    private static Polygon Painted(this Polygon p, Paint fill, Stroke outline)
    {
        // An object initializer can only follow "new", not a call such as Polygon.Star, so the
        // paint is assigned here and the polygon handed back for d.Add.
        p.Fill = fill;
        p.Outline = outline;
        return p;
    }

    /// <summary>
    /// Lion, penguin, frog, girl and boy have no case and get no ears here; the lion's mane and the
    /// girl's hair come from MakeHead.
    /// </summary>
    private static void Ears(Drawing d, Look look, Vector2 c, Paint fur, Stroke outline)
    {
        var inner = Color.FromHex("#FFB3C6");
        switch (look.Animal)
        {
            case Animal.cat:
            case Animal.fox:
            case Animal.tiger:
                foreach (float dx in new[] { -26f, 18f })
                {
                    d.Add(new Polygon(c + new Vector2(dx - 18f, -30f), c + new Vector2(dx + 4f, -78f), c + new Vector2(dx + 22f, -30f)) { Fill = fur, Outline = outline, Rounding = 4 });
                    d.Add(new Polygon(c + new Vector2(dx - 8f, -36f), c + new Vector2(dx + 4f, -64f), c + new Vector2(dx + 12f, -36f)) { Fill = look.Animal == Animal.fox ? Color.White : inner });
                }
                break;
            case Animal.rabbit:
                foreach (float dx in new[] { -20f, 14f })
                {
                    d.Add(new Ellipse(c + new Vector2(dx, -78f), new Vector2(12f, 36f)) { Fill = fur, Outline = outline, Rotation = dx < 0 ? -12f : 10f });
                    d.Add(new Ellipse(c + new Vector2(dx, -78f), new Vector2(5f, 26f)) { Fill = inner, Rotation = dx < 0 ? -12f : 10f });
                }
                break;
            case Animal.dog:
                // One ear only, at the back of the head, since the face looks right. The face is
                // painted over its inner part.
                d.Add(new Ellipse(c + new Vector2(-44f, 6f), new Vector2(14f, 30f)) { Fill = Paint.Solid(look.Fur.Shade(-0.35f)), Outline = outline, Rotation = 18f });
                break;
            case Animal.bear:
            case Animal.panda:
            case Animal.monkey:
            case Animal.mouse:
            {
                // The three kinds of round ear differ in radius and place: the mouse's are largest
                // at 26, and the monkey's sit at the sides of the head instead of on top. The
                // panda's are plain ink without an inner circle.
                float r = look.Animal == Animal.mouse ? 26f : look.Animal == Animal.monkey ? 14f : 16f;
                var earFill = look.Animal == Animal.panda ? Paint.Solid(Ink) : fur;
                foreach (var at in look.Animal == Animal.monkey
                             ? new[] { new Vector2(-46f, 0f), new Vector2(44f, 2f) }
                             : new[] { new Vector2(-34f, -36f), new Vector2(30f, -38f) })
                {
                    d.Add(new Circle(c + at, r) { Fill = earFill, Outline = outline });
                    if (look.Animal != Animal.panda) d.Add(new Circle(c + at, r * 0.55f) { Fill = inner });
                }
                break;
            }
            case Animal.pig:
                foreach (float dx in new[] { -30f, 20f })
                {
                    d.Add(new Polygon(c + new Vector2(dx - 12f, -30f), c + new Vector2(dx + 2f, -60f), c + new Vector2(dx + 16f, -32f)) { Fill = fur, Outline = outline, Rounding = 6 });
                }
                break;
        }
    }

    /// <summary>
    /// Patches of colour on the bare face, under the eyes and nose. Animals without a case keep a
    /// plain face.
    /// </summary>
    private static void Markings(Drawing d, Look look, Vector2 c)
    {
        switch (look.Animal)
        {
            case Animal.penguin:
                d.Add(new Ellipse(c + new Vector2(8f, 8f), new Vector2(34f, 30f)) { Fill = Color.White });
                break;
            case Animal.panda:
                d.Add(new Ellipse(c + new Vector2(12f, 0f), new Vector2(11f, 13f)) { Fill = Ink, Rotation = -20f });
                d.Add(new Ellipse(c + new Vector2(35f, 1f), new Vector2(10f, 12f)) { Fill = Ink, Rotation = 20f });
                break;
            case Animal.monkey:
                d.Add(new Ellipse(c + new Vector2(14f, 8f), new Vector2(30f, 26f)) { Fill = Color.FromHex("#F2CFA0") });
                break;
            case Animal.tiger:
                foreach (float dx in new[] { -30f, -18f }) d.Add(new Capsule(c + new Vector2(dx, -18f), c + new Vector2(dx + 4f, 6f), 6f) { Fill = Ink });
                d.Add(new Ellipse(c + new Vector2(24f, 16f), new Vector2(20f, 14f)) { Fill = Color.White });
                break;
            case Animal.fox:
                d.Add(new Ellipse(c + new Vector2(24f, 18f), new Vector2(24f, 16f)) { Fill = Color.White });
                break;
            case Animal.boy:
                // A tuft of hair under the helmet's front.
                d.Add(new Polygon(c + new Vector2(14f, -34f), c + new Vector2(40f, -28f), c + new Vector2(30f, -18f), c + new Vector2(20f, -24f)) { Fill = Color.FromHex("#5A3A22"), Rounding = 3 });
                break;
        }
    }

    private static void Muzzle(Drawing d, Look look, Vector2 c)
    {
        // The nose sits near the face's right edge, which is 46 units from the middle. The pig's
        // snout reaches 38 + 13 = 51 and the penguin's beak 52, so both stick out past the face.
        var nose = c + new Vector2(38f, 14f);
        switch (look.Animal)
        {
            case Animal.pig:
                d.Add(new Ellipse(nose, new Vector2(13f, 10f)) { Fill = Color.FromHex("#FF8FB0"), Outline = Stroke.Dark(3) });
                d.Add(new Circle(nose + new Vector2(-4f, 0f), 2.5f) { Fill = Ink });
                d.Add(new Circle(nose + new Vector2(4f, 0f), 2.5f) { Fill = Ink });
                break;
            case Animal.penguin:
                d.Add(new Polygon(nose + new Vector2(-8f, -6f), nose + new Vector2(14f, 2f), nose + new Vector2(-8f, 8f)) { Fill = Color.FromHex("#FFA42E"), Outline = Stroke.Dark(3), Rounding = 2 });
                break;
            case Animal.girl:
            case Animal.boy:
            case Animal.frog:
                d.Add(new Circle(nose + new Vector2(-4f, 0f), 4f) { Fill = look.Fur.Shade(-0.2f) });
                break;
            default:
                d.Add(new Ellipse(nose, new Vector2(7f, 5f)) { Fill = Ink });
                break;
        }
        // A big smile.
        d.Add(new Arc(c + new Vector2(26f, 18f), 12f, 20f, 160f, 4f) { Fill = Ink });
        if (look.Animal is Animal.cat or Animal.tiger or Animal.mouse)
        {
            // Doubling dy at the far end makes the whiskers fan out, from 7 units apart at the
            // nose to 14 at the tips.
            foreach (float dy in new[] { -3f, 4f }) d.Add(new Capsule(nose + new Vector2(6f, dy), nose + new Vector2(26f, dy * 2f), 2.5f) { Fill = Ink });
        }
    }

    private static void Helmet(Drawing d, Look look, Vector2 c)
    {
        // The helmet's dome over the top of the head, a stripe over it and a peak at the front.
        var dome = new Vector2(c.X, c.Y - 14f);
        d.Add(new Arc(dome, 40f, 180f, 360f, 22f) { Fill = Paint.TopLight(look.Helmet, 0.35f, 0.15f), Outline = Stroke.Dark(4) });
        // Same radius as the dome but 8 wide instead of 22, so the helmet's colour shows on both
        // sides. The 70 degrees are centred on 270, the top.
        d.Add(new Arc(dome, 40f, 235f, 305f, 8f) { Fill = look.Stripe });
        d.Add(new Capsule(new Vector2(c.X + 24f, c.Y - 16f), new Vector2(c.X + 58f, c.Y - 14f), 10f) { Fill = look.Helmet.Shade(-0.2f), Outline = Stroke.Dark(3) });
        d.Add(Polygon.Star(new Vector2(c.X - 10f, c.Y - 46f), 5, 9f, 4f).Painted(Color.White, Stroke.Dark(2)));
        if (look.Goggles)
        {
            // Round goggles pushed up on the helmet.
            foreach (float dx in new[] { 0f, 24f })
            {
                d.Add(new Circle(new Vector2(c.X + 6f + dx, c.Y - 34f), 10f) { Fill = Paint.Linear(Color.FromHex("#BDEBFF"), Color.FromHex("#6FC3FF")), Outline = Stroke.Dark(3) });
            }
            // The strap runs to the back only and ends at -4, just where the rear lens begins (6 -
            // 10).
            d.Add(new Capsule(new Vector2(c.X - 32f, c.Y - 30f), new Vector2(c.X - 4f, c.Y - 34f), 5f) { Fill = Ink });
        }
    }

    /// <summary>
    /// Size scales the shapes and their offsets but not the outline's width. The pupil is shifted
    /// forward yet stays inside the white: 2.5 + 4.8 = 7.3 of 8 units.
    /// </summary>
    private static void Eye(Drawing d, Vector2 centre, float size)
    {
        d.Add(new Ellipse(centre, new Vector2(8f, 10f) * size) { Fill = Color.White, Outline = Stroke.Dark(3) });
        d.Add(new Circle(centre + new Vector2(2.5f, 1.5f) * size, 4.8f * size) { Fill = Ink });
        d.Add(new Circle(centre + new Vector2(3.8f, -0.8f) * size, 1.7f * size) { Fill = Color.White });
    }

    public static Drawing MakeBody(Look look)
    {
        var d = new Drawing(BodyCanvasW, BodyCanvasH);
        var outline = Stroke.Dark(4);
        // Shoulders and chest in the suit colour, a zip and a badge; an arm reaching forward to the wheel.
        d.Add(new RoundedRect(30f, 20f, 100f, 110f, 34f) { Fill = Paint.TopLight(look.Suit, 0.3f, 0.18f), Outline = outline });
        d.Add(new Capsule(new Vector2(80f, 30f), new Vector2(80f, 120f), 5f) { Fill = look.Stripe });
        d.Add(new Circle(new Vector2(58f, 62f), 10f) { Fill = Color.White, Outline = Stroke.Dark(3) });
        d.Add(Polygon.Star(new Vector2(58f, 62f), 5, 7f, 3f).Painted(look.Helmet, Stroke.Dark(1)));
        d.Add(new Capsule(new Vector2(90f, 56f), new Vector2(140f, 74f), 20f) { Fill = Paint.TopLight(look.Suit, 0.2f, 0.2f), Outline = outline });
        // The hand is added after the sleeve to cover its end. Children show their plain skin
        // colour; animals get a slightly shaded fur.
        d.Add(new Circle(new Vector2(142f, 74f), 12f) { Fill = Paint.TopLight(look.Animal is Animal.girl or Animal.boy ? look.Fur : look.Fur.Shade(-0.1f), 0.2f, 0.15f), Outline = outline });
        return d;
    }

    public static Drawing MakeBalloon(Color colour)
    {
        // The 120 x 150 canvas has the same ratio as the 0.8 x 1 balloon part in DriverTemplates;
        // keep them in step or the balloon is stretched.
        var d = new Drawing(120f, 150f);
        // The knot comes first because its tip, at y 112, must disappear behind the balloon, whose
        // lower edge is at 62 + 56 = 118.
        d.Add(new Polygon(new Vector2(52f, 124f), new Vector2(68f, 124f), new Vector2(60f, 112f)) { Fill = colour.Shade(-0.2f), Outline = Stroke.Dark(3), Rounding = 2 });
        d.Add(new Ellipse(new Vector2(60f, 62f), new Vector2(48f, 56f)) { Fill = Paint.Radial(colour.Shade(0.45f), colour, new Vector2(44f, 40f)), Outline = Stroke.Dark(4) });
        d.Add(new Ellipse(new Vector2(40f, 40f), new Vector2(9f, 16f)) { Fill = Color.White.WithAlpha(0.75f), Rotation = 25f });
        return d;
    }

    public static Drawing MakeString()
    {
        var d = new Drawing(20f, 200f);
        d.Add(new Capsule(new Vector2(10f, 4f), new Vector2(10f, 196f), 4f) { Fill = Ink });
        return d;
    }
}
