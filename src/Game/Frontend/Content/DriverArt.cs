/*
 * Draws the driver portraits from data: an id picks an animal from one table and a helmet colour
 * from another, and the head is layered from simple shapes. Register walks the ids and hands each
 * drawing function to FrontendPictures.Add, which runs it at once unless the name is already
 * taken. Make does the work for a single id and can be called without registering anything. Shapes
 * are added back to front, so the order of ears, head, helmet and face decides what covers what.
 */
using System.Numerics;
using Engine.Rendering;

namespace CarBattle.Frontend;

/// <summary>
/// The 28 driver portraits of the garage's driver cards: fourteen cartoon animals and children, each in two
/// colourways, every one in a racing helmet of its own colour with its own ears, snout and smile.
/// </summary>
public static class DriverArt
{
    /// <summary>
    /// Two rounds of the fourteen Looks: ids 0 to 13 wear the first colouring, 14 to 27 the second.
    /// Make takes the split from Looks.Length, so adding a look moves it too: with fifteen, id 14
    /// would become the new animal.
    /// </summary>
    public const int Count = 28;

    private enum Ears { None, Pointy, Round, Long, Tufted }

    private enum Snout { Button, Muzzle, Beak, WideMouth, Trunk }

    /// <summary>
    /// Name is more than a label: Make compares it with "panda" and "girl" to add dark ears, eye
    /// patches and hair, so renaming either one drops those extras.
    /// </summary>
    private sealed record Species(string Name, Ears Ears, Snout Snout, string Fur, string Face, bool Whiskers);

    // Fourteen looks; the second chain of cards wears the same animals in other helmet colours and fur tints.
    private static readonly Species[] Looks =
    {
        new("cat", Ears.Pointy, Snout.Button, "#FF9A3C", "#FFE0B8", true),
        new("dog", Ears.Long, Snout.Muzzle, "#B77A4A", "#F2D2A9", false),
        new("rabbit", Ears.Long, Snout.Button, "#F4F4F8", "#FFD6E0", true),
        new("fox", Ears.Pointy, Snout.Muzzle, "#F06A2A", "#FFFFFF", false),
        new("penguin", Ears.None, Snout.Beak, "#2B3A55", "#FFFFFF", false),
        new("frog", Ears.None, Snout.WideMouth, "#58C94A", "#C9F2A0", false),
        new("lion", Ears.Tufted, Snout.Muzzle, "#F2B33D", "#FFE6A8", true),
        new("monkey", Ears.Round, Snout.Muzzle, "#8A5A3C", "#F2C9A0", false),
        new("bear", Ears.Round, Snout.Muzzle, "#9A6A45", "#E8C49A", false),
        new("panda", Ears.Round, Snout.Button, "#FFFFFF", "#FFFFFF", false),
        new("pig", Ears.Pointy, Snout.Muzzle, "#FFA8C0", "#FFD0DC", false),
        new("elephant", Ears.Round, Snout.Trunk, "#9AA8BC", "#C8D2DE", false),
        new("girl", Ears.None, Snout.Button, "#FFD0A8", "#FFE2C8", false),
        new("boy", Ears.None, Snout.Button, "#E0A878", "#F2C8A0", false),
    };

    /// <summary>
    /// Make steps through these fourteen colours by 5, which shares no factor with 14, so each
    /// round of ids uses every colour once. With fifteen colours the steps would repeat after three
    /// drivers.
    /// </summary>
    private static readonly string[] Helmets =
    {
        "#F0483E", "#3C8CF0", "#FFC93C", "#9B6CF0", "#2EC4B6", "#FF7BAC", "#7CE06A",
        "#FF9A3C", "#4A6CF7", "#E5383B", "#21B5B0", "#FFD23F", "#B061E8", "#3FA7F5",
    };

    public static string NameOf(int id) => "Drivers/Portrait" + id;

