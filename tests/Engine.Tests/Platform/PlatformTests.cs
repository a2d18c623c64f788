using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class PlatformTests
{
    [Theory]
    [InlineData("zh_CN.UTF-8", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh_SG", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh_TW", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh_HK.UTF-8", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh", DeviceLanguage.Chinese)]
    [InlineData("pt_BR.UTF-8", DeviceLanguage.Portuguese)]
    [InlineData("nb_NO", DeviceLanguage.Norwegian)]
    [InlineData("sr_RS@latin", DeviceLanguage.SerboCroatian)]
    [InlineData("en_GB.ISO-8859-1", DeviceLanguage.English)]
    [InlineData("DE_de", DeviceLanguage.German)]
    [InlineData("C", DeviceLanguage.English)]
    [InlineData("C.UTF-8", DeviceLanguage.English)]
    [InlineData("POSIX", DeviceLanguage.English)]
    [InlineData("af_ZA", DeviceLanguage.Afrikaans)]
    [InlineData("xx", DeviceLanguage.Unknown)]
    [InlineData("", DeviceLanguage.Unknown)]
    [InlineData("   ", DeviceLanguage.Unknown)]
    [InlineData(null, DeviceLanguage.Unknown)]
    public void A_locale_maps_to_its_device_language(string? locale, DeviceLanguage expected) =>
        Assert.Equal(expected, DeviceLanguageReader.Parse(locale));

    [Theory]
    [InlineData("fr:en", "de_DE", "es_ES", "it_IT", "fr")]
    [InlineData(null, "de_DE.UTF-8", "es_ES", "it_IT", "de_DE.UTF-8")]
    [InlineData("", "", "es_ES", "it_IT", "es_ES")]
    [InlineData(null, null, null, "it_IT", "it_IT")]
    [InlineData(":pt_BR", null, null, "it_IT", "pt_BR")]
    [InlineData(" ", null, "", null, null)]
    public void The_first_set_locale_variable_wins(string? language, string? lcAll, string? lcMessages, string? lang, string? expected)
    {
        var variables = new Dictionary<string, string?>
        {
            ["LANGUAGE"] = language, ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang,
        };
        Assert.Equal(expected, DeviceLanguageReader.ReadLocale(name => variables.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("/data/xdg", "/home/kid", "/data/xdg/mygame")]
    [InlineData(null, "/home/kid", "/home/kid/.local/share/mygame")]
    [InlineData("", "/home/kid", "/home/kid/.local/share/mygame")]
    [InlineData("relative/dir", "/home/kid", "/home/kid/.local/share/mygame")]
    public void The_data_folder_follows_XDG_DATA_HOME_and_falls_back_to_the_home_folder(string? xdg, string home, string expected)
    {
        var variables = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, PlatformInfo.DefaultDataFolder("mygame", name => variables.GetValueOrDefault(name)));
    }
}
