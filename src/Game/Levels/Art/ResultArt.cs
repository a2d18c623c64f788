/*
 * Draws the pictures of a battle's end from plain shapes and builds the one skeleton that shows
 * them. Register is the way in: the Make methods draw the pictures, which are stored under the
 * path constants, then Appear and Idle build the win and lose animations on a skeleton holding
 * both the cup and the cloud. DamageManager later plays those animations by name. The skeleton
 * enters the resource store last, and its presence there marks the whole set as made, so a second
 * Register returns at once.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Content;
using Engine.Rendering;

namespace CarBattle.Levels;

/// <summary>
/// The pictures of a battle's end: the result figure (a golden cup that pops up and bobs for a win, a grey cloud
/// that drops in and droops for a loss), two gears thrown out around a loss, the debris bits of a hit and the
/// plain square the darkening is drawn with.
/// </summary>
public static class ResultArt
{
    public const string SkeletonName = "BattleResult";
    public const string WinAppear = "win_appear";
    public const string WinIdle = "win_idle";
    public const string LoseAppear = "lose_appear";
    public const string LoseIdle = "lose_idle";
    public const string Cup = "Levels/ResultCup";
    public const string Cloud = "Levels/ResultCloud";
    public const string Gear1 = "Levels/Gear1";
    public const string Gear2 = "Levels/Gear2";
    public const string Dark = "Levels/Dark";
    /// <summary>
    /// Register pairs these by index with its own list of debris colours, so a fourth path needs a
    /// fourth colour or the loop runs past that list.
    /// </summary>
    public static readonly string[] Debris = { "Levels/Debris1", "Levels/Debris2", "Levels/Debris3" };

    public static void Register(PictureLibrary pictures, ResourceStore resources)
    {
        if (resources.Contains(SkeletonData.ResourcePath(SkeletonName))) return;
        MakeCup().Register(pictures, Cup);
        MakeCloud().Register(pictures, Cloud);
        MakeGear("#9AA5B1", 10).Register(pictures, Gear1);
        MakeGear("#C08A4A", 8).Register(pictures, Gear2);
        var dark = new Drawing(8, 8);
        // White leaves the shade to the tint of whatever renderer draws the square.
        dark.Add(new RoundedRect(0, 0, 8, 8) { Fill = Color.White });
        dark.Register(pictures, Dark);
        string[] debrisColours = { "#6D6D6D", "#E0B040", "#8FA3B5" };
        // The index also sets the shape: the three bits get 5, 6 and 7 corners.
        for (int i = 0; i < Debris.Length; i++) MakeDebris(debrisColours[i], 5 + i).Register(pictures, Debris[i]);

        var data = new SkeletonData(SkeletonName);
        data.AddPart(new SkeletonPartData("cup", Cup) { Size = new Vector2(4.2f, 4.2f), DrawOrder = 2 });
        data.AddPart(new SkeletonPartData("cloud", Cloud) { Size = new Vector2(4.6f, 3.6f), DrawOrder = 1 });
        // The first part named is shown and the second hidden; both names must match those given
        // to AddPart above.
        data.AddAnimation(Appear(WinAppear, "cup", "cloud"));
        data.AddAnimation(Idle(WinIdle, "cup", "cloud", bob: 0.25f));
        data.AddAnimation(Appear(LoseAppear, "cloud", "cup"));
        data.AddAnimation(Idle(LoseIdle, "cloud", "cup", bob: -0.12f));
        data.Register(resources);
    }

    private static SkeletonAnimationData Appear(string name, string shown, string hidden)
    {
        var a = new SkeletonAnimationData(name, 0.5f);
        // Overshoots to 1.15 at 0.3 s and settles at 1 by 0.5 s, the size at which Idle takes over
        // without a jump.
        a.Key(shown, SkeletonChannel.ScaleX, (0f, 0.1f), (0.3f, 1.15f), (0.5f, 1f));
        a.Key(shown, SkeletonChannel.ScaleY, (0f, 0.1f), (0.3f, 1.15f), (0.5f, 1f));
        a.Key(shown, SkeletonChannel.Alpha, (0f, 0f), (0.15f, 1f), (0.5f, 1f));
        // Cup and cloud share one skeleton, so the unwanted one is held at zero alpha for the full
        // length.
        a.Key(hidden, SkeletonChannel.Alpha, (0f, 0f), (0.5f, 0f));
        return a;
    }

    private static SkeletonAnimationData Idle(string name, string shown, string hidden, float bob)
    {
        var a = new SkeletonAnimationData(name, 1.2f);
        // Y is 0 at both ends, so the loop closes smoothly; the sign of bob sets the direction,
        // 0.25 for the cup and -0.12 for the cloud.
        a.Key(shown, SkeletonChannel.Y, (0f, 0f), (0.6f, bob), (1.2f, 0f));
        a.Key(shown, SkeletonChannel.Alpha, (0f, 1f), (1.2f, 1f));
        a.Key(hidden, SkeletonChannel.Alpha, (0f, 0f), (1.2f, 0f));
        return a;
    }

    private static Drawing MakeCup()
    {
        var d = new Drawing(200, 200);
        d.Add(new RoundedRect(70, 160, 60, 24, 6) { Fill = Color.FromHex("#8D5A2B"), Outline = Stroke.Dark(5) });
        d.Add(new RoundedRect(90, 120, 20, 44, 4) { Fill = Color.FromHex("#F2B632"), Outline = Stroke.Dark(5) });
        // A clear fill with a thick outline makes a ring for the handle. It spans x 26 to 74 and
        // the bowl, added later, starts at 45 and covers its inner part.
        d.Add(new Circle(new Vector2(50, 62), 24) { Fill = Color.White.WithAlpha(0f), Outline = new Stroke(12, Color.FromHex("#F2B632")) });
        d.Add(new Circle(new Vector2(150, 62), 24) { Fill = Color.White.WithAlpha(0f), Outline = new Stroke(12, Color.FromHex("#F2B632")) });
        d.Add(new RoundedRect(45, 20, 110, 100, 40) { Fill = Paint.Radial(Color.FromHex("#FFE27A"), Color.FromHex("#E8A317")), Outline = Stroke.Dark(5) });
        var star = Polygon.Star(new Vector2(100, 66), 5, 28, 12);
        star.Fill = Color.White.WithAlpha(0.85f);
        d.Add(star);
        return d;
    }

    private static Drawing MakeCloud()
    {
        var d = new Drawing(230, 180);
        var grey = Color.FromHex("#8C96A3");
        foreach (var (x, y, r) in new[] { (70f, 100f, 50f), (120f, 80f, 60f), (170f, 105f, 45f), (115f, 120f, 50f) })
        {
            d.Add(new Circle(new Vector2(x, y), r) { Fill = grey, Outline = Stroke.Dark(5) });
        }
        // The same puffs again, 4 smaller and without outline, paint over the lines where the
        // circles overlap, so only the outer edge of the cloud stays dark.
        foreach (var (x, y, r) in new[] { (72f, 100f, 46f), (120f, 80f, 56f), (168f, 105f, 41f), (115f, 120f, 46f) })
        {
            d.Add(new Circle(new Vector2(x, y), r) { Fill = grey });
        }
        d.Add(new Circle(new Vector2(95, 95), 8) { Fill = Stroke.DarkInk });
        d.Add(new Circle(new Vector2(145, 95), 8) { Fill = Stroke.DarkInk });
        d.Add(new RoundedRect(100, 125, 40, 8, 4) { Fill = Stroke.DarkInk });
        d.Add(new Circle(new Vector2(80, 112), 6) { Fill = Color.FromHex("#6EC6FF") });
        return d;
    }

    private static Drawing MakeGear(string colour, int teeth)
    {
        var d = new Drawing(120, 120);
        var c = new Vector2(60, 60);
        // Radii of 56 and 44 make shallow teeth; with half of the 4-wide outline the tips reach
        // 58, inside the 60 from centre to edge.
        var gear = Polygon.Star(c, teeth, 56, 44);
        gear.Rounding = 3;
        gear.Fill = Color.FromHex(colour);
        gear.Outline = Stroke.Dark(4);
        d.Add(gear);
        d.Add(new Circle(c, 16) { Fill = Stroke.DarkInk });
        return d;
    }

    private static Drawing MakeDebris(string colour, int corners)
    {
        var d = new Drawing(40, 40);
        var bit = Polygon.Star(new Vector2(20, 20), corners, 18, 9);
        bit.Fill = Color.FromHex(colour);
        bit.Outline = Stroke.Dark(3);
        d.Add(bit);
        return d;
    }
}
