using CarBattle.Core;

namespace CarBattle.Debug;

/// <summary>
/// The greeting card of the developer test scene, one entry per supported language in the order of
/// <see cref="LanguageType"/> (Chinese to Dutch). A language without an entry is greeted in English.
/// </summary>
public static class DevTestTexts
{
    public static readonly IReadOnlyList<string> Greetings = new[]
    {
        "你好，小司机！",          // Chinese
        "你好，小司機！",          // Chinese, traditional
        "こんにちは、ドライバー！",   // Japanese
        "안녕하세요, 드라이버님!",   // Korean
        "¡Hola, piloto!",          // Spanish
        "Привет, водитель!",       // Russian
        "Bonjour, pilote !",       // French
        "Hallo, Fahrer!",          // German
        "Hej, chauffør!",          // Danish
        "Hello, driver!",          // English
        "Cześć, kierowco!",        // Polish
        "Hei, kuljettaja!",        // Finnish
        "Hei, sjåfør!",            // Norwegian
        "Olá, piloto!",            // Portuguese
        "Hej, förare!",            // Swedish
        "สวัสดีจ้ะ นักขับ!",         // Thai
        "Merhaba, sürücü!",        // Turkish
        "Ciao, pilota!",           // Italian
        "Halo, pengemudi!",        // Indonesian
        "Xin chào, bác tài!",      // Vietnamese
        "Привіт, водію!",          // Ukrainian
        "مرحبا أيها السائق!",      // Arabic
        "Hallo, bestuurder!",      // Dutch
    };

    /// <summary>The greeting in <paramref name="language"/>, English where it has none.</summary>
    public static string Greeting(LanguageType language)
    {
        int i = (int)language;
        return i >= 0 && i < Greetings.Count ? Greetings[i] : Greetings[(int)LanguageType.English];
    }

    public static IEnumerable<string> All => Greetings;
}
