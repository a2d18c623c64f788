using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Content;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace CarBattle.Parent.Ads;

/// <summary>
/// Builds the house-ad templates: "Ad/AdButton" (the entry button), "Ad/AdView" (posters over a scrolling icon
/// grid) with its icon and poster items, and "Ad/AiAdPanel" (the three-icon top panel). Layout in UI units of a
/// 768-high screen; the pictures inside come from the ad server.
/// </summary>
public static class AdTemplates
{
    public const string ButtonPath = "Ad/AdButton";
    public const string PanelPath = "Ad/AiAdPanel";

    // The button waits below its place and slides up into it.
    public static readonly Vector3 ButtonHidden = new(0f, -180f, 0f);
    public static readonly Vector3 PanelHidden = new(0f, 160f, 0f);

    public static void Register(ResourceStore resources)
    {
        resources.RegisterTemplate(ButtonPath, BuildButton);
        resources.RegisterTemplate(AdView.TemplatePath, BuildView);
        resources.RegisterTemplate(PanelPath, BuildPanel);
    }

    public static GameObject BuildButton()
    {
        var root = Root("AdButton");
        var button = root.AddComponent<AdButton>();
        var ad = Child(root, "Ad", Vector3.Zero);
        var face = Child(ad, "Button", ButtonHidden);
        Sprite(face, "Frame", AdArt.ButtonFrame, new Vector2(220f, 100f), 40);
        var title = face.AddComponent<UITexture>();
        title.Size = new Vector2(196f, 78f);
        title.Depth = 41;
        face.AddComponent<BoxCollider2D>().Size = new Vector2(220f, 100f);
        var tween = Slide(face, ButtonHidden);
        button._Ad = ad;
        button._Button = face;
        button._Tween = tween;
        button._UpAni = Curve.EaseInOut(0f, 0f, 1f, 1f);
        button._DownAni = Curve.EaseInOut(0f, 0f, 1f, 1f);
        return root;
    }

    public static GameObject BuildView()
    {
        var root = Root("AdView");
        var view = root.AddComponent<AdView>();
        view._Root = root;

        var back = Child(root, "BG", Vector3.Zero);
        var bg = back.AddComponent<UISprite>();
        bg.Picture = PictureLibrary.WhitePixel;
        bg.Color = Color.FromHex("#5BC0F8").WithAlpha(0.96f);
        bg.Size = new Vector2(4000f, 4000f);
        bg.Depth = 200;
        // The view takes every touch, so nothing behind it reacts.
        back.AddComponent<BoxCollider2D>().Size = bg.Size;
        view._BG = bg;

        var posters = Child(root, "PosterMove", new Vector3(0f, 375f, 0f));
        posters.AddComponent<PosterMove>();
        view._PosterMove = posters;

        var list = Child(root, "List", new Vector3(0f, 150f, 0f));
        var panel = list.AddComponent<UIPanel>();
        panel.Clipping = true;
        panel.Depth = 1;
        panel.ClipCenter = new Vector2(0f, -318f);
        panel.ClipSize = new Vector2(2000f, 516f);
        list.AddComponent<FixAdView>();
        var scroll = list.AddComponent<UIScrollView>();
        scroll.Movement = ScrollMovement.Vertical;
        var content = Child(list, "MoveView", Vector3.Zero);
        scroll.Content = content.Transform;
        view._MoveView = content;
        view._Down = Child(content, "Down", Vector3.Zero).Transform;
        // A thin strip under the last row, so the list's bounds reach below it.
        var foot = view._Down.GameObject.AddComponent<UISprite>();
        foot.Picture = PictureLibrary.WhitePixel;
        foot.Color = Color.White.WithAlpha(0f);
        foot.Size = new Vector2(700f, 2f);

        var close = Child(root, "Close", new Vector3(600f, 330f, 0f));
        Sprite(close, "Face", AdArt.Close, new Vector2(90f, 90f), 260);
        close.AddComponent<CircleCollider2D>().Radius = 45f;
        view._Close = close;

        view._AdItem = BuildIcon(root);
        view._AdPoster = BuildPoster(root);
        return root;
    }

