/*
 * Registers and builds two templates: the corner button that leads to the parent area, and the
 * area itself. BuildView creates the parts and stores them in the fields of ParentInterface.
 * Captions in several languages are made up front and handed to the view, either through
 * ParentParts.LanguageLabels or, for the terms and privacy buttons, as whole buttons listed under
 * their language. Choosing the visible language is left to the view, so a new text part must be
 * handed over in the same way.
 */
using System.Numerics;
using CarBattle.Core;
using Engine.Content;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace CarBattle.Parent;

/// <summary>
/// Builds the corner button "Prefabs/ParentButton" (held to the top-left corner) and the parent area
/// "Prefabs/ParentInterface": a full-screen panel with the title, the rating and contact buttons, the terms and
/// privacy buttons (one child per language), the complaint button, the filing number and the close button.
/// </summary>
public static class ParentAreaTemplates
{
    public const string ButtonName = "ParentButton";
    /// <summary>
    /// The view uses 200 to 203, so the information panels at 300 and the gate at 400 open on top
    /// of it.
    /// </summary>
    public const int Depth = 200;

    public static void Register(ResourceStore resources)
    {
        resources.RegisterTemplate(ParentContent.Prefabs + ButtonName, BuildButton);
        resources.RegisterTemplate(ParentContent.Prefabs + ParentButton.ViewName, BuildView);
    }

    public static GameObject BuildButton()
    {
        var corner = ParentParts.Root("ParentCorner");
        corner.AddComponent<UIAnchor>().Side = AnchorSide.TopLeft;
        var holder = ParentParts.Child(corner, ButtonName, Vector3.Zero);
        var button = holder.AddComponent<ParentButton>();
        holder.AddComponent<BoxCollider2D>().Size = new Vector2(104f, 104f);
        button.back = ParentParts.Sprite(holder, "back", ParentArt.Corner, Vector3.Zero, new Vector2(104f, 104f), 50).GameObject;
        // The anchored corner is the root of the template, so ParentButton sits on its child and
        // not on the returned object.
        return corner;
    }

    public static GameObject BuildView()
    {
        var root = ParentParts.Root(ParentButton.ViewName);
        var view = root.AddComponent<ParentInterface>();
        ParentParts.Blocker(root, 0.35f, Depth);
        ParentParts.Sprite(root, "Panel", ParentArt.Panel, Vector3.Zero, new Vector2(1350f, 720f), Depth + 1);

        view._Title = ParentParts.Child(root, "Title", new Vector3(0f, 262f, 0f));
        ParentParts.LanguageLabels(view._Title, view, ParentTexts.ParentTitle, Vector3.Zero, 60f, Stroke.DarkInk, Depth + 2, 800f);

        view._Rate = Button(root, view, "Rate", ParentArt.RateButton, new Vector3(-260f, 110f, 0f), new Vector2(460f, 138f), ParentTexts.RateUs, 44f);
        view._ContactUs = Button(root, view, "ContactUs", ParentArt.ContactButton, new Vector3(260f, 110f, 0f), new Vector2(460f, 138f), ParentTexts.ContactUs, 44f);
        view._TermsOfUse = LanguageButtons(root, view, "TermsOfUse", ParentArt.TermsButton, new Vector3(-300f, -70f, 0f), ParentTexts.Terms);
        view._PrivacyPolicy = LanguageButtons(root, view, "PrivacyPolicy", ParentArt.PrivacyButton, new Vector3(300f, -70f, 0f), ParentTexts.Privacy);
        view._ReportComplain = Button(root, view, "ReportComplain", ParentArt.ComplaintButton, new Vector3(550.5f, -70f, 0f), RowButton, ParentTexts.Complaint, 30f);

        view._ICP = ParentParts.Label(root, "ICP", "", new Vector3(0f, -235f, 0f), 30f, Stroke.DarkInk, Depth + 2, 600f);
        // The label starts without text, so its click area gets a fixed size that does not depend
        // on the text.
        view._ICP.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(600f, 56f);

        var corner = ParentParts.Child(root, "TopLeft", Vector3.Zero);
        corner.AddComponent<UIAnchor>().Side = AnchorSide.TopLeft;
        // The offset counts from the top-left corner with y growing upward: 113 to the right and
        // 113 down, whatever the shape of the screen.
        view._Close = ParentParts.RoundButton(corner, "Close", ConfirmArt.No, new Vector3(113f, -113f, 0f), 110f, Depth + 3);
        return root;
    }

    private static readonly Vector2 RowButton = new(260f, 96f);

    // A button with its caption in every language; the view shows the current one.
    private static GameObject Button(GameObject parent, ParentInterface view, string name, string picture, Vector3 at, Vector2 size, string key, float fontSize)
    {
        var button = ParentParts.WideButton(parent, name, picture, at, size, Depth + 2);
        // The caption moves right by a tenth of the button's width and may fill 72 percent of it,
        // leaving room for the icon: a width of 460 gives 46 and 331.2.
        ParentParts.LanguageLabels(button, view, key, new Vector3(size.X * 0.1f, 0f, 0f), fontSize, Color.White, Depth + 3, size.X * 0.72f);
        return button;
    }

    // A holder with one whole button per language, each named by its code, so a click reaches the shown one only.
    private static GameObject LanguageButtons(GameObject parent, ParentInterface view, string name, string picture, Vector3 at, string key)
    {
        var holder = ParentParts.Child(parent, name, at);
        foreach (var (language, text) in ParentTexts.Table[key])
        {
            // The enum's number is the index into Codes, so the order of Codes must match
            // LanguageType.
            var button = ParentParts.WideButton(holder, ViewBase.Codes[(int)language], picture, Vector3.Zero, RowButton, Depth + 2);
            ParentParts.Label(button, "Text", text, new Vector3(RowButton.X * 0.1f, 0f, 0f), 30f, Color.White, Depth + 3, RowButton.X * 0.72f);
            // Hidden first and then listed under its language, so that the view can switch on the
            // one that fits. A language missing from the table gets no button.
            button.SetActive(false);
            view.ObjectsOf(language).Add(button);
        }
        return holder;
    }
}
