/*
 * Draws and animates the rating cub entirely from code. Register draws the pictures, then stores
 * the skeleton made by Build, which refers to parts and pictures by name only. AddParts turns such
 * a skeleton into a tree of UI sprites. The moods are tied together by index: the same number
 * picks an entry of Faces, a value of AppleRateView.AniType and a prefix in
 * AppleRateView.Prefixes, so the three must keep the same order. All six faces exist at once on
 * the head, and each mood's animations show one by its alpha.
 */
using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Content;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace CarBattle.Parent;

/// <summary>
/// The rating character: a round honey-coloured cub holding a big star. Its six moods each have a face of their own
/// and "start", "idle", "end" and "click" animations; "1_common_pause" holds it still. Its parts are UI sprites, so it
/// draws with the screen's buttons.
/// </summary>
public static class RateCharacter
{
    public const string DataName = "Rate/Cub";
    /// <summary>
    /// The base depth of the sprites. With draw orders 0 to 5 the cub takes depths 60 (left arm) to
    /// 65 (star), so other UI meant to lie in front needs more than 65.
    /// </summary>
    public const int Depth = 60;

    /// <summary>
    /// Animation keys find their part by these names, so the same constants are used for AddPart
    /// and for Key.
    /// </summary>
    private const string Body = "Body", Head = "Head", ArmL = "ArmL", ArmR = "ArmR", Star = "Star";
    /// <summary>
    /// The index is cast to AniType when the pictures are made and compared with the mood number in
    /// WithFace. Each name also serves as the part name and, after "Rate/", as the picture name.
    /// </summary>
    private static readonly string[] Faces = { "FaceHandsome", "FaceKiss", "FaceLaugh", "FacePlayful", "FaceShy", "FaceSleep" };

    public static void Register(ResourceStore resources, PictureLibrary pictures)
    {
        // The stored skeleton stands for the whole set: when it is there, the pictures are not
        // drawn again either.
        if (resources.Contains(SkeletonData.ResourcePath(DataName))) return;
        MakeBody().Register(pictures, "Rate/Body");
        MakeHead().Register(pictures, "Rate/Head");
        // Both arms use this one picture; they differ only in position and draw order.
        MakeArm().Register(pictures, "Rate/Arm");
        MakeStar().Register(pictures, "Rate/Star");
        for (int i = 0; i < Faces.Length; i++) MakeFace((AppleRateView.AniType)i).Register(pictures, "Rate/" + Faces[i]);
        Build().Register(resources);
    }