    public static void Register(PictureLibrary pictures)
    {
        for (int id = 0; id < Count; id++)
        {
            // A for loop shares one variable among its lambdas, so each gets its own copy. Add
            // draws at once today; if drawing were ever put off, all would read 28 without it.
            int driver = id;
            FrontendPictures.Add(pictures, NameOf(id), () => Make(driver));
        }
    }

    /// <summary>Canvas 160 x 160: the head in its helmet, centred.</summary>
    public static Drawing Make(int id)
    {
        // The remainder folds both rounds onto the same animals: ids 2 and 16 are both rabbits. A
        // negative id gives a negative index and throws.
        var look = Looks[id % Looks.Length];
        bool second = id >= Looks.Length;
        // Id 1 takes helmet 5 and its twin, id 15, takes (75 + 3) % 14 = 8. Without the 3 the
        // twins would match, since fourteen steps of 5 end where they began.
        var helmet = Color.FromHex(Helmets[(id * 5 + (second ? 3 : 0)) % Helmets.Length]);
        var fur = Color.FromHex(look.Fur);
        // A fifth of the way to white. The panda's fur is white already, so only the helmet tells
        // its two cards apart.
        if (second) fur = Color.Lerp(fur, Color.FromHex("#FFFFFF"), 0.2f);
        var face = Color.FromHex(look.Face);
        var d = new Drawing(160, 160);
        var outline = Stroke.Dark(5);
        // All shapes are placed from this point, with y growing downwards, so negative offsets lie
        // above it. It sits 8 below the canvas centre, which leaves room for the pointed ears,
        // whose tips reach y = 12.
        var c = new Vector2(80, 88);

        // Ears go behind the helmet.
        switch (look.Ears)
        {
            case Ears.Pointy:
                foreach (float s in new[] { -1f, 1f })
                {
                    d.Add(new Polygon(c + new Vector2(s * 30, -34), c + new Vector2(s * 54, -76), c + new Vector2(s * 60, -22)) { Fill = Paint.TopLight(fur), Outline = outline, Rounding = 6 });
                }
                break;
            case Ears.Long:
                foreach (float s in new[] { -1f, 1f })
                {
                    d.Add(new Ellipse(c + new Vector2(s * 40, -62), new Vector2(15, 34)) { Fill = Paint.TopLight(fur), Outline = outline, Rotation = s * 18f });
                }
                break;
            case Ears.Round:
                foreach (float s in new[] { -1f, 1f })
                {
                    var ear = look.Name == "panda" ? Color.FromHex("#2B2233") : fur;
                    // The trunk marks the elephant here: its ears are larger and level with the
                    // head's centre, while the others sit 42 higher.
                    d.Add(new Circle(c + new Vector2(s * 56, look.Snout == Snout.Trunk ? 0 : -42), look.Snout == Snout.Trunk ? 30 : 20) { Fill = Paint.TopLight(ear), Outline = outline });
                }
                break;
            case Ears.Tufted:
                // One disc serves as a mane: the head of radius 50 covers its middle and leaves a
                // ring 20 wide.
                d.Add(new Circle(c, 70) { Fill = Paint.TopLight(Color.FromHex("#C9781E")), Outline = outline });
                break;
        }

        // Head, then the helmet dome over its top with a visor strip and a star.
        d.Add(new Circle(c, 50) { Fill = Paint.TopLight(fur, 0.25f, 0.12f), Outline = outline });
        // As y points down, 180 to 360 degrees sweeps over the top half, leaving the face open
        // below.
        d.Add(new Arc(c + new Vector2(0, 4), 52, 180, 360, 38) { Fill = Paint.TopLight(helmet, 0.35f, 0.15f), Outline = outline });
        d.Add(new Capsule(c + new Vector2(-50, -6), c + new Vector2(50, -6), 7) { Fill = Color.White, Outline = Stroke.Dark(4) });
        var star = Polygon.Star(c + new Vector2(0, -34), 5, 12, 5.5f);
        star.Fill = Color.White;
        star.Rounding = 1.5f;
        d.Add(star);
        d.Add(new Ellipse(c + new Vector2(-26, -40), new Vector2(10, 5)) { Fill = Color.White.WithAlpha(0.6f), Rotation = -30f });
        if (look.Name == "girl")
        {
            // Added after the helmet so the hair lies over its edge; at 54 from the centre it
            // stands out beyond the head.
            foreach (float s in new[] { -1f, 1f }) d.Add(new Circle(c + new Vector2(s * 54, 22), 13) { Fill = Paint.TopLight(Color.FromHex("#8A4A2A")), Outline = outline });
        }

        // Face: a lighter patch, eyes, cheeks and the snout of the species.
        d.Add(new Ellipse(c + new Vector2(0, 20), new Vector2(34, 24)) { Fill = face });
        foreach (float s in new[] { -1f, 1f })
        {
            if (look.Name == "panda") d.Add(new Ellipse(c + new Vector2(s * 17, 12), new Vector2(12, 14)) { Fill = Stroke.DarkInk, Rotation = s * 20f });
            d.Add(new Ellipse(c + new Vector2(s * 17, 12), new Vector2(8, 10)) { Fill = Color.White, Outline = Stroke.Dark(3) });
            // The 2 is not multiplied by s, so both pupils shift to the same side and the eyes
            // look one way instead of outwards.
            d.Add(new Circle(c + new Vector2(s * 17 + 2, 14), 4.5f) { Fill = Stroke.DarkInk });
            d.Add(new Circle(c + new Vector2(s * 17 + 3.5f, 11.5f), 1.6f) { Fill = Color.White });
            d.Add(new Ellipse(c + new Vector2(s * 32, 30), new Vector2(7, 4.5f)) { Fill = Color.FromHex("#FF8FA3").WithAlpha(0.75f) });
        }
        switch (look.Snout)
        {
            case Snout.Button:
                d.Add(new Ellipse(c + new Vector2(0, 27), new Vector2(6, 4.5f)) { Fill = Color.FromHex("#FF6F91"), Outline = Stroke.Dark(2.5f) });
                // Angles from 20 to 160 pass through the bottom of the circle, which turns the arc
                // into a smile.
                d.Add(new Arc(c + new Vector2(0, 30), 9, 20, 160, 3.5f) { Fill = Stroke.DarkInk });
                break;
            case Snout.Muzzle:
                d.Add(new Ellipse(c + new Vector2(0, 34), new Vector2(17, 12)) { Fill = Color.Lerp(face, Color.White, 0.4f), Outline = Stroke.Dark(3) });
                d.Add(new Ellipse(c + new Vector2(0, 28), new Vector2(7, 5)) { Fill = Stroke.DarkInk });
                d.Add(new Arc(c + new Vector2(0, 34), 7, 20, 160, 3f) { Fill = Stroke.DarkInk });
                break;
            case Snout.Beak:
                d.Add(new Polygon(c + new Vector2(-12, 26), c + new Vector2(12, 26), c + new Vector2(0, 42)) { Fill = Paint.TopLight(Color.FromHex("#FFB23C")), Outline = Stroke.Dark(3), Rounding = 3 });
                break;
            case Snout.WideMouth:
                d.Add(new Arc(c + new Vector2(0, 22), 22, 15, 165, 4f) { Fill = Stroke.DarkInk });
                break;
            case Snout.Trunk:
                d.Add(new Capsule(c + new Vector2(0, 24), c + new Vector2(6, 50), 9) { Fill = Paint.TopLight(fur), Outline = Stroke.Dark(3) });
                break;
        }
        if (look.Whiskers)
        {
            foreach (float s in new[] { -1f, 1f })
            {
                d.Add(new Capsule(c + new Vector2(s * 22, 28), c + new Vector2(s * 42, 24), 1.4f) { Fill = Stroke.DarkInk });
                d.Add(new Capsule(c + new Vector2(s * 22, 32), c + new Vector2(s * 42, 34), 1.4f) { Fill = Stroke.DarkInk });
            }
        }
        return d;
    }
}
