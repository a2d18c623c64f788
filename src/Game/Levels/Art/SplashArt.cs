/*
 * Draws the paint burst and wraps it in a one-part skeleton with a single animation. Register
 * stores the picture first and the skeleton last, and does nothing if the skeleton is already
 * stored. LevelManagerBase plays the animation through the name constant both share, and hides the
 * splash when it completes.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Content;
using Engine.Rendering;

namespace CarBattle.Levels;

/// <summary>The start splash: a burst of bright paint with droplets that swells and fades in under a second.</summary>
public static class SplashArt
{
    public const string SkeletonName = "StartSplash";
    public const string Picture = "Levels/Splash";
    public const float Seconds = 0.8f;

    public static void Register(PictureLibrary pictures, ResourceStore resources)
    {
        if (resources.Contains(SkeletonData.ResourcePath(SkeletonName))) return;
        Make().Register(pictures, Picture);
        var data = new SkeletonData(SkeletonName);
        data.AddPart(new SkeletonPartData("burst", Picture) { Size = new Vector2(3.4f, 3.4f), DrawOrder = 60 });
        var start = new SkeletonAnimationData(LevelManagerBase.SplashAnimation, Seconds);
        start.Key("burst", SkeletonChannel.ScaleX, (0f, 0.2f), (0.25f, 1.1f), (Seconds, 1.35f));
        start.Key("burst", SkeletonChannel.ScaleY, (0f, 0.2f), (0.25f, 1.1f), (Seconds, 1.35f));
        // Stays opaque until 0.45 s and fades over the remaining 0.35 s; Seconds must stay above
        // 0.45 to keep the keys in order.
        start.Key("burst", SkeletonChannel.Alpha, (0f, 1f), (0.45f, 1f), (Seconds, 0f));
        start.Key("burst", SkeletonChannel.Rotation, (0f, 0f), (Seconds, 25f));
        data.AddAnimation(start);
        data.Register(resources);
    }

    public static Drawing Make()
    {
        var d = new Drawing(200, 200);
        var c = new Vector2(100, 100);
        var blob = Polygon.Star(c, 9, 78, 52);
        blob.Rounding = 12;
        blob.Fill = Paint.Radial(Color.FromHex("#FFF176"), Color.FromHex("#FF7AB8"));
        blob.Outline = Stroke.Dark(5);
        d.Add(blob);
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.PI * 2f / 7f + 0.3f;
            var drop = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 88f;
            // The remainder is taken before doubling, so the radii run 7, 9, 11, 7, 9, 11, 7. With
            // seven drops the first and last, which are neighbours, are both blue.
            d.Add(new Circle(drop, 7 + i % 3 * 2) { Fill = Color.FromHex(i % 2 == 0 ? "#4FC3F7" : "#7ED957"), Outline = Stroke.Dark(3) });
        }
        d.Add(new Circle(c + new Vector2(-18, -20), 14) { Fill = Color.White.WithAlpha(0.6f) });
        return d;
    }
}