    public static SkeletonData Build()
    {
        var data = new SkeletonData(DataName);
        data.AddPart(new SkeletonPartData(Body, "Rate/Body") { Position = new Vector2(0f, 0f), Size = new Vector2(170f, 150f), DrawOrder = 1 });
        // The pivot lies near one end of the arm, so rotation keys swing it from the shoulder
        // instead of spinning it about its middle. Draw order 0 puts this arm behind the body,
        // while the other, at 2, passes in front.
        data.AddPart(new SkeletonPartData(ArmL, "Rate/Arm") { Position = new Vector2(-72f, 30f), Pivot = new Vector2(0.5f, 0.9f), Size = new Vector2(44f, 76f), DrawOrder = 0 });
        data.AddPart(new SkeletonPartData(ArmR, "Rate/Arm") { Position = new Vector2(72f, 30f), Pivot = new Vector2(0.5f, 0.9f), Size = new Vector2(44f, 76f), DrawOrder = 2 });
        // The head has no parent, so it does not follow the body. Animations that squash or lift
        // the body key the head as well. It must be added before the faces, which name it as their
        // parent.
        data.AddPart(new SkeletonPartData(Head, "Rate/Head") { Position = new Vector2(0f, 112f), Size = new Vector2(170f, 150f), DrawOrder = 3 });
        // The faces hang on the head and so move and tilt with it. All share one place and one
        // draw order, which works because only one is visible at a time. With centred pivots, the
        // -14 puts the laughing mouth, at y 56 of its canvas, at about y 105 of the head canvas,
        // on the pale muzzle drawn at 104.
        for (int i = 0; i < Faces.Length; i++)
            data.AddPart(new SkeletonPartData(Faces[i], "Rate/" + Faces[i]) { Parent = Head, Position = new Vector2(0f, -14f), Size = new Vector2(120f, 80f), DrawOrder = 4 });
        data.AddPart(new SkeletonPartData(Star, "Rate/Star") { Position = new Vector2(92f, 92f), Size = new Vector2(84f, 84f), DrawOrder = 5 });

        // Has no keys, so unlike the mood animations it does not choose a face.
        data.AddAnimation(new SkeletonAnimationData(AppleRateView.PauseAnimation, 0.2f));
        for (int mood = 0; mood < Faces.Length; mood++)
        {
            string prefix = AppleRateView.Prefixes[mood];
            // The length is given twice, so that the face keys reach exactly to the end; change
            // both together. The body springs from 0.8 over 1.1 to full height while the head goes
            // from -16 over 6 to 0 at the same times, which keeps it sitting on the body.
            data.AddAnimation(WithFace(new SkeletonAnimationData(prefix + "start", 0.5f), mood, 0.5f)
                .Key(Body, SkeletonChannel.ScaleY, (0f, 0.8f), (0.25f, 1.1f), (0.5f, 1f))
                .Key(Head, SkeletonChannel.Y, (0f, -16f), (0.25f, 6f), (0.5f, 0f)));
            // The keys in Idle are written for 1.6 seconds, so another length here means retiming
            // them all.
            data.AddAnimation(Idle(WithFace(new SkeletonAnimationData(prefix + "idle", 1.6f), mood, 1.6f), (AppleRateView.AniType)mood));
            data.AddAnimation(WithFace(new SkeletonAnimationData(prefix + "end", 0.4f), mood, 0.4f)
                .Key(Body, SkeletonChannel.ScaleY, (0f, 1f), (0.2f, 0.92f), (0.4f, 1f)));
            // The star hops up 70 and back while making one full turn, so it ends looking as it
            // began. The body dips first, as if pushing off, and is back at full height at 0.6.
            data.AddAnimation(WithFace(new SkeletonAnimationData(prefix + "click", 0.6f), mood, 0.6f)
                .Key(Star, SkeletonChannel.Y, (0f, 0f), (0.3f, 70f), (0.6f, 0f))
                .Key(Star, SkeletonChannel.Rotation, (0f, 0f), (0.6f, -360f))
                .Key(Body, SkeletonChannel.ScaleY, (0f, 1f), (0.15f, 0.85f), (0.35f, 1.08f), (0.6f, 1f)));
        }
        return data;
    }

    /// <summary>The moving parts of a character built from <paramref name="data"/>, as UI sprites under <paramref name="character"/>.</summary>
    public static void AddParts(GameObject character, SkeletonData data)
    {
        var made = new Dictionary<string, GameObject>();
        foreach (var part in data.Parts)
        {
            // Looks the parent up among the parts already made, so a parent must come before its
            // children in the data; otherwise the dictionary throws KeyNotFoundException.
            var parent = part.Parent is null ? character : made[part.Parent];
            // Each sprite starts at zero: the part's Position is not applied here, only its
            // picture, size, pivot and draw order.
            var sprite = ParentParts.Sprite(parent, part.Name, part.Picture, Vector3.Zero, part.Size, Depth + part.DrawOrder);
            sprite.Pivot = part.Pivot;
            made[part.Name] = sprite.GameObject;
        }
    }

