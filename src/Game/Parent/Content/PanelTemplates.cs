/*
 * Registers seven builders and wires the parts of each object tree into the component that drives
 * it. The four panels come from one method, BuildPanel, and differ in name, text, language and
 * address. A Chinese variant gets finished text when it is built, while the other gets a text key
 * and so follows the player's language. Panels use depths 300 to 303 and the consent dialog 350 to
 * 353, which puts both above the parent area at 200 and below the gate at 400.
 */
using System.Numerics;
using CarBattle.Core;
using Engine.Content;
using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Parent;

/// <summary>
/// Builds the contact and privacy buttons ("Prefabs/ContactUs", "Prefabs/PrivacyButton"), their four panels and the
/// consent dialog of the Huawei edition ("Prefabs/PrivacyView").
/// </summary>
public static class PanelTemplates
{
    public const string ContactButtonName = "ContactUs";
    public const string PrivacyButtonName = "PrivacyButton";
    public const string ConsentName = "PrivacyView";
    public const int Depth = 300;

    /// <summary>
    /// Has the same 10 to 3 shape as the 200 by 60 button canvas, so the icon is not distorted.
    /// </summary>
    private static readonly Vector2 SmallButton = new(300f, 90f);

    /// <summary>
    /// The addresses are worked out inside the builders, so ParentLinks is asked when a panel is
    /// built, not when it is registered.
    /// </summary>
    public static void Register(ResourceStore resources)
    {
        resources.RegisterTemplate(ParentContent.Prefabs + ContactButtonName, BuildContactButton);
        resources.RegisterTemplate(ParentContent.Prefabs + PrivacyButtonName, BuildPrivacyButton);
        resources.RegisterTemplate(ParentContent.Prefabs + ConsentName, BuildConsent);
        resources.RegisterTemplate(ParentContent.Prefabs + InfoPanels.ContactChinese,
            () => BuildPanel(InfoPanels.ContactChinese, ParentTexts.ContactPanel, LanguageType.Chinese, ParentLinks.Contact(LanguageType.Chinese)));
        resources.RegisterTemplate(ParentContent.Prefabs + InfoPanels.ContactEnglish,
            () => BuildPanel(InfoPanels.ContactEnglish, ParentTexts.ContactPanel, null, ParentLinks.Contact(LanguageType.English)));
        resources.RegisterTemplate(ParentContent.Prefabs + InfoPanels.PrivacyChinese,
            () => BuildPanel(InfoPanels.PrivacyChinese, ParentTexts.PrivacyPanel, LanguageType.Chinese, ParentLinks.ChineseSite + ParentLinks.PrivacyPath));
        resources.RegisterTemplate(ParentContent.Prefabs + InfoPanels.PrivacyEnglish,
            () => BuildPanel(InfoPanels.PrivacyEnglish, ParentTexts.PrivacyPanel, null, ParentLinks.InternationalSite + ParentLinks.PrivacyPath));
    }

    public static GameObject BuildContactButton()
    {
        var root = ParentParts.Root(ContactButtonName);
        var button = root.AddComponent<ContactUs>();
        button._OK = ParentParts.Child(root, "OK", Vector3.Zero);
        button._Center = ParentParts.WideButton(button._OK, "Center", ParentArt.ContactButton, Vector3.Zero, SmallButton, 40);
        // One object serves both as the click target and as the centre that ContactUs hands to
        // InfoPanels.Press.
        button._Button = button._Center;
        (button._Chinese, button._English) = Captions(button._Center, ParentTexts.ContactUs);
        return root;
    }

    public static GameObject BuildPrivacyButton()
    {
        var root = ParentParts.Root(PrivacyButtonName);
        var button = root.AddComponent<PrivacyButton>();
        button._OK = ParentParts.Child(root, "OK", Vector3.Zero);
        button._Center = ParentParts.Child(button._OK, "Center", Vector3.Zero);
        // The contact button has one picture with two captions; here each language has a whole
        // button. The Chinese one gets finished text, the other a key.
        button._Chinese = CaptionedButton(button._Center, "Chinese", ParentTexts.Get(ParentTexts.Privacy, LanguageType.Chinese), null);
        button._English = CaptionedButton(button._Center, "English", null, ParentTexts.Privacy);
        // Both start hidden, so nothing shows until one of them is switched on.
        button._Chinese.SetActive(false);
        button._English.SetActive(false);
        return root;
    }

    /// <summary>A panel: a dim that closes it, a card with its text, a link button and a close button.</summary>
    public static GameObject BuildPanel(string name, string key, LanguageType? fixedLanguage, string url)
    {
        var root = ParentParts.Root(name);
        var panel = root.AddComponent<PrivacyPolicy>();
        panel._Url = url;
        panel._Mask = ParentParts.Blocker(root, 0.45f, Depth);
        var card = ParentParts.Sprite(root, "Card", ParentArt.Card, Vector3.Zero, new Vector2(800f, 480f), Depth + 1).GameObject;
        Text(card, "Text", key, fixedLanguage, new Vector3(0f, 70f, 0f), 40f, Stroke.DarkInk, Depth + 2, 660f);
        panel._UrlButton = ParentParts.WideButton(card, "Link", ParentArt.LinkButton, new Vector3(0f, -110f, 0f), new Vector2(420f, 120f), Depth + 2);
        // Shifted 40 to the right because the picture has its icon at the left end, centred 29
        // canvas units in, which is about 61 at this width.
        Text(panel._UrlButton, "Text", ParentTexts.OpenPage, fixedLanguage, new Vector3(40f, 0f, 0f), 38f, Color.White, Depth + 3, 300f);
        panel._CloseButton = ParentParts.RoundButton(card, "Close", ConfirmArt.No, new Vector3(370f, 210f, 0f), 96f, Depth + 3);
        return root;
    }

