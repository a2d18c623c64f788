using System.Numerics;
using CarBattle.Core;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace CarBattle.Parent;

/// <summary>The pieces the parent's templates are made of: UI children, sprites, labels, round and wide buttons.</summary>
internal static class ParentParts
{
    public static GameObject Root(string name)
    {
        var root = GameObject.CreateDetached(name);
        root.Layer = PhysicsLayers.UI;
        return root;
    }

    public static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var child = new GameObject(name, parent.Transform) { Layer = parent.Layer };
        child.Transform.LocalPosition = position;
        return child;
    }

    public static UISprite Sprite(GameObject parent, string name, string picture, Vector3 position, Vector2 size, int depth)
    {
        var sprite = Child(parent, name, position).AddComponent<UISprite>();
        sprite.Picture = picture;
        sprite.Size = size;
        sprite.Depth = depth;
        return sprite;
    }

    /// <summary>A full-screen dim that takes every touch, so nothing behind the view can be pressed.</summary>
    public static GameObject Blocker(GameObject parent, float alpha, int depth)
    {
        var dim = Sprite(parent, "Blocker", PictureLibrary.WhitePixel, Vector3.Zero, new Vector2(4000f, 4000f), depth);
        dim.Color = Color.Black.WithAlpha(alpha);
        dim.GameObject.AddComponent<BoxCollider2D>().Size = dim.Size;
        return dim.GameObject;
    }

    public static UILabel Label(GameObject parent, string name, string text, Vector3 position, float fontSize, Color color, int depth, float maxWidth = 0f)
    {
        var label = Child(parent, name, position).AddComponent<UILabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Depth = depth;
        label.MaxWidth = maxWidth;
        // Texts here are plain: nothing shown is ever read as colour mark-up.
        label.SupportMarkup = false;
        return label;
    }

    /// <summary>A round button: a picture and a circle to press.</summary>
    public static GameObject RoundButton(GameObject parent, string name, string picture, Vector3 position, float size, int depth)
    {
        var button = Sprite(parent, name, picture, position, new Vector2(size, size), depth).GameObject;
        button.AddComponent<CircleCollider2D>().Radius = size * 0.46f;
        return button;
    }

    /// <summary>A wide button: a picture and a box to press.</summary>
    public static GameObject WideButton(GameObject parent, string name, string picture, Vector3 position, Vector2 size, int depth)
    {
        var button = Sprite(parent, name, picture, position, size, depth).GameObject;
        button.AddComponent<BoxCollider2D>().Size = size * 0.94f;
        return button;
    }

    /// <summary>
    /// One inactive label per supported language under <paramref name="parent"/>, each named by its language code,
    /// added to the view's list of that language when a view is given.
    /// </summary>
    public static void LanguageLabels(GameObject parent, ViewBase? view, string key, Vector3 position, float fontSize, Color color, int depth, float maxWidth)
    {
        foreach (var (language, text) in ParentTexts.Table[key])
        {
            var label = Label(parent, ViewBase.Codes[(int)language], text, position, fontSize, color, depth, maxWidth);
            label.GameObject.SetActive(false);
            view?.ObjectsOf(language).Add(label.GameObject);
        }
    }

    /// <summary>A label that shows <paramref name="key"/> in the language of the run when it starts.</summary>
    public static UILabel TextLabel(GameObject parent, string name, string key, Vector3 position, float fontSize, Color color, int depth, float maxWidth)
    {
        var label = Label(parent, name, ParentTexts.Get(key, LanguageType.English), position, fontSize, color, depth, maxWidth);
        label.GameObject.AddComponent<ParentTextLabel>().m_key = key;
        return label;
    }
}
