using Engine.Content;
using Engine.Objects;

namespace CarBattle.Core;

/// <summary>
/// Builds the "App" template: the application object with its two children "MgrData" and "MgrLanguage" and the
/// build settings of this build. The other managers are made at start-up.
/// </summary>
public static class AppTemplate
{
    /// <summary>This game's own id in the house-ad lists, so it never advertises itself.</summary>
    public const int AppId = 27;

    /// <summary>The 23 languages with finished texts: bits 0 to 22.</summary>
    public const LanguageType SupportedLanguages = (LanguageType)((1 << 23) - 1);

    /// <summary>Where the developer tools keep the test console that the test model's application carries.</summary>
    public const string DebugConsoleTemplatePath = "Prefabs/TestConsole";

    private const string StorePackage = "com.quillomar.carbattle";

    public static void Register(ResourceStore resources, BuildSettings settings, Func<GameObject?>? debugConsole = null)
    {
        resources.RegisterTemplate(App.TemplatePath, () => Build(settings, debugConsole?.Invoke()));
    }

    public static GameObject Build(BuildSettings settings, GameObject? debugConsole)
    {
        var root = GameObject.CreateDetached("App");
        var app = root.AddComponent<App>();
        app._ExportType = settings.Edition;
        app._AssetType = settings.Assets;
        app._ExportModel = settings.Model;
        app._UseKidLock = settings.UseKidLock;
        app._AppID = AppId;
        app._DebugConsole = debugConsole;
        app._GestureRecognizer = GestureTemplate.Load();
        app._RateUrlGoogleFree = $"market://details?id={StorePackage}";
        app._RateUrlGooglePaid = $"market://details?id={StorePackage}.paid";
        app._RateUrlAmazonFree = $"amzn://apps/android?p={StorePackage}";
        app._RateUrlAmazonPaid = $"amzn://apps/android?p={StorePackage}.paid";
        app._RateUrlHuaWeiFree = $"appmarket://details?id={StorePackage}.huawei";
        app._RateUrlHuaWeiPaid = $"appmarket://details?id={StorePackage}.huawei.paid";
        app._RateUrlApplePay = "itms-apps://itunes.apple.com/app/id1459876527?action=write-review";

        var data = new GameObject("MgrData", root.Transform);
        var mgrData = data.AddComponent<MgrData>();
        mgrData.isCachaAD = true;
        mgrData.m_adServerGoogle = settings.AdServerGoogle;
        mgrData.m_adServerAmazon = settings.AdServerAmazon;
        mgrData.m_adServerHuaWei = settings.AdServerHuaWei;
        mgrData.m_adServerApple = settings.AdServerApple;

        var language = new GameObject("MgrLanguage", root.Transform).AddComponent<MgrLanguage>();
        language.selectLanguage = SupportedLanguages;
        language.languageType = LanguageType.English;
        if (settings.LanguageCode is { } code && MgrLanguage.TryFromCode(code, out var chosen))
        {
            // A language given on the command line is also the developer's choice in the test model.
            language.languageType = chosen;
        }
        return root;
    }
}
