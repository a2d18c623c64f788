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
    public static readonly IReadOnlyList<string> DisplayNames = Languages.All.Select(r => r.DisplayName).ToArray();

    /// <summary>The table's own codes; the not-yet-supported ones carry their mark.</summary>
    public static readonly IReadOnlyList<string> TableCodes = Languages.All.Select(r => r.TableCode).ToArray();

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
        var row = Languages.FindCode(code);
        language = row?.Type ?? LanguageType.English;
        return row is not null;
    }

    /// <summary>The table's device-language column; English has no row, since it is the fallback.</summary>
    public static LanguageType? FromDeviceLanguage(DeviceLanguage device) => Languages.ChosenBy(device);
}
