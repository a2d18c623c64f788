using System.Text;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Platform;

namespace CarBattle.Core;

/// <summary>
/// Which language the game shows. It follows the device language unless the developer tools chose one; an
/// unsupported or unknown language falls back to English.
/// </summary>
public sealed class MgrLanguage : Component
{
    public const int LanguageCount = 26;

    /// <summary>The display names of the language table, in the order of <see cref="LanguageType"/>.</summary>
    public static readonly IReadOnlyList<string> DisplayNames = new[]
    {
        "简体中文", "繁体中文", "日语", "韩语", "西班牙语", "俄语", "法语", "德语", "丹麦语", "英语", "波兰语", "芬兰语",
        "挪威语", "葡萄牙语", "瑞典语", "泰语", "土耳其语", "意大利语", "印尼语", "越南语", "乌克兰语", "阿拉伯语", "荷兰语",
        "波斯语(暂不支持)", "印地语(暂不支持)", "马来文(暂不支持)",
    };

    /// <summary>The table's own codes; the not-yet-supported ones carry their mark.</summary>
    public static readonly IReadOnlyList<string> TableCodes = new[]
    {
        "CN", "HK", "JA", "KO", "ES", "RU", "FR", "DE", "DA", "EN", "PL", "FI", "NO", "PT", "SE", "TH", "TR", "IT", "ID",
        "VN", "UK", "SA", "NL", "FA(暂不支持)", "HI(暂不支持)", "MY(暂不支持)",
    };

    public string[] languages = DisplayNames.ToArray();

    public string[] tlanguages = TableCodes.ToArray();

    public List<string> _CurrentSupportLanguageList = new();

    /// <summary>Bit i set: language i is supported by this build.</summary>
    public LanguageType selectLanguage;

    public LanguageType languageType;

    public LanguageMode type;

    public StringBuilder m_supportLog = new();

    protected override void OnCreate()
    {
        m_supportLog = new StringBuilder();
        _CurrentSupportLanguageList = new List<string>();
        for (int i = 0; i < LanguageCount; i++)
        {
            if (!IsSupported((LanguageType)i)) continue;
            m_supportLog.Append(languages[i]).Append(',');
            _CurrentSupportLanguageList.Add(((LanguageType)i).ToString());
        }
        Log.Info(m_supportLog.ToString());
    }

    public bool IsSupported(LanguageType language)
    {
        int bit = (int)language;
        return bit is >= 0 and < 32 && (((int)selectLanguage >> bit) & 1) == 1;
    }

    public void SetLanguage(LanguageType language) => languageType = language;

    public void SetLanguageIndex(int index) => languageType = (LanguageType)index;

    /// <summary>The current language; in device mode the device is asked again on every call.</summary>
    public LanguageType GetLanguage()
    {
        if (type == LanguageMode.Player)
        {
            if (IsSupported(languageType)) return languageType;
            languageType = LanguageType.English;
            return LanguageType.English;
        }

        var device = Device.Language;
        var mapped = FromDeviceLanguage(device);
        if (mapped is { } language && IsSupported(language))
        {
            languageType = language;
            return language;
        }
        Log.Info("设置默认系统语音" + device);
        languageType = LanguageType.English;
        return LanguageType.English;
    }

    /// <summary>The language of a plain two-letter code ("EN", "SA", "FA"), as the per-language views and the command line write it.</summary>
    public static bool TryFromCode(string code, out LanguageType language)
    {
        int i = Array.FindIndex(ViewBase.Codes, c => string.Equals(c, code.Trim(), StringComparison.OrdinalIgnoreCase));
        language = i >= 0 ? (LanguageType)i : LanguageType.English;
        return i >= 0;
    }

    /// <summary>The table's device-language column; English has no row, since it is the fallback.</summary>
    public static LanguageType? FromDeviceLanguage(DeviceLanguage device) => device switch
    {
        DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified => LanguageType.Chinese,
        DeviceLanguage.ChineseTraditional => LanguageType.ChineseTraditional,
        DeviceLanguage.Japanese => LanguageType.Japanese,
        DeviceLanguage.Korean => LanguageType.Korean,
        DeviceLanguage.Spanish => LanguageType.Spanish,
        DeviceLanguage.Russian => LanguageType.Russian,
        DeviceLanguage.French => LanguageType.French,
        DeviceLanguage.German => LanguageType.German,
        DeviceLanguage.Danish => LanguageType.Danish,
        DeviceLanguage.Polish => LanguageType.Polish,
        DeviceLanguage.Finnish => LanguageType.Finnish,
        DeviceLanguage.Norwegian => LanguageType.Norwegian,
        DeviceLanguage.Portuguese => LanguageType.Portuguese,
        DeviceLanguage.Swedish => LanguageType.Swedish,
        DeviceLanguage.Thai => LanguageType.Thai,
        DeviceLanguage.Turkish => LanguageType.Turkish,
        DeviceLanguage.Italian => LanguageType.Itanlian,
        DeviceLanguage.Indonesian => LanguageType.Indonesian,
        DeviceLanguage.Vietnamese => LanguageType.Vietnamese,
        DeviceLanguage.Ukrainian => LanguageType.Ukrainian,
        DeviceLanguage.Arabic => LanguageType.Arabic,
        DeviceLanguage.Dutch => LanguageType.Dutch,
        _ => null,
    };
}
