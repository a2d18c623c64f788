using System.Numerics;
using Engine.Animation;
using Engine.Content;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>
/// The caterpillar track's look: the belt colours (the belt itself is a line around the wheels) and the track's
/// small animated figure, a row of tread lugs that run one way, the other, or stand.
/// </summary>
public static class TrackArt
{
    public const string Lug = "Cars/Track/Lug";
    public const string SkeletonName = "CarTrack";
    public const string MoveLeft = "move_left";
    public const string MoveRight = "move_right";
    public const string Stop = "stop";
    public const int LugCount = 6;
    public const float LugSpacing = 0.4f;
    public const float LoopSeconds = 0.4f;

    public static readonly Color BeltOuter = Stroke.DarkInk;
    public static readonly Color BeltInner = Color.FromHex("#5E5868");

    public static void Register(PictureLibrary pictures)
    {
        if (pictures.Contains(Lug)) return;
        var d = new Drawing(40, 24);
        d.Add(new RoundedRect(3, 3, 34, 18, 7) { Fill = Paint.TopLight(Color.FromHex("#8A96A6"), 0.4f, 0.2f), Outline = Stroke.Dark(3) });
        d.Register(pictures, Lug);
    }

    /// <summary>The lugs along the belt's top run; each loop moves them one spacing, so the loop joins seamlessly.</summary>
    public static void RegisterSkeleton(ResourceStore resources)
    {
        if (resources.Contains(SkeletonData.ResourcePath(SkeletonName))) return;
        var data = new SkeletonData(SkeletonName);
        float start = -(LugCount - 1) * LugSpacing * 0.5f;
        for (int i = 0; i < LugCount; i++)
        {
            data.AddPart(new SkeletonPartData("lug" + i, Lug) { Position = new Vector2(start + i * LugSpacing, 0f), Size = new Vector2(0.3f, 0.16f), DrawOrder = 14 });
        }
        var right = new SkeletonAnimationData(MoveRight, LoopSeconds);
        var left = new SkeletonAnimationData(MoveLeft, LoopSeconds);
        var stop = new SkeletonAnimationData(Stop, LoopSeconds);
        for (int i = 0; i < LugCount; i++)
        {
            // Seen from the car, the top run of a track moves the way the car drives.
            right.Key("lug" + i, SkeletonChannel.X, Curve.Linear(0f, 0f, LoopSeconds, LugSpacing));
            left.Key("lug" + i, SkeletonChannel.X, Curve.Linear(0f, 0f, LoopSeconds, -LugSpacing));
            stop.Key("lug" + i, SkeletonChannel.X, (0f, 0f), (LoopSeconds, 0f));
        }
        data.AddAnimation(right).AddAnimation(left).AddAnimation(stop);
        data.Register(resources);
    }
}
