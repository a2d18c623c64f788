/*
 * Draws the countdown's pictures in code, builds the skeleton that animates them and puts both in
 * the shared stores. Register walks Marks once, and each mark becomes a picture made by Badge, a
 * skeleton part showing it, a set of alpha and scale keys, and a timed event. The pictures go in
 * first, because the skeleton refers to them only by the name PictureOf gives.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Content;
using Engine.Rendering;

namespace CarBattle.Levels;

/// <summary>
/// The countdown figure: four round badges, "3", "2" and "1" in red and "GO" in green, each popping in at its
/// beat and shrinking away before the next; the events "3", "2", "1" and "GO" fire as each appears.
/// </summary>
public static class CountdownArt
{
    public const string SkeletonName = "Countdown";
    public const string Animation = "start";
    public const float Beat = 1f;
    public const float FirstBeat = 0.3f;
    /// <summary>
    /// The order sets the timing, and the last entry is treated as the wide GO badge. Each string
    /// also ends the picture name and the part name and is the event name, so changing one changes
    /// all three.
    /// </summary>
    public static readonly string[] Marks = { "3", "2", "1", "GO" };

    public static string PictureOf(string mark) => "Levels/Countdown/" + mark;

    public static void Register(PictureLibrary pictures, ResourceStore resources)
    {
        // The skeleton is registered last, so finding it means an earlier call got through and the
        // pictures are in too.
        if (resources.Contains(SkeletonData.ResourcePath(SkeletonName))) return;
        foreach (var mark in Marks) Badge(mark).Register(pictures, PictureOf(mark));

        var data = new SkeletonData(SkeletonName);
        var anim = new SkeletonAnimationData(Animation, FirstBeat + Beat * Marks.Length);
        for (int i = 0; i < Marks.Length; i++)
        {
            string part = "badge" + Marks[i];
            bool go = i == Marks.Length - 1;
            data.AddPart(new SkeletonPartData(part, PictureOf(Marks[i])) { Size = go ? new Vector2(5.2f, 3.6f) : new Vector2(3.6f, 3.6f), DrawOrder = 4000 + i });
            // The badges start at 0.3, 1.3, 2.3 and 3.3 seconds; "3" is gone at 1.15 and "GO" at
            // 4.2, just inside the 4.3 second animation.
            float t0 = FirstBeat + i * Beat;
            float gone = go ? t0 + Beat * 0.9f : t0 + Beat * 0.85f;
            // The key 0.01 before t0 holds alpha at zero; without it the badge would fade in
            // slowly from time zero.
            anim.Key(part, SkeletonChannel.Alpha, (0f, 0f), (t0 - 0.01f, 0f), (t0, 1f), (gone - 0.15f, 1f), (gone, 0f));
            // Key times have to rise: the pop ends at t0 + 0.3 and the shrink starts at t0 + 0.85
            // * Beat - 0.15, so a Beat under about 0.53 would cross them.
            anim.Key(part, SkeletonChannel.ScaleX, (0f, 0.2f), (t0, 0.2f), (t0 + 0.15f, 1.15f), (t0 + 0.3f, 1f), (gone - 0.15f, 1f), (gone, 0.4f));
            anim.Key(part, SkeletonChannel.ScaleY, (0f, 0.2f), (t0, 0.2f), (t0 + 0.15f, 1.15f), (t0 + 0.3f, 1f), (gone - 0.15f, 1f), (gone, 0.4f));
            anim.Event(t0, Marks[i]);
        }
        data.AddAnimation(anim);
        data.Register(resources);
    }

    /// <summary>A round badge (a wide pill for "GO") with a fat white numeral drawn in strokes.</summary>
    public static Drawing Badge(string mark)
    {
        bool go = mark == "GO";
        var d = go ? new Drawing(290, 200) : new Drawing(200, 200);
        var colour = go ? Color.FromHex("#3DCB5A") : Color.FromHex("#FF4D4D");
        if (go) d.Add(new RoundedRect(8, 12, 274, 180, 90) { Fill = Paint.TopLight(colour, 0.35f, 0.2f), Outline = Stroke.Dark(8) });
        else d.Add(new Circle(100, 104, 90) { Fill = Paint.TopLight(colour, 0.35f, 0.2f), Outline = Stroke.Dark(8) });
        d.Add(new Ellipse(go ? 90 : 70, 48, 38, 14) { Fill = Color.White.WithAlpha(0.45f), Rotation = -20f });
        var outline = Stroke.Dark(7);
        const float w = 26f;
        switch (mark)
        {
            case "3":
                d.Add(new Arc(new Vector2(100, 78), 30, 200, 450, w) { Fill = Color.White, Outline = outline });
                d.Add(new Arc(new Vector2(100, 134), 32, 270, 520, w) { Fill = Color.White, Outline = outline });
                break;
            case "2":
                d.Add(new StrokePath(w, new(124, 96), new(70, 152), new(134, 152)) { Fill = Color.White, Outline = outline });
                d.Add(new Arc(new Vector2(100, 80), 30, 190, 400, w) { Fill = Color.White, Outline = outline });
                break;
            case "1":
                d.Add(new StrokePath(w, new(80, 68), new(106, 50), new(106, 154)) { Fill = Color.White, Outline = outline });
                break;
            // The O is centred at x 206, so these strokes need the 290 wide canvas picked above
            // for "GO".
            default:
                d.Add(new Arc(new Vector2(92, 104), 46, 0, 315, w) { Fill = Color.White, Outline = outline });
                d.Add(new StrokePath(w, new(100, 108), new(138, 108), new(138, 130)) { Fill = Color.White, Outline = outline });
                d.Add(new Arc(new Vector2(206, 104), 46, 0, 360, w) { Fill = Color.White, Outline = outline });
                break;
        }
        return d;
    }
}