    // Only this mood's face shows.
    private static SkeletonAnimationData WithFace(SkeletonAnimationData animation, int mood, float duration)
    {
        for (int i = 0; i < Faces.Length; i++)
        {
            // Hidden faces get keys too, so that a change of mood also turns the previous face
            // off. For mood 2, FaceLaugh is held at 1 and the other five at 0, from the first
            // moment to the last.
            float alpha = i == mood ? 1f : 0f;
            animation.Key(Faces[i], SkeletonChannel.Alpha, (0f, alpha), (duration, alpha));
        }
        return animation;
    }

    /// <summary>
    /// Each mood ends in the pose it starts with, so the animation can repeat without a jump; the
    /// star's -360 counts as the same pose. Laughing lifts body and head at the same moments, by 12
    /// and 14, because neither carries the other. Shy holds the head low and one arm raised with
    /// pairs of equal keys. The last arm serves the sleeping mood and any value not listed.
    /// </summary>
    private static SkeletonAnimationData Idle(SkeletonAnimationData a, AppleRateView.AniType mood) => mood switch
    {
        AppleRateView.AniType.Handsome => a
            .Key(Head, SkeletonChannel.Rotation, (0f, -6f), (0.8f, 6f), (1.6f, -6f))
            .Key(Star, SkeletonChannel.Rotation, (0f, 0f), (1.6f, -360f)),
        AppleRateView.AniType.Kiss => a
            .Key(Head, SkeletonChannel.ScaleX, (0f, 1f), (0.4f, 1.08f), (0.8f, 1f), (1.2f, 1.08f), (1.6f, 1f))
            .Key(Head, SkeletonChannel.ScaleY, (0f, 1f), (0.4f, 1.08f), (0.8f, 1f), (1.2f, 1.08f), (1.6f, 1f))
            .Key(Head, SkeletonChannel.X, (0f, 0f), (0.8f, 8f), (1.6f, 0f)),
        AppleRateView.AniType.laugh => a
            .Key(Body, SkeletonChannel.Y, (0f, 0f), (0.2f, 12f), (0.4f, 0f), (0.6f, 12f), (0.8f, 0f), (1.0f, 12f), (1.2f, 0f), (1.4f, 12f), (1.6f, 0f))
            .Key(Head, SkeletonChannel.Y, (0f, 0f), (0.2f, 14f), (0.4f, 0f), (0.6f, 14f), (0.8f, 0f), (1.0f, 14f), (1.2f, 0f), (1.4f, 14f), (1.6f, 0f))
            .Key(Head, SkeletonChannel.Rotation, (0f, -4f), (0.8f, 4f), (1.6f, -4f)),
        AppleRateView.AniType.playful => a
            .Key(ArmR, SkeletonChannel.Rotation, (0f, 0f), (0.4f, 50f), (0.8f, 0f), (1.2f, 50f), (1.6f, 0f))
            .Key(ArmL, SkeletonChannel.Rotation, (0f, 0f), (0.8f, -30f), (1.6f, 0f))
            .Key(Star, SkeletonChannel.Y, (0f, 0f), (0.4f, 16f), (0.8f, 0f), (1.2f, 16f), (1.6f, 0f)),
        AppleRateView.AniType.shy => a
            .Key(Head, SkeletonChannel.Rotation, (0f, 8f), (0.8f, 12f), (1.6f, 8f))
            .Key(Head, SkeletonChannel.Y, (0f, -6f), (1.6f, -6f))
            .Key(ArmL, SkeletonChannel.Rotation, (0f, -40f), (1.6f, -40f)),
        _ => a
            .Key(Body, SkeletonChannel.ScaleY, (0f, 1f), (0.8f, 1.05f), (1.6f, 1f))
            .Key(Head, SkeletonChannel.Rotation, (0f, 0f), (0.8f, 10f), (1.6f, 0f))
            .Key(Head, SkeletonChannel.Y, (0f, 0f), (0.8f, -5f), (1.6f, 0f)),
    };

