/*
 * Checks how the language manager settles on a language and that the code and name tables agree
 * with each other. The supported set is a bit mask in which each language's bit is its enum
 * number, and GetLanguage both returns the choice and writes it back to languageType. In system
 * mode it asks the device, in player mode it takes the stored choice, and an unsupported choice
 * ends in English in both. The later tests compare the tables and the build's mask with the one
 * language table.
 */
using CarBattle.Core;
using Engine.Objects;
using Engine.Platform;

namespace Game.Tests.Core;

public class MgrLanguageTests
{
    /// <summary>
    /// Sets bits 0 to 22, one for each of the 23 supported languages: (1 &lt;&lt; 23) - 1 =
    /// 8388607. Languages numbered 23 and up are outside the mask.
    /// </summary>
    private const LanguageType AllSupported = (LanguageType)((1 << 23) - 1);

    /// <summary>
    /// The second Italian row clears bit 17, Italian's own, so a language the device reports but
    /// the set lacks ends in English. English itself also logs the fallback line, because it is
    /// reached as the default. The Persian row sets every bit and still expects English, so the
    /// mask alone does not make a device language selectable.
    /// </summary>
    public static TheoryData<DeviceLanguage, LanguageType, LanguageType, bool> DeviceCases => new()
    {
        // device language, supported set, expected, logs the fallback line
        { DeviceLanguage.ChineseSimplified, AllSupported, LanguageType.Chinese, false },
        { DeviceLanguage.Chinese, AllSupported, LanguageType.Chinese, false },
        { DeviceLanguage.ChineseTraditional, AllSupported, LanguageType.ChineseTraditional, false },
        { DeviceLanguage.Italian, AllSupported, LanguageType.Itanlian, false },
        { DeviceLanguage.Italian, AllSupported & ~(LanguageType)(1 << 17), LanguageType.English, true },
        { DeviceLanguage.English, AllSupported, LanguageType.English, true },
        { DeviceLanguage.Afrikaans, AllSupported, LanguageType.English, true },
        { DeviceLanguage.Persian, (LanguageType)(-1), LanguageType.English, true },   // never selected from the device
        { DeviceLanguage.Arabic, AllSupported, LanguageType.Arabic, false },
    };

    [Theory]
    [MemberData(nameof(DeviceCases))]
    public void System_mode_follows_the_device_language(DeviceLanguage device, LanguageType supported, LanguageType expected, bool logsFallback)
    {
        using var game = new GameHarness(new BuildSettings { Model = ExportModel.Debug }, language: device);
        var language = App.Language;
        language.selectLanguage = supported;
        language.type = LanguageMode.System;

        // This call has to come first: it is what writes languageType, which the next line reads.
        Assert.Equal(expected, language.GetLanguage());
        Assert.Equal(expected, language.languageType);
        Assert.Equal(logsFallback, game.Log.Lines.Contains("设置默认系统语音" + device));
    }

    [Fact]
    public void System_mode_reads_the_device_again_on_every_call()
    {
        using var game = new GameHarness(language: DeviceLanguage.French);
        var language = App.Language;
        language.type = LanguageMode.System;
        Assert.Equal(LanguageType.French, language.GetLanguage());

        // Changes the device under a running game; a result cached from the first call would still
        // say French.
        game.Runtime.Platform.Language = DeviceLanguage.German;

        Assert.Equal(LanguageType.German, language.GetLanguage());
    }

    [Fact]
    public void Player_mode_falls_back_to_English_for_good_when_the_choice_is_unsupported()
    {
        using var game = new GameHarness();
        var language = App.Language;
        language.type = LanguageMode.Player;
        // Persian is not in the build's mask. The field itself is overwritten, so the unsupported
        // choice is lost and not merely hidden.
        language.languageType = LanguageType.Persian;

        Assert.Equal(LanguageType.English, language.GetLanguage());
        Assert.Equal(LanguageType.English, language.languageType);
    }

    [Fact]
    public void Creation_lists_the_supported_languages()
    {
        using var game = new GameHarness();
        var holder = GameObject.CreateDetached("Probe");
        var probe = holder.AddComponent<MgrLanguage>();
        // The mask is set on the detached holder before copying, because the list is built when
        // the live copy is created. Bits 0 and 9 make 1 + 512 = 513: Chinese and English.
        probe.selectLanguage = (LanguageType)((1 << 0) | (1 << 9));

        var live = GameObject.Instantiate(holder).GetComponent<MgrLanguage>()!;

        Assert.Equal(new[] { "Chinese", "English" }, live._CurrentSupportLanguageList);
        // Each name is followed by a comma, the last one too.
        Assert.Contains("简体中文,英语,", game.Log.Lines);
    }

    [Fact]
    public void The_build_supports_the_23_finished_languages_and_starts_in_English()
    {
        using var game = new GameHarness();
        var language = App.Language;

        Assert.Equal(23, language._CurrentSupportLanguageList.Count);
        Assert.DoesNotContain("Persian", language._CurrentSupportLanguageList);
        Assert.Equal(LanguageType.English, language.GetLanguage());
    }

    [Theory]
    [InlineData(LanguageType.Chinese, "CN", "简体中文", "CN")]
    [InlineData(LanguageType.English, "EN", "英语", "EN")]
    [InlineData(LanguageType.Dutch, "NL", "荷兰语", "NL")]
    [InlineData(LanguageType.Persian, "FA", "波斯语(暂不支持)", "FA(暂不支持)")]
    [InlineData(LanguageType.Malay, "MY", "马来文(暂不支持)", "MY(暂不支持)")]
    public void The_codes_and_names_everywhere_are_views_of_one_language_table(LanguageType type, string code, string name, string tableCode)
    {
        // Built directly, without a harness, so these tables must be ready without the creation
        // step of a live component.
        var manager = new MgrLanguage();

        // Each table is indexed by the enum number, so reordering the enum or one table alone
        // breaks the match. The unsupported mark appears in the manager's two tables only; the
        // plain code stays "FA" for Persian.
        Assert.Equal(code, ViewBase.Codes[(int)type]);
        Assert.Equal(code, LanguageCodes.All[(int)type]);
        Assert.Equal(name, manager.languages[(int)type]);
        Assert.Equal(tableCode, manager.tlanguages[(int)type]);
        Assert.Equal(type, Languages.Of(type).Type);
    }

    [Fact]
    public void The_build_supports_exactly_the_languages_the_table_marks_supported()
    {
        // Sets one bit for each supported language, the shift binding tighter than the "or".
        // Comparing whole masks catches a language missing from the build as well as one too many.
        int mask = Languages.Supported.Aggregate(0, (m, l) => m | 1 << (int)l);

        Assert.Equal((int)AppTemplate.SupportedLanguages, mask);
    }

    [Theory]
    [InlineData("EN", LanguageType.English)]
    [InlineData("sa", LanguageType.Arabic)]
    [InlineData("HK", LanguageType.ChineseTraditional)]
    [InlineData("FA", LanguageType.Persian)]
    public void Codes_name_their_languages(string code, LanguageType expected)
    {
        // The lower-case row shows that a code need not be written in capitals.
        Assert.True(MgrLanguage.TryFromCode(code, out var language));
        Assert.Equal(expected, language);
    }

    [Fact]
    public void A_language_given_at_launch_is_the_test_models_choice()
    {
        // Neither mode nor language is set by the test, so the launch code alone must lead to
        // Japanese.
        using var game = new GameHarness(new BuildSettings { Model = ExportModel.Debug, LanguageCode = "JA" });

        Assert.Equal(LanguageType.Japanese, App.Language.GetLanguage());
    }
}
