using CarBattle.Core;

namespace CarBattle.Parent;

/// <summary>
/// Where the parent's links lead: the maker's international and Chinese sites with their fixed paths, the filing
/// registry, and the rating link of each store edition. Chinese speakers get the Chinese site.
/// </summary>
public static class ParentLinks
{
    public const string InternationalSite = "https://www.quillomar.com";
    public const string ChineseSite = "https://www.quillomar.cn";
    public const string FilingSite = "https://beian.miit.gov.cn/";

    public const string ContactPath = "/contact/";
    public const string TermsPath = "/terms/";
    public const string PrivacyPath = "/privacy/";
    public const string HuaweiPrivacyPath = "/privacy-huawei";
    public const string ChildPrivacyPath = "/privacy-children/";

    public static string Site(LanguageType language) => language == LanguageType.Chinese ? ChineseSite : InternationalSite;

    public static string Contact(LanguageType language) => Site(language) + ContactPath;

    public static string Terms(LanguageType language) => Site(language) + TermsPath;

    /// <summary>The Huawei editions always show the Chinese site's own privacy page.</summary>
    public static string Privacy(ExportType edition, LanguageType language) =>
        edition is ExportType.HuaWeiFree or ExportType.HuaWeiPaid ? ChineseSite + HuaweiPrivacyPath : Site(language) + PrivacyPath;

    public static string Complaint() => ChineseSite + ContactPath;
}
