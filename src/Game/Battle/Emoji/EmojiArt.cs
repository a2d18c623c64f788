/*
 * Builds the emoji pictures from vector shapes and stores them in a PictureLibrary under the names
 * that FaceName and BubbleName make. Register goes through the two bubble variants and the given
 * animation names, and has MakeBubble or MakeFace draw those the library lacks. MakeFace lays down
 * a disc and a highlight, then picks helpers by animation name that add eyes, brows, mouth and
 * extras to the same Drawing. Later shapes cover earlier ones, so the order of the Add calls
 * matters. In the coordinates y grows downward, and the middle of a face is x = 64.
 */
using System.Numerics;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>
/// The emoji bubbles' pictures: two bubble shapes (a round cloud and a speech bubble) and one cartoon face per
/// emoji animation, each on a 128 x 128 canvas with a sunny top-lit face and a dark outline.
/// </summary>
public static class EmojiArt
{
    public const string Folder = "Emoji/";
    /// <summary>
    /// The whole animation name goes into the key, number included: "16_xihuan" becomes
    /// "Emoji/Face/16_xihuan". Lookups have to build the same string.
    /// </summary>
    public static string FaceName(string animation) => Folder + "Face/" + animation;
    public static string BubbleName(int variant) => Folder + "Bubble" + variant;

    private static readonly Color Ink = Stroke.DarkInk;
    /// <summary>
    /// Colours both the ordinary skin and the bobble on the hat in Streamers, so a change here
    /// shows in both.
    /// </summary>
    private static readonly Color Sun = Color.FromHex("#FFD23F");
    private static readonly Color Anger = Color.FromHex("#FF6B4A");
    private static readonly Color Tear = Color.FromHex("#59C3FF");
    private static readonly Color Blush = Color.FromHex("#FF8FA3");
    private static readonly Color Heart = Color.FromHex("#FF4F7B");
    /// <summary>
    /// Centre of the face disc alone. The features use fixed coordinates of their own, so moving
    /// this would slide the disc out from under them.
    /// </summary>
    private static readonly Vector2 Mid = new(64, 66);

    /// <summary>
    /// A picture already in the library under a name is kept and its drawing is not built, so
    /// calling this again adds just the names still missing.
    /// </summary>
    public static void Register(PictureLibrary pictures, IReadOnlyList<string> animations)
    {
        for (int variant = 1; variant <= 2; variant++)
        {
            string bubble = BubbleName(variant);
            if (!pictures.Contains(bubble)) MakeBubble(variant).Register(pictures, bubble);
        }
        foreach (var name in animations)
        {
            string face = FaceName(name);
            if (!pictures.Contains(face)) MakeFace(name).Register(pictures, face);
        }
    }

    /// <summary>
    /// Variant 1 gives the cloud and any other number the speech bubble. The canvas here is 160 x
    /// 160, against 128 x 128 for a face.
    /// </summary>
    public static Drawing MakeBubble(int variant)
    {
        var d = new Drawing(160, 160);
        var fill = Paint.Linear(Color.White, Color.FromHex("#E6F4FF"));
        if (variant == 1)
        {
            // A puffy thought cloud with two little puffs trailing down toward the car.
            d.Add(new Circle(new(40, 146), 8) { Fill = fill, Outline = Stroke.Dark(4) });
            d.Add(new Circle(new(54, 128), 12) { Fill = fill, Outline = Stroke.Dark(4) });
            // Added after the puffs so that it hides the upper part of the nearer one: that puff's
            // centre lies about 62 from the cloud's centre, just inside the radius of 64.
            d.Add(new Circle(new(80, 72), 64) { Fill = fill, Outline = Stroke.Dark(5) });
        }
        else
        {
            // A speech bubble with a pointed tail.
            d.Add(new Polygon(new(46, 118), new(70, 124), new(30, 154)) { Fill = fill, Outline = Stroke.Dark(5), Rounding = 3 });
            d.Add(new RoundedRect(12, 8, 136, 124, 40) { Fill = fill, Outline = Stroke.Dark(5) });
            // A second, smaller tail without an outline paints over the stretch of body outline
            // that would cut the tail off. Its tip stops at y = 146, short of the first tail's
            // 154, so the outline round the point stays visible.
            d.Add(new Polygon(new(48, 112), new(68, 116), new(36, 146)) { Fill = fill, Rounding = 2 });
        }
        d.Add(new Capsule(new(42, 30), new(70, 22), 9) { Fill = Color.White.WithAlpha(0.9f) });
        return d;
    }

