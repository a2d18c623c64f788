namespace CarBattle.Core;

/// <summary>
/// The texts of the core views, and the names of the languages as the developer tools list them (each in one
/// form whatever the language, so untranslated).
/// </summary>
public static class CoreTexts
{
    public const string ConfirmLeave = "ConfirmView.Leave";

    public static readonly TextTable Table = new("Core")
    {
        [ConfirmLeave] = new()
        {
            [LanguageType.Chinese] = "要离开吗？",
            [LanguageType.ChineseTraditional] = "要離開嗎？",
            [LanguageType.Japanese] = "やめますか？",
            [LanguageType.Korean] = "나갈까요?",
            [LanguageType.Spanish] = "¿Quieres salir?",
            [LanguageType.Russian] = "Хочешь выйти?",
            [LanguageType.French] = "Tu veux quitter ?",
            [LanguageType.German] = "Möchtest du gehen?",
            [LanguageType.Danish] = "Vil du gå?",
            [LanguageType.English] = "Do you want to leave?",
            [LanguageType.Polish] = "Chcesz wyjść?",
            [LanguageType.Finnish] = "Haluatko lähteä?",
            [LanguageType.Norwegian] = "Vil du gå ut?",
            [LanguageType.Portuguese] = "Quer sair?",
            [LanguageType.Swedish] = "Vill du gå ut?",
            [LanguageType.Thai] = "ต้องการออกไหม?",
            [LanguageType.Turkish] = "Çıkmak istiyor musun?",
            [LanguageType.Itanlian] = "Vuoi uscire?",
            [LanguageType.Indonesian] = "Mau keluar?",
            [LanguageType.Vietnamese] = "Bạn muốn thoát không?",
            [LanguageType.Ukrainian] = "Хочеш вийти?",
            [LanguageType.Arabic] = "هل تريد الخروج؟",
            [LanguageType.Dutch] = "Wil je stoppen?",
        },
    };

    /// <summary>Each language's display name ("Name.CN") and table code ("Code.FA"), from the language table.</summary>
    public static readonly TextTable LanguageNames = MakeLanguageNames();

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>, or null where it has none.</summary>
    public static string? Get(string key, LanguageType language) => Table.Find(key, language);

    public static void Register()
    {
        Table.Register();
        LanguageNames.Register();
    }

    private static TextTable MakeLanguageNames()
    {
        var table = new TextTable("Languages");
        foreach (var row in Languages.All)
        {
            table["Name." + row.Code] = TextRow.Untranslated(row.DisplayName);
            table["Code." + row.Code] = TextRow.Untranslated(row.TableCode);
        }
        return table;
    }
}
