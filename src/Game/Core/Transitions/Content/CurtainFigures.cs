/*
 * Draws the two cars' pictures and assembles each car's skeleton and idle animation, storing both
 * under names that other code loads by. The public Register draws the wheel shared by both cars,
 * then runs the private overload once per car, which draws that car's body and pennant and passes
 * their picture names to Build. Registration has to come before the curtain template is built,
 * because the template loads the skeletons by the names in Red and Blue and throws if one is
 * missing.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Content;
using Engine.Rendering;

namespace CarBattle.Core;

/// <summary>
/// The two little cars that appear on the closed curtain: a red one and a blue one, each a figure of a body, two
/// wheels and a pennant on an antenna. Their "idle" bounces the body, rolls the wheels on the spot and waves the
/// pennant, over <see cref="CurtainTuning.IdleSeconds"/>.
/// </summary>
public static class CurtainFigures
{
    public const string Red = "Curtain/RedCar";
    public const string Blue = "Curtain/BlueCar";

    /// <summary>
    /// Part names tie the animation keys to the parts in Build, so both places use these constants.
    /// </summary>
    public const string BodyPart = "Body";
    public const string WheelBackPart = "WheelBack";
    public const string WheelFrontPart = "WheelFront";
    public const string PennantPart = "Pennant";
    private const string Wheel = "Curtain/FigureWheel";

    public static void Register(ResourceStore resources, PictureLibrary pictures)
    {
        // Pictures already in the library are kept, so a repeated call draws nothing again.
        if (!pictures.Contains(Wheel)) MakeWheel().Register(pictures, Wheel);
        Register(resources, pictures, Red, Color.FromHex("#F0483E"), Color.FromHex("#FFD23F"));
        Register(resources, pictures, Blue, Color.FromHex("#3C8CF0"), Color.FromHex("#7CE06A"));
    }

    private static void Register(ResourceStore resources, PictureLibrary pictures, string name, Color paint, Color flag)
    {
        // Picture names extend the car's name, giving "Curtain/RedCar/Body" for the red one, so
        // the two cars' colours never share a picture.
        string body = name + "/Body", pennant = name + "/Pennant";
        if (!pictures.Contains(body)) MakeBody(paint).Register(pictures, body);
        if (!pictures.Contains(pennant)) MakePennant(flag).Register(pictures, pennant);
        // Unlike the pictures, the skeleton is built and registered on each call, with no check
        // for an earlier one.
        Build(name, body, pennant).Register(resources);
    }

    /// <summary>The figure: sizes in world units as the curtain shows it.</summary>
    public static SkeletonData Build(string name, string bodyPicture, string pennantPicture)
    {
        var data = new SkeletonData(name);
        data.AddPart(new SkeletonPartData(BodyPart, bodyPicture) { Position = new Vector2(0f, 0.2f), Size = new Vector2(1.9f, 1.1f), DrawOrder = 2 });
        // Parented to the body, the pennant rides its bounce. The pivot lies near the antenna's
        // foot, drawn at x 4 of 44 (about 0.09), so the pennant swings from there.
        data.AddPart(new SkeletonPartData(PennantPart, pennantPicture)
            { Parent = BodyPart, Position = new Vector2(-0.55f, 0.45f), Pivot = new Vector2(0.08f, 0f), Size = new Vector2(0.6f, 0.8f), DrawOrder = 1 });
        // The wheels have no parent, so they stay level while the body bounces above them.
        data.AddPart(new SkeletonPartData(WheelBackPart, Wheel) { Position = new Vector2(-0.5f, -0.38f), Size = new Vector2(0.56f, 0.56f), DrawOrder = 3 });
        data.AddPart(new SkeletonPartData(WheelFrontPart, Wheel) { Position = new Vector2(0.52f, -0.38f), Size = new Vector2(0.56f, 0.56f), DrawOrder = 3 });

        float t = CurtainTuning.IdleSeconds;
        // Every channel ends in the pose it began with, so a repeat shows no jump. With 1.6
        // seconds the body peaks at 0.4 and 1.2, stretched tall and narrow, and is squashed low
        // and wide at 0, 0.8 and 1.6. The wheels turn -720 degrees, two whole turns. The
        // left-facing car is mirrored by its object's scale, so it uses the same keys.
        var idle = new SkeletonAnimationData(ChangeLevelEffect.IdleAnimation, t)
            .Key(BodyPart, SkeletonChannel.Y, (0f, 0f), (t * 0.25f, 0.09f), (t * 0.5f, 0f), (t * 0.75f, 0.09f), (t, 0f))
            .Key(BodyPart, SkeletonChannel.ScaleY, (0f, 0.94f), (t * 0.25f, 1.03f), (t * 0.5f, 0.94f), (t * 0.75f, 1.03f), (t, 0.94f))
            .Key(BodyPart, SkeletonChannel.ScaleX, (0f, 1.04f), (t * 0.25f, 0.98f), (t * 0.5f, 1.04f), (t * 0.75f, 0.98f), (t, 1.04f))
            .Key(PennantPart, SkeletonChannel.Rotation, (0f, -12f), (t * 0.25f, 14f), (t * 0.5f, -12f), (t * 0.75f, 14f), (t, -12f))
            .Key(WheelBackPart, SkeletonChannel.Rotation, (0f, 0f), (t, -720f))
            .Key(WheelFrontPart, SkeletonChannel.Rotation, (0f, 0f), (t, -720f));
        data.AddAnimation(idle);
        return data;
    }

    /// <summary>Canvas 140 x 80: a round little car with big eyes and a smile, no wheels (they turn on their own).</summary>
    public static Drawing MakeBody(Color paint)
    {
        var d = new Drawing(140, 80);
        var outline = Stroke.Dark(4);
        d.Add(new RoundedRect(28, 4, 70, 44, 22) { Fill = Paint.TopLight(paint), Outline = outline });
        // Added after the cabin, the lower body covers the cabin's bottom edge, joining them into
        // one shape.
        d.Add(new RoundedRect(4, 30, 132, 40, 20) { Fill = Paint.TopLight(paint, 0.18f, 0.2f), Outline = outline });
        d.Add(new RoundedRect(40, 12, 46, 24, 10) { Fill = Paint.Linear(Color.White, Color.FromHex("#BDEBFF")), Outline = Stroke.Dark(3) });
        foreach (float x in new[] { 54f, 72f })
        {
            d.Add(new Ellipse(x, 24, 6, 8) { Fill = Color.White, Outline = Stroke.Dark(2.5f) });
            // Pupils sit 1.5 right of and below each eye's centre, looking towards the headlight.
            d.Add(new Circle(x + 1.5f, 25.5f, 3.4f) { Fill = Stroke.DarkInk });
        }
        d.Add(new Arc(new Vector2(118, 46), 8, 20, 160, 3.5f) { Fill = Stroke.DarkInk });
        d.Add(new Ellipse(104, 50, 6, 3.5f) { Fill = Color.FromHex("#FF8FA3").WithAlpha(0.8f) });
        d.Add(new Circle(131, 44, 4.5f) { Fill = Paint.Radial(Color.FromHex("#FFF8C0"), Color.FromHex("#FFC93C")), Outline = Stroke.Dark(2.5f) });
        d.Add(new Capsule(new Vector2(16, 42), new Vector2(60, 42), 5) { Fill = Color.White.WithAlpha(0.45f) });
        return d;
    }

    /// <summary>Canvas 44 x 58: an antenna with a waving triangular pennant at its tip.</summary>
    public static Drawing MakePennant(Color flag)
    {
        var d = new Drawing(44, 58);
        d.Add(new Capsule(new Vector2(4, 56), new Vector2(4, 4), 4) { Fill = Color.FromHex("#6B7280"), Outline = Stroke.Dark(2) });
        d.Add(new Polygon(new Vector2(6, 3), new Vector2(41, 12), new Vector2(6, 23)) { Fill = Paint.TopLight(flag), Outline = Stroke.Dark(2.5f), Rounding = 1.5f });
        return d;
    }

    /// <summary>Canvas 40 x 40: a tyre with a silver hub and bolts, so the roll shows.</summary>
    public static Drawing MakeWheel()
    {
        var d = new Drawing(40, 40);
        var c = new Vector2(20, 20);
        d.Add(new Circle(c, 18) { Fill = Paint.Linear(Color.FromHex("#4A4452"), Color.FromHex("#1F1B25")), Outline = Stroke.Dark(3) });
        d.Add(new Circle(c, 9) { Fill = Paint.TopLight(Color.FromHex("#C5CCD6"), 0.4f, 0.2f), Outline = Stroke.Dark(2.5f) });
        for (int i = 0; i < 4; i++)
        {
            // Bolts sit a quarter turn apart, 5 from the centre: i = 1 lands at (20, 25), well
            // within the hub's radius of 9.
            float a = i * MathF.PI / 2f;
            d.Add(new Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 5f, 1.8f) { Fill = Color.FromHex("#6B7280") });
        }
        return d;
    }
}