    /// <summary>
    /// The cases match the exact animation name. An unknown or misspelt name raises no error but
    /// falls to the default, the laughing face with the party hat.
    /// </summary>
    public static Drawing MakeFace(string animation)
    {
        var d = new Drawing(128, 128);
        bool angry = animation is "11_shengqi" or "12_fennu";
        var skin = angry ? Paint.TopLight(Anger, 0.3f, 0.08f) : Paint.TopLight(Sun, 0.35f, 0.06f);
        // The disc has to come first, since the features are painted on top of it. With radius 52
        // it reaches from x = 12 to 116 and from y = 14 to 118.
        d.Add(new Circle(Mid, 52) { Fill = skin, Outline = Stroke.Dark(5) });
        d.Add(new Capsule(new(38, 38), new(58, 30), 8) { Fill = Color.White.WithAlpha(0.45f) });
        switch (animation)
        {
            case "1_weixiao": DotEyes(d); Smile(d, 20, 4.5f); Cheeks(d, 0.5f); break;
            case "2_daxiao": HappyEyes(d); OpenMouth(d, 24, 18, laugh: true); break;
            case "3_dajing": WideEyes(d, 13); d.Add(new Ellipse(new(64, 96), new(10, 13)) { Fill = Ink }); break;
            case "4_xuanyun": SpiralEyes(d); Wavy(d); break;
            case "5_jingya": Brows(d, raised: true); DotEyes(d, 7); d.Add(new Circle(new(64, 94), 7) { Fill = Ink }); break;
            case "6_wuyu": FlatEyes(d); d.Add(new Capsule(new(52, 94), new(76, 94), 5) { Fill = Ink }); Sweat(d); break;
            case "7_xiaku": WideEyes(d, 10); Tears(d, streams: false); Wavy(d); break;
            case "8_nanshou": Brows(d, raised: false, sad: true); DotEyes(d); Frown(d, 16); break;
            case "9_tongku": SqueezedEyes(d); OpenMouth(d, 18, 12, laugh: false); Sweat(d); break;
            case "10_baiyan": RolledEyes(d); d.Add(new Capsule(new(50, 96), new(74, 92), 5) { Fill = Ink }); break;
            case "11_shengqi": Brows(d, raised: false); DotEyes(d); Frown(d, 14); break;
            case "12_fennu": Brows(d, raised: false); DotEyes(d); Teeth(d); Steam(d); break;
            case "13_shangxin": Brows(d, raised: false, sad: true); DotEyes(d); Frown(d, 16); Tears(d, streams: false); break;
            case "14_liulei": HappyEyes(d, closed: true); Frown(d, 18); Tears(d, streams: true); break;
            case "15_kelian": ShinyEyes(d); d.Add(new Arc(new(64, 100), 8, 200, 340, 4.5f) { Fill = Ink }); Cheeks(d, 0.6f); break;
            case "16_xihuan": HeartEyes(d); Smile(d, 20, 5f); break;
            case "17_xinsui": DotEyes(d); Frown(d, 14); BrokenHeart(d); break;
            case "18_haixiu": HappyEyes(d); Smile(d, 12, 4f); Cheeks(d, 0.95f); break;
            case "19_feiwen": Wink(d); Kiss(d); HeartAt(d, new(104, 40), 11); break;
            default: HappyEyes(d); OpenMouth(d, 22, 16, laugh: true); Streamers(d); break;
        }
        return d;
    }

