using CarBattle.Core;

namespace CarBattle.Debug;

/// <summary>
/// The texts of the developer test scenes: the greeting card in every language, the greetings in every script the
/// fonts must cover, and the captions of the buttons. The samples and captions are for developers and never
/// translated.
/// </summary>
public static class DevTestTexts
{
    public const string GreetingKey = "DevTest.Greeting";
    public const string BlockCaption = "DevTest.Block";

    /// <summary>The keys of the greetings drawn across the sky, one per script.</summary>
    public static readonly IReadOnlyList<string> ScriptSamples = new[]
    {
        "DevTest.Sample.Latin", "DevTest.Sample.Cyrillic", "DevTest.Sample.Han", "DevTest.Sample.Kana", "DevTest.Sample.Hangul",
        "DevTest.Sample.Thai", "DevTest.Sample.Arabic",
    };

    public static readonly TextTable Table = MakeTable();

    /// <summary>The greeting in <paramref name="language"/>, English where it has none.</summary>
    public static string Greeting(LanguageType language) => Table.Get(GreetingKey, language);

    /// <summary>The caption of a load-mode button: the mode's own name.</summary>
    public static string LoadModeCaption(LoadType mode) => Table[LoadModeKey(mode)].UntranslatedText!;

    /// <summary>An untranslated text of the table by key.</summary>
    public static string Caption(string key) => Table[key].UntranslatedText!;

    private static string LoadModeKey(LoadType mode) => "DevTest.LoadMode." + mode;

    private static TextTable MakeTable()
    {
        var table = new TextTable("DevTest")
        {
            [GreetingKey] = new()
            {
            [LanguageType.Chinese] = "你好，小司机！",
            [LanguageType.ChineseTraditional] = "你好，小司機！",
            [LanguageType.Japanese] = "こんにちは、ドライバー！",
            [LanguageType.Korean] = "안녕하세요, 드라이버님!",
            [LanguageType.Spanish] = "¡Hola, piloto!",
            [LanguageType.Russian] = "Привет, водитель!",
            [LanguageType.French] = "Bonjour, pilote !",
            [LanguageType.German] = "Hallo, Fahrer!",
            [LanguageType.Danish] = "Hej, chauffør!",
            [LanguageType.English] = "Hello, driver!",
            [LanguageType.Polish] = "Cześć, kierowco!",
            [LanguageType.Finnish] = "Hei, kuljettaja!",
            [LanguageType.Norwegian] = "Hei, sjåfør!",
            [LanguageType.Portuguese] = "Olá, piloto!",
            [LanguageType.Swedish] = "Hej, förare!",
            [LanguageType.Thai] = "สวัสดีจ้ะ นักขับ!",
            [LanguageType.Turkish] = "Merhaba, sürücü!",
            [LanguageType.Itanlian] = "Ciao, pilota!",
            [LanguageType.Indonesian] = "Halo, pengemudi!",
            [LanguageType.Vietnamese] = "Xin chào, bác tài!",
            [LanguageType.Ukrainian] = "Привіт, водію!",
            [LanguageType.Arabic] = "مرحبا أيها السائق!",
            [LanguageType.Dutch] = "Hallo, bestuurder!",
            },
            [BlockCaption] = TextRow.Untranslated("block"),
            ["DevTest.Sample.Latin"] = TextRow.Untranslated("Hello"),
            ["DevTest.Sample.Cyrillic"] = TextRow.Untranslated("Привет"),
            ["DevTest.Sample.Han"] = TextRow.Untranslated("你好"),
            ["DevTest.Sample.Kana"] = TextRow.Untranslated("こんにちは"),
            ["DevTest.Sample.Hangul"] = TextRow.Untranslated("안녕하세요"),
            ["DevTest.Sample.Thai"] = TextRow.Untranslated("สวัสดี"),
            ["DevTest.Sample.Arabic"] = TextRow.Untranslated("مرحبا"),
        };
        foreach (var mode in Enum.GetValues<LoadType>()) table[LoadModeKey(mode)] = TextRow.Untranslated(mode.ToString());
        return table;
    }
}
