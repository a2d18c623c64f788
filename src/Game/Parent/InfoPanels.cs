using CarBattle.Core;
using Engine.Objects;
using Engine.UI;

namespace CarBattle.Parent;

/// <summary>Opens the parent area and the contact and privacy panels under the scene's UI root.</summary>
public static class InfoPanels
{
    public const string ContactChinese = "contactus_cn";
    public const string ContactEnglish = "contactus_en";
    public const string PrivacyChinese = "privacy_chinese";
    public const string PrivacyEnglish = "privacy_english";

    public static readonly string[] Names = { ContactChinese, ContactEnglish, PrivacyChinese, PrivacyEnglish };

    /// <summary>Opens the panel <paramref name="name"/>; the back key simply removes it.</summary>
    public static GameObject? Open(string name)
    {
        var panel = Instantiate(name);
        if (panel is not null) GameObject.FindObjectOfType<QuitApp>()?.AddQuitEvent(panel, null);
        return panel;
    }

    /// <summary>A copy of the view template "Prefabs/<paramref name="name"/>" under the scene's UI root; null without either.</summary>
    public static GameObject? Instantiate(string name)
    {
        var template = App.Resource.Load<GameObject>(name, ResourceRoot.PrefabRoot);
        var root = GameObject.FindObjectsOfType<UIRoot>().FirstOrDefault(r => r.GameObject.Name == UIRoot.DefaultName)
                   ?? GameObject.FindObjectOfType<UIRoot>();
        return template is null || root is null ? null : UIRoot.AddChild(root.GameObject, template);
    }

    /// <summary>
    /// The press of a contact or privacy button that was ready: it bounces, clicks, is ready again after
    /// <paramref name="readySeconds"/> of game time and opens the Chinese panel or the one for every other language.
    /// </summary>
    public static void Press(GameObject? center, float readySeconds, Action ready, string chinesePanel, string otherPanel)
    {
        if (center is not null) App.Tool.PlayPressShake(center, 0f, false);
        App.Audio.PlayMultAudio("button_press", 1f, 1f, false);
        App.Tool.DelayCall(readySeconds, ready, false);
        Open(App.Language.GetLanguage() == LanguageType.Chinese ? chinesePanel : otherPanel);
    }
}