    /// <summary>
    /// Shared by body, head and arms so that the overlapping parts match in colour.
    /// </summary>
    private static readonly Color Fur = Color.FromHex("#FFB547");
    private static readonly Color Belly = Color.FromHex("#FFE3A8");
    private static readonly Color Blush = Color.FromHex("#FF8FA3");

    /// <summary>Canvas 170 x 150: a round body with a pale belly.</summary>
    public static Drawing MakeBody()
    {
        var d = new Drawing(170, 150);
        d.Add(new Ellipse(85, 80, 78, 66) { Fill = Paint.TopLight(Fur), Outline = Stroke.Dark(5) });
        d.Add(new Ellipse(85, 92, 46, 40) { Fill = Belly });
        d.Add(new Ellipse(55, 140, 22, 10) { Fill = Paint.TopLight(Fur), Outline = Stroke.Dark(4) });
        d.Add(new Ellipse(115, 140, 22, 10) { Fill = Paint.TopLight(Fur), Outline = Stroke.Dark(4) });
        return d;
    }

    /// <summary>Canvas 170 x 150: a round head with two ears; the faces go on top.</summary>
    public static Drawing MakeHead()
    {
        var d = new Drawing(170, 150);
        // The ears stand 51 to each side of the middle at 85. They are drawn before the head,
        // which then covers their lower edges.
        foreach (float x in new[] { 34f, 136f })
        {
            d.Add(new Circle(x, 30, 24) { Fill = Paint.TopLight(Fur), Outline = Stroke.Dark(5) });
            d.Add(new Circle(x, 30, 12) { Fill = Blush });
        }
        d.Add(new Ellipse(85, 82, 78, 64) { Fill = Paint.TopLight(Fur), Outline = Stroke.Dark(5) });
        d.Add(new Ellipse(85, 104, 30, 20) { Fill = Belly });
        d.Add(new Capsule(new Vector2(50, 38), new Vector2(82, 30), 8) { Fill = Color.White.WithAlpha(0.4f) });
        return d;
    }

    /// <summary>Canvas 44 x 76: a short round arm.</summary>
    public static Drawing MakeArm()
    {
        var d = new Drawing(44, 76);
        // With radius 18 around y 20 and y 56 the arm fills 2 to 74 of the 76 high canvas.
        d.Add(new Capsule(new Vector2(22, 20), new Vector2(22, 56), 18) { Fill = Paint.TopLight(Fur), Outline = Stroke.Dark(4) });
        return d;
    }

    /// <summary>Canvas 84 x 84: a big golden star with a shine.</summary>
    public static Drawing MakeStar()
    {
        var d = new Drawing(84, 84);
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten points, 36 degrees apart, alternate between tips at radius 38 and notches at 17.
            // Since y grows downwards, i = 0 at -90 degrees is the top tip (42, 6), and i = 5 is
            // the bottom notch (42, 61). The lower tips reach only about 31 below the centre,
            // which is why the centre sits at 44 and not at 42.
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 38f : 17f;
            points[i] = new Vector2(42, 44) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        d.Add(new Polygon(points) { Fill = Paint.TopLight(Color.FromHex("#FFD23F")), Outline = Stroke.Dark(4), Rounding = 2f });
        d.Add(new Circle(34, 34, 5) { Fill = Color.White.WithAlpha(0.7f) });
        return d;
    }

