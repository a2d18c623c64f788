/*
 * Supplies the tapping-hand guide as a resource template, together with the three pictures it is
 * made of. Register stores the pictures under their keys and hands Build to the resource store
 * under FingerClickPath. Build makes the root with its FingerGuideClick component, has Part create
 * the sprite children and Loop attach their tweens, and stores those children in the component's
 * fields. Sprites refer to pictures by key, so the keys used in Build must be the ones added in
 * Register.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Frontend;

/// <summary>
/// The tap guide "fingerclick", stored inactive: a pointing hand over a touch mark and two rings. Once shown, the
/// finger presses in and out and the rings pulse outward and fade, over and over.
/// </summary>
public static class GuideTemplates
{
    public const string FingerClick = "fingerclick";
    public const string FingerClickPath = "Prefabs/" + FingerClick;

    public const string Hand = "Guide/Hand";
    public const string Point = "Guide/Point";
    public const string Ring = "Guide/Ring";

    /// <summary>
    /// Base of the sorting orders: the rings use 3000, the touch mark 3001 and the hand 3002, so
    /// the hand covers the mark and the mark covers the rings.
    /// </summary>
    public const int Order = 3000;

    public static void Register(Runtime runtime)
    {
        var pictures = runtime.Pictures;
        FrontendPictures.Add(pictures, Hand, MakeHand);
        FrontendPictures.Add(pictures, Point, MakePoint);
        FrontendPictures.Add(pictures, Ring, MakeRing);
        runtime.Resources.RegisterTemplate(FingerClickPath, Build);
    }

    private static GameObject Build()
    {
        var root = GameObject.CreateDetached(FingerClick);
        root.SetActive(false);
        var guide = root.AddComponent<FingerGuideClick>();
        guide.circular1 = Pulse(root, "Circular1", 0f);
        // The 0.35 s delay keeps the two 1.2 s pulses out of step; with equal delays the rings
        // would lie exactly on each other.
        guide.circular2 = Pulse(root, "Circular2", 0.35f);
        var point = Part(root, "FingerPoint", Point, new Vector2(0.7f, 0.7f), Vector3.Zero, Order + 1);
        Loop<TweenScale>(point, t => { t.From = new Vector3(0.6f); t.To = Vector3.One; }, 0.6f, 0f);
        Loop<TweenAlpha>(point, t => { t.From = 1f; t.To = 0.4f; }, 0.6f, 0f);
        guide.fingerPoint = point;
        // The index finger's upper end, (40, 26) in the 130 by 160 picture, is 0.25 left of and
        // 0.54 above the picture's middle at 100 pixels a unit. This offset brings it to about
        // (0.1, -0.06), on the touch mark.
        var finger = Part(root, "Finger", Hand, new Vector2(1.3f, 1.6f), new Vector3(0.35f, -0.6f, 0f), Order + 2);
        Loop<TweenScale>(finger, t => { t.From = Vector3.One; t.To = new Vector3(0.85f); }, 0.6f, 0f);
        guide.finger = finger;
        return root;
    }

    private static GameObject Pulse(GameObject root, string name, float delay)
    {
        var ring = Part(root, name, Ring, new Vector2(1.4f, 1.4f), Vector3.Zero, Order);
        // Loop style jumps back to the small, opaque ring; the ping-pong default would make the
        // ring shrink again on every second pass.
        Loop<TweenScale>(ring, t => { t.From = new Vector3(0.4f); t.To = new Vector3(1.3f); t.Style = TweenStyle.Loop; }, 1.2f, delay);
        Loop<TweenAlpha>(ring, t => { t.From = 1f; t.To = 0f; t.Style = TweenStyle.Loop; }, 1.2f, delay);
        return ring;
    }

    private static GameObject Part(GameObject root, string name, string picture, Vector2 size, Vector3 local, int order)
    {
        var part = new GameObject(name, root.Transform);
        part.Transform.LocalPosition = local;
        var sprite = part.AddComponent<SpriteRenderer>();
        sprite.Picture = picture;
        sprite.Size = size;
        sprite.SortingOrder = order;
        return part;
    }

    // Tween components wait switched off until the guide plays them forward.
    private static void Loop<T>(GameObject part, Action<T> setUp, float duration, float delay) where T : TweenComponent, new()
    {
        var tween = part.AddComponent<T>();
        // Only a default: setUp runs after it and may choose another style, as Pulse does.
        // Duration and Delay come after setUp, so the arguments win over values set there.
        tween.Style = TweenStyle.PingPong;
        setUp(tween);
        tween.Duration = duration;
        tween.Delay = delay;
        tween.Enabled = false;
    }

    /// <summary>A white cartoon hand pointing up-left with its index finger.</summary>
    public static Drawing MakeHand()
    {
        var d = new Drawing(130, 160);
        var outline = Stroke.Dark(6);
        var white = Paint.TopLight(Color.White, 0.05f, 0.12f);
        d.Add(new Capsule(new Vector2(40, 26), new Vector2(40, 92), 15) { Fill = white, Outline = outline });
        d.Add(new RoundedRect(24, 70, 86, 78, 30) { Fill = white, Outline = outline });
        foreach (float x in new[] { 64f, 84f, 102f })
        {
            d.Add(new Capsule(new Vector2(x, 78), new Vector2(x, 96), 11) { Fill = white, Outline = Stroke.Dark(4) });
        }
        // Shapes without outlines go on top to hide the lines where finger, knuckles and palm
        // meet, leaving one outer contour.
        d.Add(new Capsule(new Vector2(40, 30), new Vector2(40, 90), 11) { Fill = Color.White });
        d.Add(new RoundedRect(30, 84, 74, 58, 24) { Fill = Color.White });
        d.Add(new Capsule(new Vector2(30, 120), new Vector2(100, 120), 3) { Fill = Color.FromHex("#D9E1EA") });
        return d;
    }

    private static Drawing MakePoint()
    {
        var d = new Drawing(70, 70);
        d.Add(new Circle(35, 35, 26) { Fill = Paint.Radial(Color.FromHex("#FFFBE0"), Color.FromHex("#FFC93C")), Outline = Stroke.Dark(4) });
        return d;
    }

    private static Drawing MakeRing()
    {
        var d = new Drawing(140, 140);
        d.Add(new Circle(70, 70, 60) { Fill = Paint.None, Outline = new Stroke(9, Color.FromHex("#FFE27A")) });
        return d;
    }
}