    /// <summary>
    /// The glint shrinks with r but its place is fixed at 2.5 right of and 4 above the eye's
    /// centre, so a much smaller r would push it toward the rim.
    /// </summary>
    private static void DotEyes(Drawing d, float r = 8f)
    {
        foreach (float x in new[] { 46f, 82f })
        {
            d.Add(new Ellipse(new(x, 56), new(r, r * 1.25f)) { Fill = Ink });
            d.Add(new Circle(new(x + 2.5f, 52), r * 0.35f) { Fill = Color.White });
        }
    }

    /// <summary>
    /// r sizes the pupil, and the white is 4 larger: r = 13 gives a white of radius 17 and a pupil
    /// of 5.85. The eyes' centres are 40 apart, so the whites would touch at r = 16.
    /// </summary>
    private static void WideEyes(Drawing d, float r)
    {
        foreach (float x in new[] { 44f, 84f })
        {
            d.Add(new Circle(new(x, 54), r + 4) { Fill = Color.White, Outline = Stroke.Dark(4) });
            d.Add(new Circle(new(x, 55), r * 0.45f) { Fill = Ink });
        }
    }

    private static void HappyEyes(Drawing d, bool closed = false)
    {
        // Upturned arcs (^ ^) for a beaming face; turned down for eyes squeezed shut in tears.
        foreach (float x in new[] { 46f, 82f })
        {
            // In an Arc 270 degrees points up and 90 down. The centre moves from y = 60 to 50 with
            // the direction, so either curve stays between y = 50 and 60.
            d.Add(closed ? new Arc(new(x, 50), 10, 20, 160, 5f) { Fill = Ink } : new Arc(new(x, 60), 10, 200, 340, 5f) { Fill = Ink });
        }
    }

    private static void FlatEyes(Drawing d)
    {
        d.Add(new Capsule(new(36, 56), new(56, 56), 6) { Fill = Ink });
        d.Add(new Capsule(new(72, 56), new(92, 56), 6) { Fill = Ink });
    }

    private static void SqueezedEyes(Drawing d)
    {
        d.Add(new StrokePath(5, new(36, 48), new(52, 56), new(36, 64)) { Fill = Ink });
        d.Add(new StrokePath(5, new(92, 48), new(76, 56), new(92, 64)) { Fill = Ink });
    }

    private static void SpiralEyes(Drawing d)
    {
        foreach (float x in new[] { 46f, 82f })
        {
            // Two open rings pass for a spiral: each sweeps 300 degrees, and the inner one is
            // turned by 120 so that the gaps do not line up.
            d.Add(new Arc(new(x, 56), 11, 0, 300, 4f) { Fill = Ink });
            d.Add(new Arc(new(x, 56), 5, 120, 420, 4f) { Fill = Ink });
        }
    }

    private static void RolledEyes(Drawing d)
    {
        foreach (float x in new[] { 46f, 82f })
        {
            d.Add(new Circle(new(x, 56), 12) { Fill = Color.White, Outline = Stroke.Dark(4) });
            // The pupil sits 9 above the eye's centre, against the upper rim, which makes the eye
            // look up.
            d.Add(new Ellipse(new(x, 47), new(6, 4)) { Fill = Ink });
        }
    }

    private static void ShinyEyes(Drawing d)
    {
        foreach (float x in new[] { 46f, 82f })
        {
            d.Add(new Circle(new(x, 58), 12) { Fill = Ink });
            // The large and the small glint lie on opposite sides of the pupil's centre, which
            // gives the wet look.
            d.Add(new Circle(new(x + 4, 53), 5) { Fill = Color.White });
            d.Add(new Circle(new(x - 4, 63), 2.5f) { Fill = Color.White });
        }
    }

    private static void HeartEyes(Drawing d)
    {
        HeartAt(d, new(46, 56), 12);
        HeartAt(d, new(82, 56), 12);
    }

    private static void Wink(Drawing d)
    {
        // The left eye is the same arc as in HappyEyes and the right one matches the default
        // DotEyes, so a change to either should be carried over here.
        d.Add(new Arc(new(46, 60), 10, 200, 340, 5f) { Fill = Ink });
        d.Add(new Ellipse(new(82, 56), new(8, 10)) { Fill = Ink });
        d.Add(new Circle(new(84.5f, 52), 3) { Fill = Color.White });
    }

