/*
 * Draws the opening screens' pictures in code and describes the moving figures built from them.
 * Register adds each picture under a string key, then builds the one intro figure and two title
 * figures and registers them as resources. A figure holds no drawing itself: its parts name
 * pictures by key, and its animations name parts by the part constants. Shapes are added back to
 * front, so the order of the Add calls decides what covers what. Picture coordinates run downward
 * in y, while figure coordinates run upward.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Content;
using Engine.Rendering;

namespace CarBattle.Frontend;

/// <summary>
/// The pictures and figures of the splash, the intro and the title: the brand badge (a light bulb over a wave),
/// the intro's little racer that zooms in, hops and skids to a stop under a burst of stars, the title's sky,
/// hills and road, its two banners (one per title picture) and the big start button.
/// </summary>
public static class IntroArt
{
    public const string SplashBackground = "Splash/Background";
    public const string BrandBadge = "Splash/Badge";
    public const string IntroBackground = "Intro/Background";
    public const string IntroCar = "Intro/Car";
    public const string IntroWheel = "Intro/Wheel";
    public const string IntroStar = "Intro/Star";
    public const string IntroFigure = "Intro/Figure";
    public const string TitleBackground = "Title/Background";
    public const string TitleBannerChinese = "Title/BannerChinese";
    public const string TitleBannerEnglish = "Title/BannerEnglish";
    public const string TitleFigureChinese = "Title/FigureChinese";
    public const string TitleFigureEnglish = "Title/FigureEnglish";
    public const string StartButton = "Title/StartButton";

    /// <summary>
    /// Part names tie a figure together: AddPart, Parent and Key must all use the same one.
    /// BannerPart is also what the title's words follow in IntroScenes, so renaming a part by hand
    /// in one place would break the link.
    /// </summary>
    public const string CarPart = "Car";
    public const string WheelBackPart = "WheelBack";
    public const string WheelFrontPart = "WheelFront";
    public const string StarPart = "Star";
    public const string BannerPart = "Banner";

    /// <summary>Seconds the intro's "start" animation runs.</summary>
    public const float IntroSeconds = 3.2f;

    private static readonly Color Ink = Stroke.DarkInk;

    public static void Register(PictureLibrary pictures, ResourceStore resources)
    {
        FrontendPictures.Add(pictures, SplashBackground, MakeSplashBackground);
        FrontendPictures.Add(pictures, BrandBadge, MakeBrandBadge);
        FrontendPictures.Add(pictures, IntroBackground, MakeSky);
        FrontendPictures.Add(pictures, IntroCar, MakeIntroCar);
        FrontendPictures.Add(pictures, IntroWheel, MakeWheel);
        FrontendPictures.Add(pictures, IntroStar, MakeStar);
        FrontendPictures.Add(pictures, TitleBackground, MakeTitleBackground);
        // Both banners come from one drawing method that takes colours, hence the lambdas; the
        // language versions differ only in ribbon and trim.
        FrontendPictures.Add(pictures, TitleBannerChinese, () => MakeBanner(Color.FromHex("#F0483E"), Color.FromHex("#FFC93C")));
        FrontendPictures.Add(pictures, TitleBannerEnglish, () => MakeBanner(Color.FromHex("#3C8CF0"), Color.FromHex("#7CE06A")));
        FrontendPictures.Add(pictures, StartButton, MakeStartButton);
        // The name given to each figure is the one a SkeletonAnimator later asks for through
        // DataName, so it has to match the constants used by the scenes.
        BuildIntroFigure().Register(resources);
        BuildTitleFigure(TitleFigureChinese, TitleBannerChinese).Register(resources);
        BuildTitleFigure(TitleFigureEnglish, TitleBannerEnglish).Register(resources);
    }

    private static Drawing MakeSplashBackground()
    {
        var d = new Drawing(1600, 900);
        d.Add(new RoundedRect(0, 0, 1600, 900) { Fill = Paint.Radial(Color.FromHex("#FFFFFF"), Color.FromHex("#CFEFFF"), new Vector2(800, 420)) });
        // Twelve rays, 30 degrees apart, each 0.12 radians to either side of its middle line, so
        // about 14 degrees of light and 16 of gap. The length of 1200 passes the farthest corner,
        // which is about 933 from the centre (800, 420), so no ray ends inside the picture.
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f * MathF.PI / 180f;
            var c = new Vector2(800, 420);
            d.Add(new Polygon(c, c + new Vector2(MathF.Cos(a - 0.12f), MathF.Sin(a - 0.12f)) * 1200, c + new Vector2(MathF.Cos(a + 0.12f), MathF.Sin(a + 0.12f)) * 1200)
                { Fill = Color.White.WithAlpha(0.35f) });
        }
        return d;
    }

    /// <summary>The brand: a glowing bulb with a smile, sitting on a blue wave, in a round white badge.</summary>
    public static Drawing MakeBrandBadge()
    {
        var d = new Drawing(400, 400);
        // The same radius as the badge but 12 pixels lower, so only a crescent of shadow shows
        // under it.
        d.Add(new Circle(200, 212, 180) { Fill = Color.Black.WithAlpha(0.15f) });
        d.Add(new Circle(200, 200, 180) { Fill = Paint.TopLight(Color.White, 0.1f, 0.08f), Outline = Stroke.Dark(10) });
        d.Add(new Circle(200, 200, 150) { Fill = Paint.Radial(Color.FromHex("#FFF8D0"), Color.FromHex("#FFE27A")) });
        d.Add(new Polygon(new Vector2(50, 260), new Vector2(120, 232), new Vector2(200, 262), new Vector2(280, 232), new Vector2(350, 260),
            new Vector2(330, 320), new Vector2(200, 352), new Vector2(70, 320)) { Fill = Paint.TopLight(Color.FromHex("#3FA7F5")), Outline = Stroke.Dark(7), Rounding = 20 });
        d.Add(new Circle(200, 150, 72) { Fill = Paint.Radial(Color.FromHex("#FFFFFF"), Color.FromHex("#FFC93C"), new Vector2(180, 130)), Outline = Stroke.Dark(8) });
        // The socket starts at y 210 while the bulb reaches down to 222, so it covers the bulb's
        // lower edge and the two look joined.
        d.Add(new RoundedRect(168, 210, 64, 44, 10) { Fill = Paint.TopLight(Color.FromHex("#9AA8BC")), Outline = Stroke.Dark(7) });
        d.Add(new Capsule(new Vector2(172, 226), new Vector2(228, 226), 3) { Fill = Ink });
        foreach (float x in new[] { 176f, 224f })
        {
            d.Add(new Circle(x, 142, 8) { Fill = Ink });
            d.Add(new Circle(x + 3, 139, 3) { Fill = Color.White });
        }
        // With y running down, the angles from 25 to 155 degrees lie below the arc's centre, which
        // makes the curve a smile.
        d.Add(new Arc(new Vector2(200, 160), 22, 25, 155, 6) { Fill = Ink });
        // Negative angles point up, so the five rays fan over the top of the bulb only. At -90
        // degrees a ray runs from (200, 58) to (200, 32): it starts 92 from the bulb's centre, 20
        // clear of its radius of 72.
        foreach (float a in new[] { -150f, -120f, -90f, -60f, -30f })
        {
            float r = a * MathF.PI / 180f;
            var from = new Vector2(200, 150) + new Vector2(MathF.Cos(r), MathF.Sin(r)) * 92;
            var to = new Vector2(200, 150) + new Vector2(MathF.Cos(r), MathF.Sin(r)) * 118;
            d.Add(new Capsule(from, to, 8) { Fill = Color.FromHex("#FF9A3C"), Outline = Stroke.Dark(4) });
        }
        return d;
    }

    /// <summary>
    /// Serves as the intro's background and as the base of the title's, so a change here shows on
    /// both screens.
    /// </summary>
    private static Drawing MakeSky()
    {
        var d = new Drawing(1600, 900);
        d.Add(new RoundedRect(0, 0, 1600, 900) { Fill = Paint.Linear(Color.FromHex("#6CC6FF"), Color.FromHex("#D6F1FF")) });
        Clouds(d);
        // The hills are whole ellipses reaching below the picture; the road, added after them and
        // starting at y 700, hides their lower parts.
        d.Add(new Ellipse(400, 860, 700, 260) { Fill = Paint.TopLight(Color.FromHex("#7CE06A")), Outline = Stroke.Dark(8) });
        d.Add(new Ellipse(1250, 880, 650, 240) { Fill = Paint.TopLight(Color.FromHex("#58C94A")), Outline = Stroke.Dark(8) });
        d.Add(new RoundedRect(0, 700, 1600, 200) { Fill = Paint.TopLight(Color.FromHex("#6B6F80"), 0.15f, 0.1f), Outline = Stroke.Dark(8) });
        // Dashes of 90 with gaps of 70: the first starts at x 40 and the tenth ends at 1570, which
        // leaves about the same margin at both sides.
        for (int i = 0; i < 10; i++) d.Add(new RoundedRect(40 + i * 160, 790, 90, 18, 9) { Fill = Color.FromHex("#FFE27A") });
        return d;
    }

    private static void Clouds(Drawing d)
    {
        // Each cloud is a middle x and y with a scale s, applied to the offsets and radii of its
        // three puffs. For the second cloud the big puff's radius is 66 * 0.8 = 52.8. The outline
        // width is not scaled.
        foreach (var (x, y, s) in new[] { (220f, 150f, 1f), (760f, 90f, 0.8f), (1300f, 180f, 1.1f) })
        {
            foreach (var (dx, dy, r) in new[] { (-60f, 10f, 50f), (0f, -14f, 66f), (64f, 10f, 48f) })
            {
                d.Add(new Circle(x + dx * s, y + dy * s, r * s) { Fill = Color.White, Outline = new Stroke(6, Color.FromHex("#A8D8F5")) });
            }
            // A second pass of white puffs, 3 pixels smaller, wipes out the outlines inside the
            // cloud where puffs overlap. It must follow the whole first pass, or a later puff
            // would draw its outline over the white again. Both passes need the same offsets.
            foreach (var (dx, dy, r) in new[] { (-60f, 10f, 50f), (0f, -14f, 66f), (64f, 10f, 48f) })
            {
                d.Add(new Circle(x + dx * s, y + dy * s, r * s - 3) { Fill = Color.White });
            }
        }
    }

    private static Drawing MakeIntroCar()
    {
        // The wheels are left out because the intro figure adds them as separate parts that spin.
        // The car faces right, with its smile and lamp at high x, which fits the drive in from the
        // left.
        var d = new Drawing(300, 180);
        var outline = Stroke.Dark(7);
        d.Add(new RoundedRect(70, 14, 150, 84, 40) { Fill = Paint.TopLight(Color.FromHex("#F0483E")), Outline = outline });
        // Added after the cabin, so the body covers the cabin's lower edge between y 70 and 98.
        d.Add(new RoundedRect(10, 70, 280, 80, 36) { Fill = Paint.TopLight(Color.FromHex("#F0483E"), 0.2f, 0.2f), Outline = outline });
        d.Add(new RoundedRect(96, 30, 96, 50, 18) { Fill = Paint.Linear(Color.White, Color.FromHex("#BDEBFF")), Outline = Stroke.Dark(5) });
        foreach (float x in new[] { 124f, 164f })
        {
            d.Add(new Ellipse(x, 55, 11, 14) { Fill = Color.White, Outline = Stroke.Dark(4) });
            d.Add(new Circle(x + 3, 58, 6) { Fill = Ink });
        }
        d.Add(new Arc(new Vector2(250, 104), 16, 20, 160, 6) { Fill = Ink });
        d.Add(new Circle(280, 96, 10) { Fill = Paint.Radial(Color.FromHex("#FFF8C0"), Color.FromHex("#FFC93C")), Outline = Stroke.Dark(4) });
        d.Add(new Capsule(new Vector2(40, 92), new Vector2(140, 92), 9) { Fill = Color.White.WithAlpha(0.45f) });
        return d;
    }

    private static Drawing MakeWheel()
    {
        var d = new Drawing(100, 100);
        d.Add(new Circle(50, 50, 44) { Fill = Color.FromHex("#2B2233"), Outline = Stroke.Dark(6) });
        d.Add(new Circle(50, 50, 22) { Fill = Paint.TopLight(Color.FromHex("#D9E1EA")), Outline = Stroke.Dark(4) });
        // The single spoke makes the spin visible; the two round discs alone would look the same
        // at every angle.
        d.Add(new Capsule(new Vector2(50, 32), new Vector2(50, 68), 5) { Fill = Color.FromHex("#9AA8BC") });
        return d;
    }

    private static Drawing MakeStar()
    {
        var d = new Drawing(120, 120);
        d.Add(FrontendPictures.Star(new Vector2(60, 62), 5, 54, 24, Color.FromHex("#FFC93C"), 6, 5));
        return d;
    }

    private static Drawing MakeTitleBackground()
    {
        // MakeSky returns a new drawing on each call, so the sun and trees added here do not reach
        // the intro's background.
        var d = MakeSky();
        d.Add(new Circle(1420, 140, 80) { Fill = Paint.Radial(Color.FromHex("#FFFBE0"), Color.FromHex("#FFC93C")), Outline = Stroke.Dark(7) });
        foreach (float x in new[] { 120f, 1500f })
        {
            d.Add(new RoundedRect(x - 14, 560, 28, 150, 8) { Fill = Color.FromHex("#B77A4A"), Outline = Stroke.Dark(5) });
            // The crown reaches down to y 610 and is added after the trunk, covering its top 50
            // pixels so that no trunk edge shows in the leaves.
            d.Add(new Circle(x, 540, 70) { Fill = Paint.TopLight(Color.FromHex("#2EC46B")), Outline = Stroke.Dark(7) });
        }
        return d;
    }

    /// <summary>A waving ribbon banner behind the title's words, with stars on its ends.</summary>
    private static Drawing MakeBanner(Color ribbon, Color trim)
    {
        var d = new Drawing(1000, 360);
        var outline = Stroke.Dark(10);
        // The tails go first, in the ribbon's colour taken a quarter of the way to black, so they
        // seem to fold behind. They reach x 140 while the ribbon begins at 100, and that overlap
        // hides the join. The fifth point, (70, 225), cuts the notch; the right tail mirrors each
        // x as 1000 - x.
        d.Add(new Polygon(new Vector2(20, 150), new Vector2(140, 120), new Vector2(140, 300), new Vector2(20, 300), new Vector2(70, 225))
            { Fill = Paint.TopLight(Color.Lerp(ribbon, Color.Black, 0.25f)), Outline = outline, Rounding = 8 });
        d.Add(new Polygon(new Vector2(980, 150), new Vector2(860, 120), new Vector2(860, 300), new Vector2(980, 300), new Vector2(930, 225))
            { Fill = Paint.TopLight(Color.Lerp(ribbon, Color.Black, 0.25f)), Outline = outline, Rounding = 8 });
        d.Add(new RoundedRect(100, 60, 800, 220, 70) { Fill = Paint.TopLight(ribbon, 0.3f, 0.16f), Outline = outline });
        d.Add(new RoundedRect(130, 88, 740, 164, 54) { Fill = Paint.None, Outline = new Stroke(8, trim) });
        d.Add(new Capsule(new Vector2(180, 96), new Vector2(520, 90), 12) { Fill = Color.White.WithAlpha(0.45f) });
        foreach (var c in new[] { new Vector2(110, 60), new Vector2(890, 60) })
        {
            d.Add(FrontendPictures.Star(c, 5, 46, 20, Color.FromHex("#FFC93C"), 7, 4));
        }
        return d;
    }

    private static Drawing MakeStartButton()
    {
        var d = new Drawing(300, 300);
        // The shadow reaches y 296, which still fits the 300-pixel picture; a larger drop would be
        // cut off.
        d.Add(new Circle(150, 166, 130) { Fill = Color.Black.WithAlpha(0.25f) });
        d.Add(new Circle(150, 150, 130) { Fill = Paint.TopLight(Color.FromHex("#2EC46B"), 0.32f, 0.18f), Outline = Stroke.Dark(12) });
        d.Add(new Circle(150, 150, 104) { Fill = Paint.None, Outline = new Stroke(8, Color.FromHex("#B8F5A0")) });
        // The corners average to (150, 150), the button's middle, so the play sign looks centred
        // although its box sits to the right.
        d.Add(new Polygon(new Vector2(118, 92), new Vector2(214, 150), new Vector2(118, 208)) { Fill = Color.White, Outline = Stroke.Dark(10), Rounding = 14 });
        d.Add(new Capsule(new Vector2(88, 70), new Vector2(160, 52), 16) { Fill = Color.White.WithAlpha(0.5f) });
        return d;
    }

    /// <summary>The intro: the racer zooms in from the left, hops, skids to a stop with a wobble, and a star pops above it.</summary>
    public static SkeletonData BuildIntroFigure()
    {
        var data = new SkeletonData(IntroFigure);
        // 4.2 by 2.52 keeps the 300 by 180 proportions of the car's picture; change both together
        // or the car is stretched.
        data.AddPart(new SkeletonPartData(CarPart, IntroCar) { Position = new Vector2(0f, 0.2f), Size = new Vector2(4.2f, 2.52f), DrawOrder = 2 });
        // Wheel positions are relative to the car, their parent, so the drive, hop and tilt carry
        // them along. The star has no parent and keeps its place while the car moves.
        data.AddPart(new SkeletonPartData(WheelBackPart, IntroWheel) { Parent = CarPart, Position = new Vector2(-1.25f, -1.05f), Size = new Vector2(1.1f, 1.1f), DrawOrder = 3 });
        data.AddPart(new SkeletonPartData(WheelFrontPart, IntroWheel) { Parent = CarPart, Position = new Vector2(1.3f, -1.05f), Size = new Vector2(1.1f, 1.1f), DrawOrder = 3 });
        data.AddPart(new SkeletonPartData(StarPart, IntroStar) { Position = new Vector2(0f, 2.6f), Size = new Vector2(1.6f, 1.6f), DrawOrder = 4 });
        // Closes each channel below, holding its last pose to the end. IntroSeconds has to stay
        // above 2.3, the latest of the other key times, or the closing keys would come before
        // earlier ones.
        float t = IntroSeconds;
        // The car starts at x -14, its nose at -11.9, outside the 23-wide background. It peaks at
        // 1.15 s and lands at 1.4 s, where four channels meet: x overshoots to 0.4, y returns to
        // 0.2, the tilt reaches -6 and the height squashes to 0.86. The wheels make four turns
        // (-1440 degrees) and stop with the car at 1.7 s. The star's zero keys at 1.8 s hold it
        // hidden; without them it would grow from the very start.
        var start = new SkeletonAnimationData(LevelManager_Logo.StartAnimation, t)
            .Key(CarPart, SkeletonChannel.X, (0f, -14f), (1.1f, -1f), (1.4f, 0.4f), (1.7f, 0f), (t, 0f))
            .Key(CarPart, SkeletonChannel.Y, (0f, 0.2f), (0.9f, 0.2f), (1.15f, 1.4f), (1.4f, 0.2f), (1.6f, 0.35f), (1.8f, 0.2f), (t, 0.2f))
            .Key(CarPart, SkeletonChannel.Rotation, (0f, 0f), (1.15f, 8f), (1.4f, -6f), (1.7f, 3f), (2f, 0f), (t, 0f))
            .Key(CarPart, SkeletonChannel.ScaleY, (0f, 1f), (1.4f, 0.86f), (1.6f, 1.06f), (1.8f, 1f), (t, 1f))
            .Key(WheelBackPart, SkeletonChannel.Rotation, (0f, 0f), (1.7f, -1440f), (t, -1440f))
            .Key(WheelFrontPart, SkeletonChannel.Rotation, (0f, 0f), (1.7f, -1440f), (t, -1440f))
            .Key(StarPart, SkeletonChannel.ScaleX, (0f, 0f), (1.8f, 0f), (2.1f, 1.3f), (2.3f, 1f), (t, 1f))
            .Key(StarPart, SkeletonChannel.ScaleY, (0f, 0f), (1.8f, 0f), (2.1f, 1.3f), (2.3f, 1f), (t, 1f))
            .Key(StarPart, SkeletonChannel.Rotation, (0f, 0f), (1.8f, 0f), (t, 200f));
        data.AddAnimation(start);
        return data;
    }

    /// <summary>A title: the banner drops in and squashes ("start"), then sways gently ("idle").</summary>
    public static SkeletonData BuildTitleFigure(string name, string banner)
    {
        var data = new SkeletonData(name);
        // 10 by 3.6 is the 1000 by 360 banner picture at 100 pixels a unit.
        data.AddPart(new SkeletonPartData(BannerPart, banner) { Size = new Vector2(10f, 3.6f), DrawOrder = 1 });
        // The banner falls from y 6 and hits its lowest point at 0.4 s, when it is also flattest
        // (0.8) and widest (1.12). The smaller rebound at 0.6 s leads to y 0 and scale 1.
        var start = new SkeletonAnimationData(TitleLevelManager.StartAnimation, 0.8f)
            .Key(BannerPart, SkeletonChannel.Y, (0f, 6f), (0.4f, -0.3f), (0.6f, 0.15f), (0.8f, 0f))
            .Key(BannerPart, SkeletonChannel.ScaleY, (0f, 1.1f), (0.4f, 0.8f), (0.6f, 1.08f), (0.8f, 1f))
            .Key(BannerPart, SkeletonChannel.ScaleX, (0f, 0.9f), (0.4f, 1.12f), (0.6f, 0.96f), (0.8f, 1f));
        // Begins at y 0 and rotation 0, where "start" leaves the banner, so the change between
        // them has no jump. It also ends on those values and can repeat smoothly. In 2.4 s it
        // sways once to each side, 1.5 degrees, and rises once by 0.12.
        var idle = new SkeletonAnimationData(TitleLevelManager.IdleAnimation, 2.4f)
            .Key(BannerPart, SkeletonChannel.Rotation, (0f, 0f), (0.6f, 1.5f), (1.8f, -1.5f), (2.4f, 0f))
            .Key(BannerPart, SkeletonChannel.Y, (0f, 0f), (1.2f, 0.12f), (2.4f, 0f));
        data.AddAnimation(start);
        data.AddAnimation(idle);
        return data;
    }
}
