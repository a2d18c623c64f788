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
        var tween = face.AddComponent<TweenPosition>();
        tween.From = ButtonHidden;
        tween.To = Vector3.Zero;
        tween.Duration = 0.45f;
        tween.Enabled = false;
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
        var icon = Child(view, "AdItem", Vector3.Zero);
        var item = icon.AddComponent<AdItem>();
        var picture = icon.AddComponent<UITexture>();
        picture.Size = AdItem.IconSize;
        picture.Depth = 212;
        icon.AddComponent<BoxCollider2D>().Size = AdItem.IconSize;
        icon.AddComponent<UIDragScrollView>();
        item._Empty = Sprite(icon, "Empty", AdArt.Placeholder, AdItem.IconSize, 211);
        item._Loading = Spinner(icon, new Vector2(44f, 44f), 213);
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
        var poster = Child(view, "AdPoster", Vector3.Zero);
        var item = poster.AddComponent<AdPoster>();
        var picture = poster.AddComponent<UITexture>();
        picture.Size = AdPoster.PosterSize;
        picture.Depth = 222;
        poster.AddComponent<BoxCollider2D>().Size = AdPoster.PosterSize;
        item._Empty = Sprite(poster, "Empty", AdArt.PosterPlaceholder, AdPoster.PosterSize, 221);
        item._Loading = Spinner(poster, new Vector2(64f, 64f), 223);
        poster.SetActive(false);
        return poster;
    }

    public static GameObject BuildPanel()
    {
        var root = Root("AiAdPanel");
        var panel = root.AddComponent<AiAdPanel>();
        var ad = Child(root, "Ad", PanelHidden);
        var bg = Sprite(ad, "BG", AdArt.PanelCard, new Vector2(300f, 110f), 30);
        var icons = new List<AiAdIcon>();
        for (int i = 0; i < AiAdPanel.SlotCount; i++)
        {
            var slot = Child(ad, "Icon" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3((i - 1) * 92f, 0f, 0f));
            slot.AddComponent<AdIconAnimator>();
            var icon = slot.AddComponent<AiAdIcon>();
            var picture = slot.AddComponent<UITexture>();
            picture.Size = AiAdIcon.IconSize;
            picture.Depth = 32;
            slot.AddComponent<BoxCollider2D>().Size = AiAdIcon.IconSize;
            icon._Empty = Sprite(slot, "Empty", AdArt.Placeholder, AiAdIcon.IconSize, 31);
            icon._Loading = Spinner(slot, new Vector2(36f, 36f), 33);
            icons.Add(icon);
        }
        var tween = ad.AddComponent<TweenPosition>();
        tween.From = PanelHidden;
        tween.To = Vector3.Zero;
        tween.Duration = 0.45f;
        tween.Enabled = false;
        panel._Ad = ad;
        panel._BG = bg;
        panel._Icons = icons.ToArray();
        panel._TweenPosition = tween;
        return root;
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