    /// <summary>Canvas 120 x 80: the eyes and mouth of one mood.</summary>
    public static Drawing MakeFace(AppleRateView.AniType mood)
    {
        var d = new Drawing(120, 80);
        var ink = Stroke.DarkInk;
        // A mood without a case of its own gets the sleeping face, so a new one needs a case here,
        // an arm in Idle and an entry in Faces.
        switch (mood)
        {
            case AppleRateView.AniType.Handsome:
                d.Add(new RoundedRect(14, 14, 40, 22, 8) { Fill = ink });
                d.Add(new RoundedRect(66, 14, 40, 22, 8) { Fill = ink });
                // Joins the two dark lenses: they end at 54 and begin at 66, and the bar from 50
                // to 70 overlaps both.
                d.Add(new Capsule(new Vector2(50, 22), new Vector2(70, 22), 3) { Fill = ink });
                d.Add(new Capsule(new Vector2(22, 20), new Vector2(34, 18), 3) { Fill = Color.White.WithAlpha(0.7f) });
                // Angles from 20 to 160 lie below the centre on this canvas, which gives a smile.
                d.Add(new Arc(new Vector2(60, 46), 18, 20, 160, 5) { Fill = ink });
                break;
            case AppleRateView.AniType.Kiss:
                // Angles from 200 to 340 lie above the centre, so these closed eyes arch upwards.
                d.Add(new Arc(new Vector2(36, 30), 10, 200, 340, 4.5f) { Fill = ink });
                d.Add(new Arc(new Vector2(84, 30), 10, 200, 340, 4.5f) { Fill = ink });
                d.Add(new Circle(60, 58, 8) { Fill = Blush, Outline = Stroke.Dark(3) });
                d.Add(new Circle(104, 52, 7) { Fill = Color.FromHex("#FF4D6D") });
                break;
            case AppleRateView.AniType.laugh:
                d.Add(new Arc(new Vector2(36, 32), 10, 200, 340, 4.5f) { Fill = ink });
                d.Add(new Arc(new Vector2(84, 32), 10, 200, 340, 4.5f) { Fill = ink });
                d.Add(new Ellipse(60, 56, 20, 14) { Fill = Color.FromHex("#B5323D"), Outline = Stroke.Dark(3) });
                // The tongue spans y 58 to 68 and so stays inside the mouth, which ends at 70.
                d.Add(new Ellipse(60, 63, 10, 5) { Fill = Blush });
                break;
            case AppleRateView.AniType.playful:
                d.Add(new Circle(36, 28, 8) { Fill = ink });
                d.Add(new Circle(38, 25, 2.5f) { Fill = Color.White });
                // A short slanted line in place of the second eye makes the wink.
                d.Add(new Capsule(new Vector2(74, 30), new Vector2(94, 26), 3) { Fill = ink });
                d.Add(new Arc(new Vector2(60, 44), 16, 20, 160, 4.5f) { Fill = ink });
                d.Add(new Ellipse(66, 62, 8, 7) { Fill = Color.FromHex("#FF6F91"), Outline = Stroke.Dark(2.5f) });
                break;
            case AppleRateView.AniType.shy:
                d.Add(new Circle(38, 34, 6) { Fill = ink });
                d.Add(new Circle(82, 34, 6) { Fill = ink });
                d.Add(new Ellipse(20, 50, 12, 7) { Fill = Blush.WithAlpha(0.85f) });
                d.Add(new Ellipse(100, 50, 12, 7) { Fill = Blush.WithAlpha(0.85f) });
                d.Add(new Arc(new Vector2(60, 50), 8, 30, 150, 3.5f) { Fill = ink });
                break;
            default:
                // The same lower arcs that make a smile elsewhere serve here as drooping, closed
                // lids.
                d.Add(new Arc(new Vector2(36, 26), 10, 20, 160, 4.5f) { Fill = ink });
                d.Add(new Arc(new Vector2(84, 26), 10, 20, 160, 4.5f) { Fill = ink });
                d.Add(new Ellipse(60, 58, 7, 6) { Fill = ink });
                d.Add(new Capsule(new Vector2(100, 8), new Vector2(112, 8), 2.5f) { Fill = Color.FromHex("#4D7CFE") });
                // The points run along the top, diagonally down and along the bottom, which traces
                // a letter Z.
                d.Add(new StrokePath(2.5f, new Vector2(100, 8), new Vector2(112, 8), new Vector2(100, 20), new Vector2(112, 20)) { Fill = Color.FromHex("#4D7CFE") });
                break;
        }
        return d;
    }
}
