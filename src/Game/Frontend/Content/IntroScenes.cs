/*
 * Registers a builder for each opening scene and, through IntroArt, the pictures and figures those
 * scenes name. The splash and logo builders make their objects in one call, while the title's is
 * an iterator that pauses between pieces. Each builder sets up the camera and background, then a
 * controlling component that is handed references to the objects it works with. TitlePicture and
 * Words are helpers that build the banners and the outlined lettering.
 */
using System.Numerics;
using CarBattle.Core;
using CarBattle.Parent;
using Engine.Animation;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace CarBattle.Frontend;

/// <summary>
/// Builds the three opening scenes: "Splash Screen" (the brand badge and name over a sunburst), "logo" (the
/// intro racer under an inactive parent) and "title" (the sky, both title pictures under inactive parents, the
/// start button and the scene's own curtain).
/// </summary>
public static class IntroScenes
{
    public const string Splash = SceneNames.SplashScreen;
    public const string Logo = SceneNames.Logo;
    public const string Title = SceneNames.Title;

    public static void Register(Runtime runtime)
    {
        IntroArt.Register(runtime.Pictures, runtime.Resources);
        runtime.Scenes.Register(Splash, BuildSplash);
        runtime.Scenes.Register(Logo, BuildLogo);
        // RegisterStaged takes the iterator form of a builder; each yield in BuildTitle ends one
        // stage.
        runtime.Scenes.RegisterStaged(Title, BuildTitle);
    }

    private static void BuildSplash(Scene scene)
    {
        new GameObject("AppBoot").AddComponent<AppBoot>();
        SceneParts.MainCamera(new Vector3(0f, 0f, -10f), 5f, Color.FromHex("#E8F7FF"));
        SceneParts.Sprite("Background", IntroArt.SplashBackground, new Vector3(0f, 0f, 20f), new Vector2(23f, 13f), -10);
        // One parent for badge and name, so that SplashScreen, which is handed only this object,
        // reaches both through it.
        var logo = new GameObject("Quillomar");
        SceneParts.Sprite("Badge", IntroArt.BrandBadge, new Vector3(0f, 0.7f, 0f), new Vector2(5f, 5f), 1, logo.Transform);
        Words(logo.Transform, FrontendTexts.Get(FrontendTexts.Brand), new Vector3(0f, -2.6f, 0f), 0.95f, Color.FromHex("#3C8CF0"), 2);
        new GameObject("SplashScreen").AddComponent<SplashScreen>()._Quillomar = logo;
        ScreenPieces.AddToSplash(Runtime.Current!);
    }

    private static void BuildLogo(Scene scene)
    {
        new GameObject("AppBoot").AddComponent<AppBoot>();
        SceneParts.MainCamera(new Vector3(0f, 0f, -10f), 5f, Color.FromHex("#8FD3FF"));
        SceneParts.Sprite("Background", IntroArt.IntroBackground, new Vector3(0f, 0f, 20f), new Vector2(23f, 13f), -10);
        var holder = new GameObject("Intro");
        // Sets the car on the road. The wheels' middles come to -2.5 + 0.2 - 1.05 = -3.35 and
        // their lower edges to -3.9, just past the road's upper edge at (450 - 700) * 13 / 900 =
        // -3.6.
        holder.Transform.Position = new Vector3(0f, -2.5f, 0f);
        var figure = new GameObject("Figure", holder.Transform);
        var skeleton = figure.AddComponent<SkeletonAnimator>();
        skeleton.DataName = IntroArt.IntroFigure;
        // Hides the racer by its parent; the reference handed to the manager below stays valid
        // while the figure is inactive.
        holder.SetActive(false);
        new GameObject("LevelManager_Logo").AddComponent<LevelManager_Logo>().m_skeleton = skeleton;
    }