    /// <summary>
    /// raised wins over sad, because that branch returns before sad is read.
    /// </summary>
    private static void Brows(Drawing d, bool raised, bool sad = false)
    {
        if (raised)
        {
            d.Add(new Arc(new(46, 44), 12, 210, 330, 4.5f) { Fill = Ink });
            d.Add(new Arc(new(82, 44), 12, 210, 330, 4.5f) { Fill = Ink });
            return;
        }
        // Angry brows slope down to the nose; sad ones up to it.
        float inner = sad ? 34f : 46f, outer = sad ? 44f : 34f;
        // Each brow runs from its outer to its inner end, mirrored about x = 64. As y grows
        // downward, the angry values 34 to 46 drop toward the nose and the sad ones 44 to 34
        // climb.
        d.Add(new Capsule(new(34, outer), new(56, inner), 6) { Fill = Ink });
        d.Add(new Capsule(new(94, outer), new(72, inner), 6) { Fill = Ink });
    }

    /// <summary>
    /// The radius sets both width and depth: the lowest point is at y = 80 + radius, so 20 reaches
    /// 100 and 12 reaches 92.
    /// </summary>
    private static void Smile(Drawing d, float radius, float thickness) =>
        d.Add(new Arc(new(64, 80), radius, 25, 155, thickness) { Fill = Ink });

    /// <summary>
    /// The centre lies below the mouth and the upper part of the circle is drawn, with its top at y
    /// = 104 - radius: 88 for a radius of 16.
    /// </summary>
    private static void Frown(Drawing d, float radius) =>
        d.Add(new Arc(new(64, 104), radius, 210, 330, 5f) { Fill = Ink });

    /// <summary>
    /// laugh changes nothing but the height of the upper lip. A halfWidth of 24 and depth of 18
    /// with laugh give a mouth from x = 40 to 88 at y = 84, narrowing to 49.6 to 78.4 at y = 102.
    /// </summary>
    private static void OpenMouth(Drawing d, float halfWidth, float depth, bool laugh)
    {
        var top = laugh ? 84f : 90f;
        var mouth = new Polygon(new(64 - halfWidth, top), new(64 + halfWidth, top), new(64 + halfWidth * 0.6f, top + depth), new(64 - halfWidth * 0.6f, top + depth))
            { Fill = Color.FromHex("#7A2E3A"), Outline = Stroke.Dark(4), Rounding = 8 };
        d.Add(mouth);
        // Added after the mouth so it shows as a tongue, 4 above the lower edge whatever the
        // depth.
        d.Add(new Ellipse(new(64, top + depth - 4), new(halfWidth * 0.45f, 4)) { Fill = Color.FromHex("#FF7E8C") });
    }

    private static void Teeth(Drawing d)
    {
        d.Add(new RoundedRect(42, 86, 44, 18, 6) { Fill = Color.White, Outline = Stroke.Dark(4) });
        d.Add(new Capsule(new(42, 95), new(86, 95), 2.5f) { Fill = Ink });
        // Lines at x = 53, 64 and 75 split the 44 wide mouth into four teeth of 11.
        for (int i = 1; i < 4; i++) d.Add(new Capsule(new(42 + i * 11, 87), new(42 + i * 11, 103), 2f) { Fill = Ink });
    }

    private static void Wavy(Drawing d) =>
        d.Add(new StrokePath(5, new(44, 96), new(52, 90), new(60, 96), new(68, 90), new(76, 96), new(84, 90)) { Fill = Ink });

    private static void Kiss(Drawing d)
    {
        // 450 is 270 plus a half turn, written past 360 so the sweep runs on through 0. The two
        // half circles meet at y = 94 and form puckered lips like a 3.
        d.Add(new Arc(new(64, 88), 6, 270, 450, 4.5f) { Fill = Ink });
        d.Add(new Arc(new(64, 100), 6, 270, 450, 4.5f) { Fill = Ink });
    }

