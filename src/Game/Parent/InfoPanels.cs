using CarBattle.Core;
using Engine.Objects;
using Engine.UI;

namespace CarBattle.Parent;

/// <summary>Opens the contact and privacy panels under the UI root; the back key simply removes them.</summary>
public static class InfoPanels
{
    public const string ContactChinese = "contactus_cn";
    public const string ContactEnglish = "contactus_en";
    public const string PrivacyChinese = "privacy_chinese";
    public const string PrivacyEnglish = "privacy_english";

    public static readonly string[] Names = { ContactChinese, ContactEnglish, PrivacyChinese, PrivacyEnglish };

    public static GameObject? Open(string name)
    {
        var template = App.Resource.Load<GameObject>(name, ResourceRoot.PrefabRoot);
        var root = GameObject.FindObjectsOfType<UIRoot>().FirstOrDefault(r => r.GameObject.Name == UIRoot.DefaultName)
                   ?? GameObject.FindObjectOfType<UIRoot>();
        if (template is null || root is null) return null;
        var panel = UIRoot.AddChild(root.GameObject, template);
        GameObject.FindObjectOfType<QuitApp>()?.AddQuitEvent(panel, null);
        return panel;
    }
}