    // The item templates live inside the view, inactive, and are copied for each app.
    private static GameObject BuildIcon(GameObject view)
    {
        var item = PictureItem<AdItem>(view, "AdItem", AdItem.IconSize, 212, AdArt.Placeholder, new Vector2(44f, 44f));
        var icon = item.GameObject;
        icon.AddComponent<UIDragScrollView>();
        var caption = Child(icon, "Name", new Vector3(0f, -62f, 0f));
        var label = caption.AddComponent<UILabel>();
        label.FontSize = 18f;
        label.MaxWidth = 118f;
        label.Color = Color.White;
        label.Depth = 214;
        item._IconName = label;
        icon.SetActive(false);
        return icon;
    }

    private static GameObject BuildPoster(GameObject view)
    {
        var poster = PictureItem<AdPoster>(view, "AdPoster", AdPoster.PosterSize, 222, AdArt.PosterPlaceholder, new Vector2(64f, 64f)).GameObject;
        poster.SetActive(false);
        return poster;
    }

    // A picture item: the downloaded picture at depth, its touch area, a placeholder below and a spinner above it.
    private static T PictureItem<T>(GameObject parent, string name, Vector2 size, int depth, string placeholder, Vector2 spinner)
        where T : AdPictureItem, new()
    {
        var go = Child(parent, name, Vector3.Zero);
        var item = go.AddComponent<T>();
        var picture = go.AddComponent<UITexture>();
        picture.Size = size;
        picture.Depth = depth;
        go.AddComponent<BoxCollider2D>().Size = size;
        item._Empty = Sprite(go, "Empty", placeholder, size, depth - 1);
        item._Loading = Spinner(go, spinner, depth + 1);
        return item;
    }

    public static GameObject BuildPanel()
    {
        var root = Root("AiAdPanel");
        var panel = root.AddComponent<AiAdPanel>();
        // "Ad" is where the screen (or a wide screen) puts the panel; the slide plays on the child inside it, so
        // sliding in never undoes that place.
        var ad = Child(root, "Ad", Vector3.Zero);
        var slide = Child(ad, "Slide", PanelHidden);
        var bg = Sprite(slide, "BG", AdArt.PanelCard, new Vector2(300f, 110f), 30);
        var icons = new List<AiAdIcon>();
        for (int i = 0; i < AiAdPanel.SlotCount; i++)
        {
            var icon = PictureItem<AiAdIcon>(slide, "Icon" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), AiAdIcon.IconSize, 32, AdArt.Placeholder, new Vector2(36f, 36f));
            icon.Transform.LocalPosition = new Vector3((i - 1) * 92f, 0f, 0f);
            icon.GameObject.AddComponent<AdIconAnimator>();
            icons.Add(icon);
        }
        var tween = Slide(slide, PanelHidden);
        panel._Ad = ad;
        panel._BG = bg;
        panel._Icons = icons.ToArray();
        panel._TweenPosition = tween;
        return root;
    }

    // The slide from a hidden place into the object's own place, waiting to be played.
    private static TweenPosition Slide(GameObject go, Vector3 hidden)
    {
        var tween = go.AddComponent<TweenPosition>();
        tween.From = hidden;
        tween.To = Vector3.Zero;
        tween.Duration = 0.45f;
        tween.Enabled = false;
        return tween;
    }

    private static GameObject Root(string name)
    {
        var root = GameObject.CreateDetached(name);
        root.Layer = PhysicsLayers.UI;
        return root;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var child = new GameObject(name, parent.Transform) { Layer = parent.Layer };
        child.Transform.LocalPosition = position;
        return child;
    }

    private static GameObject Sprite(GameObject parent, string name, string picture, Vector2 size, int depth)
    {
        var go = Child(parent, name, Vector3.Zero);
        var sprite = go.AddComponent<UISprite>();
        sprite.Picture = picture;
        sprite.Size = size;
        sprite.Depth = depth;
        return go;
    }

    private static GameObject Spinner(GameObject parent, Vector2 size, int depth)
    {
        var go = Sprite(parent, "Loading", AdArt.Loading, size, depth);
        go.AddComponent<LoadingSpinner>().m_wheel = go.Transform;
        return go;
    }
}
