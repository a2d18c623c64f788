using CarBattle.Core;

namespace CarBattle.Frontend;

/// <summary>
/// The words drawn into the front end's pictures: the brand under its logo and the game's name in the two title
/// pictures. They are pictures, not translations, so every language shows the same letters.
/// </summary>
public static class FrontendTexts
{
    public const string Brand = "Brand";
    public const string TitleChinese = "TitleChinese";
    public const string TitleEnglish = "TitleEnglish";
    public const string TitleEnglishSub = "TitleEnglishSub";
    public const string TitleChineseSub = "TitleChineseSub";

    public static readonly TextTable Table = new("Frontend")
    {
        [Brand] = Picture("QUILLOMAR"),
        [TitleChinese] = Picture("汽车大战"),
        [TitleChineseSub] = Picture("碰碰车擂台"),
        [TitleEnglish] = Picture("CAR BATTLE"),
        [TitleEnglishSub] = Picture("bump and win!"),
    };

    public static string Get(string key) => Table.Get(key, LanguageType.English);

    private static TextRow Picture(string text)
    {
        var row = new TextRow();
        foreach (var language in Languages.Supported) row[language] = text;
        return row;
    }
}