    private static void Cheeks(Drawing d, float alpha)
    {
        d.Add(new Ellipse(new(32, 76), new(10, 6)) { Fill = Blush.WithAlpha(alpha) });
        d.Add(new Ellipse(new(96, 76), new(10, 6)) { Fill = Blush.WithAlpha(alpha) });
    }

    /// <summary>
    /// Streams fall from both eyes and spread outward by 4 on the way down. Without them a single
    /// drop hangs under the left eye.
    /// </summary>
    private static void Tears(Drawing d, bool streams)
    {
        if (streams)
        {
            d.Add(new Capsule(new(44, 60), new(40, 110), 9) { Fill = Tear.WithAlpha(0.9f), Outline = new Stroke(2.5f, Color.FromHex("#2F7FB5")) });
            d.Add(new Capsule(new(84, 60), new(88, 110), 9) { Fill = Tear.WithAlpha(0.9f), Outline = new Stroke(2.5f, Color.FromHex("#2F7FB5")) });
            return;
        }
        d.Add(new Polygon(new(40, 66), new(34, 80), new(40, 86), new(46, 80)) { Fill = Tear, Outline = new Stroke(2.5f, Color.FromHex("#2F7FB5")), Rounding = 4 });
    }

    private static void Sweat(Drawing d) =>
        d.Add(new Polygon(new(100, 26), new(92, 42), new(100, 48), new(108, 42)) { Fill = Tear, Outline = new Stroke(2.5f, Color.FromHex("#2F7FB5")), Rounding = 4 });

    private static void Steam(Drawing d)
    {
        d.Add(new Circle(new(18, 24), 9) { Fill = Color.White.WithAlpha(0.9f), Outline = Stroke.Dark(3) });
        d.Add(new Circle(new(110, 24), 9) { Fill = Color.White.WithAlpha(0.9f), Outline = Stroke.Dark(3) });
    }

    /// <summary>
    /// c is the middle and r half the width; the lobes rise 0.85 r above c and the tip falls r
    /// below it. The rounding scales with r, while the outline stays 3 wide at any size.
    /// </summary>
    private static void HeartAt(Drawing d, Vector2 c, float r)
    {
        d.Add(new Polygon(c + new Vector2(-r, -r * 0.2f), c + new Vector2(-r * 0.5f, -r * 0.85f), c + new Vector2(0, -r * 0.45f),
                c + new Vector2(r * 0.5f, -r * 0.85f), c + new Vector2(r, -r * 0.2f), c + new Vector2(0, r))
            { Fill = Paint.TopLight(Heart, 0.3f, 0.1f), Outline = Stroke.Dark(3), Rounding = r * 0.3f });
    }

    private static void BrokenHeart(Drawing d)
    {
        HeartAt(d, new(100, 34), 14);
        // The crack is drawn over the heart in fixed coordinates. It spans y = 22 to 48, which is
        // the height of a heart of size 14 at y = 34, so the two have to be moved or resized
        // together.
        d.Add(new StrokePath(3.5f, new(100, 22), new(95, 32), new(104, 38), new(99, 48)) { Fill = Ink });
    }

    private static void Streamers(Drawing d)
    {
        // A party hat and ribbons for the winner.
        d.Add(new Polygon(new(46, 24), new(82, 24), new(64, 2)) { Fill = Paint.Linear(Color.FromHex("#8C4DE0"), Color.FromHex("#FF5FA8")), Outline = Stroke.Dark(3.5f), Rounding = 2 });
        d.Add(new Circle(new(64, 5), 5) { Fill = Sun, Outline = Stroke.Dark(2.5f) });
        d.Add(new StrokePath(5, new(14, 40), new(6, 56), new(16, 70), new(8, 86)) { Fill = Color.FromHex("#3FA7F5") });
        // Mirrors the other ribbon about x = 64, each x being 128 minus its partner, such as 14
        // and 114.
        d.Add(new StrokePath(5, new(114, 40), new(122, 56), new(112, 70), new(120, 86)) { Fill = Color.FromHex("#4DB33D") });
    }
}