    /// <summary>The consent dialog, hidden until the scene asks: the terms, the two links, agree and refuse.</summary>
    public static GameObject BuildConsent()
    {
        var root = ParentParts.Root(ConsentName);
        var consent = root.AddComponent<PrivacyView>();
        // Both addresses are on the Chinese site, whatever the player's language.
        consent.m_url = ParentLinks.ChineseSite + ParentLinks.PrivacyPath;
        consent.m_ChildUrl = ParentLinks.ChineseSite + ParentLinks.ChildPrivacyPath;
        // Everything visible hangs below this child, so it can be hidden while the root and its
        // PrivacyView stay active.
        var view = ParentParts.Child(root, "View", Vector3.Zero);
        consent._View = view;
        ParentParts.Blocker(view, 0.55f, Depth + 50);
        var card = ParentParts.Sprite(view, "Card", ParentArt.Card, Vector3.Zero, new Vector2(880f, 560f), Depth + 51).GameObject;
        ParentParts.TextLabel(card, "Text", ParentTexts.ConsentText, new Vector3(0f, 120f, 0f), 38f, Stroke.DarkInk, Depth + 52, 760f);
        consent._Url = Link(card, "Url", ParentTexts.Privacy, new Vector3(-190f, 10f, 0f));
        consent._ChildUrl = new GameObject?[] { Link(card, "ChildUrl", ParentTexts.ChildPrivacy, new Vector3(190f, 10f, 0f)) };
        consent._Agree = ParentParts.WideButton(card, "Agree", ParentArt.PlainButton, new Vector3(180f, -150f, 0f), new Vector2(320f, 104f), Depth + 52);
        ParentParts.TextLabel(consent._Agree, "Text", ParentTexts.Agree, Vector3.Zero, 40f, Color.White, Depth + 53, 260f);
        consent._Refuse = ParentParts.WideButton(card, "Refuse", ParentArt.LaterButton, new Vector3(-180f, -150f, 0f), new Vector2(320f, 104f), Depth + 52);
        ParentParts.TextLabel(consent._Refuse, "Text", ParentTexts.Refuse, Vector3.Zero, 40f, Color.White, Depth + 53, 260f);
        view.SetActive(false);
        return root;
    }

    // The Chinese caption and the one for every other language (shown in the player's language).
    private static (GameObject Chinese, GameObject Other) Captions(GameObject button, string key)
    {
        // The string is looked up here, so this caption stays Chinese; the other one keeps the key
        // and follows the current language.
        var chinese = ParentParts.Label(button, "Chinese", ParentTexts.Get(key, LanguageType.Chinese), new Vector3(30f, 0f, 0f), 34f, Color.White, 42, 220f);
        var other = ParentParts.TextLabel(button, "English", key, new Vector3(30f, 0f, 0f), 34f, Color.White, 42, 220f);
        // Both captions lie at the same spot, so only one may be visible; ContactUs.OnStart
        // switches one on and the other off.
        chinese.GameObject.SetActive(false);
        other.GameObject.SetActive(false);
        return (chinese.GameObject, other.GameObject);
    }

    /// <summary>
    /// Needs one of fixedText and key: fixedText wins when both are given, and with neither a null
    /// key would reach TextLabel.
    /// </summary>
    private static GameObject CaptionedButton(GameObject parent, string name, string? fixedText, string? key)
    {
        var button = ParentParts.WideButton(parent, name, ParentArt.PrivacyButton, Vector3.Zero, SmallButton, 40);
        var at = new Vector3(30f, 0f, 0f);
        if (fixedText is not null) ParentParts.Label(button, "Text", fixedText, at, 34f, Color.White, 42, 220f);
        else ParentParts.TextLabel(button, "Text", key!, at, 34f, Color.White, 42, 220f);
        return button;
    }

    /// <summary>
    /// With a fixed language the text is looked up here; with null the label gets the key and the
    /// player's language decides.
    /// </summary>
    private static void Text(GameObject parent, string name, string key, LanguageType? fixedLanguage, Vector3 at, float size, Color color, int depth, float width)
    {
        if (fixedLanguage is { } language) ParentParts.Label(parent, name, ParentTexts.Get(key, language), at, size, color, depth, width);
        else ParentParts.TextLabel(parent, name, key, at, size, color, depth, width);
    }

    private static GameObject Link(GameObject parent, string name, string key, Vector3 at)
    {
        var label = ParentParts.TextLabel(parent, name, key, at, 34f, Color.FromHex("#1D6FD8"), Depth + 52, 340f);
        // Gives the text a click area of 340 by 60. With the links centred at x = -190 and 190,
        // the areas end at -20 and 20, so a gap of 40 keeps them from overlapping.
        label.GameObject.AddComponent<Engine.Physics.BoxCollider2D>().Size = new Vector2(340f, 60f);
        return label.GameObject;
    }
}
