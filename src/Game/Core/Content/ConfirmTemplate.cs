/*
 * Builds the leave-question dialog as an object tree in code and stores the builder under a path
 * in the resource store. Register adds the pictures the sprites name, then the template. Build
 * assembles the backdrop, card, one hidden label per language and two buttons, and hands the
 * labels and buttons to the ConfirmView on the root. Child and Button place the pieces.
 */
using System.Numerics;
using Engine.Content;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace CarBattle.Core;

/// <summary>
/// Builds the template "Confirm/ConfirmView": a dimmed backdrop that takes every touch, a card with the question
/// in each language, and the round tick and cross buttons.
/// </summary>
public static class ConfirmTemplate
{
    public const string Path = "Confirm/ConfirmView";

    public static void Register(ResourceStore resources, PictureLibrary pictures)
    {
        ConfirmArt.Register(pictures);
        resources.RegisterTemplate(Path, Build);
    }

    public static GameObject Build()
    {
        var root = GameObject.CreateDetached("ConfirmView");
        // Set before any child is made, because Child copies the parent's layer at creation.
        root.Layer = PhysicsLayers.UI;
        var view = root.AddComponent<ConfirmView>();

        var backdrop = Child(root, "Backdrop", Vector3.Zero);
        var dim = backdrop.AddComponent<UISprite>();
        dim.Picture = PictureLibrary.WhitePixel;
        dim.Color = Color.Black.WithAlpha(0.45f);
        dim.Size = new Vector2(4000f, 4000f);
        dim.Depth = 100;
        // Touches on the dim area stop here instead of reaching the game behind.
        backdrop.AddComponent<BoxCollider2D>().Size = dim.Size;

        var card = Child(root, "Card", Vector3.Zero);
        var cardSprite = card.AddComponent<UISprite>();
        cardSprite.Picture = ConfirmArt.Card;
        // Four times the card picture's 160 x 100 canvas, so the rounded corners keep their shape.
        cardSprite.Size = new Vector2(640f, 400f);
        cardSprite.Depth = 101;

        for (int i = 0; i < ViewBase.Codes.Length; i++)
        {
            // The index doubles as the enum value, so Codes must keep the order of LanguageType.
            var language = (LanguageType)i;
            var text = CoreTexts.Get(CoreTexts.ConfirmLeave, language);
            if (text is null) continue;
            var labelObject = Child(card, ViewBase.Codes[i], new Vector3(0f, 70f, 0f));
            var label = labelObject.AddComponent<UILabel>();
            label.Text = text;
            label.FontSize = 46f;
            label.MaxWidth = 560f;
            label.Color = Stroke.DarkInk;
            label.Depth = 102;
            // The labels share one position, so each starts hidden and is filed in the view under
            // its language.
            labelObject.SetActive(false);
            view.ObjectsOf(language).Add(labelObject);
        }

        view.trueButton = Button(card, "Yes", ConfirmArt.Yes, new Vector3(-120f, -85f, 0f));
        view.closeButton = Button(card, "No", ConfirmArt.No, new Vector3(120f, -85f, 0f));
        return root;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var child = new GameObject(name, parent.Transform) { Layer = parent.Layer };
        child.Transform.LocalPosition = position;
        return child;
    }

    private static GameObject Button(GameObject parent, string name, string picture, Vector3 position)
    {
        var button = Child(parent, name, position);
        var sprite = button.AddComponent<UISprite>();
        sprite.Picture = picture;
        sprite.Size = new Vector2(150f, 150f);
        sprite.Depth = 103;
        // The touch radius of 70 stays inside the sprite's half width of 75, and with centres 240
        // apart the two buttons cannot overlap.
        button.AddComponent<CircleCollider2D>().Radius = 70f;
        return button;
    }
}