    // In pieces: a load behind the intro's fade makes one a frame, so no frame on the way in carries the whole screen.
    private static IEnumerable<object?> BuildTitle(Scene scene)
    {
        var runtime = Runtime.Current!;
        new GameObject("AppBoot").AddComponent<AppBoot>();
        SceneParts.MainCamera(new Vector3(0f, 0f, -10f), 5f, Color.FromHex("#8FD3FF"));
        SceneParts.Sprite("Background", IntroArt.TitleBackground, new Vector3(0f, 0f, 20f), new Vector2(23f, 13f), -10);

        // The manager is made in the first stage, but its pictures, button and curtain arrive in
        // later ones. Code that reads those fields has to run after the stage that sets them.
        var manager = new GameObject("TitleLevelManager").AddComponent<TitleLevelManager>();
        manager.m_breathScale = FrontendTuning.TitleBreathScale;
        manager.m_durationBreathe = FrontendTuning.TitleBreathSeconds;
        manager.m_durationClick = FrontendTuning.TitleClickSeconds;
        manager.m_curveBreathe = FrontendTuning.TitleBreathCurve;
        manager.m_curveClick = FrontendTuning.TitleClickCurve;
        yield return null;
        manager.m_skeletonAnim_titleChinese = TitlePicture("TitleChinese", IntroArt.TitleFigureChinese,
            FrontendTexts.Get(FrontendTexts.TitleChinese), FrontendTexts.Get(FrontendTexts.TitleChineseSub), 1.35f);
        yield return null;
        manager.m_skeletonAnimation_titleEnglish = TitlePicture("TitleEnglish", IntroArt.TitleFigureEnglish,
            FrontendTexts.Get(FrontendTexts.TitleEnglish), FrontendTexts.Get(FrontendTexts.TitleEnglishSub), 1.1f);

        yield return null;
        var start = new GameObject("StartButton");
        start.Transform.Position = new Vector3(0f, -2.3f, 0f);
        SceneParts.Sprite("Face", IntroArt.StartButton, Vector3.Zero, new Vector2(2.6f, 2.6f), 20, start.Transform);
        // The collider sits on the parent, the object given to m_clickObj, and not on the face.
        // Its radius of 1.15 just covers the drawn disc, whose radius is 130 / 300 * 2.6 = 1.13;
        // resize both together.
        var area = start.AddComponent<CircleCollider2D>();
        area.Radius = 1.15f;
        area.IsTrigger = true;
        manager.m_clickObj = start;
        yield return null;

        // The curtain is a fresh copy of the template. If the load gives null, the block is
        // skipped and m_changeLevelEffect stays as it was.
        if (runtime.Resources.Load<GameObject>(ChangeLevelEffect.TemplatePath) is { } curtain)
        {
            manager.m_changeLevelEffect = GameObject.Instantiate(curtain).GetComponent<ChangeLevelEffect>();
        }
        var quit = new GameObject("QuitApp").AddComponent<QuitApp>();
        quit._BackType = BackType.EXP;
        quit.LevelName = SceneNames.Title;
        ScreenPieces.Markers(manager.GameObject);
        yield return null;
        // Passes each step on, so these extra pieces are spread over stages like the ones above.
        foreach (var piece in ScreenPieces.AddToTitle(runtime)) yield return piece;
    }

    /// <summary>A title picture: the banner figure with the game's name over it, under a parent that starts inactive.</summary>
    private static SkeletonAnimator TitlePicture(string name, string figureName, string words, string subtitle, float size)
    {
        var holder = new GameObject(name);
        holder.Transform.Position = new Vector3(0f, 1.7f, 0f);
        var figure = new GameObject("Figure", holder.Transform);
        var skeleton = figure.AddComponent<SkeletonAnimator>();
        skeleton.DataName = figureName;
        // The words ride on the banner as it drops in and sways.
        foreach (var (text, y, letters, color) in new[] { (words, 0.25f, size, Color.White), (subtitle, -1.45f, 0.5f, Color.FromHex("#FFE27A")) })
        {
            var rider = new GameObject("Rider", holder.Transform);
            var follower = rider.AddComponent<SkeletonPartFollower>();
            follower.m_skeleton = skeleton;
            follower.m_part = IntroArt.BannerPart;
            // Offsets from the banner's middle: 0.25 puts the name on the ribbon, while -1.45
            // hangs the subtitle below it, as the ribbon's lower edge is at -1.0.
            follower.m_offset = new Vector3(0f, y, 0f);
            Words(rider.Transform, text, Vector3.Zero, letters, color, 12);
        }
        // Comes last, once the figure and riders are in place. The returned animator sits under
        // this inactive parent, so the parent must be switched on for the picture to show.
        holder.SetActive(false);
        return skeleton;
    }

    /// <summary>Big friendly letters: a dark copy offset under a bright one reads as a thick outline.</summary>
    private static void Words(Transform parent, string text, Vector3 local, float size, Color color, int order)
    {
        var words = new GameObject("Words", parent);
        words.Transform.LocalPosition = local;
        // Four dark copies and one bright one, with offsets that grow with the letter size: at
        // 1.35 the first lies at (0.081, -0.108). That first offset is the largest, which thickens
        // the edge at the lower right. All five layers hold the same text, so a later change of
        // words must reach each of them.
        foreach (var (offset, tint, depth) in new[]
                 {
                     (new Vector2(0.06f, -0.08f) * size, Stroke.DarkInk, 0), (new Vector2(-0.04f, 0.04f) * size, Stroke.DarkInk, 0),
                     (new Vector2(0.04f, 0.04f) * size, Stroke.DarkInk, 0), (new Vector2(-0.04f, -0.04f) * size, Stroke.DarkInk, 0),
                     (Vector2.Zero, color, 1),
                 })
        {
            var layer = new GameObject(depth == 1 ? "Face" : "Edge", words.Transform);
            layer.Transform.LocalPosition = new Vector3(offset, 0f);
            var label = layer.AddComponent<TextRenderer>();
            label.Text = text;
            label.FontSize = size;
            label.Color = tint;
            // The face gets one order more than the edges, so a caller passing 12 uses up both 12
            // and 13.
            label.SortingOrder = order + depth;
        }
    }
}
